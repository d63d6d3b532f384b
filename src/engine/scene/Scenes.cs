namespace Brightmoor.Engine;

/// <summary>The game's scenes. One runs at a time; a load replaces it at the start of a later frame.</summary>
public static class Scenes
{
    /// <summary>Objects made here must be kept across scenes to last.</summary>
    public static event Action BeforeFirstScene
    {
        add => Director.BeforeFirstScene += value;
        remove => Director.BeforeFirstScene -= value;
    }

    /// <summary>Raised when the first scene's components have been created, before they start.</summary>
    public static event Action AfterFirstScene
    {
        add => Director.AfterFirstScene += value;
        remove => Director.AfterFirstScene -= value;
    }

    /// <summary>Raised with a scene's name when all its components have started.</summary>
    public static event Action<string> Loaded
    {
        add => Director.Loaded += value;
        remove => Director.Loaded -= value;
    }

    public static event Action<string> Unloaded
    {
        add => Director.Unloaded += value;
        remove => Director.Unloaded -= value;
    }

    /// <summary>In the order of their registration, which gives each its index.</summary>
    public static IReadOnlyList<SceneRecipe> Recipes => Director.Recipes;

    public static string CurrentName => Director.Current?.Name ?? "";

    public static int CurrentIndex => Director.Current == null ? -1 : Director.Recipes.IndexOf(Director.Current);

    /// <summary>True while the objects of a scene that is ending get their last callbacks.</summary>
    public static bool IsUnloading => Director.IsUnloading;

    /// <summary>The game time since the running scene took over.</summary>
    public static float Age => (float)(Clock.ExactNow - Director.LoadedAt);

    public static ListView<SceneObject> Roots => Director.SceneStage.Children;

    public static ListView<SceneObject> KeptRoots => Director.KeptStage.Children;

    private static SceneDirector Director => EngineService.Of<SceneDirector>();

    public static void Register(params ReadOnlySpan<SceneRecipe> recipes) => Director.Recipes.AddRange(recipes);

    public static bool Has(string name) => Director.Recipes.Exists(recipe => recipe.Name == name);

    public static void Load(SceneRecipe recipe) => Director.Begin(recipe, inBackground: false);

    public static void Load(string name) => Begin(name, inBackground: false);

    public static void Load(int index) => Begin(NameAt(index), inBackground: false);

    /// <summary>Null, with a logged error, when there is no such scene.</summary>
    public static SceneLoad? LoadInBackground(string name) => Begin(name, inBackground: true);

    /// <inheritdoc cref="LoadInBackground(string)"/>
    public static SceneLoad? LoadInBackground(int index) => Begin(NameAt(index), inBackground: true);

    /// <summary>Every object of the running scene and every kept one, active or not.</summary>
    public static IEnumerable<SceneObject> AllObjects() =>
        Roots.Concat(KeptRoots).SelectMany(root => root.SelfAndDescendants());

    private static string NameAt(int index) => Recipes.ElementAtOrDefault(index)?.Name ?? $"number {index}";

    private static SceneLoad? Begin(string name, bool inBackground)
    {
        var recipe = Director.Recipes.Find(recipe => recipe.Name == name);
        if (recipe == null)
        {
            Log.Error($"There is no scene \"{name}\".");
            return null;
        }

        return Director.Begin(recipe, inBackground);
    }
}
