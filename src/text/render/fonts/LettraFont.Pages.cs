using System.Runtime.InteropServices;

namespace Penrow;

public partial class LettraFont
{
    /// <summary>The pixels kept free beside and above every packed rectangle.</summary>
    private const int PackingSpacing = 1;

    private readonly List<Texture> atlasTextures = [];
    private readonly List<GlyphRect> usedGlyphRects = [];
    private int shelfX;
    private int shelfY;
    private int shelfHeight;

    /// <summary>The pages. They never move or shrink, and only the last one receives glyphs.</summary>
    public IReadOnlyList<Texture> AtlasTextures => atlasTextures;

    public Texture? AtlasTexture => atlasTextures.Count > 0 ? atlasTextures[0] : null;

    public int AtlasTexturesDiagCount => atlasTextures.Count;

    /// <summary>The side of a page, in pixels.</summary>
    public int AtlasSize => atlasSize;

    public LettraRenderMode AtlasRenderMode => atlasRenderMode;

    /// <summary>The pixels around a glyph's rectangle that belong to it: the spread of its distance field.</summary>
    public int AtlasPadding =>
        atlasRenderMode == LettraRenderMode.SDF
            ? Math.Max(1, (int)MathF.Round(spreadStrength * faceInfo.pointSize))
            : 1;

    /// <summary>The rectangles on the last page, with their padding.</summary>
    public IReadOnlyList<GlyphRect> UsedGlyphRects => usedGlyphRects;

    protected int LastPage => atlasTextures.Count - 1;

    /// <summary>Finds room on the last page, adding one if need be. It fails only for what no page could hold.</summary>
    protected bool TryReserve(int width, int height, out GlyphRect rect)
    {
        rect = GlyphRect.zero;
        if (Math.Max(width, height) + PackingSpacing > atlasSize)
        {
            return false;
        }

        if (atlasTextures.Count > 0 && TryPackGlyphShelf(width, height, out rect))
        {
            return true;
        }

        CreateNewAtlasTexture();
        return TryPackGlyphShelf(width, height, out rect);
    }

    protected void CreateNewAtlasTexture()
    {
        var format = atlasRenderMode == LettraRenderMode.SDF ? TextureFormat.Alpha : TextureFormat.Color;
        atlasTextures.Add(new Texture(atlasSize, atlasSize, format) { Name = $"{Name} Atlas {atlasTextures.Count}" });
        ResetShelves();
    }

    private bool TryPackGlyphShelf(int width, int height, out GlyphRect rect)
    {
        if (shelfX + width + PackingSpacing > atlasSize)
        {
            shelfY += shelfHeight + PackingSpacing;
            shelfX = 0;
            shelfHeight = 0;
        }

        if (shelfY + height + PackingSpacing > atlasSize)
        {
            rect = GlyphRect.zero;
            return false;
        }

        rect = new GlyphRect(shelfX, shelfY, width, height);
        shelfX += width + PackingSpacing;
        shelfHeight = Math.Max(shelfHeight, height + PackingSpacing);
        usedGlyphRects.Add(rect);
        return true;
    }

    private void CopySdfBitmapToAtlas(byte[] field, GlyphRect rect)
    {
        var rows = atlasTextures[LastPage].EditRows<byte>(rect.y, rect.height);
        for (var row = 0; row < rect.height; row++)
        {
            var source = field.AsSpan(row * rect.width, rect.width);
            var start = (row * atlasSize) + rect.x;
            if (atlasRenderMode == LettraRenderMode.SDF)
            {
                source.CopyTo(rows[start..]);
            }
            else
            {
                CopyAsWhite(source, MemoryMarshal.Cast<byte, Color32>(rows)[start..]);
            }
        }
    }

    /// <summary>A field with a spread of one pixel is as good as coverage, so colour pages take it as alpha.</summary>
    private void CopyAsWhite(ReadOnlySpan<byte> distances, Span<Color32> pixels)
    {
        for (var x = 0; x < distances.Length; x++)
        {
            var solid = distances[x] > byte.MaxValue / 2 ? byte.MaxValue : byte.MinValue;
            pixels[x] = new Color32(255, 255, 255, atlasRenderMode == LettraRenderMode.Mono ? solid : distances[x]);
        }
    }

    private void DestroyPages()
    {
        atlasTextures.ForEach(ObjectUtils.SafeDestroy);
        atlasTextures.Clear();
        ResetShelves();
    }

    private void ResetShelves()
    {
        usedGlyphRects.Clear();
        (shelfX, shelfY, shelfHeight) = (0, 0, 0);
    }
}
