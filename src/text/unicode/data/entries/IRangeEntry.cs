namespace Penrow;

/// <summary>A row of a property table that covers a range of code points, both ends included.</summary>
public interface IRangeEntry
{
    int StartCodePoint { get; }

    int EndCodePoint { get; }
}
