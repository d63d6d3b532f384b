namespace Brightmoor.Game;

// TODO: it has no subtitles yet.
/// <summary>A spoken line.</summary>
public sealed class SubtitleData : Asset
{
    public SoundClip? audioClip;
}
