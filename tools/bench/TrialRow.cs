using System.Diagnostics;
using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>
/// Weighs a change to drawing on a loaded machine: the routes of <see cref="CityRow"/> with the global keyword
/// <c>TRIAL</c> on in half of the frames, interleaved, so that the load falls on both halves alike. A shader under
/// trial puts its change under <c>#ifdef TRIAL</c>; the row reports each half's median time and mean processor time,
/// and the ratios. Processor time tells a change apart from the load better than time does.
/// </summary>
internal class TrialRow : BenchRow
{
    /// <summary>The keyword, or the one named by <c>BRIGHTMOOR_TRIAL</c>, for a second trial in the same build.</summary>
    public static string Keyword =>
        Environment.GetEnvironmentVariable("BRIGHTMOOR_TRIAL") is { Length: > 0 } named ? named : "TRIAL";

    private const int Frames = 120;

    /// <summary>It weighs a change that is only there while it is being weighed.</summary>
    public override bool IsRunByNameOnly => true;

    // Each variant is compiled and drawn a few times before the frames that count.
    private const int WarmUpFrames = 24;

    protected override void Measure()
    {
        Open(GameplayScene.SceneName);
        Choose();
        FlyCityRoutes(Route);
        Shader.GlobalKeywords[Keyword] = false;
    }

    /// <summary>Sets the options of the routes.</summary>
    protected virtual void Choose() { }

    protected virtual string Prefix => "";

    private void Route(string name, SceneObject eye, float speed)
    {
        var halves = new[] { (Times: new List<double>(), Processor: new List<double>()), ([], []) };
        var process = Process.GetCurrentProcess();
        for (var frame = 0; frame < WarmUpFrames + Frames; frame++)
        {
            // Off, on, on, off: work that comes round every other frame falls on both halves alike.
            var on = (frame + 1) / 2 % 2 == 1;
            Shader.GlobalKeywords[Keyword] = on;
            eye.Position += eye.Forward * speed * Clock.Delta;
            process.Refresh();
            var processor = process.TotalProcessorTime;
            var start = Stopwatch.GetTimestamp();
            Host.StepDrawn();
            var milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            process.Refresh();
            if (frame >= WarmUpFrames)
            {
                var half = halves[on ? 1 : 0];
                half.Times.Add(milliseconds);
                half.Processor.Add((process.TotalProcessorTime - processor).TotalMilliseconds);
            }
        }

        var (off, trial) = (halves[0], halves[1]);
        var (offTime, trialTime) = (FrameCosts.Percentile(off.Times, 50), FrameCosts.Percentile(trial.Times, 50));
        var (offWork, trialWork) = (off.Processor.Average(), trial.Processor.Average());
        var route = $"{Prefix}{name}";
        ReportAgainstFloor($"{route}: a frame without the trial", offTime);
        ReportAgainstFloor($"{route}: a frame with it", trialTime);
        Report($"{route}: with against without, a frame", trialTime / offTime, "×");
        Report($"{route}: a frame's processor time without the trial", offWork, "ms");
        Report($"{route}: with it", trialWork, "ms");
        Report($"{route}: with against without, processor time", trialWork / offWork, "×");
    }
}
