namespace Brightmoor.Content;

/// <summary>The materials, textures and fades that all effects are made of.</summary>
public static class EffectLooks
{
    public static Gradient FadingOut { get; } = new((0.4f, Color.White), (1f, Color.White.WithAlpha(0f)));

    public static Gradient FadingInAndOut { get; } =
        new((0f, Color.White.WithAlpha(0f)), (0.15f, Color.White), (1f, Color.White.WithAlpha(0f)));

    /// <summary>Grows fast, and then slowly.</summary>
    public static Curve Billowing { get; } = Curve.Through((0f, 0.25f), (0.25f, 0.75f), (1f, 1f));

    /// <summary>Born already wide, and spreading, as a blast wave along the ground is.</summary>
    public static Curve Spreading { get; } = Curve.Through((0f, 0.5f), (0.3f, 0.85f), (1f, 1f));

    public static Curve Shrinking { get; } = Curve.Linear((0.7f, 1f), (1f, 0f));

    /// <summary>A soft dot of light.</summary>
    public static Material Glow => field ??= new Material("particle").Set("_Glow", 3f).Blended(BlendMode.Additive);

    /// <summary>A soft dot or streak of plain colour.</summary>
    public static Material Streak => field ??= new Material("particle").Set("_Glow", 1.4f).Set("_NearFade", 2f);

    /// <summary>Dust, smoke or spray, in lumps that break up as they age.</summary>
    public static Material Puff =>
        field ??= new Material("particle")
            .Set("_MainTex", PuffTexture)
            .Set("_Erosion", 0.7f)
            .Set("_NearFade", 3f)
            .SetKeyword("LIT");

    /// <summary>Lumps of flame that shine by themselves and break up as they burn out; soft where they meet a surface.</summary>
    public static Material Fire =>
        field ??= new Material("particle")
            .Set("_MainTex", PuffTexture)
            .Set("_Glow", 2.2f)
            .Set("_Erosion", 0.55f)
            .Set("_Softness", 0.3f)
            .Set("_NearFade", 3f)
            .SetKeyword("HOT");

    public static Material Ring =>
        field ??= new Material("particle").Set("_MainTex", Paint(192, RingAt)).Set("_Glow", 1.6f).Set("_NearFade", 2f);

    /// <summary>Shattered ground, to be drawn flat.</summary>
    public static Material Crack =>
        field ??= new Material("particle") { DepthBias = 2f, Queue = RenderQueue.Transparent - 1 }.Set(
            "_MainTex",
            Paint(256, CrackAt)
        );

    private static Texture PuffTexture => field ??= Paint(96, PuffAt);

    public static Mesh Chip =>
        field ??= new MeshBuilder("Chip")
            .Prism(
                Color.White,
                [new(-0.6f, -0.25f), new(-0.3f, 0.3f), new(0.2f, 0.55f), new(0.5f, -0.05f), new(0.05f, -0.5f)],
                -0.22f,
                0.22f
            )
            .Build();

    /// <summary>Adds an emitter on a child of its own, and gives the parent back for the next layer.</summary>
    public static SceneObject Layered(
        this SceneObject effect,
        string name,
        ParticleEmitter emitter,
        Xyz at = default,
        Xyz turn = default
    )
    {
        new SceneObject(name, effect) { LocalPosition = at, LocalEuler = turn }.Add(emitter);
        return effect;
    }

    /// <summary>A square whose colour is a function of the way from its middle, which is 1 at its edges.</summary>
    public static Texture Paint(int size, Func<Vector2, Color> color)
    {
        var texture = new Texture(size, size, TextureFormat.Color, mipmaps: true) { Wrap = TextureWrap.Clamp };
        var pixels = texture.Edit<Color32>();
        for (var index = 0; index < pixels.Length; index++)
        {
            pixels[index] = color(new Vector2(index % size + 0.5f, index / size + 0.5f) / size * 2f - Vector2.One);
        }

        return texture;
    }

    private static Texture Paint(int size, Func<Vector2, float> opacity) =>
        Paint(size, point => Color.White.WithAlpha(opacity(point)));

    /// <summary>The share of a full turn, from 0 to 1.</summary>
    private static float Bearing(Vector2 point) => 0.5f + MathF.Atan2(point.Y, point.X) / MathF.Tau;

    private static float PuffAt(Vector2 point) =>
        Maths.Smooth(
            (0.9f - point.Length() + (Noise.Layered(point.X * 2.2f, point.Y * 2.2f, layers: 3) - 0.62f) * 0.9f) * 1.9f
        ) * Maths.InverseLerp(1f, 0.85f, point.Length());

    /// <summary>A band at the rim with wisps trailing inwards. The middle stays clear, so that a ring that spreads from
    /// the hero's feet never veils him.</summary>
    private static float RingAt(Vector2 point)
    {
        var wisps = Noise.Layered(Bearing(point) * 18f, 0.5f, layers: 2, period: 18);
        return MathF.Pow(Maths.InverseLerp(0.93f - 0.3f * wisps, 0.92f, point.Length()), 2.5f)
            * Maths.InverseLerp(0.98f, 0.92f, point.Length());
    }

    /// <summary>Jagged spokes that thin out, joined by broken rings, round a dark dent.</summary>
    private static float CrackAt(Vector2 point)
    {
        const int spokes = 11;
        var radius = point.Length();
        var around = Bearing(point) * spokes;
        var jagged =
            around + (Noise.Layered(radius * 5f, MathF.Round(around) % spokes * 3.7f, layers: 3) - 0.5f) * 0.9f;
        var reach = 0.55f + 0.45f * Noise.Cell(Maths.RoundToInt(around) % spokes, 0);
        var spoke =
            MathF.Abs(jagged - MathF.Round(around)) * radius * MathF.Tau / spokes - 0.028f * (1f - radius / reach);

        var wedge = Maths.FloorToInt(jagged + spokes) % spokes;
        var rings = radius * 5.5f + Noise.Cell(wedge, 1) + Maths.Wrap(jagged, 1f) * (Noise.Cell(wedge, 2) - 0.5f);
        var ring = MathF.Abs(rings - MathF.Round(rings)) / 5.5f - 0.016f * (1f - radius / 0.6f);
        return MathF.Max(
            Maths.InverseLerp(0.008f, 0f, MathF.Min(spoke, ring)),
            0.55f * Maths.Smooth(1f - radius / 0.6f)
        );
    }
}
