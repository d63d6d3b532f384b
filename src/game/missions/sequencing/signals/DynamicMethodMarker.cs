using Brightmoor.Game;

namespace HALDENUtilities.Sequencing;

/// <summary>One call of an operation of <see cref="SequenceUtilities"/> by name, with one optional argument.</summary>
/// <param name="stringArgument">For a text, decimal, integer or true/false parameter.</param>
/// <param name="exposedObjectArgument">For a scene object, component or asset parameter.</param>
public readonly record struct MethodCallData(
    string methodName,
    string stringArgument = "",
    Exposed<object> exposedObjectArgument = default
);

/// <summary>A moment on a cutscene's timeline at which game actions run. It fires even when playing starts or jumps past it.</summary>
public sealed class DynamicMethodMarker : Marker
{
    public const string NotificationId = "DynamicMethodSignal";

    public DynamicMethodMarker() => FiresAfterJump = true;

    public List<MethodCallData> methodCalls { get; init; } = [];
}

/// <summary>A row of dynamic method markers only; it plays nothing.</summary>
public sealed class DynamicSignalTrack : Track;
