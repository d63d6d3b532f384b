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
    private static readonly Color Smoke = Color.Hex(0x6E6A66, 0.75f);

    private static Material Band => field ??= new Material("particle").Set("_Glow", 2f).SetKeyword("BAND");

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
                ColorAlong = new Gradient((0f, Color.White.WithAlpha(0f)), (1f, Color.White)),
                Seconds = 1.4f,
                Spacing = 0.4f,
                StartWidth = 1.1f,
                EndWidth = 0.12f,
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
                    Lifetime = (1.2f, 1.8f),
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

    /// <summary>The missile's end: a white flash, a ball of fire, dark smoke, debris and a ring on the screen.</summary>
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
            .Layered(
                "Flash",
                new()
                {
                    Material = Glow,
                    Bursts = [new(1)],
                    Lifetime = 0.12f,
                    Size = 7f * scale,
                    SizeOverLife = Billowing,
                    Color = Color.Hex(0xFFF4D8),
                    ColorOverLife = FadingOut,
                }
            )
            .Layered(
                "Fire",
                new()
                {
                    Material = Puff,
                    Shape = EmitterShape.Sphere(0.8f * scale),
                    Bursts = [new(20)],
                    Lifetime = (0.45f, 0.8f),
                    Speed = (5f * scale, 10f * scale),
                    Drag = 4f,
                    Size = (3f * scale, 4.6f * scale),
                    HasRandomRotation = true,
                    Spin = 60f,
                    Color = Flame,
                    OtherColor = DeepFlame,
                    SizeOverLife = Billowing,
                    ColorOverLife = FadingOut,
                }
            )
            .Layered(
                "Debris",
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
                }
            );
        if (smoke)
        {
            blast.Layered(
                "Smoke",
                new()
                {
                    Material = Puff,
                    Shape = EmitterShape.Sphere(1f),
                    Bursts = [new(12)],
                    Lifetime = (1.6f, 2.4f),
                    Speed = (2f, 5f),
                    Drag = 1.5f,
                    Gravity = -0.08f,
                    Size = (3.4f, 5f),
                    HasRandomRotation = true,
                    Spin = 20f,
                    Color = Smoke,
                    SizeOverLife = Billowing,
                    ColorOverLife = FadingInAndOut,
                }
            );
        }

        return blast;
    }
}
