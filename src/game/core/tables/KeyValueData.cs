/*
 * Serves numbers by key from a list of entries that is indexed at the first lookup. The index is
 * built only once, so an entry added to the list after that is not found.
 */
namespace Brightmoor.Game;

/// <summary>A plain table of numbers by key. Of two entries with one key, the first is used.</summary>
public sealed class KeyValueData : Asset
{
    private Dictionary<string, float>? lookupDict;

    public List<KeyValueEntry> entries { get; } = [];

    public void InitializeDictionary()
    {
        if (lookupDict != null)
        {
            return;
        }

        lookupDict = [];
        foreach (var (key, value) in entries)
        {
            if (!lookupDict.TryAdd(key, value))
            {
                Log.Warning($"[KeyValueData] Duplicate key found: '{key}'. Subsequent entries ignored.");
            }
        }
    }

    public float GetValue(string key)
    {
        InitializeDictionary();
        if (!lookupDict!.TryGetValue(key, out var value))
        {
            Log.Warning($"[KeyValueData] Key '{key}' not found! Returning 0.");
        }

        // After a miss TryGetValue has set this to 0, so an unknown key costs a warning and not an
        // exception.
        return value;
    }

    public readonly record struct KeyValueEntry(string key, float value);
}
