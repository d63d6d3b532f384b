using System.Buffers.Binary;

namespace Penrow;

/// <summary>Reads little-endian values from the Unicode data blob, and says so clearly when it ends too soon.</summary>
internal sealed class BlobReader(ReadOnlyMemory<byte> blob)
{
    private const int WordSize = 4;

    private long position;

    public int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(Take(WordSize));

    public uint ReadUInt32() => (uint)ReadInt32();

    public byte ReadByte() => Take(1)[0];

    /// <summary>Reads the counted table at an offset. Each entry is padded to a whole number of words.</summary>
    public T[] ReadTable<T>(uint offset, int leastEntrySize, Func<T> readEntry)
    {
        position = offset;
        long count = ReadUInt32();
        Require(count * leastEntrySize);

        var entries = new T[count];
        foreach (ref var entry in entries.AsSpan())
        {
            entry = readEntry();
            Take((int)(offset - position) & (WordSize - 1));
        }

        return entries;
    }

    public ReadOnlySpan<byte> Take(int length)
    {
        Require(length);
        var bytes = blob.Span.Slice((int)position, length);
        position += length;
        return bytes;
    }

    private void Require(long length)
    {
        if (position + length > blob.Length)
        {
            throw new EndOfStreamException(
                $"The blob is truncated: it has {blob.Length} bytes, but needs at least {position + length}."
            );
        }
    }
}
