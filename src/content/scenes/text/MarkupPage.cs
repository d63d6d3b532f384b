/*
 * Fills the Markup page from a table of samples, grouped by an attribute that each modifier's type
 * carries. Build sorts the samples by the attribute's order, opens a section for each group name
 * and gives each sample a card. The parse rules have no tag to type, so they come last, as plain
 * labels to which Ranges and Replacements attach a rule by hand.
 */
using System.Reflection;
using Penrow;

namespace Brightmoor.Content;

/// <summary>Every tag and rule at work, under the heading that its type gives itself.</summary>
internal static class MarkupPage
{
    private const string Links =
        "Every rooftop in the city has a story, and a tag can point to <link=\"https://example.org/rooftops/\">the long "
        + "guide to all of them, which runs on into the next line</link> with ease.";

    /// <summary>
    /// Kind picks the section and decides whether the sample wraps; it does not switch the modifier
    /// on, as Sample turns on full markup for each label. Captions may contain tags, because
    /// Exhibit shows them verbatim. A type may appear more than once, as LinkModifier does.
    /// </summary>
    private static readonly (Type Kind, string Caption, string Text)[] Samples =
    [
        (typeof(BoldModifier), "<b> <i>", "Plain, <b>bold</b>, <i>italic</i> and <b><i>both at once</i></b>"),
        (
            typeof(SizeModifier),
            "<size>",
            "<size=70%>Small,</size> normal, <size=+8>larger,</size> <size=46>largest</size>"
        ),
        (
            typeof(UppercaseModifier),
            "<upper> <cspace>",
            "<upper>Loud</upper>, <cspace=0.3em>airy</cspace> and <cspace=-1.5>tightly set</cspace>"
        ),
        (
            typeof(UnderlineModifier),
            "<u> <s>",
            "<u>One bar, <color=#FFA860>two colours</color></u>, <s>500</s> 250 credits, <u>城市</u>"
        ),
        (
            typeof(ColorModifier),
            "<color>",
            "By <color=gold>name</color>, by <color=#7FD6A4>six digits</color> or by <color=#F88>three 🍀</color>"
        ),
        (
            typeof(GradientModifier),
            "<gradient>",
            "<b><gradient=sunset>Across the words,</gradient> <gradient=gold,90>from the ground up,</gradient> <gradient=lagoon,L>letter by letter</gradient></b>"
        ),
        (typeof(LinkModifier), "<link>", Links),
        (
            typeof(LinkModifier),
            "[text](address)",
            "So can [markdown](https://example.org/map), or a bare www.example.org/help."
        ),
        (
            typeof(LineHeightModifier),
            "<line-height>\n<line-spacing>",
            "<line-height=180%>These two lines stand\nat 180% of their height,</line-height>\n<line-spacing=6>while these two\nhave six units more.</line-spacing>"
        ),
        (
            typeof(EllipsisModifier),
            "<ellipsis>",
            "Saved: <ellipsis=0.5>the night when the harbour bridge fell, and the ferry carried everyone safely home again</ellipsis> (slot 2)"
        ),
        (
            typeof(ObjModifier),
            "<obj>",
            "Hold <obj=key> to lift the bus, and earn <obj=coin> 250 for setting it down gently"
        ),
    ];

    public static void Build(ScrollView list)
    {
        // The sort is stable and the grouping keeps the order of first appearance, so samples of
        // equal order stay as the table lists them, and the sections follow the attribute's order.
        var groups = Samples
            .OrderBy(sample => GroupOf(sample.Kind).Order)
            .GroupBy(sample => GroupOf(sample.Kind).GroupName);
        foreach (var group in groups)
        {
            list.Section(group.Key);
            foreach (var (kind, caption, text) in group)
            {
                // Ellipsis samples stay on one line, so that the text runs out of width and has to
                // be cut; the others wrap.
                list.Exhibit(caption).Sample(text, name: caption + " sample").WordWrap =
                    kind != typeof(EllipsisModifier);
            }
        }

        list.Section(GroupOf(typeof(StringParseRule)).GroupName);
        Ranges(list.Exhibit("Fixed ranges").Sample("First and last five letters, marked by their index"));
        Replacements(list.Exhibit("Fixed strings").Sample("Each :star: here is typed as a word :star::star:"));
    }

    /// <summary>
    /// A type without the attribute yields null in spite of the exclamation mark, and Build then
    /// fails on reading it. A type added to Samples must therefore carry a TypeGroupAttribute.
    /// </summary>
    private static TypeGroupAttribute GroupOf(Type kind) => kind.GetCustomAttribute<TypeGroupAttribute>()!;

    /// <summary>
    /// The ranges count characters and know nothing of words: the first five are "First" and the
    /// last five are "index". Rewording the sample moves the colours to whatever then stands at its
    /// ends.
    /// </summary>
    private static void Ranges(Lettra label)
    {
        var ends = new RangeRule { data = [new("..5", "#FFA860"), new("^5..", "#74C7F0")] };
        label.RegisterModifier(new ModRegister(ends, new ColorModifier()));
    }

    /// <summary>
    /// The rule itself swaps each pattern for the star, so the modifier paired with it has nothing
    /// to add. The sample ends up with three stars, the last two side by side, which shows that
    /// adjacent matches are both found.
    /// </summary>
    private static void Replacements(Lettra label)
    {
        var stars = new StringParseRule
        {
            patterns = [":star:"],
            hasReplacement = true,
            replacement = "⭐",
        };
        label.RegisterModifier(new ModRegister(stars, new EmptyModifier()));
    }
}
