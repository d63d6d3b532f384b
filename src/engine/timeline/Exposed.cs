namespace Brightmoor.Engine.Timelines;

/// <summary>
/// How a shared timeline names something in a scene: by a key into each player's references. An asset, which is the same
/// for all players, can be given as the fallback.
/// </summary>
public readonly record struct Exposed<T>(string? Key, T? Fallback = null)
    where T : class
{
    public static implicit operator Exposed<T>(string key) => new(key);
}
