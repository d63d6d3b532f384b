/*
 * Feeds marked-up strings to the parser and compares the text that remains and the spans recorded,
 * whose offsets count in that remaining text. Parse registers the given rules through ParserOf,
 * runs the parser and writes the spans out as one string. Further tests cover fixed ranges, the
 * order in which rules win, removal of a rule, and allocation.
 */
namespace Penrow.Tests;

/// <summary>Spans are written "start-end" or "start-end:parameter", in the order in which they were recorded.</summary>
public sealed class AttributeParserTests
{
    private const string Object = "\uFFFC";

    /// <summary>
    /// Tag names ignore case, unclosed tags run to the end, and malformed or stray tags stay as
    /// text. A closing tag ends the innermost open one of its name, hence "1-2 0-3", while
    /// different tags may overlap. One pair of quotes and the space around it are stripped, but a
    /// "&gt;" inside quotes still ends the tag. Objects leave one placeholder character and an
    /// empty span.
    /// </summary>
    [Theory]
    [InlineData("", "", "")]
    [InlineData("<B>x</b>", "x", "0-1")]
    [InlineData("<b/>Hi", "Hi", "0-2")]
    [InlineData("</b>Hi<b ><b=1><", "</b>Hi<b ><b=1><", "")]
    [InlineData("<b>a<b>b</b>c</b>", "abc", "1-2 0-3")]
    [InlineData("<b>a<s>b</b>c</s>", "abc", "0-2 1-3")]
    [InlineData("<s><size=5>a", "a", "0-1 0-1:5")]
    [InlineData("<size= ' 5' >a</size><size = 5>", "a<size = 5>", "0-1: 5")]
    [InlineData("a<size=>", "a<size=>", "")]
    [InlineData("<size=>a", "a", "0-1:")]
    [InlineData("<size=5/>x", Object + "x", "0-0:5")]
    [InlineData("<size=\"a>b\">c", "b\">c", "0-4:\"a")]
    [InlineData("A<obj=x>B</obj>", "A" + Object + "B</obj>", "1-1:x")]
    [InlineData("<line-spacing=1>a</line-spacing><line-spacing=2>b", "ab", "0-1:s:1 1-2:s:2")]
    public void ReadsTags(string source, string clean, string spans)
    {
        IParseRule[] rules =
        [
            new BoldParseRule(),
            new StrikethroughParseRule(),
            new SizeParseRule(),
            new ObjParseRule(),
            new LineSpacingParseRule(),
        ];
        Assert.Equal((clean, spans), Parse(source, rules));
    }

    [Theory]
    [InlineData("see [a [b] c]( u(1) ) now", "see a [b] c now", "4-11:u(1)")]
    [InlineData("[a](b [c\n](d) [e]()", "[a](b [c\n](d) [e]()", "")]
    [InlineData("[<b>x</b>](http://a.b)", "<b>x</b>", "0-8:http://a.b")]
    [InlineData("(HTTP://a.b/(c)). x", "(HTTP://a.b/(c)). x", "1-15:HTTP://a.b/(c)")]
    [InlineData("www.a.b, tel:1.", "www.a.b, tel:1.", "0-7:https://www.a.b 9-14:tel:1")]
    [InlineData("_http://a.b http:// www.", "_http://a.b http:// www.", "")]
    public void FindsLinks(string source, string clean, string spans)
    {
        // The null between the two rules must be passed over.
        var links = new CompositeParseRule { rules = new(new MarkdownLinkParseRule(), null, new RawUrlParseRule()) };
        Assert.Equal((clean, spans), Parse(source, new BoldParseRule(), links));
    }

    /// <summary>
    /// Parameters are the level and, for numbered items, the number. An item includes the deeper
    /// items and plain lines after it, so "0-6:0" spans a, b and c; a blank line ends it. Ten
    /// digits, a missing space or a non-ASCII digit make no item.
    /// </summary>
    [Theory]
    [InlineData("- a\n* b", "a\nb", "0-2:0 2-3:0")]
    [InlineData("- a\n  3) b\nc\n+ d", "a\nb\nc\nd", "0-6:0 2-6:1:3 6-7:0")]
    [InlineData("- a\n \nb", "a\n \nb", "0-2:0")]
    [InlineData("1234567890. x\n-y\n٣. z", "1234567890. x\n-y\n٣. z", "")]
    public void FindsListItems(string source, string clean, string spans) =>
        Assert.Equal((clean, spans), Parse(source, new MarkdownListParseRule()));

    [Fact]
    public void FixedRangesCountMarkupAndMustFit()
    {
        // Ranges count in the source of 12 characters. "0..5" covers "<b>He", which leaves 0-2,
        // and "^6..^1" is 6 to 11, which leaves 3-5. Unreadable ranges take the whole text.
        var ranges = new RangeRule { data = [new("0..5", "a"), new("^6..^1", "b"), new("nonsense", "c")] };
        Assert.Equal(("Hello", "0-5 0-2:a 3-5:b 0-5:c"), Parse("<b>Hello</b>", new BoldParseRule(), ranges));
        Assert.Throws<ArgumentOutOfRangeException>(() => Parse("Hi", ranges));
    }

    [Fact]
    public void PriorityDecidesAndThenRegistrationOrder()
    {
        // The address rule is registered first, yet the replacements win by priority. Both match
        // at 0, where the earlier registration decides. A replaced piece leaves an empty span at
        // its start.
        var (first, second) = (Replacing("www.a", "1"), Replacing("www", "a longer one"));
        Assert.Equal(("1 a longer one.b", "0-0 2-2"), Parse("www.a www.b", new RawUrlParseRule(), first, second));
    }

    [Fact]
    public void AnUnregisteredRuleLeavesItsMarkup()
    {
        var (parser, modifier) = (new AttributeParser(), new EmptyModifier());
        parser.Register(new BoldParseRule(), modifier);
        parser.Parse("<b>a");
        parser.Unregister(modifier);
        parser.Parse("<b>a");
        // The second parse must also drop the span that the first one recorded.
        Assert.Equal(("<b>a", 0), (parser.CleanText, parser.spans.Count));
    }

    [Fact]
    public void ParsingTagsAgainAllocatesNothing()
    {
        var parser = ParserOf(new ColorParseRule(), new MarkdownListParseRule(), new ObjParseRule());
        Assert.Equal(0, Allocations.WhenWarm(() => parser.Parse("1. <color=red>a</color><obj=b>\n- <obj=c>")));
    }

    private static StringParseRule Replacing(string pattern, string replacement) =>
        new()
        {
            patterns = [null, pattern],
            hasReplacement = true,
            replacement = replacement,
        };

    private static AttributeParser ParserOf(params IParseRule[] rules)
    {
        var parser = new AttributeParser();
        Array.ForEach(rules, rule => parser.Register(rule, new EmptyModifier()));
        return parser;
    }

    private static (string Clean, string Spans) Parse(string source, params IParseRule[] rules)
    {
        var parser = ParserOf(rules);
        parser.Parse(source);
        // The colon tells an empty parameter, "0-1:", from a missing one, "0-1".
        var spans = parser.spans.Select(span =>
            $"{span.start}-{span.end}{(span.parameter == null ? "" : ":")}{span.parameter}"
        );
        return (parser.CleanText, string.Join(' ', spans));
    }
}
