namespace Brightmoor.Engine;

/// <summary>Resumes the running routines, in the order in which they began.</summary>
internal sealed class RoutineScheduler : EngineService
{
    private readonly List<Routine> routines = [];

    public void Add(Routine routine) => routines.Add(routine);

    public void Resume(WaitKind moment)
    {
        // Those that begin during the loop have already run to their first wait.
        var count = routines.Count;
        for (var index = 0; index < count; index++)
        {
            routines[index].Resume(moment);
        }

        if (moment == WaitKind.EndOfFrame)
        {
            routines.RemoveAll(static routine => routine.IsDone);
        }
    }
}
