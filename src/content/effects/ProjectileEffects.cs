using Brightmoor.Game;
using HALDENUtilities.Assets;
using static Brightmoor.Content.EffectLooks;

namespace Brightmoor.Content;

/// <summary>
/// The slow shots that can be seen coming: a fireball and a homing missile, each with the blast that it ends in. A blast
/// is a flash, a ball of fire, smoke, flying debris and a ring across the screen.
/// </summary>
public sealed class ProjectileEffects : IContentModule
{
    public const string BlastId = "Blast";

    /// <summary>Metres a second, and degrees a second of turn: fast enough to catch a hero who stands, not one who flies.</summary>
    private const float MissileSpeed = 34f;

    private const float MissileTurn = 45f;
    private const float FireballSpeed = 24f;
    private const float FireballTurn = 20f;

    private static readonly Color Flame = Color.Hex(0xFFB54A);
    private static readonly Color DeepFlame = Color.Hex(0xE2461E);
    private static readonly Color Blaze = Color.Hex(0xF27A2C);
    private static readonly Color Smoke = Color.Hex(0x5A5550, 0.85f);
    private static readonly Color LightSmoke = Color.Hex(0x7E7872, 0.8f);

    /// <summary>From yellow-white through orange and red to soot, fading as it goes.</summary>
    private static readonly Gradient BurningDown = new(
        (0f, Color.White),
        (0.25f, new Color(1f, 0.8f, 0.55f)),
        (0.5f, new Color(0.5f, 0.32f, 0.24f, 0.9f)),
        (0.75f, new Color(0.2f, 0.18f, 0.17f, 0.7f)),
        (1f, new Color(0.16f, 0.15f, 0.14f, 0f))
    );

    /// <summary>Out fast, and slowing.</summary>
    private static readonly Curve Racing = Curve.Through((0f, 0.15f), (0.3f, 0.75f), (1f, 1f));

    /// <summary>A soft dot of light that fades where it meets a surface, so that a blast on the ground has no hard edge.</summary>
    private static Material SoftGlow =>
        field ??= new Material("particle").Set("_Glow", 3f).Set("_Softness", 1.5f).Blended(BlendMode.Additive);

    /// <summary>A blast's ring, which fades where it passes into the ground instead of being cut off by it.</summary>
    private static Material SoftRing => field ??= Ring.Copy().Set("_Softness", 1.5f);

    /// <summary>Metres from the camera within which a smoke trail thins out, so that one going by isn't a pole.</summary>
    private const float SmokeNearFade = 14f;

    private static Material Band =>
        field ??= new Material("particle").Set("_Glow", 2f).Set("_NearFade", SmokeNearFade).SetKeyword("BAND");

    private static Mesh MissileBody =>
        field ??= new MeshBuilder("Missile") { Sides = 12 }
            .Lathe(
                Palette.Steel,
                (0f, -0.55f),
                (0.07f, -0.55f),
                (0.08f, -0.4f),
                (0.08f, 0.3f),
                (0.06f, 0.45f),
                (0f, 0.6f)
            )
            .Cylinder(Palette.SignalRed, radius: 0.083f, length: 0.12f, at: (0f, 0.22f, 0f))
            .Around(4, fin => fin.Box(Palette.Slate, (0.22f, 0.16f, 0.012f), at: (0.12f, -0.44f, 0f)))
            .Build();

    public void Install()
    {
        Registry.Prefabs("Effects").Add("Projectile", Fireball, Missile).Add(BlastId, MissileBlast, FireBurst);
        Registry.Sounds("Effects").Add(BlastId, CombatSounds.Blast);
    }

    /// <summary>A ball of fire that trails flame and embers.</summary>
    public static SceneObject Fireball()
    {
        var ball = new SceneObject("Fireball");
        ball.Add(
            new SoundSource
            {
                Sound = CombatSounds.FireballRoarLoop(),
                Loops = true,
                PlaysOnEnable = true,
                Spatial = 1f,
                NearDistance = 5f,
                FarDistance = 90f,
                Volume = 0.8f,
            }
        );
        ball.Add(
            new FireballTrail
            {
                Speed = FireballSpeed,
                AngularSpeed = FireballTurn,
                m_LayerMask = new LayerSelector("EnemyShooter"),
                Distance = 1.2f,
                destroyParticle = new PrefabSelector("Effects", BlastId, 1),
            }
        );
        return ball.Layered(
                "Core",
                new()
                {
                    Material = Glow,
                    Loops = true,
                    Rate = 30f,
                    Lifetime = 0.15f,
                    Size = (0.9f, 1.2f),
                    HasRandomRotation = true,
                    Color = Color.Hex(0xFFF0C0),
                    OtherColor = Flame,
                    ColorOverLife = FadingInAndOut,
                }
            )
            .Layered(
                "Flames",
                new()
                {
                    Material = Puff,
                    Loops = true,
                    Rate = 45f,
                    Space = ParticleSpace.World,
                    Shape = EmitterShape.Sphere(0.35f),
                    Lifetime = (0.3f, 0.5f),
                    Speed = (0.5f, 1.5f),
                    Size = (0.6f, 1f),
                    HasRandomRotation = true,
                    Spin = 90f,
                    Color = Flame,
                    OtherColor = DeepFlame,
                    SizeOverLife = Shrinking,
                    ColorOverLife = FadingOut,
                }
            )
            .Layered(
                "Embers",
                new()
                {
                    Material = Glow,
                    Look = ParticleLook.Stretched,
                    Loops = true,
                    Rate = 25f,
                    Space = ParticleSpace.World,
                    Shape = EmitterShape.Sphere(0.4f),
                    Lifetime = (0.4f, 0.8f),
                    Speed = (1f, 3f),
                    Gravity = -0.3f,
                    Size = (0.03f, 0.06f),
                    Color = Flame,
                    ColorOverLife = FadingOut,
                }
            );
    }

    /// <summary>A red-banded missile with a flame at its tail and a trail of smoke.</summary>
    public static SceneObject Missile()
    {
        var missile = new SceneObject("Missile");
        var body = MissileBody.Show(parent: missile);
        body.LocalEuler = new Vector3(90f, 0f, 0f);
        missile.Add(
            new SoundSource
            {
                Sound = CombatSounds.MissileMotorLoop(),
                Loops = true,
                PlaysOnEnable = true,
                Spatial = 1f,
                NearDistance = 6f,
                FarDistance = 150f,
                Volume = 0.8f,
            }
        );
        missile.Add(
            new MissileTrail
            {
                Speed = MissileSpeed,
                AngularSpeed = MissileTurn,
                m_LayerMask = new LayerSelector("EnemyShooter"),
                Distance = 1.5f,
                destroyParticle = new PrefabSelector("Effects", BlastId, 0),
            }
        );
        var tail = new SceneObject("Tail", missile) { LocalPosition = new Vector3(0f, 0f, -0.6f) };
        tail.Add(
            new Trail
            {
                Material = Band,
                Color = Color.Hex(0xE8E4DE, 0.55f),
                ColorAlong = new Gradient(
                    (0f, Color.White.WithAlpha(0f)),
                    (0.12f, Color.White),
                    (1f, Color.White.WithAlpha(0f))
                ),
                Seconds = 1.2f,
                Spacing = 0.4f,
                StartWidth = 0.25f,
                EndWidth = 1.1f,
            }
        );
        tail.Layered(
                "Flame",
                new()
                {
                    Material = Glow,
                    Loops = true,
                    Rate = 60f,
                    Lifetime = 0.06f,
                    Size = (0.35f, 0.5f),
                    Color = Flame,
                    OtherColor = Color.White,
                    ColorOverLife = FadingOut,
                }
            )
            .Layered(
                "Smoke",
                new()
                {
                    Material = Puff,
                    Loops = true,
                    RatePerMetre = 1.2f,
                    Space = ParticleSpace.World,
                    Shape = EmitterShape.Sphere(0.1f),
                    Lifetime = (0.9f, 1.4f),
                    Speed = (0.2f, 0.6f),
                    Drag = 1f,
                    Gravity = -0.05f,
                    Size = (0.9f, 1.5f),
                    HasRandomRotation = true,
                    Color = Color.Hex(0xD9D5CF, 0.55f),
                    SizeOverLife = Billowing,
                    ColorOverLife = FadingOut,
                }
            );
        return missile;
    }

    /// <summary>
    /// The missile's end: a flash, a ball of fire that burns down to soot, a ring that races out, sparks and debris, and a
    /// cloud of smoke lit by the sky.
    /// </summary>
    public static SceneObject MissileBlast() => Blast("Missile Blast", scale: 1f, smoke: true);

    /// <summary>A fireball's end: the same, smaller and without the smoke.</summary>
    public static SceneObject FireBurst() => Blast("Fire Burst", scale: 0.6f, smoke: false);

    private static SceneObject Blast(string name, float scale, bool smoke)
    {
        var blast = new SceneObject(name);
        blast.Add(
            new SoundSource
            {
                Sound = CombatSounds.Blast(),
                PlaysOnEnable = true,
                Spatial = 1f,
                NearDistance = 10f,
                FarDistance = 300f,
            }
        );
        blast.Add(new ShockwaveInstance { Speed = 3f, OnlyWave = true });
        blast
            .Layered("Flash", BlastFlash(scale))
            .Layered("Ring", BlastRing(scale))
            .Layered("Fire", BlastFire(scale))
            .Layered("Core", BlastCore(scale))
            .Layered("Sparks", BlastSparks(scale))
            .Layered("Debris", BlastDebris(scale));
        return smoke ? blast.Layered("Smoke", BlastSmoke(scale)) : blast;
    }

    /// <summary>A warm pop, soft where it meets a wall or the ground, gone before the fire has grown.</summary>
    private static ParticleEmitter BlastFlash(float scale) =>
        new()
        {
            Material = SoftGlow,
            Bursts = [new(1)],
            Lifetime = 0.1f,
            Size = 5.5f * scale,
            SizeOverLife = Billowing,
            Color = Color.Hex(0xFFE9C2, 0.75f),
            ColorOverLife = FadingOut,
        };

    /// <summary>A thin bright ring that races out round the blast, faced to the eye, and thins away.</summary>
    private static ParticleEmitter BlastRing(float scale) =>
        new()
        {
            Material = SoftRing,
            Bursts = [new(1)],
            Lifetime = 0.32f,
            Size = 9f * scale,
            SizeOverLife = Racing,
            Color = Color.Hex(0xFFF1DA, 0.8f),
            ColorOverLife = new Gradient(
                (0f, Color.White),
                (0.5f, Color.White.WithAlpha(0.6f)),
                (1f, Color.White.WithAlpha(0f))
            ),
        };

    /// <summary>Lumps of flame flung out and held back by the air, burning from yellow through red down to soot.</summary>
    private static ParticleEmitter BlastFire(float scale) =>
        new()
        {
            Material = Fire,
            Shape = EmitterShape.Sphere(0.6f * scale),
            Bursts = [new(26)],
            Lifetime = (0.55f, 0.95f),
            Speed = (4f * scale, 10f * scale),
            Drag = 5f,
            Gravity = -0.12f,
            Size = (2.6f * scale, 4.2f * scale),
            HasRandomRotation = true,
            Spin = 45f,
            Color = Flame,
            OtherColor = Blaze,
            SizeOverLife = Billowing,
            ColorOverLife = BurningDown,
        };

    /// <summary>The white-hot heart, which stays put and dies first.</summary>
    private static ParticleEmitter BlastCore(float scale) =>
        new()
        {
            Material = Fire,
            Shape = EmitterShape.Sphere(0.35f * scale),
            Bursts = [new(7)],
            Lifetime = (0.3f, 0.45f),
            Speed = (0.5f, 2f * scale),
            Drag = 4f,
            Size = (2.2f * scale, 3f * scale),
            HasRandomRotation = true,
            Color = Color.Hex(0xFFF6D6),
            OtherColor = Flame,
            SizeOverLife = Billowing,
            ColorOverLife = FadingOut,
        };

    private static ParticleEmitter BlastSparks(float scale) =>
        new()
        {
            Material = Streak,
            Look = ParticleLook.Stretched,
            Shape = EmitterShape.Sphere(0.3f * scale),
            Bursts = [new(26)],
            Lifetime = (0.25f, 0.6f),
            Speed = (12f * scale, 24f * scale),
            Drag = 1.5f,
            Gravity = 0.6f,
            Size = (0.05f, 0.09f),
            Color = Color.Hex(0xFFD98A),
            ColorOverLife = FadingOut,
        };

    private static ParticleEmitter BlastDebris(float scale) =>
        new()
        {
            Material = Staging.Matt,
            Look = ParticleLook.Mesh,
            Mesh = Chip,
            Shape = EmitterShape.Sphere(0.3f),
            Bursts = [new(10)],
            Lifetime = (0.8f, 1.3f),
            Speed = (8f * scale, 16f * scale),
            Gravity = 1.5f,
            Size = (0.08f, 0.18f),
            HasRandomRotation = true,
            Spin = (300f, 800f),
            Color = Palette.Ink,
            OtherColor = Palette.Slate,
            SizeOverLife = Shrinking,
        };

    /// <summary>Dark smoke that rolls out of the fire as it dies, lit by the sun on one side, and drifts up.</summary>
    private static ParticleEmitter BlastSmoke(float scale) =>
        new()
        {
            Material = Puff,
            Shape = EmitterShape.Sphere(1f * scale),
            Bursts = [new(18, 0.12f)],
            Lifetime = (1.8f, 2.8f),
            Speed = (1.5f * scale, 4.5f * scale),
            Drag = 1.4f,
            Gravity = -0.1f,
            Turbulence = 0.3f,
            Size = (3.4f * scale, 5.4f * scale),
            HasRandomRotation = true,
            Spin = 20f,
            Color = Smoke,
            OtherColor = LightSmoke,
            SizeOverLife = Billowing,
            ColorOverLife = FadingInAndOut,
        };
}
