namespace Brightmoor.Engine.UI;

/// <summary>
/// A rectangle on a canvas, with Y up, hung between two anchors in its parent's rectangle. It keeps its object's position
/// at its pivot; moving the object moves the rectangle too. World positions on a canvas are screen pixels.
/// </summary>
public sealed partial class UiRect : Component, IUiElement
{
    [Authored]
    private Vector2 anchoredPosition;

    /// <summary>The local position that it last gave its object. Any other was set by hand.</summary>
    [Authored]
    private Vector2 placedAt;

    private Vector2 anchorPoint;
    private Rect area;
    private UiRect? placedIn;

    public UiRect() => CallOrder = Early;

    /// <summary>The lower left anchor, as fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get;
        set => Change(ref field, value);
    } = Anchor.Center;

    public Vector2 AnchorMax
    {
        get;
        set => Change(ref field, value);
    } = Anchor.Center;

    /// <summary>The point that it is placed by, and turns and scales about, as fractions of its own size.</summary>
    public Vector2 Pivot
    {
        get;
        set => Change(ref field, value);
    } = Anchor.Center;

    /// <summary>How much larger it is than the space between its anchors: its whole size when they coincide.</summary>
    public Vector2 SizeOffset
    {
        get;
        set => Change(ref field, value);
    } = new(100f, 100f);

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            FollowOwner();
            return anchoredPosition;
        }
        set
        {
            FollowOwner();
            Change(ref anchoredPosition, value);
        }
    }

    /// <summary>From the lower left anchor to the lower left corner.</summary>
    public Vector2 LowOffset
    {
        get => AnchoredPosition - SizeOffset * Pivot;
        set => SetOffsets(value, HighOffset);
    }

    /// <summary>From the upper right anchor to the upper right corner.</summary>
    public Vector2 HighOffset
    {
        get => LowOffset + SizeOffset;
        set => SetOffsets(LowOffset, value);
    }

    /// <summary>The rectangle in its own space, where the pivot is the origin.</summary>
    public Rect Area
    {
        get
        {
            if (!IsCreated)
            {
                Place();
            }

            return area;
        }
    }

    /// <summary>Setting it keeps the anchors and the pivot where they are.</summary>
    public Vector2 Size
    {
        get => Area.Size;
        set => SizeOffset = value - AnchorSpan(Parent);
    }

    public float Width
    {
        get => Size.X;
        set => SetSize(Axis2.Horizontal, value);
    }

    public float Height
    {
        get => Size.Y;
        set => SetSize(Axis2.Vertical, value);
    }

    public UiRect? Parent => Owner == null ? null : Owner.Parent.OrNull()?.Get<UiRect>();

    UiRect IUiElement.Rect => this;

    /// <summary>Makes an object with a rectangle.</summary>
    public static UiRect Create(string name, SceneObject? parent = null) => new SceneObject(name, parent).Add<UiRect>();

    public void SetSize(Axis2 axis, float size) =>
        SizeOffset = SizeOffset.WithElement((int)axis, size - AnchorSpan(Parent)[(int)axis]);

    public void SetOffsets(Vector2 low, Vector2 high)
    {
        SizeOffset = high - low;
        AnchoredPosition = low + SizeOffset * Pivot;
    }

    /// <summary>Makes it fill its parent, less a margin.</summary>
    public UiRect Stretch(Insets margin = default)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(margin.Low, -margin.High);
        return this;
    }

    /// <summary>Gives it a fixed size, and pins one of its points to the same point of its parent.</summary>
    public UiRect Pin(Vector2 anchor, Vector2 offset, Vector2 size)
    {
        (AnchorMin, AnchorMax, Pivot, SizeOffset, AnchoredPosition) = (anchor, anchor, anchor, size, offset);
        return this;
    }

    /// <summary>Places it along one axis, at a distance from the parent's left or top edge, as layouts do.</summary>
    public void PlaceAlong(Axis2 axis, float distance, float size)
    {
        var index = (int)axis;
        var edge = Anchor.TopLeft[index];
        AnchorMin = AnchorMin.WithElement(index, edge);
        AnchorMax = AnchorMax.WithElement(index, edge);
        SizeOffset = SizeOffset.WithElement(index, size);
        var low = axis == Axis2.Horizontal ? distance : -distance - size;
        AnchoredPosition = AnchoredPosition.WithElement(index, low + size * Pivot[index]);
    }

    protected override void OnCreate() => Place();

    protected override void OnEnable() => Layout.Mark(this);

    protected override void OnDisable() => Layout.Mark(this);

    protected override void OnParentChanged() => Place();

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
        {
            return;
        }

        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y))
        {
            Log.Error($"A rectangle can't be placed by {value}.", Owner);
            return;
        }

        setting = value;
        Place();
    }

    private Vector2 AnchorSpan(UiRect? parent) => parent == null ? default : parent.Size * (AnchorMax - AnchorMin);

    private void FollowOwner()
    {
        if (Owner != null && Owner.LocalPosition.XY != placedAt)
        {
            Place();
        }
    }

    private void Place()
    {
        if (Owner == null)
        {
            return;
        }

        var parent = Parent;
        var outer = parent == null ? default : parent.Area;
        MoveOwner(parent, outer.PointAt(AnchorMin + (AnchorMax - AnchorMin) * Pivot));

        var size = outer.Size * (AnchorMax - AnchorMin) + SizeOffset;
        var placed = new Rect(-size * Pivot, size);
        if (placed != area)
        {
            area = placed;
            PlaceChildren();
            Owner.Tell<IResizeListener, UiRect>(this, static (listener, _) => listener.OnResized());
        }
    }

    private void MoveOwner(UiRect? parent, Vector2 newAnchorPoint)
    {
        var local = Owner.LocalPosition;
        if (local.XY != placedAt)
        {
            anchoredPosition = local.XY - (ReferenceEquals(parent, placedIn) ? anchorPoint : newAnchorPoint);
        }

        (placedIn, anchorPoint) = (parent, newAnchorPoint);
        placedAt = anchorPoint + anchoredPosition;
        Owner.LocalPosition = new Vector3(placedAt, local.Z);
    }

    private void PlaceChildren()
    {
        for (var index = 0; index < Owner.Children.Count; index++)
        {
            if (Owner.Children[index].TryGet(out UiRect? child))
            {
                child.Place();
            }
        }
    }
}
