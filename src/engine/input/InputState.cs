/*
 * Turns the changes queued in Feed into the state that Input reads. In the input phase BeginFrame
 * clears the last frame's presses and releases, drains the queues, and then deals with focus and
 * the pointer. Key strengths decide which keys are held; those keys, through Table, and the
 * on-screen holds decide the named buttons. Axis reads the strengths themselves, so it also sees
 * tilts too slight to hold a key.
 */
namespace Brightmoor.Engine;

/// <summary>This frame's input, made from what was fed in since the last.</summary>
internal sealed class InputState : EngineService
{
    /// <summary>The strength from which a trigger or a stick's direction counts as held.</summary>
    private const float HoldingStrength = 0.4f;

    /// <summary>
    /// Key values index the arrays below, so they must lie from zero up to one less than this
    /// count.
    /// </summary>
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly float[] strengths = new float[KeyCount];
    private readonly ButtonState[] keys = [.. Enumerable.Range(0, KeyCount).Select(_ => new ButtonState())];
    private readonly Dictionary<string, ButtonState> buttons = [];
    private readonly HashSet<string> heldOnScreen = [];
    private readonly HashSet<string> unknownNames = [];
    private bool hadFocus = true;

    public InputState()
    {
        // Gives Table a value before anything can read it.
        Bind(InputTable.ForMenus());
        RunIn(FramePhase.Input, BeginFrame);
    }

    public InputFeed Feed { get; } = new();

    public InputTable Table { get; private set; } = null!;

    public TouchTracker Touch { get; } = new();

    public Dictionary<string, float> ScreenAxes { get; } = [];

    public InputDevice LastDevice { get; private set; }

    public bool WasAnyKeyPressed { get; private set; }

    public bool WantsPointerCaptured { get; set; }

    public bool IsPointerCaptured { get; private set; }

    public Vector2 PointerPosition { get; private set; }

    public Vector2 PointerDelta { get; private set; }

    public Vector2 MouseTravel { get; private set; }

    public Vector2 Wheel { get; private set; }

    public ButtonState this[Key key] => keys[(int)key];

    public ButtonState this[string button] => buttons.GetValueOrDefault(button) ?? Unknown(button);

    public void Bind(InputTable table)
    {
        // Names from earlier tables keep their states. A button that the new table lacks has no
        // keys, so the next refresh releases it unless it is held on screen.
        Table = table;
        foreach (var name in table.Buttons.Keys)
        {
            AddButton(name);
        }
    }

    public void AddButton(string name) => buttons.TryAdd(name, new ButtonState());

    public float Axis(string name)
    {
        if (name is "Mouse X" or "Mouse Y")
        {
            return (name == "Mouse X" ? MouseTravel.X : MouseTravel.Y) * Table.MouseScale;
        }

        // Without an on-screen value this leaves zero, to which the bound keys are added.
        var isOnScreen = ScreenAxes.TryGetValue(name, out var value);
        if (!Table.Axes.TryGetValue(name, out var binding))
        {
            if (!isOnScreen)
            {
                Unknown(name);
            }

            return value;
        }

        foreach (var (negative, positive) in binding.Pairs)
        {
            // Opposite keys held together cancel out.
            value += strengths[(int)positive] - strengths[(int)negative];
        }

        // Clamping comes first, so a key and a stick together count no more than one. With
        // UnitsPerSecond at 3 and a frame of 0.02 seconds, full tilt gives 0.06; when it is null
        // the factor is 1.
        return Maths.Clamp(value, -1f, 1f) * (binding.UnitsPerSecond * Clock.UnscaledDelta ?? 1f);
    }

    private ButtonState Unknown(string name)
    {
        // Add succeeds only the first time, so a name asked for every frame is logged once.
        if (unknownNames.Add(name))
        {
            Log.Warning($"The input table has no button or axis \"{name}\".");
        }

        // SetStrength never marks Key.None as held, so an unknown button reads as up.
        return this[Key.None];
    }

    private void BeginFrame()
    {
        WasAnyKeyPressed = false;
        foreach (var key in keys)
        {
            key.BeginFrame();
        }

        foreach (var button in buttons.Values)
        {
            button.BeginFrame();
        }

        ReadButtons();
        ReadTouches();
        // Runs after the queues are drained, so presses that arrived in the same frame are let go
        // too.
        if (hadFocus && !App.HasFocus)
        {
            ReleaseEverything();
        }

        // Must precede ReadPointer, which takes hadFocus as this frame's focus.
        hadFocus = App.HasFocus;
        ReadPointer();
    }

    private void ReadButtons()
    {
        while (Feed.KeyChanges.TryDequeue(out var change))
        {
            SetStrength(change.Key, change.Strength);
        }

        while (Feed.ScreenButtonChanges.TryDequeue(out var change))
        {
            heldOnScreen.Remove(change.Button);
            if (change.IsHeld)
            {
                heldOnScreen.Add(change.Button);
            }

            // Refreshed after each change, not once at the end, so that a press and release queued
            // together both show.
            RefreshButtons();
        }
    }

    private void ReadTouches()
    {
        if (Feed.TouchChanges.Count > 0)
        {
            // Comes after the keys, so touch wins when both changed in one frame.
            LastDevice = InputDevice.Touch;
        }

        Touch.BeginFrame(Feed.TouchChanges);
    }

    private void ReadPointer()
    {
        var wasCaptured = IsPointerCaptured;
        IsPointerCaptured = WantsPointerCaptured && hadFocus && !this[Key.LeftAlt].IsHeld && !this[Key.RightAlt].IsHeld;

        // What the mouse travelled while it was free must not turn the view when it is caught again.
        MouseTravel = IsPointerCaptured && !wasCaptured ? Vector2.Zero : Feed.MouseTravel;
        // Needs the previous position, so it is worked out before that is overwritten.
        PointerDelta = Feed.PointerPosition - PointerPosition;
        PointerPosition = Feed.PointerPosition;
        Wheel = Feed.WheelTravel;
        (Feed.MouseTravel, Feed.WheelTravel) = (Vector2.Zero, Vector2.Zero);
    }

    private void SetStrength(Key key, float strength)
    {
        // Stored before the early return: going from 0.5 to 0.9 leaves the key held, yet Axis must
        // see the new value.
        strengths[(int)key] = strength;
        var isHeld = strength >= HoldingStrength;
        if (key == Key.None || isHeld == this[key].IsHeld)
        {
            return;
        }

        this[key].Set(isHeld);
        RefreshButtons();
        if (isHeld)
        {
            LastDevice = key.Device;
            // Stick directions do not count as a key press here, though they do set LastDevice.
            WasAnyKeyPressed |= key < Key.PadLeftStickUp;
        }
    }

    private void RefreshButtons()
    {
        foreach (var (name, button) in buttons)
        {
            // Any one source is enough: releasing one of two held keys leaves the button down.
            var isHeld = heldOnScreen.Contains(name);
            foreach (var key in Table.Buttons.GetValueOrDefault(name, []))
            {
                isHeld |= this[key].IsHeld;
            }

            button.Set(isHeld);
        }
    }

    private void ReleaseEverything()
    {
        heldOnScreen.Clear();
        foreach (var name in ScreenAxes.Keys)
        {
            // Overwrites names already present; adding one inside this loop would break the
            // enumeration.
            ScreenAxes[name] = 0f;
        }

        for (var key = Key.None; (int)key < KeyCount; key++)
        {
            SetStrength(key, 0f);
        }

        // Needed even if no key was down, since a button held only on screen would otherwise stay
        // held.
        RefreshButtons();
        Touch.EndAll();
    }
}
