/*
 * Moves the rain towards what is wanted and passes its strength on to the emitter, puddles, city
 * ambience and lightning. UpdateRain runs once a frame: random spells may first change Rain, then
 * RainWeight moves towards it, and the rest reads that weight. StartWeather must run before it,
 * since it records the emitter's full particle count and the state of the puddle keyword.
 */
namespace Brightmoor.Game;

public sealed partial class KALOSkyControl
{
    private const float RainRisePerSecond = 0.3f;
    private const float RainFallPerSecond = 0.075f;

    /// <summary>Whether rain is wanted. <see cref="RainWeight"/> follows it.</summary>
    public bool Rain;
    public float RainWeight;
    public FloatRange RainFogDistance;
    public Color RainFogColor;
    public GPURainEmitter? RainEmitter;
    public Curve RainParticleMultiplier = Curve.Linear((0f, 0f), (1f, 1f));

    public bool RandomRainControl;
    public FloatRange RandomRainInterval = (300f, 600f);
    public FloatRange RandomRainDuration = (120f, 180f);

    /// <summary>The cloud base, above which there is neither rain nor lightning.</summary>
    public float CloudHeightForRain = 200f;
    public float RainAmbienceFadeBand = 100f;
    public float RainFlareFade = 1f;

    public Texture? miscMapTexture;
    public float PuddleStrength = 0.7f;
    public float PuddleFresnel = 0.2f;
    public float PuddleScale = 0.01f;

    private int m_rainParticleCount;
    private bool m_rain_once;
    private float m_random_rain_timer;
    private bool m_random_rain_active;
    private bool m_random_rain_armed;

    private static bool IsFreeMode => GameLoadManager.Instance != null && GameLoadManager.Instance.FreeMode;

    private bool IsAboveClouds => CameraHeight > CloudHeightForRain;

    private void StartWeather()
    {
        // Kept because DriveEmitter overwrites the emitter's own count. Scaling that count in
        // place would shrink it frame by frame, and it could not grow back from 0.
        m_rainParticleCount = RainEmitter != null ? RainEmitter.particleCount : 0;
        m_rain_once = Shader.GlobalKeywords[GroundShading.PuddleKeyword];
    }

    private void UpdateRain()
    {
        // Without an emitter the weight doesn't move, and random spells, puddles, ambience and
        // automatic lightning stand still too.
        if (RainEmitter == null)
        {
            return;
        }

        UpdateRandomRain();
        var rate = Rain ? RainRisePerSecond : RainFallPerSecond;
        // From dry to full takes about 3.3 seconds (1 / 0.3), and drying out about 13.3 (1 /
        // 0.075), in unscaled time.
        RainWeight = Maths.MoveTowards(RainWeight, Rain ? 1f : 0f, rate * Clock.UnscaledDelta);

        var fade = RainHeightFade();
        DriveEmitter(RainEmitter, fade);
        UpdatePuddles();
        CityAmbience.Instance.OrNull()?.SetRainWeight(RainWeight, fade);
        UpdateAutomaticLightning();
    }

    private void UpdateRandomRain()
    {
        if (!auto || !RandomRainControl || !IsFreeMode || staticPreset != null)
        {
            // When random control lapses while the clock runs, the rain of its own spell is ended,
            // but rain that was asked for otherwise stays. With the clock stopped, Rain is left as
            // it is.
            Rain &= !(auto && m_random_rain_active);
            (m_random_rain_active, m_random_rain_armed) = (false, false);
        }
        else if (!m_random_rain_armed)
        {
            m_random_rain_armed = true;
            // The first spell takes over the present weather, so switching the control on doesn't
            // change it abruptly.
            BeginSpell(isWet: Rain);
        }
        else
        {
            m_random_rain_timer -= Clock.Delta;
            if (m_random_rain_timer <= 0f)
            {
                BeginSpell(isWet: !m_random_rain_active);
            }
        }
    }

    private void BeginSpell(bool isWet)
    {
        (Rain, m_random_rain_active) = (isWet, isWet);
        m_random_rain_timer = (isWet ? RandomRainDuration : RandomRainInterval).Pick(Rng.Shared);
    }

    private float RainHeightFade()
    {
        if (MainCamera != null && RainAmbienceFadeBand > 0f)
        {
            // With the defaults the fade is 1 up to a camera height of 100 and reaches 0 at 200,
            // the cloud base. Without a camera or a band, it switches straight from 1 to 0 at the
            // base.
            return 1f - Maths.Smooth(Climbed((CloudHeightForRain - RainAmbienceFadeBand, CloudHeightForRain)));
        }

        return IsAboveClouds ? 0f : 1f;
    }

    private void DriveEmitter(GPURainEmitter emitter, float fade)
    {
        emitter.emit = fade > 0f && RainWeight > 0f;
        emitter.particleCount = Maths.FloorToInt(RainParticleMultiplier.Evaluate(RainWeight) * m_rainParticleCount);
        emitter.clampToCloudHeight = true;
        emitter.cloudHeight = CloudHeightForRain;
        emitter.HeightFade = fade;
    }

    private void UpdatePuddles()
    {
        var isWet = RainWeight > 0f;
        // The keyword is global, so it is written just when the rain starts or has fully dried,
        // while the puddle values below follow the weight each frame.
        if (isWet != m_rain_once)
        {
            m_rain_once = isWet;
            Shader.GlobalKeywords[GroundShading.PuddleKeyword] = isWet;
        }

        Shader
            .Globals.Set(GroundShading.Puddles, new Vector3(PuddleStrength * RainWeight, PuddleFresnel, PuddleScale))
            .Set(GroundShading.MiscsMap, miscMapTexture);
    }
}
