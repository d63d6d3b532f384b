/*
 * Checks list markers and inline objects, first as text built by the modifier and then as laid out
 * in labels. The object test takes one label through several texts, and each step relies on the
 * boxes left by the one before.
 */
using System.Text;

namespace Penrow.Tests;

public sealed class ListAndObjectTests : MarkupFixture
{
    /// <summary>
    /// The parameter is the level, then the number after a colon. Without a readable number the
    /// marker is a bullet. Letters start again after 26, so 27 gives "a", and 0 has none and gives
    /// "?". Right-to-left markers are mirrored, with the space in front.
    /// </summary>
    [Theory]
    [InlineData("", false, "• ")]
    [InlineData("5", true, " ·")]
    [InlineData("1:x", false, "- ")]
    [InlineData("0:12", true, " .12")]
    [InlineData("1:27", false, "a. ")]
    [InlineData("1:0", false, "?. ")]
    [InlineData("2:1994", false, "mcmxciv. ")]
    [InlineData("7:4000", false, "4000. ")]
    public void MarkersFollowLevelAndDirection(string parameter, bool isRtl, string expected)
    {
        // The builder is filled beforehand because the method must clear it.
        var text = new StringBuilder("left over");
        new ListModifier().BuildMarkerWithSpace(ListModifier.ParseParameter(0, 1, parameter), isRtl, text);
        Assert.Equal(expected, text.ToString());
    }

    [FactNeeding(TestFonts.Hebrew, TestFonts.Core)]
    public void EveryLineIsIndentedAndTheMarkerStandsBeforeTheFirst()
    {
        var label = Marked("- aaaa bbbb", width: 80f);
        // Glyph 5 is the first "b", after four letters and a space, and the narrow label puts it
        // on the second line.
        var glyphs = label.ResultGlyphs.ToArray();
        Assert.True(glyphs[0].x > 5f && glyphs[5].y > glyphs[0].y);
        Assert.Equal(glyphs[0].x, glyphs[5].x, Tolerance);
        // The marker is the last quad in the mesh.
        Assert.InRange(Quads(label)[^1].Center.X, 0f, glyphs[0].x);

        Retype(label, "- אב");
        Assert.Equal(3, Quads(label).Count);
        Assert.InRange(Quads(label).Max(quad => quad.Center.X), label.ResultGlyphs[^1].right, 80f);
    }

    [FactNeeding(TestFonts.Latin, TestFonts.Core)]
    public void ObjectsTakeRoomAndAreReusedUntilTheirTagGoes()
    {
        // An advance of 2 at size 20 is 40, so the boxes stand 40 apart and the letter starts at
        // 80. Object names respect case, so "Box" matches nothing.
        var label = Marked("<obj=box><obj=box>a<obj=Box>");
        var boxes = BoxesOf(label);
        Assert.Equal(
            [new(4f, -label.ResultGlyphs[0].y), new(44f, -label.ResultGlyphs[0].y)],
            boxes.Select(box => box.AnchoredPosition)
        );
        Assert.Equal((new Vector2(20f), 80f), (boxes[0].Size, label.ResultGlyphs[2].x));

        Retype(label, "moved <obj=box>");
        // The first box is reused and moved, and the surplus one is removed.
        Assert.Equal([boxes[0]], BoxesOf(label));
        Assert.True(boxes[0].AnchoredPosition.X > 50f);

        // A rebuild for the font must not leave a second box behind.
        label.SetDirty(Lettra.DirtyFlags.Font);
        host.Step();
        Assert.Single(BoxesOf(label));

        Retype(label, "");
        Assert.Empty(BoxesOf(label));
    }

    private static UiRect[] BoxesOf(Lettra label) =>
        [.. label.Owner.GetAllBelow<UiRect>().Where(rect => rect.Owner.Name == "Box")];
}
