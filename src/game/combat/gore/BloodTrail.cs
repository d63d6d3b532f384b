namespace Brightmoor.Game;

/// <summary>A drag mark of blood, laid as a ribbon on the ground under a body.</summary>
public sealed class BloodTrail : ScorchTrail
{
    public SceneObject? Follow;

    /// <summary>Local to <see cref="Follow"/>.</summary>
    public Vector3 Offset;
    public float Length = 2f;
    public LayerMask Layer;
    public float UpdateInterval = 1f;

    private float timer;

    public void Detatch()
    {
        if (isEmitting)
        {
            isEmitting = false;
            Owner.Destroy(lifetime);
        }
    }

    protected override void OnPhysicsStep()
    {
        if (!isEmitting)
        {
            return;
        }

        timer += Clock.PhysicsStep;
        if (timer < UpdateInterval)
        {
            return;
        }

        timer = 0f;
        if (Follow != null && Casts.Ray(Follow.PointToWorld(Offset), Vector3.Down, out var hit, Length, Layer))
        {
            AddPoint(hit.Point, hit.Normal);
        }
    }
}
