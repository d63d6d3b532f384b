/*
 * Runs the scene's sky from one clock. Each frame OnFrame advances the hour, turns the sun and
 * moon to it, and then updates lighting, material, rain and space, which all build on those
 * results. A static preset can pin the hour and weather while the clock runs on beneath it. The
 * latest sky created is the Instance that the static setters act on; without one they do nothing.
 */
using HALDENUtilities.LOD;

namespace Brightmoor.Game;

/// <summary>The scene's sky: it runs the clock, turns the sun and moon, and drives the light, weather and space.</summary>
public sealed partial class KALOSkyControl : Component
{
    private const float HoursPerDay = 24f;
    private const float SecondsPerMinute = 60f;
    private const float DegreesPerHour = 15f;

    public KALOSkyPreset preset = null!;
    public KALOSkyStaticPreset? staticPreset;

    /// <summary>Whether the clock runs.</summary>
    public bool auto = true;
    public float speed = 5f;

    /// <summary>The clock's hour, which runs on under a static preset.</summary>
    public float timeline = 6f;
    public float latitude;
    public float longitude;
    public float utc;

    /// <summary>Real minutes for one day, at speed 1.</summary>
    public float dayCycle = 30f;
    public bool setTimeByCurve;

    public SceneObject sunTransform = null!;
    public SceneObject moonTransform = null!;
    public SceneObject? lightTransform;
    public HALDENFog fog = null!;

    /// <summary>
    /// The preset last adopted. OnFrame compares it with staticPreset, so setting that field is
    /// enough to bring about the change.
    /// </summary>
    private KALOSkyStaticPreset? m_last_staticPreset;
    /// <summary>
    /// Hours of the day that pass in a second at speed 1.
    /// </summary>
    private float m_timeProgression;
    private float m_curveTime;
    private float m_gradientTime;
    private Vector3 m_sunLocalDirection;
    private Vector3 m_moonLocalDirection;

    public static KALOSkyControl? Instance { get; private set; }

    public SceneObject? MainCamera { get; private set; }

    public bool IsDaytime { get; private set; }

    public float TimeByCurve { get; private set; } = 6f;

    public float TimelineNormalized => m_gradientTime;

    /// <summary>
    /// Counts as 0 until OnStart has found a camera, which keeps the sky on the ground.
    /// </summary>
    private float CameraHeight => MainCamera != null ? MainCamera.Position.Y : 0f;

    private bool HasFog => fog != null && fog.preset != null;

    public static void SetTimeOfDay(float hour) => Instance.OrNull()?._SetTimeOfDay(hour);

    public static void SetStaticPreset(KALOSkyStaticPreset? look) => Instance.OrNull()?._SetStaticPreset(look);

    /// <summary>
    /// Drops the static preset too, since its hour would hide the new one. Hours outside the day
    /// wrap round, so 25 becomes 1.
    /// </summary>
    public void _SetTimeOfDay(float hour) => (staticPreset, timeline) = (null, Maths.Wrap(hour, HoursPerDay));

    public void _SetStaticPreset(KALOSkyStaticPreset? look) => staticPreset = look;

    protected override void OnCreate() => Instance = this;

    protected override void OnEnable()
    {
        if (directionalLight == null && lightTransform != null)
        {
            directionalLight = lightTransform.Get<SunLight>();
        }

        SetConstantUniforms();
    }

    protected override void OnStart()
    {
        // With the default of 30 minutes this is 24 / 60 / 30, about 0.0133 hours a second; at the
        // default speed of 5 a day then lasts 6 minutes. A cycle of 0 or less stops the clock
        // instead of dividing by zero.
        m_timeProgression = dayCycle > 0f ? HoursPerDay / SecondsPerMinute / dayCycle : 0f;
        StartWeather();
        CityLights.Instance.OrNull()?.SetLights(_cachedLights);

        // A scene without the game's hub, as the showcase is, has the sky follow its own main camera.
        var camera = GameManager.IsInitiated ? GameManager.Instance.MainCamera : Camera.Main;
        MainCamera = camera.OrNull()?.Owner;
    }

    protected override void OnFrame()
    {
        if (preset == null || skyMaterial == null)
        {
            return;
        }

        // The order matters: the sun's angle needs the hour, and the uniforms need the directions
        // of both bodies.
        AdvanceClock();
        TurnSunAndMoon();
        UpdateLighting();
        UpdateUniforms();
        UpdateRain();
        UpdateSpace();
        // Adopted after UpdateRain, which ends a random spell once a static preset is set. Adopted
        // before it, a storm would have its Rain cleared again by that step.
        if (staticPreset != m_last_staticPreset)
        {
            AdoptStaticPreset();
        }
    }

    protected override void OnDestroy()
    {
        // The cull state is static, and the next scene's sky starts on the ground without ever clearing it.
        if (_inSpace)
        {
            GPURendererManager.SET_CULL(false);
        }

        // The next scene's sky may have taken over Instance already, and then neither it nor its
        // puddles may be touched.
        if (ReferenceEquals(Instance, this))
        {
            // Puddles are switched for every material, and the next scene's sky starts dry.
            Shader.GlobalKeywords[GroundShading.PuddleKeyword] = false;
            Instance = null;
        }
    }

    private void AdvanceClock()
    {
        if (auto)
        {
            timeline += m_timeProgression * Clock.Delta * speed;
            // Keeps the remainder, so 24.02 becomes 0.02. One day at most is taken off in a frame.
            timeline -= timeline >= HoursPerDay ? HoursPerDay : 0f;
        }

        var hour = staticPreset?.Hour ?? timeline;
        TimeByCurve = preset.dayLengthCurve.Evaluate(hour);
        m_curveTime = setTimeByCurve ? TimeByCurve : hour;
        m_gradientTime = m_curveTime / HoursPerDay;
    }

    private void TurnSunAndMoon()
    {
        // Gives 0 at hour 6, 90 at noon and 180 at hour 18 when utc is 0. The longitude and
        // latitude then tilt that path.
        var elevation = (utc + m_curveTime) * DegreesPerHour - 90f;
        sunTransform.LocalRotation =
            Quaternion.FromEuler(0f, longitude, latitude) * Quaternion.FromEuler(elevation, 180f, 0f);
        m_sunLocalDirection = Owner.DirectionToLocal(sunTransform.Forward);

        // The moon faces opposite to the sun, so one of them shines downwards whenever the other
        // shines upwards.
        moonTransform.LocalRotation = Quaternion.Facing(-m_sunLocalDirection, Owner.DirectionToLocal(sunTransform.Up));
        m_moonLocalDirection = Owner.DirectionToLocal(moonTransform.Forward);

        // The sun's forward is the way its light travels, so it is day while that points down or
        // level. The one light then follows the sun, and otherwise the moon.
        IsDaytime = Vector3.Dot(sunTransform.Forward, Owner.Up) <= 0f;
        if (lightTransform != null)
        {
            lightTransform.LocalRotation = Quaternion.Facing(IsDaytime ? m_sunLocalDirection : m_moonLocalDirection);
        }
    }

    private void AdoptStaticPreset()
    {
        m_last_staticPreset = staticPreset;
        if (HasFog)
        {
            fog.overridePreset = staticPreset is { OverrideFog: true } ? staticPreset.FogPreset : null;
        }

        // Runs for a change to no preset as well, so leaving a storm stops its rain, manual
        // lightning and wind. The weight jumps to 1 or 0 here instead of passing through the usual
        // rise and fall.
        var storm = staticPreset is { Rain: true } ? staticPreset : null;
        Rain = storm != null;
        RainWeight = Rain ? 1f : 0f;
        m_manual_lightining = storm is { ManualLightining: true };
        if (RainEmitter != null)
        {
            RainEmitter.OverrideWindVelocity = storm?.RainVelocity ?? Vector3.Zero;
        }
    }
}
