/*
 * Drives two child graphics of the label, one for hovering and one for clicks. The range events
 * hand them rectangles and a colour, creating them first where needed, and Update then fades the
 * click graphic frame by frame. A clickAlpha above zero means that a flash is running. Initialize
 * must come first, since without an owner no graphic is made.
 */
namespace Penrow;

/// <summary>Lays a faint tint under a hovered range, and a flash that fades over a clicked one.</summary>
public sealed class DefaultTextHighlighter : TextHighlighter
{
    private const string ClickName = "ClickHighlight";
    private const string HoverName = "HoverHighlight";
    private const float ShortestFade = 0.01f;

    [Authored]
    private float fadeDuration = 0.25f;

    private RangeHighlightGraphic? clickGraphic;
    private RangeHighlightGraphic? hoverGraphic;
    private float clickAlpha;
    private Color currentClickColor;

    public Color ClickColor { get; set; } = new(0.2f, 0.5f, 1f, 0.6f);

    public Color HoverColor { get; set; } = new(0.2f, 0.5f, 1f, 0.1f);

    /// <summary>In seconds of game time, so the flash stays through a pause.</summary>
    public float FadeDuration
    {
        get => fadeDuration;
        // Zero or a negative value becomes 0.01, as Update divides by the duration.
        set => fadeDuration = MathF.Max(ShortestFade, value);
    }

    public override void Initialize(Lettra owner)
    {
        base.Initialize(owner);
        EnsureGraphics();
    }

    public override void OnRangeClicked(InteractiveRange range, List<Rect> bounds)
    {
        // A range without rectangles leaves a flash that is already running untouched.
        if (bounds.Count > 0)
        {
            EnsureGraphics();
            (clickAlpha, currentClickColor) = (1f, ClickColor);
            // Children may have been added to the label since the graphic was made, so it is moved
            // to the end again on each click.
            clickGraphic.OrNull()?.Owner.MoveToLastSibling();
            Show(clickGraphic, bounds, currentClickColor);
        }
    }

    public override void OnRangeEntered(InteractiveRange range, List<Rect> bounds)
    {
        if (bounds.Count > 0)
        {
            EnsureGraphics();
            Show(hoverGraphic, bounds, HoverColor);
        }
    }

    public override void OnRangeExited(InteractiveRange range) => Hide(hoverGraphic);

    public override void Update()
    {
        if (clickAlpha <= 0f)
        {
            return;
        }

        // With a duration of 0.25 and a frame of 0.0625 seconds, each frame takes off 0.25, so the
        // flash ends on the fourth.
        clickAlpha = MathF.Max(0f, clickAlpha - Clock.Delta / fadeDuration);
        if (clickAlpha > 0f)
        {
            // The fade scales the colour's own opacity: 0.6 at a clickAlpha of 0.5 gives 0.3.
            clickGraphic.OrNull()?.Color = currentClickColor.WithAlpha(ClickColor.A * clickAlpha);
        }
        else
        {
            Hide(clickGraphic);
        }
    }

    public override void Destroy()
    {
        // The child objects go too, not just their graphics.
        ObjectUtils.SafeDestroy(clickGraphic.OrNull()?.Owner);
        ObjectUtils.SafeDestroy(hoverGraphic.OrNull()?.Owner);
        (clickGraphic, hoverGraphic) = (null, null);
        base.Destroy();
    }

    private static void Show(RangeHighlightGraphic? graphic, List<Rect> bounds, Color color)
    {
        graphic.OrNull()?.SetRects(bounds);
        graphic.OrNull()?.Color = color;
    }

    private static void Hide(RangeHighlightGraphic? graphic)
    {
        graphic.OrNull()?.Clear();
        graphic.OrNull()?.Color = Color.Clear;
    }

    private static RangeHighlightGraphic Ensure(RangeHighlightGraphic? graphic, Lettra label, string name, int place)
    {
        if (graphic == null)
        {
            // A label that was copied while live has brought the children of its original along.
            var inherited = label.Owner.FindChild(name).OrNull()?.Get<RangeHighlightGraphic>();
            graphic = inherited != null ? inherited : Create(label, name);
            // Only a graphic just found or created is placed and hidden, so a copied label does
            // not show its original's highlight.
            graphic.Owner.SiblingIndex = place;
            Hide(graphic);
        }

        // The child is created stretched over the label, so an equal pivot gives both the same
        // local origin, and the bounds need no conversion.
        graphic.Rect.Pivot = label.Rect.Pivot;
        return graphic;
    }

    private static RangeHighlightGraphic Create(Lettra label, string name) =>
        UiRect.Create(name, label.Owner).Stretch().Owner.Add<RangeHighlightGraphic>();

    private void EnsureGraphics()
    {
        // After Destroy the owner is null, so no graphics come back and Show has nothing to draw
        // on.
        if (owner != null)
        {
            clickGraphic = Ensure(clickGraphic, owner, ClickName, place: int.MaxValue);
            hoverGraphic = Ensure(hoverGraphic, owner, HoverName, place: 0);
        }
    }
}
