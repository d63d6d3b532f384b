using System.Collections.Concurrent;

namespace Brightmoor.Engine;

/// <summary>Content by name. Each resource is built when it is first asked for, and kept for the process.</summary>
public static class Resources
{
    private static readonly ConcurrentDictionary<string, Entry> Entries = new();

    /// <summary>Raised with the name when a load finds nothing, so that tools can tell of it.</summary>
    public static event Action<string>? Missed;

    public static IEnumerable<string> Names => Entries.Keys.Order(StringComparer.Ordinal);

    /// <param name="buildsOnWorker">Whether a load in the background may build it off the main thread.</param>
    public static void Register<T>(string name, Func<T> build, bool buildsOnWorker = false)
        where T : class => Entries[name] = new Entry(new Lazy<object>(build), buildsOnWorker);

    public static void Unregister(string name) => Entries.TryRemove(name, out _);

    public static bool Has(string name) => Entries.ContainsKey(name);

    /// <summary>Null when there is none of that name and type.</summary>
    public static T? Load<T>(string name)
        where T : class
    {
        var resource = Entries.GetValueOrDefault(name)?.Value.Value as T;
        if (resource == null)
        {
            Missed?.Invoke(name);
        }

        return resource;
    }

    public static ResourceLoad<T> LoadInBackground<T>(string name)
        where T : class
    {
        var entry = Entries.GetValueOrDefault(name);
        return new ResourceLoad<T>(
            name,
            Jobs.InBackground(() => _ = entry is { BuildsOnWorker: true } ? entry.Value.Value : null)
        );
    }

    private sealed record Entry(Lazy<object> Value, bool BuildsOnWorker);
}
