namespace Penrow;

/// <summary>The metrics of a font's face, in design units, with y pointing up from the baseline.</summary>
public struct FaceInfo
{
    /// <summary>Within a collection file.</summary>
    public int faceIndex;
    public string? familyName;
    public string? styleName;

    /// <summary>The pixels per em at which glyphs are rasterised.</summary>
    public int pointSize;
    public int unitsPerEm;
    public int lineHeight;
    public int ascentLine;
    public int capLine;

    /// <summary>The height of a small x.</summary>
    public int meanLine;
    public int descentLine;
    public int superscriptOffset;
    public int superscriptSize;
    public int subscriptOffset;
    public int subscriptSize;
    public int underlineOffset;
    public int underlineThickness;
    public int strikethroughOffset;
    public int strikethroughThickness;
    public int tabWidth;
}
