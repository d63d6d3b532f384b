namespace Brightmoor.Content;

/// <summary>The particles that go with a prop's pieces, fitted to the prop's size.</summary>
internal static class DebrisEffects
{
    // Litter in the dull tones of old paper and board: bright bits would read as confetti.
    private static readonly Color Paper = Color.Hex(0xD6CFC0);
    private static readonly Color DustColor = Color.Hex(0xC9C2B4);
    private static readonly Color Cardboard = Color.Hex(0xA8916C);

    public static void Add(SceneObject debris, DebrisKind kind, Bounds model)
    {
        var reach = Math.Max(model.Size.X, model.Size.Z);
        // Masonry breaks in a cloud; anything else only kicks up a little dust at its foot, which leaves its pieces to
        // be seen as they fly, where a cloud as big as the prop hid them behind pale blobs.
        var puff =
            kind == DebrisKind.Dust ? Puff(DustColor, reach, count: 6) : Puff(DustColor, reach * 0.45f, count: 3);
        debris.Layered("Dust", puff, at: (0f, 0.15f, 0f), turn: (-90f, 0f, 0f));
        switch (kind)
        {
            case DebrisKind.Leaves:
                debris.Layered("Leaves", Leaves(reach), at: model.Center, turn: (-90f, 0f, 0f));
                break;
            case DebrisKind.Sparks:
                debris
                    .Layered("Sparks", Sparks(), at: (0f, model.Max.Y, 0f))
                    .Layered("Torn wires", Fizzing(), at: (0f, Math.Min(model.Max.Y * 0.15f, 0.6f), 0f));
                break;
            case DebrisKind.Gush:
                debris
                    .Layered("Jet", Jet(), at: (0f, model.Max.Y * 0.5f, 0f), turn: (-90f, 0f, 0f))
                    .Layered("Jet core", JetCore(), at: (0f, model.Max.Y * 0.5f, 0f), turn: (-90f, 0f, 0f));
                break;
            case DebrisKind.Litter:
                debris.Layered(
                    "Litter",
                    Bits(Paper, Cardboard, size: 0.22f, count: 16, speed: 2.5f, look: Sheet),
                    at: model.Center,
                    turn: (-90f, 0f, 0f)
                );
                break;
            case DebrisKind.Glass:
                debris.Layered(
                    "Glass",
                    Bits(Color.Hex(0xDDEBF2), Color.Hex(0x9FB8C8), size: 0.12f, count: 32, speed: 2f, isGlass: true),
                    at: model.Center,
                    turn: (90f, 0f, 0f)
                );
                break;
            case DebrisKind.Splinters:
                debris.Layered(
                    "Splinters",
                    Bits(Palette.Timber, Palette.Sandstone, size: 0.2f, count: 14, speed: 4f),
                    at: model.Center,
                    turn: (-90f, 0f, 0f)
                );
                break;
        }
    }

    private static ParticleEmitter Puff(Color color, float reach, int count) =>
        DebrisSprays.Cloud(
            color,
            otherColor: null,
            EmitterShape.Cone(angle: 70f, radius: reach * 0.4f),
            lifetime: (1f, 1.8f),
            speed: (0.8f, 2f),
            size: (reach * 0.6f + 0.6f, reach + 1f),
            drag: 1.2f,
            bursts: [new Burst(count)]
        );

    private static ParticleEmitter Bits(
        Color color,
        Color other,
        float size,
        int count,
        float speed,
        bool isGlass = false,
        Mesh? look = null
    ) =>
        new()
        {
            Material = isGlass ? EffectLooks.Streak : Staging.Matt,
            Look = isGlass ? ParticleLook.Stretched : ParticleLook.Mesh,
            Mesh = isGlass ? null : look ?? EffectLooks.Chip,
            Space = ParticleSpace.World,
            Bursts = [new Burst(count)],
            Duration = 3f,
            Lifetime = (1.2f, 2.4f),
            Speed = (speed * 0.4f, speed),
            Gravity = isGlass ? 1f : 0.35f,
            Drag = isGlass ? 0.1f : 1.4f,
            Turbulence = isGlass ? 0f : 1.2f,
            Size = (size * 0.5f, size),
            HasRandomRotation = true,
            Spin = (60f, 400f),
            Color = color,
            OtherColor = other,
            SizeOverLife = EffectLooks.Shrinking,
            Shape = EmitterShape.Cone(angle: 60f, radius: 0.5f),
        };

    /// <summary>
    /// Leaves burst from all through the crown and go on shedding from it as it comes down, then drift and tumble for a
    /// while; a tree's are many and large enough to be seen from across the street, a bush's fewer and smaller.
    /// </summary>
    private static ParticleEmitter Leaves(float reach)
    {
        var size = Math.Clamp(0.3f + reach * 0.08f, 0.45f, 0.7f);
        var leaves = Bits(Palette.Leaf, Palette.Grass, size, count: 20 + (int)(reach * 10f), speed: 6f, look: Leaf);
        (leaves.Lifetime, leaves.Duration, leaves.Gravity, leaves.Drag) = ((2.4f, 3.8f), 1.6f, 0.2f, 0.9f);
        leaves.Turbulence = 1.8f;
        leaves.Rate = 10f + reach * 6f;
        leaves.Spin = (90f, 360f);
        leaves.Shape = EmitterShape.Cone(angle: 70f, radius: Math.Max(reach * 0.35f, 0.5f));
        return leaves;
    }

    /// <summary>A leaf: a pointed oval card, folded a little along its middle rib, about a unit long.</summary>
    private static Mesh Leaf =>
        field ??= new MeshBuilder("Leaf")
            .Mirrored(half =>
                half.At(default, side => side.Prism(Color.White, LeafHalf, -0.015f, 0.015f), turn: (0f, 0f, -12f))
            )
            .Build();

    /// <summary>One half of a leaf's outline, from its tip down its edge to its stalk, with the middle rib along z.</summary>
    private static readonly Vector2[] LeafHalf =
    [
        new(0f, 0.6f),
        .. Enumerable
            .Range(1, 7)
            .Select(step => 1f - step / 8f)
            .Select(along => new Vector2(
                0.3f * MathF.Pow(MathF.Sin(along * MathF.PI), 0.8f) * (1.1f - 0.3f * along),
                along * 1.2f - 0.6f
            )),
        new(0f, -0.6f),
    ];

    /// <summary>A scrap of paper or board: a thin card, a little out of square.</summary>
    private static Mesh Sheet =>
        field ??= new MeshBuilder("Sheet")
            .Prism(
                Color.White,
                [new(-0.5f, -0.36f), new(-0.46f, 0.36f), new(0.5f, 0.32f), new(0.44f, -0.38f)],
                -0.01f,
                0.01f
            )
            .Build();

    /// <summary>
    /// The torn wires at the foot, which spit sparks in fits while the rest comes down and for a while after it lies
    /// still, so that a break is seen to be live whenever it is looked at.
    /// </summary>
    private static ParticleEmitter Fizzing() =>
        new()
        {
            Material = EffectLooks.Glow,
            Look = ParticleLook.Stretched,
            StretchSeconds = 0.05f,
            Space = ParticleSpace.World,
            Rate = 30f,
            Bursts = [new Burst(25), new Burst(18, 0.7f), new Burst(22, 1.4f), new Burst(14, 2.2f)],
            Duration = 3f,
            MaxParticles = 120,
            Lifetime = (0.35f, 0.8f),
            Speed = (2.5f, 7f),
            Gravity = 1f,
            Size = (0.12f, 0.22f),
            Color = Color.Hex(0xFFC65A).Brightened(1.8f),
            OtherColor = Color.Hex(0xFF7A1E).Brightened(1.5f),
            ColorOverLife = EffectLooks.FadingOut,
            Shape = EmitterShape.Cone(angle: 55f, radius: 0.15f).Upward(),
        };

    private static ParticleEmitter Sparks() =>
        new()
        {
            Material = EffectLooks.Glow,
            Look = ParticleLook.Stretched,
            StretchSeconds = 0.03f,
            Space = ParticleSpace.World,
            Bursts = [new Burst(35), new Burst(20, 0.4f), new Burst(15, 1.1f)],
            Duration = 2f,
            Lifetime = (0.4f, 0.9f),
            Speed = (3f, 8f),
            Gravity = 1f,
            Size = (0.06f, 0.11f),
            Color = Color.Hex(0xFFD27A).Brightened(3f),
            OtherColor = Color.Hex(0xFF9A3C).Brightened(2f),
            ColorOverLife = EffectLooks.FadingOut,
            Shape = EmitterShape.Sphere(0.2f),
        };

    /// <summary>The solid water at the heart of the jet, in streaks that rise and fall back, for as long as it lasts.</summary>
    private static ParticleEmitter JetCore() =>
        new()
        {
            Material = EffectLooks.Streak,
            Look = ParticleLook.Stretched,
            StretchSeconds = 0.08f,
            Space = ParticleSpace.World,
            Rate = 90f,
            Duration = 4f,
            MaxParticles = 150,
            Lifetime = (0.9f, 1.3f),
            Speed = (10f, 13f),
            Gravity = 1f,
            Size = (0.12f, 0.22f),
            Color = Color.Hex(0xF2FAFC),
            OtherColor = Color.Hex(0xB8D8E4),
            ColorOverLife = EffectLooks.FadingOut,
            Shape = EmitterShape.Cone(angle: 4f, radius: 0.08f),
        };

    /// <summary>Water shooting up from a broken main, for a few seconds.</summary>
    private static ParticleEmitter Jet() =>
        DebrisSprays.Water(
            EmitterShape.Cone(angle: 8f, radius: 0.12f),
            lifetime: (1f, 1.6f),
            speed: (9f, 12f),
            size: (0.5f, 1f),
            rate: 45f,
            duration: 4f,
            maxParticles: 200,
            drag: 0.3f
        );
}
