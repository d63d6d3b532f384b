namespace Brightmoor.Game;

/// <summary>Shortcuts on vectors, and on pairs that stand for a range.</summary>
public static class Vector3Extensions
{
    public static readonly Vector3 OneZeroOne = new(1f, 0f, 1f);

    public static Vector3 X0Z(this Vector3 vector) => vector.Flat;

    public static Vector3 X0Z_Normalize(this Vector3 vector) => vector.Flat.Normalized;

    public static Vector3 SetX(this Vector3 vector, float value) => vector with { X = value };

    public static Vector3 SetY(this Vector3 vector, float value) => vector with { Y = value };

    /// <summary>From X to Y, both included.</summary>
    public static float Random(this Vector2 range) => Rng.Shared.Range(range.X, range.Y);

    /// <summary>From X up to, but not including, Y.</summary>
    public static int Random(this Int2 range) => Rng.Shared.Range(range.X, range.Y);
}
