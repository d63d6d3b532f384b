/*
 * Keeps one native font face in static fields and answers questions about it: its format, its
 * glyph indices and the pixels of single glyphs. A successful load must come before sizing or
 * rendering, and replacing or disposing the face also resets the size and strike list remembered
 * for it. A render passes through one chain: the size is set, the glyph is loaded as a bitmap, its
 * pixels are fetched as RGBA, and the metrics are read from the same face. Nothing here takes a
 * lock, so overlapping calls would change the face under each other.
 */
namespace Penrow;

/// <summary>One current face for the whole process, for looking into font files. It is for one thread only.</summary>
public static partial class FreeType
{
    private static nint currentFace;
    /// <summary>
    /// The size the face really has, which for strikes may differ from the one requested; 0 until a
    /// size has been set.
    /// </summary>
    private static int currentPixelSize;
    private static int currentFaceIndex;
    private static int[]? cachedFixedSizes;

    /// <summary>
    /// Read from the face on first use and kept until the face is disposed. An empty array means
    /// that the face is scaled rather than matched to a strike.
    /// </summary>
    private static int[] FixedSizes => cachedFixedSizes ??= FT.GetAllFixedSizes(currentFace);

    public static bool Initialize() => FT.Initialize();

    /// <summary>Replaces the current face. The binding keeps the bytes alive for as long as the face.</summary>
    public static bool LoadFontFromData(byte[]? fontData, int faceIndex = 0)
    {
        if (!Initialize())
        {
            return false;
        }

        // The old face goes before the new bytes are checked, so empty or unreadable data leaves
        // no current face.
        DisposeFace();
        if (fontData is not { Length: > 0 })
        {
            Log.Error("[FreeType] Font data is empty");
            return false;
        }

        currentFace = FT.LoadFace(fontData, faceIndex);
        if (currentFace == 0)
        {
            Log.Error("[FreeType] Failed to load font");
            return false;
        }

        currentFaceIndex = faceIndex;
        return true;
    }

    public static bool LoadFontFromPath(string path, int faceIndex = 0) =>
        LoadFontFromData(FontFile.TryRead(path), faceIndex);

    public static int GetNumFaces(string path) => GetNumFaces(FontFile.TryRead(path));

    public static int GetNumFaces(byte[]? fontData)
    {
        // Opens a temporary face of its own, so counting leaves the current face and its size
        // untouched. Any failure counts as 0.
        var face = Initialize() ? FT.LoadFace(fontData) : 0;
        if (face == 0)
        {
            return 0;
        }

        var count = FT.GetFaceInfo(face).numFaces;
        FT.UnloadFace(face);
        return count;
    }

    public static FaceInfo GetFaceInfo()
    {
        if (currentFace == 0)
        {
            return default;
        }

        var face = FT.GetFaceInfo(currentFace);
        return new FaceInfo
        {
            isValid = true,
            hasColor = face.HasColor,
            hasFixedSizes = face.numFixedSizes > 0,
            hasSVG = face.HasSVG,
            hasSbix = face.HasSbix,
            isScalable = face.IsScalable,
            isSfnt = (face.faceFlags & FT.FACE_FLAG_SFNT) != 0,
            numFixedSizes = face.numFixedSizes,
            availableSizes = FixedSizes,
            unitsPerEm = face.unitsPerEm,
            numGlyphs = face.numGlyphs,
            numFaces = face.numFaces,
            faceIndex = currentFaceIndex,
            familyName = "Unknown",
            styleName = "",
            faceFlags = face.faceFlags,
        };
    }

    /// <summary>
    /// The first matching arm wins, so the narrower patterns must stay above the broader ones. A
    /// face with both hasSbix and hasColor, for example, is reported as SBIX and never reaches the
    /// CBDT or COLR arms.
    /// </summary>
    public static string GetColorFormatDescription(FaceInfo info) =>
        info switch
        {
            { hasSVG: true, hasSbix: true } => "SVG (requires external renderer) + SBIX (Apple PNG bitmaps)",
            { hasSVG: true } => "SVG (requires external renderer)",
            { hasSbix: true } => "SBIX (Apple PNG bitmaps)",
            { hasColor: true, hasFixedSizes: true } => "CBDT/CBLC (Google PNG bitmaps)",
            { hasColor: true } => "COLR/CPAL (vector layers)",
            { hasFixedSizes: true } => "Bitmap (no color)",
            _ => "Outline only (no color)",
        };

    public static uint GetGlyphIndex(uint codepoint) => FT.GetCharIndex(currentFace, codepoint);

    public static bool HasGlyph(uint codepoint) => GetGlyphIndex(codepoint) != 0;

    /// <summary>A face with bitmap strikes takes the nearest one.</summary>
    public static bool SetPixelSize(int size)
    {
        if (currentFace == 0)
        {
            return false;
        }

        return size == currentPixelSize || (FixedSizes.Length > 0 ? SelectNearestStrike(size) : ScaleTo(size));
    }

    public static int GetCurrentPixelSize() => currentPixelSize;

    public static nint GetCurrentFacePtr() => currentFace;

    /// <summary>
    /// A code point that the face lacks maps to glyph 0, which is then rendered like any other;
    /// call HasGlyph first to tell the two apart.
    /// </summary>
    public static bool TryRenderCodepoint(uint codepoint, int targetSize, out RenderedGlyph result) =>
        TryRenderGlyph(GetGlyphIndex(codepoint), targetSize, out result);

    public static bool TryRenderGlyph(uint glyphIndex, int targetSize, out RenderedGlyph result) =>
        TryRenderGlyph(glyphIndex, targetSize, out result, out _);

    /// <summary>The glyph's pixels are this thread's scratch array, valid until its next render.</summary>
    public static bool TryRenderGlyph(uint glyphIndex, int targetSize, out RenderedGlyph result, out string failReason)
    {
        result = default;
        failReason = LoadBitmap(glyphIndex, targetSize);
        if (failReason.Length > 0)
        {
            return false;
        }

        if (FT.GetBitmapRGBA(currentFace, out _) is not { } pixels)
        {
            failReason = "Failed to get bitmap data";
            return false;
        }

        // The metrics come from the glyph still loaded in the face, so this must run before
        // another glyph is loaded.
        result = BitmapGlyphs.Describe(currentFace, pixels);
        return true;
    }

    public static void DisposeFace()
    {
        if (currentFace != 0)
        {
            FT.UnloadFace(currentFace);
        }

        currentFace = 0;
        // Were the old size kept, SetPixelSize could take the next face as already sized and skip
        // the native call.
        currentPixelSize = 0;
        currentFaceIndex = 0;
        cachedFixedSizes = null;
    }

    public static void Dispose() => DisposeFace();

    private static bool SelectNearestStrike(int size)
    {
        // With strikes of 20, 109 and 160, a request for 90 is off by 70, 19 and 70, so 109 is
        // selected and remembered. Asking for 90 again selects it anew, as 90 is not 109.
        var strike = BitmapGlyphs.NearestStrike(FixedSizes, size);
        if (!FT.SelectFixedSize(currentFace, strike))
        {
            Log.Error("[FreeType] SelectSize failed");
            return false;
        }

        currentPixelSize = FixedSizes[strike];
        return true;
    }

    private static bool ScaleTo(int size)
    {
        if (!FT.SetPixelSize(currentFace, size))
        {
            Log.Error("[FreeType] SetPixelSizes failed");
            return false;
        }

        // Recorded only after success, so a size that failed is tried again on the next request.
        currentPixelSize = size;
        return true;
    }

    /// <summary>Answers why it failed, or an empty text.</summary>
    private static string LoadBitmap(uint glyphIndex, int targetSize)
    {
        if (currentFace == 0)
        {
            return "No face loaded";
        }

        // The size has to be set before the glyph is loaded, because loading renders at the face's
        // current size.
        if (!SetPixelSize(targetSize))
        {
            return "Failed to set pixel size";
        }

        // A glyph without ink, such as a space, ends as Empty and so counts as a failed render.
        return BitmapGlyphs.Load(currentFace, glyphIndex) switch
        {
            BitmapGlyphs.Outcome.LoadFailed => "FT_Load_Glyph failed" + FormatHint(FT.GetFaceInfo(currentFace)),
            BitmapGlyphs.Outcome.RenderFailed => "FT_Render_Glyph failed",
            BitmapGlyphs.Outcome.Empty => "Glyph has zero dimensions",
            _ => "",
        };
    }

    private static string FormatHint(FT.FaceInfo face) =>
        face switch
        {
            { HasSbix: true } => "\n  → SBIX format detected! Ensure WASM build includes libpng.",
            { HasSVG: true } => "\n  → SVG format detected. FreeType needs external SVG renderer.",
            _ => "",
        };
}
