/*
 * Turns the named calls held by a timeline marker into calls of SequenceUtilities. OnMarker takes
 * them in list order; Run looks each name up in the Operations table, has ArgumentOf convert the
 * stored text or reference to the operation's parameter type, and invokes it. Unknown names and
 * the failures that Run catches are logged, and the loop goes on with the next call.
 */
using System.Globalization;
using Brightmoor.Game;

namespace HALDENUtilities.Sequencing;

/// <summary>Runs the calls of the dynamic method markers that its timeline player passes. A failing call doesn't stop the next.</summary>
public sealed class DynamicSignalReceiver : Component, IMarkerReceiver
{
    public void OnMarker(Marker marker, TimelinePlayer player)
    {
        if (marker is not DynamicMethodMarker signal)
        {
            return;
        }

        foreach (var call in signal.methodCalls)
        {
            Run(call, player);
        }
    }

    private void Run(MethodCallData call, TimelinePlayer player)
    {
        if (string.IsNullOrEmpty(call.methodName))
        {
            return;
        }

        if (!SequenceUtilities.Operations.TryGetValue(call.methodName, out var operation))
        {
            Log.Error($"[DynamicTimeline] Method '{call.methodName}' not found.", this);
            return;
        }

        try
        {
            // ArgumentOf is evaluated inside the try, so unreadable text is logged just like an
            // operation's own complaint, such as the InvalidOperationException for a missing hero.
            operation.Invoke(ArgumentOf(call, operation.Parameter, player));
        }
        catch (Exception failure) when (failure is FormatException or InvalidOperationException or ArgumentException)
        {
            Log.Error($"[DynamicTimeline] Failed invoking '{call.methodName}': {failure.Message}", this);
        }
    }

    private object? ArgumentOf(MethodCallData call, Type? parameter, TimelinePlayer player)
    {
        if (parameter == null)
        {
            return null;
        }

        if (parameter == typeof(float))
        {
            return float.Parse(call.stringArgument, NumberStyles.Float, CultureInfo.InvariantCulture);
        }

        if (parameter == typeof(int))
        {
            return int.Parse(call.stringArgument, NumberStyles.Integer, CultureInfo.InvariantCulture);
        }

        if (parameter == typeof(bool))
        {
            return bool.Parse(call.stringArgument);
        }

        if (parameter == typeof(string))
        {
            return call.stringArgument;
        }

        var resolved = player.Resolve(call.exposedObjectArgument);
        if (resolved == null)
        {
            Log.Warning($"[DynamicTimeline] The reference argument of '{call.methodName}' is not set.", this);
            // The operation still runs, with null, and decides for itself: HeadLookIK clears the
            // look target, while NulliteStoneSpawn throws.
            return null;
        }

        // A scene object given for a component parameter stands for its first component of that
        // type, so an Animator operation can be pointed at the rig's object. With no such
        // component the result is null.
        return typeof(Component).IsAssignableFrom(parameter) && resolved is SceneObject node
            ? node.Components.FirstOrDefault(parameter.IsInstanceOfType)
            : resolved;
    }
}
