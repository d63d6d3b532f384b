namespace Brightmoor.Engine;

/// <summary>Where a host, or a script, reports what the player does. It all takes effect at the start of the next frame.</summary>
public sealed class InputFeed
{
    internal InputFeed() { }

    internal Queue<(Key Key, float Strength)> KeyChanges { get; } = new();

    internal Queue<(string Button, bool IsHeld)> ScreenButtonChanges { get; } = new();

    internal Queue<(long Finger, Vector2 Position, bool IsDown)> TouchChanges { get; } = new();

    internal Vector2 PointerPosition { get; private set; }

    internal Vector2 MouseTravel { get; set; }

    internal Vector2 WheelTravel { get; set; }

    public void Press(Key key) => SetStrength(key, 1f);

    public void Release(Key key) => SetStrength(key, 0f);

    /// <summary>From 0 to 1.</summary>
    public void SetStrength(Key key, float strength) => KeyChanges.Enqueue((key, strength));

    public void TiltLeftStick(Vector2 tilt) => Tilt(Key.PadLeftStickUp, tilt);

    public void TiltRightStick(Vector2 tilt) => Tilt(Key.PadRightStickUp, tilt);

    /// <summary>Puts the pointer at a pixel, counted from the bottom left.</summary>
    public void PlacePointer(Vector2 position) => PointerPosition = position;

    /// <summary>Moves the mouse by so many counts, Y up, without moving the pointer.</summary>
    public void MoveMouse(Vector2 counts) => MouseTravel += counts;

    /// <summary>In notches; a positive Y is away from the player.</summary>
    public void Scroll(Vector2 notches) => WheelTravel += notches;

    public void SetTouch(long finger, Vector2 position, bool isDown) =>
        TouchChanges.Enqueue((finger, position, isDown));

    // A stick's keys stand in the order up, down, left, right.
    private void Tilt(Key up, Vector2 tilt)
    {
        ReadOnlySpan<float> strengths = [tilt.Y, -tilt.Y, -tilt.X, tilt.X];
        for (var direction = 0; direction < strengths.Length; direction++)
        {
            SetStrength(up + direction, Maths.Saturate(strengths[direction]));
        }
    }
}
