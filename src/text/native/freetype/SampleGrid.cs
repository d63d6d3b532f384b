namespace Penrow;

/// <summary>How a supersampled coverage bitmap of a glyph's ink box lies inside the glyph's distance field.</summary>
/// <param name="Width">Of the ink box, in pixels.</param>
/// <param name="Height">Of the ink box, in pixels.</param>
/// <param name="Samples">Along each side of one pixel.</param>
/// <param name="Spread">The field's margin around the ink box, in pixels.</param>
internal readonly record struct SampleGrid(int Width, int Height, int Samples, int Spread)
{
    public int Columns => Width * Samples;

    public int Rows => Height * Samples;

    public int FieldWidth => Width + (2 * Spread);

    public int FieldHeight => Height + (2 * Spread);

    /// <summary>The sample at the centre of a field pixel, along either axis; in the margin it is out of range.</summary>
    public int SampleAt(int pixel) => ((pixel - Spread) * Samples) + (Samples / 2);
}
