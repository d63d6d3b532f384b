namespace Brightmoor.Engine;

/// <summary>Keeps one failing callback from stopping the frame, or from flooding the log by failing in every frame.</summary>
public static class Faults
{
    private static readonly HashSet<(int Source, Type Kind, string? Place)> Reported = [];

    /// <summary>Logs the exception, unless the same source has thrown it from the same place before.</summary>
    public static void Report(Exception exception, object? source = null)
    {
        bool isNew;
        lock (Reported)
        {
            isNew = Reported.Add((source?.GetHashCode() ?? 0, exception.GetType(), exception.StackTrace));
        }

        if (isNew)
        {
            Log.Exception(exception, source);
        }
    }

    public static void Guard(Action action, object? source = null)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Report(exception, source ?? action.Target);
        }
    }

    /// <summary>With a static lambda this allocates nothing. The target is named as the source.</summary>
    public static void Guard<TTarget, TArgument>(Action<TTarget, TArgument> action, TTarget target, TArgument argument)
    {
        try
        {
            action(target, argument);
        }
        catch (Exception exception)
        {
            Report(exception, target);
        }
    }

    /// <summary>Raises an event so that a failing listener doesn't keep the others from hearing it.</summary>
    public static void GuardEach(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            Guard(listener);
        }
    }

    /// <inheritdoc cref="GuardEach(Action?)"/>
    public static void GuardEach<T>(Action<T>? listeners, T argument)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener(argument);
            }
            catch (Exception exception)
            {
                Report(exception, listener.Target);
            }
        }
    }

    internal static void Forget()
    {
        lock (Reported)
        {
            Reported.Clear();
        }
    }
}
