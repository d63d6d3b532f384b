/*
 * Finds the shared HarfBuzz entry of a font in two steps: an asset's instance id leads to the hash
 * of its data, and the hash leads to the entry. Assets with equal hashes thus use one entry, which
 * ClearCache frees when the last of their ids goes. One lock guards both maps, but not the use of
 * an entry after it has been returned.
 */
using System.Diagnostics.CodeAnalysis;

namespace Penrow;

// One HarfBuzz font for each distinct font file, shared by all labels and threads.
public sealed partial class Shaper
{
    private const int DefaultUnitsPerEm = 1000;

    /// <summary>
    /// Keyed by data hash here, while Shape looks entries up in the same map by the font id it is
    /// given.
    /// </summary>
    private static readonly FastIntDictionary<FontCacheEntry> fontCache = new();
    private static readonly FastIntDictionary<int> instanceIdToFontHash = new();
    /// <summary>
    /// A thread may take this lock again while holding it, as happens when a lookup by instance id
    /// goes on to CreateCacheByHash.
    /// </summary>
    private static readonly Lock fontCacheLock = new();

    /// <summary>The entry that every asset with this font's bytes shares; null for a font without data.</summary>
    public static FontCacheEntry? GetOrCreateCacheByInstanceId(LettraFont? font)
    {
        if (font == null || !font.HasFontData)
        {
            return null;
        }

        var id = font.GetCachedInstanceId();
        lock (fontCacheLock)
        {
            // A hit uses the hash noted at the first lookup and doesn't read the asset's current
            // one. After its bytes change, an asset keeps the old entry until ClearCache drops its
            // id.
            if (instanceIdToFontHash.TryGetValue(id, out var hash) && fontCache.TryGetValue(hash, out var entry))
            {
                return entry;
            }

            entry = CreateCacheByHash(font.FontDataHash, font.FontData);
            // Without an entry nothing is noted, so the next call tries again.
            if (entry != null)
            {
                instanceIdToFontHash[id] = font.FontDataHash;
            }

            return entry;
        }
    }

    public static bool TryGetCacheByHash(int fontHash, [NotNullWhen(true)] out FontCacheEntry? entry)
    {
        lock (fontCacheLock)
        {
            return fontCache.TryGetValue(fontHash, out entry);
        }
    }

    /// <summary>The entry stored under the hash, made from the bytes if there is none.</summary>
    public static FontCacheEntry? CreateCacheByHash(int fontHash, byte[]? fontData)
    {
        if (fontHash == 0 || fontData is not { Length: > 0 })
        {
            return null;
        }

        lock (fontCacheLock)
        {
            if (!fontCache.TryGetValue(fontHash, out var entry))
            {
                // The constructor throws if HarfBuzz can't make a font. The exception reaches the
                // caller, and nothing is stored.
                entry = new FontCacheEntry(fontData);
                fontCache[fontHash] = entry;
            }

            return entry;
        }
    }

    /// <summary>The font's nominal glyph, or 0.</summary>
    public static uint GetGlyphIndex(LettraFont? font, uint codepoint) =>
        GetOrCreateCacheByInstanceId(font) is { } entry && entry.TryGetGlyph(codepoint, out var glyph) ? glyph : 0;

    /// <summary>The nominal glyph, and its advance in pixels at a font size.</summary>
    public static bool TryGetGlyphInfo(
        LettraFont font,
        uint codepoint,
        float fontSize,
        out uint glyphIndex,
        out float advance
    )
    {
        (glyphIndex, advance) = (0, 0);
        if (GetOrCreateCacheByInstanceId(font) is not { } entry || !entry.TryGetGlyph(codepoint, out glyphIndex))
        {
            return false;
        }

        // An advance of 500 units in a font of 1000 units per em, at size 36 and a font scale of
        // 1, gives 18 pixels.
        advance = entry.GetGlyphAdvance(glyphIndex) * fontSize * font.FontScale / entry.upem;
        return true;
    }

    public static int GetUnitsPerEm(LettraFont? font) => GetOrCreateCacheByInstanceId(font)?.upem ?? DefaultUnitsPerEm;

    /// <summary>0 when the bytes can't be read.</summary>
    public static int GetUpemFromFontData(byte[]? fontData)
    {
        if (fontData is not { Length: > 0 })
        {
            Log.Warning("[GetUpemFromFontData] fontData is null or empty");
            return 0;
        }

        try
        {
            // This entry never enters the cache, so it is disposed here, after its upem has been
            // read.
            using var entry = new FontCacheEntry(fontData);
            return entry.upem;
        }
        catch (InvalidOperationException error)
        {
            Log.Error($"[GetUpemFromFontData] Exception: {error.Message}");
            return 0;
        }
    }

    /// <summary>Lets go of an asset's entry, which is freed once no other asset shares it.</summary>
    public static void ClearCache(int fontAssetInstanceId)
    {
        lock (fontCacheLock)
        {
            if (!instanceIdToFontHash.TryGetValue(fontAssetInstanceId, out var hash))
            {
                return;
            }

            // The id has to go first, or the search below would find this asset's own mapping and
            // the entry would never be freed.
            instanceIdToFontHash.Remove(fontAssetInstanceId);
            if (!IsHashInUse(hash) && fontCache.TryGetValue(hash, out var entry))
            {
                entry.Dispose();
                fontCache.Remove(hash);
            }
        }
    }

    /// <summary>
    /// This also frees entries that no asset id leads to. An hbFont taken from any entry before
    /// this call must not be used after it.
    /// </summary>
    public static void ClearAllCaches()
    {
        lock (fontCacheLock)
        {
            foreach (var (_, entry) in fontCache)
            {
                entry.Dispose();
            }

            fontCache.Clear();
            instanceIdToFontHash.Clear();
        }
    }

    /// <summary>
    /// The caller must hold fontCacheLock, since this walks the whole map.
    /// </summary>
    private static bool IsHashInUse(int hash)
    {
        foreach (var (_, mapped) in instanceIdToFontHash)
        {
            if (mapped == hash)
            {
                return true;
            }
        }

        return false;
    }
}
