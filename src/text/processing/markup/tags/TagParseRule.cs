/*
 * Recognises the opening and closing forms of one tag and turns them into ranges. TryMatch returns
 * the index after the tag, or the same index when nothing matched. An opening tag waits on the
 * openTags stack until a closing tag pops it, so inner ranges reach the results before outer ones;
 * a self-closing tag is added at once. Finalize has to come after the last TryMatch, to flush what
 * is still open. The stack belongs to the instance, so a rule can work on only one text at a time.
 */
namespace Penrow;

/// <summary>
/// The whole syntax of angle-bracket tags; a subclass only names one. Each rule nests by itself, so different tags may
/// cross, and whatever is malformed stays in the text as typed.
/// </summary>
public abstract partial class TagParseRule : IParseRule
{
    private const string ObjectReplacement = "\uFFFC";
    private const int OpenTagCapacity = 8;

    private readonly Stack<OpenTag> openTags = new(OpenTagCapacity);

    /// <summary>In lower case.</summary>
    public abstract string TagName { get; }

    public virtual bool HasParameter => false;

    public virtual bool IsSelfClosing => false;

    /// <summary>What takes the place of a self-closing tag.</summary>
    public virtual string InsertString => ObjectReplacement;

    public virtual int TryMatch(ReadOnlySpan<char> text, int index, PooledList<ParsedRange> results)
    {
        if (text[index] != '<')
        {
            return index;
        }

        if (MatchesIgnoreCase(text, index + 1, TagName))
        {
            return HasParameter ? MatchOpeningWithValue(text, index, results) : MatchOpening(text, index, results);
        }

        return MatchClosing(text, index, results);
    }

    /// <summary>A tag that was never closed covers the rest of the text.</summary>
    public virtual void Finalize(ReadOnlySpan<char> text, PooledList<ParsedRange> results)
    {
        // The closing tag gets no width here, as both of its ends are the text's length.
        while (openTags.TryPop(out var tag))
        {
            results.Add(tag.ClosedBy(text.Length, text.Length));
        }
    }

    /// <summary>
    /// Drops tags left by a parse that didn't reach Finalize, which would otherwise pair with
    /// closing tags of the next text.
    /// </summary>
    public virtual void Reset() => openTags.Clear();

    private int MatchOpening(ReadOnlySpan<char> text, int index, PooledList<ParsedRange> results)
    {
        // The name has matched, so this is at most the text's length and the slice can't fail. In
        // "<br>" the name "b" matches too, but the "r" after it refuses the tag.
        var afterName = index + 1 + TagName.Length;
        return text[afterName..] switch
        {
            ['>', ..] => Open(new OpenTag(index, afterName + 1, null), IsSelfClosing, results),
            ['/', '>', ..] => Open(new OpenTag(index, afterName + 2, null), IsSelfClosing, results),
            _ => index,
        };
    }

    private int MatchOpeningWithValue(ReadOnlySpan<char> text, int index, PooledList<ParsedRange> results)
    {
        var afterName = index + 1 + TagName.Length;
        if (text[afterName..] is not ['=', _, _, ..])
        {
            return index;
        }

        var valueStart = afterName + 1;
        var close = FindTagClose(text, valueStart);
        if (close < 0)
        {
            return index;
        }

        // For "<size=24>" at 0, the value starts at 6 and the bracket is at 8, which gives "24"
        // and a tag end of 9. A slash right before the bracket is cut from the value.
        var closesItself = text[close - 1] == '/';
        var value = ExtractParameter(text, valueStart, closesItself ? close - 1 : close);
        return Open(new OpenTag(index, close + 1, value), closesItself || IsSelfClosing, results);
    }

    private int Open(OpenTag tag, bool closesItself, PooledList<ParsedRange> results)
    {
        if (closesItself)
        {
            results.Add(ParsedRange.SelfClosing(tag.tagStart, tag.tagEnd, InsertString, tag.parameter));
        }
        else
        {
            openTags.Push(tag);
        }

        return tag.tagEnd;
    }

    private int MatchClosing(ReadOnlySpan<char> text, int index, PooledList<ParsedRange> results)
    {
        var afterName = index + 2 + TagName.Length;
        // The length is tested first, which keeps both lookups inside the text.
        var isClosingTag =
            afterName < text.Length
            && text[index + 1] == '/'
            && text[afterName] == '>'
            && MatchesIgnoreCase(text, index + 2, TagName);
        // The stack is popped only once this is known to be a closing tag. With nothing open, the
        // tag stays as text.
        if (!isClosingTag || !openTags.TryPop(out var tag))
        {
            return index;
        }

        results.Add(tag.ClosedBy(index, afterName + 1));
        return afterName + 1;
    }

    private readonly record struct OpenTag(int tagStart, int tagEnd, string? parameter)
    {
        public ParsedRange ClosedBy(int closeStart, int closeEnd) =>
            new(tagStart, tagEnd, closeStart, closeEnd, parameter);
    }
}
