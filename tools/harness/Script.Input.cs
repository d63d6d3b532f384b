namespace Brightmoor.Tools;

// The player's hands. A button's name stands for its key on the keyboard or mouse.
internal abstract partial class Script
{
    protected InputFeed Hands => Host.Input;

    /// <summary>Puts a key down, from the next frame on.</summary>
    protected void Press(Key key) => Hands.Press(key);

    protected void Press(string button) => Press(KeyOf(button));

    protected void Release(Key key) => Hands.Release(key);

    protected void Release(string button) => Release(KeyOf(button));

    /// <summary>Holds a key for one frame, and runs the frame of its release too.</summary>
    protected void Tap(Key key) => Hold(key, 1f / Host.FrameRate);

    protected void Tap(string button) => Tap(KeyOf(button));

    protected void Hold(Key key, float seconds, Action? eachFrame = null)
    {
        Press(key);
        Run(seconds, eachFrame);
        Release(key);
        Step();
    }

    protected void Hold(string button, float seconds, Action? eachFrame = null) =>
        Hold(KeyOf(button), seconds, eachFrame);

    /// <summary>Moves the mouse by so many counts, right and up, evenly over a time or else in one frame.</summary>
    protected void MoveMouse(float right, float up, float seconds = 0f)
    {
        var frames = Math.Max(FramesIn(seconds), 1);
        for (var frame = 0; frame < frames; frame++)
        {
            Hands.MoveMouse(new Vector2(right, up) / frames);
            Step();
        }
    }

    /// <summary>Moves the pointer to a pixel, counted from the bottom left.</summary>
    protected void PointAt(Vector2 pixel)
    {
        Hands.PlacePointer(pixel);
        Step();
    }

    protected void Click(Vector2 pixel)
    {
        PointAt(pixel);
        Tap(Key.MouseLeft);
    }

    protected void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        PointAt(from);
        Press(Key.MouseLeft);
        for (var frame = 0; frame <= frames; frame++)
        {
            PointAt(Maths.Lerp(from, to, (float)frame / frames));
        }

        Release(Key.MouseLeft);
        Step();
    }

    private static Key KeyOf(string button) =>
        Input.KeyFor(button, InputDevice.KeyboardAndMouse) is not Key.None and var key
            ? key
            : throw new ScriptFailure($"expected a key for the button \"{button}\"");
}
