/*
 * Pins down when component callbacks run: on creation, on switching, within a frame, on
 * destruction and after an exception. Most tests build Probes that write into the calls list, step
 * the headless host and compare the notes. Take returns the notes and empties the list, so each
 * check sees only what came since the one before. The last test measures allocation instead, with
 * many Spinners.
 */
namespace Brightmoor.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly LogCapture log = new();
    private readonly HeadlessHost host = new();
    private readonly List<string> calls = [];

    public void Dispose()
    {
        // The host goes first, so that anything logged while it shuts down still meets the
        // capture.
        host.Dispose();
        log.Dispose();
    }

    [Fact]
    public void CreationRunsInsideTheCallAndStartBeforeTheFirstFrame()
    {
        Probe.Under(null, "a", calls);
        Assert.Equal("a.create a.enable", Take());
        host.Step();
        Assert.Equal("a.start a.step a.frame a.late", Take());
    }

    [Fact]
    public void InactiveObjectsWaitAndDisabledComponentsAreOnlyCreated()
    {
        var parent = new SceneObject("parent");
        // Switched off before the probe is added, which holds back even its creation.
        parent.SetActive(false);
        var probe = Probe.Under(parent, "a", calls);
        probe.Enabled = false;
        host.Step();
        Assert.Empty(calls);

        // Waking the parent brings the overdue create, but no enable, because the probe itself is
        // still disabled.
        parent.SetActive(true);
        host.Step();
        Assert.Equal("a.create", Take());

        probe.Enabled = true;
        // Enable and disable both come before the next step, so the probe is never awake during
        // one and gets no start.
        parent.SetActive(false);
        host.Step();
        Assert.Equal("a.enable a.disable", Take());
        Assert.True(probe.Owner.IsSwitchedOn && !probe.Owner.IsActive);
    }

    [Fact]
    public void AFrameRunsInTheDocumentedOrder()
    {
        var probe = Probe.Under(null, "a", calls);
        // Gets the start callback out of the way. Its notes are dropped by the Clear below, so
        // that only an ordinary frame is compared.
        host.Step();
        // Each phase notes its own name, which shows between which phases the probe's callbacks
        // and routines fall.
        foreach (var phase in Enum.GetValues<FramePhase>())
        {
            host.Loop.Add(phase, () => calls.Add(phase.ToString()));
        }

        // The routines are started in the reverse of the order in which they resume, so the order
        // of starting cannot produce the expected result.
        probe.StartRoutine(NoteAfter(Wait.EndOfFrame, "end-routine"));
        probe.StartRoutine(NoteAfter(Wait.Frame, "routine"));
        probe.StartRoutine(NoteAfter(Wait.PhysicsStep, "step-routine"));
        // Destruction is only requested here: the probe still gets its whole frame, and its
        // disable and destroy come after the end-of-frame routine.
        probe.Destroy();
        calls.Clear();
        host.Step();

        Assert.Equal(
            "Input InputEvents a.step Simulation step-routine Interpolation a.frame routine Navigation Timelines "
                + "Animation a.late Cloth Particles Audio Layout Drawing end-routine a.disable a.destroy End",
            Take()
        );
    }

    [Fact]
    public void CallOrderAndTheDispatcherDecideWhoGoesFirst()
    {
        // Made first but with the highest order, so it must run last. The two probes after it tie
        // at 0 and run in the order in which they were made.
        var late = Probe.Under(null, "late", calls, order: 5);
        var first = Probe.Under(null, "first", calls);
        Probe.Under(null, "second", calls);
        new SceneObject("dispatched").Add(new Dispatched { Calls = calls });
        host.Step();
        Assert.Equal("dispatched.frame first.frame second.frame late.frame", Take("frame"));

        // Going off and on again puts it behind the others of equal order, so second now runs
        // before first.
        first.Enabled = false;
        first.Enabled = true;
        late.Enabled = false;
        host.Step();
        Assert.Equal("dispatched.frame second.frame first.frame", Take("frame"));
    }

    [Fact]
    public void ComponentsMayComeAndGoDuringTheLoop()
    {
        var first = Probe.Under(null, "first", calls);
        var removed = Probe.Under(null, "removed", calls);
        Probe.Under(null, "last", calls);
        // In the first step, removed is gone before its turn and added comes too late for that
        // frame, which leaves first and last. In the second, first is disabled, which leaves last
        // and added.
        first.On["frame"] = () =>
        {
            removed.Owner.DestroyNow();
            first.Enabled = false;
            Probe.Under(null, "added", calls);
        };

        host.Step(2);

        Assert.Equal("first.frame last.frame last.frame added.frame", Take("frame"));
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrameAndIsHarmlessTwice()
    {
        var parent = Probe.Under(null, "parent", calls);
        var child = Probe.Under(parent.Owner, "child", calls);
        var delayed = new SceneObject("delayed");
        // Asked for twice, and the child once more by itself, yet each destroy callback must run
        // only once.
        parent.Owner.Destroy();
        parent.Owner.Destroy();
        child.Destroy();
        delayed.Destroy(0.1f);
        ((SceneObject?)null).Destroy();
        // Comparison with null also tells whether a component is destroyed. It is still false
        // here, as the request waits for the end of the frame.
        Assert.False(parent == null);

        host.Step();
        Assert.True(parent == null && child == null && child!.Owner == null);
        // Both equal null by now, but two different destroyed components must not equal each
        // other.
        Assert.False(parent == child);
        Assert.Equal("parent.destroy child.destroy", Take("destroy"));
        Assert.Equal([delayed], Scenes.Roots);

        // The delay of 0.1 seconds is not over after four steps in all, but is after the fifth.
        host.Step(3);
        Assert.False(delayed == null);
        host.Step();
        Assert.True(delayed == null);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void ADestroyCallbackCanRescueAChild()
    {
        var boat = Probe.Under(null, "boat", calls);
        var driver = Probe.Under(boat.Owner, "driver", calls);
        // Runs while the boat is being destroyed and its child is still attached. Moved to the
        // root here, the driver escapes without even being disabled.
        boat.On["destroy"] = () => boat.Owner.Children[0].SetParent(null);

        boat.Owner.DestroyNow();

        Assert.True(driver != null && driver.IsLive);
        Assert.Contains("driver.reparent", calls);
        Assert.DoesNotContain("driver.disable", calls);
    }

    [Fact]
    public void AnExceptionIsLoggedOnceWithThePathAndTheFrameGoesOn()
    {
        Probe.Under(new SceneObject("city"), "broken", calls).On["frame"] = () =>
            throw new InvalidOperationException("oops");
        Probe.Under(null, "sound", calls);

        host.Step(3);

        // Single allows one log entry over three frames, and the count below shows that the other
        // probe missed none of them.
        Assert.Contains("city/broken", Assert.Single(log.Entries).Context);
        Assert.Equal(3, calls.Count(call => call == "sound.frame"));
    }

    [Fact]
    public void SwitchingAndSteppingAllocateNothing()
    {
        var chunk = new SceneObject("chunk");
        for (var index = 0; index < 200; index++)
        {
            // Orders 0, 1 and 2 alternate, so a spinner that is switched on again has to find its
            // place among components of different orders.
            new SceneObject("spinner", chunk).Add(new Spinner { CallOrder = index % 3 });
        }

        chunk.Children[0].Require<Spinner>().StartRoutine(Forever());
        var bytes = Allocations.WhenWarm(() =>
        {
            for (var round = 0; round < 5; round++)
            {
                // Switches children 1 to 5 in turn, which leaves child 0 and its endless routine
                // running throughout.
                chunk.Children[round + 1].SetActive(false);
                host.Step();
                chunk.Children[round + 1].SetActive(true);
                host.Step();
            }
        });

        Assert.Equal(0, bytes);
    }

    private static Steps Forever()
    {
        while (true)
        {
            yield return Wait.Seconds(0.03f);
        }
    }

    private Steps NoteAfter(Wait wait, string note)
    {
        yield return wait;
        calls.Add(note);
    }

    private string Take(string ending = "")
    {
        // The ending selects by callback, so "frame" keeps "first.frame", and the empty default
        // keeps everything. Notes that do not match are lost too, because the whole list is
        // cleared.
        var taken = string.Join(' ', calls.Where(call => call.EndsWith(ending, StringComparison.Ordinal)));
        calls.Clear();
        return taken;
    }

    private sealed class Dispatched : DispatchedComponent
    {
        public List<string> Calls { get; set; } = [];

        protected override void OnFrame() => Calls.Add("dispatched.frame");
    }

    private sealed class Spinner : Component
    {
        protected override void OnFrame() => Owner.Turn(Vector3.Up);
    }
}
