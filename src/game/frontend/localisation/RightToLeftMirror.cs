using Penrow;

namespace HALDENUtilities.Translator;

/// <summary>
/// Turns a row of a screen round while the language reads from the right: its rows and columns run the other way,
/// labels that hug an edge hug the other one, sliders grow from the right, and arrows point the other way.
/// </summary>
public sealed class RightToLeftMirror : Component
{
    /// <summary>Rows whose order is turned round.</summary>
    public StackLayout[] Rows = [];

    /// <summary>Rows and columns whose children, where they don't fill the width, hug the other side.</summary>
    public LayoutGroup[] Aligned = [];

    /// <summary>Labels whose left or right alignment changes sides. Text that itself reads from the right already does.</summary>
    public Lettra[] EdgeLabels = [];

    public Slider[] Sliders = [];

    /// <summary>Grids whose rows fill from the right.</summary>
    public GridLayout[] Grids = [];

    /// <summary>Bars that fill from the left, which then fill from the right.</summary>
    public Image[] Fills = [];

    /// <summary>Pictures that point somewhere, such as arrows, which are turned over.</summary>
    public UiRect[] Arrows = [];

    /// <summary>Rectangles whose place in their parent moves to the other side, such as a panel in a corner.</summary>
    public UiRect[] Placed = [];

    private bool? _shownRightToLeft;
    private HorizontalAlignment[] _alignments = [];
    private float[] _groupAlignments = [];

    public bool IsShownRightToLeft => _shownRightToLeft == true;

    protected override void OnCreate()
    {
        _alignments = [.. EdgeLabels.Select(label => label.HorizontalAlignment)];
        _groupAlignments = [.. Aligned.Select(group => group != null ? group.Alignment.X : 0f)];
    }

    protected override void OnEnable()
    {
        LanguageManager.OnLanguageChanged += Apply;
        Apply(LanguageManager.CurrentLanguage);
    }

    protected override void OnDisable() => LanguageManager.OnLanguageChanged -= Apply;

    private void Apply(LanguageCode language)
    {
        var isRightToLeft = LanguageDefinitions.IsRightToLeft(language);
        if (_shownRightToLeft == isRightToLeft)
        {
            return;
        }

        var wasRightToLeft = _shownRightToLeft == true;
        _shownRightToLeft = isRightToLeft;
        if (wasRightToLeft != isRightToLeft)
        {
            foreach (var rect in Placed.Where(rect => rect != null))
            {
                MovePlaceAcross(rect);
            }
        }

        foreach (var row in Rows.Where(row => row != null))
        {
            row.IsReversed = isRightToLeft;
        }

        for (var index = 0; index < EdgeLabels.Length; index++)
        {
            if (EdgeLabels[index] != null)
            {
                EdgeLabels[index].HorizontalAlignment = isRightToLeft
                    ? Mirrored(_alignments[index])
                    : _alignments[index];
            }
        }

        for (var index = 0; index < Aligned.Length; index++)
        {
            if (Aligned[index] != null)
            {
                var across = _groupAlignments[index];
                Aligned[index].Alignment = Aligned[index].Alignment with { X = isRightToLeft ? 1f - across : across };
            }
        }

        foreach (var slider in Sliders.Where(slider => slider != null))
        {
            slider.IsRightToLeft = isRightToLeft;
        }

        foreach (var grid in Grids.Where(grid => grid != null))
        {
            grid.IsRightToLeft = isRightToLeft;
        }

        foreach (var fill in Fills.Where(fill => fill != null))
        {
            fill.Fill = isRightToLeft ? ImageFill.FromRight : ImageFill.FromLeft;
        }

        foreach (var arrow in Arrows.Where(arrow => arrow != null))
        {
            var scale = arrow.Owner.LocalScale;
            arrow.Owner.LocalScale = scale with { X = MathF.Abs(scale.X) * (isRightToLeft ? -1f : 1f) };
        }
    }

    private static void MovePlaceAcross(UiRect rect)
    {
        var (least, most) = (rect.AnchorMin, rect.AnchorMax);
        rect.AnchorMin = least with { X = 1f - most.X };
        rect.AnchorMax = most with { X = 1f - least.X };
        rect.Pivot = rect.Pivot with { X = 1f - rect.Pivot.X };
        rect.AnchoredPosition = rect.AnchoredPosition with { X = -rect.AnchoredPosition.X };
    }

    private static HorizontalAlignment Mirrored(HorizontalAlignment alignment) =>
        alignment switch
        {
            HorizontalAlignment.Left => HorizontalAlignment.Right,
            HorizontalAlignment.Right => HorizontalAlignment.Left,
            _ => alignment,
        };
}
