using System.Diagnostics;
using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>The whole frame in the city at the default detail: along a street, over the skyline, and at turbo speed.</summary>
internal class CityRow : BenchRow
{
    private const double FrameBudget = 1.8;

    /// <summary>Chunks along each side of the city that is flown.</summary>
    protected virtual int CitySize => CityPlan.DefaultSize;

    /// <summary>Seconds; none where the design sets no budget.</summary>
    protected virtual double? BuildBudget => 3;

    /// <summary>Put before each figure's name.</summary>
    protected virtual string Prefix => "";

    protected override void Measure()
    {
        var isResized = CitySize != CityPlan.DefaultSize;
        if (isResized)
        {
            CityBuilder.Resize(CitySize);
        }

        var start = Stopwatch.GetTimestamp();
        Open(GameplayScene.SceneName);
        Report($"{Prefix}building the scene", Stopwatch.GetElapsedTime(start).TotalSeconds, "s", BuildBudget);
        FlyCityRoutes(Route);
        if (isResized)
        {
            CityBuilder.Resize(CityPlan.DefaultSize);
        }
    }

    private void Route(string name, SceneObject eye, float speed)
    {
        var compiled = RenderStatistics.ShadersCompiled;
        var costs = Sample(frames: 120, draw: true, () => eye.Position += eye.Forward * speed * Clock.Delta);
        var route = $"{Prefix}{name}";
        ReportAgainstFloor($"{route}: a frame", costs.MedianMilliseconds, FrameBudget);
        ReportProcessorAgainstFloor($"{route}: a frame's processor time", costs);
        ReportProcessorByThread($"{route}: a frame's processor time", costs);
        Report($"{route}: draw calls", RenderStatistics.DrawCalls, "calls", budget: 600);
        Report($"{route}: stretches of calls into one target", RenderStatistics.TargetChanges, "stretches");
        Report($"{route}: triangles", RenderStatistics.Triangles, "triangles");
        Report($"{route}: median allocation", costs.MedianBytes, "bytes", budget: 1024);
        Report($"{route}: shaders compiled in it", RenderStatistics.ShadersCompiled - compiled, "shaders");
    }
}
