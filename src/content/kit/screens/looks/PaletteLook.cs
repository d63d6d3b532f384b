namespace Brightmoor.Content;

/// <summary>
/// Repaints a graphic that code colours from a palette of its own, such as a list that paints its chosen row white and
/// the others black, in the theme's colours. The control's hover, pressed and focus looks stay its tint, apart from
/// this colour, so they still show on a repainted row.
/// </summary>
public sealed class PaletteLook : Component
{
    public Graphic Graphic = null!;

    /// <summary>Each colour that code writes, and what is shown for it; a colour not listed is left as it is.</summary>
    public IReadOnlyList<(Color Written, Color Shown)> Palette = [];

    protected override void OnStart() => Repaint();

    protected override void OnLateFrame() => Repaint();

    /// <summary>Returns the theme's colour for a written one, or the written one itself.</summary>
    public static Color ShownFor(Color written, IReadOnlyList<(Color Written, Color Shown)> palette)
    {
        foreach (var (from, to) in palette)
        {
            if (from == written)
            {
                return to;
            }
        }

        return written;
    }

    private void Repaint()
    {
        if (Graphic != null && ShownFor(Graphic.Color, Palette) is var shown && shown != Graphic.Color)
        {
            Graphic.Color = shown;
        }
    }
}
