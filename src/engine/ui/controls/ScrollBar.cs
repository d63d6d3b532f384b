namespace Brightmoor.Engine.UI;

/// <summary>The track of the <see cref="ScrollView"/> that names it. It is hidden while all the content can be seen.</summary>
public sealed class ScrollBar : Control, IDragHandler
{
    private const float ShortestThumb = 0.1f;

    private ScrollView? view;

    // From the thumb's low end to where it is held, as a fraction of the track.
    private float grip;

    public ScrollBar() => TakesFocus = false;

    /// <summary>A child, whose anchors are set.</summary>
    public UiRect Thumb { get; set; } = null!;

    bool IDragHandler.DragsAtOnce => true;

    private int AxisIndex => (int)view!.Axis;

    private float ThumbLength => Thumb.AnchorMax[AxisIndex] - Thumb.AnchorMin[AxisIndex];

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (view != null)
        {
            grip = FractionAt(pointer) - Thumb.AnchorMin[AxisIndex];
            grip = grip >= 0f && grip <= ThumbLength ? grip : ThumbLength * 0.5f;
            OnDrag(pointer);
        }
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (view != null && IsUsable)
        {
            var position = Maths.InverseLerp(0f, 1f - ThumbLength, FractionAt(pointer) - grip);
            view.JumpTo(view.Position.WithElement(AxisIndex, position));
        }
    }

    internal void Show(ScrollView shown)
    {
        view = shown;
        var length = MathF.Max(ShortestThumb, shown.VisibleFraction);
        var start = shown.Position[AxisIndex] * (1f - length);
        Thumb.AnchorMin = Vector2.Zero.WithElement(AxisIndex, start);
        Thumb.AnchorMax = Vector2.One.WithElement(AxisIndex, start + length);
        Owner.SetActive(length < 1f);
    }

    private float FractionAt(PointerEvent pointer)
    {
        Rect.TryScreenToLocal(pointer.Position, out var local);
        return Maths.InverseLerp(Rect.Area.Min[AxisIndex], Rect.Area.Max[AxisIndex], local[AxisIndex]);
    }
}
