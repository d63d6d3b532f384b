/*
 * Gathers pictures with their captions, then composes them into one picture, row by row in the
 * order they were added. Each is scaled to the cell's width in its own proportions, and the
 * tallest sets the height of all rows.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Brightmoor.Tools;

/// <summary>Lays pictures out in a grid, each over its caption.</summary>
internal sealed class ContactSheet(int columns, int cellWidth)
{
    private const int Gap = 6;
    private const int CaptionHeight = 22;
    private const float CaptionSize = 14f;

    private static readonly SKColor Paper = new(0x1B, 0x1E, 0x29);
    private static readonly SKColor CaptionColor = new(0xF4, 0xEC, 0xDC);

    private readonly List<(Picture Picture, string Caption)> cells = [];

    public ContactSheet Add(Picture picture, string caption)
    {
        cells.Add((picture, caption));
        return this;
    }

    public Picture Compose()
    {
        // Needs at least one cell, since Max throws on an empty list.
        var cellHeight = cells.Max(cell => HeightOf(cell.Picture));
        var pitch = new Int2(cellWidth + Gap, cellHeight + CaptionHeight + Gap);
        var rows = (cells.Count + columns - 1) / columns;
        // A pitch holds one gap, so the extra one closes the far edge: two cells 240 wide give 2 *
        // 246 + 6 = 498.
        var sheet = new Picture(Math.Min(columns, cells.Count) * pitch.X + Gap, rows * pitch.Y + Gap);

        using var bitmap = new SKBitmap(sheet.Width, sheet.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Paper);
        foreach (var (index, (picture, caption)) in cells.Index())
        {
            var corner = new SKPoint(Gap + index % columns * pitch.X, Gap + index / columns * pitch.Y);
            DrawCell(canvas, picture, caption, SKRect.Create(corner, new SKSize(cellWidth, HeightOf(picture))));
        }

        // The copy relies on Color32 having the bitmap's four-byte layout. The opaque paper keeps
        // premultiplied and plain colours equal.
        MemoryMarshal.Cast<byte, Color32>(bitmap.GetPixelSpan()).CopyTo(sheet.Pixels);
        return sheet;
    }

    private static void DrawCell(SKCanvas canvas, Picture picture, string caption, SKRect area)
    {
        using var image = picture.ToImage();
        using var font = new SKFont(SKTypeface.Default, CaptionSize);
        using var ink = new SKPaint { Color = CaptionColor, IsAntialias = true };
        canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        canvas.DrawText(caption, area.Left + 2f, area.Bottom + CaptionSize + 2f, SKTextAlign.Left, font, ink);
    }

    /// <summary>
    /// Multiplies before it divides, as these are integers: 832 by 360 in a cell of 416 gives 180,
    /// where 360 / 832 first would give 0.
    /// </summary>
    private int HeightOf(Picture picture) => picture.Height * cellWidth / picture.Width;
}
