namespace Penrow;

public sealed partial class LettraMeshGenerator
{
    /// <summary>Moves a stream, whose count the generator keeps itself, into an array of the given capacity.</summary>
    internal static void GrowBuffer<T>(ref PooledBuffer<T> buffer, int newCapacity, int currentCount)
    {
        var larger = LettraArrayPool<T>.Rent(newCapacity);
        if (currentCount > 0 && buffer.Capacity > 0)
        {
            buffer.data.AsSpan(0, currentCount).CopyTo(larger);
        }

        LettraArrayPool<T>.Return(buffer.data);
        buffer.data = larger;
    }
}
