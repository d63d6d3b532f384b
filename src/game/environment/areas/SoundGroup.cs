namespace Brightmoor.Game;

/// <summary>A source and those below it, which play and fade as one, from the volumes that they had when it was made.</summary>
internal sealed class SoundGroup(SoundSource lead)
{
    private readonly (SoundSource Source, float Volume)[] members =
    [
        .. lead.Owner.GetAllBelow<SoundSource>().Union([lead]).Select(source => (source, source.Volume)),
    ];

    public SoundSource Lead => lead;

    public void SetPlaying(bool isPlaying)
    {
        foreach (var (source, _) in members)
        {
            if (isPlaying)
            {
                source.OrNull()?.Play();
            }
            else
            {
                source.OrNull()?.Stop();
            }
        }
    }

    public void SetLevel(float share)
    {
        foreach (var (source, volume) in members)
        {
            source.OrNull()?.Volume = volume * share;
        }
    }
}
