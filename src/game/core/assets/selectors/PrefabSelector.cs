namespace HALDENUtilities.Assets;

/// <summary>Names one of the registry's templates.</summary>
public sealed class PrefabSelector(string category, string id, int index = PrefabHolder.RandomIndex)
    : AssetSelector<PrefabHolder, Template>(category, id, index)
{
    public PrefabSelector()
        : this("", "") { }
}
