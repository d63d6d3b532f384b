namespace Brightmoor.Game;

/// <summary>Assets that are looked up by their names, in any case. Of two with one name, the first is used.</summary>
public abstract class RegistrySO<T> : Asset
    where T : Asset
{
    private Dictionary<string, T>? cache;

    public T?[] items
    {
        get;
        set => (field, cache) = (value, null);
    } = [];

    public T? GetById(string? id)
    {
        if (string.IsNullOrEmpty(id))
        {
            return null;
        }

        if (cache == null)
        {
            BuildCache();
        }

        if (!cache!.TryGetValue(id, out var item))
        {
            Log.Warning($"[{Name}] ID '{id}' not found in registry.");
        }

        return item;
    }

    public void BuildCache()
    {
        cache = new(StringComparer.OrdinalIgnoreCase);
        foreach (var item in items.OfType<T>())
        {
            cache.TryAdd(item.Name, item);
        }
    }
}
