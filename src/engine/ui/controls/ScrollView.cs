namespace Brightmoor.Engine.UI;

/// <summary>
/// Moves content behind a window, by wheel, by drag with inertia, and after the focus. One that holds no controls should
/// take the focus itself, so that keys can scroll it.
/// </summary>
public sealed class ScrollView : Control, IDragHandler, IWheelHandler
{
    private const float UnitsPerNotch = 120f;
    private const float RestingSpeed = 4f;
    private const float RestingDistance = 0.25f;

    // Rates per second.
    private const float GlideRate = 18f;
    private const float Friction = 3.5f;
    private const float SpeedTracking = 20f;

    private readonly Action afterLayout;
    private Vector2 glideLeft;
    private Vector2 dragged;
    private Vector2 reported = Anchor.TopLeft;
    private bool isDragged;

    public ScrollView() => (TakesFocus, afterLayout) = (false, Settle);

    /// <summary>A child of the viewport.</summary>
    public UiRect Content { get; set; } = null!;

    /// <summary>By default its own rectangle. It needs a clip or a mask.</summary>
    public UiRect? Viewport { get; set; }

    public ScrollBar? Bar { get; set; }

    /// <summary>
    /// In units of the viewport: how far in from its edges <see cref="Reveal"/> brings what it shows, clear of anything
    /// drawn over them there, such as a fade. Its ends are as far as the content can go.
    /// </summary>
    public float RevealMargin { get; set; } = 24f;

    public Axis2 Axis { get; set; } = Axis2.Vertical;

    /// <summary>Whether a pointer may drag the content. The wheel, keys and the bar move it either way.</summary>
    public bool IsDraggable { get; set; } = true;

    /// <summary>In units a second.</summary>
    [Transient]
    public Vector2 Velocity { get; set; }

    /// <summary>Carries the horizontal and the vertical position.</summary>
    public Wiring<Vector2> Scrolled { get; } = new();

    /// <summary>From 0 at the left to 1 at the right.</summary>
    public float HorizontalPosition
    {
        get => Position.X;
        set => JumpTo(Position with { X = value });
    }

    /// <summary>From 0 at the bottom to 1 at the top.</summary>
    public float VerticalPosition
    {
        get => Position.Y;
        set => JumpTo(Position with { Y = value });
    }

    /// <summary>Whether it is being dragged, or is still gliding after a drag, a wheel or a key.</summary>
    public bool IsMoving => isDragged || Velocity != default || glideLeft != default;

    /// <summary>The content's size, in the units of the viewport.</summary>
    public Vector2 ContentSize => ContentArea.Size;

    public Vector2 ViewportSize => Window.Size;

    /// <summary>How much of the content can be seen, from 0 to 1.</summary>
    public float VisibleFraction => Overflow[(int)Axis] > 0f ? (Window.Size / ContentArea.Size)[(int)Axis] : 1f;

    internal UiRect Window => Viewport != null ? Viewport : Rect;

    internal Vector2 Position =>
        Vector2.ConditionalSelect(
            Vector2.GreaterThan(Overflow, Vector2.Zero),
            Vector2.Clamp((Window.Area.Min - ContentArea.Min) / Overflow, Vector2.Zero, Vector2.One),
            Anchor.TopLeft
        );

    private Rect ContentArea =>
        new(Content.Owner.LocalPosition.XY + Content.Area.Min * ContentScale, Content.Size * ContentScale);

    private Vector2 ContentScale => Content.Owner.LocalScale.XY;

    private Vector2 Overflow => Vector2.Max(Vector2.Zero, ContentArea.Size - Window.Size);

    private Vector2 AxisMask => Axis == Axis2.Horizontal ? Vector2.UnitX : Vector2.UnitY;

    /// <summary>Glides just far enough to show a rectangle of the content.</summary>
    public void Reveal(UiRect target)
    {
        var (area, window) = (target.AreaIn(Window.Owner).Padded(RevealMargin), Window.Area);
        var move = Vector2.Max(Vector2.Zero, window.Min - area.Min) + Vector2.Min(Vector2.Zero, window.Max - area.Max);
        (glideLeft, Velocity) = (Allowed(move), default);
    }

    public void StopMoving() => (glideLeft, Velocity) = (default, default);

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        StopMoving();
    }

    void IWheelHandler.OnWheel(PointerEvent pointer)
    {
        var notches = Axis == Axis2.Vertical ? pointer.Wheel : new Vector2(pointer.Wheel.X - pointer.Wheel.Y, 0f);
        if (IsUsable)
        {
            Glide(-notches * UnitsPerNotch);
        }
    }

    void IDragHandler.OnDragBegin(PointerEvent pointer)
    {
        StopMoving();
        isDragged = IsUsable && IsDraggable;
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (isDragged)
        {
            dragged += Move(Window.Owner.VectorToLocal(new Vector3(pointer.Delta, 0f)).XY);
        }
    }

    void IDragHandler.OnDragEnd(PointerEvent pointer) => isDragged = false;

    internal void JumpTo(Vector2 position)
    {
        StopMoving();
        Move(Window.Area.Min - position * Overflow - ContentArea.Min);
    }

    protected internal override bool Nudge(Vector2 direction) => Glide(-direction * UnitsPerNotch);

    protected override void OnEnable()
    {
        base.OnEnable();
        Canvases.AfterLayout += afterLayout;
    }

    protected override void OnFrame()
    {
        var seconds = Clock.UnscaledDelta;
        if (isDragged && seconds > 0f)
        {
            Velocity = Vector2.Lerp(Velocity, dragged / seconds, Share(SpeedTracking));
        }
        else if (Velocity != default)
        {
            var canGoOn = Move(Velocity * seconds) != default && Velocity.Length() > RestingSpeed;
            Velocity = canGoOn ? Velocity * (1f - Share(Friction)) : default;
        }
        else if (glideLeft != default)
        {
            var step = glideLeft.Length() > RestingDistance ? glideLeft * Share(GlideRate) : glideLeft;
            glideLeft -= step;
            Move(step);
        }

        dragged = default;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Canvases.AfterLayout -= afterLayout;
        isDragged = false;
        StopMoving();
    }

    private static float Share(float rate) => 1f - MathF.Exp(-rate * Clock.UnscaledDelta);

    /// <summary>Returns whether there was any further to go.</summary>
    private bool Glide(Vector2 distance)
    {
        var before = glideLeft;
        (glideLeft, Velocity) = (Allowed(glideLeft + distance), default);
        return distance * AxisMask != default && Vector2.Distance(before, glideLeft) > RestingDistance;
    }

    /// <summary>As much of a move as keeps the window covered. Content that fits rests at the top left.</summary>
    private Vector2 Allowed(Vector2 move)
    {
        var (window, content) = (Window.Area, ContentArea);
        var toStart = window.PointAt(Anchor.TopLeft) - content.PointAt(Anchor.TopLeft);
        var toEnd = toStart + Overflow * new Vector2(-1f, 1f);
        return Vector2.Clamp(move, Vector2.Min(toStart, toEnd), Vector2.Max(toStart, toEnd)) * AxisMask;
    }

    private Vector2 Move(Vector2 distance)
    {
        var allowed = Allowed(distance);
        if (allowed.Length() < RestingDistance * RestingDistance)
        {
            return default;
        }

        Content.AnchoredPosition += allowed;
        return allowed;
    }

    private void Settle()
    {
        Move(default);
        Bar.OrNull()?.Show(this);
        if (Store(ref reported, Position))
        {
            Scrolled.Raise(reported);
        }
    }
}
