/*
 * Bends an animated figure's arms and legs towards goals that listeners set for the current pose.
 * Run first fills the goals from the animated hands and feet, then lets the listeners change them,
 * and only then solves the limbs. A listener that moves the hips does so at once, while the goals
 * stay where they were taken, so a weighted foot is pulled back to its place.
 */
namespace Brightmoor.Engine.Animation;

/// <summary>The goals of one pose. They begin at the animated hands and feet with no weight, and last for that pose alone.</summary>
public sealed class IkPass
{
    /// <summary>
    /// Indexed by the number of a Limb, as the goals are, so the rows must keep that enum's order.
    /// </summary>
    private static readonly (HumanBone Upper, HumanBone Lower, HumanBone End, Vector3 Bend)[] Chains =
    [
        (HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg, HumanBone.LeftFoot, Vector3.Forward),
        (HumanBone.RightUpperLeg, HumanBone.RightLowerLeg, HumanBone.RightFoot, Vector3.Forward),
        (HumanBone.LeftUpperArm, HumanBone.LeftLowerArm, HumanBone.LeftHand, Vector3.Back),
        (HumanBone.RightUpperArm, HumanBone.RightLowerArm, HumanBone.RightHand, Vector3.Back),
    ];

    private readonly LimbGoal[] goals = new LimbGoal[Chains.Length];

    internal IkPass(Animator animator) => Animator = animator;

    public Animator Animator { get; }

    /// <summary>The hips in the world. Moving them moves the whole body, before the limbs reach for their goals.</summary>
    public Vector3 BodyPosition
    {
        get => Hips.Position;
        set => Hips.Position = value;
    }

    public Quaternion BodyRotation
    {
        get => Hips.Rotation;
        set => Hips.Rotation = value;
    }

    /// <summary>
    /// Needs a rig with hips; Run itself doesn't, so only listeners that use the body properties
    /// depend on it.
    /// </summary>
    private SceneObject Hips => Animator.Bone(HumanBone.Hips)!;

    public ref LimbGoal this[Limb limb] => ref goals[(int)limb];

    internal void Run()
    {
        for (var limb = 0; limb < Chains.Length; limb++)
        {
            var end = Animator.Bone(Chains[limb].End);
            goals[limb] = end == null ? default : new LimbGoal { Position = end.Position, Rotation = end.Rotation };
        }

        Animator.Owner.Tell<IIkListener, IkPass>(this, Consult);
        for (var limb = 0; limb < Chains.Length; limb++)
        {
            Reach(limb);
        }
    }

    private static void Consult(IIkListener listener, IkPass pass)
    {
        if (listener is Component { Enabled: true })
        {
            listener.OnIk(pass);
        }
    }

    private void Reach(int limb)
    {
        var (goal, chain) = (goals[limb], Chains[limb]);
        var (upper, lower, end) = (Animator.Bone(chain.Upper), Animator.Bone(chain.Lower), Animator.Bone(chain.End));
        if (upper == null || lower == null || end == null)
        {
            return;
        }

        // The end is read after the listeners ran, so a weight blends from wherever the moved hips
        // have carried it: at 0.25, an end 2 m from its goal aims 0.5 m along.
        if (goal.PositionWeight > 0f && goal.Position.IsAllFinite)
        {
            var side = LimbSolver.BendSide(upper.Position, lower.Position, end.Position, upper.Rotation * chain.Bend);
            if (goal.Hint is { } hint)
            {
                side = Maths.Slerp(side, (hint - upper.Position).Normalized, goal.PositionWeight);
            }

            var target = Maths.Lerp(end.Position, goal.Position, goal.PositionWeight);
            var (upperTurn, lowerTurn) = LimbSolver.Solve(upper.Position, lower.Position, end.Position, target, side);
            // The lower turn was worked out for a limb whose upper bone has already turned, so
            // this order matters.
            upper.Rotation = upperTurn * upper.Rotation;
            lower.Rotation = lowerTurn * lower.Rotation;
        }

        // Comes last because turning the limb also turns its end.
        if (goal.RotationWeight > 0f && goal.Rotation.IsAllFinite)
        {
            end.Rotation = Maths.Slerp(end.Rotation, goal.Rotation, goal.RotationWeight);
        }
    }
}
