using static Brightmoor.Engine.Animation.HumanBone;

namespace Brightmoor.Content;

/// <summary>The mannequin's clips, and a graph that blends its gaits under a masked wave and an additive flinch.</summary>
public static class MannequinMoves
{
    public static MotionClip Idle { get; } =
        new ClipBaker("Idle", 2f).Looping().Poses(Mannequin.Skeleton, (time, pose) => Breathe(pose, time / 2f)).Bake();

    private const float WalkVigour = 0.45f;

    public static MotionClip Walk { get; } = Gait("Walk", seconds: 1f, WalkVigour);

    /// <summary>In metres: how far one cycle of the walk carries her.</summary>
    public static float WalkStride { get; } = Footwork(WalkVigour).Travel.Evaluate(1f);

    public static MotionClip Run { get; } = Gait("Run", seconds: 0.66f, vigour: 1f);

    private const float WaveSeconds = 1.6f;

    public static MotionClip Wave { get; } =
        new ClipBaker("Wave", WaveSeconds)
            .Poses(Mannequin.Skeleton, Waving)
            .Event("Greet", 0f)
            .Event("Farewell", WaveSeconds)
            .Bake();

    public static MotionClip Flinch { get; } =
        new ClipBaker("Flinch", 0.9f)
            .Additive()
            .Poses(Mannequin.Skeleton, Flinching)
            .Event("Gasp", 0.05f)
            .Event("Wince", 0.07f)
            .Bake();

    public static MotionClip Fly { get; } = new ClipBaker("Fly", 1f).Looping().Poses(Mannequin.Skeleton, Flying).Bake();

    public static MotionGraph Graph { get; } = BuildGraph();

    private static MotionGraph BuildGraph()
    {
        var graph = new MotionGraph("Mannequin").Floats("Pace").Bools("Flying").Triggers("Wave", "Flinch");

        var body = graph.Layer("Body");
        body.State("Move", Blend.Along("Pace", (0f, Idle), (1f, Walk), (2f, Run))).To("Fly", 0.4f, When.On("Flying"));
        body.State("Fly", Fly).To("Move", 0.4f, When.Off("Flying"));

        var arm = graph.Layer("Arm", mask: new BoneMask().With(RightUpperArm));
        arm.State("Null").To("Wave", 0.25f, When.Triggered("Wave"));
        arm.State("Wave", Wave).To("Null", 0.3f, When.Past(0.95f));

        var jolts = graph.Layer("Jolts", additive: true);
        jolts.State("Null").To("Flinch", 0f, When.Triggered("Flinch"));
        jolts.State("Flinch", Flinch).Then("Null");
        return graph;
    }

    /// <summary>
    /// A looping gait that carries the figure as far as its feet push: while a foot bears the weight it stays where it
    /// came down, and a footstep fires as each foot takes over.
    /// </summary>
    private static MotionClip Gait(string name, float seconds, float vigour)
    {
        var (travel, footfalls) = Footwork(vigour);
        return new ClipBaker(name, seconds)
            .Looping()
            .Poses(Mannequin.Skeleton, (time, pose) => Stride(pose, time / seconds * MathF.Tau, vigour))
            .RootMotion(time => Placement.At(Vector3.Forward * travel.Evaluate(time / seconds)))
            .Event("Footstep", seconds * footfalls[0], number: 0f)
            .Event("Footstep", seconds * footfalls[1], number: 1f)
            .Bake();
    }

    /// <summary>
    /// Over one cycle of a stride, how far the figure has gone, from the backward sweep of whichever foot sweeps back the
    /// faster, which is the one that pushes; and the shares of the cycle at which the left and the right foot take over.
    /// </summary>
    private static (Curve Travel, float[] Footfalls) Footwork(float vigour)
    {
        const int Samples = 240;
        var pose = new SkeletonPose(Mannequin.Skeleton);
        int[] feet = [Mannequin.Skeleton.IndexOf(LeftFoot), Mannequin.Skeleton.IndexOf(RightFoot)];
        var ankles = new Vector3[Samples + 1][];
        for (var sample = 0; sample <= Samples; sample++)
        {
            pose.Reset();
            Stride(pose, MathF.Tau * sample / Samples, vigour);
            ankles[sample] = [pose.InRig(feet[0]).Position, pose.InRig(feet[1]).Position];
        }

        var footfalls = new float[2];
        var keys = new (float, float)[Samples + 1];
        var (gone, formerStance) = (0f, Stance(Samples));
        keys[0] = (0f, 0f);
        for (var sample = 1; sample <= Samples; sample++)
        {
            var stance = Stance(sample);
            gone += MathF.Max(Sweep(sample, stance), 0f);
            keys[sample] = ((float)sample / Samples, gone);
            if (stance != formerStance)
            {
                footfalls[stance] = (float)sample / Samples % 1f;
            }

            formerStance = stance;
        }

        return (Curve.Through(keys), footfalls);

        int Stance(int sample) => Sweep(sample, 0) >= Sweep(sample, 1) ? 0 : 1;

        float Sweep(int sample, int foot) => ankles[sample - 1][foot].Z - ankles[sample][foot].Z;
    }

    /// <summary>
    /// At ease: the weight on the left leg, the right knee loose, the shoulders level against the tilted hips, and the
    /// head turned a little, with a breath that lifts the chest and arms.
    /// </summary>
    private static void Breathe(SkeletonPose pose, float phase)
    {
        var breath = MathF.Sin(phase * MathF.Tau);
        pose[Hips] = Quaternion.FromEuler(0f, 6f, 4f);
        pose[Spine] = Quaternion.FromEuler(0f, -3f, -4f);
        pose[Chest] = Quaternion.FromEuler(breath * 1.5f, -3f, -2f);
        pose[Head] = Quaternion.FromEuler(-3f, 12f, 6f + breath);
        pose[RightUpperLeg] = Quaternion.FromEuler(-8f, 0f, 3f);
        pose[RightLowerLeg] = Pitch(16f);
        pose[LeftUpperArm] = Quaternion.FromEuler(-6f, 0f, -11f - breath);
        pose[RightUpperArm] = Quaternion.FromEuler(-10f, 0f, 12f + breath);
        pose[LeftLowerArm] = Pitch(-32f);
        pose[RightLowerArm] = Pitch(-24f);
        pose[LeftHand] = Quaternion.FromEuler(-12f, 0f, 8f);
        pose[RightHand] = Quaternion.FromEuler(-10f, 0f, -8f);
        CurlFingers(pose, LeftThumbBase, side: -1f, fist: 0.35f);
        CurlFingers(pose, RightThumbBase, side: 1f, fist: 0.3f);
    }

    /// <summary>
    /// Curls one hand's fingers, from open at 0 to clenched at 1: each finger's joints by a share of a right angle, and
    /// the thumb less, turned in towards the palm.
    /// </summary>
    private static void CurlFingers(SkeletonPose pose, HumanBone thumbBase, float side, float fist)
    {
        const int Joints = 15;
        const int ThumbJoints = 3;
        for (var joint = 0; joint < Joints; joint++)
        {
            var curl = fist * (joint < ThumbJoints ? 32f : 88f);
            pose[thumbBase + joint] =
                joint < ThumbJoints
                    ? Quaternion.FromEuler(curl * 0.7f, 0f, -side * curl)
                    : Quaternion.FromEuler(0f, 0f, -side * curl);
        }
    }

    /// <summary>
    /// A walk at a low vigour, a run at 1. The faster she goes the further she leans into it, with her support knee
    /// always a little flexed, and the more her elbows bend and her hands close, until at a run her arms pump from the
    /// shoulder with loose fists.
    /// </summary>
    private static void Stride(SkeletonPose pose, float angle, float vigour)
    {
        var running = Maths.Saturate((vigour - WalkVigour) / (1f - WalkVigour));
        pose.HipsPosition += Vector3.Up * vigour * (0.03f * MathF.Cos(2f * angle) - 0.035f - 0.03f * running);
        pose[Hips] = Quaternion.FromEuler(8f * vigour * vigour + 10f * running, 8f * vigour * MathF.Sin(angle), 0f);
        pose[Spine] = Pitch(8f * running);
        pose[Chest] = Quaternion.FromEuler(6f * vigour, -18f * vigour * MathF.Sin(angle), 0f);
        pose[Head] = Quaternion.FromEuler(-9f * vigour - 12f * running, 10f * vigour * MathF.Sin(angle), 0f);
        Swing(angle, LeftUpperLeg, LeftLowerLeg, LeftUpperArm, LeftLowerArm, LeftHand);
        Swing(angle + MathF.PI, RightUpperLeg, RightLowerLeg, RightUpperArm, RightLowerArm, RightHand);
        CurlFingers(pose, LeftThumbBase, side: -1f, fist: 0.2f + 0.45f * running);
        CurlFingers(pose, RightThumbBase, side: 1f, fist: 0.2f + 0.45f * running);

        void Swing(float own, HumanBone thigh, HumanBone shin, HumanBone upperArm, HumanBone forearm, HumanBone hand)
        {
            var sine = MathF.Sin(own);
            pose[thigh] = Pitch(-vigour * (44f * sine + 18f) - 12f * running);
            pose[shin] = Pitch(
                vigour * (14f + 90f * MathF.Pow(0.5f + 0.5f * MathF.Cos(own + 0.5f), 2f)) + 30f * running
            );
            // The forearm folds up further as the arm swings forward, and opens a little as it swings back.
            pose[upperArm] = Pitch(vigour * 42f * sine + 10f * running);
            pose[forearm] = Pitch(-10f - 40f * vigour * vigour - running * (40f - 18f * sine));
            pose[hand] = Pitch(-12f * running);
        }
    }

    /// <summary>
    /// The arm comes up in front of her, waves from the elbow with the hand held high and out beside her head, and goes
    /// down in front again, so that the hand never crosses her face however she leans.
    /// </summary>
    private static void Waving(float time, SkeletonPose pose)
    {
        var beat = time * 12f;
        var raised = Maths.Smooth(time / 0.35f) * Maths.Smooth((WaveSeconds - time) / 0.4f);
        pose[RightUpperArm] = Quaternion.FromEuler(
            Maths.Lerp(-55f, -15f + 5f * MathF.Sin(beat * 0.5f), raised),
            0f,
            Maths.Lerp(30f, 128f + 5f * MathF.Sin(beat), raised)
        );
        pose[RightLowerArm] = Quaternion.FromEuler(0f, 0f, Maths.Lerp(25f, 35f + 25f * MathF.Sin(beat), raised));
        pose[RightHand] = Quaternion.FromEuler(0f, 0f, 24f * raised * MathF.Sin(beat - 0.9f));
    }

    private static void Flinching(float time, SkeletonPose pose)
    {
        var jolt = Maths.Smooth(time / 0.12f) * Maths.Smooth((0.9f - time) / 0.7f);
        pose[Spine] = pose[Chest] = pose[Head] = Pitch(17f * jolt);
    }

    private static void Flying(float time, SkeletonPose pose)
    {
        var sway = MathF.Sin(time * MathF.Tau);
        // Her head rides a little higher than her feet, as a flyer's does, so that the cape streaming straight back
        // off her shoulders lifts clear of her legs instead of lying along them.
        pose[Hips] = Quaternion.FromEuler(FlyingLean, 0f, 0f) * Quaternion.FromEuler(0f, 3f * sway, 0f);
        pose[Chest] = Pitch(-8f);
        pose[Neck] = pose[Head] = Pitch(-24f);
        pose[RightUpperArm] = Pitch(-165f);
        pose[LeftUpperArm] = Quaternion.FromEuler(-8f, 0f, -10f);
        pose[LeftUpperLeg] = Pitch(-14f);
        pose[LeftLowerLeg] = Pitch(26f + 3f * sway);
        pose[LeftFoot] = pose[RightFoot] = Pitch(50f);
    }

    /// <summary>In degrees: how far forward her body lies in flight, 90 being level.</summary>
    private const float FlyingLean = 74f;

    private static Quaternion Pitch(float degrees) => Quaternion.FromEuler(degrees, 0f, 0f);
}
