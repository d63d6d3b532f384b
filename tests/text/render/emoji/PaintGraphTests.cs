/*
 * Tests the drawing of COLRv1 paint graphs, both through the renderer pool and through the
 * FreeType bindings below it. Most tests load the reference font, render glyphs by id at a given
 * pixel size and look at the raw RGBA bytes, which the Bytes helper cuts to the image's size. Two
 * tests edit the font's bytes before the pool is created, to build a branching cycle and to damage
 * tables at random. The pool's UseParallel switch is static, so the test that turns it off also
 * turns it on again.
 */
using System.Buffers.Binary;

namespace Penrow.Tests;

public sealed class PaintGraphTests
{
    private const int Size = 100;

    // Glyphs of the test font.
    private const ushort PlainOutline = 3;
    private const ushort FullSweep = 12;
    private const ushort RotatedBy25Degrees = 101;
    private const ushort Composite = 123;
    private const ushort FaintForeground = 155;
    private const ushort TopLeftQuarter = 156;
    private const ushort Cycle = 178;

    [FactNeeding(TestFonts.Paints, TestFonts.Reference)]
    public void EveryPaintedGlyphRendersTheSameOnOneThreadAndOnMany()
    {
        using var pool = new COLRv1RendererPool(TestFonts.Read(TestFonts.Paints));
        // The ids run from 0 to 220, so a glyph's position in the result equals its id and the
        // constants above can index it.
        var parallel = pool.RenderGlyphsBatch(TestFonts.Range(0, 221), Size);
        COLRv1RendererPool.UseParallel = false;
        var serial = pool.RenderGlyphsBatch(TestFonts.Range(0, 221), Size);
        COLRv1RendererPool.UseParallel = true;

        Assert.Equal(200, parallel.Count(glyph => glyph.isValid));
        // A glyph with a plain outline but no paint graph yields no image here.
        Assert.False(parallel[PlainOutline].isValid);
        Assert.All(serial.Zip(parallel), pair => Assert.True(Bytes(pair.First).SequenceEqual(Bytes(pair.Second))));
        // A graph that leads back to itself must end, and it leaves only transparent pixels.
        Assert.False(Bytes(parallel[Cycle]).ContainsAnyExcept<byte>(0));
    }

    [FactNeeding(TestFonts.Paints, TestFonts.Reference)]
    public void ImagesFollowTheClipBoxAndHoldPremultipliedColour()
    {
        using var pool = new COLRv1RendererPool(TestFonts.Read(TestFonts.Paints));
        var glyphs = pool.RenderGlyphsBatch([TopLeftQuarter, FaintForeground], Size);
        var (quarter, faint) = (glyphs[0], glyphs[1]);

        // At 100 pixels to the em the image covers 0 to 50 across and 50 to 100 above the
        // baseline. It is therefore cut to the clip box instead of being a full 100 by 100 square.
        Assert.Equal((50, 50, 0f, 100f), (quarter.width, quarter.height, quarter.bearingX, quarter.bearingY));
        // Reads the middle pixel, at four bytes each. Its alpha of 76 out of 255 is about 0.3, and
        // premultiplied black stays 0 in the colour channels.
        Assert.Equal(
            [0, 0, 0, 76],
            Bytes(faint).Slice(((faint.height / 2 * faint.width) + (faint.width / 2)) * 4, 4).ToArray()
        );
        // An oversized request is answered with an invalid glyph, not with an exception.
        Assert.False(pool.RenderGlyphsBatch([FaintForeground], pixelSize: 4000)[0].isValid);
    }

    [FactNeeding(TestFonts.Paints, TestFonts.Reference)]
    public void RotationsComeInFullTurnsAndSweepsInRadians()
    {
        var face = FT.LoadFace(TestFonts.Read(TestFonts.Paints));
        FT.GetColorGlyphPaint(face, RotatedBy25Degrees, rootTransform: false, out var composite);
        FT.GetColorGlyphPaint(face, FullSweep, rootTransform: false, out var circle);

        Assert.True(FT.GetPaintComposite(face, composite, out _, out _, out var rotation));
        Assert.True(FT.GetPaintRotate(face, rotation, out var turns, out var center, out _));
        // The raw value is a 16.16 fixed-point share of a full turn: 25 degrees is about 0.0694.
        // The tolerance absorbs the rounding of the stored angle.
        Assert.Equal(25, FT.Fixed16Dot16ToFloat(turns) * 360, tolerance: 0.05f);
        Assert.Equal((500 << 16, 500 << 16), center);
        Assert.True(FT.GetPaintGlyph(face, circle, out _, out var sweep));
        Assert.True(FT.GetPaintSweepGradient(face, sweep, out _, out var start, out var end, out _, out _));
        Assert.Equal(0, start);
        // A full sweep ends at about 6.283, so this angle, unlike the rotation above, must not be
        // multiplied by a full turn again.
        Assert.Equal(MathF.Tau, FT.Fixed16Dot16ToFloat(end), tolerance: 0.001f);
        // Asking for the wrong kind of paint returns false, which lets a caller probe a paint for
        // its type.
        Assert.False(FT.GetPaintSolid(face, sweep, out _, out _));
        FT.UnloadFace(face);
    }

    [FactNeeding(TestFonts.Paints, TestFonts.Reference)]
    public async Task CycleThatBranchesEnds()
    {
        // A composite whose source and backdrop are both the next record, which paints the glyph itself.
        ReadOnlySpan<byte> fork = [32, 0, 0, 8, 3, 0, 0, 8, 11, 0, (byte)Composite];
        var font = TestFonts.Read(TestFonts.Paints);
        // RootPaintOf returns a view into the font, so the copy replaces the glyph's graph in
        // place. This has to happen before the pool takes the bytes.
        fork.CopyTo(RootPaintOf(font, Composite));
        using var pool = new COLRv1RendererPool(font);

        // Both branches lead back to the same glyph, so the visits double with each level: 30
        // levels would already make over a billion. A limit on depth alone could therefore run
        // nearly for ever, and the timeout turns that into a failure instead of a hung test run.
        var glyphs = await Task.Run(() => pool.RenderGlyphsBatch([Composite], Size)).WaitAsync(TimeSpan.FromMinutes(1));

        Assert.True(glyphs[0].isValid);
        Assert.False(Bytes(glyphs[0]).ContainsAnyExcept<byte>(0));
    }

    [FactNeeding(TestFonts.Paints, TestFonts.Reference)]
    public void DamagedPaintGraphsNeitherCrashNorThrow()
    {
        var random = new Rng(3);
        var drawn = 0;
        for (var round = 0; round < 25; round++)
        {
            var font = TestFonts.Read(TestFonts.Paints);
            // Rounds 0, 5, 10, 15 and 20 damage the palette, the other twenty the paint graphs.
            var table = TestFonts.Table(font, round % 5 == 0 ? "CPAL" : "COLR");
            // The comparison includes the limit, so even a table shorter than 40 bytes takes one
            // hit.
            for (var hit = 0; hit <= table.Length / 40; hit++)
            {
                table[random.Range(0, table.Length)] = (byte)random.Range(0, 256);
            }

            using var pool = new COLRv1RendererPool(font);
            drawn += pool.RenderGlyphsBatch(TestFonts.Range(0, 221), pixelSize: 16).Count(glyph => glyph.isValid);
        }

        // Guards the test itself: if the damaged fonts were all refused, no drawing code would
        // have run.
        Assert.True(drawn > 0);
    }

    /// <summary>
    /// Cuts by the image's size and not by the array's length, so bytes beyond the image are never
    /// compared.
    /// </summary>
    private static Span<byte> Bytes(COLRv1RendererPool.RenderedGlyph glyph) =>
        glyph.rgbaPixels.AsSpan(0, glyph.width * glyph.height * 4);

    /// <summary>
    /// Finds where a glyph's paint graph starts. The COLR header holds the offset of the base glyph
    /// list at byte 14; after a four-byte count the list has records of six bytes, a glyph id and
    /// an offset counted from the list's start. The glyph must be in the list, because the search
    /// has no other end.
    /// </summary>
    private static Span<byte> RootPaintOf(byte[] font, ushort glyph)
    {
        var table = TestFonts.Table(font, "COLR");
        var list = table[BinaryPrimitives.ReadInt32BigEndian(table[14..])..];
        var record = list[4..];
        while (BinaryPrimitives.ReadUInt16BigEndian(record) != glyph)
        {
            record = record[6..];
        }

        return list[BinaryPrimitives.ReadInt32BigEndian(record[2..])..];
    }
}
