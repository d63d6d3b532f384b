/*
 * Drives each frame in a fixed order: the clock moves first, then come input, pending starts, the
 * physics steps that are due, the component callbacks, drawing and, near the end, destruction.
 * Services hang work on the phases in between through Add, and routines are resumed at the three
 * moments they can wait for. The tick counts are cleared as a frame begins, so TimeSpentIn tells
 * of the latest one.
 */
using System.Diagnostics;

namespace Brightmoor.Engine;

/// <summary>One frame, from input to destruction.</summary>
internal sealed class FrameLoop
{
    private static readonly int PhaseCount = Enum.GetValues<FramePhase>().Length;
    private static readonly string[] PhaseNames = Enum.GetNames<FramePhase>();

    /// <summary>
    /// Indexed by the phase's value, so the enum's values must run from 0 without gaps.
    /// </summary>
    private readonly List<Action>[] work = [.. Enumerable.Range(0, PhaseCount).Select(_ => new List<Action>())];
    private readonly long[] phaseTicks = new long[PhaseCount];

    public TimeSpan LastFrameTime { get; private set; }

    public TimeSpan TimeSpentIn(FramePhase phase) => Stopwatch.GetElapsedTime(0, phaseTicks[(int)phase]);

    public void Add(FramePhase phase, Action action) => work[(int)phase].Add(action);

    public void RunFrame(double elapsed)
    {
        var start = Stopwatch.GetTimestamp();
        var lifecycle = EngineService.Of<Lifecycle>();
        var routines = EngineService.Of<RoutineScheduler>();
        Array.Clear(phaseTicks);
        Clock.BeginFrame(elapsed);
        AllocationTrace.Enter("the rest of the frame");

        Run(FramePhase.Input);
        EngineService.Of<WorkScheduler>().CollectFinished();
        EngineService.Of<SceneDirector>().Advance();
        lifecycle.StartPending();
        Run(FramePhase.InputEvents);

        // Runs no step, one or several: from time 0, a frame of 0.05 s at scale 1 runs those at
        // 0.02 and 0.04 and leaves 0.01 for later. The call that returns false also puts Clock.Now
        // back on the frame's time.
        while (Clock.NextPhysicsStep())
        {
            lifecycle.Call(Callback.PhysicsStep);
            Run(FramePhase.Simulation);
            routines.Resume(WaitKind.PhysicsStep);
        }

        Run(FramePhase.Interpolation);
        lifecycle.Call(Callback.Frame);
        routines.Resume(WaitKind.Frame);
        // Timelines runs as well, since it lies between these two in the enum.
        Run(FramePhase.Navigation, FramePhase.Animation);
        lifecycle.Call(Callback.LateFrame);
        lifecycle.StartPending();
        Run(FramePhase.Cloth, FramePhase.Drawing);
        routines.Resume(WaitKind.EndOfFrame);
        AllocationTrace.Enter("destruction");
        lifecycle.DestroyDue();
        AllocationTrace.Exit();
        Run(FramePhase.End);
        AllocationTrace.Exit();
        AllocationTrace.EndFrame();

        LastFrameTime = Stopwatch.GetElapsedTime(start);
    }

    private void Run(FramePhase first, FramePhase last)
    {
        for (var phase = first; phase <= last; phase++)
        {
            Run(phase);
        }
    }

    private void Run(FramePhase phase)
    {
        var start = Stopwatch.GetTimestamp();
        using var _ = BuildTimeline.Time(PhaseNames[(int)phase]);
        AllocationTrace.Enter("the phase", PhaseNames[(int)phase]);
        var actions = work[(int)phase];
        // The count is read anew on each pass, so an action that adds another to this phase has it
        // run in the same pass.
        for (var index = 0; index < actions.Count; index++)
        {
            Faults.Guard(actions[index]);
        }

        AllocationTrace.Exit();

        // Summed rather than set, because Simulation runs once for each physics step of the frame.
        phaseTicks[(int)phase] += Stopwatch.GetTimestamp() - start;
    }
}
