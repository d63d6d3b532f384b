/*
 * Builds the template of a small waiting chip: its root takes the scene fader's order, one above
 * the loading screen's, and the scrim is made a hit target so that it takes the presses meant for
 * what lies beneath.
 */
using Brightmoor.Game;
using static Brightmoor.Content.MenuStrings;

namespace Brightmoor.Content;

/// <summary>The overlay shown over everything while something waits: a turning mark and a word, over a faint scrim.</summary>
internal static class LoaderOverlay
{
    private const float MarkSize = 84f;

    public static Template Template { get; } = new(Build) { Name = "Loader canvas" };

    private static SceneObject Build()
    {
        var screen = ScreenKit.Screen("Loader canvas", ScreenOrder.SceneFader);
        screen.Shape("Scrim", null, Theme.Scrim.WithAlpha(0.4f)).IsHitTarget = true;
        var chip = screen.Chip("Waiting").At(Anchor.Center).Hugging();
        var mark = chip.Box("Mark").Sized(MarkSize, MarkSize);
        mark.Shape("Ring", Shapes.ThinRing, Theme.Hairline);
        // A fill of 0.3 draws 0.3 × 360 = 108 degrees of the ring; a full one would look the same
        // at every angle.
        var arc = mark.Shape("Arc", Shapes.Ring, Theme.Accent);
        (arc.Fill, arc.FillAmount) = (ImageFill.Clockwise, 0.3f);
        mark.Owner.Add(new ScreenSpinner());
        chip.Label(Loading, Theme.BodyText).OnOneLine().Says(Loading);
        screen.Owner.Add(new UIAlwaysOnTop());
        return screen.Owner;
    }
}
