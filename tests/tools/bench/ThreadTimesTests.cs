using System.Diagnostics;
using Brightmoor.Testing;

namespace Brightmoor.Tools.Tests;

public sealed class ThreadTimesTests
{
    [FactNeeding("/proc/self/task", "a system that shows each thread's processor time there, as Linux does")]
    public void WorkOnTheCallingThreadIsChargedToTheFramesAndWorkElsewhereToOthers()
    {
        var before = ThreadTimes.Now();
        Spin(TimeSpan.FromMilliseconds(300));
        var other = new Thread(() => Spin(TimeSpan.FromMilliseconds(300))) { Name = "Spinner" };
        other.Start();
        var earlierStill = ThreadTimes.Now();
        other.Join();

        var spent = ThreadTimes.Now().Since(before);
        Assert.InRange(spent[ThreadTimes.Frames], 200.0, 1000.0);
        Assert.InRange(spent[ThreadTimes.Others], 200.0, 1000.0);
        Assert.Equal(0.0, spent[ThreadTimes.Renderer]);
        Assert.True(ThreadTimes.Now().Since(earlierStill)[ThreadTimes.Frames] < 100.0);
    }

    private static void Spin(TimeSpan length)
    {
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < length) { }
    }
}
