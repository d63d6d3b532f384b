namespace Penrow;

/// <summary>What a rule has found, in source indices: some content, and the markup around it that is to go.</summary>
public struct ParsedRange
{
    private const int NoMarkup = -1;

    public int start;
    public int end;
    public int tagStart;
    public int tagEnd;
    public int closeTagStart;

    /// <summary>Equal to <see cref="closeTagStart"/> when there is no closing markup.</summary>
    public int closeTagEnd;

    public string? parameter;

    /// <summary>What takes the place of self-closing markup.</summary>
    public string? insertString;

    /// <summary>Content alone, which leaves the text as it is.</summary>
    public ParsedRange(int start, int end, string? parameter)
    {
        this.start = start;
        this.end = end;
        this.parameter = parameter;
        tagStart = tagEnd = closeTagStart = closeTagEnd = NoMarkup;
    }

    /// <summary>The content between two stretches of markup.</summary>
    public ParsedRange(int tagStart, int tagEnd, int closeTagStart, int closeTagEnd, string? parameter)
        : this(tagEnd, closeTagStart, parameter)
    {
        this.tagStart = tagStart;
        this.tagEnd = tagEnd;
        this.closeTagStart = closeTagStart;
        this.closeTagEnd = closeTagEnd;
    }

    public readonly bool HasTags => tagStart >= 0;

    public readonly bool IsSelfClosing => insertString != null;

    /// <summary>Markup that is replaced by a string, with an empty range where that begins.</summary>
    public static ParsedRange SelfClosing(int tagStart, int tagEnd, string insertString, string? parameter) =>
        new(tagStart, tagEnd, tagEnd, tagEnd, parameter)
        {
            start = tagStart,
            end = tagStart,
            insertString = insertString,
        };
}
