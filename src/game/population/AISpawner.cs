namespace Brightmoor.Game;

// TODO: it spawns nothing yet.
/// <summary>Keeps one kind of inhabitant around the hero.</summary>
public sealed class AISpawner
{
    public SceneObject?[] NearestTransformList => [];

    public int CurrentFilterNearestListCount => 0;
}
