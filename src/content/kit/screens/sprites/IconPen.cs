using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Brightmoor.Content;

/// <summary>Draws icons from SVG path data on a grid of 24, with Y down, all in one weight of line.</summary>
public static class IconPen
{
    private const float Grid = 24f;
    private const float LineWidth = 2.1f;
    private const float WashAlpha = 0.3f;

    // A solid shape is traced with this line, which rounds its corners.
    private const float SolidEdgeWidth = 1.6f;

    /// <param name="line">Traced.</param>
    /// <param name="solid">Filled.</param>
    /// <param name="washed">Traced, and faintly filled.</param>
    /// <param name="cut">Traced with an eraser, last of all.</param>
    public static Sprite Draw(
        string line = "",
        string solid = "",
        string washed = "",
        string cut = "",
        [CallerMemberName] string name = ""
    ) => SpriteAtlas.Draw(name, canvas =>
        {
            canvas.Scale(SpriteAtlas.CellSize / Grid);
            Paint(canvas, washed, SpriteAtlas.Brush(WashAlpha));
            Paint(canvas, washed + line, SpriteAtlas.Pen(LineWidth));
            Paint(canvas, solid, SpriteAtlas.Brush());
            Paint(canvas, solid, SpriteAtlas.Pen(SolidEdgeWidth));
            Paint(canvas, cut, SpriteAtlas.Pen(LineWidth), SKBlendMode.Clear);
        });

    public static string Circle(float x, float y, float radius) =>
        $"M{x - radius} {y}a{radius} {radius} 0 1 0 {radius * 2f} 0a{radius} {radius} 0 1 0 {-radius * 2f} 0z";

    public static string Dot(float x, float y) => $"M{x} {y}h.01";

    public static string Box(float x, float y, float width, float height, float radius)
    {
        var (across, down, turn) = (width - radius * 2f, height - radius * 2f, $"a{radius} {radius} 0 0 1");
        return $"M{x + radius} {y}h{across}{turn} {radius} {radius}v{down}{turn} {-radius} {radius}"
            + $"h{-across}{turn} {-radius} {-radius}v{-down}{turn} {radius} {-radius}z";
    }

    /// <summary>A closed outline round the centre, whose corners go through the radii in turn, from the top.</summary>
    public static string Radial(int repeats, float[] radii, float turn = 0f)
    {
        var count = repeats * radii.Length;
        var corners = Enumerable
            .Range(0, count)
            .Select(index => At((index + turn) / count, radii[index % radii.Length]));
        return $"M{string.Join('L', corners)}z";
    }

    /// <summary>Straight lines that point away from the centre.</summary>
    public static string Rays(int count, float from, float to) =>
        string.Concat(
            Enumerable.Range(0, count).Select(ray => $"M{At((float)ray / count, from)}L{At((float)ray / count, to)}")
        );

    private static string At(float turns, float radius)
    {
        var (sine, cosine) = MathF.SinCos(turns * MathF.Tau);
        return $"{Grid / 2f + sine * radius:0.###} {Grid / 2f - cosine * radius:0.###}";
    }

    private static void Paint(SKCanvas canvas, string data, SKPaint paint, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        using (paint)
        {
            if (data.Length > 0)
            {
                using var path = SKPath.ParseSvgPathData(data)
                    ?? throw new ArgumentException($"\"{data}\" is no path.");
                paint.BlendMode = blend;
                canvas.DrawPath(path, paint);
            }
        }
    }
}
