/*
 * Checks the three ways a face's shape weights are driven here: slots on a mediator, a timeline
 * track that overrides those slots, and a component that pins shapes. A mediator holds weights
 * from 0 to 1 by slot and writes them to the face, times 100, when Apply runs. A timeline clip
 * reaches the mediator through Evaluate, so the blend test sets the time, evaluates and then
 * applies, in that order. All the mediators of a test share one face with two shapes.
 */
namespace Brightmoor.Game.Tests;

public sealed class ShapeKeyTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SkinnedRenderer face = FaceFixture.Face("Smile", "Frown");

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The weight is multiplied by 100 and then, if asked, limited: 1.5 becomes 150 and is cut to
    /// 100 when clamped. Without clamping both 150 and -50 reach the face.
    /// </summary>
    [Theory]
    [InlineData(1.5f, true, 100f)]
    [InlineData(0.42f, true, 42f)]
    [InlineData(1.5f, false, 150f)]
    [InlineData(-0.5f, false, -50f)]
    public void ASlotWritesItsWeightScaledAndClamped(float weight, bool clamps, float expected)
    {
        // Slot 0 drives "Smile", slot 1 is unmapped and slot 2 names a shape the face lacks. The
        // last two carry a full weight, which must go nowhere, so "Frown" stays at 0.
        var mediator = Mediator(clamps, 0, -1, 7);
        (mediator.Weight00, mediator.Weight01, mediator.Weight02) = (weight, 1f, 1f);
        mediator.Apply();
        Assert.Equal(expected, face.GetShapeWeight(0), 3);
        Assert.Equal(0f, face.GetShapeWeight(1));
        Assert.Equal("None", mediator.GetShapeKeyName(2));
        Assert.Equal("Smile", mediator.GetShapeKeyName(0));
    }

    [Fact]
    public void WeightsAreFieldsNamedBySlot()
    {
        var mediator = Mediator(true, 0);
        mediator.SetWeight(31, 0.25f);
        // Slot 31 is the last one. A write to 32 is ignored without an exception, and reading it
        // gives 0.
        mediator.SetWeight(32, 1f);
        Assert.Equal(0.25f, mediator.Weight31);
        Assert.Equal(0f, mediator.GetWeight(32));
        Assert.Equal("Weight07", ShapeKeyAnimatorMediator.GetWeightFieldName(7));
        Assert.Equal(-1, mediator.GetShapeKey(5));
    }

    /// <summary>
    /// The animation holds 0.2 and the clip 0.8. At 0.5 s the ease-in is half done, so the result
    /// is 0.5 × 0.2 + 0.5 × 0.8 = 0.5, or 50. At 2.5 s the clip is over: the animation's 20 returns
    /// unless the clip holds, which keeps 80.
    /// </summary>
    [Theory]
    [InlineData(1.0, false, 80f)]
    [InlineData(0.5, false, 50f)]
    [InlineData(2.5, false, 20f)]
    [InlineData(2.5, true, 80f)]
    public void ATimelineClipBlendsOverTheAnimationByItsWeightAndMayHoldAfterItsEnd(
        double time,
        bool holds,
        float expected
    )
    {
        var mediator = Mediator(true, 0);
        mediator.Weight00 = 0.2f;
        var (player, _) = Playing(mediator, slotWeight: 0.8f, holds: holds);
        player.Time = time;
        player.Evaluate();
        mediator.Apply();
        Assert.Equal(expected, face.GetShapeWeight(0), 3);
    }

    [Fact]
    public void RebindingReturnsTheFirstFaceToItsAnimationAndAResetZeroesTheAnimatedWeights()
    {
        var (first, second) = (Mediator(true, 0), Mediator(true, 1));
        (first.Weight00, second.Weight00) = (0.3f, 0.6f);
        var (player, track) = Playing(first, slotWeight: 0.9f, reset: true);
        player.Time = 1.2;
        player.Evaluate();
        Assert.True(first.HasTimelineOverride);
        Assert.Equal(0f, first.Weight00);

        // The rebind falls in the middle of the clip. The next evaluation releases the first
        // mediator and takes over the second, which keeps its 0.6: the reset that zeroed the first
        // is not repeated.
        player.Bind(track, second);
        player.Evaluate();
        Assert.False(first.HasTimelineOverride);
        Assert.True(second.HasTimelineOverride);
        Assert.Equal(0.6f, second.Weight00);

        // 2.5 s is past the clip's end at 2 s but still inside the 3 s timeline, so the override
        // ends while the player goes on.
        player.Time = 2.5;
        player.Evaluate();
        Assert.False(second.HasTimelineOverride);
    }

    [Fact]
    public void AnOverrideHoldsOnlyItsOwnShapes()
    {
        // The pinned 150 is limited to 100, and shape 9 is not on the face, so its entry has no
        // effect. The weights are written on adding, before any step.
        var pin = face.Owner.Add(
            new ShapekeyOverride { Overrides = [new(1, 150f), new(9, 50f)], _applyEveryFrame = true }
        );
        Assert.Equal(100f, face.GetShapeWeight(1));
        pin.SetValue(1, 30f);
        Assert.Equal(30f, face.GetShapeWeight(1));
        // Another writer changes the pinned shape. The next step puts 30 back because the override
        // applies itself on every frame.
        face.SetShapeWeight(1, 0f);
        host.Step();
        Assert.Equal(30f, face.GetShapeWeight(1));
        pin.Clear();
        Assert.Equal(0f, face.GetShapeWeight(1));
    }

    /// <summary>
    /// Makes a new object per call but points at the shared face, so two mediators can drive
    /// different shapes of it. The position in shapeKeys is the slot and the value is the shape
    /// index.
    /// </summary>
    private ShapeKeyAnimatorMediator Mediator(bool clamps, params int[] shapeKeys) =>
        new SceneObject("Relay").Add(
            new ShapeKeyAnimatorMediator
            {
                Face = face,
                shapeKeys = shapeKeys,
                clampWeights = clamps,
            }
        );

    /// <summary>A timeline whose one clip holds slot 0 from 0 s to 2 s, easing in over its first second.</summary>
    private static (TimelinePlayer Player, ShapeKeyTrack Track) Playing(
        ShapeKeyAnimatorMediator mediator,
        float slotWeight,
        bool reset = false,
        bool holds = false
    )
    {
        var timeline = new Timeline("Faces") { FixedDuration = 3 };
        var track = timeline.Add(new ShapeKeyTrack());
        track.Add(
            new ShapeKeyClip
            {
                Duration = 2,
                EaseIn = 1,
                ResetAllKeysOnStart = reset,
                HoldsAfter = holds,
                Weights = new Dictionary<int, float> { [0] = slotWeight },
            }
        );
        var player = new SceneObject("Cutscene").Add(new TimelinePlayer { Timeline = timeline });
        player.Bind(track, mediator);
        // Playing and then pausing leaves the player started but standing still, so the time moves
        // just where a test sets it.
        player.Play();
        player.Pause();
        return (player, track);
    }
}
