namespace Brightmoor.Game;

/// <summary>
/// Carries its object towards a bone as its weight rises: along an arc of <see cref="height"/> from where it stood,
/// until at weight 1 it sits on the bone with the offsets.
/// </summary>
public sealed class TransformBoneAnchor : Component
{
    public float height = 2f;
    public Vector3 positionOffset;

    /// <summary>Degrees, on top of the bone's own rotation.</summary>
    public Vector3 rotationOffset;

    public float weight;

    private SceneObject? _target;
    private Vector3 _startPosition;
    private Quaternion _startRotation = Quaternion.Identity;

    public SceneObject? Target => _target;

    public void SetNewTarget(SceneObject? bone, float newWeight)
    {
        _target = bone;
        weight = newWeight;
        _startPosition = Owner.Position;
        _startRotation = Owner.Rotation;
    }

    protected override void OnLateFrame()
    {
        if (_target == null)
        {
            return;
        }

        var amount = Maths.Saturate(weight);
        var goal = _target.PointToWorld(positionOffset);
        var arc = 4f * amount * (1f - amount) * height;
        var rotation = _target.Rotation * Quaternion.FromEuler(rotationOffset);
        Owner.SetPose(
            Vector3.Lerp(_startPosition, goal, amount) + Vector3.Up * arc,
            Maths.Slerp(_startRotation, rotation, amount)
        );
    }
}
