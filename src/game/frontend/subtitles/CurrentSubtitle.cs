namespace Brightmoor.Game;

/// <summary>A line that is being spoken in play, on the source that speaks it.</summary>
public sealed class CurrentSubtitle
{
    /// <summary>Who talks, in the subtitle language; empty for none.</summary>
    public string? speaker;
    public int speakerStyle = -1;
    public SubtitleData subtitle = null!;
    public SoundSource audioSource = null!;

    /// <summary>Whether the player made the source, and so destroys it when the line is over.</summary>
    public bool DestroyAudioSource;
}
