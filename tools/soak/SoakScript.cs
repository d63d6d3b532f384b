using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>Random play in visits to a scene. Each visit must leave no more behind than the first ones did.</summary>
internal sealed class SoakScript : Script
{
    private const float SecondsPerVisit = 60f;
    private const int ActsBetweenPictures = 20;

    /// <summary>The visits in which caches and pools may still fill.</summary>
    private const int WarmUpVisits = 2;

    private const double AllowedObjectGrowth = 1.1;
    private const double AllowedMemoryGrowth = 1.25;

    private (int Objects, long Bytes) settled;

    public bool Run(float minutes, long seed) =>
        RunOnNewHost(new ScriptOptions { Seed = seed, FrameRate = 30f }, () => Soak(minutes * 60f));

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

    private void Soak(float seconds)
    {
        var player = new RandomPlayer(Host, new Rng(Options.Seed));
        for (var visit = 0; Clock.UnscaledNow < seconds; visit++)
        {
            player.LetGo();
            Open(GameplayScene.SceneName);
            ExpectNoGrowth(visit);
            ExpectThePlayerCanMove();
            PlayUntil(player, MathF.Min(Clock.UnscaledNow + SecondsPerVisit, seconds));
        }

        Console.WriteLine($"soak: {Clock.Frame} frames, state {StateHash.OfScene()}; {player.Summary}");
    }

    private void PlayUntil(RandomPlayer player, float end)
    {
        for (var act = 0; Clock.UnscaledNow < end; act++)
        {
            Run(player.Act());
            ExpectFinitePoses();
            if (act % ActsBetweenPictures == 0)
            {
                Draw();
            }
        }
    }

    private void ExpectThePlayerCanMove()
    {
        var camera = Camera.Main!.Owner;
        var start = camera.Position;
        Press(Key.W);
        WaitUntil(() => Vector3.Distance(camera.Position, start) > 1f, what: "the player to move");
        Release(Key.W);
    }

    private void ExpectNoGrowth(int visit)
    {
        var objects = Scenes.AllObjects().Count();
        var bytes = GC.GetTotalMemory(forceFullCollection: true);
        if (visit <= WarmUpVisits)
        {
            settled = (Math.Max(objects, settled.Objects), Math.Max(bytes, settled.Bytes));
        }

        Expect(objects <= settled.Objects * AllowedObjectGrowth, $"about {settled.Objects} objects, not {objects}");
        Expect(bytes <= settled.Bytes * AllowedMemoryGrowth, $"about {settled.Bytes} bytes in use, not {bytes}");
    }
}
