/*
 * Spawns the tap widgets from their prefabs in a headless host, taps them by calling OnPointerDown
 * directly, and reads the outcome from their icons, colours and active flags. Content is installed
 * before each spawn, and the widget's clock moves only with host.Run, so the length of the runs
 * before a tap decides when it lands.
 */
using HALDENUtilities.Sequencing;

namespace Brightmoor.Content.Tests;

public sealed class QteWidgetsTests
{
    /// <summary>
    /// A tap at 1.2 seconds falls in the widget's moment, while one at 0.3 comes too early and
    /// loses.
    /// </summary>
    [Theory]
    [InlineData(1.2f, true)]
    [InlineData(0.3f, false)]
    public void AWinShowsTheCheckInTheKeysPlaceAndALossTheCross(float tapAt, bool wins)
    {
        using var host = new HeadlessHost();
        GameContent.Install();
        var click = new PrefabSelector("Interface", QteWidgets.Id, QteWidgets.ClickIndex)
            .SpawnSelector(Vector3.Zero, Quaternion.Identity)!
            .GetBelow<QTE_Click>()!;
        click.ShowMissionFailedScreen = false;
        var face = click.Owner;
        host.Run(tapAt);

        click.OnPointerDown(new PointerEvent());

        // A win must read (true, false, false) and a loss (false, true, false): the key is hidden
        // either way.
        Assert.Equal(
            (wins, !wins, false),
            (IsShown(face, Icons.Check), IsShown(face, Icons.Close), click.Key!.IsActive)
        );
    }

    [Fact]
    public void AtItsMomentTheTapsDiscLightsInTheAccentAndNeverNearTheLosssRed()
    {
        using var host = new HeadlessHost();
        GameContent.Install();
        var click = new PrefabSelector("Interface", QteWidgets.Id, QteWidgets.ClickIndex)
            .SpawnSelector(Vector3.Zero, Quaternion.Identity)!
            .GetBelow<QTE_Click>()!;
        click.ShowMissionFailedScreen = false;

        // Sampled over a stretch of the moment, once the ring has closed on the disc, so that no phase of its glow slips by.
        host.Run(1f);
        var samples = new List<Color>();
        for (var step = 0; step < 12; step++)
        {
            host.Run(0.05f);
            // The twelve steps run from 1 to 1.6 seconds, and the widget may end within them, so
            // only colours seen while it still waits for a tap count.
            if (click.Key!.IsActive && click.IsRunning)
            {
                samples.Add(click.Base.Color);
            }
        }

        // Assert.All passes on an empty list, so without this a widget that ended early would go
        // unnoticed.
        Assert.NotEmpty(samples);
        Assert.All(samples, color =>
        {
            Assert.Equal(1f, color.A, 3);
            Assert.True(color.G >= Theme.Accent.G - 0.01f, $"{color} duller than the accent");
            Assert.True(color.G - Theme.Danger.G > 0.2f, $"{color} near the loss's red");
        });
    }

    [Fact]
    public void EachQuickTapLightsOnePip()
    {
        using var host = new HeadlessHost();
        GameContent.Install();
        var taps = new PrefabSelector("Interface", QteWidgets.Id, QteWidgets.TapTapIndex)
            .SpawnSelector(Vector3.Zero, Quaternion.Identity)!
            .GetBelow<QTE_TapTap>()!;
        host.Run(0.3f);
        // The rims share the prefix of the pips and would double the count. The query runs afresh
        // at each use, so it sees the current colours.
        var pips = taps.Owner.Children.Where(child => child.Name.StartsWith("Pip ") && !child.Name.EndsWith("rim"));
        var unlit = pips.First().Get<Image>()!.Color;

        var lit = new List<int>();
        // Stops one tap short, so that the widget is not completed while its pips are being
        // counted.
        for (var tap = 0; tap < taps.RequiredTaps - 1; tap++)
        {
            taps.OnPointerDown(new PointerEvent());
            host.Run(0.05f);
            lit.Add(pips.Count(pip => pip.Get<Image>()!.Color != unlit));
        }

        Assert.Equal(taps.RequiredTaps, pips.Count());
        Assert.Equal(Enumerable.Range(1, taps.RequiredTaps - 1), lit);
    }

    /// <summary>
    /// Looks only at direct children, and passes over those that have no image.
    /// </summary>
    private static bool IsShown(SceneObject face, Sprite icon) =>
        face.Children.Any(child => child.IsActive && child.Get<Image>().OrNull()?.Sprite == icon);
}
