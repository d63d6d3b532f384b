namespace Brightmoor.Game;

/// <summary>A round part of the world that means something to the population.</summary>
public sealed class ZoneInstance : Component
{
    /// <summary>How far above and below itself a flat zone looks for colliders.</summary>
    private const float ColumnReach = 1000f;

    public ZoneType zoneType;
    public float Radius = 100f;

    /// <summary>Heights don't count.</summary>
    public bool _2DMode;

    public enum ZoneType
    {
        HeatZone,
        NonPedestrian,
        NonVehicle,
        NonNPC,
    }

    public bool Contains(Vector3 position)
    {
        var offset = position - Owner.Position;
        return (_2DMode ? offset.Flat : offset).LengthSquared() <= Radius * Radius;
    }

    public Collider[] GetCollidersInZone(LayerMask mask)
    {
        var (center, reach) = (Owner.Position, Vector3.Up * ColumnReach);
        var volume = _2DMode ? Volume.Capsule(center + reach, center - reach, Radius) : Volume.Sphere(center, Radius);
        return [.. volume.AllOverlaps([], mask)];
    }
}
