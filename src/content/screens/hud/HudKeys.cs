using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>The small caps beside the HUD's controls that name their keys, from the bindings.</summary>
internal static class HudKeys
{
    private const float CapHeight = 34f;

    public static Plate Hint(IUiElement parent, string button) => Cap(parent, $"{button} key", button, []);

    /// <summary>The two ends of one axis, or the four ways of a pair (horizontal first).</summary>
    public static Plate AxisHint(IUiElement parent, params string[] axes) =>
        Cap(parent, $"{string.Join(" ", axes)} keys", "", axes);

    private static Plate Cap(IUiElement parent, string name, string button, string[] axes)
    {
        var cap = parent.Rounded(name, Theme.Panel, radius: 9f).Sized(height: CapHeight).Hugging();
        (cap.Rim, cap.IsHitTarget) = (Theme.Ink.WithAlpha(0.28f), false);
        cap.AsRow().Padded(new Insets(Theme.SmallGap * 1.25f, 0f)).Aligned(Anchor.Center).Grouped(out var group);
        var label = cap.Label("", Theme.CaptionText * 0.85f, Theme.Ink).Strong().OnOneLine().Centered();
        label.Owner.Add(
            new KeyHint
            {
                ButtonName = button,
                AxisNames = axes,
                Chip = group,
            }
        );
        return cap;
    }
}
