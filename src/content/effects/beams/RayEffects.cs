using Brightmoor.Game;
using static Brightmoor.Content.EffectLooks;

namespace Brightmoor.Content;

/// <summary>The look of a ray: its glow, the mark that it leaves, and what it throws up from each kind of ground.</summary>
internal sealed record RayEffects(
    string Name,
    VeskState.LaserType Type,
    Color Hue,
    Color Mark,
    Color Fumes,
    Func<Sound> Start,
    Func<Sound> Loop
)
{
    private const float EyeSpacing = 0.066f;

    /// <summary>The spray of water thrown up where a ray boils the sea: white, with the sea's green in it.</summary>
    private static readonly Color Droplets = Color.Hex(0xE4F4F6);

    /// <summary>How dark the middle of a scorch is beside its edges.</summary>
    private const float CharredCore = 0.5f;

    public static RayEffects Heat { get; } =
        new(
            "Heat Ray",
            VeskState.LaserType.Normal,
            Color.Hex(0xFF8418),
            Color.Hex(0x35231A),
            Palette.Slate,
            BeamSounds.HeatStart,
            BeamSounds.HeatLoop
        );

    public static RayEffects Frost { get; } =
        new(
            "Frost Ray",
            VeskState.LaserType.Freeze,
            Color.Hex(0x2898FF),
            Color.Hex(0xBFE9FF),
            Color.White,
            BeamSounds.FrostStart,
            BeamSounds.FrostLoop
        );

    /// <summary>A white core in a coloured halo, across the ribbon.</summary>
    private Material Ray =>
        new Material("particle")
            .Set(
                "_MainTex",
                Paint(32, point =>
                    Color
                        .Lerp(Color.White, Hue, MathF.Abs(point.X) * 4f - 0.4f)
                        .WithAlpha(Maths.Smooth((1f - MathF.Abs(point.X)) * 1.4f))
                )
            )
            .Set("_Glow", 2.2f);

    /// <summary>Makes the sounds of both rays, on any thread, so that the hero's first ray is only put together.</summary>
    public static void Prepare() =>
        SoundShelf.Prepare(Heat.Start, Heat.Loop, Frost.Start, Frost.Loop, BeamSounds.SizzleLoop);

    public SceneObject Build()
    {
        var root = new SceneObject(Name);
        var (left, right) = (Eye(root, -1f), Eye(root, 1f));
        var look = Ray;
        var sizzle = SoundShelf.Get(BeamSounds.SizzleLoop);
        var spray = new Template(() => Boiling(sizzle));
        root.Add(
            new LaserInstance
            {
                LaserType = Type,
                Width = 0.11f,
                Left = left.Owner.Add(new Line { Material = look }),
                Right = right.Owner.Add(new Line { Material = look }),
                LeftParticle = left,
                RightParticle = right,
                StartSFX = root.Add(new SoundSource { Sound = SoundShelf.Get(Start), Volume = 0.6f }),
                LoopSFX = root.Add(
                    new SoundSource
                    {
                        Sound = SoundShelf.Get(Loop),
                        Volume = 0.5f,
                        Loops = true,
                    }
                ),
                EyeVeinEffect = true,
                BrightEffect = true,
                BrightIntensity = 0.12f,
                BrightDuration = 0.35f,
                LaserScorch = new Template(Scorch),
                DefaultLaserHit = new(
                    "",
                    new Template(() => Impact(Fumes, Hue, sizzle).Layered("Embers", Embers())),
                    scorch: true
                ),
                LaserHits =
                [
                    new(
                        Tags.Terrain,
                        new Template(() => Impact(GroundEffects.Soil.Dust, Hue, sizzle).Layered("Embers", Embers())),
                        scorch: true
                    ),
                    new(
                        Tags.BeachSand,
                        new Template(() => Impact(GroundEffects.Sand.Dust, Hue, sizzle).Layered("Embers", Embers())),
                        scorch: true
                    ),
                    new(Tags.Water, spray, scorch: false),
                ],
            }
        );
        return root;
    }

    private ParticleEmitter Eye(SceneObject root, float side) =>
        new SceneObject("Eye", root) { LocalPosition = Vector3.Right * (side * EyeSpacing / 2f) }.Add(
            Flicker(Glow, size: 0.22f, playsOnEnable: false)
        );

    private ParticleEmitter Flicker(Material look, float size, bool playsOnEnable) =>
        new()
        {
            Material = look,
            Space = ParticleSpace.Local,
            PlaysOnEnable = playsOnEnable,
            Loops = true,
            Rate = 24f,
            Lifetime = 0.14f,
            Size = (size * 0.7f, size),
            Shape = new() { Offset = Vector3.Forward * size * 0.15f },
            Color = Hue,
            ColorOverLife = FadingOut,
        };

    private SceneObject Impact(Color smoke, Color sparks, Sound sizzle)
    {
        var impact = new SceneObject("Ray Impact");
        impact.Add(Flicker(SoftGlow, size: 1.5f, playsOnEnable: true));
        impact.Add(
            new SoundSource
            {
                Sound = sizzle,
                Loops = true,
                PlaysOnEnable = true,
                Spatial = 1f,
                NearDistance = 8f,
                Doppler = 0f,
            }
        );
        return impact
            .Layered(
                "Sparks",
                new()
                {
                    Material = Streak,
                    Look = ParticleLook.Stretched,
                    Loops = true,
                    Rate = 90f,
                    Shape = EmitterShape.Cone(65f),
                    Speed = (4f, 11f),
                    Gravity = 1.2f,
                    Lifetime = (0.25f, 0.6f),
                    Size = 0.07f,
                    StretchSeconds = 0.035f,
                    Color = sparks,
                    OtherColor = Color.White,
                    ColorOverLife = FadingOut,
                }
            )
            .Layered(
                "Fumes",
                new()
                {
                    Material = SoftPuff,
                    Loops = true,
                    Rate = 12f,
                    Shape = EmitterShape.Cone(30f),
                    Speed = (1f, 2f),
                    Gravity = -0.2f,
                    Lifetime = (0.8f, 1.3f),
                    Size = (1f, 1.6f),
                    HasRandomRotation = true,
                    Color = smoke.WithAlpha(0.55f),
                    SizeOverLife = Billowing,
                    ColorOverLife = FadingOut,
                }
            );
    }

    /// <summary>
    /// Glowing flecks that the ray leaves on the ground it sweeps, lying still and going out one by one along the fresh
    /// end of its burn, so that the mark cools rather than lies there black from the start.
    /// </summary>
    private ParticleEmitter Embers() =>
        new()
        {
            Material = Glow,
            Space = ParticleSpace.World,
            Loops = true,
            Rate = 14f,
            RatePerMetre = 10f,
            Shape = EmitterShape.Sphere(0.35f),
            Speed = (0.05f, 0.3f),
            Drag = 2f,
            Lifetime = (0.8f, 2.2f),
            Size = (0.05f, 0.11f),
            Color = Hue,
            OtherColor = Color.Lerp(Hue, Color.White, 0.5f),
            ColorOverLife = FadingOut,
        };

    /// <summary>
    /// A ray on water: no burn, but the water boils where it strikes, throwing up a spout of drops that fall back and
    /// a thick cloud of steam.
    /// </summary>
    private SceneObject Boiling(Sound sizzle) =>
        Impact(Color.White, Palette.Glass, sizzle)
            .Layered(
                "Spout",
                new()
                {
                    Material = Streak,
                    Look = ParticleLook.Stretched,
                    Loops = true,
                    Rate = 80f,
                    Shape = EmitterShape.Cone(24f, radius: 0.25f),
                    Speed = (4.5f, 8.5f),
                    Gravity = 1.6f,
                    Lifetime = (0.6f, 1f),
                    Size = (0.06f, 0.12f),
                    StretchSeconds = 0.035f,
                    Color = Droplets,
                    ColorOverLife = FadingOut,
                }
            )
            .Layered(
                "Steam",
                new()
                {
                    Material = SoftPuff,
                    Loops = true,
                    Rate = 16f,
                    Shape = EmitterShape.Cone(20f, radius: 0.4f),
                    Speed = (1.5f, 3f),
                    Gravity = -0.3f,
                    Lifetime = (1f, 1.6f),
                    Size = (1.2f, 2f),
                    HasRandomRotation = true,
                    Color = Color.White.WithAlpha(0.7f),
                    SizeOverLife = Billowing,
                    ColorOverLife = FadingOut,
                }
            );

    /// <summary>
    /// A burn along the surface that the ray sweeps: wide and soft-edged, charred darkest down its middle, with the
    /// glow of the fresh end cooling into the mark. Seen along the ground from behind him it is foreshortened to a
    /// band, so it must be wide and soft to read as a burn and not a line in the air.
    /// </summary>
    private SceneObject Scorch()
    {
        var mark = new SceneObject("Scorch");
        var soot = Paint(32, point =>
            Color
                .Lerp(new Color(CharredCore, CharredCore, CharredCore), Color.White, MathF.Abs(point.Y))
                .WithAlpha(Maths.Smooth((1f - MathF.Abs(point.Y)) * 1.3f))
        );
        var material = new Material("particle") { DepthBias = 2f, Queue = RenderQueue.Transparent - 1 }.Set(
            "_MainTex",
            soot
        );
        mark.Add(new MeshRenderer { Material = material, Shadows = ShadowCasting.Off });
        mark.Add(
            new ScorchTrail
            {
                trailWidth = 1.4f,
                lifetime = 6f,
                minVertexDistance = 0.15f,
                colorGradient = new(
                    (0f, Mark.WithAlpha(0f)),
                    (0.4f, Mark.WithAlpha(0.85f)),
                    (0.86f, Mark),
                    (0.95f, Hue),
                    (1f, Color.Lerp(Hue, Color.White, 0.5f))
                ),
            }
        );
        return mark;
    }
}
