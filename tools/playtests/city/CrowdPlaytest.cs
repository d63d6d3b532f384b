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
        MeetFaceToFace(nearest);
        Shot("face to face");
        Run(1.5f);
        Shot("a moment later");
        Console.WriteLine($"crowd: {RenderStatistics.DrawCalls} draw calls, {RenderStatistics.Triangles} triangles");
    }

    /// <summary>Stands the hero a few steps in front of a person, looking at them over his shoulder.</summary>
    private void MeetFaceToFace(SceneObject person)
    {
        var ahead = person.Forward with { Y = 0f };
        var feet = person.Position + ahead.Normalized * 5f + person.Right * 1.2f;
        Hero.ResetForce();
        Hero.SetPositionForced(feet + Vector3.Up * HeroTemplate.HipHeight);
        Hero.SetRotationForced(Quaternion.Facing(-ahead));
        Rig.SuddenCenter();
        Run(0.3f);
        LookAt(person.Position + Vector3.Up * 1.4f);
    }

    private static int Walking(AISpawner spawner) =>
        spawner.SpawnedNPCs.Count(person => person.Get<NavAgent>() is { IsOnSurface: true, HasPath: true });
}
