/*
 * Keeps an object's pose and its simulated twin's in step in both directions. Refresh carries
 * changed settings and poses set by hand into the twin, RecordStep keeps the poses before and
 * after a step, and Show writes a pose blended from those two back to the object. The shared field
 * seen tells the two directions apart, so each write to the object has to update it. The twin
 * exists only between OnEnable and OnDisable.
 */
namespace Brightmoor.Engine.Physics;

// The object's pose and the twin's follow each other. Whatever differs from the pose last seen here was set by hand.
public sealed partial class PhysicsBody
{
    private (Vector3 Position, Quaternion Rotation) seen;
    private (Vector3 Position, Quaternion Rotation) previous;
    private (Vector3 Position, Quaternion Rotation) latest;
    private (Vector3 Position, Quaternion Rotation) shown;

    /// <summary>
    /// Counts the objects above this one, with or without bodies: 0 at the root, 2 for a
    /// grandchild.
    /// </summary>
    internal int Depth { get; private set; }

    internal override void Refresh()
    {
        if (Twin!.Settings != Settings)
        {
            // Has to be read before Configure hands the twin the new settings.
            var changesKind = Twin.IsKinematic != IsKinematic;
            Twin.Configure(Settings);
            if (changesKind)
            {
                Teleport(Twin.Position, Twin.Rotation);
            }
        }

        var pose = (Owner.Position, Owner.Rotation);
        if (pose == seen)
        {
            return;
        }

        if (Accepts(pose.Position.IsAllFinite && pose.Rotation.IsAllFinite, "position"))
        {
            TakeOver(pose.Position, pose.Rotation);
        }
        else
        {
            // A pose that isn't finite never reaches the twin; the object gets its last simulated
            // pose back.
            Write(latest);
        }
    }

    internal void RecordStep()
    {
        (previous, latest) = (latest, (Twin!.Position, Twin.Rotation));
        var travel = latest.Position - previous.Position;
        if (!IsContinuous || travel == Vector3.Zero)
        {
            return;
        }

        foreach (var fixture in Twin.Fixtures)
        {
            if (fixture.Figure.IsConvex)
            {
                // The twin has already moved, so the shape is set back first: going from x = 2 to
                // 5, it is moved by -3 and swept 3 forward.
                Scene.Triggers.NotePath(
                    fixture,
                    Sweep.Of(fixture.Figure.Shape.MovedBy(-travel), travel, travel.Length())
                );
            }
        }
    }

    internal void Show(float blend)
    {
        var pose = latest;
        if (IsInterpolated && blend < 1f && previous != latest)
        {
            // With a blend of 0.25, a step from x = 2 to 4 shows 2.5.
            pose.Position = Maths.Lerp(previous.Position, latest.Position, blend);
            pose.Rotation = Maths.Lerp(previous.Rotation, latest.Rotation, blend);
        }

        // Being stale here means that a body above has just dragged it along, which only a kinematic one puts up with.
        if (pose != shown || (IsStale && !IsKinematic))
        {
            Write(pose);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var isFinite = Accepts(Owner.Position.IsAllFinite && Owner.Rotation.IsAllFinite, "position");
        // If the pose isn't finite, seen differs from the object's, so the next Refresh overwrites
        // it with latest.
        seen =
            previous =
            shown =
            latest =
                isFinite ? (Owner.Position, Owner.Rotation) : (Vector3.Zero, Quaternion.Identity);
        Twin = Scene.Simulation.AddBody(Settings, latest.Position, latest.Rotation);
        (Twin.Velocity, Twin.AngularVelocity) = IsKinematic ? default : keptVelocity;
        // OnDisable doesn't refill this, so a body enabled again starts at rest unless a velocity
        // was set meanwhile.
        keptVelocity = default;
        MeasureDepth();
        Scene.Add(this);
        InvalidateColliders();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Scene.Remove(this);
        Scene.Simulation.RemoveBody(Twin!);
        Twin = null;
        InvalidateColliders();
    }

    protected override void OnParentChanged()
    {
        base.OnParentChanged();
        MeasureDepth();
        Scene.InvalidateOrder();
    }

    private void MeasureDepth()
    {
        Depth = 0;
        for (var above = Owner.Parent; above != null; above = above.Parent)
        {
            Depth++;
        }
    }

    private void InvalidateColliders()
    {
        using var colliders = ScratchList<Collider>.Borrow();
        foreach (var collider in Owner.GetAllBelow(into: colliders.Items))
        {
            collider.Invalidate();
        }
    }

    /// <summary>Takes over only what was set, so that turning an interpolated object doesn't also hold it back.</summary>
    private void TakeOver(Vector3 position, Quaternion rotation)
    {
        // Teleport overwrites previous, which is still needed here. Say an object shown at x =
        // 0.5, between 0 and 1, is only turned: the twin stays at 1 and previous at 0, so the
        // glide goes on.
        var earlier = previous;
        var (isMoved, isTurned) = (position != seen.Position, rotation != seen.Rotation);
        Teleport(isMoved ? position : latest.Position, isTurned ? rotation : latest.Rotation);
        previous.Position = isMoved ? position : earlier.Position;
        seen = shown = (position, rotation);
    }

    private void Teleport(Vector3 position, Quaternion rotation)
    {
        Scene.Simulation.Teleport(Twin!, position, rotation);
        previous = latest = (Twin!.Position, Twin.Rotation);
    }

    private void Write((Vector3 Position, Quaternion Rotation) pose)
    {
        // Reading the pose back keeps any difference from what was written from passing for a
        // change by hand.
        Owner.SetPose(pose.Position, pose.Rotation);
        (shown, seen) = (pose, (Owner.Position, Owner.Rotation));
    }
}
