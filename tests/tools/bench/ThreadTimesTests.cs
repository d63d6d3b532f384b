using System.Diagnostics;
using Brightmoor.Testing;

namespace Brightmoor.Tools.Tests;

public sealed class ThreadTimesTests
{
    [FactNeeding("/proc/self/task", "a system that shows each thread's processor time there, as Linux does")]
    public void WorkOnTheCallingThreadIsChargedToTheFramesAndWorkElsewhereToOthers()
    {
        var before = ThreadTimes.Now();
        SpinOwnTime(300.0);
        using var spun = new ManualResetEventSlim();
        using var read = new ManualResetEventSlim();
        var other = new Thread(() =>
        {
            SpinOwnTime(300.0);
            spun.Set();
            read.Wait();
        })
        {
            Name = "Spinner",
        };
        other.Start();
        var earlierStill = ThreadTimes.Now();
        spun.Wait();

        // Read while the spinner still stands, since a thread that has ended is left out.
        var now = ThreadTimes.Now();
        read.Set();
        other.Join();
        var spent = now.Since(before);
        Assert.InRange(spent[ThreadTimes.Frames], 290.0, 1000.0);
        Assert.InRange(spent[ThreadTimes.Others], 290.0, 1000.0);
        Assert.Equal(0.0, spent[ThreadTimes.Renderer]);
        Assert.True(now.Since(earlierStill)[ThreadTimes.Frames] < 100.0);
    }

    /// <summary>
    /// Keeps the calling thread busy until it has spent the milliseconds of processor time itself, however long a busy
    /// machine makes that take, as the calling thread reads as the frames' own.
    /// </summary>
    private static void SpinOwnTime(double milliseconds)
    {
        var start = ThreadTimes.Now();
        var giveUp = Stopwatch.GetTimestamp() + Stopwatch.Frequency * 30;
        while (ThreadTimes.Now().Since(start)[ThreadTimes.Frames] < milliseconds && Stopwatch.GetTimestamp() < giveUp)
        {
            var burst = Stopwatch.GetTimestamp();
            while (Stopwatch.GetElapsedTime(burst) < TimeSpan.FromMilliseconds(5)) { }
        }
    }
}
