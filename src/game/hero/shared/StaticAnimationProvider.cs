using System.Runtime.InteropServices;

namespace Brightmoor.Game;

/// <summary>Picks among the variants of an animation, and never the same one twice running.</summary>
public abstract class StaticAnimationProvider<TSelf>
    where TSelf : StaticAnimationProvider<TSelf>, new()
{
    private static readonly TSelf Instance = new();

    private readonly Dictionary<string, int> _lastIndices = [];

    protected abstract Dictionary<string, MotionId[]> AnimationLibrary { get; }

    /// <summary>Every variant of a category, for the checks that the graphs hold them all.</summary>
    public static IReadOnlyList<MotionId> VariantsOf(string category) =>
        Instance.AnimationLibrary.GetValueOrDefault(category) ?? [];

    /// <summary>None for a category that is unknown or empty.</summary>
    public static MotionId GetNext(string category)
    {
        ref var last = ref CollectionsMarshal.GetValueRefOrAddDefault(
            Instance._lastIndices,
            category,
            out var wasDrawn
        );
        last = wasDrawn ? last : -1;
        return Instance.AnimationLibrary.GetValueOrDefault(category).GetRandom(ref last);
    }
}
