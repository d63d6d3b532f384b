/*
 * Tests the anchors that pull a body, an object or a prop onto a bone of another figure. Figure
 * builds a four-bone rig with known offsets, so goals can be computed by hand. A test sets up the
 * anchor, changes its weight directly or through a preset routine, steps the host and compares
 * positions. Weight 0 leaves the body alone, 1 puts it on the target, and between them the path is
 * raised by an arc. Failures are checked through the captured log.
 */
namespace Brightmoor.Game.Tests;

public sealed class BoneAnchorTests : IDisposable
{
    private const float HeadHeight = 1.6f;

    private readonly HeadlessHost host = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
    }

    [Fact]
    public void AtWeightZeroTheBodyIsNotTouchedAndAtAHalfItIsHalfwayAndRaisedByTheArc()
    {
        var (holder, held) = (Figure("Holder", Vector3.Zero), Figure("Held", new Vector3(10f, 0f, 0f)));
        var hand = holder.Bone(HumanBone.RightHand)!.Position;
        var anchor = held.Owner.Add<HumanoidBoneAnchor>();
        anchor.SetupAttachment(held, holder);
        anchor.height = 2f;
        Assert.True(anchor.IsInitialized);

        // Moved after the setup to show two things: weight 0 leaves the new place alone, and the
        // later blend still starts from (10, 0, 0), where the body stood at SetupAttachment.
        held.Owner.Position = new Vector3(10f, 0f, 4f);
        host.Step();
        Assert.Equal(new Vector3(10f, 0f, 4f), held.Owner.Position);

        anchor.weight = 0.5f;
        host.Step();
        // The head is the bone being carried, so the feet belong 1.6 below the hand. The hand is
        // at (0.3, 1.4, 0.5), which makes the goal (0.3, -0.2, 0.5) and the halfway point, with 2
        // of arc, (5.15, 1.9, 0.25).
        var anchored = hand - Vector3.Up * HeadHeight;
        var halfway = Vector3.Lerp(new Vector3(10f, 0f, 0f), anchored, 0.5f) + Vector3.Up * 2f;
        Near.Equal(halfway, held.Owner.Position, 0.001f);

        anchor.weight = 1f;
        host.Step();
        // The arc has fallen back to nothing at full weight, so the head meets the hand exactly in
        // spite of the height of 2.
        Near.Equal(hand, held.Bone(HumanBone.Head)!.Position, 0.001f);
    }

    [Fact]
    public void TheCountOfBonesStandsForTheAnimatorsOwnObjectAndAMissingBoneLeavesTheAnchorIdle()
    {
        var (holder, held) = (Figure("Holder", new Vector3(0f, 3f, 0f)), Figure("Held", new Vector3(5f, 0f, 0f)));
        var anchor = held.Owner.Add<HumanoidBoneAnchor>();
        // With this value on both sides no bone is looked up, and the held object's own origin
        // lands on the holder's.
        anchor.followerBoneType = HumanoidBoneAnchor.AnimatorItself;
        anchor.targetBoneType = HumanoidBoneAnchor.AnimatorItself;
        anchor.SetupAttachment(held, holder);
        anchor.weight = 1f;
        host.Step();
        Near.Equal(new Vector3(0f, 3f, 0f), held.Owner.Position, 0.001f);

        var other = Figure("Other", new Vector3(-5f, 0f, 0f));
        var idle = other.Owner.Add<HumanoidBoneAnchor>();
        // The test rig has no such bone, so setup must leave the anchor uninitialised, and even
        // full weight then moves nothing.
        idle.targetBoneType = HumanBone.LeftLittleTip;
        idle.SetupAttachment(other, holder);
        idle.weight = 1f;
        host.Step();
        Assert.False(idle.IsInitialized);
        Assert.Equal(new Vector3(-5f, 0f, 0f), other.Owner.Position);
    }

    [Theory]
    [InlineData(2f, 0.5f)]
    [InlineData(4f, 0.25f)]
    public void APresetBlendsInAtItsSpeedStartingAtOnce(float speed, float seconds)
    {
        var (holder, held) = (Figure("Holder", Vector3.Zero), Figure("Held", new Vector3(3f, 0f, 0f)));
        var anchor = held.Owner.Add<HumanoidBoneAnchor>();
        var preset = new HumanoidBoneAnchorPreset { speed = speed, height = 1f };
        var progress = new List<float>();
        var routine = anchor.StartRoutine(
            anchor.ProcessAnchor(held, holder, preset, heightMultilplier: 2f, onProcess: progress.Add)
        );
        // StartRoutine runs up to the first wait at once, so one progress call has arrived and the
        // height, 1 × 2, is set before any frame passes.
        Assert.Single(progress);
        Assert.Equal(2f, anchor.height);

        // The blend takes 1 / speed seconds: 0.5 s at speed 2 and 0.25 s at speed 4. The checks
        // fall 0.05 s before and after that end, and the range allows for the frame length.
        host.Run(seconds - 0.05f);
        Assert.False(routine.IsDone);
        Assert.InRange(anchor.weight, 0.5f, 0.99f);
        host.Run(0.1f);
        Assert.True(routine.IsDone);
        Assert.Equal(1f, anchor.weight);
        Assert.Equal(1f, progress[^1]);
    }

    [Fact]
    public void APresetWithoutSpeedCompletesAtOnceAndAMissingOneChangesNothing()
    {
        var (holder, held) = (Figure("Holder", Vector3.Zero), Figure("Held", new Vector3(3f, 0f, 0f)));
        var anchor = held.Owner.Add<HumanoidBoneAnchor>();
        var preset = new HumanoidBoneAnchorPreset { speed = 0f, curve = Curve.Constant(0.7f) };
        float? last = null;
        var routine = anchor.StartRoutine(anchor.ProcessAnchor(held, holder, preset, onProcess: p => last = p));
        Assert.True(routine.IsDone);
        // Progress and weight are separate: progress reports 1, while the weight is what the curve
        // yields, here 0.7.
        Assert.Equal((0.7f, 1f), (anchor.weight, last));
        Assert.Contains("ProcessAnchor: Preset speed is 0 or negative. Completing instantly.", log.Warnings);

        // Set to a value that neither call would produce, so that any write to the weight by a
        // missing preset would be noticed.
        anchor.weight = 0.3f;
        anchor.ApplyAnchor(held, holder, preset: null);
        anchor.StartRoutine(anchor.ProcessAnchor(held, holder, preset: null));
        Assert.Equal(0.3f, anchor.weight);
        Assert.Contains("ApplyAnchor failed: Anchor or Preset is null.", log.Warnings);
        Assert.Contains("ProcessAnchor failed: Anchor or Preset is null.", log.Warnings);
    }

    [Fact]
    public void ATransformAnchorCarriesItsOwnOriginOntoTheBoneAlongTheArc()
    {
        var holder = Figure("Holder", Vector3.Zero);
        var chest = holder.Bone(HumanBone.UpperChest)!;
        var car = new SceneObject("Car") { Position = new Vector3(0f, 0f, 8f) };
        var anchor = car.Add(new TransformBoneAnchor { height = 2f, positionOffset = Vector3.Up });
        // The car's place at this moment becomes the start of the blend.
        anchor.SetNewTarget(chest, initialWeight: 0f);
        host.Step();
        Assert.Equal(new Vector3(0f, 0f, 8f), car.Position);

        anchor.weight = 0.5f;
        host.Step();
        var goal = chest.Position + Vector3.Up;
        // The chest is 1.4 up and the offset adds 1, so the goal is (0, 2.4, 0). Halfway from (0,
        // 0, 8) is (0, 1.2, 4), and the arc lifts it to (0, 3.2, 4).
        Near.Equal(Vector3.Lerp(new Vector3(0f, 0f, 8f), goal, 0.5f) + Vector3.Up * 2f, car.Position, 0.001f);
        anchor.weight = 1f;
        host.Step();
        Near.Equal(goal, car.Position, 0.001f);
    }

    [Fact]
    public void APropTakesTheOffsetsOfTheFirstKeyInTheNameAndNamesWhatIsMissing()
    {
        var holder = Figure("Male_Elite_Beach", Vector3.Zero);
        var prop = new PropAttatchment
        {
            Name = "Phone",
            PropPrefab = new Template(() => new SceneObject("Phone")),
            KeywordOffsets =
            [
                new() { Key = "", PositionOffset = Vector3.Up * 9f },
                new() { Key = "beach", PositionOffset = Vector3.Up },
                new() { Key = "Elite", PositionOffset = Vector3.Right },
            ],
        };
        var made = prop.InstantiateAndAttach(holder)!;
        Assert.Same(holder.Bone(HumanBone.RightHand), made.Parent);
        Assert.Equal(Vector3.Up, made.LocalPosition);

        // A missing prefab or bone gives null and a logged error instead of an exception.
        Assert.Null(new PropAttatchment { Name = "Empty" }.InstantiateAndAttach(holder));
        Assert.Contains("PropAttachment on Empty: Animator or Prefab is missing.", log.Errors);
        prop.AttachBone = HumanBone.LeftLittleTip;
        Assert.Null(prop.InstantiateAndAttach(holder));
        Assert.Contains(
            "PropAttachment: Bone LeftLittleTip not found on Male_Elite_Beach. Is the rig Humanoid?",
            log.Errors
        );
    }

    /// <summary>Hips, a chest, a head 1.6 m up and a right hand held out ahead, standing at a place.</summary>
    private static Animator Figure(string name, Vector3 feet)
    {
        // The second argument is the parent's index, -1 for the root, and offsets are relative to
        // that parent. Heights therefore add up: hips 1, chest 1.4, head 1.6, with the hand level
        // with the chest.
        var skeleton = new Skeleton([
            new Bone("Hips", -1, Vector3.Up, HumanBone.Hips),
            new Bone("Chest", 0, Vector3.Up * 0.4f, HumanBone.UpperChest),
            new Bone("Head", 1, Vector3.Up * (HeadHeight - 1.4f), HumanBone.Head),
            new Bone("Hand", 1, new Vector3(0.3f, 0f, 0.5f), HumanBone.RightHand),
        ]);
        var rig = new SceneObject(name) { Position = feet };
        skeleton.Build(rig);
        return rig.Add(new Animator { Skeleton = skeleton });
    }
}
