using Brightmoor.Content;
using Penrow;

namespace Brightmoor.Tools;

/// <summary>
/// Finds the labels on screen whose text runs out of their rectangle, and the labels of one plate whose texts lie over
/// each other. It reads the laid-out glyphs, so it works on whatever is shown at the moment, in any language.
/// </summary>
internal static class TextFit
{
    /// <summary>How far, in canvas units, a glyph may stand out sideways before it counts.</summary>
    private const float SideTolerance = 2f;

    /// <summary>How far a glyph's cell may stand out above or below, as a share of the font size: line gaps do.</summary>
    private const float LineTolerance = 0.3f;

    /// <summary>How far two texts may touch before they count as lying over each other, in canvas units.</summary>
    private const float OverlapTolerance = 2f;

    public static List<string> Faults(string where)
    {
        var shown = Find.All<Lettra>().Where(IsShown).Select(label => (Label: label, Text: TextArea(label))).ToList();
        List<string> faults = [];
        foreach (var (label, text) in shown)
        {
            if (text is { } area && Overflows(label, area))
            {
                faults.Add($"{where}: \"{Short(label)}\" on {label.Owner.Path} is clipped.");
            }
        }

        foreach (var plate in shown.Where(entry => entry.Text != null).GroupBy(entry => PlateOf(entry.Label)))
        {
            var labels = plate.ToList();
            for (var first = 0; first < labels.Count; first++)
            {
                for (var second = first + 1; second < labels.Count; second++)
                {
                    if (Overlap(labels[first], labels[second]))
                    {
                        faults.Add(
                            $"{where}: \"{Short(labels[first].Label)}\" and \"{Short(labels[second].Label)}\" on {labels[first].Label.Owner.Parent!.Path} lie over each other."
                        );
                    }
                }
            }
        }

        return faults;
    }

    public static bool IsShown(Lettra label) =>
        label.IsLive
        && label.Owner.IsActive
        && label.CleanText.Trim().Length > 0
        && GroupState.Of(label.Owner).Alpha > 0.01f
        && label.Color.A > 0.01f
        && label.Rect.Width > 0f;

    /// <summary>The union of its glyphs' cells, in its own space; null before it has been shaped.</summary>
    private static Rect? TextArea(Lettra label)
    {
        List<Rect> pieces = [];
        label.GetRangeBounds(0, int.MaxValue, pieces);
        if (pieces.Count == 0)
        {
            return null;
        }

        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var piece in pieces)
        {
            (min, max) = (Vector2.Min(min, piece.Min), Vector2.Max(max, piece.Max));
        }

        return new Rect(min, max - min);
    }

    private static bool Overflows(Lettra label, Rect text)
    {
        var box = label.Rect.Area;
        var line = label.CurrentFontSize * LineTolerance;
        return text.X < box.X - SideTolerance
            || text.Max.X > box.Max.X + SideTolerance
            || text.Y < box.Y - line
            || text.Max.Y > box.Max.Y + line;
    }

    private static bool Overlap((Lettra Label, Rect? Text) first, (Lettra Label, Rect? Text) second)
    {
        if (first.Label.Owner.IsWithin(second.Label.Owner) || second.Label.Owner.IsWithin(first.Label.Owner))
        {
            return false;
        }

        var (a, b) = (Visible(first.Label, first.Text!.Value), Visible(second.Label, second.Text!.Value));
        var width = MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.X, b.X);
        var height = MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Y, b.Y);
        return width > OverlapTolerance && height > OverlapTolerance;
    }

    /// <summary>The part of a label's text on screen that the windows of the scroll views round it let through.</summary>
    private static Rect Visible(Lettra label, Rect local)
    {
        var visible = OnScreen(label, local);
        for (var above = label.Owner.Parent; above != null; above = above.Parent)
        {
            if (above.TryGet<ScrollView>(out var scroll))
            {
                var window = (scroll.Viewport != null ? scroll.Viewport : scroll.Owner.Require<UiRect>()).ScreenArea;
                var (min, max) = (Vector2.Max(visible.Min, window.Min), Vector2.Min(visible.Max, window.Max));
                visible = new Rect(min, Vector2.Max(max - min, Vector2.Zero));
            }
        }

        return visible;
    }

    /// <summary>A rectangle of a label's space in screen pixels; labels aren't turned, so proportions carry it.</summary>
    private static Rect OnScreen(Lettra label, Rect local)
    {
        var (area, screen) = (label.Rect.Area, label.Rect.ScreenArea);
        var scale = new Vector2(screen.Width / area.Width, screen.Height / MathF.Max(area.Height, 1e-3f));
        return new Rect(screen.Min + (local.Min - area.Min) * scale, local.Size * scale);
    }

    private static SceneObject? PlateOf(Lettra label)
    {
        var parent = label.Owner.Parent;
        var plate = parent == null ? null : parent.GetAbove<Plate>();
        return plate == null ? null : plate.Owner;
    }

    private static string Short(Lettra label) =>
        label.CleanText.Length > 40 ? label.CleanText[..40] + "…" : label.CleanText;
}
