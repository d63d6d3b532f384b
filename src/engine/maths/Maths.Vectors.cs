/*
 * Blends and steps vectors and rotations towards a target. Lerp and Slerp take a fraction, while
 * MoveTowards and TurnTowards take the largest step allowed. Spring carries its motion in the
 * caller's velocity, which must be handed back unchanged on the next step. The vector forms of
 * Slerp and TurnTowards share TurnAxis.
 */
namespace Brightmoor.Engine;

public static partial class Maths
{
    public static Vector2 Lerp(Vector2 from, Vector2 to, float amount) => from + (to - from) * Saturate(amount);

    public static Vector3 Lerp(Vector3 from, Vector3 to, float amount) => from + (to - from) * Saturate(amount);

    public static Vector4 Lerp(Vector4 from, Vector4 to, float amount) => from + (to - from) * Saturate(amount);

    public static Quaternion Lerp(Quaternion from, Quaternion to, float amount) =>
        Quaternion.Lerp(from, to, Saturate(amount));

    public static Quaternion Slerp(Quaternion from, Quaternion to, float amount) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, Saturate(amount)));

    /// <summary>Turns the direction at an even rate and blends the length. Opposite vectors turn about some side axis.</summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float amount)
    {
        amount = Saturate(amount);
        var fromLength = from.Length();
        var toLength = to.Length();
        if (fromLength < TinyLength || toLength < TinyLength)
        {
            // With no direction at one end there is nothing to turn, so the blend runs straight.
            return Lerp(from, to, amount);
        }

        var turn = Quaternion.AboutAxis(TurnAxis(from, to), from.AngleTo(to) * amount);
        return turn * (from / fromLength) * LerpUnclamped(fromLength, toLength, amount);
    }

    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep) =>
        MoveTowards(new Vector3(from, 0f), new Vector3(to, 0f), maxStep).XY;

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var distance = Vector3.Distance(from, to);
        // The zero test keeps a negative step, which moves away from the target, from dividing 0
        // by 0.
        return distance == 0f || distance <= maxStep ? to : from + (to - from) / distance * maxStep;
    }

    public static Quaternion TurnTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = from.AngleTo(to);
        // With 90 degrees left and a limit of 30 the share is 1/3; Slerp clamps larger shares, so
        // it can't overshoot.
        return angle == 0f ? to : Slerp(from, to, maxDegrees / angle);
    }

    /// <summary>Turns a vector towards another's direction, keeping its length.</summary>
    public static Vector3 TurnTowards(Vector3 from, Vector3 to, float maxDegrees) =>
        Quaternion.AboutAxis(TurnAxis(from, to), MathF.Min(from.AngleTo(to), maxDegrees)) * from;

    /// <inheritdoc cref="Spring(float, float, ref float, float, float, float)"/>
    public static Vector3 Spring(
        Vector3 from,
        Vector3 to,
        ref Vector3 velocity,
        float settleTime,
        float deltaTime,
        float maxSpeed = float.PositiveInfinity
    )
    {
        if (deltaTime <= 0f)
        {
            return from;
        }

        settleTime = MathF.Max(settleTime, 1e-4f);
        var stiffness = 2f / settleTime;
        var decay = MathF.Exp(-stiffness * deltaTime);
        // Limits the pull, not the speed directly: a maxSpeed of 10 and a settleTime of 0.5 chase
        // a point at most 5 units away.
        var offset = (from - to).Limited(maxSpeed * settleTime);
        var drift = (velocity + stiffness * offset) * deltaTime;
        var result = from - offset + (offset + drift) * decay;
        // A positive dot product means the step went past the target, so it lands there and drops
        // its velocity.
        if (Vector3.Dot(to - from, result - to) > 0f)
        {
            velocity = Vector3.Zero;
            return to;
        }

        velocity = (velocity - stiffness * drift) * decay;
        return result;
    }

    internal static Vector3 TurnAxis(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from.Normalized, to.Normalized).Normalized;
        // Parallel vectors have a zero cross product; the side axis still lets opposite ones make
        // their half turn.
        return axis == Vector3.Zero ? from.Perpendicular : axis;
    }
}
