using System.Diagnostics;
using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>The whole frame in the city at the default detail: along a street, over the skyline, and at turbo speed.</summary>
internal sealed class CityRow : BenchRow
{
    private const double FrameBudget = 1.8;

    protected override void Measure()
    {
        var start = Stopwatch.GetTimestamp();
        Open(GameplayScene.SceneName);
        Report("building the scene", Stopwatch.GetElapsedTime(start).TotalSeconds, "s", budget: 3);
        FlyCityRoutes(Route);
    }

    private void Route(string name, SceneObject eye, float speed)
    {
        var costs = Sample(frames: 120, draw: true, () => eye.Position += eye.Forward * speed * Clock.Delta);
        ReportAgainstFloor($"{name}: a frame", costs.MedianMilliseconds, FrameBudget);
        ReportProcessorAgainstFloor($"{name}: a frame's processor time", costs);
        Report($"{name}: draw calls", RenderStatistics.DrawCalls, "calls", budget: 600);
        Report($"{name}: triangles", RenderStatistics.Triangles, "triangles");
        Report($"{name}: median allocation", costs.MedianBytes, "bytes", budget: 1024);
    }
}
