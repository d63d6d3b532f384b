/*
 * Draws a list of items into a grid on one bitmap and hands the pixels to a texture. The static
 * Paint sets up the canvas and typeface, then calls the caller's painter once per item, confined
 * to that item's cell. The drawing methods return the writer so that calls chain, and later shapes
 * cover earlier ones. A writer works only inside that callback, because its canvas and typeface
 * are disposed when Paint returns.
 */
using SkiaSharp;

namespace Brightmoor.Content;

/// <summary>Paints a sheet of signs or posters, one cell at a time, with Y down. Colours are 0xRRGGBB.</summary>
internal sealed class SignWriter
{
    private readonly SKCanvas canvas;
    private readonly SKTypeface typeface;

    private SignWriter(SKCanvas canvas, SKTypeface typeface) => (this.canvas, this.typeface) = (canvas, typeface);

    public static Texture Paint<T>(
        string name,
        Int2 cell,
        int columns,
        IReadOnlyList<T> items,
        Action<SignWriter, T> paint
    )
    {
        // A count that is a multiple of columns gives whole rows: 8 items in 4 columns of cells
        // 128 high make 128 * 8 / 4 = 256.
        var size = new Int2(cell.X * columns, cell.Y * items.Count / columns);
        using var bitmap = new SKBitmap(new SKImageInfo(size.X, size.Y, SKColorType.Rgba8888));
        using var canvas = new SKCanvas(bitmap);
        using var data = SKData.CreateCopy(Fonts.ReadEmbedded(Fonts.SemiBoldFile));
        using var typeface = SKTypeface.FromData(data);
        var writer = new SignWriter(canvas, typeface);
        for (var index = 0; index < items.Count; index++)
        {
            // A texture's rows run from the bottom up.
            var (row, column) = Math.DivRem(index, columns);
            canvas.Save();
            // The origin goes to the cell's far edge and the flip counts back from it: with cells
            // 100 high, in row 1, Y 0 lands on bitmap row 200 and Y 100 on row 100.
            canvas.Translate(column * cell.X, (row + 1) * cell.Y);
            canvas.Scale(1f, -1f);
            // Set after the move and flip, so it is in cell coordinates. Without it, Fill would
            // cover the whole sheet.
            canvas.ClipRect(SKRect.Create(cell.X, cell.Y));
            paint(writer, items[index]);
            canvas.Restore();
        }

        return new Texture(size.X, size.Y, mipmaps: true) { Name = name }.SetPixels<byte>(bitmap.GetPixelSpan());
    }

    public SignWriter Fill(uint color) => Paint(color, canvas.DrawPaint);

    public SignWriter Disc(uint color, float x, float y, float radius) =>
        Paint(color, brush => canvas.DrawCircle(x, y, radius, brush));

    public SignWriter Bar(uint color, float x, float y, float width, float height, float radius = 0f) =>
        Paint(color, brush => canvas.DrawRoundRect(x, y, width, height, radius, radius, brush));

    /// <summary>One line of lettering on a baseline, from a point or centred on it.</summary>
    public SignWriter Words(uint color, string text, float x, float baseline, float size, bool isCentred = false)
    {
        using var font = new SKFont(typeface, size);
        var alignment = isCentred ? SKTextAlign.Center : SKTextAlign.Left;
        return Paint(color, brush => canvas.DrawText(text, x, baseline, alignment, font, brush));
    }

    private SignWriter Paint(uint color, Action<SKPaint> draw)
    {
        // The top byte is forced to 255, so a plain 0xRRGGBB value comes out opaque.
        using var brush = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF000000 | color) };
        draw(brush);
        return this;
    }
}
