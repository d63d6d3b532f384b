namespace Brightmoor.Content;

/// <summary>Paints a row of square distance fields for the "screen-mark" shader. A cell runs from -0.5 to 0.5 on both axes.</summary>
/// <param name="spread">The distance over which the field runs from 0 to 1.</param>
internal sealed class MarkSheet(int cells, int cellSize, float spread)
{
    private readonly Texture texture = new(cells * cellSize, cellSize, TextureFormat.Alpha) { KeepsFullDetail = true };

    /// <summary>The cell that is being painted.</summary>
    public int Cell { get; set; }

    /// <summary>How far shapes that come close flow into one another, in the field's own units.</summary>
    public float Melt { get; init; }

    public Material ToMaterial() => new Material("screen-mark").Set("_Sheet", texture).Set("_Cells", (float)cells);

    public void Dot(Vector2 center, float radius) => Stroke(center, center, radius, radius);

    /// <summary>A line with round ends, whose half-width goes from one radius to the other.</summary>
    public void Stroke(Vector2 from, Vector2 to, float fromRadius, float toRadius)
    {
        var reach = new Vector2(MathF.Max(fromRadius, toRadius) + spread / 2f);
        var (low, high) = (PixelAt(Vector2.Min(from, to) - reach), PixelAt(Vector2.Max(from, to) + reach));
        var line = to - from;
        var pixels = texture.Edit<byte>();
        for (var y = low.Y; y <= high.Y; y++)
        {
            for (var x = low.X; x <= high.X; x++)
            {
                var offset = new Vector2(x + 0.5f, y + 0.5f) / cellSize - new Vector2(0.5f) - from;
                var along = Maths.Saturate(Vector2.Dot(offset, line) / MathF.Max(line.LengthSquared(), 1e-9f));
                var depth = Maths.Lerp(fromRadius, toRadius, along) - Vector2.Distance(offset, line * along);
                ref var pixel = ref pixels[y * texture.Width + Cell * cellSize + x];
                pixel = (byte)(
                    byte.MaxValue * Join(pixel / (float)byte.MaxValue, Maths.Saturate(0.5f + depth / spread))
                );
            }
        }
    }

    private float Join(float a, float b)
    {
        var closeness = Maths.Saturate(1f - MathF.Abs(a - b) / MathF.Max(Melt, 1e-6f));
        return Maths.Saturate(MathF.Max(a, b) + closeness * closeness * MathF.Min(a, b) * Melt / 2f);
    }

    private Int2 PixelAt(Vector2 point) =>
        Int2.Floor(Vector2.Clamp((point + new Vector2(0.5f)) * cellSize, Vector2.Zero, new Vector2(cellSize - 1)));
}
