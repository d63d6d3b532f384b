/*
 * Films the crowd and prints figures about it, for a person to judge; apart from its waits it sets
 * no expectations. Play waits for the opening cutscene to end and for enough pedestrians, and then
 * picks the one nearest to the hero. MeetFaceToFace and Punch act on that same person, so the
 * pictures tell one story from the street to the fall. Levels and Walking only read the spawner's
 * state for the printed lines.
 */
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
        // Gives the people who have just spawned time to set off before the walkers are counted.
        Run(4f);
        Console.WriteLine($"crowd: {spawner.SpawnedCount} pedestrians, {Walking(spawner)} of them walking");
        var birds = CityAliveManager.Instance.BirdsSpawner.SpawnedNPCs.Select(flock => flock.Get<BirdsFlock>()!);
        Console.WriteLine($"crowd: {birds.Count()} flocks of {birds.Sum(flock => flock.BirdCount)} birds");
        var nearest = spawner.SpawnedNPCs.OrderBy(person => Vector3.Distance(person.Position, Position)).First();
        Console.WriteLine($"crowd: the nearest is {nearest.Get<AIPedestrianController>()!.Animator!.Owner.Name}");
        LookAt(nearest.Position);
        Run(1f);
        Shot("the street");
        MeetFaceToFace(nearest);
        Shot("face to face");
        Run(1.5f);
        Shot("a moment later");
        Punch(nearest);
        Shot("knocked down");
        Run(3f);
        Shot("lying still");
        Console.WriteLine($"crowd: {RenderStatistics.DrawCalls} draw calls, {RenderStatistics.Triangles} triangles");
        Console.WriteLine($"crowd: shown at each level (count, triangles): {Levels(spawner)}");
    }

    /// <summary>Stands the hero a few steps in front of a person, looking at them over his shoulder.</summary>
    private void MeetFaceToFace(SceneObject person)
    {
        // The direction is flattened so that a tilted person doesn't lift or sink the hero. He
        // stands 5 ahead and 1.2 to the side, which keeps him from covering the face in the
        // picture.
        var ahead = person.Forward with { Y = 0f };
        var feet = person.Position + ahead.Normalized * 5f + person.Right * 1.2f;
        // Clears the motion left from before, which could carry him away from the new place.
        Hero.ResetForce();
        Hero.SetPositionForced(feet + Vector3.Up * HeroTemplate.HipHeight);
        Hero.SetRotationForced(Quaternion.Facing(-ahead));
        Rig.SuddenCenter();
        Run(0.3f);
        LookAt(person.Position + Vector3.Up * 1.4f);
    }

    /// <summary>Walks the hero up to a person and punches until they fall.</summary>
    private void Punch(SceneObject person)
    {
        var toward = (person.Position - Position) with { Y = 0f };
        // He is put 1.3 short of the person, on the side he came from. Atan2 takes X first, so the
        // angle is measured from +Z: a person toward +X gives 90 degrees.
        Put(person.Position - toward.Normalized * 1.3f, MathF.Atan2(toward.X, toward.Z) * Maths.RadiansToDegrees);
        LookAt(person.Position + Vector3.Up);
        // The condition itself punches: each time it is tested it taps the attack, and then looks
        // for a ragdoll. Any ragdoll in the scene ends the wait.
        WaitUntil(
            () =>
            {
                Tap("Attack");
                return Find.All<NPCRagdoll>().Count > 0;
            },
            within: 6f
        );
        Console.WriteLine($"crowd: {Find.All<NPCRagdoll>().Count} ragdoll down");
    }

    private static string Levels(AISpawner spawner)
    {
        // Inactive renderers are left out, so only the detail levels on show are counted, grouped
        // by the name of their object. Two renderers with 4500 indices each under one name are
        // printed as 2, 3000, since three indices make a triangle.
        var shown = spawner
            .SpawnedNPCs.SelectMany(person => person.GetAllBelow<SkinnedRenderer>())
            .Where(renderer => renderer.Owner.IsActive)
            .GroupBy(renderer => renderer.Owner.Name)
            .OrderBy(level => level.Key);
        return string.Join(", ", shown.Select(level => $"{level.Key} {level.Count()}, {level.Sum(Triangles)}"));

        static int Triangles(SkinnedRenderer renderer) => renderer.Skin!.Mesh.Indices().Length / 3;
    }

    /// <summary>
    /// A person without a NavAgent fails the pattern and counts as not walking.
    /// </summary>
    private static int Walking(AISpawner spawner) =>
        spawner.SpawnedNPCs.Count(person => person.Get<NavAgent>() is { IsOnSurface: true, HasPath: true });
}
