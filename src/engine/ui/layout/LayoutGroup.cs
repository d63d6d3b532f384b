namespace Brightmoor.Engine.UI;

/// <summary>Places the active children of its object, and asks for the room that they need.</summary>
public abstract class LayoutGroup : UiComponent, ILayoutElement, ILayoutGroup
{
    private SizeRequest width;
    private SizeRequest height;

    public Insets Padding
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>Where the children go when there is room to spare: see <see cref="Anchor"/>.</summary>
    public Vector2 Alignment
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = Anchor.TopLeft;

    public float MinWidth => width.Min;

    public float PreferredWidth => width.Preferred;

    public float FlexibleWidth => width.Flexible;

    public float MinHeight => height.Min;

    public float PreferredHeight => height.Preferred;

    public float FlexibleHeight => height.Flexible;

    public int LayoutPriority => 0;

    /// <summary>The children that take part in the present pass.</summary>
    protected List<UiRect> Members { get; } = [];

    void ILayoutElement.MeasureWidth()
    {
        CollectMembers();
        width = Padded(Measure(Axis2.Horizontal), Padding.Total.X);
    }

    void ILayoutElement.MeasureHeight() => height = Padded(Measure(Axis2.Vertical), Padding.Total.Y);

    void ILayoutController.ArrangeHorizontally() => Arrange(Axis2.Horizontal);

    void ILayoutController.ArrangeVertically() => Arrange(Axis2.Vertical);

    /// <summary>The room that the members need, without the padding.</summary>
    protected abstract SizeRequest Measure(Axis2 axis);

    protected abstract void Arrange(Axis2 axis);

    protected float RoomAlong(Axis2 axis) => (Rect.Size - Padding.Total)[(int)axis];

    /// <summary>The distance from the left or top edge at which something of this size is aligned.</summary>
    protected float StartOf(Axis2 axis, float size) =>
        axis == Axis2.Horizontal
            ? Padding.Left + (RoomAlong(axis) - size) * Alignment.X
            : Padding.Top + (RoomAlong(axis) - size) * (1f - Alignment.Y);

    protected override void OnEnable() => MarkLayoutStale();

    protected override void OnDisable() => MarkLayoutStale();

    protected override void OnResized()
    {
        if (!Layout.IsArranging(Rect))
        {
            MarkLayoutStale();
        }
    }

    protected override void OnChildrenChanged() => MarkLayoutStale();

    private static SizeRequest Padded(SizeRequest request, float padding) =>
        new(request.Min + padding, request.Preferred + padding, request.Flexible);

    private void CollectMembers()
    {
        Members.Clear();
        foreach (var child in Owner.Children)
        {
            var isIgnored = child.TryGet(out LayoutSize? size) && size.IsLive && size.IgnoresLayout;
            if (child.IsActive && !isIgnored && child.TryGet(out UiRect? rect))
            {
                Members.Add(rect);
            }
        }
    }
}
