using System.Buffers;
using System.Runtime.InteropServices;

namespace Penrow;

public static unsafe partial class FT
{
    // Odd, so that each pixel's centre is a sample's centre and straight stems come out exact.
    private const int Supersampling = 5;

    // Sides in pixels. Larger glyphs are smooth enough at one sample a pixel; the largest come only from broken fonts.
    private const int LargestSupersampledSide = 512;
    private const int LargestFieldSide = 4096;

    /// <summary>Sets the spread of FreeType's own <see cref="RENDER_MODE_SDF"/>; it must lie from 2 to 32.</summary>
    public static bool SetSdfSpread(int spread)
    {
        lock (libraryLock)
        {
            return initialized
                && FT_Property_Set(library, "sdf", "spread", spread) == Ok
                && FT_Property_Set(library, "bsdf", "spread", spread) == Ok;
        }
    }

    /// <summary>
    /// The unhinted glyph's signed distance field at the face's pixel size, bottom row first. A glyph without ink
    /// succeeds with no buffer; any other buffer must go to <see cref="FreeSdfBuffer"/>.
    /// </summary>
    public static bool RenderSdfGlyph(nint face, uint glyphIndex, int loadFlags, int spread, out SdfGlyphResult result)
    {
        result = default;
        if (spread < 1 || !LoadGlyph(face, glyphIndex, loadFlags | LOAD_NO_HINTING) || !HasOutline(face))
        {
            return false;
        }

        var metrics = GetGlyphMetrics(face);
        result.metricWidth = metrics.width;
        result.metricHeight = metrics.height;
        result.metricBearingX = metrics.bearingX;
        result.metricBearingY = metrics.bearingY;
        result.metricAdvanceX = metrics.advanceX;
        result.success = RenderField(&Slot(face)->outline, spread, ref result);
        return result.success;
    }

    public static void FreeSdfBuffer(nint buffer) => NativeMemory.Free((void*)buffer);

    private static bool RenderField(OutlineRecord* outline, int spread, ref SdfGlyphResult result)
    {
        if (FT_Outline_Get_BBox(outline, out var ink) != Ok)
        {
            return false;
        }

        if (ink.max.x.Value <= ink.min.x.Value || ink.max.y.Value <= ink.min.y.Value)
        {
            return true;
        }

        long left = ink.min.x.Value >> 6;
        long bottom = ink.min.y.Value >> 6;
        var width = ((ink.max.x.Value + 63L) >> 6) - left;
        var height = ((ink.max.y.Value + 63L) >> 6) - bottom;
        var side = Math.Max(width, height);
        if (side + (2L * spread) > LargestFieldSide)
        {
            return false;
        }

        result.bmpWidth = result.bmpPitch = (int)width + (2 * spread);
        result.bmpHeight = (int)height + (2 * spread);
        result.bitmapLeft = (int)left - spread;
        result.bitmapTop = (int)(bottom + height) + spread;

        var samples = side <= LargestSupersampledSide ? Supersampling : 1;
        FT_Outline_Translate(outline, new((nint)(-left * 64)), new((nint)(-bottom * 64)));
        FT_Outline_Transform(outline, MatrixRecord.Scaling(samples));
        result.bmpBuffer = MeasureOutline(outline, new SampleGrid((int)width, (int)height, samples, spread));
        return result.bmpBuffer != 0;
    }

    private static nint MeasureOutline(OutlineRecord* outline, SampleGrid grid)
    {
        var rented = ArrayPool<byte>.Shared.Rent(grid.Columns * grid.Rows);
        try
        {
            var coverage = rented.AsSpan(0, grid.Columns * grid.Rows);
            if (!Rasterise(outline, coverage, grid.Columns, grid.Rows))
            {
                return 0;
            }

            var length = grid.FieldWidth * grid.FieldHeight;
            var field = NativeMemory.Alloc((nuint)length);
            DistanceTransform.Compute(coverage, grid, new Span<byte>(field, length));
            return (nint)field;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(rented);
        }
    }

    private static bool Rasterise(OutlineRecord* outline, Span<byte> coverage, int columns, int rows)
    {
        coverage.Clear();
        fixed (byte* start = coverage)
        {
            // A negative pitch asks for the bottom row first.
            var target = new FT_Bitmap
            {
                rows = (uint)rows,
                width = (uint)columns,
                pitch = -columns,
                buffer = start,
                greyLevels = 256,
                pixelMode = PIXEL_MODE_GRAY,
            };
            return FT_Outline_Get_Bitmap(library, outline, target) == Ok;
        }
    }
}
