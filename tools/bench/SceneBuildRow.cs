using System.Diagnostics;
using System.Runtime;
using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>
/// The cold build of the gameplay scene that <see cref="CityRow"/> times, step by step: when each began, on which
/// thread and for how long, and the components' slowest callbacks. The main thread's steps, read in order, are what
/// the build waits on. The figures are to read, not to hold to a budget.
/// </summary>
internal sealed class SceneBuildRow : BenchRow
{
    private const int SlowestCallbacks = 12;

    protected override void Measure()
    {
        _ = Floor;
        var processor = Process.GetCurrentProcess().TotalProcessorTime;
        var (jitted, jitTime) = (JitInfo.GetCompiledMethodCount(), JitInfo.GetCompilationTime());
        var (paused, collections) = (GC.GetTotalPauseDuration(), GC.CollectionCount(0));
        var fullCollections = GC.CollectionCount(2);
        var start = Stopwatch.GetTimestamp();
        BuildTimeline.Start();
        Open(GameplayScene.SceneName);
        BuildTimeline.Stop();
        Report("building the scene", Stopwatch.GetElapsedTime(start).TotalSeconds, "s");
        Report(
            "its processor time, all threads",
            (Process.GetCurrentProcess().TotalProcessorTime - processor).TotalSeconds,
            "s"
        );
        Report("methods compiled", JitInfo.GetCompiledMethodCount() - jitted, "methods");
        Report("compiling them, all threads", (JitInfo.GetCompilationTime() - jitTime).TotalSeconds, "s");
        Report(
            "collections, of which full",
            GC.CollectionCount(0) - collections,
            $"({GC.CollectionCount(2) - fullCollections})"
        );
        Report("the collector's pauses", (GC.GetTotalPauseDuration() - paused).TotalSeconds, "s");
        foreach (var step in BuildTimeline.Entries())
        {
            var thread = step.IsMain ? "main" : $"worker {step.Thread}";
            Report($"{step.Name}, from {step.Start.TotalSeconds:0.000} s on {thread}", step.Length.TotalSeconds, "s");
        }

        foreach (var (name, time, count) in BuildTimeline.SlowestCallbacks(SlowestCallbacks))
        {
            Report($"{name}, {count} of them", time.TotalSeconds, "s");
        }
    }
}
