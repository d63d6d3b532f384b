namespace Brightmoor.Game;

/// <summary>
/// Moves a body so that one of its bones meets a bone of another, late in the frame, after both have been animated.
/// The weight blends from the pose it had when the anchoring began to the anchored one, along an arc.
/// </summary>
public sealed class HumanoidBoneAnchor : DispatchedComponent
{
    /// <summary>Stands for the animator's own object rather than one of its bones.</summary>
    public const HumanBone AnimatorItself = (HumanBone)55;

    /// <summary>The body that is moved; its own animator when unset.</summary>
    public Animator? currentAnimator;

    /// <summary>The body that is followed.</summary>
    public Animator? targetAnimator;
    public HumanBone followerBoneType = HumanBone.Head;
    public HumanBone targetBoneType = HumanBone.RightHand;
    public float height;

    /// <summary>From 0, the start pose, to 1, the anchored pose.</summary>
    public float weight;

    /// <summary>In the target bone's space.</summary>
    public Vector3 positionOffset;

    /// <summary>Degrees, after the target bone's rotation.</summary>
    public Vector3 rotationOffset;

    private SceneObject? _followerBone;
    private SceneObject? _targetBone;
    private bool _isInitialized;
    private Vector3 _startPosition;
    private Quaternion _startRotation = Quaternion.Identity;

    public bool IsInitialized => _isInitialized;

    /// <summary>Takes the current pose as the start of the blend, and the weight back to 0.</summary>
    public void SetupAttachment(Animator? follower, Animator? target)
    {
        (_startPosition, _startRotation) = (Owner.Position, Owner.Rotation);
        (currentAnimator, targetAnimator) = (follower, target);
        RefreshBones();
        weight = 0f;
    }

    /// <summary>A missing animator leaves the anchor as it was; a missing bone leaves it idle.</summary>
    public void RefreshBones()
    {
        if (currentAnimator == null)
        {
            currentAnimator = Owner.Get<Animator>();
        }

        if (currentAnimator == null || targetAnimator == null)
        {
            return;
        }

        _followerBone = BoneOf(currentAnimator, followerBoneType);
        _targetBone = BoneOf(targetAnimator, targetBoneType);
        _isInitialized = _followerBone != null && _targetBone != null;
    }

    protected override void OnCreate()
    {
        if (currentAnimator != null && targetAnimator != null)
        {
            RefreshBones();
        }
    }

    protected override void OnLateFrame()
    {
        if (!_isInitialized || weight <= 0f || _followerBone == null || _targetBone == null)
        {
            return;
        }

        var desired = _targetBone.Rotation * Quaternion.FromEuler(rotationOffset);
        var goal = _targetBone.PointToWorld(positionOffset);
        var current = Owner.Rotation;
        Owner.Rotation = desired;
        var followerToRoot = Owner.Position - _followerBone.Position;
        Owner.Rotation = current;
        var blend = Maths.Saturate(weight);
        Owner.Position = Utilities.ParabolaLerp(_startPosition, goal + followerToRoot, height, blend);
        Owner.Rotation = Maths.Lerp(_startRotation, desired, blend);
    }

    internal static SceneObject? BoneOf(Animator animator, HumanBone bone) =>
        bone == AnimatorItself ? animator.Owner : animator.Bone(bone);
}
