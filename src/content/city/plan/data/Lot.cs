namespace Brightmoor.Content;

/// <summary>An ordinary building: the centre of its base, and the quarter turns that point its front (+Z) at a street.</summary>
public readonly record struct Lot(BuildingVariation Variation, Vector3 Position, int QuarterTurns, District District)
{
    public float Yaw => QuarterTurns * 90f;

    public Quaternion Rotation => Quaternion.AboutAxis(Vector3.Up, Yaw);

    public float Height => Variation.Size.Y;

    public Rect Footprint =>
        Rect.Centered(
            Position.XZ,
            QuarterTurns % 2 == 0 ? Variation.Size.XZ : new Vector2(Variation.Size.Z, Variation.Size.X)
        );
}
