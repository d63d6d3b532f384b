using static Brightmoor.Content.EffectLooks;

namespace Brightmoor.Content;

/// <summary>
/// The fire that burns over a body or a wreck: tongues of flame licking up from its whole surface, a glow at their
/// roots, sparks that rise out of them and a column of soot and ash above, crackling as it burns.
/// </summary>
public sealed class FireEffects : IContentModule
{
    public const string Category = "Effects";
    public const string FireId = "Fire";

    private static readonly Color Flame = Color.Hex(0xFFB54A);
    private static readonly Color DeepFlame = Color.Hex(0xE8501E);
    private static readonly Color Heart = Color.Hex(0xFFE7A8);
    private static readonly Color Soot = Color.Hex(0x3C3734);
    private static readonly Color Ash = Color.Hex(0x8A837C);

    /// <summary>From a yellow heart through orange to a dull red, thinning away as it rises.</summary>
    private static readonly Gradient Licking = new(
        (0f, Color.White.WithAlpha(0f)),
        (0.1f, Color.White),
        (0.45f, new Color(1f, 0.72f, 0.5f)),
        (0.8f, new Color(0.75f, 0.32f, 0.2f, 0.6f)),
        (1f, new Color(0.4f, 0.2f, 0.15f, 0f))
    );

    /// <summary>Born whole, and narrowing to a point as it rises, as a tongue of flame does.</summary>
    private static readonly Curve Tapering = Curve.Through((0f, 0.7f), (0.25f, 1f), (1f, 0.2f));

    public void Install() => Registry.Prefabs(Category).Add(FireId, Burning);

    /// <summary>
    /// The fire, sized for a body lying on the ground. Whoever lights it points its emitters at the surface that burns
    /// and scales them to it; all of it is in world space, so that a fire on something falling trails behind.
    /// </summary>
    public static SceneObject Burning()
    {
        var fire = new SceneObject("Fire");
        fire.Add(
            new SoundSource
            {
                Sound = CombatSounds.BurningLoop(),
                Loops = true,
                Spatial = 1f,
                NearDistance = 4f,
                FarDistance = 60f,
                Volume = 0.8f,
            }
        );
        fire.Add(
            new ParticleEmitter
            {
                Material = Fire,
                Loops = true,
                Rate = 55f,
                Space = ParticleSpace.World,
                Lifetime = (0.5f, 0.85f),
                Speed = (0.3f, 0.7f),
                Gravity = -0.45f,
                Drag = 1.2f,
                Turbulence = 0.5f,
                Size = (0.45f, 0.75f),
                HasRandomRotation = true,
                Spin = 40f,
                Color = Flame,
                OtherColor = DeepFlame,
                SizeOverLife = Tapering,
                ColorOverLife = Licking,
            }
        );
        return fire.Layered(
                "Glow",
                new()
                {
                    // Soft where it meets the ground, so that a body burning where it lies shows no straight edge.
                    Material = SoftGlow,
                    Loops = true,
                    Rate = 18f,
                    Space = ParticleSpace.World,
                    Lifetime = (0.25f, 0.4f),
                    Size = (0.5f, 0.8f),
                    Color = Heart.WithAlpha(0.45f),
                    OtherColor = Flame.WithAlpha(0.35f),
                    ColorOverLife = FadingInAndOut,
                }
            )
            .Layered(
                "Sparks",
                new()
                {
                    Material = Glow,
                    Look = ParticleLook.Stretched,
                    Loops = true,
                    Rate = 10f,
                    Space = ParticleSpace.World,
                    Lifetime = (0.6f, 1.1f),
                    Speed = (0.6f, 1.6f),
                    Gravity = -0.35f,
                    Turbulence = 1.2f,
                    Size = (0.025f, 0.05f),
                    StretchSeconds = 0.05f,
                    Color = Heart,
                    OtherColor = Flame,
                    ColorOverLife = FadingOut,
                }
            )
            .Layered(
                "Smoke",
                new()
                {
                    Material = Puff,
                    Loops = true,
                    Rate = 11f,
                    Space = ParticleSpace.World,
                    Lifetime = (2f, 3.2f),
                    Speed = (0.4f, 0.9f),
                    Gravity = -0.2f,
                    Drag = 0.5f,
                    Turbulence = 0.35f,
                    Size = (0.8f, 1.4f),
                    HasRandomRotation = true,
                    Spin = 20f,
                    Color = Soot.WithAlpha(0.8f),
                    OtherColor = Ash.WithAlpha(0.65f),
                    SizeOverLife = Billowing,
                    ColorOverLife = new Gradient(
                        (0f, Color.White.WithAlpha(0f)),
                        (0.25f, Color.White),
                        (1f, Color.White.WithAlpha(0f))
                    ),
                }
            );
    }
}
