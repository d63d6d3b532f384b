namespace HALDENUtilities.Assets;

/// <summary>Names one asset of the registry. It is looked up once, and a miss is remembered too.</summary>
public abstract class AssetSelector<THolder, TAsset>(string category, string id, int index)
    : RegistryReference(category, id)
    where THolder : AssetHolderBase<TAsset>
    where TAsset : class
{
    /// <summary>-1 picks at random.</summary>
    public int index = index;

    private TAsset? cachedAsset;
    private bool isLoaded;

    public TAsset? Asset
    {
        get
        {
            if (!isLoaded && NamesAnEntry)
            {
                cachedAsset = AssetManager.GetAssetFrom<THolder, TAsset>(category, id, index);
            }

            isLoaded = true;
            return cachedAsset;
        }
    }

    public override Type HolderType => typeof(THolder);

    public override int NeededIndex => Math.Max(index, 0);

    /// <summary>All the assets of the entry.</summary>
    public TAsset[]? FetchArray_ID => AssetManager.GetAssetArrayFrom<THolder, TAsset>(category, id);

    /// <summary>Lets a random selector draw again. With force, any selector looks its asset up again.</summary>
    public void Reset(bool force = false)
    {
        if (force || index == AssetHolderBase<TAsset>.RandomIndex)
        {
            isLoaded = false;
        }
    }
}
