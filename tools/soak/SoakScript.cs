using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>
/// Random play from the first launch on: through the boot and the menus, into the city and back, for as long as asked.
/// Each visit to a scene must leave no more behind than the first ones did, and a long soak must have reached all that
/// a player reaches.
/// </summary>
internal sealed class SoakScript : Script
{
    private const int ActsBetweenPictures = 20;

    /// <summary>Minutes of play in which everything that the tally lists must have been reached.</summary>
    private const float MinutesToReachAll = 10f;

    /// <summary>The share of a soak after which the player sets out to reach what chance has not: death, and pages.</summary>
    private const float ShareBeforeSeeking = 0.5f;

    /// <summary>The visits to a scene in which caches and pools may still fill.</summary>
    private const int WarmUpVisits = 2;

    private const double AllowedObjectGrowth = 1.1;
    private const double AllowedMemoryGrowth = 1.25;

    private readonly Dictionary<string, (int Visits, int Objects, long Bytes)> settled = [];
    private readonly SoakTally tally = new();

    private StreamWriter? trace;
    private bool hasTracedObjects;

    public bool Run(float minutes, long seed, string scene, string? traceFile)
    {
        using var writer = trace = traceFile == null ? null : new StreamWriter(traceFile);
        return RunOnNewHost(new ScriptOptions { Seed = seed, FrameRate = 30f }, () => Soak(minutes, scene));
    }

    /// <summary>Writes the state of each frame, and of each object at the end, so that two runs can be compared.</summary>
    private void Trace()
    {
        if (trace == null)
        {
            return;
        }

        trace.WriteLine($"{Clock.Frame} {Scenes.CurrentName} {PlayState.Hash()}");
        if (!hasTracedObjects)
        {
            hasTracedObjects = true;
            foreach (var item in Scenes.AllObjects())
            {
                trace.WriteLine(
                    $"  {item.Path} {item.IsActive} {item.Components.Count} {item.LocalPosition:R} {item.LocalRotation:R}"
                );
            }

            foreach (var key in Preferences.Keys.Order(StringComparer.Ordinal))
            {
                trace.WriteLine(
                    $"  {key} = {Preferences.GetInt(key)} {Preferences.GetFloat(key):R} {Preferences.GetString(key)}"
                );
            }
        }
    }

    private static void ExpectFinitePoses()
    {
        foreach (var item in Scenes.AllObjects())
        {
            if (!item.Position.IsAllFinite || !item.Rotation.IsAllFinite)
            {
                throw new ScriptFailure($"expected a finite pose for \"{item.Path}\"");
            }
        }
    }

    private void Soak(float minutes, string scene)
    {
        var player = new RandomPlayer(Host, new Rng(Options.Seed));
        Open(scene);
        var visited = "";
        for (var act = 0; Clock.UnscaledNow < minutes * 60f; act++)
        {
            if (Scenes.CurrentName != visited)
            {
                visited = Scenes.CurrentName;
                Arrive(visited, player);
            }

            // Death comes last, from the police's fire: once all else has been reached, or part of the soak has gone.
            // By then he also looks for the pages of the pause menu that chance has not shown him.
            var isLate = Clock.UnscaledNow > minutes * 60f * ShareBeforeSeeking;
            player.SeeksDeath = !tally.HasReached(SoakTally.Death) && (tally.Missing.Count() == 1 || isLate);
            player.PagesSought = isLate ? tally.MissingPausePages : [];
            Run(player.Act(), () =>
            {
                tally.Sample();
                Trace();
            });
            tally.SampleAfterAct();
            ExpectFinitePoses();
            if (act % ActsBetweenPictures == 0)
            {
                Draw();
            }
        }

        Console.WriteLine($"soak: reached {tally.Summary}");
        Console.WriteLine($"soak: acts {player.Summary}");
        Console.WriteLine($"soak: {Clock.Frame} frames, state {PlayState.Hash()} of {PlayState.Covers}");
        var missing = tally.Missing.ToList();
        Expect(
            minutes < MinutesToReachAll || missing.Count == 0,
            $"random play to reach {string.Join(", ", missing)} in {minutes} minutes"
        );
    }

    /// <summary>On each arrival in a scene: no growth since the first visits, and in the city a hero who can move.</summary>
    private void Arrive(string scene, RandomPlayer player)
    {
        player.LetGo();
        if (scene == GameplayScene.SceneName)
        {
            WaitUntil(() => RandomPlayer.IsPlaying && The<FaderIntro>().IsClear, within: 40f, what: "play to begin");
            ExpectThePlayerCanMove();
        }

        ExpectNoGrowth(scene);
    }

    private void ExpectThePlayerCanMove()
    {
        var hero = GameManager.Instance.VeskController.Owner;
        var start = hero.Position;
        Press(Key.W);
        WaitUntil(() => Vector3.Distance(hero.Position, start) > 1f, what: "the hero to move");
        Release(Key.W);
    }

    private void ExpectNoGrowth(string scene)
    {
        var objects = Scenes.AllObjects().Count();
        var bytes = GC.GetTotalMemory(forceFullCollection: true);
        var (visits, mostObjects, mostBytes) = settled.GetValueOrDefault(scene);
        if (visits < WarmUpVisits)
        {
            (mostObjects, mostBytes) = (Math.Max(objects, mostObjects), Math.Max(bytes, mostBytes));
        }

        settled[scene] = (visits + 1, mostObjects, mostBytes);
        Expect(objects <= mostObjects * AllowedObjectGrowth, $"about {mostObjects} objects in {scene}, not {objects}");
        Expect(bytes <= mostBytes * AllowedMemoryGrowth, $"about {mostBytes} bytes in use in {scene}, not {bytes}");
    }
}
