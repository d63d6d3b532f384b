using Brightmoor.Game;
using HALDENUtilities.Assets;
using static Brightmoor.Content.EffectLooks;

namespace Brightmoor.Content;

/// <summary>
/// What gunfire looks like: the drawn bullet with its streak, the tracer that crumbles away, a spark where a bullet
/// strikes the hero and a puff of grit where it strikes anything else, and the bubble of a shield.
/// </summary>
public sealed class GunfireEffects : IContentModule
{
    public const string BulletId = "Bullet";
    public const string ImpactId = "BulletImpact";

    private static readonly Color Hot = Color.Hex(0xFFE2A0);
    private static readonly Color Ember = Color.Hex(0xFF9A3C);

    /// <summary>Turns a layer to throw its particles back the way the bullet came.</summary>
    private static readonly Xyz Backwards = (0f, 180f, 0f);

    /// <summary>
    /// Metres from the camera within which a streak fades, so that one going by is never a pole across the view; short
    /// enough that a shot crossing the picture a few metres off is still seen.
    /// </summary>
    private const float StreakNearFade = 6f;

    /// <summary>Seconds of flight that the streak spans: at the bullet's speed, a dash of about six metres.</summary>
    private const float StreakSeconds = 0.05f;

    private static Material Band =>
        field ??= new Material("particle").Set("_Glow", 3f).Set("_NearFade", StreakNearFade).SetKeyword("BAND");

    private static Material Tracer => field ??= new Material("tracer").Set("_Glow", 2.5f);

    private static Material Shield => field ??= new Material("shield").Set("_Color", Color.Hex(0x7FE0FF));

    /// <summary>Makes the sounds that the scene's pools take at its start, on any thread.</summary>
    public static void Prepare() => SoundShelf.Prepare(CombatSounds.ShieldRing);

    public void Install()
    {
        Registry
            .Prefabs("Effects")
            .Add(BulletId, Bullet)
            .Add("Tracer", BulletTracerLine)
            .Add(ImpactId, HeroSpark, GroundHit)
            .Add("Shield", ShieldBubble);
        Registry
            .Sounds("Effects")
            .Add("BulletPassby", CombatSounds.BulletPassby)
            .Add("BulletImpact", CombatSounds.BulletImpact)
            .Add("Shield", CombatSounds.ShieldRing);
        Resources.Register(ShakeEventHolder.ResourceName, () =>
            new ShakeEventHolder
            {
                Name = ShakeEventHolder.ResourceName,
                AllEvents = { Shakes.Jolt("BulletPassby", degrees: 0.8f, frequency: 26f, seconds: 0.15f) },
            }
        );
    }

    /// <summary>
    /// A hot slug with a short streak behind it that travels with it, tapering and fading to its tail, and which sounds
    /// as it goes by.
    /// </summary>
    public static SceneObject Bullet()
    {
        var bullet = new SceneObject("Bullet");
        bullet.Add(
            new Trail
            {
                Material = Band,
                Color = Color.White,
                ColorAlong = new Gradient((0f, Color.White), (0.45f, Hot.WithAlpha(0.75f)), (1f, Ember.WithAlpha(0f))),
                Seconds = StreakSeconds,
                Spacing = 0.5f,
                StartWidth = 0.08f,
                EndWidth = 0.012f,
            }
        );
        bullet.Layered(
            "Head",
            new()
            {
                Material = Glow,
                Loops = true,
                Rate = 90f,
                Space = ParticleSpace.Local,
                Lifetime = 0.03f,
                Size = (0.1f, 0.14f),
                Color = Hot,
                OtherColor = Color.White,
                ColorOverLife = FadingOut,
            }
        );
        bullet.Add(
            new SoundSource
            {
                Spatial = 1f,
                NearDistance = 3f,
                FarDistance = 40f,
                Volume = 0.7f,
            }
        );
        bullet.Add(
            new BulletTrail
            {
                Speed = 120f,
                ImpactSpark = new PrefabSelector("Effects", ImpactId, 0),
                ImpactGround = new PrefabSelector("Effects", ImpactId, 1),
                BulletPassby = new AudioSelector("Effects", "BulletPassby", -1),
            }
        );
        return bullet;
    }

    /// <summary>A thin line of light from muzzle to mark that breaks up from its tail.</summary>
    public static SceneObject BulletTracerLine()
    {
        var tracer = new SceneObject("Tracer");
        tracer.Add(
            new Line
            {
                Material = Tracer,
                Color = Hot,
                StartWidth = 0.05f,
                EndWidth = 0.08f,
                IsInWorld = true,
                Enabled = false,
            }
        );
        tracer.Add<BulletTracer>();
        return tracer;
    }

    /// <summary>A bullet striking the hero: a white flash, sparks flung back off him, and a wisp.</summary>
    public static SceneObject HeroSpark() =>
        Struck("Hero Spark", flashSeconds: 0.06f, flashSize: (0.25f, 0.35f), Color.White, otherFlash: Hot)
            .Layered(
                "Sparks",
                new()
                {
                    Material = Glow,
                    Look = ParticleLook.Stretched,
                    Shape = EmitterShape.Cone(70f),
                    Bursts = [new(16)],
                    Lifetime = (0.15f, 0.35f),
                    Speed = (6f, 14f),
                    Gravity = 1f,
                    Drag = 2f,
                    Size = (0.02f, 0.04f),
                    StretchSeconds = 0.03f,
                    Color = Hot,
                    OtherColor = Ember,
                    ColorOverLife = FadingOut,
                },
                turn: Backwards
            )
            .Layered("Wisp", Wisp(0.25f, 3));

    /// <summary>A bullet striking the street or a wall: a flash, a burst of grit, chips and a small scar.</summary>
    public static SceneObject GroundHit() =>
        Struck("Ground Hit", flashSeconds: 0.05f, flashSize: 0.35f, Hot)
            .Layered(
                "Scar",
                new()
                {
                    Material = Crack,
                    Look = ParticleLook.Flat,
                    Bursts = [new(1)],
                    Lifetime = 1.6f,
                    Size = (0.25f, 0.35f),
                    HasRandomRotation = true,
                    Color = Palette.Ink.WithAlpha(0.8f),
                    ColorOverLife = FadingOut,
                },
                at: (0f, 0f, -0.02f),
                turn: (90f, 0f, 0f)
            )
            .Layered(
                "Grit",
                new()
                {
                    Material = Puff,
                    Shape = EmitterShape.Cone(30f),
                    Bursts = [new(5)],
                    Lifetime = (0.4f, 0.7f),
                    Speed = (2f, 4f),
                    Drag = 4f,
                    Gravity = 0.2f,
                    Size = (0.15f, 0.35f),
                    HasRandomRotation = true,
                    Color = Color.Hex(0xD8D2C6),
                    SizeOverLife = Billowing,
                    ColorOverLife = FadingOut,
                },
                turn: Backwards
            )
            .Layered(
                "Chips",
                new()
                {
                    Material = Staging.Matt,
                    Look = ParticleLook.Mesh,
                    Mesh = Chip,
                    Shape = EmitterShape.Cone(40f),
                    Bursts = [new(4)],
                    Lifetime = (0.4f, 0.7f),
                    Speed = (3f, 7f),
                    Gravity = 1.5f,
                    Size = (0.03f, 0.06f),
                    HasRandomRotation = true,
                    Spin = (300f, 700f),
                    Color = Palette.Concrete,
                    SizeOverLife = Shrinking,
                },
                turn: Backwards
            );

    /// <summary>A sphere of force that ripples where it is struck; a pedestrian's stone shield wears it.</summary>
    public static SceneObject ShieldBubble()
    {
        var mesh = new MeshBuilder("Shield") { Sides = 32 }
            .Sphere(Color.White, 0.5f)
            .Build();
        var shield = mesh.Show(material: Shield);
        var renderer = shield.Require<MeshRenderer>();
        renderer.Shadows = ShadowCasting.Off;
        shield.Add(
            new SoundSource
            {
                Sound = SoundShelf.Get(CombatSounds.ShieldRing),
                Spatial = 1f,
                NearDistance = 5f,
            }
        );
        shield.Add(new ShieldShaderControl { TargetRenderer = renderer, DisableAfterRipple = true });
        return shield;
    }

    /// <summary>Where a bullet strikes: the crack of it, and a flash.</summary>
    private static SceneObject Struck(
        string name,
        float flashSeconds,
        FloatRange flashSize,
        Color flash,
        Color? otherFlash = null
    ) =>
        new SceneObject(name)
            .Add(Impact())
            .Owner.Layered(
                "Flash",
                new()
                {
                    Material = Glow,
                    Bursts = [new(1)],
                    Lifetime = flashSeconds,
                    Size = flashSize,
                    Color = flash,
                    OtherColor = otherFlash,
                    ColorOverLife = FadingOut,
                }
            );

    private static SoundSource Impact() =>
        new()
        {
            Sound = CombatSounds.BulletImpact(),
            PlaysOnEnable = true,
            Spatial = 1f,
            NearDistance = 3f,
            FarDistance = 60f,
            Volume = 0.8f,
        };

    private static ParticleEmitter Wisp(float size, int count) =>
        new()
        {
            Material = Puff,
            Shape = EmitterShape.Sphere(0.05f),
            Bursts = [new(count)],
            Lifetime = (0.4f, 0.6f),
            Speed = (0.3f, 0.8f),
            Gravity = -0.1f,
            Size = (size * 0.6f, size),
            HasRandomRotation = true,
            Color = Color.Hex(0xCFCAC2, 0.6f),
            SizeOverLife = Billowing,
            ColorOverLife = FadingOut,
        };
}
