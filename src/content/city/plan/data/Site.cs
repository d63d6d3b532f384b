namespace Brightmoor.Content;

/// <summary>Where a landmark stands: the centre of its base, its yaw in degrees, and its room before turning.</summary>
public readonly record struct Site(SiteKind Kind, Vector3 Position, float Yaw, Vector2 Size)
{
    public Quaternion Rotation => Quaternion.AboutAxis(Vector3.Up, Yaw);

    /// <summary>The rectangle along the axes that holds the turned site.</summary>
    public Rect Footprint => PlanGeometry.AroundTurned(Position.XZ, Yaw, Size);
}
