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
}
