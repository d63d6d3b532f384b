/*
 * Files cutscene templates under string keys and makes copies of them on request. Instance loads
 * the registry asset on first use and fills a dictionary from its entries; the lookups reach that
 * dictionary through Cached. Get, GetSequence and Spawn warn when a key leads nowhere, while
 * TryGet, Contains and CanSpawn just answer no. Both the loaded asset and the dictionary live in
 * the Shelf service. After a change to the entries, RebuildCache must run before lookups see it.
 */
using System.Diagnostics.CodeAnalysis;
using Brightmoor.Game;

namespace HALDENUtilities.Sequencing;

/// <summary>The registry of cutscenes: templates filed under keys, which chapters, quests and the play flow spawn by.</summary>
public sealed class SequenceHolder : Asset
{
    public const string AssetName = "SequenceHolder";
    public const string ResourcesFolder = "resources";
    public const string AssetPath = ResourcesFolder + "/" + AssetName;
    public const string UngroupedLabel = "Ungrouped";

    public Entry[] entries = [];

    public SequenceHolder() => Name = AssetName;

    /// <summary>Loaded on first use; a missing registry is reported on every access until it loads.</summary>
    public static SequenceHolder? Instance
    {
        get
        {
            if (Loaded != null)
            {
                return Loaded;
            }

            // A failed load leaves null here, so the next access tries again.
            Loaded = Resources.Has(AssetName) ? Resources.Load<SequenceHolder>(AssetName) : null;
            if (Loaded == null)
            {
                Log.Error($"SequenceHolder not found. Create it at {AssetPath}.");
                return null;
            }

            Loaded.RebuildCache();
            return Loaded;
        }
    }

    public Entry[] Entries => entries;

    /// <summary>
    /// Reading the property is what loads the registry, so the cost and any error come now and not
    /// at the first cutscene.
    /// </summary>
    public static void Initialize() => _ = Instance;

    public void RebuildCache()
    {
        // Cleared first, so that removed keys go and the first of two equal keys wins afresh:
        // ("a", P1) and then ("a", P2) leaves P1 and a warning.
        Cache.Clear();
        foreach (var entry in entries)
        {
            if (string.IsNullOrEmpty(entry.Key))
            {
                continue;
            }

            // An entry without a prefab is filed as well, which lets Get tell an unassigned prefab
            // from an unknown key.
            if (!Cache.TryAdd(entry.Key, entry.Prefab))
            {
                Log.Warning($"[SequenceHolder] Duplicate key '{entry.Key}', only the first one is used.", this);
            }
        }
    }

    public static Template? Get(string? key)
    {
        if (string.IsNullOrEmpty(key) || Cached() is not { } cache)
        {
            return null;
        }

        if (!cache.TryGetValue(key, out var template))
        {
            Log.Warning($"[SequenceHolder] Key '{key}' not found.");
            return null;
        }

        if (template == null)
        {
            Log.Warning($"[SequenceHolder] Key '{key}' has no prefab assigned.");
        }

        return template;
    }

    public static bool TryGet(string? key, [NotNullWhen(true)] out Template? template)
    {
        template = null;
        if (string.IsNullOrEmpty(key) || Cached() is not { } cache)
        {
            return false;
        }

        // An unknown key and a key without a prefab both give null, and so false.
        template = cache.GetValueOrDefault(key);
        return template != null;
    }

    public static bool Contains(string? key) => !string.IsNullOrEmpty(key) && TryGet(key, out _);

    /// <summary>Whether a cutscene could be made from the key; unlike <see cref="Spawn"/>, it says nothing.</summary>
    private static SequenceHolder? Loaded
    {
        get => EngineService.Of<Shelf>().Holder;
        set => EngineService.Of<Shelf>().Holder = value;
    }

    private static Dictionary<string, Template?> Cache => EngineService.Of<Shelf>().Cache;

    /// <summary>
    /// Checks what Spawn checks, a template under the key and a SequenceInstance in it, but without
    /// making a copy.
    /// </summary>
    public static bool CanSpawn(string? key) => TryGet(key, out var template) && FindSequence(template.Root) != null;

    /// <summary>The template's own instance, not a copy.</summary>
    public static SequenceInstance? GetSequence(string? key)
    {
        // Changes made to the returned instance change the template, and so later copies of it.
        var template = Get(key);
        if (template == null)
        {
            return null;
        }

        var sequence = FindSequence(template.Root);
        if (sequence == null)
        {
            Log.Warning($"[SequenceHolder] The prefab registered under '{key}' has no SequenceInstance.", template);
        }

        return sequence;
    }

    /// <summary>
    /// The root's own instance goes before one below it. Inactive children are searched too, since
    /// a template may keep its cutscene switched off.
    /// </summary>
    public static SequenceInstance? FindSequence(SceneObject? root) =>
        root == null
            ? null
            : root.Get<SequenceInstance>().OrNull() ?? root.GetBelow<SequenceInstance>(includeInactive: true);

    /// <summary>A new copy at the template's own pose. Asleep, only the object that carries the instance is inactive.</summary>
    public static SequenceInstance? Spawn(string? key, bool startAsleep)
    {
        var template = Get(key);
        if (template == null)
        {
            return null;
        }

        var copy = template.Instantiate(template.Root.Position, template.Root.Rotation);
        var sequence = FindSequence(copy);
        if (sequence == null)
        {
            Log.Warning($"[SequenceHolder] The prefab registered under '{key}' has no SequenceInstance.", copy);
            // The copy is already in the scene by now and would stay there without a cutscene to
            // run it.
            copy.Destroy();
            return null;
        }

        // The key can't be null here: Get returns null for a null or empty key, and the method has
        // then ended.
        sequence.SourceKey = key!;
        if (startAsleep)
        {
            sequence.Owner.SetActive(false);
        }

        return sequence;
    }

    /// <summary>
    /// Reads the entries and not the dictionary, so the keys come in the asset's order, those
    /// without a prefab included.
    /// </summary>
    public static string[] GetKeys() =>
        Instance is { } holder
            ? [.. holder.entries.Select(entry => entry.Key).Where(key => !string.IsNullOrEmpty(key)).Distinct()]
            : [];

    /// <summary>
    /// Each label comes once, in order of first use: groups "A", "" and "A" give "A" and
    /// "Ungrouped".
    /// </summary>
    public static string[] GetGroups() =>
        Instance is { } holder
            ?
            [
                .. holder
                    .entries.Select(entry => string.IsNullOrEmpty(entry.Group) ? UngroupedLabel : entry.Group)
                    .Distinct(),
            ]
            : [];

    private static Dictionary<string, Template?>? Cached()
    {
        var holder = Instance;
        if (holder == null)
        {
            return null;
        }

        // Catches entries that were filled in after loading. A registry without a usable key is
        // gone through again on each lookup.
        if (Cache.Count == 0)
        {
            holder.RebuildCache();
        }

        return Cache;
    }

    /// <summary>The registry lasts as long as its host.</summary>
    private sealed class Shelf : EngineService
    {
        public SequenceHolder? Holder { get; set; }

        // Ordinal, so that keys that differ only in letter case are different keys.
        public Dictionary<string, Template?> Cache { get; } = new(StringComparer.Ordinal);
    }

    /// <param name="Group">A label for listings only.</param>
    public readonly record struct Entry(string Key, Template? Prefab, string Group = "");
}
