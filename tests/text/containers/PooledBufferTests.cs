/*
 * Checks the pooled containers: how PooledBuffer rents, grows and returns arrays, how its edits
 * treat slots beyond count, and how PooledList enumerates over such a buffer. Several tests read
 * the raw data array as well as Span, since leftovers past count show only there. LettraArrayPool
 * is static, so tests that depend on which array is rented empty it first.
 */
namespace Penrow.Tests;

public sealed class PooledBufferTests
{
    [Fact]
    public void GrowthKeepsTheElementsAndGivesTheOldArrayBack()
    {
        LettraArrayPool<short>.Clear();
        PooledBuffer<short> buffer = default;
        // EnsureCount raises count as well as capacity, so all 32 slots are in use and the Add
        // below has to grow the array to 64.
        buffer.EnsureCount(32);
        var outgrown = buffer.data;
        buffer[31] = 7;

        buffer.Add(8);

        Assert.Equal((64, 33, 7, 8), (buffer.Capacity, buffer.count, buffer[31], buffer[32]));
        Assert.Same(outgrown, LettraArrayPool<short>.Rent(32));
    }

    [Fact]
    public void ReturningTwiceGivesTheArrayBackOnce()
    {
        LettraArrayPool<short>.Clear();
        PooledBuffer<short> buffer = default;
        buffer.Add(1);
        buffer.Return();
        buffer.Return();

        Assert.True(buffer.Span.IsEmpty);
        // Had the array been pooled twice, both calls would hand out the same one.
        Assert.NotSame(LettraArrayPool<short>.Rent(1), LettraArrayPool<short>.Rent(1));
    }

    /// <summary>
    /// An overlong count is cut at the end, even int.MaxValue, where adding the index would
    /// overflow. An index equal to the length, a negative index or a zero count changes nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "ade")]
    [InlineData(2, int.MaxValue, "ab")]
    [InlineData(5, 1, "abcde")]
    [InlineData(-1, 2, "abcde")]
    [InlineData(1, 0, "abcde")]
    public void RemoveRangeClosesTheGapAndIgnoresBadArguments(int index, int count, string left)
    {
        var buffer = Letters("abcde");
        buffer.RemoveRange(index, count);
        Assert.Equal(left, buffer.Span.ToString());
    }

    [Fact]
    public void EditsTouchOnlyTheSlotsInUse()
    {
        var buffer = Letters("abcde");
        buffer.SwapRemoveAt(0);
        // The first call moved 'e' into slot 0 and left four letters, so index 4 is now out of
        // range and ignored.
        buffer.SwapRemoveAt(4);
        Assert.Equal("ebcd\0", new string(buffer.data, 0, 5));

        // The text goes from "ebcd" to "exbcd", then "exbcdy", and back. The 'y' stays in slot 5
        // beyond count, where neither Sort nor Clear may touch it.
        buffer.Insert(1, 'x');
        buffer.Insert(5, 'y');
        buffer.RemoveAt(5);
        buffer.Sort((first, second) => second - first);
        Assert.Equal("xedcb", buffer.Span.ToString());
        Assert.Throws<ArgumentOutOfRangeException>("index", () => buffer.Insert(6, 'z'));

        buffer.Clear();
        Assert.Equal("\0\0\0\0\0y", new string(buffer.data, 0, 6));
    }

    [Fact]
    public void AMeshStreamGrowsByItsOwnersCount()
    {
        var buffer = Letters("abc");
        buffer.FakeClear();
        // FakeClear set count to 0 but kept the letters, so the copy must go by the 3 passed in.
        // The requested 100 is rounded up to 128.
        LettraMeshGenerator.GrowBuffer(ref buffer, 100, 3);
        Assert.Equal((128, 0, "abc"), (buffer.Capacity, buffer.count, new string(buffer.data, 0, 3)));
    }

    [Fact]
    public void AListSearchesAndEnumeratesOnlyWhatIsInUse()
    {
        PooledList<char> pooled = [];
        IList<char> list = pooled;
        Assert.False(list.Remove('a'));

        // This enumerator is made while the list is empty but starts work at its first MoveNext.
        // By then the list is "ba", which fixes its end at two items, so the 'z' added midway is
        // not reached.
        using var early = list.GetEnumerator();
        pooled.buffer = Letters("abac");
        pooled.RemoveAt(3);
        Assert.True(list.Remove('a'));
        Assert.Equal("ba", string.Concat(list));
        Assert.Equal(-1, list.IndexOf('c'));

        Assert.True(early.MoveNext());
        list.Add('z');
        Assert.True(early.MoveNext());
        Assert.False(early.MoveNext());
    }

    private static PooledBuffer<char> Letters(string text)
    {
        PooledBuffer<char> buffer = default;
        buffer.EnsureCount(text.Length);
        text.CopyTo(buffer.Span);
        return buffer;
    }
}
