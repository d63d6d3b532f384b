namespace Brightmoor.Engine;

public abstract partial class Component
{
    private List<Routine>? routines;

    /// <summary>
    /// Runs the steps at once, up to their first wait. They end when this component is destroyed or its object is
    /// deactivated, but go on while the component is merely disabled.
    /// </summary>
    public Routine StartRoutine(Steps steps)
    {
        if (!Owner.IsActive && !IsRetired)
        {
            Log.Error("A routine can't start on an inactive object.", this);
        }

        return Begin(new Routine(this, steps, outlivesDeactivation: false), Owner.IsActive);
    }

    /// <summary>Calls once after a delay in game time, even if the object is inactive by then. Stop the result to cancel.</summary>
    public Routine CallAfter(float seconds, Action action) => CallRepeatedly(seconds, interval: 0f, action);

    /// <summary>Like <see cref="CallAfter"/>, and then again at every interval above 0.</summary>
    public Routine CallRepeatedly(float firstDelay, float interval, Action action) =>
        Begin(new Routine(this, Calls(firstDelay, interval, action), outlivesDeactivation: true), mayRun: true);

    /// <summary>Stops every routine of this component, but not its delayed calls.</summary>
    public void StopRoutines() => StopRoutines(includeDelayedCalls: false);

    public void CancelDelayedCalls() => StopRoutinesWhere(static routine => routine.OutlivesDeactivation);

    internal void Forget(Routine routine) => routines?.Remove(routine);

    private static Steps Calls(float firstDelay, float interval, Action action)
    {
        var due = Clock.ExactNow + firstDelay;
        do
        {
            yield return Wait.Seconds((float)(due - Clock.ExactNow));
            action();
            due += interval;
        } while (interval > 0f);
    }

    private Routine Begin(Routine routine, bool mayRun)
    {
        if (!mayRun || IsRetired)
        {
            routine.Stop();
            return routine;
        }

        (routines ??= []).Add(routine);
        EngineService.Of<RoutineScheduler>().Add(routine);
        routine.Begin();
        return routine;
    }

    private void StopRoutines(bool includeDelayedCalls) =>
        StopRoutinesWhere(includeDelayedCalls ? static _ => true : static routine => !routine.OutlivesDeactivation);

    private void StopRoutinesWhere(Predicate<Routine> shouldStop)
    {
        if (routines is not { Count: > 0 })
        {
            return;
        }

        // A finally block may start or stop other routines.
        using var running = ScratchList<Routine>.CopyOf(routines);
        foreach (var routine in running.Items)
        {
            if (shouldStop(routine))
            {
                routine.Stop();
            }
        }
    }
}
