/*
 * Tests the font asset: hashing and loading its bytes, rendering glyphs, packing them on atlas
 * pages and mapping characters to them. TryAddGlyphsBatch runs the whole path and returns how many
 * glyphs were new; one test runs its stages of preparing, rendering and packing separately.
 * Expected positions follow from the padding around each glyph and the one-pixel gap between
 * neighbours. FreeTypeFacePool.UseParallel and LettraFont.ClearRuntimeData are static, so they
 * reach beyond a single font.
 */
namespace Penrow.Tests;

public sealed class LettraFontTests
{
    /// <summary>
    /// Up to 4096 bytes a change at byte 1 alters the hash. One byte more and only samples are
    /// read: byte 1 is missed, byte 4 is seen.
    /// </summary>
    [Theory]
    [InlineData(4096, 1, true)]
    [InlineData(4097, 1, false)]
    [InlineData(4097, 4, true)]
    public void HashSamplesOnlyLargeFiles(int length, int changedByte, bool noticed)
    {
        var bytes = new byte[length];
        var before = LettraFont.ComputeFontDataHash(bytes);
        bytes[changedByte] = 1;

        Assert.Equal(noticed, before != LettraFont.ComputeFontDataHash(bytes));
    }

    [Fact]
    public void BytesThatAreNoFontAreRefusedWithAnError()
    {
        using var log = new LogCapture();
        using var empty = new LettraFont();

        Assert.Null(LettraFont.CreateFontAsset([]));
        Assert.Null(LettraFont.CreateFontAsset(new byte[500]));
        // Each refusal has its own message, so the order also shows that the empty array is caught
        // before a face is loaded.
        Assert.Equal(
            [
                "LettraFontAsset: Cannot create font asset from null or empty byte array.",
                "LettraFontAsset: Failed to load font face from byte array.",
            ],
            log.Errors
        );
        Assert.Equal(
            (0, 0u, LettraFontError.InvalidFile),
            (empty.TryAddGlyphsBatch([1]), empty.GetGlyphIndexForUnicode('a'), empty.LoadFontFace())
        );
    }

    [FactNeeding(TestFonts.Hebrew, TestFonts.Core)]
    public void DamagedFontsNeitherCrashNorThrow()
    {
        var random = new Rng(7);
        var sound = TestFonts.Read(TestFonts.Hebrew);
        var drawn = 0;
        for (var round = 0; round < 40; round++)
        {
            // Slicing an array copies it, so the damage never reaches the sound font. Every fourth
            // round also cuts the file short, to at least one byte.
            var damaged = sound[..(round % 4 == 0 ? random.Range(1, sound.Length) : sound.Length)];
            for (var hit = 0; hit < 150; hit++)
            {
                damaged[random.Range(0, damaged.Length)] = (byte)random.Range(0, 256);
            }

            using var font = LettraFont.CreateFontAsset(damaged, samplingPointSize: 24);
            // A refused font is null and counts as no glyphs drawn.
            drawn += font?.TryAddGlyphsBatch(TestFonts.Range(0, 60)) ?? 0;
        }

        // Without this the test would pass even if no damaged font ever got as far as rendering.
        Assert.True(drawn > 0);
    }

    [FactNeeding(TestFonts.Latin, TestFonts.Core)]
    public void GlyphsGetDesignUnitMetricsAndAPaddedPlaceOnTheShelf()
    {
        using var font = TestFonts.Load(TestFonts.Latin);
        var (space, h, x) = (
            font.GetGlyphIndexForUnicode(' '),
            font.GetGlyphIndexForUnicode('H'),
            font.GetGlyphIndexForUnicode('x')
        );

        // A space counts as added, since it has metrics, but it has no ink and so needs no page.
        Assert.Equal(1, font.TryAddGlyphsBatch([space]));
        Assert.Null(font.AtlasTexture);
        // The space is already known and H is listed twice, so only H and x are new.
        Assert.Equal(2, font.TryAddGlyphsBatch([h, space, x, h]));

        var (first, second) = (font.GlyphLookupTable[h], font.GlyphLookupTable[x]);
        // One pixel at 90 pixels to 1000 design units is about 11.1 units, which is as exactly as
        // a rendered edge can match the cap height.
        var onePixel = 1000f / 90;
        Assert.Equal((22, 22), (first.glyphRect.x, first.glyphRect.y));
        // With H 50 wide, its ink ends at 22 + 50 = 72. Its right padding, the gap and the left
        // padding of x add 22 + 1 + 22, so x starts at 117.
        Assert.Equal(first.glyphRect.width + (3 * 22) + 1, second.glyphRect.x);
        Assert.Equal(font.FaceInfo.capLine, first.metrics.horizontalBearingY, onePixel);
        Assert.Equal(font.FaceInfo.tabWidth, font.GlyphLookupTable[space].metrics.horizontalAdvance, 0.2f);
        Assert.Equal("Noto Sans Regular Atlas 0", font.AtlasTexture!.Name);
    }

    [FactNeeding(TestFonts.Latin, TestFonts.Core)]
    public void ParallelAndSerialBatchesFillTheSamePagesWithoutOverlap()
    {
        using var parallel = TestFonts.Load(TestFonts.Latin);
        using var serial = TestFonts.Load(TestFonts.Latin);
        parallel.TryAddGlyphsBatch(TestFonts.Range(1, 150));
        // The switch is static, so it is turned on again right after the serial batch.
        FreeTypeFacePool.UseParallel = false;
        serial.TryAddGlyphsBatch(TestFonts.Range(1, 150));
        FreeTypeFacePool.UseParallel = true;

        Assert.Equal(2, serial.AtlasTextures.Count);
        Assert.Equal(serial.GlyphLookupTable, parallel.GlyphLookupTable);
        Assert.All(serial.AtlasTextures.Zip(parallel.AtlasTextures), pages =>
            Assert.True(pages.First.Pixels<byte>().SequenceEqual(pages.Second.Pixels<byte>()))
        );
        // These rects include the padding. Strict comparison demands a free pixel: a rect at 0
        // with width 94 covers columns 0 to 93, so its neighbour in the row starts at 95 or later.
        // Only neighbours in the list are compared.
        var rects = serial.UsedGlyphRects;
        Assert.All(rects.Zip(rects.Skip(1)), pair =>
            Assert.True(
                pair.Second.x > pair.First.x + pair.First.width || pair.Second.y > pair.First.y + pair.First.height
            )
        );
    }

    [FactNeeding(TestFonts.Latin, TestFonts.Core)]
    public void GlyphLargerThanAPageIsDroppedBeforeAPageIsMade()
    {
        using var font = TestFonts.Load(TestFonts.Latin, atlasSize: 100);

        // The dash is too wide and the bar too tall for a page of 100, so both directions are
        // tried.
        Assert.Equal(0, font.TryAddGlyphsBatch([font.GetGlyphIndexForUnicode('—'), font.GetGlyphIndexForUnicode('|')]));
        Assert.Empty(font.AtlasTextures);
    }

    [FactNeeding(TestFonts.Latin, TestFonts.Core)]
    public void GlyphAddedSinceItsBatchWasPreparedIsNotPackedTwice()
    {
        using var font = TestFonts.Load(TestFonts.Latin);
        var batch = font.PrepareGlyphBatch([40, 41])!.Value;
        // Adds glyph 41 between preparing and packing, as a competing batch could. Packing must
        // look again at what the atlas holds, so only 40 is new and it comes second.
        font.TryAddGlyphsBatch([41]);

        Assert.Equal(1, font.PackRenderedBatch(font.RenderPreparedBatch(batch), batch));
        Assert.Equal([41u, 40u], font.GlyphIndices);
        // Null means that nothing is left to render.
        Assert.Null(font.PrepareGlyphBatch([40, 41]));
    }

    [FactNeeding(TestFonts.Latin, TestFonts.Core)]
    public void CharactersNeedTheirGlyphAndNeverReplaceEachOtherUntilCleared()
    {
        using var font = TestFonts.Load(TestFonts.Latin);
        var changes = 0;
        font.Changed += () => changes++;
        font.TryAddGlyphsBatch([40]);
        // The entry for b is dropped because glyph 41 was never added, and the newline keeps glyph
        // index 0 instead of taking the 40 offered here.
        font.RegisterCharacterEntries([('a', 40), ('b', 41), ('\n', 40)]);

        Assert.Equal(40u, font.CharacterLookupTable['a'].glyph.index);
        Assert.False(font.CharacterLookupTable.ContainsKey('b'));
        Assert.Equal(0u, font.CharacterLookupTable['\n'].glyphIndex);

        LettraFont.ClearRuntimeData();
        Assert.Equal((1, 0, 0), (changes, font.AtlasTexturesDiagCount, font.GlyphLookupDiagCount));
        Assert.Equal(1, font.TryAddGlyphsBatch([40]));
        // The new rect is the only one and starts at the page's edge, so clearing also reset the
        // packing position.
        Assert.Equal(0, font.UsedGlyphRects.Single().x);
    }
}
