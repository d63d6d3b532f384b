namespace Brightmoor.Game;

/// <summary>Spawns copies and keeps them under ids, which are never reused, to be destroyed one by one.</summary>
public sealed class ObjectTracker<T>(Template prefab, SceneObject? parent = null)
    where T : Component
{
    private readonly Dictionary<int, T> registry = [];
    private int currentId;

    public int Add(Vector3 position, Quaternion rotation)
    {
        registry[currentId] = prefab.Instantiate(position, rotation, parent).Require<T>();
        return currentId++;
    }

    public T? Get(int id) => registry.GetValueOrDefault(id);

    /// <summary>False for an id that it doesn't hold.</summary>
    public bool Dispose(int id, float delay = 0f)
    {
        var wasHeld = registry.Remove(id, out var copy);
        copy.OrNull()?.Owner.Destroy(delay);
        return wasHeld;
    }

    public void DisposeAll()
    {
        foreach (var id in registry.Keys)
        {
            Dispose(id);
        }
    }
}
