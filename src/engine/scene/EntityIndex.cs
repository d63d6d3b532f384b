using System.Runtime.InteropServices;

namespace Brightmoor.Engine;

/// <summary>Entities in the order of their making. The destroyed ones are dropped in batches, so readers skip them.</summary>
internal sealed class EntityIndex<T>
    where T : Entity
{
    private readonly List<T> entities = [];
    private int destroyed;

    public ReadOnlySpan<T> Entities => CollectionsMarshal.AsSpan(entities);

    public void Add(T entity)
    {
        var index = entities.Count;
        while (index > 0 && entities[index - 1].InstanceId > entity.InstanceId)
        {
            index--;
        }

        entities.Insert(index, entity);
    }

    public void Remove(T entity) => entities.Remove(entity);

    public void NoteDestroyed()
    {
        if (++destroyed * 2 > entities.Count)
        {
            Sweep();
        }
    }

    public void Sweep()
    {
        entities.RemoveAll(static entity => entity.IsDestroyed);
        destroyed = 0;
    }
}
