using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>
/// Where the city's frame goes: the routes of <see cref="CityRow"/> with each pass timed apart. The graphics card is
/// waited for between passes, so the passes add up to a little more than a frame of that row.
/// </summary>
internal class CityPassesRow : BenchRow
{
    private const int Frames = 60;

    private static readonly RenderPass[] Passes = Enum.GetValues<RenderPass>();

    protected override void Measure()
    {
        Open(GameplayScene.SceneName);
        Choose();
        FlyCityRoutes(Route);
    }

    /// <summary>Sets the options of the routes.</summary>
    protected virtual void Choose() { }

    private void Route(string name, SceneObject eye, float speed)
    {
        var times = Passes.Select(_ => new double[Frames]).ToArray();
        var calls = new int[Passes.Length];
        var triangles = new long[Passes.Length];
        RenderStatistics.MeasuresPasses = true;
        var frame = 0;
        var costs = Sample(Frames, draw: true, () =>
        {
            if (frame++ > 0)
            {
                Keep(times, calls, triangles, frame - 2);
            }

            eye.Position += eye.Forward * speed * Clock.Delta;
        });
        Keep(times, calls, triangles, Frames - 1);
        RenderStatistics.MeasuresPasses = false;

        ReportAgainstFloor($"{name}: a frame, passes apart", costs.MedianMilliseconds);
        var passes = 0.0;
        foreach (var pass in Passes)
        {
            var median = FrameCosts.Percentile(times[(int)pass], 50);
            passes += median;
            ReportAgainstFloor(
                $"{name}: {pass}, {calls[(int)pass]} calls, {triangles[(int)pass]:N0} triangles",
                median
            );
        }

        ReportAgainstFloor($"{name}: all but the passes", costs.MedianMilliseconds - passes);
    }

    private static void Keep(double[][] times, int[] calls, long[] triangles, int frame)
    {
        var costs = RenderStatistics.PassCosts;
        for (var pass = 0; pass < costs.Length; pass++)
        {
            times[pass][frame] = costs[pass].Milliseconds;
            (calls[pass], triangles[pass]) = (costs[pass].DrawCalls, costs[pass].Triangles);
        }
    }
}
