namespace Brightmoor.Content;

/// <summary>A convex piece of open, level ground for navigation.</summary>
public readonly record struct WalkArea(Rect Area, bool IsPavement)
{
    /// <summary>Clockwise, seen from above.</summary>
    public Vector3[] Corners =>
        [new(Area.X, 0f, Area.Y), new(Area.X, 0f, Area.Max.Y), Area.Max.AtHeight(0f), new(Area.Max.X, 0f, Area.Y)];
}
