using System.Diagnostics.CodeAnalysis;

namespace Penrow;

/// <summary>
/// Draws a colour glyph by replaying its COLR version 1 paint graph on the rasteriser. It is for one thread at a time.
/// </summary>
/// <remarks>
/// It draws straight onto one image, with no layers for compositing, and ignores skews, extend modes, a linear
/// gradient's third point, a radial one's start radius and a sweep's end angle. The foreground colour is black.
/// </remarks>
public sealed partial class COLRv1Renderer : IDisposable
{
    /// <summary>The side of an emoji page, which no glyph's image may exceed.</summary>
    internal const int MaxImageSide = 2048;

    private const float FIXED_26_6_DIVISOR = 64;

    private readonly bool ownsFace;
    private readonly nint paletteColors;
    private readonly int numPaletteEntries;
    private nint face;
    private nint blCtx;

    public COLRv1Renderer(byte[] fontData, int faceIndex = 0)
        : this(LoadFace(fontData, faceIndex)) => ownsFace = true;

    /// <summary>Borrows a face, which must outlive the renderer.</summary>
    public COLRv1Renderer(nint face)
    {
        this.face = face;
        if (FT.GetPaletteData(face, out var palettes))
        {
            numPaletteEntries = palettes.num_palette_entries;
            FT.SelectPalette(face, 0, out paletteColors);
        }
    }

    public bool HasCOLRv1(uint glyphIndex) => FT.HasColorGlyphPaint(face, glyphIndex);

    /// <summary>The pixels are premultiplied, top row first, and the caller returns them to the byte pool.</summary>
    public bool TryRenderGlyph(
        uint glyphIndex,
        int pixelSize,
        [NotNullWhen(true)] out byte[]? rgbaPixels,
        out int width,
        out int height,
        out float bearingX,
        out float bearingY
    )
    {
        (rgbaPixels, width, height, bearingX, bearingY) = (null, 0, 0, 0, 0);
        FT.SetPixelSize(face, pixelSize);
        if (!FT.GetColorGlyphPaint(face, glyphIndex, rootTransform: true, out var root))
        {
            return false;
        }

        var box = MeasureImage(glyphIndex, pixelSize);
        rgbaPixels = Math.Max(box.Width, box.Height) <= MaxImageSide ? RenderImage(root, box) : null;
        if (rgbaPixels == null)
        {
            return false;
        }

        (width, height, bearingX, bearingY) = (box.Width, box.Height, box.Left, box.Top);
        return true;
    }

    public void Dispose()
    {
        if (ownsFace && face != 0)
        {
            FT.UnloadFace(face);
            face = 0;
        }
    }

    private static nint LoadFace(byte[]? fontData, int faceIndex)
    {
        if (fontData is not { Length: > 0 })
        {
            throw new ArgumentNullException(nameof(fontData));
        }

        var face = FT.LoadFace(fontData, faceIndex);
        return face != 0 ? face : throw new InvalidOperationException("Failed to create FreeType face for COLRv1");
    }

    private static unsafe byte[]? ReadPixels(nint image, int width, int height)
    {
        var source = (byte*)BL.ImageGetData(image, out var stride);
        if (source == null)
        {
            return null;
        }

        var rowLength = width * 4;
        var pixels = LettraArrayPool<byte>.Rent(rowLength * height);
        for (var y = 0; y < height; y++)
        {
            PixelRows.CopySwappingRedAndBlue(new(source + (y * stride), rowLength), pixels.AsSpan(y * rowLength));
        }

        return pixels;
    }

    /// <summary>The glyph's clip box, or else one em above the baseline.</summary>
    private ImageBox MeasureImage(uint glyphIndex, int pixelSize)
    {
        if (!FT.GetColorGlyphClipBox(face, glyphIndex, out var clip))
        {
            return new ImageBox(Left: 0, Bottom: 0, Top: pixelSize, pixelSize, pixelSize);
        }

        var left = clip.bottom_left_x / FIXED_26_6_DIVISOR;
        var bottom = clip.bottom_left_y / FIXED_26_6_DIVISOR;
        var right = clip.top_right_x / FIXED_26_6_DIVISOR;
        var top = clip.top_right_y / FIXED_26_6_DIVISOR;
        return new ImageBox(left, bottom, top, Side(right - left), Side(top - bottom));

        int Side(float length) => length > 0 ? (int)MathF.Ceiling(length) : pixelSize;
    }

    private byte[]? RenderImage(FT.FT_OpaquePaint root, ImageBox box)
    {
        var image = BL.ImageCreate(box.Width, box.Height, BL.FORMAT_PRGB32);
        if (image == 0)
        {
            return null;
        }

        try
        {
            blCtx = BL.ContextCreate(image);
            BeginImage(box);
            RenderGraph(root);
            BL.ContextEnd(blCtx);
            return ReadPixels(image, box.Width, box.Height);
        }
        finally
        {
            if (blCtx != 0)
            {
                BL.ContextDestroy(blCtx);
                blCtx = 0;
            }

            BL.ImageDestroy(image);
        }
    }

    /// <summary>Clears the image, and puts the origin at the glyph's with y pointing up.</summary>
    private void BeginImage(ImageBox box)
    {
        BL.ContextSetCompOp(blCtx, BL.COMP_OP_SRC_COPY);
        BL.ContextSetFillStyleRgba32(blCtx, 0);
        BL.ContextFillAll(blCtx);
        BL.ContextSetCompOp(blCtx, BL.COMP_OP_SRC_OVER);

        BL.ContextTranslate(blCtx, 0, box.Height);
        BL.ContextScale(blCtx, 1, -1);
        BL.ContextTranslate(blCtx, -box.Left, -box.Bottom);
    }

    /// <summary>Where a glyph's image lies, in pixels from the glyph's origin.</summary>
    private readonly record struct ImageBox(float Left, float Bottom, float Top, int Width, int Height);
}
