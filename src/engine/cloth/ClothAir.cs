using System.Runtime.CompilerServices;

namespace Brightmoor.Engine.Fabric;

/// <summary>
/// The air round one cloth. Its speed is eased towards a ceiling, so that the forces stay mild however fast the wearer
/// flies; more speed shows as quicker ripples, which run down the cloth in the way that a flag's do.
/// </summary>
internal sealed class ClothAir
{
    /// <summary>In metres a second.</summary>
    private const float CeilingSpeed = 20f;

    private const float GustShare = 0.7f;
    private const float GustsInSecond = 0.6f;

    // How steep the ripples are in steady air, what each unit of turbulence adds, and the share left at any speed.
    private const float CalmRipple = 0.5f;
    private const float TurbulentRipple = 0.35f;
    private const float FastRippleShare = 0.2f;

    // Ripples a second: at rest, and what is added on the way to the speed at which half of it has been.
    private const float SlowestBeat = 0.2f;
    private const float AddedBeat = 6f;
    private const float HalfBeatSpeed = 22f;

    // Radians for each metre down the cloth.
    private const float LongWave = 6.5f;
    private const float ShortWave = 12f;
    private const float HemWave = 20f;

    /// <summary>
    /// How steep the flutter of its free edge is at any speed: the fast air that smooths the ripples over the rest of the
    /// cloth still snaps its hem, which would otherwise stream as a straight, square edge. It eases off towards the
    /// sides, whose corners it would flick over.
    /// </summary>
    private const float HemFlutter = 0.7f;

    /// <summary>How much quicker the hem beats than the ripples.</summary>
    private const float HemBeat = 2.3f;

    /// <summary>Radians across its whole width, so that the hem curls in a wave from corner to corner.</summary>
    private const float HemCurl = 5.5f;

    /// <summary>
    /// How steep, at its hem, the waves are that fast air drives down the cloth, as it does down a flag: the smoothing of
    /// the ripples would leave it to stream as one flat board. They grow with the square of the air's speed, as the
    /// pressure behind them does, and from nothing at the pins towards the hem.
    /// </summary>
    private const float StreamWave = 0.3f;

    /// <summary>Radians for each metre down the cloth: about one wave along a cape.</summary>
    private const float StreamWaveNumber = 5f;

    /// <summary>How much quicker the stream's waves beat than the ripples.</summary>
    private const float StreamBeat = 1.3f;

    private double time;
    private double beat;
    private float steepness;

    public Vector3 Velocity { get; private set; }

    /// <param name="ownVelocity">That of the wearer, as far as the cloth feels it.</param>
    public void Advance(Vector3 wind, float turbulence, Vector3 ownVelocity, float seconds)
    {
        time += seconds * GustsInSecond;
        turbulence = Maths.Clamp(turbulence, 0f, 2f);
        var gust = new Vector3(Wander(0.3f), Wander(7.7f) * 0.5f, Wander(15.4f));
        var flow = wind + gust * (wind.Length() * turbulence * GustShare) - ownVelocity;
        var speed = flow.Length();
        Velocity = flow.Normalized * (CeilingSpeed * MathF.Tanh(speed / CeilingSpeed));
        beat += Math.Tau * seconds * (SlowestBeat + AddedBeat * speed / (speed + HalfBeatSpeed));
        steepness = (CalmRipple + TurbulentRipple * MathF.Min(turbulence, 1f)) * (1f + 0.5f * Wander(23.1f));
        steepness *= Maths.Lerp(1f, FastRippleShare, Velocity.Length() / CeilingSpeed);
    }

    /// <summary>The speed of the air across the sheet at each point.</summary>
    [MethodImpl(HotLoop.Optimised)]
    public void FillRipples(ClothPattern pattern, Span<float> ripples)
    {
        var speed = Velocity.Length();
        var strength = steepness * speed;
        var hemStrength = HemFlutter * speed * (1f + 0.3f * Wander(41.3f));
        var share = speed / CeilingSpeed;
        var streamStrength = StreamWave * speed * share * share * (1f + 0.25f * Wander(52.7f));
        var (first, second, third, fourth) = (
            (float)(beat % Math.Tau),
            (float)(beat * 1.63 % Math.Tau),
            (float)(beat * HemBeat % Math.Tau),
            (float)(beat * StreamBeat % Math.Tau)
        );
        var slant = 2.5f * Wander(31.9f);
        foreach (var point in pattern.Free)
        {
            var depth = pattern.Tethers[point].Length;
            var across = (pattern.Surface.Points[point].X - pattern.Centre.X) / pattern.HalfWidth;
            var swell = MathF.Sin(depth * LongWave - first + across * slant + across * across * 1.2f);
            var flutter = MathF.Sin(depth * ShortWave - second - across * 3.5f);
            var reach = depth / pattern.Drop;
            var snap = MathF.Sin(depth * HemWave - third - across * HemCurl);
            var wave = MathF.Sin(depth * StreamWaveNumber - fourth + across * across * 1.5f);
            ripples[point] =
                strength * (swell * (0.35f + 0.65f * reach) + flutter * 0.6f * reach)
                + hemStrength * reach * reach * reach * snap * (1f - MathF.Pow(across * across, 3f))
                + streamStrength * reach * reach * wave;
        }
    }

    /// <summary>Smooth noise from -1 to 1.</summary>
    private float Wander(float lane) => Noise.Smooth((float)(time % 256), lane, period: 256) * 2f - 1f;
}
