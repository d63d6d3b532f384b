namespace Brightmoor.Game;

/// <summary>
/// The movement stick for a touch screen. It feeds the same axes as the keys, shows only once a finger has touched the
/// screen, and can be locked forward, holding a button (boost) by itself until it is touched again.
/// </summary>
public sealed class OnScreenStick : Component, IPressHandler, IDragHandler
{
    /// <summary>How far up the stick must be pushed, as a share of its reach, before letting go locks it.</summary>
    private const float LockReach = 0.95f;

    public UiRect Knob = null!;
    public float Reach = 110f;
    public string HorizontalAxis = "Horizontal";
    public string VerticalAxis = "Vertical";

    /// <summary>The button that the lock holds.</summary>
    public string LockButton = "Boost";

    /// <summary>What is shown once a finger has touched the screen; the stick itself is hidden until then.</summary>
    public SceneObject? Shown;

    /// <summary>Shown while the stick is locked forward.</summary>
    public SceneObject? LockSign;

    public JoysticBaseShader? Look;

    private Vector2 axis;
    private Vector2 lastFed;
    private bool isTouched;

    public bool AllowsLock { get; set; } = true;

    /// <summary>Whether moving is allowed at all; while it isn't, the stick is hidden and feeds nothing.</summary>
    public bool IsAllowed { get; set; } = true;

    public bool IsLocked { get; private set; }

    public Vector2 Axis => axis;

    public void Unlock()
    {
        if (IsLocked)
        {
            IsLocked = false;
            Input.SetScreenButton(LockButton, false);
        }
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        Unlock();
        isTouched = true;
        Steer(pointer);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        isTouched = false;
        if (AllowsLock && axis.Y >= LockReach)
        {
            IsLocked = true;
            Input.SetScreenButton(LockButton, true);
        }
        else
        {
            axis = Vector2.Zero;
        }
    }

    public void OnDrag(PointerEvent pointer) => Steer(pointer);

    protected override void OnFrame()
    {
        if (Shown != null)
        {
            Shown.SetActive(IsAllowed && Input.LastDevice == InputDevice.Touch);
        }

        var fed = IsAllowed ? (IsLocked ? Vector2.UnitY : axis) : Vector2.Zero;
        if (fed != lastFed)
        {
            lastFed = fed;
            Input.SetScreenAxis(HorizontalAxis, fed.X);
            Input.SetScreenAxis(VerticalAxis, fed.Y);
        }

        Knob.AnchoredPosition = fed * Reach;
        LockSign.OrNull()?.SetActive(IsLocked);
        Look.OrNull()
            ?.SetValue(
                Vector2.Zero,
                fed,
                released: !isTouched,
                IsLocked,
                highlightLock: fed.Y >= LockReach,
                LockButton
            );
    }

    protected override void OnDisable()
    {
        Unlock();
        (axis, lastFed) = (Vector2.Zero, Vector2.Zero);
        Input.SetScreenAxis(HorizontalAxis, 0f);
        Input.SetScreenAxis(VerticalAxis, 0f);
    }

    private void Steer(PointerEvent pointer)
    {
        var rect = Owner.Require<UiRect>();
        if (rect.TryScreenToLocal(pointer.Position, out var local))
        {
            var reached = (local - rect.Area.Center) / Reach;
            axis = reached.LengthSquared() > 1f ? Vector2.Normalize(reached) : reached;
        }
    }
}
