using System.Diagnostics;

namespace Brightmoor.Tools;

/// <summary>
/// A fixed route whose costs are held against budgets. Times are judged against the floor, which each row measures in
/// its own process. <c>MovingObjectsRow</c> is run as <c>bench --only moving-objects</c>.
/// </summary>
internal abstract class BenchRow : Script
{
    private const int FloorFrames = 90;

    private readonly List<Figure> figures = [];
    private double? floor;

    /// <summary>The median milliseconds of a frame of the reference scene on this machine.</summary>
    protected double Floor => floor ??= MeasureFloor();

    /// <summary>Null if the route itself failed.</summary>
    public IReadOnlyList<Figure>? Run() => RunOnNewHost(new ScriptOptions(), Measure) ? figures : null;

    protected abstract void Measure();

    /// <summary>
    /// Runs frames and measures each. Those that are drawn are waited for. What is given as the first frame's own work is
    /// done and counted in it, as play does what input asks of it within a frame.
    /// </summary>
    protected FrameCosts Sample(int frames, bool draw, Action? beforeEach = null, Action? inFirstFrame = null)
    {
        var costs = new FrameCosts(frames);
        for (var frame = 0; frame < frames; frame++)
        {
            beforeEach?.Invoke();
            var bytes = GC.GetTotalAllocatedBytes(precise: true);
            var waited = Jobs.WaitedForBackgroundWork;
            var start = Stopwatch.GetTimestamp();
            if (frame == 0)
            {
                inFirstFrame?.Invoke();
            }

            if (draw)
            {
                Host.StepDrawn();
            }
            else
            {
                Host.Step();
            }

            costs.Milliseconds[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            costs.Bytes[frame] = GC.GetTotalAllocatedBytes(precise: true) - bytes;
            costs.WaitedMilliseconds[frame] = (Jobs.WaitedForBackgroundWork - waited).TotalMilliseconds;
        }

        return costs;
    }

    /// <summary>Reports a figure, and holds it to a budget if one is given.</summary>
    protected void Report(string what, double value, string unit, double? budget = null) =>
        figures.Add(new Figure(Name, what, value, unit, budget));

    protected void ReportAgainstFloor(string what, double milliseconds, double? budget = null) =>
        Report($"{what} ({milliseconds:0.00} ms)", milliseconds / Floor, "× floor", budget);

    private double MeasureFloor()
    {
        var milliseconds = FloorScene.MedianMilliseconds(FloorFrames);
        Report("floor", milliseconds, "ms");
        return milliseconds;
    }
}
