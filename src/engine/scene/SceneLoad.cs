namespace Brightmoor.Engine;

/// <summary>A scene on its way in, while the old one still runs.</summary>
public sealed class SceneLoad : IOperation
{
    /// <summary>The progress of a scene that is built and only waits to be activated.</summary>
    public const float Built = 0.9f;

    private const float Prepared = 0.4f;

    private readonly BackgroundWork? preparation;
    private readonly bool isInBackground;
    private int stagesRun;

    internal SceneLoad(SceneRecipe recipe, bool isInBackground)
    {
        Recipe = recipe;
        this.isInBackground = isInBackground;
        preparation =
            recipe.Prepare == null
                ? null
                : Jobs.InBackground(BuildTimeline.Timed($"{recipe.Name}: preparing", recipe.Prepare));
    }

    /// <summary>While this is false, the progress stops at <see cref="Built"/>.</summary>
    public bool AllowActivation { get; set; } = true;

    public float Progress { get; private set; }

    public bool IsDone => Progress >= 1f;

    internal SceneRecipe Recipe { get; }

    internal SceneObject Stage { get; } = SceneObject.NewStage(isLive: false);

    /// <summary>Does this frame's share of the building, and says whether the scene should now take over.</summary>
    internal bool Advance()
    {
        if (!isInBackground && preparation != null)
        {
            using var _ = BuildTimeline.Time($"{Recipe.Name}: waiting for the preparation");
            preparation.Complete();
        }

        if (preparation is { IsDone: false })
        {
            return false;
        }

        var wasBuilt = Progress >= Built;
        var stages = Recipe.Stages;
        var last = isInBackground ? Math.Min(stagesRun + 1, stages.Count) : stages.Count;
        while (stagesRun < last)
        {
            using var _ = BuildTimeline.Time($"{Recipe.Name}: stage {stagesRun + 1}");
            Faults.Guard(() => Stages.BuildOn(Stage, stages[stagesRun++]), Recipe.Name);
        }

        Progress = stagesRun == stages.Count ? Built : Maths.Lerp(Prepared, Built, (float)stagesRun / stages.Count);
        return AllowActivation && (wasBuilt || !isInBackground);
    }

    internal void Finish() => Progress = 1f;
}
