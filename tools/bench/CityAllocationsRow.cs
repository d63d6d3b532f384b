using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>
/// What allocates on the routes of <see cref="CityRow"/>: each source that the engine's trace charges on the main
/// thread, with the frames in which it allocated and its bytes in all. A source that allocates in fewer than half of
/// the frames can't lift the median alone. The figures are to read, not to hold to a budget.
/// </summary>
internal sealed class CityAllocationsRow : BenchRow
{
    private const int Frames = 120;
    private const int MostSources = 15;

    protected override void Measure()
    {
        Open(GameplayScene.SceneName);
        FlyCityRoutes(Route);
    }

    private void Route(string name, SceneObject eye, float speed)
    {
        AllocationTrace.Start(Frames);
        var costs = Sample(Frames, draw: true, () => eye.Position += eye.Forward * speed * Clock.Delta);
        AllocationTrace.Stop();
        var over = costs.Bytes.Count(bytes => bytes > 1024);
        Report($"{name}: frames over 1 KB, all threads", over, $"of {Frames}");
        foreach (var (source, bytes) in AllocationTrace.Sources().Take(MostSources))
        {
            var frames = bytes.Count(frame => frame > 0);
            Report($"{name}: {source}, in {frames} frames", bytes.Sum(), "bytes");
        }
    }
}
