namespace Brightmoor.Engine;

/// <summary>What the player does. Every answer stays the same for a whole frame.</summary>
public static class Input
{
    /// <summary>A key, a mouse button or a pad button went down in this frame.</summary>
    public static bool WasAnyKeyPressed => State.WasAnyKeyPressed;

    /// <summary>The device of the latest press, so that screens can show the right keys.</summary>
    public static InputDevice LastDevice => State.LastDevice;

    /// <summary>In pixels from the bottom left.</summary>
    public static Vector2 PointerPosition => State.PointerPosition;

    /// <summary>How far the free pointer moved since the last frame, in pixels.</summary>
    public static Vector2 PointerDelta => State.PointerDelta;

    /// <summary>In notches; a positive Y is away from the player.</summary>
    public static Vector2 Wheel => State.Wheel;

    public static ListView<Touch> Touches => new(State.Touch.Touches);

    /// <summary>The game's wish to hide the pointer and keep it in the window, as in play.</summary>
    public static bool WantsPointerCaptured
    {
        get => State.WantsPointerCaptured;
        set => State.WantsPointerCaptured = value;
    }

    /// <summary>Whether that wish is granted: not without focus, and not while Alt is held.</summary>
    public static bool IsPointerCaptured => State.IsPointerCaptured;

    private static InputState State => EngineService.Of<InputState>();

    public static void Bind(InputTable table) => State.Bind(table);

    public static bool IsHeld(string button) => State[button].IsHeld;

    public static bool WasPressed(string button) => State[button].WasPressed;

    public static bool WasReleased(string button) => State[button].WasReleased;

    public static bool IsHeld(Key key) => State[key].IsHeld;

    public static bool WasPressed(Key key) => State[key].WasPressed;

    public static bool WasReleased(Key key) => State[key].WasReleased;

    /// <summary>An axis of the table, never smoothed; or "Mouse X" or "Mouse Y", the movement since the last frame with Y up.</summary>
    public static float Axis(string name) => State.Axis(name);

    /// <summary>The key that feeds a button on a device, by default the one last used; none if there is none.</summary>
    public static Key KeyFor(string button, InputDevice? device = null)
    {
        var wanted = (device ?? LastDevice) == InputDevice.Pad ? InputDevice.Pad : InputDevice.KeyboardAndMouse;
        foreach (var key in State.Table.Buttons.GetValueOrDefault(button, []))
        {
            if (key.Device == wanted)
            {
                return key;
            }
        }

        return Key.None;
    }

    /// <summary>The keys that feed an axis on a device, by default the one last used; none if there are none.</summary>
    public static (Key Negative, Key Positive) KeysFor(string axis, InputDevice? device)
    {
        var wanted = (device ?? LastDevice) == InputDevice.Pad ? InputDevice.Pad : InputDevice.KeyboardAndMouse;
        if (State.Table.Axes.TryGetValue(axis, out var binding))
        {
            foreach (var pair in binding.Pairs)
            {
                if (pair.Negative.Device == wanted)
                {
                    return pair;
                }
            }
        }

        return (Key.None, Key.None);
    }

    /// <summary>The table bound last. A new one means that keys may have moved.</summary>
    public static InputTable Bindings => State.Table;

    /// <summary>Lets an on-screen control hold a button, from the next frame on. An unknown name adds a button.</summary>
    public static void SetScreenButton(string button, bool isHeld)
    {
        State.AddButton(button);
        State.Feed.ScreenButtonChanges.Enqueue((button, isHeld));
    }

    /// <summary>Lets an on-screen stick add to an axis. An unknown name adds an axis.</summary>
    public static void SetScreenAxis(string axis, float value) => State.ScreenAxes[axis] = value;
}
