namespace Brightmoor.Game;

/// <summary>Tells whether a body of some size would touch anything at a place, ahead of it or above it.</summary>
public sealed class HitCapsule : Component
{
    /// <summary>The forward check keeps this far clear of the floor.</summary>
    public const float HEIGHT_OFFSET_BOX = 0.2f;

    public float radius = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float height = 2f;

    /// <summary>Of its middle, along its object's up.</summary>
    public float offset;
    public LayerMask m_LayerMask;

    private float HalfSegment => height / 2f - radius;

    private Vector3 Top => Owner.Position + Owner.Up * (offset + HalfSegment);

    private Vector3 Bottom => Owner.Position + Owner.Up * (offset - HalfSegment);

    /// <summary>Moves its object to the place.</summary>
    public bool ForceCheck(Vector3 position)
    {
        Owner.Position = position;
        return Volume.Capsule(Top, Bottom, radius).IsOccupied(m_LayerMask);
    }

    /// <summary>Moves its object to the place, and keeps the layers.</summary>
    public bool ForceCheck(Vector3 position, LayerMask layers)
    {
        m_LayerMask = layers;
        return ForceCheck(position);
    }

    public bool ForceCheckForward(Vector3 position, Vector3 dir, float distance)
    {
        var ahead = dir.Normalized;
        var center = position + ahead * (distance / 2f - radius) + Vector3.Up * (offset + HEIGHT_OFFSET_BOX);
        var halfSize = new Vector3(radius, height / 2f - HEIGHT_OFFSET_BOX, distance / 2f);
        return Volume.Box(center, halfSize, Quaternion.Facing(ahead)).IsOccupied(m_LayerMask);
    }

    /// <summary>Moves its object to the place, and tells whether there is too little headroom to stand up.</summary>
    public bool ForceCheckUpward(Vector3 position)
    {
        Owner.Position = position;
        return Casts.Sphere(Bottom, radius, Vector3.Up, out _, Vector3.Distance(Bottom, Top), m_LayerMask);
    }
}
