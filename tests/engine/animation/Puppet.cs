namespace Brightmoor.Engine.Tests;

/// <summary>Hips and a leg, and clips that are simple enough to work out by hand.</summary>
internal static class Puppet
{
    public static Skeleton Skeleton(float size = 1f) =>
        new([
            new Bone("Hips", -1, Vector3.Up * size, HumanBone.Hips),
            new Bone("Thigh", 0, Vector3.Zero, HumanBone.LeftUpperLeg),
            new Bone("Shin", 1, Vector3.Down * size / 2f, HumanBone.LeftLowerLeg),
            new Bone("Foot", 2, Vector3.Down * size / 2f, HumanBone.LeftFoot),
        ]);

    public static Animator Stand(MotionGraph? graph = null, float size = 1f)
    {
        var (rig, skeleton) = (new SceneObject("Puppet"), Skeleton(size));
        skeleton.Build(rig);
        return rig.Add(new Animator { Skeleton = skeleton, Graph = graph });
    }

    /// <summary>Holds the hips so far to the right.</summary>
    public static ClipBaker Lean(float x, float length = 1f) =>
        new ClipBaker($"Lean {x}", length).Position("Hips", _ => new Vector3(x, 1f, 0f));

    public static float LeanOf(Animator animator) => animator.Bone(HumanBone.Hips)!.LocalPosition.X;

    /// <summary>A graph whose one state plays a motion.</summary>
    public static MotionGraph Playing(Motion motion)
    {
        var graph = new MotionGraph("Test").Floats("X", "Y");
        graph.Layer("Base").State("Only", motion);
        return graph;
    }
}
