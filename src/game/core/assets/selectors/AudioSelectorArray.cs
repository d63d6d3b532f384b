namespace HALDENUtilities.Assets;

/// <summary>Names all the sounds of one entry of the registry.</summary>
public sealed class AudioSelectorArray(string category, string id)
    : AssetSelectorArray<AudioHolder, Sound>(category, id)
{
    public AudioSelectorArray()
        : this("", "") { }
}
