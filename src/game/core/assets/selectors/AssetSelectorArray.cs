namespace HALDENUtilities.Assets;

/// <summary>Names a whole entry of the registry. It is looked up once, and a miss is remembered too.</summary>
public abstract class AssetSelectorArray<THolder, TAsset>(string category, string id) : RegistryReference(category, id)
    where THolder : AssetHolderBase<TAsset>
    where TAsset : class
{
    private TAsset[]? cachedAssets;
    private bool isLoaded;

    public TAsset[]? Assets
    {
        get
        {
            if (!isLoaded && NamesAnEntry)
            {
                cachedAssets = AssetManager.GetAssetArrayFrom<THolder, TAsset>(category, id);
            }

            isLoaded = true;
            return cachedAssets;
        }
    }

    public override Type HolderType => typeof(THolder);

    public void Refresh() => isLoaded = false;
}
