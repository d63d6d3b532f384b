namespace HALDENUtilities.Assets;

/// <summary>Names all the materials of one entry of the registry.</summary>
public sealed class MaterialSelectorArray(string category, string id)
    : AssetSelectorArray<MaterialHolder, Material>(category, id)
{
    public MaterialSelectorArray()
        : this("", "") { }
}
