/*
 * Checks how background work meets the frame loop of a headless host. Each test starts work
 * through Jobs and then moves time on with host.Step, since completion, resumed awaits and logged
 * failures are looked for after a step. Counting is the shared probe: its counters show how often
 * each index was visited.
 */
namespace Brightmoor.Engine.Tests;

public sealed class JobTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ALoopVisitsEachItemOnceAndIsDoneInTheNextFrameWithoutAllocating()
    {
        var job = new Counting(10_001);
        var handle = Jobs.Start(job, job.Visits.Length);
        // The sleep gives workers ample time to finish, so the next assertion shows that finished
        // work still reads as not done until a step.
        Thread.Sleep(20);
        Assert.False(handle.IsDone);
        host.Step();
        Assert.True(handle.IsDone);
        Assert.All(job.Visits, visits => Assert.Equal(1, visits));

        // WhenWarm runs the action twice, which lifts each count from 1 to 3. The batch of 20,000
        // exceeds the 10,001 items.
        Assert.Equal(0, Allocations.WhenWarm(() => Jobs.Start(job, job.Visits.Length, batchSize: 20_000).Complete()));
        Assert.All(job.Visits, visits => Assert.Equal(3, visits));
    }

    [Fact]
    public void TheVirtualClockWaitsForBackgroundWorkAndAwaitResumesOnTheMainThread()
    {
        (int Frame, bool OnMainThread)? resumed = null;
        _ = Work();
        host.Step(3);
        Assert.Equal((1, true), resumed);

        async Task Work()
        {
            await Jobs.InBackground(() => Thread.Sleep(50));
            resumed = (Clock.Frame, Host.IsMainThread);
        }
    }

    [Fact]
    public void TheWaitForUnfinishedWorkIsCountedButWhatGoesOnAfterItIsNot()
    {
        var before = Jobs.WaitedForBackgroundWork;
        _ = Work();
        host.Step();
        // The work runs from the moment it is asked for, so the step waits only for what is left of it, which a busy
        // machine can shorten by as long as it keeps the test's own thread waiting before the step.
        Assert.InRange((Jobs.WaitedForBackgroundWork - before).TotalMilliseconds, 10.0, 390.0);

        async Task Work()
        {
            await Jobs.InBackground(() => Thread.Sleep(100));
            // This runs inside the step after the await resumes. Counting it would add 400 ms and
            // break the 390 ms limit.
            Thread.Sleep(400);
        }
    }

    [Fact]
    public void AFailureOnAWorkerIsLogged()
    {
        using var log = new LogCapture();
        var work = Jobs.WhenIdle(() => throw new InvalidOperationException("no cake"));
        host.Step();
        Assert.NotNull(work.Failure);
        Assert.Equal(["no cake"], log.Errors);
    }

    private sealed class Counting(int count) : IJob
    {
        public int[] Visits { get; } = new int[count];

        public void Run(int start, int end)
        {
            for (var index = start; index < end; index++)
            {
                // Workers may share the array, so the increment is atomic and a double visit
                // cannot be lost.
                Interlocked.Increment(ref Visits[index]);
            }
        }
    }
}
