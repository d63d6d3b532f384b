using System.Text;

namespace Brightmoor.Game;

/// <summary>
/// Each frame of a cutscene, tells the subtitle player which text its track shows, and keeps the line's voice in step
/// with the timeline: paused with it, and sought back to it when the two drift apart.
/// </summary>
public sealed class SubtitleMixerBehaviour(SubtitleTrack track) : TrackMixer
{
    public const double TIME_EPSILON = 1e-5;

    private static int lastTrackId;

    private readonly StringBuilder joined = new();
    private double lastTime = -1;

    /// <summary>The key of this run of the track in the subtitle player.</summary>
    public int trackId { get; } = Interlocked.Increment(ref lastTrackId);

    public SubtitleTrack Track => track;

    /// <summary>The face that speaks the line, which is given the voice and its time in each frame.</summary>
    public MouthSync? boundMouthSync;

    protected override void OnFrame(in TimelineFrame frame) => ProcessFrame(frame);

    protected override void OnPause(in TimelineFrame frame)
    {
        if (SubtitlePlayer.Instance.OrNull() is { } player)
        {
            player.SetTimelineText(trackId, "");
            player.PauseTimelineAudio(trackId);
        }

        ResetMouth();
        lastTime = -1;
    }

    protected override void OnDestroy()
    {
        if (SubtitlePlayer.Instance.OrNull() is { } player)
        {
            player.SetTimelineText(trackId, "");
            player.StopTimelineAudio(trackId);
        }

        ResetMouth();
        boundMouthSync = null;
    }

    public void ProcessFrame(in TimelineFrame frame)
    {
        var mouth = frame.Bound<MouthSync>();
        if (mouth != boundMouthSync && boundMouthSync != null)
        {
            boundMouthSync.ResetMouthSync();
        }

        boundMouthSync = mouth;
        var step = frame.Time - lastTime;
        var playing = frame.Player.IsPlaying && frame.Time > lastTime + TIME_EPSILON;
        lastTime = frame.Time;
        var player = SubtitlePlayer.Instance.OrNull() ?? Find.First<SubtitlePlayer>();
        var (weight, voice, voiceTime) = (0f, (SoundClip?)null, 0f);
        joined.Clear();
        foreach (var input in Inputs)
        {
            if (input.Weight <= 0f || input.Behaviour is not SubtitleBehaviour { subtitleData: { } line })
            {
                continue;
            }

            weight += input.Weight;
            var text = player != null ? line.GetSubtitleUsingTime((float)input.LocalTime, player.language) : "";
            if (text.Length > 0)
            {
                joined.Append(joined.Length > 0 ? "\n" : "").Append(text);
            }

            if (voice == null && line.audioClip != null)
            {
                (voice, voiceTime) = (line.audioClip, (float)input.LocalTime);
            }
        }

        Speak(weight > 0.001f, voice, voiceTime, playing ? (float)step : -1f);
        if (player == null)
        {
            return;
        }

        if (weight > 0.001f)
        {
            player.SetTimelineText(trackId, joined.ToString());
            player.SyncTimelineAudio(trackId, voice, voiceTime, playing);
        }
        else
        {
            player.SetTimelineText(trackId, "");
            player.StopTimelineAudio(trackId);
        }
    }

    /// <summary>A face without a line to say goes back to rest.</summary>
    private void Speak(bool isSaying, SoundClip? voice, float time, float deltaTime)
    {
        if (boundMouthSync == null)
        {
            return;
        }

        if (!isSaying)
        {
            boundMouthSync.ResetMouthSync();
        }
        else if (voice != null)
        {
            boundMouthSync.QueueTimelineData(voice, time, deltaTime);
        }
    }

    private void ResetMouth()
    {
        if (boundMouthSync != null)
        {
            boundMouthSync.ResetMouthSync();
        }
    }
}
