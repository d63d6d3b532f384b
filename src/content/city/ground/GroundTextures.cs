namespace Brightmoor.Content;

/// <summary>The pictures that the ground's shaders read.</summary>
internal static class GroundTextures
{
    /// <summary>The metres from the shore that the shore map's darkest value stands for, and how many it spans.</summary>
    public const float ShoreStart = -14f;
    public const float ShoreRange = 90f;

    private const int GrainSize = 256;
    private const int ShoreSize = 512;
    private const int LightmapSize = 1024;
    private const float LampReach = 17f;
    private const float LampArm = 2f;

    // Metres round the foot of a lamp's head within which its spot lies, from which a wet road draws its streak; at
    // least two texels, or the map would miss it.
    private const float LampSpot = 2f;

    /// <summary>Tiles. Red is fine grit, green soft blotches, and blue and alpha the slope of waves.</summary>
    public static Texture Grain()
    {
        var texture = Painted<Color32>(GrainSize, TextureFormat.Data, mipmaps: true, GrainAt);
        texture.Wrap = TextureWrap.Repeat;
        return texture;
    }

    public static Texture Shore(Relief relief, Rect area) => Shore(relief.Offshore, area);

    /// <summary>The metres from the shore at each point of an area, negative on land.</summary>
    public static Texture Shore(Func<Vector2, float> offshore, Rect area) =>
        Painted(ShoreSize, TextureFormat.Alpha, mipmaps: false, at =>
            ToByte((offshore(area.PointAt(at)) - ShoreStart) / ShoreRange)
        );

    /// <summary>
    /// A pool of light under every street lamp, and in alpha a small spot right under its head: a wet road mirrors the
    /// head as a streak that runs from that spot towards the camera.
    /// </summary>
    public static Texture Lightmap(CityPlan plan, Rect area)
    {
        var light = new float[LightmapSize * LightmapSize];
        var spots = new float[LightmapSize * LightmapSize];
        float texel = area.Width / LightmapSize;
        int reach = Maths.CeilingToInt(LampReach / texel);
        float spotReach = MathF.Max(LampSpot, texel * 2f);
        foreach (var pole in plan.Props.Where(prop => prop.Kind == PropKind.LightPole))
        {
            var lamp = (pole.Position.XZ + PlanGeometry.FromHeading(pole.Yaw) * LampArm - area.Min) / texel;
            var middle = Int2.Floor(lamp);
            for (int y = middle.Y - reach; y <= middle.Y + reach; y++)
            {
                for (int x = middle.X - reach; x <= middle.X + reach; x++)
                {
                    float distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), lamp) * texel;
                    float nearness = Maths.Smooth(1f - distance / LampReach);
                    light[y * LightmapSize + x] += nearness * nearness;
                    float spot = Maths.Smooth(1f - distance / spotReach);
                    spots[y * LightmapSize + x] = MathF.Max(spots[y * LightmapSize + x], spot);
                }
            }
        }

        Color32[] shades =
        [
            .. Enumerable
                .Range(0, 256)
                .Select(level => (Color32)Palette.Lamplight.Linear.Brightened(level / 255f).Encoded),
        ];
        var pixels = new Color32[light.Length];
        for (var index = 0; index < pixels.Length; index++)
        {
            pixels[index] = shades[ToByte(light[index])] with { A = ToByte(spots[index]) };
        }

        return new Texture(LightmapSize, LightmapSize, mipmaps: true).SetPixels<Color32>(pixels);
    }

    private static Color32 GrainAt(Vector2 at)
    {
        const float Texel = 1f / GrainSize;
        const float Steepness = 3.2f;
        float grit = 0.5f + (Noise.Layered(at.X * 64f, at.Y * 64f, layers: 2, period: 64) - 0.5f) * 1.9f;
        float blotches = 0.5f + (Noise.Layered(at.X * 5f, at.Y * 5f, layers: 4, period: 5) - 0.5f) * 1.9f;
        float east = WaveAt(at + new Vector2(Texel, 0f)) - WaveAt(at);
        float north = WaveAt(at + new Vector2(0f, Texel)) - WaveAt(at);
        return new Color32(
            ToByte(grit),
            ToByte(blotches),
            ToByte(0.5f + east * Steepness),
            ToByte(0.5f + north * Steepness)
        );
    }

    private static float WaveAt(Vector2 at) => Noise.Layered(at.X * 12f, at.Y * 24f, layers: 2, period: 12);

    private static byte ToByte(float share) => (byte)Maths.RoundToInt(Maths.Saturate(share) * 255f);

    private static Texture Painted<T>(int size, TextureFormat format, bool mipmaps, Func<Vector2, T> paint)
        where T : unmanaged
    {
        var pixels = new T[size * size];
        Parallel.For(0, pixels.Length, index =>
            pixels[index] = paint(new Vector2(index % size + 0.5f, index / size + 0.5f) / size)
        );
        return new Texture(size, size, format, mipmaps).SetPixels<T>(pixels);
    }
}
