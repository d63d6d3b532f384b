/*
 * Checks that the allocation trace charges bytes to the callback or the template copy that caused
 * them, frame by frame. Maker allocates an array and a copy on even frames only, which gives a
 * pattern to look for.
 */
namespace Brightmoor.Engine.Tests;

public sealed class AllocationTraceTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose()
    {
        // The trace is static, so it is stopped even when a check fails, before another test can
        // run into it.
        AllocationTrace.Stop();
        host.Dispose();
    }

    [Fact]
    public void ASourceIsChargedWhatItAllocatesItselfInTheFramesThatItDoes()
    {
        var template = new Template(() => new SceneObject("Crate"));
        new SceneObject("Maker").Add(new Maker { Template = template });
        host.Step();
        AllocationTrace.Start(frames: 8);
        host.Step(4);
        AllocationTrace.Stop();
        // Comes after the stop and must not be counted: four frames, not five.
        host.Step();

        var sources = AllocationTrace.Sources().ToDictionary(source => source.Source, source => source.Bytes);
        Assert.Equal(4, AllocationTrace.FrameCount);
        var own = sources["OnFrame of Maker"];
        // The array holds 1000 ints, or 4000 bytes, so an even frame shows at least that much, and
        // the next check keeps it below 8000.
        Assert.Equal([true, false, true, false], own.Select(bytes => bytes >= Maker.Kept * sizeof(int)));
        Assert.All(own, bytes => Assert.True(bytes < 2 * Maker.Kept * sizeof(int)));
        Assert.Equal(2, sources["a copy of Crate"].Count(bytes => bytes > 0));
    }

    private sealed class Maker : Component
    {
        public const int Kept = 1000;

        public Template Template = null!;
        private int[]? kept;

        protected override void OnFrame()
        {
            if (Clock.Frame % 2 == 0)
            {
                kept = new int[Kept];
                Template.Instantiate();
            }
        }
    }
}
