/*
 * Checks the shared emoji font end to end: loading, rendering into atlas pages, discovery,
 * switching off, and drawing with its material. The tests mostly add glyphs by batch, look up the
 * glyph's rect and page, and judge single atlas pixels through PixelAt instead of comparing whole
 * images. The font class keeps static state, namely its instance and the Disabled flag, so the
 * constructor and Dispose reset it around each test. Tests that reach for EmojiFont.Instance or
 * FindFontForCodepoint create a HeadlessHost first.
 */
using System.Buffers.Binary;

namespace Penrow.Tests;

public sealed class EmojiFontTests : IDisposable
{
    private const int GrinningFace = 0x1F600;
    private const int RedTriangleUp = 0x1F53A;

    /// <summary>
    /// xUnit makes a new object for each test, so this drops an instance that earlier code may have
    /// discovered.
    /// </summary>
    public EmojiFontTests() => EmojiFont.DisposeAll();

    public void Dispose()
    {
        // Disabled is static and would outlive a failed test, leaving later ones without emoji.
        EmojiFont.Disabled = false;
        EmojiFont.DisposeAll();
    }

    [FactNeeding(TestFonts.BitmapEmoji, TestFonts.Emoji)]
    public void BitmapEmojiStandUprightOnThePageAndFillTheirAdvance()
    {
        using var font = EmojiFont.CreateFromPath(TestFonts.BitmapEmoji)!;
        var index = font.GetGlyphIndexForUnicode(RedTriangleUp);

        Assert.Equal(1, font.TryAddGlyphsBatch([index]));
        var glyph = font.GlyphLookupTable[index];
        Assert.Equal(font.GetHarfBuzzAdvance(index), glyph.metrics.width, tolerance: 0.01f);
        // The triangle points up, so its base holds more ink than its tip. More ink at 0.3 than at
        // 0.6 means that v rises from the base, so the rect's first row is the bottom of the
        // picture. An upside-down copy would reverse the comparison.
        Assert.True(InkInRow(font, glyph, 0.3f) > InkInRow(font, glyph, 0.6f));
        Assert.True(PixelAt(font, glyph, 0.5f, 0.4f) is { R: > 200, B: < 100, A: 255 });
        Assert.Equal((109, -1, true), (font.EmojiPixelSize, font.GetCachedInstanceId(), font.IsColor));
    }

    [FactNeeding(TestFonts.BitmapEmoji, TestFonts.Emoji)]
    public void FullPageSpillsAndGlyphsStillComeWithoutTheFontsBytes()
    {
        using var font = EmojiFont.CreateFromPath(TestFonts.BitmapEmoji)!;
        var triangle = font.GetGlyphIndexForUnicode(RedTriangleUp);

        // Range takes a start and a count, so this adds glyphs 60 to 299, enough to leave no room
        // for the triangle on page 0.
        Assert.Equal(240, font.TryAddGlyphsBatchFreeType(TestFonts.Range(60, 240)));
        font.ClearFontDataCache();
        // Glyph 60 is already in the atlas and the triangle is listed twice, so the count of new
        // glyphs is 1.
        Assert.Equal(1, font.TryAddGlyphsBatch([0, 60, triangle, triangle]));
        Assert.Equal(1, font.GlyphLookupTable[triangle].atlasIndex);
        Assert.Equal(255, PixelAt(font, font.GlyphLookupTable[triangle], 0.5f, 0.4f).A);
    }

    [FactNeeding(TestFonts.Paints, TestFonts.Reference)]
    public void PaintGraphsAreUsedWhenTheGrinningFaceHasOne()
    {
        const uint FirstGradient = 8;
        var bytes = TestFonts.Read(TestFonts.Paints);
        // The slice is a view into bytes, so the two writes below edit the font itself. They set
        // the first and last character of the group to the same code, which leaves a group of one
        // character that maps to the group's first glyph.
        var firstGroup = TestFonts.Table(bytes, "cmap")[68..];
        BinaryPrimitives.WriteInt32BigEndian(firstGroup, GrinningFace);
        BinaryPrimitives.WriteInt32BigEndian(firstGroup[4..], GrinningFace);

        // The general entry point gets the edited font and has to choose the paint graph by
        // itself. The unedited font, which goes straight to the COLRv1 method below, gives the
        // expected look.
        Assert.True(CentreOf(bytes, font => font.TryAddGlyphsBatch) is { G: 0, A: 255 });
        Assert.True(
            CentreOf(TestFonts.Read(TestFonts.Paints), font => font.TryAddGlyphsBatchCOLRv1) is { G: 0, A: 255 }
        );

        // The font is created in here, so the caller passes a function that picks the method to
        // run from it.
        static Color32 CentreOf(byte[] bytes, Func<EmojiFont, Func<List<uint>, int>> add)
        {
            using var font = EmojiFont.CreateFromData(bytes)!;
            Assert.Equal(1, add(font)([FirstGradient]));
            return PixelAt(font, font.GlyphLookupTable[FirstGradient], 0.5f, 0.5f);
        }
    }

    [FactNeeding(TestFonts.Latin, TestFonts.Core)]
    public void GreyGlyphsArePremultipliedAndMissingMetricsAreEstimated()
    {
        using var font = EmojiFont.CreateFromPath(TestFonts.Latin)!;
        var ring = font.GetGlyphIndexForUnicode('O');
        font.TryAddGlyphsBatch([ring]);
        // The middle of the ring is empty, and premultiplied colour requires all four channels to
        // be 0 there. White with zero alpha would fail.
        Assert.Equal(default, PixelAt(font, font.GlyphLookupTable[ring], 0.5f, 0.5f));

        // With ascender and descender both 0, the lines are estimated from 2048: 0.8 of it is
        // 1638.4 and -0.2 of it is -409.6, rounded to 1638 and -410. Sizes 120 and 136 are equally
        // far from 128, and 120 is expected.
        EmojiFont.ConfigureFont(font, 2048, 128, [32, 120, 136], ascender: 0, descender: 0);
        Assert.Equal(
            (120, 2048, 1638, -410),
            (font.EmojiPixelSize, font.FaceInfo.lineHeight, font.FaceInfo.ascentLine, font.FaceInfo.descentLine)
        );
    }

    [FactNeeding(TestFonts.BitmapEmoji, TestFonts.Emoji)]
    public void OnlyTheMainThreadDiscoversAndDisablingSendsEmojiToTheStack()
    {
        using var host = new HeadlessHost();
        using var text = new LettraFont();
        var provider = new LettraFontProvider(new LettraFontStack { fonts = new([text]) }, appearance: null);
        // The order carries the test: a worker's question must not start discovery, the lookup on
        // this thread does, and only then may a worker see the font.
        Assert.False(AvailableOnAWorker());
        Assert.Equal(EmojiFont.FontId, provider.FindFontForCodepoint(GrinningFace));
        Assert.True(AvailableOnAWorker());

        var (font, changes) = (EmojiFont.Instance, 0);
        EmojiFont.DisableChanged += Count;
        EmojiFont.Disabled = true;
        // Setting the same value again must not raise the event, hence one change in the tuple
        // below. The emoji then falls to the main font's id, although that font has no glyph for
        // it.
        EmojiFont.Disabled = true;
        EmojiFont.DisableChanged -= Count;
        Assert.Equal((1, provider.MainFontId), (changes, provider.FindFontForCodepoint(GrinningFace)));
        EmojiFont.Disabled = false;
        Assert.Same(font, EmojiFont.Instance);

        void Count() => changes++;
    }

    [FactNeeding(TestFonts.BitmapEmoji, TestFonts.Emoji)]
    public void MaterialDrawsASmallEmojiWithoutADarkFringe()
    {
        const int Side = 24;
        using var host = new HeadlessHost();
        var font = EmojiFont.Instance!;
        var index = font.GetGlyphIndexForUnicode(RedTriangleUp);
        font.TryAddGlyphsBatch([index]);
        var (x, y, width, height) = font.GlyphLookupTable[index].glyphRect;
        Vector2[] corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        var quad = new Mesh("Emoji")
            .SetPositions([.. corners.Select(corner => new Vector3(corner * Side, 0))])
            .SetUvs(
                0,
                [
                    .. corners.Select(corner =>
                        (new Vector2(x, y) + (corner * new Vector2(width, height))) / font.AtlasSize
                    ),
                ]
            )
            .SetIndices([0, 1, 2, 2, 3, 0]);
        var target = new RenderTarget(Side, Side);

        using (Drawing.Into(target, Color.White))
        {
            // The material is shared, so the texture is set on a copy.
            Drawing.Now(quad, 0, EmojiFont.Material.Copy().Set("_MainTex", font.AtlasTexture), Matrix4x4.Identity);
        }

        var picture = target.ReadPicture();
        Assert.True(picture[Side / 2, Side * 2 / 3] is { R: > 200, B: < 100 });
        // Red and white both have a high red channel, so a pixel on the edge falls to 200 or less
        // only if black from the transparent surroundings is blended in.
        Assert.All(picture.Pixels, pixel => Assert.True(pixel.R > 200));
    }

    private static bool AvailableOnAWorker()
    {
        var available = false;
        var worker = new Thread(() => available = EmojiFont.IsAvailable);
        worker.Start();
        // Join ends the worker before the result is read, so its write to the captured variable is
        // visible here.
        worker.Join();
        return available;
    }

    /// <summary>
    /// Adds up alpha at 100 points, with u from 0 to 0.99, so the samples stay inside the rect.
    /// </summary>
    private static int InkInRow(EmojiFont font, Glyph glyph, float v) =>
        Enumerable.Range(0, 100).Sum(u => PixelAt(font, glyph, u / 100f, v).A);

    /// <summary>
    /// Takes u and v from 0 up to but not including 1, since 1 would land just past the rect. With
    /// x = 22, width = 10 and u = 0.5 the column is 22 + 5 = 27.
    /// </summary>
    private static Color32 PixelAt(EmojiFont font, Glyph glyph, float u, float v)
    {
        var (x, y, width, height) = glyph.glyphRect;
        return font.AtlasTextures[glyph.atlasIndex].Pixels<Color32>()[
            ((y + (int)(v * height)) * font.AtlasSize) + x + (int)(u * width)
        ];
    }
}
