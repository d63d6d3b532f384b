/*
 * Each update picks the topmost open panel, settles the focus on a control in it, and then handles
 * at most one of "Back", "Confirm" and a step, in that order. Each panel remembers its own last
 * focus, from which the current one is worked out anew every frame, so closing a panel brings back
 * the focus of the one below. While the focus is hidden, the first key mostly just shows it.
 */
namespace Brightmoor.Engine.UI;

/// <summary>Keeps the focus on a usable control of the topmost panel, and hands keys and pad to it.</summary>
internal sealed class FocusNavigator
{
    private readonly MenuRepeater repeater = new();

    public List<FocusPanel> Panels { get; } = [];

    public Control? Current { get; private set; }

    public bool IsVisible { get; private set; }

    public bool ConsumedBack { get; private set; }

    public FocusPanel? FindTopPanel()
    {
        FocusPanel? top = null;
        foreach (var panel in Panels)
        {
            if (panel.IsOpen && (top == null || panel.IsAbove(top)))
            {
                top = panel;
            }
        }

        return top;
    }

    public void MoveTo(Control? control)
    {
        // Remembered even when the panel isn't topmost; the next update then moves Current back
        // into the top panel, and this choice waits its turn.
        if (control != null && control.Owner.GetAbove<FocusPanel>() is FocusPanel panel)
        {
            panel.LastFocus = control;
        }

        if (control != Current)
        {
            Current = control;
            control.OrNull()?.Focused.Raise();
        }
    }

    public void Update()
    {
        ConsumedBack = false;
        FollowDevice();
        // Read before the check for a panel, so that the repeat timer and held direction keep up
        // while none is open.
        var step = repeater.Read();
        var panel = FindTopPanel();
        MoveTo(panel == null ? null : FocusWithin(panel));
        if (panel == null)
        {
            return;
        }

        if (Input.WasPressed("Back"))
        {
            // Read before raising, since a handler may change the wiring.
            ConsumedBack = panel.BackPressed.IsConnected;
            panel.BackPressed.Raise();
        }
        else if (Current != null && Input.WasPressed("Confirm"))
        {
            Confirm(Current, panel);
        }
        else if (Current != null && step != default)
        {
            Step(Current, panel, step);
        }
    }

    private static bool Holds(FocusPanel panel, Control? control) =>
        control != null && control.CanBeFocused && control.Owner.IsWithin(panel.Owner);

    /// <summary>
    /// Keeps the last focus while it is usable. If it is live but can't be focused, say a button
    /// just disabled, the nearest control on the screen takes over; if it is gone, the panel starts
    /// afresh.
    /// </summary>
    private static Control? FocusWithin(FocusPanel panel) =>
        Holds(panel, panel.LastFocus) ? panel.LastFocus
        : panel.LastFocus != null && panel.LastFocus.IsLive ? FocusSearch.Nearest(panel, panel.LastFocus)
        : Holds(panel, panel.FirstFocus) ? panel.FirstFocus
        : FocusSearch.First(panel);

    private void FollowDevice()
    {
        if (Input.PointerDelta != default || Input.WasPressed(Key.MouseLeft) || Input.Touches.Count > 0)
        {
            IsVisible = false;
        }
        else if (Input.WasAnyKeyPressed && Input.LastDevice == InputDevice.Pad && Current == null)
        {
            IsVisible = true;
        }
    }

    private void Confirm(Control control, FocusPanel panel)
    {
        // Worked out before Show, which makes the focus visible. A hidden focus is pressed at once
        // only on the panel's first focus; elsewhere the first press just reveals it.
        var isExpected = IsVisible || control == panel.FirstFocus;
        Show(control);
        if (isExpected)
        {
            control.Confirm();
        }
    }

    private void Step(Control control, FocusPanel panel, Vector2 direction)
    {
        // The control gets the step first, and the focus moves on only if Nudge returns false. A
        // step while the focus is hidden only shows it.
        if (IsVisible && !control.Nudge(direction) && FocusSearch.Neighbour(panel, control, direction) is Control next)
        {
            MoveTo(control = next);
        }

        Show(control);
    }

    private void Show(Control control)
    {
        IsVisible = true;
        // Goes through nested views from the inside out, so that each one reveals the control.
        for (var view = control.ViewAbove; view != null; view = view.ViewAbove)
        {
            view.Reveal(control.Rect);
        }
    }
}
