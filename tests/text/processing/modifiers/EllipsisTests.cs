/*
 * Checks how text that is too large is shortened to three dots, first on the cut calculations
 * alone and then on drawn labels. The tag's number, from 0 to 1, says where in the span the cut
 * lies. DotTest supplies a test that picks the dots out of a label's quads, so they can be
 * counted.
 */
namespace Penrow.Tests;

public sealed class EllipsisTests : MarkupFixture
{
    private const string Story =
        "first the harbour woke then the markets and the towers and last of all the quiet hills";

    [Fact]
    public void CutsGrowFromTheirPosition()
    {
        // A Cut holds the first and last position removed, both included, and the place it grows
        // from. For position 0 and 5.5 to lose, 5 is too little, so 10 and 11 go, with 5 + 1 = 6.
        // For 0.5 it starts at 12 and adds 11, as 2 + 1 meets the 3.
        float[] widths = [5f, 1f, 2f, 1f, 1f];
        Assert.Equal(new Cut(10, 11, 10), Cut.FindWidthBasedTruncation(0f, widths, 10, 5.5f));
        Assert.Equal(new Cut(11, 12, 12), Cut.FindWidthBasedTruncation(0.5f, widths, 10, 3f));
        Assert.Equal(new Cut(10, 14, 14), Cut.FindWidthBasedTruncation(1f, widths, 10, 99f));
        Assert.Equal(new Cut(3, 6, 4), Cut.FindRatioBasedTruncation(0.5f, 0, 9, 4));
        // Missing, unreadable and too large positions become 1, and negative ones 0.
        Assert.Equal(
            [1f, 1f, 1f, 0f, 0.5f],
            ((string[])["", "NaN", "2", "-3", "5e-1"]).Select(EllipsisModifier.ParsePosition)
        );
    }

    [FactNeeding(TestFonts.Latin, TestFonts.Core)]
    public void ShortenedTextFitsAtEveryWidthWithThreeDots()
    {
        var isDot = DotTest();
        foreach (
            var (position, wraps) in from at in (string[])["0", "0.5", "1"]
            from wrap in (bool[])[true, false]
            select (at, wrap)
        )
        {
            var label = Marked($"<ellipsis={position}>{Story}", height: 60f, wraps: wraps);
            // The label is kept while its width grows, so each step must cut the full text afresh.
            for (var width = 100f; width < 380f; width += 7f)
            {
                label.Rect.Width = width;
                host.Step();
                var what = $"{position}, {wraps}, {width}: {label.ResultSize}";
                Assert.True(label.ResultSize.X <= width + 0.5f && label.ResultSize.Y <= 60f, what);
                // Guards against cutting far more than the width demands.
                Assert.True(label.ResultSize.X > width / 2f, what);
                // The story has no full stop, so the dots found are those of the ellipsis.
                Assert.Equal(3, Quads(label).Count(isDot));
            }
        }
    }

    [FactNeeding(TestFonts.Latin, TestFonts.Core)]
    public void EachSpanGetsDotsAndOtherTextStays()
    {
        var isDot = DotTest();
        var quads = Quads(
            Marked($"<ellipsis=1>{Story}</ellipsis><color=red>KEEP</color><ellipsis=0>{Story}", wraps: false)
        );
        // Two shortened spans make six dots, and the four letters of KEEP between them stay.
        Assert.Equal((6, 4), (quads.Count(isDot), quads.Count(quad => quad.Color == Red)));
    }

    [FactNeeding(TestFonts.Latin, TestFonts.Core)]
    public void RemovedGlyphsAreNotRestyled()
    {
        // The coloured span loses glyphs here, and its red must not land on the "a" before it.
        var label = Marked($"a<ellipsis=0><color=red>{Story}</color></ellipsis>", width: 150f, wraps: false);
        Assert.Equal(Color32.White, Quads(label)[0].Color);
        Marked($"<color=red><ellipsis=0>{Story}</ellipsis>", width: 150f, wraps: false);
        Assert.Empty(log.Errors);
    }

    [FactNeeding(TestFonts.Latin, TestFonts.Core)]
    public void TheWholeTextComesBackWithRoom()
    {
        var label = Marked($"<ellipsis=1>{Story}", width: 200f, height: 30f);
        // The label was first cut at a height of 30, so this shows that the cut is undone.
        label.Rect.Height = 300f;
        host.Step();
        var untouched = Marked(Story, width: 200f, height: 300f);
        Assert.Equal(Quads(untouched).Select(quad => quad.Center), Quads(label).Select(quad => quad.Center));
    }

    // Glyphs on different pages can share a place, so the height must agree too.
    private Func<Quad, bool> DotTest()
    {
        // Measured on a label of its own at the fixture's size, so dots of another size do not
        // match.
        var dot = Quads(".")[0];
        return quad => quad.Uv == dot.Uv && MathF.Abs(quad.Height - dot.Height) < Tolerance;
    }
}
