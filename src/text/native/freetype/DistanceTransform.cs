using System.Buffers;
using System.Runtime.CompilerServices;

namespace Penrow;

/// <summary>
/// Turns a coverage bitmap into a signed distance field: one half on the edge, rising to one at a spread inside and
/// falling to zero at a spread outside.
/// </summary>
/// <remarks>
/// The edge is the set of points where a row or a column of samples passes half coverage, so strokes that overlap
/// leave no seam. The distance to that set is exact, and is worked out only at the field's own pixels.
/// </remarks>
internal static class DistanceTransform
{
    private const float HalfCoverage = 127.5f;

    // Most glyphs are rendered in the first frames, before the runtime would get round to optimising these loops.
    private const MethodImplOptions Hot = MethodImplOptions.AggressiveOptimization;

    public static void Compute(ReadOnlySpan<byte> coverage, SampleGrid grid, Span<byte> field)
    {
        var rented = ArrayPool<float>.Shared.Rent(field.Length);
        var squares = rented.AsSpan(0, field.Length);
        squares.Fill(float.PositiveInfinity);

        var x = new Axis(grid.Columns, SampleStride: 1, grid.FieldWidth, PixelStride: 1);
        var y = new Axis(grid.Rows, SampleStride: grid.Columns, grid.FieldHeight, PixelStride: grid.FieldWidth);
        MeasureCrossings(coverage, grid, along: x, across: y, squares);
        MeasureCrossings(coverage, grid, along: y, across: x, squares);
        Encode(coverage, grid, squares, field);
        ArrayPool<float>.Shared.Return(rented);
    }

    /// <summary>Lowers each squared distance to that of the nearest crossing on a line that runs along an axis.</summary>
    [MethodImpl(Hot)]
    private static void MeasureCrossings(
        ReadOnlySpan<byte> coverage,
        SampleGrid grid,
        Axis along,
        Axis across,
        Span<float> squares
    )
    {
        var alongLine = ArrayPool<float>.Shared.Rent(along.Pixels * across.Samples);
        Span<float> crossings = stackalloc float[along.Samples + 1];
        for (var line = 0; line < across.Samples; line++)
        {
            var count = FindCrossings(coverage[(line * across.SampleStride)..], along, crossings);
            var nearest = 0;
            for (var pixel = 0; pixel < along.Pixels; pixel++)
            {
                var position = grid.SampleAt(pixel);
                while (nearest + 1 < count && crossings[nearest] + crossings[nearest + 1] < 2 * position)
                {
                    nearest++;
                }

                var distance = count == 0 ? float.PositiveInfinity : crossings[nearest] - position;
                alongLine[(pixel * across.Samples) + line] = distance * distance;
            }
        }

        for (var pixel = 0; pixel < along.Pixels; pixel++)
        {
            var heights = alongLine.AsSpan(pixel * across.Samples, across.Samples);
            LowerToEnvelope(heights, grid, across, squares[(pixel * along.PixelStride)..]);
        }

        ArrayPool<float>.Shared.Return(alongLine);
    }

    [MethodImpl(Hot)]
    private static int FindCrossings(ReadOnlySpan<byte> line, Axis axis, Span<float> crossings)
    {
        var count = 0;
        var previous = 0;
        for (var sample = 0; sample <= axis.Samples; sample++)
        {
            int current = sample < axis.Samples ? line[sample * axis.SampleStride] : 0;
            if (IsInside(current) != IsInside(previous))
            {
                crossings[count++] = sample - 1 + ((HalfCoverage - previous) / (current - previous));
            }

            previous = current;
        }

        return count;
    }

    /// <summary>Each line casts a parabola across the axis; the lowest at a pixel is its squared distance.</summary>
    [MethodImpl(Hot)]
    private static void LowerToEnvelope(ReadOnlySpan<float> heights, SampleGrid grid, Axis axis, Span<float> squares)
    {
        Span<int> lines = stackalloc int[heights.Length];
        Span<float> starts = stackalloc float[heights.Length];
        var count = BuildEnvelope(heights, lines, starts);
        var lowest = 0;
        for (var pixel = 0; count > 0 && pixel < axis.Pixels; pixel++)
        {
            var position = grid.SampleAt(pixel);
            while (lowest + 1 < count && starts[lowest + 1] < position)
            {
                lowest++;
            }

            float offset = position - lines[lowest];
            ref var square = ref squares[pixel * axis.PixelStride];
            square = float.MinNative(square, (offset * offset) + heights[lines[lowest]]);
        }
    }

    /// <summary>Lists the lines whose parabolas are lowest somewhere, and where each starts to be.</summary>
    [MethodImpl(Hot)]
    private static int BuildEnvelope(ReadOnlySpan<float> heights, Span<int> lines, Span<float> starts)
    {
        var count = 0;
        for (var line = 0; line < heights.Length; line++)
        {
            if (float.IsInfinity(heights[line]))
            {
                continue;
            }

            var start = float.NegativeInfinity;
            for (; count > 0; count--)
            {
                var last = lines[count - 1];
                start = (((heights[line] - heights[last]) / (line - last)) + line + last) / 2;
                if (start > starts[count - 1])
                {
                    break;
                }
            }

            lines[count] = line;
            starts[count++] = start;
        }

        return count;
    }

    [MethodImpl(Hot)]
    private static void Encode(ReadOnlySpan<byte> coverage, SampleGrid grid, Span<float> squares, Span<byte> field)
    {
        var levelsPerSample = HalfCoverage / (grid.Spread * grid.Samples);
        var (columns, rows, width) = (grid.Columns, grid.Rows, grid.FieldWidth);
        for (var y = 0; y < grid.FieldHeight; y++)
        {
            var row = grid.SampleAt(y);
            for (var x = 0; x < width; x++)
            {
                var column = grid.SampleAt(x);
                var inside = (uint)row < rows && (uint)column < columns && IsInside(coverage[(row * columns) + column]);
                var levels = float.MinNative(MathF.Sqrt(squares[(y * width) + x]) * levelsPerSample, HalfCoverage);
                field[(y * width) + x] = (byte)(HalfCoverage + (inside ? levels : -levels) + 0.5f);
            }
        }
    }

    private static bool IsInside(int coverage) => coverage >= 128;

    /// <summary>One direction through both bitmaps: how many steps each has, and how far apart they are stored.</summary>
    private readonly record struct Axis(int Samples, int SampleStride, int Pixels, int PixelStride);
}
