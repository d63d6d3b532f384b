namespace Brightmoor.Game;

/// <summary>A spoken line: its voice clip, and the texts that show as it plays.</summary>
public sealed class SubtitleData : Asset
{
    public SoundClip? audioClip;

    /// <summary>In rising order of their starts.</summary>
    public List<Subtitle> subtitles = [];

    /// <summary>The text at a time of the clip, in seconds; empty without a clip.</summary>
    public string GetSubtitleUsingTime(float time, LanguageCode language) =>
        audioClip == null || audioClip.Length <= 0f ? "" : GetSubtitle(time / audioClip.Length, language);

    /// <summary>The text of the last line that has begun by a share of the clip; empty before the first.</summary>
    public string GetSubtitle(float fraction, LanguageCode language)
    {
        var text = "";
        foreach (var line in subtitles)
        {
            if (fraction < line._time)
            {
                break;
            }

            text = line._subtitle?.GetSentence(language) ?? "";
        }

        return text;
    }
}
