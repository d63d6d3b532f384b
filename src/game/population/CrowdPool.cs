namespace Brightmoor.Game;

/// <summary>
/// Keeps the agents that a spawner drops, asleep, by the template that each was made from, so that the next one made
/// from that template wakes one of them in place of a new copy. A spawner drops and makes one of each kind a frame at
/// speed, and a copy costs tens of kilobytes, while a kept one costs nothing.
/// </summary>
public sealed class CrowdPool(int capacity)
{
    private readonly Dictionary<Template, Stack<SceneObject>> kept = [];

    /// <summary>The most objects that it keeps, of all templates together; those beyond it are left to be destroyed.</summary>
    public int Capacity { get; set; } = capacity;

    public int Count { get; private set; }

    /// <summary>Puts an object to sleep and keeps it; false when the pool is full, and the object is left as it is.</summary>
    public bool Keep(Template template, SceneObject spawn)
    {
        if (Count >= Capacity || spawn == null)
        {
            return false;
        }

        if (!kept.TryGetValue(template, out var sleeping))
        {
            kept[template] = sleeping = new Stack<SceneObject>();
        }

        spawn.SetActive(false);
        sleeping.Push(spawn);
        Count++;
        return true;
    }

    /// <summary>A kept copy of the template, still asleep, or none. Copies destroyed while kept are passed over.</summary>
    public SceneObject? Take(Template? template)
    {
        if (template == null || !kept.TryGetValue(template, out var sleeping))
        {
            return null;
        }

        while (sleeping.Count > 0)
        {
            var spawn = sleeping.Pop();
            Count--;
            if (spawn != null)
            {
                return spawn;
            }
        }

        return null;
    }
}
