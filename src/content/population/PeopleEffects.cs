using static Brightmoor.Content.EffectLooks;

namespace Brightmoor.Content;

/// <summary>
/// The flashes, shots and jolts of the people: a rifle's muzzle flash and its smoke, a phone's camera flash, the crack
/// of a shot, and the shake of a body smashed into the ground.
/// </summary>
internal sealed class PeopleEffects : IContentModule
{
    private static readonly Color Flame = Color.Hex(0xFFC866);

    public void Install()
    {
        Registry.Prefabs("Effects").Add("Miscs", MuzzleFlash, GunSmoke, PhotoFlash);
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
}
