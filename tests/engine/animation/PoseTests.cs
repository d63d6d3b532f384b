/*
 * Tests how motions become bone poses: blending, layers and masks, root motion, limb goals,
 * freezing off screen and playing single clips. The tests build small rigs and clips with Puppet,
 * advance time, then compare bone positions or pitches with values worked out by hand. Some call
 * Step on one animator to control its time exactly; others run the host, which is needed where
 * root motion, components or cameras take part in the frame. The host is created before each test
 * and disposed after it.
 */
namespace Brightmoor.Engine.Tests;

public sealed class PoseTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The corners lean 0, 10 and 100. X = 0.25 gives a quarter of 10, and X = 9 lies outside them,
    /// so it holds the nearest corner's 10 instead of extrapolating to 90.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.25f, 0f, 2.5f)]
    [InlineData(0f, 1f, 100f)]
    [InlineData(9f, 0f, 10f)]
    public void APlaneBlendMixesItsNearestMotions(float x, float y, float lean)
    {
        var blend = Blend.Across("X", "Y", (0f, 0f, Leaning(0f)), (1f, 0f, Leaning(10f)), (0f, 1f, Leaning(100f)));
        var animator = Puppet.Stand(Puppet.Playing(blend));
        animator.SetFloat("X", x);
        animator.SetFloat("Y", y);
        animator.Step(0f);
        Assert.Equal(lean, Puppet.LeanOf(animator), 1e-4f);
    }

    [Fact]
    public void LayersOverrideWithinTheirMasksAddAndFadeOutThroughAnEmptyState()
    {
        var graph = Puppet.Playing(Bent(10f).Bake());
        // The mask takes the thigh and what hangs below it, then drops the foot, so of the three
        // bones measured only the shin gets the 50 degrees.
        var upper = graph.Layer("Upper", mask: new BoneMask().With(HumanBone.LeftUpperLeg).Without("Foot"));
        upper.State("Bent", Bent(50f).Bake());
        upper.State("Null");
        graph.Layer("Added", weight: 0.5f, additive: true).State("Bent", Bent(8f).Additive().Bake());
        var animator = Puppet.Stand(graph);
        animator.Step(0f);
        // The additive layer gives half of 8 on each bone: 10 + 4 for hips and foot, 50 + 4 for
        // the shin.
        Near.Equal(new Vector3(14f, 54f, 14f), Pitches(animator), 0.01f);

        animator.CrossFade("Null", 1f);
        animator.Step(0.5f);
        // Halfway into the empty state the override counts half: the shin is at 10 + (50 - 10) / 2
        // = 30, plus the 4 added.
        Near.Equal(new Vector3(14f, 34f, 14f), Pitches(animator), 0.01f);
    }

    [Fact]
    public void ThePoseIsRewrittenInEveryFrameButNeverTheScaleOfABone()
    {
        // The clip does animate the shin's scale, so the zero set below survives only if the
        // animator leaves scales alone.
        var animator = Puppet.Stand(Puppet.Playing(Puppet.Lean(1f).Scale("Shin", _ => Vector3.One).Bake()));
        var shin = animator.Bone(HumanBone.LeftLowerLeg)!;
        (shin.LocalScale, shin.LocalEuler) = (Vector3.Zero, Vector3.One);
        host.Step();
        Assert.Equal((Vector3.Zero, Quaternion.Identity), (shin.LocalScale, shin.LocalRotation));
    }

    [Fact]
    public void HipsTravelAndCopiedPosesFitAFigureOfAnotherSize()
    {
        var walk = Puppet.Lean(1f).Looping().MadeFor(Puppet.Skeleton());
        walk.RootMotion(time => Placement.At(Vector3.Forward * time)).Euler("Shin", _ => Vector3.Right * 30f);
        // The walk is made for a figure of size 1, so on one of size 2 the lean of 1 becomes 2 and
        // 2.5 s of travel becomes 5, turned by the owner's 90 degrees from forward to right.
        var giant = Puppet.Stand(Puppet.Playing(walk.Bake()), size: 2f);
        (giant.AppliesRootMotion, giant.Owner.Euler) = (true, Vector3.Up * 90f);
        host.Run(2.5f);
        Assert.Equal(2f, Puppet.LeanOf(giant), 1e-4f);
        Near.Equal(Vector3.Right * 5f, giant.Owner.Position, 1e-3f);

        var child = Puppet.Stand(size: 0.5f);
        child.CopyPoseFrom(giant);
        // Copying scales the hips by the ratio of sizes, 2 * 0.5 / 2 = 0.5, while rotations carry
        // over unchanged.
        Assert.Equal(0.5f, Puppet.LeanOf(child), 1e-4f);
        Assert.Equal(30f, Pitches(child).Y, 0.01f);
    }

    [Fact]
    public void ALimbReachesItsGoalWithTheKneeForwardAndTheBodyOffsetDoesNotAddUp()
    {
        var animator = Puppet.Stand(Puppet.Playing(Leaning(0f)));
        animator.Owner.Add<Stepping>();
        // Three frames, because an offset that piled up would put the hips at 1.3 and not 1.1.
        host.Step(3);
        Near.Equal(Stepping.Goal, animator.Bone(HumanBone.LeftFoot)!.Position);
        Near.Equal(Vector3.Up * 1.1f, animator.Bone(HumanBone.Hips)!.Position);
        Assert.True(animator.Bone(HumanBone.LeftLowerLeg)!.Position.Z > 0.2f);
    }

    [Fact]
    public void AnAnimatorThatNoCameraSeesCanFreeze()
    {
        var animator = Puppet.Stand(Puppet.Playing(Leaning(0f)));
        animator.OffScreen = OffScreenBehaviour.Freeze;
        animator.Owner.Add(new MeshRenderer { Mesh = Primitives.Cube });
        // The camera stands in front of the cube but looks away from it until it is turned round
        // below.
        var camera = new SceneObject("Camera") { Position = Vector3.Forward * 5f }.Add<Camera>();
        host.Step(5);
        Assert.Equal(0f, animator.Layer(0).Current.Phase);

        camera.Owner.Face(Vector3.Zero);
        host.Step(5);
        Assert.True(animator.Layer(0).Current.Phase > 0f);
    }

    [Fact]
    public void AClipPlayerFadesBetweenClipsLeavesTheLastPoseAndCanBeSampled()
    {
        var node = new SceneObject("Camera");
        var slide = new ClipBaker("Slide", 1f).Position(MotionClip.OwnNode, time => Vector3.Right * time).Bake();
        var high = new ClipBaker("High", 1f).Position(MotionClip.OwnNode, _ => Vector3.Up).Bake();
        var player = node.Add(new ClipPlayer { Clips = [high], DefaultClip = slide });
        host.Run(2f);
        Assert.True(!player.IsPlaying && player.Play("High", fade: 1f) && !player.Play("Low"));
        host.Run(0.5f);
        // The finished slide left the node at X = 1, so half a fade to Y = 1 gives 0.5 of each.
        Near.Equal(new Vector3(0.5f, 0.5f, 0f), node.Position);

        player.Enabled = false;
        player.Sample(slide, 0.25f);
        Near.Equal(Vector3.Right * 0.25f, node.Position);
    }

    private static MotionClip Leaning(float x) => Puppet.Lean(x).Bake();

    /// <summary>
    /// Turns each bone, not just one, so that the pitches show which bones a layer reaches.
    /// </summary>
    private static ClipBaker Bent(float degrees) =>
        new ClipBaker("Bent", 1f).Poses(Puppet.Skeleton(), (_, pose) =>
            Array.Fill(pose.Rotations, Quaternion.FromEuler(degrees, 0f, 0f))
        );

    private static Vector3 Pitches(Animator animator) =>
        new(
            animator.Bone(HumanBone.Hips)!.LocalEuler.X,
            animator.Bone(HumanBone.LeftLowerLeg)!.LocalEuler.X,
            animator.Bone(HumanBone.LeftFoot)!.LocalEuler.X
        );

    private sealed class Stepping : Component, IIkListener
    {
        public static readonly Vector3 Goal = new(0.1f, 0.4f, 0.1f);

        public void OnIk(IkPass pass)
        {
            pass.BodyPosition += Vector3.Up * 0.1f;
            pass[Limb.LeftFoot] = new LimbGoal { Position = Goal, PositionWeight = 1f };
        }
    }
}
