namespace Brightmoor.Engine;

/// <summary>
/// The player's stored values. A key holds an integer, a float or a text; reading it as another kind gives the fallback.
/// Main thread only.
/// </summary>
public static class Preferences
{
    /// <summary>Raised on the main thread, once, when the data folder can't be written to. Play goes on without saving.</summary>
    public static event Action<string> WriteFailed
    {
        add => Store.WriteFailed += value;
        remove => Store.WriteFailed -= value;
    }

    public static IEnumerable<string> Keys => Store.Values.Keys;

    private static PreferenceStore Store => EngineService.Of<PreferenceStore>();

    public static bool Has(string key) => Store.Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Store.Values.GetValueOrDefault(key).Integer ?? fallback;

    public static float GetFloat(string key, float fallback = 0f) =>
        Store.Values.GetValueOrDefault(key).Number ?? fallback;

    public static string GetString(string key, string fallback = "") =>
        Store.Values.GetValueOrDefault(key).Text ?? fallback;

    public static void SetInt(string key, int value) => Store.Set(key, new Preference(Integer: value));

    public static void SetFloat(string key, float value) => Store.Set(key, new Preference(Number: value));

    public static void SetString(string key, string value) => Store.Set(key, new Preference(Text: value));

    public static void Delete(string key) => Store.Delete(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Has all values, as they stand now, written together off the main thread. Cheap enough for every frame.</summary>
    public static void Flush() => Store.Flush();
}
