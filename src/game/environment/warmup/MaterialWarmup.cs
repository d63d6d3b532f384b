using System.Diagnostics;

namespace Brightmoor.Game;

/// <summary>
/// Compiles a scene's shaders a few at a time, so that its first frame doesn't stall. Each material is drawn once,
/// pass by pass, into the engine's tiny warming targets; the routines are stepped once a frame until they end.
/// </summary>
public static class MaterialWarmup
{
    public const string ResourceFolder = "MaterialWarmup";
    public const float DefaultBudgetMs = 4f;

    private const float LeastBudgetMs = 0.5f;

    /// <summary>
    /// The materials warmed a frame under a virtual clock, in place of the budget: its frames take no real time, and a
    /// count that hangs on the machine's speed would move the scene's start from run to run.
    /// </summary>
    public const int MaterialsPerVirtualFrame = 8;

    /// <summary>Whether the set of that scene was warmed in this run of the game.</summary>
    public static bool IsWarm(string? sceneName) => !string.IsNullOrEmpty(sceneName) && Warmed.ContainsKey(sceneName);

    /// <summary>
    /// Warms a set, spending about the budget on each frame (under a virtual clock, a fixed count), and remembers it
    /// under its scene's name.
    /// </summary>
    public static Steps WarmSet(
        SceneMaterialSet? set,
        Action<float>? onProgress = null,
        float budgetMs = DefaultBudgetMs
    )
    {
        if (set == null || set.Materials.Count == 0)
        {
            onProgress?.Invoke(1f);
            yield break;
        }

        var budget = TimeSpan.FromMilliseconds(Math.Max(budgetMs, LeastBudgetMs));
        var isVirtual = Host.Current.HasVirtualClock;
        var total = set.Materials.Count;
        var next = 0;
        while (next < total)
        {
            var frame = Stopwatch.StartNew();
            var warmed = 0;
            do
            {
                WarmMaterial(set, next++);
                warmed++;
            } while (next < total && (isVirtual ? warmed < MaterialsPerVirtualFrame : frame.Elapsed < budget));

            onProgress?.Invoke((float)next / total);
            yield return Wait.Frame;
        }

        if (!string.IsNullOrEmpty(set.SceneName))
        {
            Warmed[set.SceneName] = set;
        }
    }

    /// <summary>Warms the set of a scene by its name, unless it is warm already.</summary>
    public static Steps WarmScene(string sceneName, Action<float>? onProgress = null, float budgetMs = DefaultBudgetMs)
    {
        if (IsWarm(sceneName))
        {
            onProgress?.Invoke(1f);
            yield break;
        }

        var set = new SceneMaterialSet[1];
        yield return Wait.For(LoadSet(sceneName, set));
        if (set[0] != null)
        {
            yield return Wait.For(WarmSet(set[0], onProgress, budgetMs));
        }
        else
        {
            Log.Warning($"[MaterialWarmup] No material set for {sceneName}.");
            onProgress?.Invoke(1f);
        }
    }

    /// <summary>
    /// Loads a scene in the background while its set is warmed, then lets it take the place of the current one.
    /// Progress is half the warming and half the load.
    /// </summary>
    public static Steps LoadSceneWithWarmup(
        string sceneName,
        Action<float>? onProgress = null,
        float budgetMs = DefaultBudgetMs
    )
    {
        var load = Scenes.LoadInBackground(sceneName);
        if (load == null)
        {
            Log.Error($"[MaterialWarmup] {sceneName} could not be loaded. Is it in the scene list?");
            yield break;
        }

        load.AllowActivation = false;
        var warmShare = 0f;
        var set = new SceneMaterialSet[1];
        using (var loading = LoadSet(sceneName, set))
        {
            while (loading.MoveNext())
            {
                Report(onProgress, load, warmShare);
                yield return Wait.Frame;
            }
        }

        Steps? warming = null;
        if (set[0] != null)
        {
            warming = WarmSet(set[0], share => warmShare = share, budgetMs);
        }
        else
        {
            warmShare = 1f;
            Log.Warning(
                $"[MaterialWarmup] No material set for {sceneName}. The scene will load without a warmup - run a build, or press Rebuild Warmup Sets in the Build Material Collector window."
            );
        }

        using (warming)
        {
            // Stepped here rather than handed to the routines, so that each frame does one step of it.
            while (warming != null && warming.MoveNext())
            {
                Report(onProgress, load, warmShare);
                yield return Wait.Frame;
            }
        }

        while (load.Progress < SceneLoad.Built)
        {
            Report(onProgress, load, warmShare);
            yield return Wait.Frame;
        }

        onProgress?.Invoke(1f);
        load.AllowActivation = true;
        while (!load.IsDone)
        {
            yield return Wait.Frame;
        }
    }

    /// <summary>Forgets that a scene was warmed.</summary>
    public static void Release(string? sceneName)
    {
        if (!string.IsNullOrEmpty(sceneName))
        {
            Warmed.Remove(sceneName);
        }
    }

    /// <summary>Forgets every warmed scene. The engine frees its warming targets once they lie idle.</summary>
    public static void ReleaseAll() => Warmed.Clear();

    /// <summary>Draws each pass of one material that its set asks for; one that fails is skipped with a warning.</summary>
    public static void WarmMaterial(SceneMaterialSet set, int index)
    {
        var material = set.Materials[index];
        if (material == null)
        {
            return;
        }

        try
        {
            for (var pass = 0; pass < material.PassCount; pass++)
            {
                if (set.WarmsPass(index, pass))
                {
                    material.Warm(pass, set.FormOf(index));
                }
            }
        }
        catch (Exception failure)
        {
            Log.Warning($"[MaterialWarmup] Skipped {material.Name}: {failure.Message}", material);
        }
    }

    private static Steps LoadSet(string sceneName, SceneMaterialSet[] result)
    {
        var name = ResourceFolder + "/" + sceneName;
        if (!Resources.Has(name))
        {
            yield break;
        }

        // Frame by frame rather than by waiting on the request, since a caller may step this itself.
        var request = Resources.LoadInBackground<SceneMaterialSet>(name);
        while (!request.IsDone)
        {
            yield return Wait.Frame;
        }

        result[0] = request.Result!;
    }

    private static void Report(Action<float>? onProgress, SceneLoad load, float warmShare) =>
        onProgress?.Invoke(Maths.Saturate(0.5f * warmShare + 0.5f * Maths.Saturate(load.Progress / SceneLoad.Built)));

    private static Dictionary<string, SceneMaterialSet> Warmed => EngineService.Of<WarmedSets>().Sets;

    private sealed class WarmedSets : EngineService
    {
        public Dictionary<string, SceneMaterialSet> Sets { get; } = [];
    }
}
