/*
 * Builds two splash prefabs from one recipe, and the water manager whose selectors pick between
 * them. Install registers both as "Splash" in the "Effects" group, and Manager refers to them by
 * that group, name and index. Splash puts together one sound and four particle layers, two of
 * which come from Spray.
 */
using Brightmoor.Game;
using static Brightmoor.Content.EffectLooks;

namespace Brightmoor.Content;

/// <summary>The splashes of things that fall into the sea.</summary>
internal sealed class WaterEffects : IContentModule
{
    /// <summary>
    /// Lengths take this factor whole and times take its square root, so drops are 3 times as large
    /// but live only about 1.73 times as long.
    /// </summary>
    private const float BigSize = 3f;

    /// <summary>Keeps flat foam clear of the surface.</summary>
    private static readonly Vector3 Afloat = Vector3.Up * 0.15f;

    /// <summary>
    /// Indexes 0 and 1 follow the order in which Install adds its two factories, so the two must
    /// change together.
    /// </summary>
    public static WaterManager Manager() =>
        new()
        {
            WaterSplash = new PrefabSelector("Effects", "Splash", 0),
            WaterSplashBig = new PrefabSelector("Effects", "Splash", 1),
        };

    public void Install() => Registry.Prefabs("Effects").Add("Splash", () => Splash(size: 1f), () => Splash(BigSize));

    /// <summary>A larger splash is slower and sounds deeper.</summary>
    private static SceneObject Splash(float size)
    {
        // Gravity is the same at both sizes, so launch speeds scaled by the root give heights that
        // grow with the size itself, and flights that last the root as long. At size 3 the pitch
        // drops to about 0.58.
        var slowness = MathF.Sqrt(size);
        var sound = new SoundSource
        {
            Sound = HeroSounds.Splash(),
            PlaysOnEnable = true,
            Pitch = 1f / slowness,
            Spatial = 1f,
            NearDistance = 10f * size,
            Doppler = 0f,
        };
        return new SceneObject("Splash")
            .Add(sound)
            .Owner.Layered("Column", Spray(size, spread: 9f, speed: 11f), turn: (-90f, 0f, 0f))
            .Layered("Crown", Spray(size, spread: 38f, speed: 7f), turn: (-90f, 0f, 0f))
            .Layered(
                "Drops",
                new()
                {
                    Material = Streak,
                    Look = ParticleLook.Stretched,
                    Bursts = [new(40)],
                    Shape = EmitterShape.Cone(32f),
                    Speed = (5f * slowness, 11f * slowness),
                    Gravity = 1.6f,
                    Lifetime = 1.1f * slowness,
                    Size = (0.05f * size, 0.1f * size),
                    StretchSeconds = 0.03f,
                    ColorOverLife = FadingOut,
                },
                turn: (-90f, 0f, 0f)
            )
            .Layered(
                "Ripples",
                new()
                {
                    Material = Ring,
                    Look = ParticleLook.Flat,
                    Bursts = [new(1), new(1, Time: 0.25f)],
                    Speed = 0f,
                    Lifetime = 1.5f * slowness,
                    Size = (6f * size, 8f * size),
                    HasRandomRotation = true,
                    Color = Color.White.WithAlpha(0.7f),
                    SizeOverLife = Billowing,
                    ColorOverLife = FadingOut,
                },
                Afloat
            );
    }

    /// <summary>
    /// The slowest puffs leave at 35% of the top speed, which fills the jet from base to tip. For
    /// the column at size 3 that is about 6.7 to 19.1.
    /// </summary>
    private static ParticleEmitter Spray(float size, float spread, float speed)
    {
        var slowness = MathF.Sqrt(size);
        return new()
        {
            Material = Puff,
            Bursts = [new(14)],
            Shape = EmitterShape.Cone(spread),
            Speed = (speed * slowness * 0.35f, speed * slowness),
            Gravity = 1.5f,
            Lifetime = slowness,
            Size = (0.9f * size, 1.6f * size),
            HasRandomRotation = true,
            SizeOverLife = Billowing,
            ColorOverLife = FadingOut,
        };
    }
}
