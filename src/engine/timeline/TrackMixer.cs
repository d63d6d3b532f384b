namespace Brightmoor.Engine.Timelines;

/// <summary>The behaviour of a whole track, which sees all of its clips in every frame.</summary>
public abstract class TrackMixer : TimelineBehaviour
{
    internal MixerInput[] InputStore { get; set; } = [];

    /// <summary>One for each clip, in order of their starts.</summary>
    protected ReadOnlySpan<MixerInput> Inputs => InputStore;
}
