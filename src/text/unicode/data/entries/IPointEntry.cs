namespace Penrow;

/// <summary>A row of a property table that covers one code point.</summary>
public interface IPointEntry
{
    int CodePoint { get; }
}
