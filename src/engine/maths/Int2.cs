/*
 * A whole-number pair that widens to Vector2 implicitly, while the way back is the explicit Floor,
 * which rounds down: -0.5 gives -1.
 */
namespace Brightmoor.Engine;

/// <summary>A grid cell, or a size in pixels.</summary>
public readonly record struct Int2(int X, int Y)
{
    public static implicit operator Vector2(Int2 value) => new(value.X, value.Y);

    public static Int2 operator +(Int2 a, Int2 b) => new(a.X + b.X, a.Y + b.Y);

    public static Int2 operator -(Int2 a, Int2 b) => new(a.X - b.X, a.Y - b.Y);

    public static Int2 Floor(Vector2 value) => new(Maths.FloorToInt(value.X), Maths.FloorToInt(value.Y));
}
