/*
 * Wraps FreeType for loading fonts from memory and reading their metrics, bitmap strikes and
 * tables. Initialize must succeed before LoadFace, which pins the font bytes and hands out the
 * address of the native face as the handle. The queries test that handle with IsUsable, then read
 * the face record directly or call the library. Starting up, loading, unloading and shutting down
 * share libraryLock, but the queries take no lock, so a caller must keep a face loaded until its
 * queries have returned.
 */
using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Penrow;

/// <summary>
/// The binding to FreeType. It owns the process's one library handle, and answers a default instead of calling the
/// library without a face. A face may be used on any thread, but on one at a time.
/// </summary>
public static unsafe partial class FT
{
    public const string LibraryName = "freetype";

    /// <summary>
    /// These are bits of FreeType's face_flags, to be tested with &amp; against FaceInfo.faceFlags,
    /// so the values must stay equal to the library's.
    /// </summary>
    public const long FACE_FLAG_SCALABLE = 1;
    public const long FACE_FLAG_FIXED_SIZES = 2;
    public const long FACE_FLAG_FIXED_WIDTH = 4;
    public const long FACE_FLAG_SFNT = 8;
    public const long FACE_FLAG_HORIZONTAL = 16;
    public const long FACE_FLAG_VERTICAL = 32;
    public const long FACE_FLAG_KERNING = 64;
    public const long FACE_FLAG_GLYPH_NAMES = 512;
    public const long FACE_FLAG_COLOR = 16384;
    public const long FACE_FLAG_SVG = 65536;
    public const long FACE_FLAG_SBIX = 131072;

    private const int Ok = 0;
    /// <summary>
    /// Reported by SelectFixedSizeWithError when FreeType was not called at all. It differs from
    /// Ok, so SelectFixedSize then answers false.
    /// </summary>
    private const int NotCalled = -1;
    /// <summary>
    /// Replaces a units-per-em of 0, which a face with only bitmaps can report, so that a scale can
    /// be divided by it.
    /// </summary>
    private const int DefaultUnitsPerEm = 1000;
    /// <summary>
    /// The index of OS/2 in FreeType's FT_Sfnt_Tag enumeration, not a four-letter tag such as
    /// LoadTable takes.
    /// </summary>
    private const int Os2Table = 2;

    // FreeType links every face into its library, so making and freeing them must not overlap.
    private static readonly Lock libraryLock = new();
    /// <summary>
    /// Keyed by face. FreeType reads the bytes in place, so each pin must keep its array from being
    /// moved or collected for as long as the face lives.
    /// </summary>
    private static readonly ConcurrentDictionary<nint, GCHandle> pinnedFontData = new();
    /// <summary>
    /// Written only under libraryLock but also read outside it, hence volatile.
    /// </summary>
    private static volatile bool initialized;
    private static nint library;

    public static bool IsInitialized => initialized;

    /// <summary>Called once at start-up, before the first scene.</summary>
    public static void AutoInitialize() => Initialize();

    /// <summary>
    /// May be called again: once initialised, the || skips FT_Init_FreeType, so the live handle is
    /// not overwritten. After a failure or a Shutdown the flag is false, and the next call tries
    /// anew.
    /// </summary>
    public static bool Initialize()
    {
        lock (libraryLock)
        {
            initialized = initialized || FT_Init_FreeType(out library) == Ok;
            return initialized;
        }
    }

    /// <summary>Frees the library and, with it, every face that is still loaded.</summary>
    public static void Shutdown()
    {
        lock (libraryLock)
        {
            if (!initialized)
            {
                return;
            }

            // Cleared before the library goes, so that queries starting from here on answer their
            // defaults.
            initialized = false;
            _ = FT_Done_FreeType(library);
            library = 0;
            // The pins go last, because FreeType may still use the font bytes while it closes the
            // faces.
            foreach (var pin in pinnedFontData.Values)
            {
                pin.Free();
            }

            pinnedFontData.Clear();
        }
    }

    /// <summary>A face that reads the bytes in place until it is unloaded, or 0.</summary>
    public static nint LoadFace(byte[]? fontData, int faceIndex = 0)
    {
        if (fontData is not { Length: > 0 } || !initialized)
        {
            return 0;
        }

        // Pinned before the call, since FreeType needs an address that stays valid after it
        // returns.
        var pin = GCHandle.Alloc(fontData, GCHandleType.Pinned);
        lock (libraryLock)
        {
            var bytes = pin.AddrOfPinnedObject();
            if (FT_New_Memory_Face(library, bytes, new(fontData.Length), new(faceIndex), out var face) != Ok)
            {
                // No face came of it, so nothing else would ever release this pin.
                pin.Free();
                return 0;
            }

            pinnedFontData[face] = pin;
            return face;
        }
    }

    /// <summary>
    /// After Shutdown this only logs: FT_Done_FreeType has already freed the face, and freeing it
    /// twice would corrupt memory.
    /// </summary>
    public static void UnloadFace(nint face)
    {
        if (!initialized)
        {
            Log.Warning($"[FT] UnloadFace skipped - not initialized! face={face}");
            return;
        }

        if (face == 0)
        {
            Log.Warning("[FT] UnloadFace skipped - face is zero");
            return;
        }

        lock (libraryLock)
        {
            // The face is closed before its bytes are unpinned, as in Shutdown.
            _ = FT_Done_Face(face);
            if (pinnedFontData.TryRemove(face, out var pin))
            {
                pin.Free();
            }
        }
    }

    /// <summary>
    /// Copies the numbers out of the native record. An unusable face gives the default value,
    /// without the fallback for unitsPerEm.
    /// </summary>
    public static FaceInfo GetFaceInfo(nint face)
    {
        if (!IsUsable(face))
        {
            return default;
        }

        var record = Record(face);
        return new FaceInfo
        {
            numFaces = (int)record->faceCount.Value,
            faceIndex = (int)record->faceIndex.Value,
            faceFlags = record->faceFlags.Value,
            numGlyphs = (int)record->glyphCount.Value,
            unitsPerEm = record->unitsPerEm > 0 ? record->unitsPerEm : DefaultUnitsPerEm,
            numFixedSizes = record->strikeCount,
            ascender = record->ascender,
            descender = record->descender,
            height = record->height,
        };
    }

    /// <summary>
    /// Takes the names and the underline from the face record and the other metrics from the OS/2
    /// table. The names are copied into managed strings, or are null where the face has none.
    /// </summary>
    public static ExtendedFaceInfo GetExtendedFaceInfo(nint face)
    {
        if (!IsUsable(face))
        {
            return default;
        }

        var record = Record(face);
        var table = (Os2Record*)FT_Get_Sfnt_Table(face, Os2Table);
        // Without an OS/2 table the zeroed record makes these metrics 0, and hasOS2 tells that
        // from a real 0.
        var os2 = table == null ? default : *table;
        return new ExtendedFaceInfo
        {
            familyName = Marshal.PtrToStringUTF8(record->familyName),
            styleName = Marshal.PtrToStringUTF8(record->styleName),
            capHeight = os2.capHeight,
            xHeight = os2.xHeight,
            superscriptYOffset = os2.superscript.yOffset,
            superscriptYSize = os2.superscript.ySize,
            subscriptYOffset = os2.subscript.yOffset,
            subscriptYSize = os2.subscript.ySize,
            strikeoutPosition = os2.strikeoutPosition,
            strikeoutSize = os2.strikeoutSize,
            underlinePosition = record->underlinePosition,
            underlineThickness = record->underlineThickness,
            hasOS2 = table != null,
        };
    }

    /// <summary>The pixels per em of one bitmap strike, or 0.</summary>
    public static int GetFixedSize(nint face, int strikeIndex) =>
        IsUsable(face) && (uint)strikeIndex < Record(face)->strikeCount
            ? RoundToPixels(Record(face)->strikes[strikeIndex].pixelsPerEm.y)
            : 0;

    /// <summary>
    /// Entries are in strike order, so an index into the result can be passed to SelectFixedSize.
    /// An unusable face or one without strikes gives an empty array.
    /// </summary>
    public static int[] GetAllFixedSizes(nint face)
    {
        var sizes = new int[Math.Max(0, GetFaceInfo(face).numFixedSizes)];
        for (var strike = 0; strike < sizes.Length; strike++)
        {
            sizes[strike] = GetFixedSize(face, strike);
        }

        return sizes;
    }

    /// <summary>
    /// A negative size is refused before the cast, which would turn -1 into 4294967295.
    /// </summary>
    public static bool SetPixelSize(nint face, int size) =>
        IsUsable(face) && size >= 0 && FT_Set_Pixel_Sizes(face, (uint)size, (uint)size) == Ok;

    public static bool SelectFixedSize(nint face, int strikeIndex) => SelectFixedSizeWithError(face, strikeIndex) == Ok;

    /// <summary>
    /// The index is not checked here; FreeType's own error code comes back for one out of range.
    /// </summary>
    public static int SelectFixedSizeWithError(nint face, int strikeIndex) =>
        IsUsable(face) ? FT_Select_Size(face, strikeIndex) : NotCalled;

    /// <summary>The four-letter image type ("png ", "jpg ") of the first glyph image in the first sbix strike.</summary>
    public static bool GetSbixGraphicType(nint face, out string? graphicType, out int strikeCount)
    {
        graphicType = null;
        strikeCount = 0;
        // An unusable face continues with an empty table, from which TryReadGraphicType reads 0
        // strikes and answers false.
        var table = IsUsable(face) ? LoadTable(face, SbixTable.Tag) : [];
        return SbixTable.TryReadGraphicType(table, GetFaceInfo(face).numGlyphs, out graphicType, out strikeCount);
    }

    /// <summary>
    /// Tests only for 0 and for a running library; it cannot recognise a face that was unloaded, so
    /// callers must drop such handles.
    /// </summary>
    private static bool IsUsable(nint face) => face != 0 && initialized;

    /// <summary>
    /// The handle is the record's address, so the layout of FT_FaceRec must match the native one.
    /// </summary>
    private static FT_FaceRec* Record(nint face) => (FT_FaceRec*)face;

    /// <summary>
    /// Adds half a pixel, 32/64, before dropping the fraction: 800 (12.5 pixels) gives 832 &gt;&gt;
    /// 6 = 13, and 790 gives 822 &gt;&gt; 6 = 12.
    /// </summary>
    private static int RoundToPixels(CLong sixtyFourths) => (int)((sixtyFourths.Value + 32) >> 6);

    /// <summary>
    /// Given a null buffer and a length of 0, FreeType only writes the table's size into length. A
    /// missing table is an error and counts as 0.
    /// </summary>
    private static int TableLength(nint face, uint tag)
    {
        var length = default(CULong);
        return FT_Load_Sfnt_Table(face, new(tag), default, null, ref length) == Ok ? (int)length.Value : 0;
    }

    private static byte[] LoadTable(nint face, uint tag)
    {
        var table = new byte[TableLength(face, tag)];
        var length = new CULong((uint)table.Length);
        // For an empty array, fixed yields a null pointer, so this call only asks for the size
        // again and the result is empty either way.
        fixed (byte* start = table)
        {
            return FT_Load_Sfnt_Table(face, new(tag), default, start, ref length) == Ok ? table : [];
        }
    }
}
