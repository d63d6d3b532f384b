namespace Brightmoor.Game;

/// <summary>Blends from the pose in which a cutscene left the hero back to his live animation, so that he doesn't pop.</summary>
public sealed class VeskLerpPose : DispatchedComponent
{
    private const float Idle = 10f;

    private SceneObject[] _bones = [];

    // The first is in the world's space, and the others in their parents'.
    private (Vector3 Position, Quaternion Rotation)[] _savedPose = [];
    private Vector3 _intended;
    private float _speed = 2f;
    private float _weight = Idle;
    private bool isEndPending;

    public event Action? OnLerpEnd;

    public void CacheBones(Animator animator)
    {
        _bones = [.. animator.Owner.SelfAndDescendants().Where(IsBone)];
        _savedPose = new (Vector3, Quaternion)[_bones.Length];
        _weight = Idle;
    }

    /// <summary>Brings the hero's root to where his body stands, and starts the blend.</summary>
    /// <param name="_smooth">Blends a second.</param>
    /// <param name="_intendedPos">Where the hips were meant to be; zero for where they are.</param>
    public void CaptureAndLerpPose(float _smooth, Vector3 _intendedPos = default)
    {
        if (_bones is not [var hips, ..])
        {
            return;
        }

        var (position, forward) = (hips.Position, hips.Forward);
        _savedPose[0] = (position, hips.Rotation);
        for (var bone = 1; bone < _bones.Length; bone++)
        {
            _savedPose[bone] = (_bones[bone].LocalPosition, _bones[bone].LocalRotation);
        }

        (_weight, _speed, isEndPending) = (0f, _smooth, true);
        _intended = _intendedPos.IsNear(Vector3.Zero) ? position : _intendedPos;
        var vesk = Owner.Require<VeskController>();
        vesk.SetPositionForced(position);
        vesk.SetRotationForced(Quaternion.Facing(forward.Flat.Normalized));
    }

    protected override void OnLateFrame()
    {
        if (_weight < 1f)
        {
            _weight += _speed * Clock.Delta;
            Blend();
        }
        else if (isEndPending)
        {
            isEndPending = false;
            OnLerpEnd?.Invoke();
        }
    }

    private static bool IsBone(SceneObject node) =>
        node.Name.Contains("rig:", StringComparison.Ordinal)
        && !node.Name.Contains("end", StringComparison.OrdinalIgnoreCase);

    private void Blend()
    {
        var hips = _bones[0];
        var start = _savedPose[0].Position + Owner.Position - _intended;
        hips.SetPose(
            Maths.Lerp(start, hips.Position, _weight),
            Maths.Lerp(_savedPose[0].Rotation, hips.Rotation, _weight)
        );
        for (var index = 1; index < _bones.Length; index++)
        {
            var (bone, saved) = (_bones[index], _savedPose[index]);
            bone.SetLocalPose(
                Maths.Lerp(saved.Position, bone.LocalPosition, _weight),
                Maths.Lerp(saved.Rotation, bone.LocalRotation, _weight)
            );
        }
    }
}
