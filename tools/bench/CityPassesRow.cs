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

    /// <summary>Whether the larger parts of the passes are reported too (see <see cref="RenderStatistics.MeasuresParts"/>).</summary>
    protected virtual bool SplitsPasses => false;

    private void Route(string name, SceneObject eye, float speed)
    {
        var times = Passes.Select(_ => new double[Frames]).ToArray();
        var calls = new int[Passes.Length];
        var triangles = new long[Passes.Length];
        var parts = new Dictionary<string, (double[] Times, PassCost Last)>();
        (RenderStatistics.MeasuresPasses, RenderStatistics.MeasuresParts) = (true, SplitsPasses);
        var frame = 0;
        var costs = Sample(Frames, draw: true, () =>
        {
            if (frame++ > 0)
            {
                Keep(times, calls, triangles, frame - 2);
                KeepParts(parts, frame - 2);
            }

            eye.Position += eye.Forward * speed * Clock.Delta;
        });
        Keep(times, calls, triangles, Frames - 1);
        KeepParts(parts, Frames - 1);
        (RenderStatistics.MeasuresPasses, RenderStatistics.MeasuresParts) = (false, false);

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
        var largest = parts
            .Select(part => (Name: part.Key, Median: FrameCosts.Percentile(part.Value.Times, 50), part.Value.Last))
            .Where(part => part.Median >= Floor * LeastPart)
            .OrderByDescending(part => part.Median);
        foreach (var (part, median, last) in largest)
        {
            ReportAgainstFloor($"{name}:   {part}, {last.DrawCalls} calls, {last.Triangles:N0} triangles", median);
        }
    }

    /// <summary>Parts of a pass that cost less than this share of the floor are left out of the report.</summary>
    private const double LeastPart = 0.01;

    /// <summary>Keeps what each part of the passes cost, as <see cref="RenderStatistics.PartCosts"/> has it.</summary>
    private static void KeepParts(Dictionary<string, (double[] Times, PassCost Last)> parts, int frame)
    {
        foreach (var (part, cost) in RenderStatistics.PartCosts)
        {
            var times = parts.TryGetValue(part, out var kept) ? kept.Times : new double[Frames];
            times[frame] = cost.Milliseconds;
            parts[part] = (times, cost);
        }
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
