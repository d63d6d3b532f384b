using Brightmoor.Game;
using Brightmoor.Testing;

namespace Brightmoor.Content.Tests;

/// <summary>The HUD's marks over the city: the screen marker's arrow at the edge, and the plate under a subtitle.</summary>
public sealed class HudMarksTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A clamped marker's middle stands <see cref="ScreenMarker.BOUNDS"/> from the screen's edge, so whichever way the
    /// arrow turns, all of it, its shadow too, has to lie within that of the middle or the edge cuts it; and the arrow
    /// itself starts outside the disc, or it reads as a notch in the disc rather than pointing out of it.
    /// </summary>
    /// <summary>
    /// The hero's arrow on the map: its dark rim runs round it evenly, notch too, and all of the rim lies on the white
    /// disc with room to spare, so that no point of the arrow pokes out past the disc.
    /// </summary>
    [Fact]
    public void TheHerosArrowAndItsRimLieWithinItsDisc()
    {
        var head = MapLook.HeroHead;
        var rim = Outlines.Inset(head, -0.15f);
        Assert.All(rim, corner => Assert.True(corner.Length() < MapLook.HeroDisc * 0.95f, $"{corner} leaves the disc"));

        // Each side of the rim stands the rim's width out from the arrow's side that it follows.
        for (var index = 0; index < head.Length; index++)
        {
            var (a, b) = (head[index], head[(index + 1) % head.Length]);
            var side = Vector2.Normalize(b - a);
            var across = MathF.Abs(Cross(side, rim[index] - a));
            Assert.Equal(0.15f, across, 3);
        }

        static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
    }

    [Fact]
    public void TheMarkersArrowPointsOutOfTheDiscAndReachesNoFurtherThanTheEdgeThatAClampedMarkerKeeps()
    {
        GameContent.Install();
        host.Resize(1920, 1080);
        var marker = HudMarkers.ScreenMarkerTemplate();
        marker.SetParent(ScreenKit.Screen("HUD").Owner, keepWorldPose: false);
        host.Run(0.1f);
        var arrow = marker.Children[1];
        Assert.Equal(["Shadow", "Point"], arrow.Children.Select(part => part.Name));
        foreach (var part in arrow.Children.Select(part => part.Require<UiRect>()))
        {
            var reach = part.AnchoredPosition.Length() + part.Size.Y / 2f;
            Assert.InRange(reach, part.Size.Y, ScreenMarker.BOUNDS);
        }

        var point = arrow.Children[1].Require<UiRect>();
        var disc = marker.Require<UiRect>().Size.Y / 2f;
        Assert.True(point.AnchoredPosition.Length() - point.Size.Y / 2f >= disc, "the arrow overlaps the disc");
    }

    [Fact]
    public void ASubtitlesPlateHugsItsLineAndLeavesWithIt()
    {
        GameContent.Install();
        host.Resize(1920, 1080);
        var player = SubtitleScreen.Build(new GameplayHUD());
        var plate = player.Owner.FindDescendant("Plate")!.Require<UiRect>();
        var line = player.text!;

        // The player blanks the label once it starts, so a line is set after that, as a voice would set one.
        host.Run(0.1f);
        line.Text = "Over here! The bridge is falling!";
        host.Run(0.2f);
        Assert.True(plate.Owner.IsSwitchedOn);
        Assert.InRange(plate.Size.X, line.cachedPreferredWidth, line.Rect.Width);
        Assert.InRange(plate.Size.Y, line.cachedPreferredHeight, line.cachedPreferredHeight * 2f);

        line.Text = SubtitlePlayer.BLANK_LINE;
        host.Run(0.2f);
        Assert.False(plate.Owner.IsSwitchedOn);
    }

    /// <summary>The sparks of a filling bar rise off the part that is filled, and the box they rise from grows with it.</summary>
    [Fact]
    public void AFillingBarsSparksRiseOnlyOffItsFilledPart()
    {
        host.Resize(1280, 720);
        var track = ScreenKit.Screen("HUD").Box("Track").At(Anchor.Center).Sized(400f, 18f);
        var fill = track.Rounded("Fill", Theme.Accent).Filling();
        var sparks = HudSparks.Rising(fill);
        foreach (var share in (float[])[0.25f, 0.75f])
        {
            fill.Rect.AnchorMax = new Vector2(share, 1f);
            host.Run(0.1f);
            Assert.Equal(400f * share, sparks.Shape.Size.X, 1f);
            Assert.Equal(fill.Rect.ScreenArea.Center.X, sparks.Owner.Require<UiRect>().ScreenArea.Center.X, 1f);
        }
    }
}
