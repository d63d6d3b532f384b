/*
 * Finds content by holder type, category name and asset id. A request goes first to the table of
 * loaded holders, then to the resource folder, and the holder it gets picks the asset by id and
 * index. The extension classes for sounds, prefabs, messages and shakes call in here and pass the
 * result through WarnIfMissing, so an absent asset ends as null and a warning.
 */
using System.Diagnostics.CodeAnalysis;

namespace HALDENUtilities.Assets;

/// <summary>The way into the asset registry. It loads each holder on first use and keeps it.</summary>
public static class AssetManager
{
    public const string Folder = "AssetContainer/";

    /// <summary>The resource name of a holder, such as "AssetContainer/PrefabHolder[Effects]".</summary>
    public static string PathOf(Type holderType, string categoryName) => $"{Folder}{holderType.Name}[{categoryName}]";

    public static THolder? GetCategory<THolder, TAsset>(string categoryName)
        where THolder : AssetHolderBase<TAsset>
        where TAsset : class
    {
        var loaded = EngineService.Of<LoadedCategories>().Holders;
        // The holder type is part of the key, so a PrefabHolder and an AudioHolder may both have a
        // category "Effects". It also makes the cast below hold, since an entry is stored under
        // its own THolder.
        var key = (typeof(THolder), categoryName);
        if (loaded.TryGetValue(key, out var known))
        {
            return (THolder)known;
        }

        var path = PathOf(typeof(THolder), categoryName);
        if (Resources.Load<THolder>(path) is not { } holder)
        {
            // A failure isn't remembered: each later request for this category tries the load
            // again and logs again.
            Log.Error($"[AssetManager] {typeof(THolder).Name}[{categoryName}] not found at resources/{path}!");
            return null;
        }

        loaded[key] = holder;
        return holder;
    }

    /// <summary>
    /// Null stands for a missing category as well as a missing asset; of the two, this class logs
    /// an error only for the category.
    /// </summary>
    public static TAsset? GetAssetFrom<THolder, TAsset>(string categoryName, string assetID, int index = -1)
        where THolder : AssetHolderBase<TAsset>
        where TAsset : class => GetCategory<THolder, TAsset>(categoryName)?.GetAsset(assetID, index);

    public static bool GetAssetFrom<THolder, TAsset>(
        string categoryName,
        string assetID,
        [NotNullWhen(true)] out TAsset? asset,
        int index = -1
    )
        where THolder : AssetHolderBase<TAsset>
        where TAsset : class
    {
        asset = GetAssetFrom<THolder, TAsset>(categoryName, assetID, index);
        return asset != null;
    }

    /// <summary>The holder's own array, not a copy.</summary>
    public static TAsset[]? GetAssetArrayFrom<THolder, TAsset>(string categoryName, string assetID)
        where THolder : AssetHolderBase<TAsset>
        where TAsset : class => GetCategory<THolder, TAsset>(categoryName)?.GetAssetArray(assetID);

    /// <summary>Passes the asset on, with a warning in the caller's name when it is absent.</summary>
    internal static TAsset? WarnIfMissing<TAsset>(TAsset? asset, string caller, string kind, string category, string id)
        where TAsset : class
    {
        if (asset == null)
        {
            Log.Warning($"[{caller}] Could not find {kind} for Category: {category}, ID: {id}");
        }

        return asset;
    }

    private sealed class LoadedCategories : EngineService
    {
        public Dictionary<(Type Kind, string Category), IAssetHolder> Holders { get; } = [];
    }
}
