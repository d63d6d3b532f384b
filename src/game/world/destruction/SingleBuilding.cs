namespace Brightmoor.Game;

// TODO: it refuses every hole.
/// <summary>A building that can be holed and brought down.</summary>
public sealed class SingleBuilding : Component
{
    public int widthCount = 5;
    public int heightCount = 3;
    public int depthCount = 4;
    public Bounds localBounds = new(Vector3.Zero, new Vector3(5f, 3f, 4f));

    /// <summary>What lies in this local box stands on the roof.</summary>
    public Bounds propCheckBounds = new(Vector3.Zero, new Vector3(5f, 3f, 4f));
    public BoxCollider? boxCollider;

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

    public bool CheckInsideRooftop(Vector3 position) => propCheckBounds.Contains(Owner.PointToLocal(position));

    public void ResetDestruction() { }

    public void DestroyBuilding(bool pushOut, bool byVesk) { }
}
