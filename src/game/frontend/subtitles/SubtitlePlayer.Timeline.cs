/*
 * Holds one text and one sound source per track, both keyed by the track's id. A running track
 * calls SetTimelineText and SyncTimelineAudio in each frame; the sync starts, seeks or pauses the
 * source to match the time it is given. PauseTimelineAudio keeps the clip for going on, while
 * StopTimelineAudio lets it go. The player's own frame calls PauseUnsyncedTimelineAudio, which
 * silences a voice whose track has fallen quiet.
 */
namespace Brightmoor.Game;

// The cutscenes' side: each subtitle track hands over its text every frame, and its voice is kept within a tenth of a
// second of the timeline, paused when the timeline stops telling.
public sealed partial class SubtitlePlayer
{
    public void SetTimelineText(int trackId, string value)
    {
        if (string.IsNullOrEmpty(value))
        {
            timelineMixerTexts.Remove(trackId);
        }
        else
        {
            timelineMixerTexts[trackId] = value;
        }

        RefreshLabel();
    }

    public void SyncTimelineAudio(int trackId, SoundClip? clip, float time, bool timelinePlaying)
    {
        if (clip == null)
        {
            StopTimelineAudio(trackId);
            return;
        }

        var audio = TimelineAudioOf(trackId);
        // Stamped in paused frames too; PauseUnsyncedTimelineAudio measures a track's silence from
        // here.
        audio.lastSync = Clock.RealNow;
        var source = audio.source;
        if (source.Clip != clip)
        {
            source.Stop();
            source.Clip = clip;
        }

        var at = Maths.Clamp(time, 0f, clip.Length);
        // Small differences are left, since seeking at every frame would break up the voice: 0.05
        // seconds off is ignored, 0.12 is corrected.
        var hasDrifted = MathF.Abs(source.Time - at) > SEEK_TOLERANCE;
        if (timelinePlaying)
        {
            if (!source.IsPlaying)
            {
                // Keeps a voice that has just ended from starting again while the timeline still
                // stands at its end. A clip of 3 seconds is not started from 2.95 on.
                if (at < clip.Length - RESTART_GUARD)
                {
                    source.Time = at;
                    source.Play();
                }
            }
            else if (hasDrifted)
            {
                source.Time = at;
            }

            return;
        }

        if (source.IsPlaying)
        {
            source.Pause();
        }

        if (hasDrifted)
        {
            // A paused source is held short of the end: for a 3 second clip, a time of 3 becomes
            // 2.95. A clip shorter than the guard goes to 0.
            source.Time = MathF.Min(at, MathF.Max(clip.Length - RESTART_GUARD, 0f));
        }
    }

    public void StopTimelineAudio(int trackId)
    {
        if (timelineAudioSources.TryGetValue(trackId, out var audio) && audio.source != null)
        {
            audio.source.Stop();
            audio.source.Clip = null;
        }
    }

    public void PauseTimelineAudio(int trackId)
    {
        if (timelineAudioSources.TryGetValue(trackId, out var audio) && audio.source != null && audio.source.IsPlaying)
        {
            audio.source.Pause();
        }
    }

    private TimelineAudio TimelineAudioOf(int trackId)
    {
        // A source is reused for as long as it exists; if it is gone, a new one takes its place
        // under the same id.
        if (timelineAudioSources.TryGetValue(trackId, out var existing) && existing.source != null)
        {
            return existing;
        }

        var host = new SceneObject($"SubtitleTimelineAudio_{trackId}", Owner);
        var audio = new TimelineAudio
        {
            source = host.Add(new SoundSource { Loops = false }),
            lastSync = Clock.RealNow,
        };
        timelineAudioSources[trackId] = audio;
        return audio;
    }

    private void PauseUnsyncedTimelineAudio()
    {
        foreach (var audio in timelineAudioSources.Values)
        {
            // Uses real time, so it also works when game time stands still. A voice last synced at
            // 10.00 is paused in the first frame after 10.15.
            if (audio.source != null && audio.source.IsPlaying && Clock.RealNow - audio.lastSync > SYNC_TIMEOUT)
            {
                audio.source.Pause();
            }
        }
    }
}
