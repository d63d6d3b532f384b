/*
 * Each frame finds the colliders overlapping the capsule, picks the one it has sunk into deepest
 * and moves the mover a small step along the way out, so a deep overlap is undone over several
 * frames.
 */
namespace Brightmoor.Game;

/// <summary>Eases a mover out of whatever a capsule of its own has sunk into deepest.</summary>
public sealed class MoverOverlapFix : Component
{
    /// <summary>
    /// Shared by all instances, so its contents count only within one WayOut call; overlaps beyond
    /// eight do not fit.
    /// </summary>
    private static readonly Collider[] overlapBuffer = new Collider[8];

    public LayerMask collisionMask;
    public Mover motor = null!;
    public CapsuleCollider capsuleCollider = null!;

    /// <summary>In metres a second.</summary>
    public float speed = 1f;

    /// <summary>Whether the mover was corrected in this frame.</summary>
    public bool isColliding { get; private set; }

    protected override void OnFrame()
    {
        // The step ignores the depth: at speed 1 and a frame of 0.02 s it is 2 cm.
        var step = WayOut() * (speed * Clock.Delta);
        isColliding = step != Vector3.Zero;
        if (isColliding)
        {
            motor.Move(step);
        }
    }

    private Vector3 WayOut()
    {
        var (wayOut, deepest) = (Vector3.Zero, 0f);
        var count = CapsuleVolume().Overlaps(overlapBuffer, collisionMask, hitTriggers: false);
        foreach (var other in overlapBuffer.AsSpan(0, count))
        {
            if (
                other.Owner != capsuleCollider.Owner
                && capsuleCollider.Penetrates(other, out var direction, out var depth)
                && depth > deepest
            )
            {
                (wayOut, deepest) = (direction, depth);
            }
        }

        return wayOut.Normalized;
    }

    private Volume CapsuleVolume()
    {
        var node = capsuleCollider.Owner;
        var center = node.PointToWorld(capsuleCollider.Center);
        var radius = capsuleCollider.Radius * MathF.Max(node.WorldScale.X, node.WorldScale.Z);
        // From the centre to the middle of an end cap: height 2 and radius 0.5 give 0.5. A capsule
        // shorter than its own width gives 0, a sphere.
        var halfSegment = node.Up * MathF.Max(capsuleCollider.Height / 2f - radius, 0f);
        return Volume.Capsule(center - halfSegment, center + halfSegment, radius);
    }
}
