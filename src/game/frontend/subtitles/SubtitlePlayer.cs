namespace Brightmoor.Game;

// TODO: no scene has one yet.
/// <summary>Shows what is being said.</summary>
public sealed class SubtitlePlayer : Component
{
    public static SubtitlePlayer? Instance => null;

    public void Add(SubtitleData line, SoundSource source, string? whoTalks = null, int talkerStyle = -1) { }
}
