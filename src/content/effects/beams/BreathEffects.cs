/*
 * Builds the scene objects for the gale and the flame. Each picks a material, colours and a loop
 * sound, makes its main emitter with Stream, and hands them to Breath, which adds flecks, an
 * opening gust and the sounds, and wires them into a BlowInstance. Gale then hangs wind rings on
 * the finished object. Reach and StreamSeconds tie the speed of the particles to the distance
 * given to the BlowInstance.
 */
using Brightmoor.Game;
using static Brightmoor.Content.EffectLooks;

namespace Brightmoor.Content;

/// <summary>The look of the hero's two breaths.</summary>
internal static class BreathEffects
{
    /// <summary>
    /// Serves both as the BlowInstance's distance and as the base of the particle speeds, so what
    /// is seen and how far the breath acts change together.
    /// </summary>
    private const float Reach = 20f;
    private const float StreamSeconds = 0.6f;

    /// <summary>
    /// Particles start at 4% of their size, about 0.16 to 0.22 across, so the stream leaves the
    /// mouth narrow and swells to 4 to 5.5.
    /// </summary>
    private static readonly Curve Spreading = Curve.Linear((0f, 0.04f), (1f, 1f));

    /// <summary>
    /// Keys are fractions of a particle's life: at 0.6 seconds, the deep orange comes at 0.36 and
    /// the thin smoke at 0.51. The last key has no alpha, so that smoke fades out rather than
    /// vanishing at a stroke.
    /// </summary>
    private static readonly Gradient Burning = new(
        (0f, Color.Hex(0xFFF4C0)),
        (0.25f, Color.Hex(0xFFB838)),
        (0.6f, Color.Hex(0xF0581C)),
        (0.85f, Color.Hex(0x502824, 0.6f)),
        (1f, Color.Hex(0x302828, 0f))
    );

    public static SceneObject Gale()
    {
        // Pale air reads against a pale sky only by its motion: a mist with a cold tint, thick flecks, and rings of
        // wind that widen as they fly, round the line of the blast.
        var mist = Stream(Puff, rate: 55f, Color.Hex(0xD8EEFF, 0.55f), FadingOut);
        var gale = Breath("Gale", VeskState.LaserType.Air, mist, Color.Hex(0xF4FBFF, 0.85f), BeamSounds.GaleLoop());
        // Breath names this child "Stream", and the lookup relies on that exact name.
        gale.FindDescendant("Stream")!.Layered("Rings", WindRings());
        return gale;
    }

    public static SceneObject Flame()
    {
        // Changes go to a copy, because the gale's mist and the water splashes draw with Puff too.
        var fire = Puff.Copy().SetKeyword("LIT", false).Set("_Glow", 1.9f).Set("_NearFade", 1f);
        var flames = Stream(fire, rate: 80f, Color.White, Burning);
        return Breath("Flame", VeskState.LaserType.Fire, flames, Palette.Lamplight, BeamSounds.FlameLoop());
    }

    private static SceneObject Breath(
        string name,
        VeskState.LaserType type,
        ParticleEmitter stream,
        Color flecks,
        Sound loop
    )
    {
        var root = new SceneObject(name);
        // Add gives back the emitter, and Owner leads from it to the new child, so the flecks hang
        // under the stream and not under the root.
        new SceneObject("Stream", root).Add(stream).Owner.Layered("Flecks", Flecks(flecks));
        // Neither the stream nor the gust plays when enabled; the BlowInstance holds both, along
        // with their sounds.
        root.Add(
            new BlowInstance
            {
                LaserType = type,
                Distance = Reach,
                LoopVFX = stream,
                StartVFX = new SceneObject("Gust", root).Add(Gust(flecks)),
                StartSFX = root.Add(new SoundSource { Sound = BeamSounds.BreathStart(), Volume = 0.7f }),
                LoopSFX = root.Add(
                    new SoundSource
                    {
                        Sound = loop,
                        Volume = 0.7f,
                        Loops = true,
                    }
                ),
                BlurEffect = true,
                BlurIntensity = 0.2f,
                BlurDuration = 0.25f,
            }
        );
        return root;
    }

    /// <summary>
    /// Speed is distance over lifetime: 0.8 and 1.1 of 20 over 0.6 seconds give about 26.7 to 36.7,
    /// so particles end 16 to 22 out, around the reach, before any inherited velocity.
    /// </summary>
    private static ParticleEmitter Stream(Material material, float rate, Color color, Gradient colorOverLife) =>
        new()
        {
            Material = material,
            PlaysOnEnable = false,
            Loops = true,
            Rate = rate,
            InheritedVelocity = 1f,
            Shape = EmitterShape.Cone(6f),
            Speed = (0.8f * Reach / StreamSeconds, 1.1f * Reach / StreamSeconds),
            Lifetime = StreamSeconds,
            Size = (4f, 5.5f),
            HasRandomRotation = true,
            Spin = 160f,
            Color = color,
            SizeOverLife = Spreading,
            ColorOverLife = colorOverLife,
        };

    private static ParticleEmitter Flecks(Color color) =>
        new()
        {
            Material = Streak,
            Look = ParticleLook.Stretched,
            PlaysOnEnable = false,
            Loops = true,
            Rate = 90f,
            InheritedVelocity = 1f,
            Shape = EmitterShape.Cone(13f),
            Speed = (30f, 45f),
            Lifetime = 0.45f,
            Size = 0.06f,
            Color = color,
            ColorOverLife = FadingInAndOut,
        };

    /// <summary>
    /// Flying 14 to 16 in their lifetime, the rings stay behind the front of the mist, while they
    /// widen eightfold from 0.3 to 2.4 of their size.
    /// </summary>
    private static ParticleEmitter WindRings() =>
        new()
        {
            Material = Ring,
            PlaysOnEnable = false,
            Loops = true,
            Rate = 14f,
            InheritedVelocity = 1f,
            Shape = EmitterShape.Cone(2f),
            Speed = (0.7f * Reach / StreamSeconds, 0.8f * Reach / StreamSeconds),
            Lifetime = StreamSeconds,
            Size = (1.2f, 1.6f),
            HasRandomRotation = true,
            Color = Color.White.WithAlpha(0.55f),
            SizeOverLife = Curve.Linear((0f, 0.3f), (1f, 2.4f)),
            ColorOverLife = FadingInAndOut,
        };

    /// <summary>
    /// Two rings, 0.08 seconds apart, travel about 4.2 each before they fade, so the gust stays
    /// near the mouth.
    /// </summary>
    private static ParticleEmitter Gust(Color color) =>
        new()
        {
            Material = Ring,
            PlaysOnEnable = false,
            Bursts = [new(1), new(1, Time: 0.08f)],
            Speed = 12f,
            Lifetime = 0.35f,
            Size = 3f,
            HasRandomRotation = true,
            Color = color,
            SizeOverLife = Billowing,
            ColorOverLife = FadingOut,
        };
}
