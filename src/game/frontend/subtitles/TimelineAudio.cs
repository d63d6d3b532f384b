namespace Brightmoor.Game;

/// <summary>The voice of a cutscene's subtitle track, kept in step with its timeline.</summary>
public sealed class TimelineAudio
{
    public SoundSource source = null!;

    /// <summary>The real time of the last sync, in seconds.</summary>
    public double lastSync;
}
