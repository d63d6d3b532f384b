namespace Brightmoor.Engine;

/// <summary>Colours blended between stops, and held beyond them. It never changes, and with no stops it is white.</summary>
[SharedByCopies]
public sealed class Gradient
{
    private readonly (float Time, Color Color)[] stops;

    public Gradient(params IEnumerable<(float Time, Color Color)> stops) =>
        this.stops = [.. stops.OrderBy(stop => stop.Time)];

    public IReadOnlyList<(float Time, Color Color)> Stops => stops;

    /// <summary>Spreads the colours evenly from 0 to 1.</summary>
    public static Gradient Even(params Color[] colors) =>
        new(colors.Select((color, index) => (index / MathF.Max(colors.Length - 1, 1f), color)));

    public Color Evaluate(float time)
    {
        if (stops.Length == 0)
        {
            return Color.White;
        }

        for (var next = 0; next < stops.Length; next++)
        {
            if (time < stops[next].Time)
            {
                var from = stops[Math.Max(next - 1, 0)];
                return Color.Lerp(from.Color, stops[next].Color, Maths.InverseLerp(from.Time, stops[next].Time, time));
            }
        }

        return stops[^1].Color;
    }
}
