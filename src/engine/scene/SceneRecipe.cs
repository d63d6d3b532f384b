namespace Brightmoor.Engine;

/// <summary>
/// How to make a scene. The stages make its objects, which stay inactive until all have run. A load in the background
/// runs one in each frame, so that the screen keeps moving.
/// </summary>
public sealed class SceneRecipe(string name, params Action[] stages)
{
    public string Name => name;

    /// <summary>Runs first, on a worker: the place for plans, meshes and sounds, but not for scene objects.</summary>
    public Action? Prepare { get; init; }

    /// <summary>Runs when every component of the scene has started.</summary>
    public Action? Started { get; init; }

    internal IReadOnlyList<Action> Stages => stages;

    /// <summary>Builds the scene as one template that never runs, so that tools can inspect it.</summary>
    public Template ToTemplate() => new(BuildUnderOneRoot) { Name = name };

    private SceneObject BuildUnderOneRoot()
    {
        Prepare?.Invoke();
        var root = new SceneObject(name);
        foreach (var stage in stages)
        {
            Engine.Stages.BuildOn(root, stage);
        }

        return root;
    }
}
