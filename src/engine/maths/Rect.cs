namespace Brightmoor.Engine;

/// <summary>A rectangle along the axes, given by its lowest corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y) { }

    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size * 0.5f;

    public static Rect FromCorners(Vector2 min, Vector2 max) => new(min, max - min);

    public static Rect Centered(Vector2 center, Vector2 size) => new(center - size * 0.5f, size);

    /// <summary>The low edges are inside and the high edges outside, so that neighbours share no point.</summary>
    public bool Contains(Vector2 point) => Vector2.GreaterThanOrEqualAll(point, Min) && Vector2.LessThanAll(point, Max);

    public bool Overlaps(Rect other) => Vector2.LessThanAll(Min, other.Max) && Vector2.GreaterThanAll(Max, other.Min);

    /// <summary>This rectangle with a margin added on every side; a negative one shrinks it.</summary>
    public Rect Padded(float margin) => new(X - margin, Y - margin, Width + margin * 2f, Height + margin * 2f);

    public Rect Including(Rect other) => FromCorners(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>The area that both cover; it has no size when they are apart.</summary>
    public Rect Intersection(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        return FromCorners(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    /// <summary>The point at the given fractions of the width and height.</summary>
    public Vector2 PointAt(Vector2 fraction) => Min + Size * fraction;
}
