namespace HALDENUtilities.Assets;

/// <summary>Names all the templates of one entry of the registry.</summary>
public sealed class PrefabSelectorArray(string category, string id)
    : AssetSelectorArray<PrefabHolder, Template>(category, id)
{
    public PrefabSelectorArray()
        : this("", "") { }
}
