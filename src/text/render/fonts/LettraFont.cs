using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Penrow;

/// <summary>
/// One font file, and the glyph atlas that grows from it as text needs glyphs. Its metrics are in design units. Only
/// the main thread changes it, and never while workers read it.
/// </summary>
public partial class LettraFont : Asset, IDisposable
{
    public const int DefaultPointSize = 90;
    public const float DefaultSpreadStrength = 0.25f;
    public const int DefaultAtlasSize = 1024;

    private const int DefaultUnitsPerEm = 1000;
    private const float MinSpreadStrength = 0.1f;
    private const uint HashSeed = 2166136261;
    private const uint HashPrime = 16777619;
    private const int LongestFullyHashedFile = 4096;
    private const int HashSamples = 1024;

    private static readonly ConcurrentDictionary<int, LettraFont> loadedFonts = new();
    private static int lastInstanceId;

    /// <summary>Where the bytes came from, if from a file.</summary>
    public string? sourceFontFilePath;

    protected FaceInfo faceInfo;
    protected int atlasSize = DefaultAtlasSize;
    protected LettraRenderMode atlasRenderMode = LettraRenderMode.SDF;

    private readonly float italicStyle = 30;
    private readonly int cachedInstanceId;
    private byte[]? fontData;
    private int fontDataHash;
    private int unitsPerEm = DefaultUnitsPerEm;
    private float fontScale = 1;
    private float spreadStrength = DefaultSpreadStrength;
    private nint ftFace;

    /// <summary>A font without data, which maps every code point to glyph 0.</summary>
    public LettraFont(string name = "Font")
    {
        Name = CachedName = name;
        cachedInstanceId = Interlocked.Increment(ref lastInstanceId);
        loadedFonts[cachedInstanceId] = this;
    }

    /// <summary>Raised when what was built from the font must be built again.</summary>
    public event Action? Changed;

    public string CachedName { get; }

    public virtual byte[]? FontData => fontData;

    /// <summary>The font's id throughout the package.</summary>
    public virtual int FontDataHash => fontDataHash;

    public virtual bool HasFontData => fontData is { Length: > 0 };

    public bool IsColor => this is EmojiFont;

    /// <summary>The slant of synthetic italics.</summary>
    public float ItalicStyle => italicStyle;

    public FaceInfo FaceInfo
    {
        get => faceInfo;
        set => faceInfo = value;
    }

    public int UnitsPerEm
    {
        get => unitsPerEm;
        set => unitsPerEm = value > 0 ? value : DefaultUnitsPerEm;
    }

    /// <summary>Enlarges this font's glyphs, to match those of the fonts beside it.</summary>
    public float FontScale
    {
        get => fontScale;
        set => fontScale = value > 0 ? value : 1;
    }

    /// <summary>The reach of the distance field, as a share of the sampling size.</summary>
    public float SpreadStrength => spreadStrength;

    private int SamplingSize => faceInfo.pointSize > 0 ? faceInfo.pointSize : DefaultPointSize;

    /// <summary>Design units in one pixel of the atlas.</summary>
    private float MetricsConversion => (float)unitsPerEm / SamplingSize;

    private int FaceIndex => Math.Max(0, faceInfo.faceIndex);

    /// <summary>Null, with an error in the log, when the bytes are not a font.</summary>
    public static LettraFont? CreateFontAsset(
        byte[]? fontBytes,
        int samplingPointSize = DefaultPointSize,
        float spreadStrength = DefaultSpreadStrength,
        LettraRenderMode renderMode = LettraRenderMode.SDF,
        int atlasSize = DefaultAtlasSize
    )
    {
        if (!TryMeasure(fontBytes, samplingPointSize, out var face))
        {
            return null;
        }

        var font = new LettraFont($"{face.familyName} {face.styleName}".Trim())
        {
            atlasSize = atlasSize,
            atlasRenderMode = renderMode,
            spreadStrength = Math.Clamp(spreadStrength, MinSpreadStrength, 1),
        };
        font.SetFontData(fontBytes, face);
        return font;
    }

    /// <summary>FNV-1a over the length and about a thousand of the bytes; 0 for none.</summary>
    public static int ComputeFontDataHash(byte[]? data)
    {
        if (data is not { Length: > 0 })
        {
            return 0;
        }

        var step = data.Length <= LongestFullyHashedFile ? 1 : data.Length / HashSamples;
        var hash = HashSeed;
        for (var i = 0; i < data.Length; i += step)
        {
            hash = (hash ^ data[i]) * HashPrime;
        }

        return (int)((hash ^ (uint)data.Length) * HashPrime);
    }

    /// <summary>Empties every font's atlas, so that all text is built again.</summary>
    public static void ClearRuntimeData()
    {
        foreach (var font in loadedFonts.Values)
        {
            font.ClearDynamicData();
        }

        SharedFontCache.Clear();
    }

    /// <summary>Safe on any thread.</summary>
    public virtual int GetCachedInstanceId() => cachedInstanceId;

    public virtual LettraFontError LoadFontFace() =>
        EnsureFTFace() != 0 ? LettraFontError.Success : LettraFontError.InvalidFile;

    public void InvokeChanged() => Changed?.Invoke();

    /// <summary>Forgets every glyph and page. The next requests fill the atlas afresh.</summary>
    public void ClearDynamicData()
    {
        ClearTables();
        ReleaseResources();
        InvokeChanged();
    }

    /// <summary>Frees the faces and the pages for good.</summary>
    public virtual void Dispose()
    {
        loadedFonts.TryRemove(cachedInstanceId, out _);
        ReleaseResources();
    }

    /// <summary>Whether a stack should ask this font for a code point. Any thread may call it.</summary>
    internal virtual bool IsCandidateFor(uint codepoint) => true;

    private protected static bool TryMeasure([NotNullWhen(true)] byte[]? fontBytes, int pointSize, out FaceInfo info)
    {
        info = default;
        if (fontBytes is not { Length: > 0 })
        {
            Log.Error("LettraFontAsset: Cannot create font asset from null or empty byte array.");
            return false;
        }

        FT.Initialize();
        var face = FT.LoadFace(fontBytes);
        if (face == 0)
        {
            Log.Error("LettraFontAsset: Failed to load font face from byte array.");
            return false;
        }

        info = FaceMeasurer.Measure(face, pointSize);
        FT.UnloadFace(face);
        return true;
    }

    private protected void SetFontData(byte[] fontBytes, FaceInfo face)
    {
        fontData = fontBytes;
        fontDataHash = ComputeFontDataHash(fontBytes);
        UnitsPerEm = Shaper.GetUpemFromFontData(fontBytes);
        faceInfo = face;
        ReadFontAssetDefinition();
    }

    private void ReleaseResources()
    {
        DestroyPages();
        ReleaseFTFace();
        sdfFacePool?.Dispose();
        sdfFacePool = null;
        Shaper.ClearCache(GetCachedInstanceId());
    }

    private nint EnsureFTFace()
    {
        if (ftFace == 0 && FT.Initialize())
        {
            ftFace = FT.LoadFace(fontData, FaceIndex);
        }

        return ftFace;
    }

    private void ReleaseFTFace()
    {
        if (ftFace != 0)
        {
            FT.UnloadFace(ftFace);
            ftFace = 0;
        }
    }
}
