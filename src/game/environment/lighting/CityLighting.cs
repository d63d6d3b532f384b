/*
 * Copies a lighting profile into the engine's ambient light and sky, the sun and the lens flare,
 * starting with DefaultLighting on creation. Night emission and the lights' state are only stored
 * here, for the switches to use. On destruction the engine's lighting is reset, unless another sky
 * has replaced this profile's.
 */
namespace Brightmoor.Game;

/// <summary>Applies a lighting profile when the scene wakes, and offers switches for the city's look.</summary>
public sealed partial class CityLighting : Component
{
    public CustomLighting? DefaultLighting;
    /// <summary>
    /// This and LensFlare must be assigned before a profile is loaded; neither is checked.
    /// </summary>
    public SunLight DirectionalLight = null!;
    public SunFlare LensFlare = null!;
    public float CurrentNightEmission;
    public bool CurrentLightsOn;

    public CustomLighting? CurrentLighting { get; private set; }

    public void LoadLighting(CustomLighting? profile)
    {
        if (profile == null)
        {
            return;
        }

        CurrentLighting = profile;
        (Lighting.AmbientMode, Lighting.Sky, Lighting.AmbientSky) = (
            AmbientMode.Flat,
            profile.Skybox,
            profile.AmbientColor
        );
        (DirectionalLight.Color, DirectionalLight.Intensity) = (profile.SunColor, profile.SunIntensity);
        DirectionalLight.Owner.Euler = profile.SunRotation;
        // Without a flare the component is only turned off, and keeps its former colour and
        // brightness.
        LensFlare.Enabled = profile.Flare != null;
        if (profile.Flare != null)
        {
            (LensFlare.Flare, LensFlare.Color) = (profile.Flare, profile.FlareColor);
            (LensFlare.Brightness, LensFlare.FadeSpeed) = (profile.FlareBrightness, profile.FlareFadeSpeed);
            LensFlare.Owner.LocalEuler = profile.FlareOffset;
        }

        (CurrentNightEmission, CurrentLightsOn) = (profile.NightWindowEmission, !profile.Lights);
    }

    protected override void OnCreate() => LoadLighting(DefaultLighting);

    /// <summary>The engine's lighting outlives a scene, and the next one mustn't inherit this one's night.</summary>
    protected override void OnDestroy()
    {
        // A different sky means that something else has set the lighting since, and a reset would
        // wipe that out.
        if (CurrentLighting != null && (Lighting.Sky == null || Lighting.Sky == CurrentLighting.Skybox))
        {
            Lighting.Reset();
        }
    }
}
