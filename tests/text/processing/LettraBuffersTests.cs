/*
 * Checks the working buffers of a text: margins that must start at zero in reused arrays, and
 * attributes kept by string key. Buffers are rented with EnsureRentBuffers and given back with
 * EnsureReturnBuffers, which releases the attributes as well.
 */
namespace Penrow.Tests;

public sealed class LettraBuffersTests
{
    private readonly LettraBuffers buffers = new();

    [Fact]
    public void MarginsAreZeroWhateverThePoolHandsOut()
    {
        LettraArrayPool<float>.Clear();
        foreach (var length in (int[])[64, 64, 256])
        {
            // Fills the pool with nines, so that any element left uncleared shows up in the sums
            // below.
            LettraArrayPool<float>.Return([.. Enumerable.Repeat(9f, length)]);
        }

        buffers.EnsureRentBuffers(33);
        buffers.codepoints.EnsureCount(40);
        // Index 39 lies past the 33 asked for but inside the 64 rented. Growing to 256 must carry
        // the 5 over and zero the rest, hence a sum of exactly 5.
        buffers.startMargins[39] = 5f;
        buffers.EnsureCodepointCapacity(200);
        Assert.Equal(5f, buffers.startMargins.data.Sum());

        buffers.Reset();
        Assert.Equal(new float[256], buffers.startMargins.Span.ToArray());
    }

    [Fact]
    public void AnAttributeIsSharedByKeyUntilItIsReleased()
    {
        Assert.Null(buffers.GetAttributeData<PooledArrayAttribute<byte>>("bold"));
        var bold = buffers.GetOrCreateAttributeData<PooledArrayAttribute<byte>>("bold");
        // Asking for the key under another type throws and leaves the stored attribute in place.
        Assert.Throws<InvalidCastException>(() => buffers.GetOrCreateAttributeData<PooledArrayAttribute<uint>>("bold"));
        Assert.Same(bold, buffers.GetAttributeData<PooledArrayAttribute<byte>>("bold"));

        bold.EnsureCountAndClear(5);
        buffers.ReleaseAttributeData("bold");
        Assert.Equal(0, bold.buffer.Capacity);
        Assert.NotSame(bold, buffers.GetOrCreateAttributeData<PooledArrayAttribute<byte>>("bold"));
    }

    [Fact]
    public void AnAttributeIsClearedForEachTextAndReleasedWithTheBuffers()
    {
        buffers.EnsureRentBuffers(0);
        var size = buffers.GetOrCreateAttributeData<PooledArrayAttribute<float>>("size");
        size.EnsureCountAndClear(5);
        size[4] = 2f;
        size.EnsureCountAndClear(5);
        // Count stays 0 although five elements are ready for use, and the second call has wiped
        // the 2.
        Assert.Equal((0, 0f), (size.Count, size[4]));

        buffers.EnsureReturnBuffers();
        Assert.Equal(0, size.buffer.Capacity);
        Assert.Null(buffers.GetAttributeData<PooledArrayAttribute<float>>("size"));
    }
}
