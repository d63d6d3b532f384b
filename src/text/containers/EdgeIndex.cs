namespace Penrow;

/// <summary>A position counted from the start or from the end of a sequence whose length is not yet known.</summary>
public readonly record struct EdgeIndex
{
    // The count itself from the start, its complement from the end.
    private readonly int word;

    public EdgeIndex(int value, bool fromEnd = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(value);
        word = fromEnd ? ~value : value;
    }

    public static EdgeIndex Start => default;

    /// <summary>The position just past the last element.</summary>
    public static EdgeIndex End => new(0, fromEnd: true);

    public int Value => IsFromEnd ? ~word : word;

    public bool IsFromEnd => word < 0;

    /// <summary>The offset in a sequence of the given length, which may lie outside it.</summary>
    public int GetOffset(int length) => IsFromEnd ? length - Value : Value;
}
