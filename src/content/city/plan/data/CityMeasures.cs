namespace Brightmoor.Content;

/// <summary>The sizes, in metres, that the plan, the ground and the models must agree on.</summary>
public static class CityMeasures
{
    public const float Chunk = 150f;
    public const float StreetSpacing = 75f;
    public const float StreetWidth = 19f;
    public const float HalfStreet = StreetWidth / 2f;
    public const float BuildingCell = 8f;

    /// <summary>From the middle of a street, as are the three that follow.</summary>
    public const float LaneOffset = 1.7f;
    public const float ParkingOffset = 4.4f;
    public const float KerbOffset = 5.5f;
    public const float WalkOffset = 7.8f;

    public const float SeaLevel = -2f;
    public const float SeaBed = -14f;
    public const float BridgeLength = 100f;
    public const float RailHeight = 11f;
    public const float TrackLength = 25f;
    public const float BoundaryMargin = 300f;

    public static Int2 ChunkOf(Vector3 position) => Int2.Floor(position.XZ / Chunk);
}
