namespace Penrow;

/// <summary>
/// Remembers on each thread which font was chosen for a code point, so that the fallback search runs once for each
/// code point and main font. It is direct-mapped: a slot that was replaced or has gone stale is a miss.
/// </summary>
public static class SharedFontCache
{
    private const int CacheSize = 16384;
    private const int CacheMask = CacheSize - 1;

    [ThreadStatic]
    private static FontCacheEntry[]? cache;
    private static int fontStateVersion;

    public static bool TryGet(int codepoint, int preferredFontId, out int resultFontId)
    {
        var entry = SlotOf(codepoint);
        var hit =
            entry.codepoint == codepoint
            && entry.preferredFontId == preferredFontId
            && entry.version == Volatile.Read(ref fontStateVersion);
        resultFontId = hit ? entry.resultFontId : -1;
        return hit;
    }

    public static void Set(int codepoint, int preferredFontId, int resultFontId) =>
        SlotOf(codepoint) = new(codepoint, preferredFontId, resultFontId, Volatile.Read(ref fontStateVersion));

    /// <summary>Makes every thread's answers stale.</summary>
    public static void InvalidateAll() => Interlocked.Increment(ref fontStateVersion);

    /// <summary>Forgets the calling thread's answers.</summary>
    public static void Clear() => cache.AsSpan().Clear();

    private static ref FontCacheEntry SlotOf(int codepoint) =>
        ref (cache ??= new FontCacheEntry[CacheSize])[codepoint & CacheMask];

    private readonly record struct FontCacheEntry(int codepoint, int preferredFontId, int resultFontId, int version);
}
