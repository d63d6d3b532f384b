using static Brightmoor.Content.EffectLooks;

namespace Brightmoor.Content;

/// <summary>What a kind of ground throws up when it is struck or scraped.</summary>
public sealed record GroundEffects(string Name, Color Dust, Color Debris, float DebrisSize, Color Scar)
{
    /// <summary>A scar lies this far off the ground, clear of road marks.</summary>
    private const float Lift = 0.04f;

    public static GroundEffects Paving { get; } =
        new("Paving", Color.Hex(0xD8D2C6), Palette.Concrete, DebrisSize: 0.3f, Color.Hex(0x3B3733, 0.8f));

    /// <summary>Turf over soil: a blow dents it and throws up clods, rather than splitting it into slabs.</summary>
    public static GroundEffects Soil { get; } =
        new("Soil", Color.Hex(0xB59A74), Palette.Timber, DebrisSize: 0.24f, Color.Hex(0x4A3A22, 0.6f))
        {
            ScarLook = Dent,
            IsLoose = true,
        };

    /// <summary>Sand, or any loose ground of grains: a blow sprays it up and leaves a dent.</summary>
    public static GroundEffects Sand { get; } =
        new("Sand", Color.Hex(0xD8B47A), Palette.Sandstone, DebrisSize: 0.08f, Color.Hex(0x8A6A3E, 0.6f))
        {
            ScarLook = Dent,
            IsLoose = true,
        };

    /// <summary>Whether it gives under a blow, and is thrown up in a spray round it, rather than breaking into chips.</summary>
    public bool IsLoose { get; init; }

    /// <summary>A glazed wall: it throws a glitter of shards rather than dust, and crazes pale instead of splitting dark.</summary>
    public static GroundEffects Glass { get; } =
        new("Glass", Color.Hex(0xE6F0F6, 0.35f), Color.Hex(0xCFE6F2), DebrisSize: 0.16f, Color.Hex(0xF2F8FF, 0.8f))
        {
            ScarLook = GlassCrack,
        };

    /// <summary>The material of its cracks.</summary>
    public Material ScarLook { get; init; } = Crack;

    public static Sound Thud => field ??= HeroSounds.GroundImpact();

    /// <summary>In metres: the dust rises clear of the one who landed, so that it never hides him.</summary>
    private const float DustRingRadius = 2f;

    /// <summary>
    /// Billows shaded as balls in the sun, so that the skirt of dust shows its form, and soft where they sink into the
    /// ground, so that on a slope they fade into it instead of lying on it in flat blotches with a hard edge.
    /// </summary>
    private static Material ImpactDust => field ??= EffectLooks.Dust.Copy().Set("_Softness", 0.8f);

    /// <summary>A crater, a ring of air, a skirt of dust and flying chips. The crater is child 0.</summary>
    public SceneObject Impact() =>
        new SceneObject($"{Name} Impact")
            .Add(
                new SoundSource
                {
                    Sound = Thud,
                    PlaysOnEnable = true,
                    Spatial = 1f,
                    NearDistance = 8f,
                    FarDistance = 150f,
                }
            )
            .Owner.Layered("Crack", Scars(size: 5.5f, lifetime: 5f, bursts: [new(1)]), at: (0f, Lift, 0f))
            .Layered(
                "Ring",
                new()
                {
                    Material = ImpactRing,
                    Look = ParticleLook.Flat,
                    Bursts = [new(1)],
                    Lifetime = 0.4f,
                    Size = 15f,
                    SizeOverLife = Spreading,
                    ColorOverLife = FadingOut,
                    Color = Color.White.WithAlpha(0.4f),
                },
                at: (0f, 0.08f, 0f)
            )
            .Layered(
                "Dust",
                new()
                {
                    Material = ImpactDust,
                    Shape = new EmitterShape
                    {
                        Kind = EmitterShapeKind.Ring,
                        Radius = DustRingRadius,
                        Thickness = 0.45f,
                        Scatter = 0.45f,
                    }.Upward(),
                    Bursts = [new(28)],
                    Lifetime = (0.9f, 1.5f),
                    Speed = (4f, 10f),
                    Drag = 3.4f,
                    Gravity = -0.35f,
                    Size = (1.1f, 2.6f),
                    HasRandomRotation = true,
                    Spin = 25f,
                    Color = Dust.WithAlpha(0.85f),
                    OtherColor = Dust.Brightened(1.2f).WithAlpha(0.7f),
                    SizeOverLife = Billowing,
                    ColorOverLife = FadingOut,
                },
                at: (0f, 0.5f, 0f)
            )
            .Layered(
                "Chips",
                IsLoose
                    ? Chips(Spray, bursts: [new(50)], smaller: 0.4f)
                    : Chips(ThrownOut, bursts: [new(22)], smaller: 0.6f),
                at: (0f, 0.15f, 0f)
            );

    /// <summary>Loose ground flies up from a ring round him, in a crown that leans outward, clear of his body.</summary>
    private static EmitterShape Spray =>
        new EmitterShape
        {
            Kind = EmitterShapeKind.Cone,
            Angle = 50f,
            Radius = 1.4f,
            Thickness = 0.2f,
            Scatter = 0.15f,
        }.Upward();

    /// <summary>
    /// Chips fly outward low over the ground from round the one who landed, rather than up past him, where one that
    /// flew between him and the camera hid him.
    /// </summary>
    private static EmitterShape ThrownOut =>
        new EmitterShape
        {
            Kind = EmitterShapeKind.Ring,
            Radius = 1.3f,
            Thickness = 0.3f,
            Scatter = 0.3f,
        }.Upward();

    /// <summary>
    /// The ring of air lies on the ground and dimmer than a flash's, since seen edge-on from a low camera a bright ring
    /// held off the ground reads as a white wire across the picture.
    /// </summary>
    private static Material ImpactRing => field ??= Ring.Copy().Set("_Glow", 1f);

    /// <summary>A line of cracks, dust and chips behind something that ploughs along, with the sound of it.</summary>
    public SceneObject Furrow(Func<Sound> grinding, Xyz turn = default) =>
        new SceneObject($"{Name} Furrow")
            .Add(
                new SoundSource
                {
                    Sound = grinding(),
                    Loops = true,
                    Volume = 0.6f,
                    Spatial = 1f,
                    NearDistance = 6f,
                    Doppler = 0f,
                }
            )
            .Owner.Add(
                new ParticleEmitter
                {
                    Material = Puff,
                    Loops = true,
                    RatePerMetre = 0.7f,
                    Shape = EmitterShape.Sphere(0.4f),
                    Lifetime = (0.6f, 1f),
                    Speed = 2f,
                    InheritedVelocity = 0.5f,
                    Drag = 3f,
                    Size = (1.4f, 2.2f),
                    HasRandomRotation = true,
                    Color = Dust.WithAlpha(0.7f),
                    SizeOverLife = Billowing,
                    ColorOverLife = FadingOut,
                }
            )
            .Owner.Layered(
                "Cracks",
                Scars(size: 2.4f, lifetime: 1.9f, perMetre: 0.9f),
                at: Quaternion.FromEuler(turn) * Vector3.Up * Lift,
                turn
            )
            .Layered("Chips", Chips(EmitterShape.Cone(55f, radius: 0.3f).Upward(), perMetre: 1f), turn: turn);

    private ParticleEmitter Scars(float size, float lifetime, float perMetre = 0f, Burst[]? bursts = null) =>
        new()
        {
            Material = ScarLook,
            Look = ParticleLook.Flat,
            Loops = perMetre > 0f,
            RatePerMetre = perMetre,
            Bursts = bursts ?? [],
            Lifetime = lifetime,
            Size = size,
            HasRandomRotation = true,
            Color = Scar,
            ColorOverLife = FadingOut,
        };

    private ParticleEmitter Chips(
        EmitterShape shape,
        float perMetre = 0f,
        Burst[]? bursts = null,
        float smaller = 1f
    ) =>
        new()
        {
            Material = Staging.Matt,
            Look = ParticleLook.Mesh,
            Mesh = Chip,
            Shape = shape,
            Loops = perMetre > 0f,
            RatePerMetre = perMetre,
            Bursts = bursts ?? [],
            Lifetime = (0.7f, 1.1f),
            Speed = (5f, 10f),
            InheritedVelocity = 0.7f,
            Gravity = 1.8f,
            Size = (DebrisSize * 0.2f * smaller, DebrisSize * 0.65f * smaller),
            HasRandomRotation = true,
            Spin = (200f, 600f),
            Color = Debris,
            OtherColor = Debris.Brightened(0.7f),
            SizeOverLife = Shrinking,
        };
}
