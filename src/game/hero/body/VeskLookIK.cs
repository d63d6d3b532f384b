/*
 * Keeps the claims on the hero's gaze sorted by priority and bends his neck and head towards the
 * winner. Initialize must come first, since it finds the bones and subscribes to cutscenes.
 * UpdateIK must then run after the animation has posed the bones, because it blends from the
 * rotations it finds there. Claimants keep the LookPriority that RegisterLookTarget returns and
 * write their weight and position into it. Two smoothings are layered: _lookWeight eases the whole
 * effect in and out, and each Joint eases its own turn.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brightmoor.Game;

/// <summary>Turns the hero's neck and head, after they were animated, towards whatever has most claim on his gaze.</summary>
public sealed class VeskLookIK
{
    private const float LeastWeight = 0.001f;
    private const float RiseRate = 5f;
    private const float FallRate = 2f;

    public bool enabled = true;

    /// <summary>How fast the head follows, a second.</summary>
    public float smooth = 5f;
    public float maxYaw = 60f;
    public float maxPitch = 40f;
    public float neckRatio = 0.3f;
    public float headRatio = 0.7f;

    private readonly List<LookPriority> activeLookTargets = [];
    private VeskController vesk = null!;
    private SceneObject chestBone = null!;
    private Joint neckBone = null!;
    private Joint headBone = null!;
    private SceneObject? _cutsceneLookTarget;
    private float _lookWeight;
    private bool _lookOnce;

    /// <summary>Raised each frame, once the head is where it will be drawn.</summary>
    public event Action? OnPostUpdate;

    /// <summary>What he looks at during a cutscene, whatever else claims his gaze.</summary>
    public SceneObject? SetCutsceneLookTarget
    {
        set => _cutsceneLookTarget = value;
    }

    public void Initialize(VeskController controller)
    {
        vesk = controller;
        chestBone = vesk.Animator.Bone(HumanBone.UpperChest)!;
        // A Joint records the bone's local rotation as it is now, and that becomes the neutral
        // pose from which looks are measured.
        neckBone = new Joint(vesk.Animator.Bone(HumanBone.Neck)!);
        headBone = new Joint(vesk.Animator.Bone(HumanBone.Head)!);
        // Removing first keeps a repeated call with the same controller from subscribing twice.
        vesk.onCutscene -= SetCutsceneMode;
        vesk.onCutscene += SetCutsceneMode;
    }

    public LookPriority RegisterLookTarget(
        string name,
        int priority,
        float initialWeight = 0f,
        Vector3 initialLook = default,
        float individualSmooth = 0f
    )
    {
        var target = new LookPriority
        {
            name = name,
            weight = initialWeight,
            lookPosition = initialLook,
            smooth = individualSmooth,
        };
        activeLookTargets.Add(target);
        UpdatePriorityOrder(target, priority);
        return target;
    }

    /// <summary>
    /// Change a priority through here rather than on the target, because TryGetBestTarget depends
    /// on the list being sorted in ascending order.
    /// </summary>
    public void UpdatePriorityOrder(LookPriority target, int newPriority)
    {
        target.priority = newPriority;
        activeLookTargets.Sort();
    }

    /// <summary>
    /// Null removes nothing, as the list holds no nulls.
    /// </summary>
    public void UnregisterLookTarget(LookPriority? target) => activeLookTargets.RemoveAll(other => other == target);

    /// <summary>Gives the head back to the animation at once.</summary>
    public void ResetAll()
    {
        activeLookTargets.ForEach(static target => target.weight = 0f);
        _lookWeight = 0f;
    }

    public void SetCutsceneMode(bool mode)
    {
        // Happens on entering and on leaving. Claims stay registered but have no pull until their
        // owners raise the weights again.
        ResetAll();
        if (!mode)
        {
            _cutsceneLookTarget = null;
        }
    }

    public void UpdateIK(bool localEnable)
    {
        var (point, weight, rate) = (Vector3.Zero, 0f, smooth);
        if (enabled && localEnable && TryGetBestTarget(out var target))
        {
            (point, weight, rate) = (target.lookPosition, target.weight, target.smooth > 0f ? target.smooth : smooth);
        }

        // Applies even when the look is disabled by either flag. It replaces the point and the
        // weight but keeps the rate chosen above.
        if (vesk.state.cutsceneMode && _cutsceneLookTarget != null)
        {
            (point, weight) = (_cutsceneLookTarget.Position, 1f);
        }

        // A full rise takes 0.2 seconds and a full fall 0.5.
        var change = (weight > _lookWeight ? RiseRate : FallRate) * Clock.Delta;
        _lookWeight = Maths.MoveTowards(_lookWeight, weight, change);
        if (_lookWeight > 0f)
        {
            // With nothing left to look at, the head lets go from where it is instead of seeking the world's origin.
            TurnTowards(point, weight > 0f ? rate * Clock.Delta : 0f);
        }

        _lookOnce = _lookWeight > 0f;
        OnPostUpdate?.Invoke();
    }

    private bool TryGetBestTarget([NotNullWhen(true)] out LookPriority? best)
    {
        // Searching from the end finds the highest priority first. Idle claims are passed over:
        // with priority 5 at weight 0 and priority 1 at weight 0.8, the second wins.
        best = activeLookTargets.FindLast(static target => target.weight > LeastWeight);
        return best != null;
    }

    private void TurnTowards(Vector3 point, float step)
    {
        // After a rest the smoothed rotations are left over from the previous look, and starting
        // from them would make the head jump.
        if (!_lookOnce)
        {
            neckBone.StartFromAnimation();
            headBone.StartFromAnimation();
        }

        // Measured in the chest's space, so the limits hold relative to the body. A local
        // direction of (1, 0, 0) gives a yaw of 90, held to 60. Clamping Y keeps a rounding error
        // from making Asin return NaN.
        var direction = chestBone.DirectionToLocal((point - headBone.Node.Position).Normalized);
        var yaw = MathF.Atan2(direction.X, direction.Z) * Maths.RadiansToDegrees;
        var pitch = -MathF.Asin(Maths.Clamp(direction.Y, -1f, 1f)) * Maths.RadiansToDegrees;
        var look = Quaternion.FromEuler(Maths.Clamp(pitch, -maxPitch, maxPitch), Maths.Clamp(yaw, -maxYaw, maxYaw), 0f);
        // With the default ratios, a yaw of 60 gives the neck 18 degrees and the head 42.
        neckBone.Turn(look, neckRatio, step, _lookWeight);
        headBone.Turn(look, headRatio, step, _lookWeight);
    }

    /// <summary>A bone that takes a share of the look.</summary>
    private sealed class Joint(SceneObject node)
    {
        private readonly Quaternion initial = node.LocalRotation;
        private Quaternion smoothed;

        public SceneObject Node => node;

        public void StartFromAnimation() => smoothed = node.LocalRotation;

        public void Turn(Quaternion look, float share, float step, float weight)
        {
            // Kept apart from the bone, which the animation poses anew. A step of 0 leaves it as
            // it was, so that only the weight fades the look.
            smoothed = Maths.Slerp(smoothed, Maths.Slerp(initial, initial * look, share), step);
            node.LocalRotation = Maths.Slerp(node.LocalRotation, smoothed, weight);
        }
    }
}
