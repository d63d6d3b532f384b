namespace Penrow;

/// <summary>Lets several rules feed one modifier. They are tried in list order, whatever their priorities.</summary>
[TypeGroup("Utility", 3)]
public sealed class CompositeParseRule : IParseRule
{
    /// <summary>Child rules to apply in order.</summary>
    public TypedList<IParseRule?> rules = new();

    public int TryMatch(ReadOnlySpan<char> text, int index, PooledList<ParsedRange> results)
    {
        var earlier = results.Count;
        foreach (var rule in rules)
        {
            var next = rule?.TryMatch(text, index, results) ?? index;
            if (next > index)
            {
                return next;
            }

            results.RemoveRange(earlier, results.Count - earlier);
        }

        return index;
    }

    public void Finalize(ReadOnlySpan<char> text, PooledList<ParsedRange> results)
    {
        foreach (var rule in rules)
        {
            rule?.Finalize(text, results);
        }
    }

    public void Reset()
    {
        foreach (var rule in rules)
        {
            rule?.Reset();
        }
    }
}
