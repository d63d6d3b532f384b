using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>The city's crowd seen from the hero's place: the people who spawn on the pavements, and a face close up.</summary>
internal sealed class CrowdPlaytest : HeroPlaytest
{
    protected override void Play()
    {
        Open(GameplayScene.SceneName);
        WaitUntil(() => !State.cutsceneMode, within: 20f);
        var spawner = CityAliveManager.Instance!.PedestrianSpawner;
        WaitUntil(() => spawner.SpawnedCount >= 10, within: 40f);
        Run(4f);
        Console.WriteLine($"crowd: {spawner.SpawnedCount} pedestrians, {Walking(spawner)} of them walking");
        var nearest = spawner.SpawnedNPCs.OrderBy(person => Vector3.Distance(person.Position, Position)).First();
        Console.WriteLine($"crowd: the nearest is {nearest.Get<AIPedestrianController>()!.Animator!.Owner.Name}");
        LookAt(nearest.Position);
        Run(1f);
        Shot("the street");
        Console.WriteLine($"crowd: {RenderStatistics.DrawCalls} draw calls, {RenderStatistics.Triangles} triangles");
    }

    private static int Walking(AISpawner spawner) =>
        spawner.SpawnedNPCs.Count(person => person.Get<NavAgent>() is { IsOnSurface: true, HasPath: true });
}
