namespace Brightmoor.Engine.Timelines;

/// <summary>What a clip does in one run of a player. For a <see cref="TrackMixer"/>, the whole timeline counts as the clip.</summary>
public abstract class TimelineBehaviour
{
    /// <summary>Time has entered the clip, or the player has been resumed inside it.</summary>
    protected internal virtual void OnPlay(in TimelineFrame frame) { }

    /// <summary>In each evaluation inside the clip. All clips of a track go before its mixer.</summary>
    protected internal virtual void OnFrame(in TimelineFrame frame) { }

    /// <summary>Once after each <see cref="OnPlay"/>: time has left the clip, or the player has paused or stopped.</summary>
    protected internal virtual void OnPause(in TimelineFrame frame) { }

    /// <summary>The run is over: the player has stopped, been rebuilt or gone.</summary>
    protected internal virtual void OnDestroy() { }
}
