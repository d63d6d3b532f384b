namespace Brightmoor.Engine.Physics;

/// <summary>A region of the world to look for colliders in.</summary>
public readonly struct Volume
{
    private readonly Convex shape;

    private Volume(Convex shape) => this.shape = shape;

    public static Volume Sphere(Vector3 center, float radius) => new(Convex.Sphere(center, radius));

    public static Volume Box(Vector3 center, Vector3 halfSize, Quaternion? rotation = null) =>
        new(Convex.Box(center, halfSize, rotation ?? Quaternion.Identity));

    /// <summary>The two points are the centres of its round ends.</summary>
    public static Volume Capsule(Vector3 from, Vector3 to, float radius) =>
        new(Convex.Capsule((from + to) / 2f, (to - from) / 2f, radius));

    /// <summary>Whether any collider overlaps it. With no mask, every layer but <see cref="Layers.IgnoredByRays"/> counts.</summary>
    public bool IsOccupied(LayerMask? mask = null, bool hitTriggers = true)
    {
        using var found = Search(mask, hitTriggers, most: 1);
        return found.Items.Count > 0;
    }

    /// <summary>Writes as many of the overlapping colliders as fit, and returns their number.</summary>
    public int Overlaps(Span<Collider> buffer, LayerMask? mask = null, bool hitTriggers = true)
    {
        using var found = Search(mask, hitTriggers, buffer.Length);
        found.Items.CopyTo(buffer);
        return found.Items.Count;
    }

    /// <summary>Replaces the list's contents with all overlapping colliders, and returns it.</summary>
    public List<Collider> AllOverlaps(List<Collider> into, LayerMask? mask = null, bool hitTriggers = true)
    {
        using var found = Search(mask, hitTriggers, int.MaxValue);
        into.Clear();
        into.AddRange(found.Items);
        return into;
    }

    private ScratchList<Collider> Search(LayerMask? mask, bool hitTriggers, int most)
    {
        var (simulation, layers, bounds) = (PhysicsScene.Current, mask ?? LayerMask.Queryable, shape.Bounds);
        using var nearby = ScratchList<Fixture>.Borrow();
        if (shape.IsAllFinite)
        {
            simulation.Solids.Collect(bounds, nearby.Items);
            if (hitTriggers)
            {
                simulation.Triggers.Collect(bounds, nearby.Items);
            }
        }

        var found = ScratchList<Collider>.Borrow();
        foreach (var fixture in nearby.Items)
        {
            if (found.Items.Count < most && layers.Contains(fixture.Layer) && fixture.Figure.Overlaps(shape))
            {
                found.Items.Add(fixture.Collider);
            }
        }

        return found;
    }
}
