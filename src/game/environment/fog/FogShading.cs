/*
 * Turns one fog look into shader state along two paths. Write copies a look into a single
 * material, and its caller repeats that for each material that draws fog itself. SetHaze puts the
 * same look into the global Lighting state, from which surfaces take their haze. No look is stored
 * here, so both must be called again whenever the look, the light or the intensity changes.
 * ClearHaze undoes SetHaze only; a material keeps the last values written to it.
 */
namespace Brightmoor.Game;

/// <summary>Hands a look of the fog to the shaders: to a material by name, and to all surfaces as the engine's haze.</summary>
internal static class FogShading
{
    /// <summary>
    /// Write sets both keywords on every call, on or off, so a material never keeps the switch of
    /// an earlier look.
    /// </summary>
    private const string DirectionalKeyword = "TZ_DIRECTIONAL_FOG";
    private const string SkyboxKeyword = "TZ_SKYBOX_FOG";

    /// <summary>
    /// Each name must match the shader's own property exactly. It becomes a ShaderProperty once,
    /// here, and not on every write.
    /// </summary>
    private static readonly ShaderProperty FogColorStart = "TZ_FogColorStart";
    private static readonly ShaderProperty FogColorEnd = "TZ_FogColorEnd";
    private static readonly ShaderProperty FogDistanceStart = "TZ_FogDistanceStart";
    private static readonly ShaderProperty FogDistanceEnd = "TZ_FogDistanceEnd";
    private static readonly ShaderProperty FogDistanceFalloff = "TZ_FogDistanceFalloff";
    private static readonly ShaderProperty FogColorDuo = "TZ_FogColorDuo";
    private static readonly ShaderProperty DirectionalColor = "TZ_DirectionalColor";
    private static readonly ShaderProperty DirectionalIntensity = "TZ_DirectionalIntensity";
    private static readonly ShaderProperty DirectionalFalloff = "TZ_DirectionalFalloff";
    private static readonly ShaderProperty DirectionalDir = "TZ_DirectionalDir";
    private static readonly ShaderProperty FogHeightStart = "TZ_FogHeightStart";
    private static readonly ShaderProperty FogHeightEnd = "TZ_FogHeightEnd";
    private static readonly ShaderProperty FogHeightFalloff = "TZ_FogHeightFalloff";
    private static readonly ShaderProperty FogHeightFadeOffset = "TZ_FogHeightFadeOffset";
    private static readonly ShaderProperty FogLayersMode = "TZ_FogLayersMode";
    private static readonly ShaderProperty SkyboxFogOffset = "TZ_SkyboxFogOffset";
    private static readonly ShaderProperty SkyboxFogHeight = "TZ_SkyboxFogHeight";
    private static readonly ShaderProperty SkyboxFogFalloff = "TZ_SkyboxFogFalloff";
    private static readonly ShaderProperty SkyboxFogBottom = "TZ_SkyboxFogBottom";
    private static readonly ShaderProperty SkyboxFogFill = "TZ_SkyboxFogFill";
    private static readonly ShaderProperty SkyboxFogIntensity = "TZ_SkyboxFogIntensity";
    private static readonly ShaderProperty SkyboxFogBlend = "TZ_SkyboxFogBlend";
    private static readonly ShaderProperty FogIntensity = "TZ_FogIntensity";

    /// <summary>
    /// The direction must point from the scene towards the light, which is against the light's own
    /// forward axis.
    /// </summary>
    public static void Write(Material material, in FOGPreset look, Vector3 toLight, float intensity)
    {
        // These are written whatever is switched on. The blend comes from SkyboxBlend and not from
        // the raw weight, so a band that is off gives 0 and one that is on with a weight of 0
        // gives 1.
        material
            .Set(FogColorStart, look.fogColorStart)
            .Set(FogColorEnd, look.fogColorEnd)
            .Set(FogDistanceStart, look.fogDistanceStart)
            .Set(FogDistanceEnd, look.fogDistanceEnd)
            .Set(FogDistanceFalloff, look.fogDistanceFalloff)
            .Set(FogColorDuo, look.fogColorDuo)
            .Set(FogHeightStart, look.fogHeightStart)
            .Set(FogHeightEnd, look.fogHeightEnd)
            .Set(FogHeightFalloff, look.fogHeightFalloff)
            .Set(FogLayersMode, look.fogLayersMode)
            .Set(FogHeightFadeOffset, look.fogHeightFadeOffset)
            .Set(SkyboxFogFill, look.skyboxFogFill)
            .Set(SkyboxFogBlend, look.SkyboxBlend)
            .Set(FogIntensity, intensity)
            .SetKeyword(DirectionalKeyword, look.enableDirectionalFog)
            .SetKeyword(SkyboxKeyword, look.enableSkyboxFog);
        // With the glow off, the material keeps its older glow values, and only the keyword set
        // above tells the shader to leave them out.
        if (look.enableDirectionalFog)
        {
            material
                .Set(DirectionalColor, look.directionalColor)
                .Set(DirectionalIntensity, look.directionalIntensity)
                .Set(DirectionalFalloff, look.directionalFalloff)
                .Set(DirectionalDir, toLight);
        }

        if (look.enableSkyboxFog)
        {
            material
                .Set(SkyboxFogOffset, look.skyboxFogOffset)
                .Set(SkyboxFogHeight, look.skyboxFogHeight)
                .Set(SkyboxFogFalloff, look.skyboxFogFalloff)
                .Set(SkyboxFogBottom, look.skyboxFogBottom)
                .Set(SkyboxFogIntensity, look.skyboxFogIntensity);
        }
    }

    /// <param name="farthest">Metres by which the haze must have closed. A longer look is shrunk to fit.</param>
    public static void SetHaze(in FOGPreset look, float farthest, float intensity)
    {
        // Start and end shrink by the same factor, which keeps their proportion. With a limit of
        // 980, a look from 100 to 2000 gets 0.49 and runs from 49 to 980.
        var shrink = look.fogDistanceEnd > farthest ? farthest / look.fogDistanceEnd : 1f;
        // The two colours are mixed in linear space and encoded again afterwards, since mixing
        // encoded values would shift the brightness of the blend.
        Lighting.FogColor = Color.Lerp(look.fogColorStart.Linear, look.fogColorEnd.Linear, look.fogColorDuo).Encoded;
        (Lighting.FogStart, Lighting.FogEnd) = (look.fogDistanceStart * shrink, look.fogDistanceEnd * shrink);
        // The haze is given no keyword, so a glow that is switched off is passed on as an
        // intensity of 0.
        Lighting.HazeShape = new HazeShape
        {
            Bend = look.fogDistanceFalloff,
            Opacity = intensity,
            Glow = look.directionalColor,
            GlowIntensity = look.enableDirectionalFog ? look.directionalIntensity : 0f,
            GlowTightness = look.directionalFalloff,
            MistHeights = (look.fogHeightStart, look.fogHeightEnd),
            MistBend = look.fogHeightFalloff,
            MistOpacity = look.fogLayersMode,
            MistReach = look.fogHeightFadeOffset,
        };
    }

    public static void ClearHaze() =>
        (Lighting.FogStart, Lighting.FogEnd, Lighting.HazeShape) = (0f, 0f, new HazeShape());
}
