namespace Brightmoor.Engine.Timelines;

/// <summary>What a player does at the end of its timeline.</summary>
public enum TimelineEnding
{
    Stop,

    /// <summary>It stays on the last frame, and still counts as playing.</summary>
    Hold,
    Loop,
}
