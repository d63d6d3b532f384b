namespace Brightmoor.Game;

/// <summary>Moves its object's origin onto a bone, late in the frame, blending from where it was along an arc.</summary>
public sealed class TransformBoneAnchor : DispatchedComponent
{
    public SceneObject? targetBone;

    /// <summary>From 0, the start pose, to 1, on the bone.</summary>
    public float weight;
    public float height;

    /// <summary>In the bone's space.</summary>
    public Vector3 positionOffset;

    /// <summary>Degrees, after the bone's rotation.</summary>
    public Vector3 rotationOffset;

    private Vector3 _startPosition;
    private Quaternion _startRotation = Quaternion.Identity;
    private bool _isInitialized;

    /// <summary>Takes the current pose as the start of a new blend.</summary>
    public void SetNewTarget(SceneObject? newTarget, float initialWeight = 0f)
    {
        targetBone = newTarget;
        (_startPosition, _startRotation) = (Owner.Position, Owner.Rotation);
        weight = initialWeight;
        _isInitialized = newTarget != null;
    }

    protected override void OnStart()
    {
        _isInitialized = targetBone != null;
        (_startPosition, _startRotation) = (Owner.Position, Owner.Rotation);
    }

    protected override void OnLateFrame()
    {
        if (!_isInitialized || weight <= 0f || targetBone == null)
        {
            return;
        }

        var desired = targetBone.Rotation * Quaternion.FromEuler(rotationOffset);
        var goal = targetBone.PointToWorld(positionOffset);
        var blend = Maths.Saturate(weight);
        Owner.Position = Utilities.ParabolaLerp(_startPosition, goal, height, blend);
        Owner.Rotation = Maths.Slerp(_startRotation, desired, blend);
    }
}
