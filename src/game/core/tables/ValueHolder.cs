/*
 * Keeps two views of its values: the authored array, and a dictionary that is built from it on
 * first use. Lookups and setters go through the dictionary, while the lists of keys and groups
 * come from the array, so a key that was only set is found but not listed. The plain getters warn
 * about an unknown key and return the fallback; the TryGet methods stay silent.
 */
namespace HALDENUtilities.Data;

/// <summary>A table of tuning values by key. Any entry can be read as any of the four types.</summary>
public sealed partial class ValueHolder(params ValueHolder.Entry[] entries) : Asset
{
    public const string UngroupedLabel = "Ungrouped";

    private Dictionary<string, Entry>? cache;

    public IReadOnlyList<Entry> Entries => entries;

    private Dictionary<string, Entry> Cache => cache ??= Index();

    /// <summary>Goes back to the authored entries, dropping whatever was set since.</summary>
    public void RebuildCache() => cache = Index();

    /// <summary>
    /// A dictionary throws on a null key, so null is looked up as the empty key, which is never
    /// stored and therefore not found.
    /// </summary>
    public bool TryGet(string? key, out Entry entry) => Cache.TryGetValue(key ?? "", out entry);

    public bool Contains(string? key) => TryGet(key, out _);

    public ValueType? TypeOf(string key) => TryGet(key, out var entry) ? entry.Type : null;

    /// <summary>
    /// The fallback serves only a missing key. An entry whose text is "abc" reads as 0, whatever
    /// the fallback.
    /// </summary>
    public float GetFloat(string key, float fallback = 0f) => Find(key)?.AsFloat ?? fallback;

    public int GetInt(string key, int fallback = 0) => Find(key)?.AsInt ?? fallback;

    public string GetString(string key, string fallback = "") => Find(key)?.AsString ?? fallback;

    public bool GetBool(string key, bool fallback = false) => Find(key)?.AsBool ?? fallback;

    public bool TryGetFloat(string key, out float value) => TryRead(key, static entry => entry.AsFloat, 0f, out value);

    public bool TryGetInt(string key, out int value) => TryRead(key, static entry => entry.AsInt, 0, out value);

    public bool TryGetString(string key, out string value) =>
        TryRead(key, static entry => entry.AsString, "", out value);

    public bool TryGetBool(string key, out bool value) => TryRead(key, static entry => entry.AsBool, false, out value);

    /// <summary>Changes what lookups find, but not <see cref="Entries"/>.</summary>
    public void Set(string key, Entry entry)
    {
        if (!string.IsNullOrEmpty(key))
        {
            // The key argument replaces the entry's own, so the two can't disagree.
            Cache[key] = entry with { Key = key };
        }
    }

    public void SetFloat(string key, float value) => SetNumber(key, value, ValueType.Float);

    /// <summary>
    /// The number is kept as a float, which is exact for whole numbers only up to 16,777,216;
    /// 16,777,217 is stored as 16,777,216.
    /// </summary>
    public void SetInt(string key, int value) => SetNumber(key, value, ValueType.Int);

    /// <summary>
    /// Builds on the existing entry, so its group survives. The type must be a numeric one, since
    /// the others are read from the text or the flag.
    /// </summary>
    public void SetNumber(string key, float value, ValueType type) =>
        Set(key, Existing(key) with { Type = type, Number = value });

    public void SetString(string key, string value) =>
        Set(key, Existing(key) with { Type = ValueType.String, Text = value });

    public void SetBool(string key, bool value) => Set(key, Existing(key) with { Type = ValueType.Bool, Flag = value });

    public List<string> GetKeys() =>
        [.. entries.Select(entry => entry.Key).Where(key => !string.IsNullOrEmpty(key)).Distinct()];

    public List<string> GetGroups() =>
        [.. entries.Select(entry => string.IsNullOrEmpty(entry.Group) ? UngroupedLabel : entry.Group).Distinct()];

    private Dictionary<string, Entry> Index()
    {
        Dictionary<string, Entry> byKey = [];
        foreach (var entry in entries)
        {
            // An entry without a key is skipped silently, and only a repeated key is reported.
            if (!string.IsNullOrEmpty(entry.Key) && !byKey.TryAdd(entry.Key, entry))
            {
                Log.Warning(
                    $"[ValueHolder] Duplicate key '{entry.Key}' on '{Name}', only the first one is used.",
                    this
                );
            }
        }

        return byKey;
    }

    /// <summary>
    /// For an unknown key this is a blank entry, whose null key Set then fills in.
    /// </summary>
    private Entry Existing(string key) => TryGet(key, out var entry) ? entry : default;

    private Entry? Find(string key)
    {
        if (TryGet(key, out var entry))
        {
            return entry;
        }

        Log.Warning($"[ValueHolder] Key '{key}' not found on '{Name}'.", this);
        return null;
    }

    private bool TryRead<T>(string key, Func<Entry, T> read, T absent, out T value)
    {
        var isKnown = TryGet(key, out var entry);
        value = isKnown ? read(entry) : absent;
        return isKnown;
    }
}
