namespace Brightmoor.Engine;

/// <summary>
/// Decides where new roots go. Roots hang under a hidden object, a stage: the running scene's, that of a scene being
/// built, that of the kept objects, or that of the templates, which never runs.
/// </summary>
internal static class Stages
{
    private static SceneObject? building;

    public static SceneObject Templates { get; } = SceneObject.NewStage(isLive: false);

    public static SceneObject Target => building.OrNull() ?? EngineService.Of<SceneDirector>().SceneStage;

    public static void BuildOn(SceneObject stage, Action build)
    {
        var outer = building;
        building = stage;
        try
        {
            build();
        }
        finally
        {
            building = outer;
        }
    }
}
