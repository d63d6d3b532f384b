namespace Brightmoor.Game;

/// <summary>The shakes that are asked for by name.</summary>
public sealed class ShakeEventHolder : Asset
{
    public const string ResourceName = "ShakeEvents";

    private static Dictionary<string, ShakeTransformEventData>? Cache;

    public List<ShakeTransformEventData> AllEvents { get; } = [];

    /// <summary>Of two shakes with one name, the first is used.</summary>
    public static ShakeTransformEventData? GetEvent(string name)
    {
        Cache ??= Resources
            .Load<ShakeEventHolder>(ResourceName)
            ?.AllEvents.DistinctBy(shake => shake.Name)
            .ToDictionary(shake => shake.Name);
        return Cache?.GetValueOrDefault(name);
    }
}
