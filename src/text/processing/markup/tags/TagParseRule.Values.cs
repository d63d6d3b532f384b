using System.Text;

namespace Penrow;

// Reading names and values in place, so that parsing the same text again makes no strings.
public abstract partial class TagParseRule
{
    private const int CacheCapacity = 128;
    private const uint HashBasis = 2166136261;
    private const uint HashPrime = 16777619;

    [ThreadStatic]
    private static FastIntDictionary<string>? parameterCache;

    /// <summary>Whether the pattern stands at the index. Only ASCII letters are folded.</summary>
    public static bool MatchesIgnoreCase(ReadOnlySpan<char> text, int index, string pattern)
    {
        if (index + pattern.Length > text.Length)
        {
            return false;
        }

        var candidate = text.Slice(index, pattern.Length);
        return candidate.SequenceEqual(pattern) || Ascii.EqualsIgnoreCase(candidate, pattern);
    }

    /// <summary>The first closing bracket from the start on, inside quotes or not; -1 when there is none.</summary>
    public static int FindTagClose(ReadOnlySpan<char> text, int start)
    {
        var offset = text[start..].IndexOf('>');
        return offset < 0 ? -1 : start + offset;
    }

    /// <summary>A value without the white space and the pair of quotes around it.</summary>
    public static string ExtractParameter(ReadOnlySpan<char> text, int start, int end)
    {
        var value = text[start..end].Trim();
        return GetOrCreateCachedString(value is ['"', .., '"'] or ['\'', .., '\''] ? value[1..^1] : value);
    }

    /// <summary>Each thread keeps every value that it has seen for ever, so a tag's value must never be animated.</summary>
    public static string GetOrCreateCachedString(ReadOnlySpan<char> value)
    {
        if (value.IsEmpty)
        {
            return "";
        }

        parameterCache ??= new FastIntDictionary<string>(CacheCapacity);
        var key = ComputeSpanHash(value);
        if (!parameterCache.TryGetValue(key, out var cached) || !value.SequenceEqual(cached))
        {
            cached = value.ToString();
            parameterCache.AddOrUpdate(key, cached);
        }

        return cached;
    }

    /// <summary>FNV-1a over whole UTF-16 units.</summary>
    public static int ComputeSpanHash(ReadOnlySpan<char> value)
    {
        var hash = HashBasis;
        foreach (var unit in value)
        {
            hash = (hash ^ unit) * HashPrime;
        }

        return (int)hash;
    }
}
