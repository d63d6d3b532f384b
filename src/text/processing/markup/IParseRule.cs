namespace Penrow;

/// <summary>Recognises one kind of markup. Its indices count the UTF-16 units of the source text, markup included.</summary>
public interface IParseRule
{
    /// <summary>Where several rules match at one index, the highest wins, and then the one registered first.</summary>
    int Priority => 0;

    /// <summary>
    /// Answers where the scan goes on. Anything not beyond the index means no match, and discards what was appended.
    /// Every rule is asked at every position, so most should be turned down by one comparison.
    /// </summary>
    int TryMatch(ReadOnlySpan<char> text, int index, PooledList<ParsedRange> results);

    /// <summary>Called once after the scan, to append what is still open.</summary>
    void Finalize(ReadOnlySpan<char> text, PooledList<ParsedRange> results) { }

    /// <summary>Called before each scan.</summary>
    void Reset() { }
}
