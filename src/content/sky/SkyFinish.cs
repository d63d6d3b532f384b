using Brightmoor.Game;
using HALDENUtilities;

namespace Brightmoor.Content;

/// <summary>What finishes the picture: the lighting profile with the sun's flare, the tint of rain, and the grading.</summary>
public static class SkyFinish
{
    private static Gradient RainHaze =>
        new(
            (5f / 24f, Color.Hex(0x222C44)),
            (7.5f / 24f, Color.Hex(0x8090A8)),
            (16.5f / 24f, Color.Hex(0x8090A8)),
            (19f / 24f, Color.Hex(0x222C44))
        );

    public static void Dress(KALOSkyControl sky)
    {
        sky.sunFlare = new SceneObject("Flare", sky.sunTransform).Add<SunFlare>();
        sky.Owner.Add(new StormTint { Haze = RainHaze });
        sky.Owner.Add(
            new CityLighting
            {
                DirectionalLight = sky.directionalLight!,
                LensFlare = sky.sunFlare,
                DefaultLighting = new CustomLighting
                {
                    Name = "City",
                    Skybox = sky.skyMaterial,
                    Flare = Flare.Standard,
                    FlareColor = Color.Hex(0xB0B0B0),
                    FlareFadeSpeed = 8f,
                },
            }
        );
    }

    /// <summary>
    /// The title's backdrop: a fixed exposure, since it holds one dusk, graded warmer than play:
    /// a golden cast, a firmer contrast that keeps the shade deep, and a light vignette that gathers the eye to
    /// the wordmark and the hero.
    /// </summary>
    public static HALDENGraphicsEnhancer MenuGrading() =>
        new()
        {
            profile = new GraphicsEnhancerProfile
            {
                Name = "Menu",
                settings = GESettings.Default with
                {
                    useAutoExposureMode = false,
                    Contrast = 1.1f,
                    Saturation = 0.18f,
                    Gamma = 0.57f,
                    vignetteIntensity = 0.14f,
                    R = 36f,
                    G = 10f,
                    B = -24f,
                },
            },
        };

    public static HALDENGraphicsEnhancer Grading() =>
        new()
        {
            profile = new GraphicsEnhancerProfile
            {
                Name = "Play",
                settings = GESettings.Default with
                {
                    Contrast = 1.03f,
                    Saturation = 0.08f,
                    clampExposure = new Vector2(1f, 1.25f),
                },
            },
        };
}
