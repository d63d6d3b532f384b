namespace Penrow;

/// <summary>Turns a run of code points into glyphs with OpenType shaping, on any number of threads at once.</summary>
public sealed partial class Shaper
{
    private const int FirstOutputCapacity = 256;

    private static Shaper? instance;

    [ThreadStatic]
    private static ShapedGlyph[]? outputBuffer;

    [ThreadStatic]
    private static nint reusableBuffer;

    private Shaper() { }

    public static Shaper Instance => LazyInitializer.EnsureInitialized(ref instance, static () => new Shaper());

    /// <summary>The array that this thread's results lie in.</summary>
    public static ShapedGlyph[] OutputBuffer => outputBuffer ??= new ShapedGlyph[FirstOutputCapacity];

    /// <summary>This thread's HarfBuzz buffer, emptied.</summary>
    public static nint AcquireBuffer()
    {
        if (reusableBuffer == 0)
        {
            return reusableBuffer = HB.CreateBuffer();
        }

        HB.ClearBuffer(reusableBuffer);
        return reusableBuffer;
    }

    /// <summary>Frees every font, and the buffers of the calling thread. No other thread may be shaping.</summary>
    public static void DisposeAll()
    {
        instance = null;
        ClearAllCaches();
        outputBuffer = null;
        HB.DestroyBuffer(reusableBuffer);
        reusableBuffer = 0;
    }

    /// <summary>
    /// Shapes one item of a text at the provider's font size. The rest of the text is its context, and clusters index
    /// the whole of it. Glyphs come from left to right, so the clusters of a right-to-left item descend.
    /// </summary>
    public ShapingResult Shape(
        ReadOnlySpan<int> context,
        int itemOffset,
        int itemLength,
        LettraFontProvider? fontProvider,
        int fontId,
        UnicodeScript script,
        TextDirection direction
    )
    {
        if (itemLength == 0)
        {
            return default;
        }

        var entry = GetOrCreateCacheByFontId(fontId, fontProvider);
        var buffer = AcquireBuffer();
        HB.SetDirection(buffer, direction == TextDirection.RightToLeft ? HB.DIRECTION_RTL : HB.DIRECTION_LTR);
        HB.SetScript(buffer, MapScript(script));
        HB.SetFlags(buffer, HB.BUFFER_FLAG_REMOVE_DEFAULT_IGNORABLES);
        HB.AddCodepoints(buffer, context, itemOffset, itemLength);
        HB.Shape(entry.hbFont, buffer);

        var size = fontProvider?.FontSize ?? LettraFontProvider.DefaultFontSize;
        var fontScale = fontProvider?.GetFontAsset(fontId)?.FontScale ?? 1f;
        return ToPixels(HB.GetGlyphInfos(buffer), size * fontScale / entry.upem);
    }

    private static FontCacheEntry GetOrCreateCacheByFontId(int fontId, LettraFontProvider? fontProvider)
    {
        lock (fontCacheLock)
        {
            if (!fontCache.TryGetValue(fontId, out var entry))
            {
                entry = new FontCacheEntry(fontProvider?.GetFontData(fontId));
                fontCache[fontId] = entry;
            }

            return entry;
        }
    }

    private static ShapingResult ToPixels(ReadOnlySpan<HB.GlyphInfo> infos, float scale)
    {
        if (OutputBuffer.Length < infos.Length)
        {
            outputBuffer = new ShapedGlyph[Math.Max(infos.Length, 2 * OutputBuffer.Length)];
        }

        var glyphs = OutputBuffer.AsSpan(0, infos.Length);
        var totalAdvance = 0f;
        for (var i = 0; i < glyphs.Length; i++)
        {
            ref readonly var info = ref infos[i];
            glyphs[i] = new ShapedGlyph
            {
                glyphId = (int)info.glyphId,
                cluster = (int)info.cluster,
                advanceX = info.xAdvance * scale,
                advanceY = info.yAdvance * scale,
                offsetX = info.xOffset * scale,
                offsetY = info.yOffset * scale,
            };
            totalAdvance += glyphs[i].advanceX;
        }

        return new ShapingResult(glyphs, totalAdvance);
    }
}
