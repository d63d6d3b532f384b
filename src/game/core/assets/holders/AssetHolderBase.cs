namespace HALDENUtilities.Assets;

/// <summary>One category of the asset registry: entries by id, each a row of assets.</summary>
public abstract class AssetHolderBase<T> : Asset, IAssetHolder
    where T : class
{
    public const int RandomIndex = -1;

    private readonly List<Container> containers = [];
    private readonly Dictionary<string, Container> cache = [];
    private bool isCached;

    IEnumerable<(string Id, int Count)> IAssetHolder.Entries => containers.Select(entry => (entry.ID, entry.Count));

    /// <summary>Adds an entry. Each of its assets is built when it is first asked for.</summary>
    public AssetHolderBase<T> Add(string id, params IEnumerable<Func<T>> assets)
    {
        containers.Add(new Container(id, assets));
        isCached = false;
        return this;
    }

    /// <summary>Adds an entry of several takes, each built from its index.</summary>
    public AssetHolderBase<T> Add(string id, int count, Func<int, T> build) =>
        Add(id, Enumerable.Range(0, count).Select(index => (Func<T>)(() => build(index))));

    /// <summary>Adds an entry whose assets are built together, when any of them is first asked for.</summary>
    public AssetHolderBase<T> AddSet(string id, Func<T[]> build) => Add(id, Deferred(build));

    /// <summary>Of two entries with one id, the first is used.</summary>
    public void BuildCache()
    {
        cache.Clear();
        foreach (var container in containers.Where(container => !string.IsNullOrEmpty(container.ID)))
        {
            cache.TryAdd(container.ID, container);
        }

        isCached = true;
    }

    /// <summary>An index beyond either end gives the asset at that end.</summary>
    public T? GetAsset(string id, int index = RandomIndex)
    {
        if (!TryFind(id, out var container) || container.Count == 0)
        {
            return null;
        }

        var chosen = index == RandomIndex ? Rng.Shared.Range(0, container.Count) : index;
        return container[Math.Clamp(chosen, 0, container.Count - 1)];
    }

    public T[]? GetAssetArray(string id) => TryFind(id, out var container) ? container.Assets : null;

    IEnumerable<object> IAssetHolder.BuildAll() => containers.SelectMany(container => container.Assets);

    private static IEnumerable<Func<T>> Deferred(Func<T[]> build)
    {
        foreach (var asset in build())
        {
            yield return () => asset;
        }
    }

    private bool TryFind(string id, out Container container)
    {
        if (!isCached)
        {
            BuildCache();
        }

        if (cache.TryGetValue(id, out container))
        {
            return true;
        }

        Log.Warning($"[AssetHolder] ID '{id}' not found in {Name}.");
        return false;
    }

    /// <summary>One entry.</summary>
    public readonly struct Container
    {
        private readonly Lazy<Lazy<T>[]> each;
        private readonly Lazy<T[]> all;

        public Container(string id, IEnumerable<Func<T>> builders)
        {
            var assets = new Lazy<Lazy<T>[]>(() => [.. builders.Select(build => new Lazy<T>(build))]);
            (ID, each, all) = (id, assets, new(() => [.. assets.Value.Select(asset => asset.Value)]));
        }

        public string ID { get; }

        public int Count => each.Value.Length;

        public T[] Assets => all.Value;

        public T this[int index] => each.Value[index].Value;
    }
}
