namespace HALDENUtilities.Assets;

/// <summary>The layer masks that code and content ask for by name.</summary>
public sealed class LayerDatabase : Asset
{
    public const string ResourceName = "LayerDatabase";

    private static readonly Dictionary<string, LayerMask> Masks = [];

    private static LayerDatabase? loaded;

    public static LayerDatabase? Instance
    {
        get
        {
            if (loaded == null)
            {
                loaded = Resources.Load<LayerDatabase>(ResourceName);
                loaded?.RebuildCache();
            }

            return loaded;
        }
    }

    public List<LayerEntry> entries { get; } = [];

    /// <summary>Loads the database at launch, since the lookups never do.</summary>
    public static void Initialize()
    {
        loaded = null;
        _ = Instance;
    }

    public static bool isAvailable(string id) => Masks.ContainsKey(id);

    /// <summary>The empty mask for an unknown id.</summary>
    public static LayerMask GetMask(string id) => Masks.GetValueOrDefault(id);

    /// <summary>Of two entries with one id, the later is used.</summary>
    public void RebuildCache()
    {
        Masks.Clear();
        foreach (var entry in entries.Where(entry => !string.IsNullOrEmpty(entry.ID)))
        {
            Masks[entry.ID] = entry.Mask;
        }
    }

    public readonly record struct LayerEntry(string ID, LayerMask Mask);
}
