namespace Penrow;

/// <summary>Logs or resets the statistics of every pool that has been used so far.</summary>
public static class LettraPoolStats
{
    // A pool registers on its first use, which may be on a worker thread.
    private static readonly Lock gate = new();
    private static readonly List<Action> registeredLogActions = [];
    private static readonly List<Action> registeredResetActions = [];

    public static void Register(Action logStats) => Append(registeredLogActions, logStats);

    public static void RegisterReset(Action resetStats) => Append(registeredResetActions, resetStats);

    public static void LogAll() => CallAll(registeredLogActions);

    public static void ResetAll() => CallAll(registeredResetActions);

    private static void Append(List<Action> actions, Action action)
    {
        lock (gate)
        {
            actions.Add(action);
        }
    }

    private static void CallAll(List<Action> actions)
    {
        Action[] snapshot;
        lock (gate)
        {
            snapshot = [.. actions];
        }

        foreach (var action in snapshot)
        {
            action();
        }
    }
}
