/*
 * Answers lookups of instructions by key from a static dictionary built out of the loaded asset's
 * entries. The first use of Instance loads the asset and fills the dictionary, so callers need not
 * call Initialize themselves. Get and TryGet read the dictionary, while GetAll and GetKeys go
 * through the entries directly, so the two pairs can differ on blank, repeated or unassigned keys.
 */
namespace Brightmoor.Game;

/// <summary>The catalogue of tutorial instructions by key, loaded once from the resources.</summary>
public sealed class InstructionHolder : Asset
{
    public const string AssetName = "InstructionHolder";
    public const string ResourcesFolder = "resources";
    public const string AssetPath = ResourcesFolder + "/" + AssetName;

    private static InstructionHolder? _instance;
    /// <summary>
    /// Keys match by exact case. A null value marks a key that is listed but has no instruction,
    /// which lets Get tell it apart from an unknown key.
    /// </summary>
    private static readonly Dictionary<string, InstructionData?> _cache = new(StringComparer.Ordinal);

    /// <summary>
    /// Once the dictionary is filled, changes here do not reach Get or TryGet until Initialize runs
    /// again or Reset forces a new load.
    /// </summary>
    public Entry[] entries = [];

    public IReadOnlyList<Entry> Entries => entries;

    /// <summary>The holder, loaded on first use; a missing one is looked for again at every use.</summary>
    public static InstructionHolder? Instance
    {
        get
        {
            if (_instance == null)
            {
                Initialize();
            }

            return _instance;
        }
    }

    public static void Initialize()
    {
        _instance = Resources.Load<InstructionHolder>(AssetName);
        if (_instance == null)
        {
            Log.Error($"InstructionHolder not found. Create it at {AssetPath}.");
            return;
        }

        _instance.RebuildCache();
    }

    /// <summary>Forgets the loaded holder, as at the start of the game.</summary>
    public static void Reset()
    {
        _instance = null;
        _cache.Clear();
    }

    /// <summary>
    /// Returns null for a blank key or a missing holder without a warning of its own; an unknown
    /// key and an unassigned one each log a different warning.
    /// </summary>
    public static InstructionData? Get(string key)
    {
        if (string.IsNullOrEmpty(key) || Instance is not { } holder)
        {
            return null;
        }

        // An empty dictionary counts as not built, so a holder with no usable entries is rebuilt
        // at each lookup.
        if (_cache.Count == 0)
        {
            holder.RebuildCache();
        }

        if (!_cache.TryGetValue(key, out var data))
        {
            Log.Warning($"[InstructionHolder] Key '{key}' not found.");
            return null;
        }

        if (data == null)
        {
            Log.Warning($"[InstructionHolder] Key '{key}' has no instruction assigned.");
        }

        return data;
    }

    /// <summary>
    /// The quiet counterpart of Get: it logs nothing about the key, and true guarantees that data
    /// is not null.
    /// </summary>
    public static bool TryGet(string key, out InstructionData? data)
    {
        data = null;
        if (string.IsNullOrEmpty(key) || Instance is not { } holder)
        {
            return false;
        }

        if (_cache.Count == 0)
        {
            holder.RebuildCache();
        }

        return _cache.TryGetValue(key, out data) && data != null;
    }

    public static bool Contains(string key) => TryGet(key, out _);

    /// <summary>Every instruction once, in the order of the entries.</summary>
    public static InstructionData[] GetAll() =>
        Instance is { entries: { Length: > 0 } all }
            ? [.. all.Select(entry => entry.Data).OfType<InstructionData>().Distinct()]
            : [];

    /// <summary>
    /// Includes keys with no instruction assigned, so Contains can be false for a key returned
    /// here.
    /// </summary>
    public static string[] GetKeys() =>
        Instance is { entries: { Length: > 0 } all }
            ? [.. all.Select(entry => entry.Key).Where(key => !string.IsNullOrEmpty(key)).Distinct()]
            : [];

    private void RebuildCache()
    {
        _cache.Clear();
        foreach (var entry in entries)
        {
            if (string.IsNullOrEmpty(entry.Key))
            {
                continue;
            }

            // The first entry wins even if its instruction is unset: with "a" unset and then "a"
            // set, Get("a") still returns null.
            if (!_cache.TryAdd(entry.Key, entry.Data))
            {
                Log.Warning($"[InstructionHolder] Duplicate key '{entry.Key}', only the first one is used.", this);
            }
        }
    }

    /// <summary>A key and its instruction, which may be left unset.</summary>
    public readonly record struct Entry(string Key, InstructionData? Data);
}
