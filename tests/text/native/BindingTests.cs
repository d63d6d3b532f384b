/*
 * Exercises the bindings to the native font, shaping and drawing libraries, plus the managed sbix
 * reader, by comparing their answers with raw font tables or with pixels worked out by hand.
 * Handles are plain integers that the garbage collector doesn't track, so tests release faces,
 * buffers, paths and gradients themselves. Draw gives the drawing tests a 64 by 64 canvas and
 * returns its pixels row by row from the top.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Penrow.Tests;

public sealed class BindingTests
{
    /// <summary>
    /// Alpha sits in the top byte. At full alpha, premultiplied and plain colours are equal, so
    /// these can be compared directly with pixels from Draw.
    /// </summary>
    private const uint Red = 0xFFFF0000;
    private const uint Blue = 0xFF0000FF;

    [Fact]
    public void WithoutAHandleEveryCallAnswersItsDefault()
    {
        using var log = new LogCapture();
        FT.Initialize();

        Assert.Equal(0, FT.LoadFace([]));
        Assert.Equal(0, FT.LoadFace([1, 2, 3]));
        Assert.Equal(0, FT.GetFaceInfo(0).unitsPerEm);
        Assert.Equal(-1, FT.LoadGlyphWithError(0, 1));
        Assert.Equal(-1, FT.GetPaintFormat(0, default));
        Assert.False(FT.RenderSdfGlyph(0, 1, 0, 4, out _));
        Assert.False(FT.GetSbixGraphicType(0, out _, out _));
        Assert.Null(FT.GetBitmapRGBA(0, out _));
        Assert.Equal(0, HB.CreateFont(0, 0, 0, out _, out _, out var upem));
        Assert.Equal(1000, upem);
        Assert.True(HB.GetGlyphInfos(0).IsEmpty);
        FT.UnloadFace(0);
        // The log has been captured since the start, so this also proves that the other failing
        // calls warn about nothing.
        Assert.Equal(["[FT] UnloadFace skipped - face is zero"], log.Warnings);
    }

    [FactNeeding(TestFonts.Latin, TestFonts.Core)]
    public void FaceRecordsAgreeWithTheFontsOwnTables()
    {
        var bytes = TestFonts.Read(TestFonts.Latin);
        var face = FT.LoadFace(bytes);
        var (basic, more) = (FT.GetFaceInfo(face), FT.GetExtendedFaceInfo(face));

        // The numbers are byte offsets from the start of each table, as the OpenType format lays
        // them out.
        Assert.Equal(
            (Field("hhea", 4), Field("hhea", 6), (int)Field("maxp", 4)),
            (basic.ascender, basic.descender, basic.numGlyphs)
        );
        Assert.Equal((Field("OS/2", 86), Field("OS/2", 88)), (more.xHeight, more.capHeight));
        Assert.Equal((Field("OS/2", 24), Field("OS/2", 28)), (more.superscriptYOffset, more.strikeoutPosition));
        Assert.Equal(("Noto Sans", "Regular"), (more.familyName, more.styleName));
        // The top of an H is flat, so its bearing equals the cap height.
        Assert.Equal(more.capHeight, FT.GetGlyphBearingYUnscaled(face, 'H'));
        FT.UnloadFace(face);

        short Field(string table, int offset) =>
            BinaryPrimitives.ReadInt16BigEndian(TestFonts.Table(bytes, table)[offset..]);
    }

    [FactNeeding(TestFonts.Latin, TestFonts.Core)]
    public void GreyAndMonoBitmapsBecomeWhiteWithAlpha()
    {
        var face = FT.LoadFace(TestFonts.Read(TestFonts.Latin));
        FT.SetPixelSize(face, 100);

        var grey = InkOf(FT.RENDER_MODE_NORMAL);
        // Both modes cover the same shape, so their summed alpha must be close. Mono bits left as
        // 0 or 1 instead of 0 or 255 would fall far below this range.
        Assert.InRange(InkOf(FT.RENDER_MODE_MONO), grey * 0.9, grey * 1.1);
        Assert.True(FT.LoadGlyph(face, FT.GetCharIndex(face, 'R')) && FT.RenderGlyph(face, FT.RENDER_MODE_LCD));
        // A megabyte is ample for a glyph of 100 pixels, so the refusal comes from the LCD format
        // and not from lack of room.
        Assert.False(FT.CopyBitmapAsRGBA(face, new byte[1 << 20]));
        Assert.True(FT.SetSdfSpread(8));
        FT.UnloadFace(face);

        int InkOf(int mode)
        {
            // The glyph is loaded again for each mode because rendering replaces the outline in
            // the face's slot with a bitmap.
            Assert.True(FT.LoadGlyph(face, FT.GetCharIndex(face, 'R')) && FT.RenderGlyph(face, mode));
            var bitmap = FT.GetBitmapData(face);
            var pixels = FT.GetBitmapRGBA(face, out _)!.Chunk(4).Take(bitmap.width * bitmap.height).ToList();
            Assert.All(pixels, pixel => Assert.Equal([255, 255, 255], pixel[..3]));
            return pixels.Sum(pixel => pixel[3]);
        }
    }

    [Fact]
    public void SbixTypeIsThatOfTheFirstImageAndSurvivesTruncation()
    {
        byte[] table =
        [
            0,
            1,
            0,
            1,
            0,
            0,
            0,
            1,
            0,
            0,
            0,
            12,
            0,
            64,
            0,
            72,
            0,
            0,
            0,
            16,
            0,
            0,
            0,
            16,
            0,
            0,
            0,
            25,
            0,
            0,
            0,
            0,
            .. "png "u8,
            9,
        ];

        Assert.True(SbixTable.TryReadGraphicType(table, glyphCount: 2, out var type, out var strikes));
        Assert.Equal(("png ", 1), (type, strikes));
        // The lengths run from 0 to two bytes short of the whole, so even the longest cut here
        // loses the last character of the tag. Dropping only the closing 9 would leave the tag
        // complete, and that length is not tried.
        Assert.All(Enumerable.Range(0, table.Length - 1), length =>
            Assert.False(SbixTable.TryReadGraphicType(table.AsSpan(0, length), 2, out _, out _))
        );
    }

    [FactNeeding(TestFonts.Hebrew, TestFonts.Core)]
    public void ShapingAnItemGivesClustersInTheWholeTextAndFontUnits()
    {
        using var font = new Shaper.FontCacheEntry(TestFonts.Read(TestFonts.Hebrew));
        var buffer = HB.CreateBuffer();
        HB.SetDirection(buffer, HB.DIRECTION_RTL);
        HB.SetScript(buffer, HB.Script.Hebrew);
        // Only the three Hebrew letters are shaped, while the rest is passed as context. Clusters
        // still count from the start of the whole array, and right-to-left output puts the last
        // letter first, hence 4, 3, 2.
        HB.AddCodepoints(buffer, ['a', ' ', 'ש', 'ל', 'ם', '!'], itemOffset: 2, itemLength: 3);
        HB.Shape(font.hbFont, buffer);
        // ToArray copies the glyphs while the buffer is alive, since it is destroyed on the next
        // line.
        var glyphs = HB.GetGlyphInfos(buffer).ToArray();
        HB.DestroyBuffer(buffer);

        Assert.Equal([4u, 3u, 2u], glyphs.Select(glyph => glyph.cluster));
        Assert.True(font.TryGetGlyph('ם', out var finalMem));
        Assert.Equal((finalMem, font.GetGlyphAdvance(finalMem)), (glyphs[0].glyphId, glyphs[0].xAdvance));
        Assert.False(font.TryGetGlyph('ع', out _));
    }

    [Fact]
    public void NewestTransformActsFirstAndRestoreBringsBackStyleAndOperator()
    {
        var pixels = Draw(context =>
        {
            // The scale acts before the translation, so y becomes 64 - y. In the opposite order
            // the square would land outside the image.
            BL.ContextTranslate(context, 0, 64);
            BL.ContextScale(context, 1, -1);
            BL.ContextSetFillStyleRgba32(context, Red);
            // All that is set between save and restore would spoil the square: a blue fill, the
            // clear operator, a clip to one pixel and a rotation.
            BL.ContextSave(context);
            BL.ContextSetFillStyleRgba32(context, Blue);
            BL.ContextSetCompOp(context, BL.COMP_OP_CLEAR);
            BL.ContextClipToRect(context, 0, 0, 1, 1);
            BL.ContextRotate(context, 1);
            BL.ContextRestore(context);

            var path = BL.PathCreate();
            BL.PathMoveTo(path, 0, 0);
            BL.PathLineTo(path, 5, 0);
            BL.PathLineTo(path, 5, 5);
            BL.PathLineTo(path, 0, 5);
            BL.PathClose(path);
            // Doubling and then shifting by 10 makes the square span 10 to 20 on both axes.
            // Flipped, it fills rows 44 to 53, and column 15 runs through its middle.
            BL.PathTransform(path, 2, 0, 0, 2, 10, 10);
            BL.ContextFillPath(context, path);
            BL.PathDestroy(path);
        });

        Assert.Equal(Enumerable.Range(44, 10), Enumerable.Range(0, 64).Where(row => pixels[(row * 64) + 15] == Red));
    }

    [Fact]
    public void GradientOutlivesItsHandleSortsItsStopsAndPads()
    {
        var pixels = Draw(context =>
        {
            var gradient = BL.GradientCreateLinear(0, 0, 10, 0);
            BL.GradientAddStop(gradient, 1, Blue);
            BL.GradientAddStop(gradient, 0, Red);
            // This matrix swaps the axes and adds 30 to y, so the gradient runs down from y = 30
            // to y = 40. Row 29 lies before it and must be plain red, row 41 after it and plain
            // blue, whatever the column.
            BL.GradientApplyTransform(gradient, 0, 1, 1, 0, 0, 30);
            BL.ContextSetFillStyleGradient(context, gradient);
            // The handle is destroyed before the fill, so the context has to keep the gradient
            // alive by itself.
            BL.GradientDestroy(gradient);
            BL.ContextFillRect(context, 0, 0, 64, 64);
        });

        Assert.Equal((Red, Blue), (pixels[(29 * 64) + 50], pixels[(41 * 64) + 2]));
    }

    private static uint[] Draw(Action<nint> draw)
    {
        var image = BL.ImageCreate(64, 64, BL.FORMAT_PRGB32);
        var context = BL.ContextCreate(image);
        // Gives the pixels that the callback leaves alone a defined value.
        BL.ContextFillAll(context);
        draw(context);
        // Drawing must be ended before the pixels are read, and they must be copied before the
        // image is destroyed. The copy takes rows to be packed, 256 bytes each.
        BL.ContextEnd(context);
        var pixels = new int[64 * 64];
        Marshal.Copy(BL.ImageGetData(image, out _), pixels, 0, pixels.Length);
        BL.ContextDestroy(context);
        BL.ImageDestroy(image);
        return [.. pixels.Select(pixel => (uint)pixel)];
    }
}
