namespace Brightmoor.Content;

/// <summary>Where one prop stands. Its front (+Z) looks along the yaw, in degrees.</summary>
public readonly record struct PropPlacement(PropKind Kind, Vector3 Position, float Yaw, float Scale = 1f)
{
    public Quaternion Rotation => Quaternion.AboutAxis(Vector3.Up, Yaw);

    /// <summary>The ground that it needs to itself: a trunk's, not a crown's.</summary>
    public Rect Footprint => PlanGeometry.AroundTurned(Position.XZ, Yaw, Room);

    private Vector2 Room =>
        Kind switch
        {
            PropKind.Container => new(2.5f, 12f),
            PropKind.ParkedCar => new(2f, 5.4f),
            PropKind.Fence => new(3.9f, 0.2f),
            PropKind.Hedge => new(3.9f, 1f),
            PropKind.Bench => new(1.9f, 0.7f),
            PropKind.Dumpster => new(2.2f, 1.4f),
            PropKind.DeckChair => new(0.8f, 1.8f),
            _ => new(0.8f),
        };
}
