namespace Penrow;

/// <summary>Replaces fixed strings, or deletes them. At one index, the earlier pattern wins.</summary>
[TypeGroup("Utility", 3)]
public sealed class StringParseRule : IParseRule
{
    /// <summary>String patterns to match (case-sensitive).</summary>
    [EscapeTextArea(true)]
    public string?[]? patterns;

    /// <summary>Whether to replace matched patterns with a custom string.</summary>
    public bool hasReplacement;

    /// <summary>Replacement string (used when hasReplacement is true).</summary>
    [EscapeTextArea(true)]
    public string? replacement;

    public int TryMatch(ReadOnlySpan<char> text, int index, PooledList<ParsedRange> results)
    {
        foreach (var pattern in patterns.AsSpan())
        {
            if (!string.IsNullOrEmpty(pattern) && text[index..].StartsWith(pattern))
            {
                var insert = hasReplacement ? replacement ?? "" : "";
                results.Add(ParsedRange.SelfClosing(index, index + pattern.Length, insert, null));
                return index + pattern.Length;
            }
        }

        return index;
    }
}
