using System.Globalization;
using Brightmoor.Game;

namespace HALDENUtilities.Sequencing;

public enum SequenceFlowAction
{
    Cue,
    Loop,
    Jump,
    Hold,
}

public enum SequenceFlowExit
{
    Continue,
    JumpTo,
    Stop,
}

/// <summary>An object that a marker switches on or off, named through the player's references.</summary>
public readonly record struct SequenceFlowObjectState(Exposed<SceneObject> target, bool activeState);

/// <summary>A point on a cutscene's timeline that announces itself, loops, jumps or holds until released.</summary>
public sealed class SequenceFlowMarker : Marker
{
    /// <summary>Compared trimmed and without regard to case.</summary>
    public string label { get; init; } = "A";

    public SequenceFlowAction action { get; init; }

    /// <summary>The label that a loop goes back to; none for the start.</summary>
    public string loopStart { get; init; } = "";

    /// <summary>The key that releases a loop or a hold; none for any release.</summary>
    public string holdKey { get; init; } = "";

    /// <summary>A released loop exits at once, not at its next pass.</summary>
    public bool releaseImmediately { get; init; }

    /// <summary>The laps before a loop exits by itself; 0 or less for no end.</summary>
    public int maxLoops { get; init; }

    public string jumpTarget { get; init; } = "";

    public SequenceFlowExit exitAction { get; init; }

    public string exitTarget { get; init; } = "";

    public SequenceFlowObjectState[] objectStates { get; init; } = [];

    public string DisplayLabel =>
        string.IsNullOrWhiteSpace(label)
            ? string.Format(CultureInfo.InvariantCulture, "<{0} @ {1:0.00}s>", action, Time)
            : label;
}

/// <summary>A row of flow markers only; it plays nothing.</summary>
public sealed class SequenceFlowTrack : Track;
