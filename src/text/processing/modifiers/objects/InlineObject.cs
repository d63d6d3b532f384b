namespace Penrow;

/// <summary>One kind of object that can stand in running text. Its measures are in ems.</summary>
public sealed class InlineObject
{
    /// <summary>What the tag calls it, in this very case.</summary>
    public string? name;

    /// <summary>A UI rectangle. Without one, the object only takes room.</summary>
    public Template? template;

    public float width = 1f;
    public float height = 1f;

    // From the pen and the baseline. Both count twice: once in layout, and once more in placing.
    public float bearingX;
    public float bearingY;

    public float advance = 1f;

    /// <summary>The instances that the current mesh has claimed.</summary>
    internal int activeCount;
    internal readonly List<InlineInstance> instances = [];

    /// <summary>Claims the next instance. It touches no scene object, so a worker may call it.</summary>
    internal InlineInstance GetOrCreate(UiRect parent)
    {
        if (activeCount == instances.Count)
        {
            instances.Add(new InlineInstance());
        }

        var claimed = instances[activeCount++];
        claimed.template = template;
        claimed.parent = parent;
        return claimed;
    }

    /// <summary>Brings the scene into line with what was claimed, on the main thread.</summary>
    internal void UpdateInstances()
    {
        while (instances.Count > activeCount)
        {
            var spare = instances[^1];
            instances.RemoveAt(instances.Count - 1);
            spare.Destroy();
        }

        for (var index = 0; index < instances.Count; index++)
        {
            instances[index].Setup();
        }
    }
}
