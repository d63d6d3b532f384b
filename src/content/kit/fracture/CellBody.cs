namespace Brightmoor.Content;

/// <summary>A cell while a fracture is simulated: riding its solid until it is let go, then falling on its own.</summary>
public struct CellBody
{
    public Vector3 Position;
    public Quaternion Rotation;
    public Vector3 Velocity;
    public Vector3 Spin;
    public bool IsFree;

    /// <summary>Metres a second that it sinks into the ground once it lies still, as a heap settles into its dust.</summary>
    public float Settling;

    /// <summary>How far it has settled, in metres below where it would lie.</summary>
    public float Sunk;
}
