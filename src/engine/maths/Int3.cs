/*
 * A whole-number triple that turns into a Vector3 implicitly, where components beyond 2^24 in size
 * can lose their last digits.
 */
namespace Brightmoor.Engine;

/// <summary>A cell of a grid in space.</summary>
public readonly record struct Int3(int X, int Y, int Z)
{
    public static implicit operator Vector3(Int3 value) => new(value.X, value.Y, value.Z);

    public static Int3 operator +(Int3 a, Int3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Int3 operator -(Int3 a, Int3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
}
