/*
 * Fills the Layout page with cards whose text is mostly too long, or too large, for the box that
 * it gets. Build adds sections and cards to the list from top to bottom, so the order of its calls
 * is the order on the page. The fitting and alignment samples use boxes of a fixed height, the
 * nested lists use free labels, and the clipping samples use Window to make two equal panes that
 * Overflowing then overfills.
 */
using Penrow;

namespace Brightmoor.Content;

/// <summary>How text meets the edges of its room: shortened, listed, aligned, shrunk, faded out and masked.</summary>
internal static class LayoutPage
{
    /// <summary>
    /// Box heights, named for the lines of caption text that they are meant to hold. Raising one
    /// can leave its sample with room to spare, and then there is nothing left to shorten or
    /// shrink.
    /// </summary>
    private const float OneLine = 48f;
    private const float TwoLines = 76f;
    private const float FourLines = 132f;
    private const string Line = "From the harbour at dawn to the hills at dusk";
    private const string Story =
        "First the harbour woke, then the markets and the towers, and last of all the quiet hills.";
    private const string Paragraph = "Far over the roofs of the old town a hero is on the way home.";

    /// <summary>
    /// Two spaces of indent make one level of nesting, and the numbers start again at 1 within each
    /// level. HebrewQuest has the same structure, to show it from right to left.
    /// </summary>
    private const string Quest =
        "1. Reach the harbour\n  1. Find the ferry\n    1. Check the deck\n    2. Check the hold\n"
        + "2. Bring everyone home, by the shortest way that you know\n\n- Mind the gulls\n  - And the tide";

    private const string HebrewQuest =
        "1. להגיע אל הנמל\n  1. למצוא את המעבורת\n    1. לבדוק את הסיפון\n    2. לבדוק את המחסן\n"
        + "2. להחזיר את כולם הביתה, בדרך הקצרה ביותר שאתם מכירים\n\n- להיזהר מהשחפים\n  - וגם מהגאות";

    private static readonly string[] CutPositions = ["0", "0.5", "1"];

    public static void Build(ScrollView list)
    {
        list.Section("Fitting");
        // Both cards exist before the loop, which adds one box to each per round, so a cut
        // position stands in the same column in both.
        var unwrapped = list.Exhibit("Ellipsis at 0, 0.5, 1");
        var wrapped = list.Exhibit("The same, wrapped");
        foreach (var position in CutPositions)
        {
            unwrapped.Boxed($"<ellipsis={position}>{Line}", OneLine).OnOneLine();
            wrapped.Boxed($"<ellipsis={position}>{Story}", TwoLines);
        }

        var shrinking = list.Exhibit("Auto-size");
        // From two words to a whole sentence, in boxes of one size: the longer the text, the
        // further it has to shrink from the title size, with 10 as the floor.
        foreach (var text in (string[])["Go!", "Save the whole city", Paragraph])
        {
            shrinking.Boxed(text, TwoLines, Theme.TitleText).Centered().Shrinking().MinFontSize = 10f;
        }

        list.Section("Paragraphs");
        var aligned = list.Exhibit("Four alignments");
        // One box for each value of the enum, so a new alignment would show up here by itself,
        // though the caption says four.
        foreach (var alignment in Enum.GetValues<HorizontalAlignment>())
        {
            aligned.Boxed(Paragraph, FourLines).TextAligned(alignment);
        }

        var lists = list.Exhibit("Nested lists");
        lists.Sample(Quest, Theme.CaptionText);
        lists.Sample(HebrewQuest, Theme.CaptionText);

        list.Section("Clipping");
        var clipped = list.Exhibit("Soft edges, and a mask in a mask");
        Overflowing(Window(clipped.Part("Soft clip", new RectClip { Softness = new Vector2(90f, 40f) })));
        NestedMasks(Window(clipped.Frame("Outer mask", Plate.FullyRound)));
    }

    /// <summary>
    /// Zero width with an equal flexible share splits the row evenly. It hands back the element's
    /// own type, since NestedMasks needs a Plate and not just any element.
    /// </summary>
    private static T Window<T>(T element)
        where T : IUiElement => element.Sized(width: 0f, FourLines).Flexible(width: 1f);

    /// <summary>
    /// The negative inset makes the label larger than its window on all sides, so there is text to
    /// cut off at each edge.
    /// </summary>
    private static void Overflowing(IUiElement window) =>
        window.Label($"🌆 {Story} 🚁 {Paragraph} 🌙 {Story} ⭐ {Line}").Centered().Filling(-Theme.WideGap);

    private static void NestedMasks(Plate outer)
    {
        outer.Shape("Outer ground", null, Theme.Groove);
        // The inner mask reaches 40 units past the outer one at the left and bottom, and stops 90
        // short at the right and 24 short at the top. It is thus 132 + 40 - 24 = 148 high, of
        // which 108 lie within the outer mask, and text shows only where the two overlap.
        var inner = outer
            .Frame("Inner mask", Theme.PanelRadius)
            .Filling(new Insets(Left: -40f, Bottom: -40f, Right: 90f, Top: 24f));
        inner.Shape("Inner ground", null, Palette.Plum);
        Overflowing(inner);
    }
}
