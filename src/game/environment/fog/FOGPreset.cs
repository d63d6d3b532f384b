namespace Brightmoor.Game;

/// <summary>One look of the fog: haze by distance, its glow towards the sun, mist by height, and a band on the sky.</summary>
public record struct FOGPreset
{
    public Color fogColorStart;
    public Color fogColorEnd;
    public float fogDistanceStart;
    public float fogDistanceEnd;

    /// <summary>From -1, for fog that gathers late, to 1 for early.</summary>
    public float fogDistanceFalloff;

    /// <summary>The end colour's share of the fog.</summary>
    public float fogColorDuo;

    public bool enableDirectionalFog;
    public Color directionalColor;
    public float directionalIntensity;
    public float directionalFalloff;

    public float fogHeightStart;
    public float fogHeightEnd;
    public float fogHeightFalloff;

    /// <summary>Metres from the camera over which the mist builds up.</summary>
    public float fogHeightFadeOffset;

    /// <summary>How much of the mist is laid over the haze, from 0 to 1.</summary>
    public float fogLayersMode;

    public bool enableSkyboxFog;
    public float skyboxFogOffset;
    public float skyboxFogHeight;
    public float skyboxFogFalloff;

    /// <summary>How much of the sky below the horizon is covered.</summary>
    public float skyboxFogBottom;

    /// <summary>How much of the sky above the band is covered.</summary>
    public float skyboxFogFill;
    public float skyboxFogIntensity;

    /// <summary>At 0 or less it counts as 1.</summary>
    public float skyboxFogBlendWeight;

    /// <summary>How strongly the band on the sky shows.</summary>
    public readonly float SkyboxBlend =>
        !enableSkyboxFog ? 0f
        : skyboxFogBlendWeight > 0f ? skyboxFogBlendWeight
        : 1f;
}
