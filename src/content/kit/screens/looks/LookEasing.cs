namespace Brightmoor.Content;

/// <summary>How the looks of controls catch up with their state, also in a pause.</summary>
internal static class LookEasing
{
    private const float CloseEnough = 0.002f;

    public static float Towards(float from, float to) =>
        MathF.Abs(to - from) < CloseEnough
            ? to
            : Maths.Lerp(to, from, MathF.Exp(-Theme.EaseRate * Clock.UnscaledDelta));
}
