/*
 * Changes one label's text before each frame and reports the bytes that 300 such frames allocate,
 * against a budget of zero.
 */
using Brightmoor.Content;
using Penrow;

namespace Brightmoor.Tools;

/// <summary>A label of the screen kit whose text changes in every frame, as a score's does.</summary>
internal sealed class TextCounterRow : BenchRow
{
    private const int Frames = 300;

    private readonly char[] characters = new char[32];
    private int score = 1_000_000;

    protected override void Measure()
    {
        Open(() => ScreenKit.Screen("Hud").Chip("Score").At(Anchor.Center).Hugging().Label("Score 0123456789"));
        var label = Find.First<Lettra>()!;

        // The figures are dropped: these frames run the same path first, so that its one-off
        // allocations fall before the count.
        Sample(Frames, draw: false, Count);
        // Counts this thread only; allocations on other threads don't show.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < Frames; frame++)
        {
            Count();
            Host.Step();
        }

        Report(
            "allocation in 300 changes of text",
            GC.GetAllocatedBytesForCurrentThread() - before,
            "bytes",
            budget: 0
        );

        void Count()
        {
            score += 137;
            "Score ".CopyTo(characters);
            // Writes the digits straight into the reused array, without a string. Seven digits
            // after the six characters of "Score " fill 13 of its 32.
            score.TryFormat(characters.AsSpan("Score ".Length), out var digits);
            label.SetText(characters, 0, "Score ".Length + digits);
        }
    }
}
