namespace Penrow;

/// <summary>Marks fixed stretches of the source text, whatever it says. Markup counts towards their indices.</summary>
public sealed class RangeRule : IParseRule
{
    private static readonly EdgeRange WholeText = new(EdgeIndex.Start, EdgeIndex.End);

    public List<Data> data = [];

    public int TryMatch(ReadOnlySpan<char> text, int index, PooledList<ParsedRange> results) => index;

    /// <exception cref="ArgumentOutOfRangeException">A range doesn't fit the text.</exception>
    public void Finalize(ReadOnlySpan<char> text, PooledList<ParsedRange> results)
    {
        foreach (var entry in data)
        {
            var currentRange = RangeEx.TryParse(entry.range, out var parsed) ? parsed : WholeText;
            var (start, end) = RangeEx.Range(text.Length, currentRange);
            if (start < 0 || start > end || end > text.Length)
            {
                throw new ArgumentOutOfRangeException(
                    nameof(data),
                    $"The range \"{entry.range}\" of a RangeRule doesn't fit a text of {text.Length} characters."
                );
            }

            results.Add(new ParsedRange(start, end, entry.parameter));
        }
    }

    /// <summary>One stretch, such as "2..^1", and what its modifier is told. One that can't be read is the whole text.</summary>
    public readonly record struct Data(string? range, string? parameter = null);
}
