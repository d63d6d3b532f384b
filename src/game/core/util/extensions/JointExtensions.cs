/*
 * Turns a wanted rotation and the starting one into a joint's target rotation. Each public method
 * forms the turn from target back to start, for local or world space, and the shared helper
 * re-expresses it in the joint's axes. Both starting rotations must be in the same space as their
 * targets.
 */
namespace Brightmoor.Game;

/// <summary>Drives a joint towards a plain rotation, which the joint wants inverted and in its own frame.</summary>
public static class JointExtensions
{
    public static void SetTargetRotationLocal(
        this PhysicsJoint joint,
        Quaternion targetLocalRotation,
        Quaternion startLocalRotation
    )
    {
        // A mismatch is only logged; the target is still set.
        if (joint.IsInWorldSpace)
        {
            Log.Error(
                "SetTargetRotationLocal should not be used with joints that are configured in world space. For world space joints, use SetTargetRotation.",
                joint
            );
        }

        SetTargetRotationInternal(joint, targetLocalRotation.Inverted * startLocalRotation);
    }

    public static void SetTargetRotation(
        this PhysicsJoint joint,
        Quaternion targetWorldRotation,
        Quaternion startWorldRotation
    )
    {
        if (!joint.IsInWorldSpace)
        {
            Log.Error(
                "SetTargetRotation must be used with joints that are configured in world space. For local space joints, use SetTargetRotationLocal.",
                joint
            );
        }

        SetTargetRotationInternal(joint, startWorldRotation * targetWorldRotation.Inverted);
    }

    private static void SetTargetRotationInternal(PhysicsJoint joint, Quaternion backToStart)
    {
        var forward = Vector3.Cross(joint.Axis, joint.SecondaryAxis);
        // The second cross product gives an up at right angles to the axis, even if SecondaryAxis
        // is not.
        var frame = Quaternion.Facing(forward, Vector3.Cross(forward, joint.Axis));
        joint.TargetRotation = frame.Inverted * backToStart * frame;
    }
}
