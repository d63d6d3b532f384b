namespace HALDENUtilities.Assets;

/// <summary>Names one of the registry's materials.</summary>
public sealed class MaterialSelector(string category, string id, int index = MaterialHolder.RandomIndex)
    : AssetSelector<MaterialHolder, Material>(category, id, index)
{
    public MaterialSelector()
        : this("", "") { }
}
