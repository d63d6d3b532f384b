/*
 * Checks an array pool through the lengths Rent gives and the text GetStats prints. The pool is
 * static for its element type, so the constructor empties it for Item, and xUnit runs that before
 * each test. One spare stays with the returning thread and further ones are shared, so it matters
 * which thread calls. The contention test uses int and leaves the Item counts alone.
 */
namespace Penrow.Tests;

public sealed class LettraArrayPoolTests
{
    public LettraArrayPoolTests() => LettraArrayPool<Item>.Clear();

    // No other code pools this type.
    private enum Item
    {
        Fresh,
        Used,
    }

    /// <summary>
    /// Bucket lengths double from 32 to 65536, so 33 gives 64, and -5 still gives the smallest.
    /// Above the top nothing is rounded: 65537 comes back at its exact length.
    /// </summary>
    [Theory]
    [InlineData(-5, 32)]
    [InlineData(32, 32)]
    [InlineData(33, 64)]
    [InlineData(64, 64)]
    [InlineData(65, 128)]
    [InlineData(65536, 65536)]
    [InlineData(65537, 65537)]
    public void RentRoundsUpToABucket(int asked, int length) =>
        Assert.Equal(length, LettraArrayPool<Item>.Rent(asked).Length);

    [Fact]
    public void TheFirstSpareStaysWithItsThreadAndTheSecondIsShared()
    {
        var (first, second) = (new Item[64], new Item[64]);
        first[3] = Item.Used;
        LettraArrayPool<Item>.Return(first);
        LettraArrayPool<Item>.Return(second);
        Assert.Contains("\n  [64]: ThreadLocal=1 Shared=1\n", LettraArrayPool<Item>.GetStats());

        Item[]? taken = null;
        // A new thread has no spare of its own, so it must take the shared one.
        var other = new Thread(() => taken = LettraArrayPool<Item>.Rent(64));
        other.Start();
        other.Join();

        Assert.Same(second, taken);
        // 50 rounds up to 64, so this thread's spare serves it, and the mark at index 3 shows that
        // the contents are not cleared.
        Assert.Same(first, LettraArrayPool<Item>.Rent(50));
        Assert.Equal(Item.Used, first[3]);
        Assert.Contains("\n  [64]: ThreadLocal=0 Shared=0\n", LettraArrayPool<Item>.GetStats());
    }

    [Fact]
    public void OddArraysAndThoseBeyondTheCapAreDropped()
    {
        var empty = LettraArrayPool<Item>.GetStats();
        foreach (var array in new[] { null, [], new Item[31], new Item[100], new Item[131072] })
        {
            LettraArrayPool<Item>.Return(array);
        }

        Assert.Equal(empty, LettraArrayPool<Item>.GetStats());

        // Of 1100 arrays one stays with the thread, 1024 are shared and 75 are dropped.
        for (var i = 0; i < 1100; i++)
        {
            LettraArrayPool<Item>.Return(new Item[32]);
        }

        Assert.StartsWith(
            "LettraArrayPool<Item>:\n  [32]: ThreadLocal=1 Shared=1024\n",
            LettraArrayPool<Item>.GetStats()
        );
        LettraArrayPool<Item>.Clear();
        Assert.Equal(empty, LettraArrayPool<Item>.GetStats());
    }

    [Fact]
    public void NoArrayEverHasTwoHolders() => Parallel.For(0, 50_000, turn =>
        {
            // Three at once are more than a thread's single spare can supply, so the shared store
            // is contended too. Another turn holding the same array would overwrite the number.
            int[][] held = [.. Enumerable.Range(0, 3).Select(_ => LettraArrayPool<int>.Rent(32))];
            Array.ForEach(held, array => array[0] = turn);
            Thread.SpinWait(5);
            Assert.All(held, array => Assert.Equal(turn, array[0]));
            Array.ForEach(held, LettraArrayPool<int>.Return);
        });

    [Fact]
    public void ItsWorkIsCountedOnlyWhileDebuggingIsOn()
    {
        LettraDebug.ResetAllCounters();
        // Rented while counting is off, so it is not in the totals. Its 1024 elements then serve
        // the request for 600 as the hit, and 40 is the miss.
        var array = LettraArrayPool<Item>.Rent(900);
        LettraDebug.Enabled = true;
        LettraArrayPool<Item>.Return(array);
        LettraArrayPool<Item>.Rent(600);
        LettraArrayPool<Item>.Rent(40);
        LettraDebug.Enabled = false;

        var report = LettraDebug.GetReport();
        Assert.StartsWith(
            "=== Lettra Debug Report ===\r\n\r\n    TextProcessor:\r\n      Process calls: 0\r\n",
            report
        );
        Assert.Contains("Total rents: 2\r\n      Pool hits: 1\r\n      Pool misses: 1\r\n", report);
        Assert.EndsWith("Largest rent requested: 600\r\n\r\n    Pool efficiency: 50.0%\r\n    ", report);

        using var log = new LogCapture();
        LettraPoolStats.LogAll();
        Assert.Contains(log.Entries, entry => entry.Message == LettraArrayPool<Item>.GetStats());
    }
}
