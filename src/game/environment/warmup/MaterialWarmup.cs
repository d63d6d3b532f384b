using System.Diagnostics;

namespace Brightmoor.Game;

/// <summary>Compiles a scene's shaders a few at a time, so that its first frame doesn't stall.</summary>
public static class MaterialWarmup
{
    private const float LeastBudgetMs = 0.5f;

    /// <summary>Whether the set of that scene was warmed in this run of the game.</summary>
    public static bool IsWarm(string sceneName) =>
        !string.IsNullOrEmpty(sceneName) && Warmed.Scenes.Contains(sceneName);

    public static Steps WarmSet(SceneMaterialSet? set, Action<float> progress, float budgetMs)
    {
        if (set == null || set.Materials.Count == 0)
        {
            progress(1f);
            yield break;
        }

        var budget = TimeSpan.FromMilliseconds(Math.Max(budgetMs, LeastBudgetMs));
        var done = 0;
        while (done < set.Materials.Count)
        {
            var frame = Stopwatch.StartNew();
            while (done < set.Materials.Count && frame.Elapsed < budget)
            {
                set.Materials[done++].Warm();
            }

            progress((float)done / set.Materials.Count);
            yield return Wait.Frame;
        }

        Warmed.Scenes.Add(set.SceneName);
    }

    private static WarmedSets Warmed => EngineService.Of<WarmedSets>();

    private sealed class WarmedSets : EngineService
    {
        public HashSet<string> Scenes { get; } = [];
    }
}
