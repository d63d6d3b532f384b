namespace Penrow;

/// <summary>A stretch of code points.</summary>
public record struct TextRange(int start, int length)
{
    public int start = start;
    public int length = length;

    /// <summary>The index just past the last code point.</summary>
    public readonly int End => start + length;

    public readonly bool Contains(int index) => start <= index && index < End;

    public readonly bool Overlaps(TextRange other) => start < other.End && other.start < End;
}
