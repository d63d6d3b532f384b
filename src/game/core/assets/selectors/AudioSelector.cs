namespace HALDENUtilities.Assets;

/// <summary>Names one of the registry's sounds.</summary>
public sealed class AudioSelector(string category, string id, int index = AudioHolder.RandomIndex)
    : AssetSelector<AudioHolder, Sound>(category, id, index)
{
    public AudioSelector()
        : this("", "") { }
}
