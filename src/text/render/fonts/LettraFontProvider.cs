namespace Penrow;

/// <summary>
/// One label's view of its font stack: it turns code points into font ids, and ids into fonts, bytes and materials.
/// It is used by one thread at a time.
/// </summary>
public sealed class LettraFontProvider
{
    public const int NoFontId = 0;
    public const float DefaultFontSize = 36;

    [ThreadStatic]
    private static HashSet<int>? searchedFontAssets;

    private readonly FastIntDictionary<LettraFont> fontAssets = new();
    private readonly LettraFontStack fontStackAsset;

    /// <summary>Made on the main thread.</summary>
    public LettraFontProvider(
        LettraFontStack? fontStack,
        LettraAppearance? appearance,
        float fontSize = DefaultFontSize
    )
    {
        if (fontStack?.MainFont == null)
        {
            throw new ArgumentNullException(nameof(fontStack));
        }

        fontStackAsset = fontStack;
        Appearance = appearance;
        FontSize = fontSize;
        MainFont = fontStack.MainFont;
        MainFontId = GetFontId(MainFont);
        RegisterFontAsset(MainFontId, MainFont);

        // A label whose code points are all in the shared cache never searches its stack, but must hear from it.
        fontStack.TryInit();
        foreach (var font in fontStack.fonts)
        {
            font?.EnsureDefinition();
        }
    }

    public LettraFont MainFont { get; }

    public int MainFontId { get; }

    public LettraAppearance? Appearance { get; set; }

    public float FontSize { get; set; }

    /// <summary>Pixels in one design unit of the main font, at <see cref="FontSize"/>.</summary>
    public float FontScale => ScaleAt(FontSize);

    public static int GetFontId(LettraFont? font) =>
        font == null ? NoFontId
        : font.IsColor ? EmojiFont.FontId
        : font.FontDataHash;

    public static float CalculateTextHeight(
        float ascender,
        float descender,
        int lineCount,
        float lineHeight,
        float lineSpacing = 0
    ) => ascender - descender + ((lineHeight + lineSpacing) * (lineCount - 1));

    public void SetFontSize(float size) => FontSize = size;

    public void RegisterFontAsset(int fontId, LettraFont? font)
    {
        if (fontId != NoFontId && font != null)
        {
            fontAssets[fontId] = font;
        }
    }

    /// <summary>An unknown id gives the main font. Only the emoji font's can give null, while that is unavailable.</summary>
    public LettraFont? GetFontAsset(int fontId) =>
        fontId == MainFontId ? MainFont
        : fontId == EmojiFont.FontId ? EmojiFont.Instance
        : fontAssets.TryGetValue(fontId, out var font) ? font
        : MainFont;

    public byte[]? GetFontData(int fontId) => GetFontAsset(fontId)?.FontData;

    public Material[] GetMaterials(int fontId) => Appearance?.GetMaterials(GetFontAsset(fontId)) ?? [];

    /// <summary>The id of the font to draw a code point with: the main font's when none has it.</summary>
    public int FindFontForCodepoint(int codepoint)
    {
        if (
            SharedFontCache.TryGet(codepoint, MainFontId, out var cachedId)
            && (cachedId == MainFontId || fontAssets.ContainsKey(cachedId))
        )
        {
            return cachedId;
        }

        (searchedFontAssets ??= []).Clear();
        var font = fontStackAsset.FindFontForCodepoint((uint)codepoint, searchedFontAssets);
        if (font == null)
        {
            return MainFontId;
        }

        var fontId = GetFontId(font);
        if (!fontAssets.ContainsKey(fontId))
        {
            RegisterFontAsset(fontId, font);
        }

        SharedFontCache.Set(codepoint, MainFontId, fontId);
        return fontId;
    }

    /// <summary>In pixels at a size. Lines are measured with the main font alone.</summary>
    public void GetLineMetrics(float size, out float ascender, out float descender, out float lineHeight)
    {
        var face = MainFont.FaceInfo;
        var scale = ScaleAt(size);
        ascender = scale * face.ascentLine;
        descender = scale * face.descentLine;
        lineHeight = scale * face.lineHeight;
        if (lineHeight <= 0)
        {
            lineHeight = (ascender - descender) * FaceMeasurer.DefaultLineSpacing;
        }
    }

    public float GetCapHeight(float size) => ScaleAt(size) * Math.Max(0, MainFont.FaceInfo.capLine);

    private float ScaleAt(float size) => MainFont.FontScale * size / MainFont.UnitsPerEm;
}
