/*
 * Measures the time and memory that animation takes per frame, without drawing. Measure opens a
 * scene made by BuildCrowd and then the cloth stage, and MeasureScene runs and samples each in
 * turn. All people share one skeleton and one graph, while each has its own rig and animator.
 */
using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>The cost of posing a crowd, each with a blend, a masked and an additive layer and four empty ones, and of one cape.</summary>
internal sealed class AnimatedCrowdRow : BenchRow
{
    private const int People = 60;
    private const int Bones = 55;
    private const int EmptyLayers = 4;

    protected override void Measure()
    {
        Open(BuildCrowd);
        MeasureScene("60 people of 55 bones");
        Open(ClothStage.SceneName);
        MeasureScene("one caped figure");
    }

    private static void BuildCrowd()
    {
        // The parents form a binary tree: bone 0 gets -1 and is the root, bones 1 and 2 get 0, and
        // 3 and 4 get 1. A parent thus precedes its children.
        var skeleton = new Skeleton(
            Enumerable.Range(0, Bones).Select(bone => new Bone($"Bone {bone}", (bone + 1) / 2 - 1, Vector3.Up))
        );
        var graph = new MotionGraph("Crowd").Floats("Pace");
        graph.Layer("Base").State("Move", Blend.Along("Pace", (-1f, Sway(skeleton, 1f)), (1f, Sway(skeleton, 0.6f))));
        graph.Layer("Arm", mask: new BoneMask().With("Bone 1")).State("Carry", Sway(skeleton, 2f));
        graph.Layer("Breath", additive: true).State("Breathe", Sway(skeleton, 3f));
        for (var layer = 0; layer < EmptyLayers; layer++)
        {
            graph.Layer($"Spare {layer}").State("Null");
        }

        for (var person = 0; person < People; person++)
        {
            var rig = new SceneObject("Person");
            skeleton.Build(rig);
            // Spreads the people over the cycle, so that person 15 starts at 0.25. The cast
            // matters, since whole-number division would give everyone 0.
            rig.Add(new Animator { Skeleton = skeleton, Graph = graph }).Play("Move", phase: (float)person / People);
        }
    }

    /// <summary>
    /// Swings every bone by up to 20 degrees along one full sine wave, so the last pose equals the
    /// first and the loop has no jump.
    /// </summary>
    private static MotionClip Sway(Skeleton skeleton, float seconds) =>
        new ClipBaker("Sway", seconds)
            .Looping()
            .Poses(skeleton, (time, pose) =>
                Array.Fill(pose.Rotations, Quaternion.FromEuler(MathF.Sin(time / seconds * MathF.Tau) * 20f, 0f, 0f))
            )
            .Bake();

    private void MeasureScene(string what)
    {
        // Lets the scene run first, so that the work of starting up stays out of the samples.
        Run(30f);
        var costs = Sample(frames: 300, draw: false);
        ReportAgainstFloor(what, costs.MedianMilliseconds);
        // Takes the worst frame and not the median, because the budget of 0 bytes must hold in
        // each sampled frame.
        Report($"{what}: allocation in the worst frame", costs.Bytes.Max(), "bytes", budget: 0);
    }
}
