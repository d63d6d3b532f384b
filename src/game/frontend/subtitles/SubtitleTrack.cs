namespace Brightmoor.Game;

/// <summary>A cutscene's spoken lines: its clips hold them, and its mixer hands the subtitle player their text and voice.</summary>
public sealed class SubtitleTrack : Track
{
    public SubtitleTrack Says(SubtitleData line, double at)
    {
        Add(new SubtitleClip(line) { Start = at });
        return this;
    }

    protected override TrackMixer NewMixer(TimelinePlayer player) => new SubtitleMixerBehaviour(this);
}
