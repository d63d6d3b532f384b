namespace Brightmoor.Engine.UI;

/// <summary>A distance inwards from each edge of a rectangle. A single number converts to the same on all four.</summary>
public readonly record struct Insets(float Left, float Bottom, float Right, float Top)
{
    public Insets(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    public Vector2 Low => new(Left, Bottom);

    public Vector2 High => new(Right, Top);

    public Vector2 Total => Low + High;

    public static implicit operator Insets(float all) => new(all, all);

    public Rect Shrink(Rect area) => Rect.FromCorners(area.Min + Low, area.Max - High);
}
