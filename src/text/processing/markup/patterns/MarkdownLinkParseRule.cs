/*
 * Matches a link at an opening bracket and reports its text as content, with the trimmed address
 * as the parameter. Both closing marks come from FindClose. A missing mark or a blank address
 * returns the index unchanged, which means no match.
 */
namespace Penrow;

/// <summary>Finds "[text](address)" on one line. Markup inside the text stays as typed.</summary>
[TypeGroup("Markdown", 1)]
public sealed class MarkdownLinkParseRule : IParseRule
{
    private const int NotFound = -1;

    public int TryMatch(ReadOnlySpan<char> text, int index, PooledList<ParsedRange> results)
    {
        if (text[index] != '[')
        {
            return index;
        }

        var closeBracket = FindCloseBracket(text, index + 1);
        if (closeBracket == NotFound || text[closeBracket..] is not [_, '(', ..])
        {
            return index;
        }

        var addressStart = closeBracket + 2;
        var closeParen = FindCloseParen(text, addressStart);
        var address = closeParen == NotFound ? [] : text[addressStart..closeParen].Trim();
        if (address.IsEmpty)
        {
            return index;
        }

        // The opening markup is the bracket alone, and the closing markup runs from "]" through
        // ")". Resuming behind it keeps the scan out of the text.
        results.Add(new ParsedRange(index, index + 1, closeBracket, closeParen + 1, address.ToString()));
        return closeParen + 1;
    }

    private static int FindCloseBracket(ReadOnlySpan<char> text, int start) => FindClose(text, start, '[', ']');

    private static int FindCloseParen(ReadOnlySpan<char> text, int start) => FindClose(text, start, '(', ')');

    private static int FindClose(ReadOnlySpan<char> text, int start, char open, char close)
    {
        // The caller has already passed the opening mark, hence 1. Searching "a(b)c)" from 0, the
        // depth goes 2, 1, 0 and the answer is 5.
        var depth = 1;
        for (var index = start; index < text.Length && text[index] is not ('\n' or '\r'); index++)
        {
            if (text[index] == open)
            {
                depth++;
            }
            else if (text[index] == close && --depth == 0)
            {
                return index;
            }
        }

        return NotFound;
    }
}
