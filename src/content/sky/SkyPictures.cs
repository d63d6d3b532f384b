/*
 * Paints the sky's textures from formulas and noise, without image files. Each property paints its
 * texture on first read and keeps it; Paint calls the matching colour function once for each
 * pixel, with coordinates between 0 and 1. Prepare fills the whole set ahead of time on several
 * threads. The properties take no lock, so Prepare should finish before other threads read them,
 * or a texture may be painted twice.
 */
namespace Brightmoor.Content;

/// <summary>What the sky's shader hangs on it, and the map of where rain gathers.</summary>
internal static class SkyPictures
{
    /// <summary>
    /// Shared by Stars and StarsAt, which must agree: the function turns coordinates back into
    /// pixel numbers, and another size would skip or repeat cells.
    /// </summary>
    private const int StarsSize = 1024;

    public static Texture Sun => field ??= Paint("Sun", 128, SunAt);

    public static Texture Moon => field ??= Paint("Moon", 128, MoonAt);

    public static Texture Stars => field ??= Paint("Stars", StarsSize, StarsAt);

    public static Texture Earth => field ??= Paint("Earth", 512, EarthAt);

    public static Texture Puddles => field ??= Paint("Puddles", 256, PuddlesAt, TextureFormat.Data);

    public static Texture Overcast => field ??= Paint("Overcast", 512, OvercastAt, TextureFormat.Data);

    public static Texture Puff => field ??= Paint("Puff", 96, PuffAt, TextureFormat.Data);

    public static Texture FinePuff => field ??= Paint("Fine puff", 256, BillowingPuffAt, TextureFormat.Data);

    /// <summary>
    /// Each texture belongs to just one of the four jobs, so no two jobs paint the same one. Stars,
    /// with over a million pixels, has a job to itself. The call returns when all four are done.
    /// </summary>
    public static void Prepare() =>
        Parallel.Invoke(
            () => _ = (Sun, Moon, Puddles),
            () => _ = (Overcast, Puff, FinePuff),
            () => _ = Stars,
            () => _ = Earth
        );

    /// <summary>
    /// Zero at the centre, 1 at the middle of an edge and about 1.41 in a corner.
    /// </summary>
    private static float Radius(Vector2 at) => 2f * Vector2.Distance(at, new Vector2(0.5f));

    /// <summary>
    /// The noise repeats after as many units as the picture spans, so opposite edges meet and the
    /// repeating texture shows no seam. That is why the scale is a whole number.
    /// </summary>
    private static float Clouded(Vector2 at, int scale, int layers = 5) =>
        Noise.Layered(at.X * scale, at.Y * scale, layers, period: scale);

    private static Color SunAt(Vector2 at)
    {
        var glare = 0.45f * MathF.Pow(Maths.Saturate(1f - Radius(at)), 2f);
        // The disc is solid within 0.22 and gone by 0.27, and the larger of disc and glare wins.
        // At 0.245 the disc gives 0.5 against a glare of 0.26; at 0.5 only the glare is left, at
        // 0.11.
        return Color.White.WithAlpha(MathF.Max(glare, Maths.InverseLerp(0.27f, 0.22f, Radius(at))));
    }

    private static Color MoonAt(Vector2 at) =>
        Color
            .Lerp(Color.Hex(0xA0A8BC), Color.White, Maths.InverseLerp(0.4f, 0.58f, Clouded(at, 5)))
            .WithAlpha(Maths.InverseLerp(0.98f, 0.93f, Radius(at)));

    private static Color StarsAt(Vector2 at)
    {
        var (x, y) = Int2.Floor(at * StarsSize);
        // Only cells above 0.996 light up, and squaring keeps most of those faint: 0.998 gives a
        // quarter of full brightness.
        var brightness = MathF.Pow(Maths.InverseLerp(0.996f, 1f, Noise.Cell(x, y)), 2f);
        var tint = Color.Lerp(Color.Hex(0xB8CCFF), Color.Hex(0xFFE8C8), Noise.Cell(x, y, seed: 1));
        return Color.Lerp(Color.Black, tint, brightness);
    }

    private static Color EarthAt(Vector2 at)
    {
        var height = Clouded(at, 6);
        var sea = Color.Lerp(Color.Hex(0x143C80), Color.Hex(0x2C88B4), Maths.InverseLerp(0.42f, 0.53f, height));
        var land = Color.Lerp(Color.Hex(0x4C8C48), Color.Hex(0xB8A468), Maths.InverseLerp(0.55f, 0.7f, height));
        // The narrow band from 0.525 to 0.535 draws a crisp coast, while sea and land shade over
        // wider ranges of the same height.
        var ground = Color.Lerp(sea, land, Maths.InverseLerp(0.525f, 0.535f, height));
        // Swapping the axes and using a finer scale keeps the clouds from following the
        // coastlines.
        return Color.Lerp(ground, Color.White, Maths.InverseLerp(0.53f, 0.7f, Clouded(new Vector2(at.Y, at.X), 11)));
    }

    private static Color OvercastAt(Vector2 at) => Color.Lerp(Color.Black, Color.White, Clouded(at, 9));

    /// <summary>A heap with a flatter base, whose lumps are lit from above.</summary>
    private static Color PuffAt(Vector2 at)
    {
        var lumps = Clouded(at, 5) - 0.5f;
        // Moves the heap's middle down to 0.35 and squeezes the lower part: the radius reaches 1
        // at a height of 0.1 below, but only at 0.975 above.
        var heap = at with { Y = 0.5f + (at.Y - 0.35f) * (at.Y < 0.35f ? 2f : 0.8f) };
        // Compares the noise here with the noise slightly higher up: where it thins upwards, a
        // lump's top catches light. Adding 0.5 restores the sample taken for the lumps.
        var light = at.Y * 1.5f + 3f * (lumps + 0.5f - Clouded(at + new Vector2(0f, 0.03f), 5));
        var body = Maths.InverseLerp(0.78f, 0.58f, Radius(heap) - lumps * 0.7f);
        return Color.Lerp(Color.Black, Color.White, Maths.Saturate(light)).WithAlpha(body);
    }

    /// <summary>A taller heap of billows within billows, with deeper shade between them and a brighter, sunlit crown.</summary>
    private static Color BillowingPuffAt(Vector2 at)
    {
        var lumps = Clouded(at, 5) - 0.5f + 0.55f * (Clouded(at, 13) - 0.5f);
        var heap = at with { Y = 0.5f + (at.Y - 0.3f) * (at.Y < 0.3f ? 2.2f : 0.65f) };
        var shade =
            lumps + 0.5f - Clouded(at + new Vector2(0f, 0.02f), 5) - 0.55f * Clouded(at + new Vector2(0f, 0.012f), 13);
        // The 0.275 cancels the centring of the finer layer, left over in the shade. Over even
        // noise the light is then height alone: 0.6 at half height.
        var light = at.Y * 1.7f - 0.25f + 5f * (shade + 0.275f);
        var body = Maths.InverseLerp(0.8f, 0.55f, Radius(heap) - lumps * 1.1f);
        return Color.Lerp(Color.Black, Color.White, Maths.Saturate(light)).WithAlpha(body);
    }

    private static Color PuddlesAt(Vector2 at) => Color.Lerp(Color.Black, Color.White, Clouded(at, 12, layers: 3));

    private static Texture Paint(string name, int size, Func<Vector2, Color> colorAt, TextureFormat format = default)
    {
        var pixels = new Color32[size * size];
        for (var index = 0; index < pixels.Length; index++)
        {
            // Samples at pixel centres, row by row; the whole-number division gives the row. At
            // size 128, index 130 is column 2, row 1, sampled at (2.5, 1.5) / 128.
            pixels[index] = (Color32)colorAt(new Vector2(index % size + 0.5f, index / size + 0.5f) / size);
        }

        return new Texture(size, size, format) { Name = name, Wrap = TextureWrap.Repeat }.SetPixels<Color32>(pixels);
    }
}
