namespace Brightmoor.Engine;

/// <summary>
/// Scalar helpers. Every <c>Lerp</c> and <c>Slerp</c> of this class clamps its amount to 0..1, which those of
/// <c>System.Numerics</c> do not.
/// </summary>
public static partial class Maths
{
    public const float DegreesToRadians = MathF.PI / 180f;
    public const float RadiansToDegrees = 180f / MathF.PI;

    /// <summary>The length below which a vector has no direction.</summary>
    public const float TinyLength = 1e-5f;

    /// <summary>Never throws: where the limits cross, a value below <paramref name="min"/> still gives it.</summary>
    public static float Clamp(float value, float min, float max) =>
        value < min ? min
        : value > max ? max
        : value;

    /// <inheritdoc cref="Clamp(float, float, float)"/>
    public static int Clamp(int value, int min, int max) => value < min ? min : Math.Min(value, max);

    public static float Saturate(float value) => Clamp(value, 0f, 1f);

    /// <summary>-1 below zero, otherwise 1: zero counts as positive.</summary>
    public static float Sign(float value) => value < 0f ? -1f : 1f;

    /// <summary>Rounds half to even.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilingToInt(float value) => (int)MathF.Ceiling(value);

    public static bool NearlyEqual(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8f * float.Epsilon);

    public static float Lerp(float from, float to, float amount) => LerpUnclamped(from, to, Saturate(amount));

    public static float LerpUnclamped(float from, float to, float amount) => from + (to - from) * amount;

    /// <summary>Where the value lies between the two, from 0 to 1; 0 when they are equal.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0f : Saturate((value - from) / (to - from));

    /// <summary>Eases an amount from 0 to 1 in and out.</summary>
    public static float Smooth(float amount)
    {
        amount = Saturate(amount);
        return amount * amount * (3f - 2f * amount);
    }

    public static float SmoothLerp(float from, float to, float amount) => LerpUnclamped(from, to, Smooth(amount));

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + Sign(to - from) * maxStep;

    /// <summary>Wraps a value into 0..length, negative ones too.</summary>
    public static float Wrap(float value, float length) =>
        Clamp(value - MathF.Floor(value / length) * length, 0f, length);

    /// <summary>Runs from 0 to the length and back again as the value grows.</summary>
    public static float Bounce(float value, float length) => length - MathF.Abs(Wrap(value, length * 2f) - length);

    /// <summary>The shortest turn between two angles, from -180 to 180 degrees.</summary>
    public static float ShortestTurn(float fromDegrees, float toDegrees)
    {
        var turn = Wrap(toDegrees - fromDegrees, 360f);
        return turn > 180f ? turn - 360f : turn;
    }

    public static float LerpAngle(float fromDegrees, float toDegrees, float amount) =>
        fromDegrees + ShortestTurn(fromDegrees, toDegrees) * Saturate(amount);

    public static float MoveTowardsAngle(float fromDegrees, float toDegrees, float maxStep)
    {
        var turn = ShortestTurn(fromDegrees, toDegrees);
        return MathF.Abs(turn) <= maxStep ? toDegrees : fromDegrees + Sign(turn) * maxStep;
    }

    /// <summary>One step of a critically damped spring that settles in about the given time and never overshoots.</summary>
    public static float Spring(
        float from,
        float to,
        ref float velocity,
        float settleTime,
        float deltaTime,
        float maxSpeed = float.PositiveInfinity
    )
    {
        var speed = new Vector3(velocity, 0f, 0f);
        var result = Spring(
            new Vector3(from, 0f, 0f),
            new Vector3(to, 0f, 0f),
            ref speed,
            settleTime,
            deltaTime,
            maxSpeed
        );
        velocity = speed.X;
        return result.X;
    }

    public static float SpringAngle(
        float fromDegrees,
        float toDegrees,
        ref float velocity,
        float settleTime,
        float deltaTime
    ) => Spring(fromDegrees, fromDegrees + ShortestTurn(fromDegrees, toDegrees), ref velocity, settleTime, deltaTime);
}
