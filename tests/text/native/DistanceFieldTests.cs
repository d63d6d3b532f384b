/*
 * Checks signed distance fields in two ways. The first test paints a ring whose exact distances
 * are known, runs DistanceTransform over its coverage and compares each field value with the
 * formula. The second renders real glyphs through SdfGlyphRenderer and checks row order, padding
 * and metrics.
 */
namespace Penrow.Tests;

public sealed class DistanceFieldTests
{
    [Fact]
    public void FieldOfARingIsTheTrueDistanceToItsEdges()
    {
        const float Outer = 17.3f;
        const float Inner = 9.6f;
        var centre = new Vector2(20.2f, 18.7f);
        var grid = new SampleGrid(Width: 40, Height: 38, Samples: 5, Spread: 6);
        var coverage = new byte[grid.Columns * grid.Rows];
        for (var i = 0; i < coverage.Length; i++)
        {
            var point = new Vector2((i % grid.Columns) + 0.5f, (i / grid.Columns) + 0.5f) / grid.Samples;
            // Coverage is half at the edge and full from 0.1 pixel inside, because 0.1 * 5 + 0.5 =
            // 1. This imitates an antialiased bitmap at 5 samples per pixel.
            coverage[i] = (byte)MathF.Round(255 * Maths.Saturate((Depth(point) * grid.Samples) + 0.5f));
        }

        var field = new byte[grid.FieldWidth * grid.FieldHeight];
        DistanceTransform.Compute(coverage, grid, field);

        for (var i = 0; i < field.Length; i++)
        {
            var point =
                new Vector2((i % grid.FieldWidth) + 0.5f, (i / grid.FieldWidth) + 0.5f) - new Vector2(grid.Spread);
            // Undoes the byte encoding: 0 means -6 pixels, 255 means +6, and one step is about
            // 0.05.
            var measured = ((field[i] / 255f) - 0.5f) * 2 * grid.Spread;
            // Only the lower side needs a clamp. The ring is 7.7 wide, so no point in it is deeper
            // than 3.85, well under the spread of 6.
            Assert.Equal(Math.Max(Depth(point), -grid.Spread), measured, tolerance: 0.13f);
        }

        // Positive inside the ring and negative outside, measured to the nearer edge: the centre
        // itself gives -9.6.
        float Depth(Vector2 point) => Math.Min(Outer - (point - centre).Length(), (point - centre).Length() - Inner);
    }

    [FactNeeding(TestFonts.Latin, TestFonts.Core)]
    public void GlyphComesBottomRowFirstWithTheSpreadAroundItsInk()
    {
        const int Spread = 8;
        var face = FT.LoadFace(TestFonts.Read(TestFonts.Latin));

        Assert.True(
            SdfGlyphRenderer.TryRender(face, FT.GetCharIndex(face, 'L'), 100, FT.LOAD_NO_BITMAP, Spread, out var l)
        );
        Assert.True(
            SdfGlyphRenderer.TryRender(face, FT.GetCharIndex(face, ' '), 100, FT.LOAD_NO_BITMAP, Spread, out var space)
        );
        Assert.False(SdfGlyphRenderer.TryRender(face, 99_999, 100, FT.LOAD_NO_BITMAP, Spread, out _));

        // Four pixels in from the right end of the ink, an L has its foot but no stem. Ink near
        // row 0 and none near the last row therefore proves that the bottom row comes first.
        var footColumn = l.bmpWidth - Spread - 4;
        Assert.True(l.sdfPixels![((Spread + 3) * l.bmpWidth) + footColumn] > 128);
        Assert.True(l.sdfPixels[((l.bmpHeight - Spread - 3) * l.bmpWidth) + footColumn] < 128);
        // The bitmap's top and height include the spread, once and twice, whereas the metric
        // bearing leaves it out.
        Assert.Equal((72 + Spread, 72 + (2 * Spread), 71), (l.bitmapTop, l.bmpHeight, l.metricBearingY));
        Assert.Null(space.sdfPixels);
        // Font units become 26.6 pixels by 100 / 1000 * 64, which is 64 / 10.
        Assert.Equal(FT.GetGlyphAdvanceUnscaled(face, ' ') * 64 / 10, space.metricAdvanceX26_6);
        FT.UnloadFace(face);
    }
}
