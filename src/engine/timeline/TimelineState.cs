namespace Brightmoor.Engine.Timelines;

/// <summary>What a player is doing.</summary>
public enum TimelineState
{
    Stopped,
    Playing,
    Paused,
}
