namespace Brightmoor.Engine.Rendering;

/// <summary>Keywords that are switched on. Each is a macro defined in the shaders that test for it.</summary>
public sealed class KeywordSet
{
    private readonly HashSet<string> enabled = [];

    internal int Version { get; private set; }

    public bool this[string keyword]
    {
        get => enabled.Contains(keyword);
        set
        {
            if (value ? enabled.Add(keyword) : enabled.Remove(keyword))
            {
                Version++;
            }
        }
    }

    public void Clear()
    {
        enabled.Clear();
        Version++;
    }

    internal void CopyFrom(KeywordSet source)
    {
        Clear();
        enabled.UnionWith(source.enabled);
    }
}
