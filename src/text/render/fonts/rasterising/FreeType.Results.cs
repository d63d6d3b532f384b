namespace Penrow;

public static partial class FreeType
{
    /// <summary>A colour or bitmap glyph. Sizes are in pixels, and y points up from the baseline.</summary>
    public struct RenderedGlyph
    {
        public bool isValid;
        public int width;
        public int height;
        public int bearingX;
        public int bearingY;
        public float advanceX;
        public float advanceY;

        /// <summary>Tightly packed, top row first.</summary>
        public byte[]? rgbaPixels;
        public bool isBGRA;
    }

    /// <summary>What kind of glyphs the current face holds.</summary>
    public struct FaceInfo
    {
        public bool isValid;
        public bool hasColor;
        public bool hasFixedSizes;
        public bool hasSVG;
        public bool hasSbix;
        public bool hasSbixOverlay;
        public bool isScalable;
        public bool isSfnt;
        public int numFixedSizes;
        public int[]? availableSizes;
        public int unitsPerEm;
        public int numGlyphs;
        public int numFaces;
        public int faceIndex;
        public string? familyName;
        public string? styleName;
        public long faceFlags;
    }
}
