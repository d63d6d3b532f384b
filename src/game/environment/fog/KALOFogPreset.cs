/*
 * Holds a fog look as an asset and blends two looks into a third, leaving both inputs unchanged.
 * Most values follow t, but the sky band's shape and its strength are worked out separately, so
 * that a band can fade in or out without changing shape.
 */
namespace Brightmoor.Game;

/// <summary>A look of the fog, as an asset.</summary>
public sealed class KALOFogPreset : Asset
{
    /// <summary>
    /// A blend this small must switch the band off, because an enabled look with a weight of 0
    /// counts as full strength in SkyboxBlend.
    /// </summary>
    private const float LeastSkyboxBlend = 0.001f;

    public FOGPreset data;

    public static FOGPreset Lerp(in FOGPreset a, in FOGPreset b, float t)
    {
        // The shape of a band that is switched off means nothing, so the other's is kept while it fades.
        var bandShare =
            a.enableSkyboxFog == b.enableSkyboxFog ? t
            : b.enableSkyboxFog ? 1f
            : 0f;
        // A band that is off counts as 0 here. Going from none to one of weight 1, t = 0.25 gives
        // a strength of 0.25 with the second look's shape already in full.
        var blend = Maths.Lerp(a.SkyboxBlend, b.SkyboxBlend, t);
        // Switches cannot be mixed: the glow's changes over just past the halfway point, while the
        // band's follows from the blended strength.
        return new FOGPreset
        {
            fogColorStart = Color.Lerp(a.fogColorStart, b.fogColorStart, t),
            fogColorEnd = Color.Lerp(a.fogColorEnd, b.fogColorEnd, t),
            fogDistanceStart = Maths.Lerp(a.fogDistanceStart, b.fogDistanceStart, t),
            fogDistanceEnd = Maths.Lerp(a.fogDistanceEnd, b.fogDistanceEnd, t),
            fogDistanceFalloff = Maths.Lerp(a.fogDistanceFalloff, b.fogDistanceFalloff, t),
            fogColorDuo = Maths.Lerp(a.fogColorDuo, b.fogColorDuo, t),
            enableDirectionalFog = t > 0.5f ? b.enableDirectionalFog : a.enableDirectionalFog,
            directionalColor = Color.Lerp(a.directionalColor, b.directionalColor, t),
            directionalIntensity = Maths.Lerp(a.directionalIntensity, b.directionalIntensity, t),
            directionalFalloff = Maths.Lerp(a.directionalFalloff, b.directionalFalloff, t),
            fogHeightStart = Maths.Lerp(a.fogHeightStart, b.fogHeightStart, t),
            fogHeightEnd = Maths.Lerp(a.fogHeightEnd, b.fogHeightEnd, t),
            fogHeightFalloff = Maths.Lerp(a.fogHeightFalloff, b.fogHeightFalloff, t),
            fogHeightFadeOffset = Maths.Lerp(a.fogHeightFadeOffset, b.fogHeightFadeOffset, t),
            fogLayersMode = Maths.Lerp(a.fogLayersMode, b.fogLayersMode, t),
            skyboxFogOffset = Maths.Lerp(a.skyboxFogOffset, b.skyboxFogOffset, bandShare),
            skyboxFogHeight = Maths.Lerp(a.skyboxFogHeight, b.skyboxFogHeight, bandShare),
            skyboxFogFalloff = Maths.Lerp(a.skyboxFogFalloff, b.skyboxFogFalloff, bandShare),
            skyboxFogBottom = Maths.Lerp(a.skyboxFogBottom, b.skyboxFogBottom, bandShare),
            skyboxFogIntensity = Maths.Lerp(a.skyboxFogIntensity, b.skyboxFogIntensity, bandShare),
            skyboxFogFill = Maths.Lerp(a.skyboxFogFill, b.skyboxFogFill, t),
            skyboxFogBlendWeight = blend,
            enableSkyboxFog = blend > LeastSkyboxBlend,
        };
    }
}
