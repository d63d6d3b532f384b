/*
 * Owns the native blob, face and font made over one pinned array, and remembers each glyph and
 * advance it has looked up. The lock covers both lookups, which answer 0 once the entry is
 * disposed.
 */
using System.Runtime.InteropServices;

namespace Penrow;

public sealed partial class Shaper
{
    /// <summary>The HarfBuzz font of one font file, with the answers that it has given. All threads share it.</summary>
    public sealed class FontCacheEntry : IDisposable
    {
        /// <summary>
        /// Shape passes this handle to HarfBuzz without taking cacheLock, so the entry must not be
        /// disposed while any thread is shaping with it.
        /// </summary>
        public readonly nint hbFont;
        public readonly int upem;

        private readonly FastIntDictionary<uint> glyphCache = new();
        private readonly FastIntDictionary<int> advanceCache = new();
        private readonly Lock cacheLock = new();
        private readonly nint hbBlob;
        private readonly nint hbFace;

        // Pinned, not copied: a system's emoji or CJK font runs to tens of megabytes, and can have two entries.
        private GCHandle pinnedData;
        private bool isDisposed;

        public FontCacheEntry(byte[]? fontData)
        {
            pinnedData = GCHandle.Alloc(fontData, GCHandleType.Pinned);
            hbFont = HB.CreateFont(
                0,
                pinnedData.AddrOfPinnedObject(),
                fontData?.Length ?? 0,
                out hbBlob,
                out hbFace,
                out upem
            );
            if (hbFont == 0)
            {
                // After a throw the caller has no object to dispose, so the array would stay
                // pinned if it weren't released here.
                pinnedData.Free();
                throw new InvalidOperationException("[HarfBuzz] Failed to create font");
            }
        }

        public bool IsValid => !isDisposed;

        public bool TryGetGlyph(uint codepoint, out uint glyphIndex)
        {
            glyphIndex = 0;
            lock (cacheLock)
            {
                if (!isDisposed && !glyphCache.TryGetValue((int)codepoint, out glyphIndex))
                {
                    HB.TryGetGlyph(hbFont, codepoint, out glyphIndex);
                    // A missing glyph is stored as 0 too, so HarfBuzz is asked just once for each
                    // code point.
                    glyphCache[(int)codepoint] = glyphIndex;
                }
            }

            return glyphIndex != 0;
        }

        /// <summary>In font units.</summary>
        public int GetGlyphAdvance(uint glyphIndex)
        {
            var advance = 0;
            lock (cacheLock)
            {
                if (!isDisposed && !advanceCache.TryGetValue((int)glyphIndex, out advance))
                {
                    advance = HB.GetGlyphAdvance(hbFont, glyphIndex);
                    advanceCache[(int)glyphIndex] = advance;
                }
            }

            return advance;
        }

        public void Dispose()
        {
            if (!isDisposed)
            {
                isDisposed = true;
                // The native objects read the managed bytes in place, so they must be destroyed
                // before the pin is released.
                HB.DestroyFont(hbFont, hbBlob, hbFace);
                pinnedData.Free();
            }
        }
    }
}
