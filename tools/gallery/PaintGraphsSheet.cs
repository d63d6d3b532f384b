/*
 * Draws the colour glyphs of a test font onto one sheet and checks that 200 of them came out.
 * FindFont looks for the font on disk, and without it the sheet is skipped with a message instead
 * of failing. ToPicture then turns the Skia bitmap into the gallery's own kind of picture.
 */
using SkiaSharp;

namespace Brightmoor.Tools;

/// <summary>The colour glyphs of the test font in the reference data beside the clone, each drawn from its paint graph.</summary>
internal sealed class PaintGraphsSheet : GallerySheet
{
    private const string FontFile = "shared/fonts/test_glyphs-glyf_colr_1.ttf";
    private const int GlyphCount = 200;

    protected override void DrawSheets()
    {
        if (FindFont() is not { } path)
        {
            Console.WriteLine($"Skipped {Name}: it needs ../{FontFile}, from the reference data beside the clone.");
            return;
        }

        using var sheet = ColorGlyphSheet.Draw(File.ReadAllBytes(path), out var count);
        Expect(sheet != null && count == GlyphCount, $"{GlyphCount} colour glyphs, but drew {count}");
        Keep(ToPicture(sheet), "test-font");
    }

    private static string? FindFont()
    {
        // Starts in the program's own folder and climbs until Parent is null at the root, so the
        // nearest copy wins.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var path = Path.Combine(folder.FullName, FontFile);
            if (File.Exists(path))
            {
                return path;
            }
        }

        return null;
    }

    private static Picture ToPicture(SKBitmap bitmap)
    {
        var picture = new Picture(bitmap.Width, bitmap.Height);
        // One flat index serves both sides, so both must keep the same row order; alpha is
        // dropped.
        foreach (var (index, pixel) in bitmap.Pixels.Index())
        {
            picture.Pixels[index] = new Color32(pixel.Red, pixel.Green, pixel.Blue);
        }

        return picture;
    }
}
