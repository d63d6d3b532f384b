/*
 * Exercises the shared helpers: pulse channels, random decks, timers, screen-edge arrows, list and
 * text functions, easing curves, motion routines and the object pool. Pure functions are called
 * directly with worked inputs. Motions and the pool depend on frames, so those tests start their
 * work first and then advance the host before they look at positions or at which copies are live.
 */
using HALDENUtilities;
using HALDENUtilities.Tweening;

namespace Brightmoor.Game.Tests;

public sealed class UtilityTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void APulseChannelSumsTimedAndManualEventsAndCountsALastValue()
    {
        // The high speed lets the total reach its target within one 0.25 s update, so the figures
        // below are plain sums without easing.
        var channel = new ValuePulseModifier { lerpSpeed = 100f };
        channel.AddEvent(amplitude: 1f, duration: 1f, "rise");
        channel.AddEvent(amplitude: 8f, duration: 0f, "flash");
        channel.AddEvent("held").SetValue(2f);

        var totals = Enumerable
            .Range(0, 5)
            .Select(_ =>
            {
                channel.Update(0.25f);
                return channel.TotalValue;
            });

        // The rise adds 0.25, 0.5, 0.75 and 1, the held event 2 throughout, and the flash its 8 in
        // the first update only: 0.25 + 8 + 2 = 10.25. An event still counts in the update that
        // ends it, hence 3 before the drop to 2.
        Assert.Equal([10.25f, 2.5f, 2.75f, 3f, 2f], totals);
    }

    [Fact]
    public void APulseChannelComesBackToRestOnceItsEventsEnd()
    {
        var channel = new ValuePulseModifier();
        channel.AddEvent(amplitude: 1f, duration: 0.2f, "hit");
        channel.Update(0.1f);
        Assert.True(channel.TotalValue > 0f);

        // At 60 frames a second the easing would halve the distance for ever; the blur waits for a total of 0.
        for (var frame = 0; frame < 180; frame++)
        {
            channel.Update(1f / 60f);
        }

        // The comparison is exact, so the channel must settle on 0 within these three seconds and
        // not merely come close.
        Assert.Equal(0f, channel.TotalValue);
    }

    [Fact]
    public void DecksAndPicksAvoidRepeats()
    {
        var deck = new UniqueRandomPicker<int>([1, 2, 3, 4]);
        // Forty draws make ten passes of four. Order within a pass is free, but a number may
        // return only after the other three have been dealt.
        Assert.All(Enumerable.Range(0, 40).Select(_ => deck.GetNext()).Chunk(4), pass =>
            Assert.Equal([1, 2, 3, 4], pass.Order())
        );
        Assert.Null(new UniqueRandomPicker<string>([]).GetNext());

        // GetRandom avoids the index held here and then stores its own pick in it. Starting at 0
        // rules out 'a', and with two letters the rest of the sequence is forced.
        var last = 0;
        Assert.Equal(
            "bababa",
            string.Concat(Enumerable.Range(0, 6).Select(_ => new[] { 'a', 'b' }.GetRandom(ref last)))
        );
        Assert.DoesNotContain(DayOfWeek.Monday, Enumerable.Range(0, 50).Select(_ => DayOfWeek.Monday.RandomExcept()));
        Assert.Equal(DayOfWeek.Sunday, DayOfWeek.Saturday.Next());
    }

    [Fact]
    public void AnIntervalTimerKeepsItsRemainder()
    {
        var timer = new DeltaTimer(1f);
        // The running sums are 0.75, 1.5, 1.25, 1 and 2.5, with the excess over 1 carried on. The
        // last 0.5 fires only because the long 2.5 left at least 0.5 behind; a timer reset to zero
        // would answer false.
        Assert.Equal(
            [false, true, true, true, true, true],
            new[] { 0.75f, 0.75f, 0.75f, 0.75f, 2.5f, 0.5f }.Select(timer.Check)
        );
    }

    /// <summary>
    /// The edge rectangle spans 40 to 1240 and 60 to 660 about the centre (640, 360). A target
    /// inside it is pushed outwards: (740, 460) is offset by (100, 100), which grows threefold
    /// until it meets the top at (940, 660). A negative depth negates the point, so the third row
    /// matches the first. An angle of 0 points up, and turning right is negative.
    /// </summary>
    [Theory]
    [InlineData(640f, 5000f, 1f, 640f, 660f, 0f)]
    [InlineData(9000f, 360f, 1f, 1240f, 360f, -90f)]
    [InlineData(-640f, -5000f, -1f, 640f, 660f, 0f)]
    [InlineData(740f, 460f, 1f, 940f, 660f, -45f)]
    public void AnArrowSitsOnTheEdgeTowardsItsTarget(
        float x,
        float y,
        float depth,
        float edgeX,
        float edgeY,
        float degrees
    )
    {
        var (point, angle) = (new Vector3(x, y, depth), 0f);
        Utilities.GetArrowIndicatorPositionAndAngle(ref point, ref angle, new(640f, 360f, 0f), new(600f, 300f, 0f));
        Near.Equal(new(edgeX, edgeY, 0f), point, 0.01f);
        Assert.Equal(degrees, angle * Maths.RadiansToDegrees, 0.01f);
    }

    /// <summary>On a 1280×720 edge rectangle (40..1240, 60..660) with buttons over 1000..1280, 40..300.</summary>
    [Theory]
    [InlineData(1240f, 200f, 1240f, 300f)]
    [InlineData(1240f, 290f, 1240f, 300f)]
    [InlineData(1100f, 60f, 1000f, 60f)]
    [InlineData(1240f, 500f, 1240f, 500f)]
    [InlineData(600f, 60f, 600f, 60f)]
    public void AnArrowOnTheEdgeSlidesOffTheButtons(float x, float y, float freedX, float freedY) =>
        Assert.Equal(
            new Vector2(freedX, freedY),
            Utilities.KeepOffArea(new(x, y), new(1000f, 40f, 280f, 260f), new(640f, 360f, 0f), new(600f, 300f, 0f))
        );

    [Fact]
    public void AnArrowThatNoSlideCanFreeStaysPut()
    {
        // This area covers the right edge over its full height, 60 to 660, so no slide along that
        // edge leaves it and the point must come back unchanged.
        var blocked = new Rect(1000f, 0f, 300f, 720f);
        var point = Utilities.KeepOffArea(new(1240f, 400f), blocked, new(640f, 360f, 0f), new(600f, 300f, 0f));
        Assert.Equal(new Vector2(1240f, 400f), point);
    }

    /// <summary>
    /// Moving by item counts gaps in the list before removal: gap 3 of ABCD lies between C and D,
    /// giving ACBD. Moving by index names the final place, so 3 gives ACDB, and 4, which is past
    /// the end, changes nothing.
    /// </summary>
    [Theory]
    [InlineData(3, "ACBD", "ACDB")]
    [InlineData(4, "ACDB", "ABCD")]
    [InlineData(0, "BACD", "BACD")]
    public void AnItemMovesIntoAGapAndAnIndexToAPlace(int newIndex, string byItem, string byIndex)
    {
        List<string> first = ["A", "B", "C", "D"];
        List<string> second = [.. first];
        first.Move("B", newIndex);
        second.Move(1, newIndex);
        Assert.Equal((byItem, byIndex), (string.Concat(first), string.Concat(second)));
    }

    [Fact]
    public void TextsAndStoredListsSurviveOddInput()
    {
        // A run of forbidden characters becomes one underscore, outer blanks and dots are trimmed,
        // and a name with nothing left, or null, becomes "unnamed".
        Assert.Equal(
            ["a_b", "name", "unnamed", "unnamed"],
            new[] { "a//b", " .name. ", "...", null }.Select(name => Utilities.ToSafeFileName(name))
        );
        Assert.Equal("A B C Hello World", Utilities.AddSpaceBeforeCapital("ABC HelloWorld"));
        Preferences.SetString("list", "1,,2,x, -3");
        // Empty and non-numeric entries are skipped rather than read as 0, and the blank before -3
        // is accepted.
        Assert.Equal([1, 2, -3], Utilities.StoredLists.GetIntList("list"));
    }

    [Fact]
    public void EveryEasingRunsFromZeroToOneAndMatchesItsFormula()
    {
        // Inputs of -1 and 2 must be clamped to the ends of the curve. The two results are packed
        // as X and Y, so Vector3.Up stands for 0 at the start and 1 at the end.
        Assert.All(Enum.GetValues<TweenCurveType>(), type =>
            Near.Equal(Vector3.Up, new(TweenCurves.Evaluate(type, -1f), TweenCurves.Evaluate(type, 2f), 0f))
        );
        // The expected value is about 0.177 × 0.707 + 1 = 1.125, so the curve passes 1 on its way
        // and its result must not be clamped.
        Assert.Equal(
            MathF.Pow(2f, -2.5f) * float.SinPi(5f * 0.15f) + 1f,
            TweenCurves.Evaluate(TweenCurveType.EaseOutElastic, 0.25f),
            1e-4f
        );
        Assert.Equal(-0.1f, TweenCurves.Evaluate(TweenCurveType.EaseInBack, 0.42f), 0.005f);
    }

    [Fact]
    public void MotionsEndWhereTheyShouldAndAStructureSinksStraight()
    {
        var runner = GlobalPoolManager.Instance;
        var (tower, item, drone) = (
            new SceneObject("tower") { Position = new(100f, 0f, 0f) },
            new SceneObject("item"),
            new SceneObject("drone")
        );
        runner.StartRoutine(Utilities.Coroutines.DestructionAnimation(tower, distance: 200f, duration: 1f));
        runner.StartRoutine(
            Utilities.Coroutines.ThrowInArc(
                item,
                Vector3.Zero,
                () => Vector3.Forward * 10f,
                height: 2f,
                speed: 10f,
                shrinkOvertime: false
            )
        );
        runner.StartRoutine(Drone.TweenShoot(drone));
        // These frames take both timed motions to their midpoint: the tower has sunk 100 of 200
        // with its X unchanged, and the item has covered 5 of 10 at the top of its arc.
        host.Step(25);

        Near.Equal(new(100f, -100f, 0f), tower.Position, 0.1f);
        Near.Equal(new(0f, 2f, 5f), item.Position, 0.05f);
        Assert.Equal((Vector3.Zero, Quaternion.Identity), (drone.LocalPosition, drone.LocalRotation));
        // With no duration the routine must finish inside StartRoutine, before any frame, and
        // still place the object at its goal.
        Assert.True(
            runner.StartRoutine(Utilities.Coroutines.MoveRoutine(drone, Vector3.Up, duration: 0f)).IsDone
                && drone.Position == Vector3.Up
        );
    }

    [Fact]
    public void APoolTakesOverItsOldestCopyAndRestartsItsTime()
    {
        var pool = new ObjectPool<Listener>(
            new Template(() => new SceneObject("flash").Add<Listener>().Owner),
            size: 2,
            disableAfterSeconds: 2f
        );
        var (first, second) = (pool.Get(), pool.Get());
        host.Run(1f);
        // Both copies are in use, so this call takes back the older one and restarts its 2 s. At
        // 2.1 s the second copy has expired, while the first has been out for only 1.1 s.
        Assert.Same(first, pool.Get());

        host.Run(1.1f);
        Assert.True(first.IsLive && !second.IsLive);

        Scenes.Load(new SceneRecipe("next"));
        host.Run(2f);
        Assert.True(pool.IsAbandoned);
    }
}
