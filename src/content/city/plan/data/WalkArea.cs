namespace Brightmoor.Content;

/// <summary>A convex piece of open, level ground for navigation.</summary>
public readonly record struct WalkArea(Rect Area, WalkGround Ground)
{
    /// <summary>Clockwise, seen from above.</summary>
    public Vector3[] Corners =>
        [new(Area.X, 0f, Area.Y), new(Area.X, 0f, Area.Max.Y), Area.Max.AtHeight(0f), new(Area.Max.X, 0f, Area.Y)];
}

/// <summary>
/// What a walk area is underfoot: the road, which people cross only at the crossings; a pavement, a crossing or a plaza;
/// or the open ground of parks, yards and the waterfront, where their footpaths and promenades run.
/// </summary>
public enum WalkGround
{
    Road,
    Pavement,
    Open,
}
