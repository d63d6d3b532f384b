using SkiaSharp;

namespace Brightmoor.Content;

/// <summary>White shapes, drawn into the cells of shared textures so that a whole screen takes few draw calls.</summary>
public static class SpriteAtlas
{
    /// <summary>In pixels. A drawing keeps clear of its cell's edges, where smaller mip levels blur into the next.</summary>
    public const int CellSize = 128;

    /// <summary>How many cells a page holds across and up, for a shader that finds its place inside a cell.</summary>
    public static Vector2 Cells => new(Columns, Rows);

    private const int Columns = 16;
    private const int Rows = 8;

    private static readonly Lock Gate = new();
    private static Texture? page;
    private static int cellsUsed;

    /// <summary>
    /// Draws into a new cell, with Y down. Only the alpha of what is drawn counts. A drawing that must be whole up to its
    /// sprite's edge gives a <paramref name="rim"/>: the sprite leaves out that much of its cell, and the drawing keeps
    /// clear of the cell's edge all the same, so that no neighbour reads it across the seam.
    /// </summary>
    public static Sprite Draw(
        string name,
        Action<SKCanvas> draw,
        float border = 0f,
        bool isHollow = false,
        float rim = 0f
    )
    {
        using var bitmap = new SKBitmap(new SKImageInfo(CellSize, CellSize, SKColorType.Alpha8));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            draw(canvas);
        }

        var (texture, cell) = Store(bitmap.GetPixelSpan());
        return new Sprite(texture, new Rect(cell.Min + new Vector2(rim), cell.Size - new Vector2(rim * 2f)))
        {
            Name = name,
            Border = border,
            IsHollow = isHollow,
        };
    }

    internal static SKPaint Brush(float alpha = 1f) =>
        new() { IsAntialias = true, ColorF = new SKColorF(1f, 1f, 1f, alpha) };

    internal static SKPaint Pen(float width)
    {
        var pen = Brush();
        (pen.IsStroke, pen.StrokeWidth, pen.StrokeCap, pen.StrokeJoin) = (
            true,
            width,
            SKStrokeCap.Round,
            SKStrokeJoin.Round
        );
        return pen;
    }

    private static (Texture Page, Rect Cell) Store(ReadOnlySpan<byte> topDown)
    {
        lock (Gate)
        {
            var (row, column) = Math.DivRem(cellsUsed++ % (Columns * Rows), Columns);
            page = page == null || (row, column) == (0, 0) ? NewPage() : page;
            var pixels = page.EditRows<byte>(row * CellSize, CellSize);
            for (var line = 0; line < CellSize; line++)
            {
                topDown
                    .Slice((CellSize - 1 - line) * CellSize, CellSize)
                    .CopyTo(pixels[(line * page.Width + column * CellSize)..]);
            }

            return (page, new Rect(column * CellSize, row * CellSize, CellSize, CellSize));
        }
    }

    private static Texture NewPage() =>
        new(Columns * CellSize, Rows * CellSize, TextureFormat.Alpha, mipmaps: true)
        {
            Name = "Screen sprites",
            Filter = TextureFilter.SmoothAcrossMips,
            Wrap = TextureWrap.Clamp,
            KeepsFullDetail = true,
        };
}
