using static Brightmoor.Content.EffectLooks;

namespace Brightmoor.Content;

/// <summary>
/// The flashes, shots and jolts of the people: a rifle's muzzle flash and its smoke, a phone's camera flash, the crack
/// of a shot, the frost that takes a frozen body and the ice it shatters into, and the shake of a body smashed into the
/// ground.
/// </summary>
public sealed class PeopleEffects : IContentModule
{
    private static readonly Color Flame = Color.Hex(0xFFC866);
    private static readonly Color Frost = Color.Hex(0xC4E9FF);
    private static readonly Color Glacier = Color.Hex(0x8FD3FF);

    public void Install()
    {
        Registry.Prefabs("Effects").Add("Miscs", MuzzleFlash, GunSmoke, PhotoFlash).Add("Ice", FrostBurst, IceShatter);
        Registry.Sounds("Effects").Add("Shoot", PeopleSounds.HeavyShot, PeopleSounds.RifleShot);
        Registry.Shakes("Gore").Add("Smash", () => Shakes.Jolt("Smash", degrees: 6f, frequency: 13f, seconds: 0.7f));
    }

    /// <summary>
    /// A star of flame out of the muzzle, along +Z, for a blink: a white-hot core in a wider glow, and tongues thrown
    /// forward, so that a shot reads from across a street.
    /// </summary>
    public static SceneObject MuzzleFlash() =>
        new SceneObject("Muzzle Flash")
            .Layered(
                "Glow",
                new()
                {
                    Material = Glow,
                    Bursts = [new(1)],
                    Lifetime = 0.08f,
                    Size = (0.7f, 0.9f),
                    Color = Flame.WithAlpha(0.55f),
                    ColorOverLife = FadingOut,
                }
            )
            .Layered(
                "Core",
                new()
                {
                    Material = Glow,
                    Bursts = [new(1)],
                    Lifetime = 0.06f,
                    Size = (0.3f, 0.4f),
                    HasRandomRotation = true,
                    Color = Color.White,
                    OtherColor = Flame,
                    ColorOverLife = FadingOut,
                }
            )
            .Layered(
                "Tongues",
                new()
                {
                    Material = Glow,
                    Look = ParticleLook.Stretched,
                    Shape = EmitterShape.Cone(18f),
                    Bursts = [new(6)],
                    Lifetime = (0.04f, 0.07f),
                    Speed = (12f, 20f),
                    Size = (0.08f, 0.13f),
                    StretchSeconds = 0.02f,
                    Color = Flame,
                    ColorOverLife = FadingOut,
                }
            );

    /// <summary>A wisp of smoke that drifts off a barrel after a burst.</summary>
    public static SceneObject GunSmoke() =>
        new SceneObject("Gun Smoke").Layered(
            "Wisp",
            new()
            {
                Material = Puff,
                Shape = EmitterShape.Cone(25f),
                Bursts = [new(3)],
                Lifetime = (0.6f, 1f),
                Speed = (0.4f, 0.9f),
                Gravity = -0.05f,
                Size = (0.12f, 0.25f),
                HasRandomRotation = true,
                Color = Color.Hex(0xC9C6C0, 0.6f),
                SizeOverLife = Billowing,
                ColorOverLife = FadingOut,
            }
        );

    /// <summary>The white pop of a phone's camera.</summary>
    public static SceneObject PhotoFlash() =>
        new SceneObject("Photo Flash").Layered(
            "Flash",
            new()
            {
                Material = Glow,
                Bursts = [new(1)],
                Lifetime = 0.12f,
                Size = 0.9f,
                SizeOverLife = Billowing,
                Color = Color.Hex(0xF4F8FF),
                ColorOverLife = FadingOut,
            }
        );

    /// <summary>
    /// The breath of cold that takes a body as it freezes: a soft cloud of frost mist that swells round it while the ice
    /// creeps over it, and is gone as the ice sets, with a glint of frost specks, so that the freeze reads on the body
    /// itself and not as a block of ice.
    /// </summary>
    public static SceneObject FrostBurst() =>
        new SceneObject("Frost Burst")
            .Layered(
                "Mist",
                new()
                {
                    Material = Puff,
                    Shape = EmitterShape.Sphere(0.45f),
                    Bursts = [new(10)],
                    Lifetime = (1f, 1.5f),
                    Speed = (0.3f, 0.9f),
                    Drag = 2f,
                    Gravity = 0.02f,
                    Size = (0.8f, 1.4f),
                    HasRandomRotation = true,
                    Spin = 30f,
                    Color = Frost.WithAlpha(0.6f),
                    SizeOverLife = Billowing,
                    ColorOverLife = FadingInAndOut,
                }
            )
            .Layered(
                "Specks",
                new()
                {
                    Material = Glow,
                    Shape = EmitterShape.Sphere(0.5f),
                    Bursts = [new(18)],
                    Lifetime = (0.5f, 1.2f),
                    Speed = (0.4f, 1.4f),
                    Drag = 1.5f,
                    Size = (0.05f, 0.1f),
                    Color = Color.White,
                    OtherColor = Glacier,
                    ColorOverLife = FadingOut,
                }
            );

    /// <summary>A frozen body bursting: chips of pale ice flung out and tumbling down, in a puff of frost.</summary>
    public static SceneObject IceShatter() =>
        new SceneObject("Ice Shatter")
            .Layered(
                "Chips",
                new()
                {
                    Look = ParticleLook.Mesh,
                    Mesh = Chip,
                    Material = Staging.Glossy,
                    Shape = EmitterShape.Sphere(0.4f),
                    Bursts = [new(16)],
                    Lifetime = (0.9f, 1.4f),
                    Speed = (3f, 7f),
                    Gravity = 1f,
                    Size = (0.12f, 0.28f),
                    HasRandomRotation = true,
                    Spin = 360f,
                    Color = Frost,
                    OtherColor = Glacier,
                    ColorOverLife = new Gradient((0.8f, Color.White), (1f, Color.White.WithAlpha(0f))),
                }
            )
            .Layered(
                "Mist",
                new()
                {
                    Material = Puff,
                    Shape = EmitterShape.Sphere(0.4f),
                    Bursts = [new(6)],
                    Lifetime = (0.5f, 0.9f),
                    Speed = (0.8f, 1.8f),
                    Drag = 2.5f,
                    Size = (0.5f, 0.9f),
                    HasRandomRotation = true,
                    Color = Frost.WithAlpha(0.5f),
                    SizeOverLife = Billowing,
                    ColorOverLife = FadingOut,
                }
            );
}
