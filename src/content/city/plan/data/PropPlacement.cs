namespace Brightmoor.Content;

/// <summary>Where one prop stands. Its front (+Z) looks along the yaw, in degrees.</summary>
public readonly record struct PropPlacement(PropKind Kind, Vector3 Position, float Yaw, float Scale = 1f)
{
    public Quaternion Rotation => Quaternion.AboutAxis(Vector3.Up, Yaw);
}
