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

        // The options cap the rate for the desktop; a bench measures every frame.
        Clock.FrameCap = 0;
        Run(3f);
        var eye = CityTour.TakeCamera();
        Route("street", eye, new Vector3(0f, 2f, -200f), new Vector3(0f, 2f, 200f), speed: 8f);
        Route("skyline", eye, new Vector3(-500f, 220f, -500f), Vector3.Zero, speed: 30f);
        Route("turbo", eye, new Vector3(0f, 30f, -400f), new Vector3(0f, 30f, 400f), speed: 170f);
    }

    private void Route(string name, SceneObject eye, Vector3 from, Vector3 towards, float speed)
    {
        CityTour.CutTo(eye, from, towards);
        Sample(frames: 10, draw: true);
        var costs = Sample(frames: 120, draw: true, () => eye.Position += eye.Forward * speed * Clock.Delta);
        ReportAgainstFloor($"{name}: a frame", costs.MedianMilliseconds, FrameBudget);
        ReportProcessorAgainstFloor($"{name}: a frame's processor time", costs);
        Report($"{name}: draw calls", RenderStatistics.DrawCalls, "calls", budget: 600);
        Report($"{name}: triangles", RenderStatistics.Triangles, "triangles");
        Report($"{name}: median allocation", costs.MedianBytes, "bytes", budget: 1024);
    }
}
