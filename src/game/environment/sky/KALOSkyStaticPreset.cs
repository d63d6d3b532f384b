namespace Brightmoor.Game;

/// <summary>A fixed hour and weather that a cutscene or a chapter pins the sky to.</summary>
public sealed class KALOSkyStaticPreset : Asset
{
    public float Hour;
    public float CloudCoverageMultiplier = 1f;

    public bool OverrideCloudColor;
    public Color CloudLightColor;
    public Color CloudDarkColor;

    public bool OverrideLighting;
    public Color AmbientColor;
    public Color SunColor;
    public float SunIntensity = 1f;

    public bool Rain;

    /// <summary>With rain: lightning comes only when it is triggered.</summary>
    public bool ManualLightining;
    public Vector3 RainVelocity = new(0f, -15f, 0f);

    public bool OverrideFog;
    public KALOFogPreset? FogPreset;
}
