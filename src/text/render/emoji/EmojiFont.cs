namespace Penrow;

/// <summary>
/// The colour emoji font, made at run time from the system's own. It draws paint graphs or bitmap strikes onto colour
/// pages, premultiplied.
/// </summary>
public sealed partial class EmojiFont : LettraFont
{
    public const int FontId = -1;

    /// <summary>In pixels per em.</summary>
    public const int DefaultSize = 128;

    private const int DefaultUpem = 2048;

    // As shares of the em, for a font that gives none.
    private const float TypicalAscender = 0.8f;
    private const float TypicalDescender = -0.2f;

    private readonly int loadedFaceIndex;
    private readonly bool useCOLRv1;
    private readonly bool isSbix;
    private readonly bool isBitmapEmoji;
    private int emojiPixelSize = DefaultSize;
    private byte[]? cachedFontData;
    private Shaper.FontCacheEntry? hbFontCache;

    private EmojiFont(string name, byte[] fontData, FreeType.FaceInfo face)
        : base($"EmojiFont ({name})")
    {
        cachedFontData = fontData;
        loadedFaceIndex = face.faceIndex;
        isSbix = face.hasSbix;
        isBitmapEmoji = face.hasFixedSizes && !face.hasSbix;
        useCOLRv1 = BL.IsSupported && face.hasColor && !face.hasFixedSizes && HasPaintGraphs(fontData, face.faceIndex);
    }

    /// <summary>The pixels per em at which glyphs are rendered.</summary>
    public int EmojiPixelSize => emojiPixelSize;

    public override byte[]? FontData => cachedFontData;

    public override bool HasFontData => cachedFontData != null;

    /// <summary>The file's length.</summary>
    public override int FontDataHash => cachedFontData?.Length ?? 0;

    public static EmojiFont? CreateSystemEmojiFont() => CreateFromPath(SystemEmojiFont.GetDefaultEmojiFont());

    public static EmojiFont? CreateFromPath(string? path, int faceIndex = 0, int pixelSize = DefaultSize) =>
        CreateFromData(FontFile.TryRead(path), faceIndex, pixelSize);

    /// <summary>Null when the bytes are not a font. It leaves the face loaded in <see cref="FreeType"/>.</summary>
    public static EmojiFont? CreateFromData(
        byte[]? fontData,
        int faceIndex = 0,
        int pixelSize = DefaultSize,
        string? sourceName = null
    )
    {
        if (fontData is not { Length: > 0 } || !FreeType.LoadFontFromData(fontData, faceIndex))
        {
            return null;
        }

        var face = FreeType.GetFaceInfo();
        var lines = FT.GetFaceInfo(FreeType.GetCurrentFacePtr());
        int[] unitsPerEm = [Shaper.GetUpemFromFontData(fontData), face.unitsPerEm, DefaultUpem];
        var font = new EmojiFont(sourceName ?? face.familyName ?? "Data", fontData, face);
        ConfigureFont(
            font,
            unitsPerEm.First(units => units > 0),
            pixelSize,
            face.availableSizes,
            lines.ascender,
            lines.descender
        );
        return font;
    }

    /// <summary>Sets the font's metrics. With bitmap strikes, it renders at the one nearest to the pixel size.</summary>
    public static void ConfigureFont(
        EmojiFont font,
        int upem,
        int pixelSize,
        int[]? strikeSizes,
        int ascender,
        int descender
    )
    {
        font.atlasRenderMode = LettraRenderMode.Smooth;
        font.atlasSize = COLRv1Renderer.MaxImageSide;
        font.UnitsPerEm = upem;
        font.emojiPixelSize = strikeSizes is { Length: > 0 }
            ? strikeSizes[BitmapGlyphs.NearestStrike(strikeSizes, pixelSize)]
            : pixelSize;

        var ascent = ascender > 0 ? ascender : TypicalAscender * upem;
        var descent = descender < 0 ? descender : TypicalDescender * upem;
        font.faceInfo = new FaceInfo
        {
            pointSize = upem,
            lineHeight = (int)MathF.Round(ascent - descent),
            ascentLine = (int)MathF.Round(ascent),
            descentLine = (int)MathF.Round(descent),
        };
        font.ReadFontAssetDefinition();
    }

    public override int GetCachedInstanceId() => FontId;

    /// <summary>An emoji font exists only if its face has loaded.</summary>
    public override LettraFontError LoadFontFace() => LettraFontError.Success;

    /// <summary>Gives up the bytes. Further glyphs come one by one from the face that <see cref="FreeType"/> holds.</summary>
    public void ClearFontDataCache()
    {
        EnsureFreeTypeFontLoaded();
        cachedFontData = null;
        hbFontCache = null;
    }

    /// <summary>In font units; -1 without the font's bytes.</summary>
    public int GetHarfBuzzAdvance(uint glyphIndex)
    {
        if (hbFontCache is not { IsValid: true } && !Shaper.TryGetCacheByHash(FontDataHash, out hbFontCache))
        {
            hbFontCache = Shaper.CreateCacheByHash(FontDataHash, cachedFontData);
        }

        return hbFontCache?.GetGlyphAdvance(glyphIndex) ?? -1;
    }

    public override void Dispose()
    {
        DisposeFacePool();
        hbFontCache = null;
        base.Dispose();
    }

    private static bool HasPaintGraphs(byte[] fontData, int faceIndex)
    {
        var face = FT.LoadFace(fontData, faceIndex);
        if (face == 0)
        {
            return false;
        }

        var glyph = FT.GetCharIndex(face, SystemEmojiFont.GrinningFace);
        var painted = glyph != 0 && FT.HasColorGlyphPaint(face, glyph);
        FT.UnloadFace(face);
        return painted;
    }

    private void EnsureFreeTypeFontLoaded()
    {
        if (cachedFontData != null)
        {
            FreeType.LoadFontFromData(cachedFontData, loadedFaceIndex);
        }
    }
}
