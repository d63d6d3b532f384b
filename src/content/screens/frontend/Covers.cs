using HALDENUtilities.MaterialCollector;
using SkiaSharp;

namespace Brightmoor.Content;

/// <summary>
/// Pictures of Brightmoor for the chooser and the loading screen, painted in the city's own palette: its skyline at
/// four hours, and the hero's star over it. By night the stars and the moon are out, and he crosses the other way.
/// </summary>
public static class Covers
{
    private const int Width = 960;
    private const int Height = 540;

    public static Sprite Dusk => field ??= Cover("Dusk");

    public static Sprite Night => field ??= Cover("Night");

    public static Sprite Noon => field ??= Cover("Noon");

    public static Sprite Storm => field ??= Cover("Storm");

    public static Sprite[] All => [Dusk, Night, Noon, Storm];

    /// <summary>Each cover's painting, by its address in the texture bundle.</summary>
    public static IEnumerable<(string Address, Func<Texture> Paint)> Paintings =>
        Looks.Select(look => (AddressOf(look.Key), (Func<Texture>)(() => Paint(look.Key, look.Value))));

    private static readonly Dictionary<string, (Color Top, Color Horizon, Color Towers, int Seed)> Looks = new()
    {
        ["Dusk"] = (Color.Hex(0x2A1E4A), Color.Hex(0xFF9A5C), Color.Hex(0x1A1230), 11),
        ["Night"] = (Color.Hex(0x0B1030), Color.Hex(0x3A3A7A), Color.Hex(0x070812), 23),
        ["Noon"] = (Color.Hex(0x4C8FD6), Color.Hex(0xCFE6F5), Color.Hex(0x2F4660), 5),
        ["Storm"] = (Color.Hex(0x39414F), Color.Hex(0x8F9AA8), Color.Hex(0x1E232B), 17),
    };

    private static string AddressOf(string name) => $"Cover, {name}";

    /// <summary>From the texture bundle when one was loaded, else painted here; the two are the same pixels.</summary>
    private static Sprite Cover(string name)
    {
        var texture = TextureBundle.Find(AddressOf(name)) ?? Paint(name, Looks[name]);
        return new Sprite(texture, new Rect(0, 0, Width, Height)) { Name = name };
    }

    private static Texture Paint(string name, (Color Top, Color Horizon, Color Towers, int Seed) look)
    {
        var (top, horizon, towers, seed) = look;
        var isNight = name == "Night";
        using var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            // A texture's rows run from the bottom up.
            canvas.Translate(0f, Height);
            canvas.Scale(1f, -1f);
            Sky(canvas, top, horizon);
            var random = new Random(seed);
            if (isNight)
            {
                Stars(canvas, random);
                Moon(canvas, top);
            }
            else
            {
                Sun(canvas, horizon);
            }

            // Behind the skyline, so that his trail climbs out from among the towers rather than across their faces.
            Hero(canvas, horizon, mirrored: isNight);
            Row(
                canvas,
                random,
                Blend(towers, horizon, 0.55f),
                baseline: 0.78f,
                tallest: 0.32f,
                count: 34,
                isLit: false
            );
            Row(canvas, random, Blend(towers, horizon, 0.25f), baseline: 0.86f, tallest: 0.46f, count: 22, isLit: true);
            Row(canvas, random, towers, baseline: 0.97f, tallest: 0.3f, count: 14, isLit: true);
        }

        return new Texture(Width, Height, mipmaps: true) { Name = AddressOf(name) }.SetPixels<byte>(
            bitmap.GetPixelSpan()
        );
    }

    private static void Sky(SKCanvas canvas, Color top, Color horizon)
    {
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0),
                new SKPoint(0, Height * 0.85f),
                [ToSkia(top), ToSkia(horizon)],
                SKShaderTileMode.Clamp
            ),
        };
        canvas.DrawRect(0, 0, Width, Height, paint);
    }

    private static void Sun(SKCanvas canvas, Color horizon)
    {
        using var glow = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(
                new SKPoint(Width * 0.68f, Height * 0.7f),
                Height * 0.5f,
                [ToSkia(Color.White.WithAlpha(0.55f)), ToSkia(horizon.WithAlpha(0f))],
                SKShaderTileMode.Clamp
            ),
        };
        canvas.DrawRect(0, 0, Width, Height, glow);
    }

    /// <summary>Pin-points over the upper sky, fewer toward the glow of the horizon.</summary>
    private static void Stars(SKCanvas canvas, Random random)
    {
        using var star = new SKPaint { IsAntialias = true };
        for (var index = 0; index < StarCount; index++)
        {
            var height = random.NextSingle();
            var (x, y) = (random.NextSingle() * Width, height * height * Height * 0.6f);
            star.Color = ToSkia(Color.White.WithAlpha(0.35f + 0.55f * random.NextSingle() * (1f - height)));
            canvas.DrawCircle(x, y, 0.8f + 1.2f * random.NextSingle(), star);
        }
    }

    /// <summary>
    /// A crescent high and left of the middle, where the hero's star doesn't pass, and well within the middle that a
    /// narrow frame shows, so that the frame's edge never cuts it down to a fleck; in a haze of its own light.
    /// </summary>
    private static void Moon(SKCanvas canvas, Color sky)
    {
        var (x, y, radius) = (Width * 0.42f, Height * 0.25f, Height * 0.07f);
        using var haze = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(
                new SKPoint(x, y),
                radius * 5f,
                [ToSkia(Color.Hex(0xC8D2FF, 0.35f)), ToSkia(sky.WithAlpha(0f))],
                SKShaderTileMode.Clamp
            ),
        };
        canvas.DrawRect(0, 0, Width, Height, haze);
        using var disc = Circle(x, y, radius);
        using var bite = Circle(x + radius * 0.45f, y - radius * 0.2f, radius * 0.85f);
        using var crescent = disc.Op(bite, SKPathOp.Difference);
        using var moon = new SKPaint { IsAntialias = true, Color = ToSkia(Color.Hex(0xF4F1E6)) };
        canvas.DrawPath(crescent, moon);
    }

    private const int StarCount = 140;

    private static SKPath Circle(float x, float y, float radius) =>
        SKPath.ParseSvgPathData(
            FormattableString.Invariant(
                $"M{x - radius} {y}a{radius} {radius} 0 1 0 {radius * 2f} 0a{radius} {radius} 0 1 0 {-radius * 2f} 0z"
            )
        );

    private static void Row(
        SKCanvas canvas,
        Random random,
        Color color,
        float baseline,
        float tallest,
        int count,
        bool isLit
    )
    {
        using var paint = new SKPaint { Color = ToSkia(color), IsAntialias = true };
        using var window = new SKPaint { Color = ToSkia(Color.Hex(0xFFD79A, 0.7f)) };
        var x = -20f;
        while (x < Width)
        {
            var width = Width / (float)count * (0.6f + random.NextSingle() * 0.9f);
            var height = Height * tallest * (0.35f + random.NextSingle() * 0.65f);
            var top = Height * baseline - height;
            // A little over its width, so that it meets the next one with no seam of the sky or the row behind between.
            canvas.DrawRect(x, top, width + 1f, Height - top, paint);
            if (random.NextSingle() < 0.3f)
            {
                canvas.DrawRect(x + width * 0.4f, top - height * 0.12f, width * 0.12f, height * 0.12f, paint);
            }

            for (var floor = top + 8f; isLit && floor < Height; floor += 11f)
            {
                for (var column = x + 5f; column < x + width - 8f; column += 9f)
                {
                    if (random.NextSingle() < 0.12f)
                    {
                        canvas.DrawRect(column, floor, 4f, 5f, window);
                    }
                }
            }

            x += width;
        }
    }

    /// <summary>The hero, far off: a bright star with a trail, climbing from behind the towers, to the left when mirrored.</summary>
    private static void Hero(SKCanvas canvas, Color horizon, bool mirrored)
    {
        if (mirrored)
        {
            canvas.Save();
            canvas.Translate(Width, 0f);
            canvas.Scale(-1f, 1f);
        }

        using var trail = new SKPaint
        {
            IsAntialias = true,
            StrokeWidth = 5f,
            IsStroke = true,
            StrokeCap = SKStrokeCap.Round,
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(Width * 0.2f, Height * 0.62f),
                new SKPoint(Width * 0.42f, Height * 0.28f),
                [ToSkia(Color.White.WithAlpha(0f)), ToSkia(Color.Hex(0xFFE2B8))],
                SKShaderTileMode.Clamp
            ),
        };
        using var path = SKPath.ParseSvgPathData(
            FormattableString.Invariant(
                $"M{Width * 0.2f} {Height * 0.62f}Q{Width * 0.34f} {Height * 0.52f} {Width * 0.42f} {Height * 0.28f}"
            )
        );
        canvas.DrawPath(path, trail);
        using var star = new SKPaint { IsAntialias = true, Color = ToSkia(Color.White) };
        canvas.DrawCircle(Width * 0.42f, Height * 0.28f, 6f, star);
        using var halo = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(
                new SKPoint(Width * 0.42f, Height * 0.28f),
                40f,
                [ToSkia(Color.Hex(0xFFC890, 0.8f)), ToSkia(horizon.WithAlpha(0f))],
                SKShaderTileMode.Clamp
            ),
        };
        canvas.DrawCircle(Width * 0.42f, Height * 0.28f, 40f, halo);
        if (mirrored)
        {
            canvas.Restore();
        }
    }

    private static Color Blend(Color from, Color to, float share) => Color.Lerp(from, to, share);

    private static SKColor ToSkia(Color color) =>
        new((byte)(color.R * 255f), (byte)(color.G * 255f), (byte)(color.B * 255f), (byte)(color.A * 255f));
}
