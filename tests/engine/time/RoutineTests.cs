/*
 * Checks in which frame a routine's wait ends, and what becomes of routines and delayed calls when
 * they are stopped or their owner is deactivated or destroyed. xUnit builds a new instance for
 * each case, so the host, the notes and the owner start fresh. A test starts work on the owner,
 * moves time on through the host alone, then compares frame numbers or the notes that the
 * iterators left on their way.
 */
namespace Brightmoor.Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> notes = [];
    private readonly Probe owner = Probe.Under(null, "owner", []);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// At scale 1 a wait of 0.1 s ends in frame 5, so a frame lasts 0.02 s. Half the scale doubles
    /// that to 10, and scale 0 never ends it, hence null. A met condition gives 0 because the
    /// routine runs straight on inside StartRoutine, before the first step.
    /// </summary>
    [Theory]
    [InlineData("frame", 0f, 1)]
    [InlineData("seconds", 1f, 5)]
    [InlineData("seconds", 0.5f, 10)]
    [InlineData("seconds", 0f, null)]
    [InlineData("real seconds", 0f, 5)]
    [InlineData("physics", 0.25f, 4)]
    [InlineData("physics", 0f, null)]
    [InlineData("condition", 0f, 7)]
    [InlineData("met condition", 1f, 0)]
    [InlineData("routine", 1f, 5)]
    [InlineData("nested", 1f, 5)]
    public void AWaitEndsInTheRightFrame(string kind, float scale, int? frame)
    {
        Clock.Scale = scale;
        int? endedAt = null;
        var wait = kind switch
        {
            "frame" => Wait.Frame,
            "seconds" => Wait.Seconds(0.1f),
            "real seconds" => Wait.RealSeconds(0.1f),
            "physics" => Wait.PhysicsStep,
            "condition" => Wait.Until(() => Clock.Frame == 7),
            "met condition" => Wait.While(() => false),
            "routine" => Wait.For(owner.StartRoutine(After(Wait.Seconds(0.1f), () => { }))),
            _ => Wait.For(After(Wait.Seconds(0.1f), () => { })),
        };

        owner.StartRoutine(After(wait, () => endedAt = Clock.Frame));
        host.Step(30);

        Assert.Equal(frame, endedAt);
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("stop all")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void EndingARoutineRunsItsFinallyBlocksFromTheInsideOut(string how)
    {
        // Both iterators are already waiting inside their try blocks when the end comes, so both
        // finally blocks are due. The run afterwards would add a "went on" if either were still
        // alive.
        var routine = owner.StartRoutine(Guarded("outer", Wait.For(Guarded("inner", Wait.Seconds(0.1f)))));
        Action end = how switch
        {
            "stop" => routine.Stop,
            "stop all" => owner.StopRoutines,
            "deactivate" => () => owner.Owner.SetActive(false),
            _ => owner.DestroyNow,
        };

        end();
        host.Run(1f);

        Assert.True(routine.IsDone);
        Assert.Equal(["inner finally", "outer finally"], notes);
    }

    [Fact]
    public void ARoutineCanStopItselfAndSurvivesItsComponentBeingDisabled()
    {
        owner.StartRoutine(StopsItself());
        owner.Enabled = false;
        host.Step(5);
        Assert.Equal(["went on to the wait", "inner finally"], notes);

        Steps StopsItself()
        {
            yield return Wait.Frame;
            try
            {
                // Stopping from within takes hold at the next yield: the body runs on that far,
                // and then only its finally block follows.
                owner.StopRoutines();
                notes.Add("went on to the wait");
                yield return Wait.Frame;
                notes.Add("never");
            }
            finally
            {
                notes.Add("inner finally");
            }
        }
    }

    [Fact]
    public void DelayedCallsOutliveDeactivationAndCanBeCancelled()
    {
        owner.CallAfter(0.1f, () => notes.Add("once"));
        owner.CallAfter(0.1f, () => notes.Add("cancelled")).Stop();
        // Due at 0.2, 0.45 and 0.7 s, so three times within the 0.8 s; the next, at 0.95 s, comes
        // after the cancelling.
        owner.CallRepeatedly(0.2f, 0.25f, () => notes.Add("again"));
        owner.Owner.SetActive(false);

        host.Run(0.8f);
        owner.CancelDelayedCalls();
        host.Run(1f);

        Assert.Equal(["once", "again", "again", "again"], notes);
    }

    [Fact]
    public void ALongFrameIsClampedInGameTimeAndACaptureRateFixesIt()
    {
        host.Stall(2f);
        Assert.Equal((Clock.LongestFrame, 2f), (Clock.Delta, Clock.UnscaledDelta));
        Assert.Equal(10, owner.Calls.Count(call => call == "owner.step"));

        // A rate of 10 makes the frame 1/10 s long, whatever the stall.
        Clock.CaptureRate = 10;
        host.Stall(2f);
        Assert.Equal(0.1f, Clock.Delta);
    }

    private static Steps After(Wait wait, Action action)
    {
        yield return wait;
        action();
    }

    private Steps Guarded(string name, Wait wait)
    {
        try
        {
            yield return wait;
            notes.Add($"{name} went on");
        }
        finally
        {
            notes.Add($"{name} finally");
        }
    }
}
