/*
 * Lights the scene for the sky's current time, rain and blend towards space, and works out the
 * cloud colours. UpdateLighting takes its light from the static preset if that overrides lighting,
 * and otherwise from LightOfTheHour; only the latter is dimmed by rain. It then sets the ambient
 * light, sun and flare, and goes on to the fog and lamps. RainedOn gives fog and clouds the same
 * shift towards a wet colour.
 */
namespace Brightmoor.Game;

public sealed partial class KALOSkyControl
{
    private const float SunLostToRain = 0.3f;
    private const float RainShareOfAmbient = 0.5f;
    private const float RainShareOfHaze = 0.8f;
    private const float RainCloudShade = 0.75f;
    private const float LampThreshold = 0.5f;

    private static readonly Color RainAmbient = new(0.2f, 0.2f, 0.2f);

    public SunLight? directionalLight;
    public SunFlare? sunFlare;
    public float ambientIntensity = 1f;

    /// <summary>When set, the city's lamps follow the night.</summary>
    public CityLights? cityLights;

    /// <summary>
    /// The state last sent to the lamps. It starts as day, so nothing is sent until the first
    /// night.
    /// </summary>
    private bool _cachedLights;

    public float nightIntensity { get; private set; }

    public Color CLOUD_LIGHT_COLOR { get; private set; }

    public Color CLOUD_DARK_COLOR { get; private set; }

    private void UpdateLighting()
    {
        var (ambient, sunColor, sunIntensity) = staticPreset is { OverrideLighting: true } look
            ? (look.AmbientColor, look.SunColor, look.SunIntensity)
            : LightOfTheHour();
        Lighting.AmbientSky = Color.Lerp(ambient, SpaceAmbienceColor, SpaceLightingBlendValue);
        if (directionalLight != null)
        {
            directionalLight.Color = sunColor;
            // Saturated so that a blend above 1 can't make the light negative. At a blend of 0.25,
            // an intensity of 0.8 becomes 0.6.
            directionalLight.Intensity = sunIntensity * Maths.Saturate(1f - SpaceLightingBlendValue);
        }

        if (sunFlare != null)
        {
            // Night and rain each dim the flare on their own: at full night it is 0 whatever the
            // weather.
            sunFlare.Brightness = (1f - nightIntensity) * (1f - RainFlareFade * Maths.Saturate(RainWeight));
        }

        TintFog();
        SwitchCityLights();
    }

    /// <summary>
    /// The intensity is read at m_curveTime but the colours at m_gradientTime, so both must be up
    /// to date before this runs.
    /// </summary>
    private (Color Ambient, Color Sun, float SunIntensity) LightOfTheHour()
    {
        var intensity = preset.lightIntensityCurve.Evaluate(m_curveTime);
        if (RainWeight > 0f)
        {
            // At full rain 0.2 would fall to -0.1, so it stops at 0. The added intensity comes
            // after this floor and isn't reduced by rain.
            intensity = MathF.Max(intensity - SunLostToRain * RainWeight, 0f);
        }

        var ambient = preset.ambientSkyGradientColor.Evaluate(m_gradientTime);
        return (
            Color.Lerp(ambient, RainAmbient, RainShareOfAmbient * RainWeight) * ambientIntensity,
            preset.lightGradientColor.Evaluate(m_gradientTime),
            intensity + m_add_light_intensity
        );
    }

    private void TintFog()
    {
        if (HasFog)
        {
            fog.preset.data.fogColorStart = RainedOn(preset.fogGradientColor, RainFogColor);
            fog.SetOverrideFogDistance(RainFogDistance.Min, RainFogDistance.Max, RainWeight);
        }
    }

    private void SwitchCityLights()
    {
        var isNight = nightIntensity > LampThreshold;
        // Calls the lamps only when night begins or ends, not on every update. An intensity of
        // exactly 0.5 counts as day.
        if (cityLights != null && isNight != _cachedLights)
        {
            _cachedLights = isNight;
            CityLights.Instance.OrNull()?.SetLights(isNight);
        }
    }

    private void UpdateCloudColors() =>
        (CLOUD_LIGHT_COLOR, CLOUD_DARK_COLOR) = staticPreset is { OverrideCloudColor: true } look
            ? (look.CloudLightColor, look.CloudDarkColor)
            : (
                RainedOn(preset.cloudLightGradientColor, RainFogColor),
                RainedOn(preset.cloudDarkGradientColor, RainFogColor * RainCloudShade)
            );

    /// <summary>
    /// Even at a rain weight of 1 the wet colour makes up only 0.8 of the mix, so a fifth of the
    /// hour's own colour remains.
    /// </summary>
    private Color RainedOn(Gradient dry, Color wet) =>
        Color.Lerp(dry.Evaluate(m_gradientTime), wet, RainShareOfHaze * RainWeight);
}
