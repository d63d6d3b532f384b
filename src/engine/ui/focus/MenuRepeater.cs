namespace Brightmoor.Engine.UI;

/// <summary>Turns the menu axes into single steps, which repeat while a direction is held.</summary>
internal sealed class MenuRepeater
{
    private const float LeastTilt = 0.5f;
    private const float FirstRepeatSeconds = 0.4f;
    private const float RepeatSeconds = 0.1f;

    private Vector2 held;
    private float untilRepeat;

    /// <summary>This frame's step along one axis, or zero.</summary>
    public Vector2 Read()
    {
        var direction = Dominant(new Vector2(Input.Axis("MenuX"), Input.Axis("MenuY")));
        untilRepeat -= Clock.UnscaledDelta;
        if (direction == held && untilRepeat > 0f)
        {
            return default;
        }

        untilRepeat = direction == held ? RepeatSeconds : FirstRepeatSeconds;
        return held = direction;
    }

    private static Vector2 Dominant(Vector2 tilt) =>
        tilt.Length() < LeastTilt ? default
        : MathF.Abs(tilt.X) > MathF.Abs(tilt.Y) ? new Vector2(MathF.Sign(tilt.X), 0f)
        : new Vector2(0f, MathF.Sign(tilt.Y));
}
