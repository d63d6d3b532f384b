namespace Brightmoor.Game;

// TODO: it refuses every hole.
/// <summary>A building that can be holed and brought down.</summary>
public sealed class SingleBuilding : Component
{
    public static Vector3 LAST_HOLE_BLOCK_START => Vector3.Zero;

    public bool isDestroyed => false;

    public bool MakeHole(Vector3 point, Vector3 normal, bool byVesk) => false;

    public bool MakeHole_Gradually(
        Vector3 point,
        Vector3 normal,
        float speed,
        out Vector3 center,
        float centerThreshold,
        bool byVesk
    )
    {
        center = Vector3.Zero;
        return false;
    }

    public Bounds localBounds => default;

    public void DestroyBuilding(bool pushOut, bool byVesk) { }
}
