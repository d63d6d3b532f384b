/*
 * Keeps at most one scene load pending and advances it until it asks to take over. Activation then
 * empties the old stage, puts the loaded one in its place, switches it on, starts its components
 * and raises the events. Objects on KeptStage outlive such a swap, and only DestroyEverything
 * clears them.
 */
namespace Brightmoor.Engine;

/// <summary>Holds the running scene and swaps it for the next.</summary>
internal sealed class SceneDirector : EngineService
{
    private SceneLoad? pending;

    public event Action? BeforeFirstScene;
    public event Action? AfterFirstScene;
    public event Action<string>? Loaded;
    public event Action<string>? Unloaded;

    public List<SceneRecipe> Recipes { get; } = [];

    public SceneObject SceneStage { get; private set; } = SceneObject.NewStage(isLive: true);

    public SceneObject KeptStage { get; } = SceneObject.NewStage(isLive: true);

    public SceneRecipe? Current { get; private set; }

    public bool IsUnloading { get; private set; }

    public double LoadedAt { get; private set; }

    public SceneLoad Begin(SceneRecipe recipe, bool inBackground)
    {
        AbandonPending();
        return pending = new SceneLoad(recipe, inBackground);
    }

    public void Advance()
    {
        var load = pending;
        if (load != null && load.Advance())
        {
            // Cleared before activation, so that a load begun by a callback during it is kept, and
            // does not empty the stage being activated.
            pending = null;
            Activate(load);
        }
    }

    public void DestroyEverything()
    {
        AbandonPending();
        Unload();
        Empty(KeptStage);
        // Emptied again, since Unloaded handlers or the destruction of kept objects may have added
        // to it.
        Empty(SceneStage);
        Find.Sweep();
    }

    private static void Empty(SceneObject stage)
    {
        // Callbacks of destruction may leave new objects behind.
        while (stage.Children.Count > 0)
        {
            var roots = stage.Children.ToList<Entity>();
            Lifecycle.DestroyAll(roots);
            // DestroyAll has dropped the roots that were already retired. With none left, another
            // round would change nothing and the loop would never end.
            if (roots.Count == 0)
            {
                return;
            }
        }
    }

    private void AbandonPending()
    {
        if (pending != null)
        {
            Empty(pending.Stage);
            pending = null;
        }
    }

    private void Activate(SceneLoad load)
    {
        // Read before Current is set below, as only the first activation finds it null.
        var isFirst = Current == null;
        Unload();
        Find.Sweep();
        if (isFirst)
        {
            Faults.GuardEach(BeforeFirstScene);
            Empty(SceneStage);
        }

        // Set before the stage is switched on, so callbacks of creation already see the new scene
        // as current.
        SceneStage = load.Stage;
        Current = load.Recipe;
        LoadedAt = Clock.ExactNow;
        using (BuildTimeline.Time($"{load.Recipe.Name}: creating the components"))
        {
            SceneStage.SetActive(true);
        }

        if (isFirst)
        {
            Faults.GuardEach(AfterFirstScene);
        }

        using (BuildTimeline.Time($"{load.Recipe.Name}: starting the components"))
        {
            Of<Lifecycle>().StartPending();
        }

        // The load counts as done before the Started and Loaded handlers run.
        load.Finish();
        using (BuildTimeline.Time($"{load.Recipe.Name}: started"))
        {
            Faults.GuardEach(load.Recipe.Started);
        }
        Faults.GuardEach(Loaded, load.Recipe.Name);
    }

    private void Unload()
    {
        // True only while the objects are destroyed: Unloaded handlers see false, with Current
        // still the old scene.
        IsUnloading = true;
        Empty(SceneStage);
        IsUnloading = false;
        if (Current != null)
        {
            Faults.GuardEach(Unloaded, Current.Name);
        }
    }
}
