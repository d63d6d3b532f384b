namespace Brightmoor.Engine.UI;

/// <summary>Something that the player works by pointer, keys or pad. It runs on unscaled time.</summary>
public abstract class Control : UiComponent, IHoverHandler, IPressHandler
{
    private const float TintSeconds = 0.08f;
    private const float ConfirmFlashSeconds = 0.1f;

    private int pointersOver;
    private bool isHeld;
    private float pressedUntil;
    private Color? shownTint;

    public bool IsInteractable { get; set; } = true;

    /// <summary>Whether keys and pad stop at it.</summary>
    public bool TakesFocus { get; set; } = true;

    /// <summary>The graphic that is tinted. Its own colour is left to other code.</summary>
    public Graphic? Target { get; set; }

    public ControlTints Tints { get; set; } = ControlTints.Default;

    /// <summary>Active only while the control has the visible focus.</summary>
    public SceneObject? FocusMark { get; set; }

    /// <summary>It has been given the focus, seen or not.</summary>
    public Wiring Focused { get; } = new();

    /// <summary>Whether it answers now: it is live and interactable, and so are the groups above it.</summary>
    public bool IsUsable => IsLive && IsInteractable && GroupState.Of(Owner).IsInteractable;

    public bool HasVisibleFocus => Focus.IsVisible && Focus.Current == this;

    public ControlState State =>
        !IsUsable ? ControlState.Disabled
        : isHeld || Clock.UnscaledNow < pressedUntil ? ControlState.Pressed
        : HasVisibleFocus || (pointersOver > 0 && !Focus.IsVisible) ? ControlState.Highlighted
        : ControlState.Normal;

    internal bool CanBeFocused =>
        TakesFocus && IsUsable && GroupState.Of(Owner).Alpha > 0f && Canvas is Canvas { IsShown: true };

    internal ScrollView? ViewAbove => Owner.Parent.OrNull()?.GetAbove<ScrollView>();

    public virtual void OnPointerEnter(PointerEvent pointer) => pointersOver++;

    public virtual void OnPointerExit(PointerEvent pointer) => pointersOver = Math.Max(0, pointersOver - 1);

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        isHeld = IsUsable;
        if (CanBeFocused)
        {
            Focus.Current = this;
        }
    }

    public virtual void OnPointerUp(PointerEvent pointer) => isHeld = false;

    /// <summary>"Confirm" was pressed while it had the focus.</summary>
    protected internal virtual void Confirm() => pressedUntil = Clock.UnscaledNow + ConfirmFlashSeconds;

    /// <summary>A direction was pressed while it had the focus. Returning true keeps the focus from moving.</summary>
    protected internal virtual bool Nudge(Vector2 direction) => false;

    protected override void OnEnable() => ShowState(seconds: 0f);

    protected override void OnLateFrame() => ShowState(TintSeconds);

    protected override void OnDisable() => (pointersOver, isHeld, pressedUntil, shownTint) = (0, false, 0f, null);

    private void ShowState(float seconds)
    {
        FocusMark.OrNull()?.SetActive(HasVisibleFocus);
        if (Target != null && Store(ref shownTint, Tints[State]))
        {
            Target.FadeTint(Tints[State], seconds);
        }
    }
}
