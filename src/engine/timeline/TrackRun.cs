/*
 * Drives a track's clip behaviours and its mixer through their play, frame, pause and destroy
 * callbacks. Each frame needs Prepare before Play, since Prepare settles which clips are inside,
 * and Play goes by that. The inputs live in one array that the mixer shares, so it sees the new
 * values as soon as they are stored. Destroy pauses what still plays before it ends the
 * behaviours.
 */
namespace Brightmoor.Engine.Timelines;

/// <summary>The behaviours of one track in one run of a player. Any of their callbacks may end the run.</summary>
internal sealed class TrackRun
{
    private readonly Track track;
    private readonly MixerInput[] inputs;
    private readonly TrackMixer? mixer;

    /// <summary>Which behaviours are between <c>OnPlay</c> and <c>OnPause</c>: those of the clips, and last the mixer.</summary>
    private readonly bool[] isPlaying;
    private bool isDestroyed;

    public TrackRun(Track track, TimelinePlayer player)
    {
        this.track = track;
        inputs = [.. track.Clips.Select(clip => new MixerInput(clip, clip.NewBehaviour(player)))];
        isPlaying = new bool[inputs.Length + 1];
        mixer = track.NewMixer(player);
        mixer?.InputStore = inputs;
    }

    /// <summary>Weighs the clips, and pauses those that time has left.</summary>
    public void Prepare(in TimelineFrame frame, double duration)
    {
        for (var index = 0; index < inputs.Length; index++)
        {
            var (clip, time) = (inputs[index].Clip, frame.Time);
            var isInside = track.Covers(index, time, duration, out var within);
            // A held clip is weighed at its nearest edge, while its local time goes by the real
            // time: with a stretch from 2 to 5, time 6 is weighed as 5.
            var weight = isInside ? track.WeightOf(index, within) : 0f;
            inputs[index] = new MixerInput(clip, inputs[index].Behaviour, isInside, weight, clip.LocalTimeAt(time));
            if (!isInside)
            {
                Pause(index, frame);
            }
        }
    }

    public void Play(in TimelineFrame frame)
    {
        for (var index = 0; index < isPlaying.Length && !isDestroyed; index++)
        {
            if (index < inputs.Length && !inputs[index].IsInside)
            {
                continue;
            }

            if (!isPlaying[index])
            {
                // Set before the call, so that if OnPlay ends the run, Destroy finds this
                // behaviour playing and gives it its OnPause.
                isPlaying[index] = true;
                Call(index, frame, static (behaviour, frame) => behaviour.OnPlay(frame));
            }

            // Checked anew because OnPlay may have led to a pause, after which no frame may
            // follow.
            if (isPlaying[index])
            {
                Call(index, frame, static (behaviour, frame) => behaviour.OnFrame(frame));
            }
        }
    }

    public void Pause(in TimelineFrame frame)
    {
        for (var index = 0; index < isPlaying.Length; index++)
        {
            Pause(index, frame);
        }
    }

    public void Destroy(in TimelineFrame frame)
    {
        // Goes first, to stop a Play loop that may be waiting further up the stack for a callback
        // to return.
        isDestroyed = true;
        Pause(frame);
        for (var index = 0; index < isPlaying.Length; index++)
        {
            Call(index, frame, static (behaviour, _) => behaviour.OnDestroy());
        }
    }

    private void Pause(int index, in TimelineFrame frame)
    {
        if (isPlaying[index])
        {
            isPlaying[index] = false;
            Call(index, frame, static (behaviour, frame) => behaviour.OnPause(frame));
        }
    }

    private void Call(int index, TimelineFrame frame, Action<TimelineBehaviour, TimelineFrame> callback)
    {
        // The index past the last clip stands for the mixer, with full weight and the timeline's
        // own time.
        var input = index < inputs.Length ? inputs[index] : new MixerInput(null!, mixer, true, 1f, frame.Time);
        if (input.Behaviour != null)
        {
            var ownFrame = frame with { Track = track, LocalTime = input.LocalTime, Weight = input.Weight };
            Faults.Guard(callback, input.Behaviour, ownFrame);
        }
    }
}
