namespace Brightmoor.Engine.Rendering;

/// <summary>The settings that trade looks for speed. All can change while playing.</summary>
public static class RenderQuality
{
    private const float SmallestScale = 0.1f;

    static RenderQuality() => Reset();

    public static ShadowMode Shadows { get; set; }

    public static ShadowResolution ShadowResolution { get; set; }

    /// <summary>Metres from the camera at which shadows end.</summary>
    public static float ShadowDistance { get; set; }

    /// <summary>
    /// Metres from the camera to which one more, coarse cascade carries the shadows of large casters beyond
    /// <see cref="ShadowDistance"/>, so that towers seen from afar still shade their streets; none where it is no
    /// further than that, or where four cascades leave no room for it.
    /// </summary>
    public static float FarShadowDistance { get; set; }

    /// <summary>
    /// Metres above the ground below which the far cascade reaches no further than <see cref="ShadowDistance"/>: from the
    /// street and the roofs shadows end where the settings say, and only from aloft, where the whole city lies open, do
    /// the towers' shadows reach further.
    /// </summary>
    public static float FarShadowHeight { get; set; }

    /// <summary>1, 2 or 4.</summary>
    public static int ShadowCascades
    {
        get;
        set => field = value >= 4 ? 4 : Math.Clamp(value, 1, 2);
    }

    /// <summary>Where the first of two cascades ends, as a share of the shadow distance.</summary>
    public static float TwoCascadeSplit { get; set; }

    /// <summary>Where the first three of four cascades end, as shares of the shadow distance.</summary>
    public static Vector3 FourCascadeSplits { get; set; }

    /// <summary>How many of the largest mip levels are left unused.</summary>
    public static int MipLimit { get; set; }

    public static AnisotropyMode Anisotropy { get; set; }

    /// <summary>The size of the 3D picture as a share of the window's. The overlay is always drawn at full size.</summary>
    public static float RenderScale
    {
        get;
        set => field = Math.Clamp(value, SmallestScale, 1f);
    }

    /// <summary>Asked every drawn frame for a further scale: 0 gives <see cref="SmallestDynamicScale"/>, 1 full size.</summary>
    public static Func<float>? DynamicScaler { get; set; }

    public static float SmallestDynamicScale { get; set; }

    internal static float CurrentScale
    {
        get
        {
            // In steps, because each new size means new targets.
            const float steps = 20f;
            var blend = Math.Clamp(DynamicScaler?.Invoke() ?? 1f, 0f, 1f);
            return RenderScale * MathF.Round(float.Lerp(SmallestDynamicScale, 1f, blend) * steps) / steps;
        }
    }

    internal static void Reset()
    {
        Shadows = ShadowMode.Hard;
        ShadowResolution = ShadowResolution.Medium;
        ShadowDistance = 100f;
        ShadowCascades = 1;
        FarShadowDistance = 1500f;
        FarShadowHeight = 40f;
        TwoCascadeSplit = 0.25f;
        FourCascadeSplits = new Vector3(0.06f, 0.19f, 0.45f);
        MipLimit = 0;
        Anisotropy = AnisotropyMode.PerTexture;
        RenderScale = 1f;
        DynamicScaler = null;
        SmallestDynamicScale = 0.5f;
    }
}
