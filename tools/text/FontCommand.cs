/*
 * Loads a font as FreeType's current face, prints a FontReport on it and, if a PNG is asked for,
 * draws a sheet of its glyphs. Describe declares the arguments and binds them to Run, whose result
 * is the exit code: 0 for success, and 1 when the font can't be loaded or no glyph can be drawn.
 * Loading must come first, since the report and the choice of sheet read the current face.
 */
using System.CommandLine;
using Penrow;
using SkiaSharp;

namespace Brightmoor.Tools;

/// <summary>`text font FILE [--png OUT]`: what a font file holds, and how its glyphs come out.</summary>
internal static class FontCommand
{
    public static Command Describe()
    {
        var file = new Argument<FileInfo>("FILE") { Description = "A TrueType or OpenType font or collection." };
        var png = new Option<FileInfo?>("--png") { Description = "Draws some of the font's glyphs into this file." };
        var command = new Command("font", "Prints a font's face and colour diagnostics.") { file, png };
        command.SetAction(given =>
            Run(given.GetRequiredValue(file), given.GetValue(png), given.InvocationConfiguration)
        );
        return command;
    }

    private static int Run(FileInfo file, FileInfo? png, InvocationConfiguration console)
    {
        if (!FreeType.LoadFontFromPath(file.FullName))
        {
            console.Error.WriteLine($"{file} {(file.Exists ? "is not a font that can be read" : "does not exist")}.");
            return 1;
        }

        new FontReport(FreeType.GetCurrentFacePtr(), FreeType.GetFaceInfo(), console.Output).Write();
        if (png == null)
        {
            return 0;
        }

        var bytes = File.ReadAllBytes(file.FullName);
        var face = FreeType.GetFaceInfo();
        // A distance field needs outlines, so colour fonts and those with bitmaps only go to the
        // other sheet. Both branches set the same count.
        using var sheet =
            face.hasColor || !face.isScalable
                ? ColorGlyphSheet.Draw(bytes, out var count)
                : DistanceFieldSheet.Draw(bytes, face.numGlyphs, out count);
        if (sheet == null)
        {
            console.Error.WriteLine($"No glyph of {file} could be drawn.");
            return 1;
        }

        Save(sheet, png);
        console.Output.WriteLine($"Drew {count} glyphs into {png}.");
        return 0;
    }

    private static void Save(SKBitmap sheet, FileInfo png)
    {
        // Creates missing parent folders, and leaves existing ones alone. An existing file is
        // overwritten.
        png.Directory?.Create();
        using var stream = png.Create();
        sheet.Encode(stream, SKEncodedImageFormat.Png, quality: 100);
    }
}
