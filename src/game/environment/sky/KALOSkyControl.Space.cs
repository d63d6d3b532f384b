/*
 * Blends the sky from its look on the ground to its look in space by the camera's height, and
 * tracks whether the camera counts as in space. OnFrame calls UpdateSpace after the lighting and
 * uniforms. Crossing the cull zone goes through SetInSpace, which switches the culling of the city
 * and the GPU renderers and then raises the static event.
 */
using HALDENUtilities.LOD;

namespace Brightmoor.Game;

public sealed partial class KALOSkyControl
{
    /// <summary>Metres either side of <see cref="SpaceCullZone"/> in which the space state holds.</summary>
    public const float SpaceCullBuffer = 50f;

    // The camera heights over which each look gives way to that of space.
    public FloatRange SpaceAtmosphereBlend;
    public FloatRange SpaceFogBlend;
    public FloatRange SpaceLightingBlend;
    public FloatRange SpaceFlareBlend;
    public FloatRange EarthSizeBlend;

    public Color SpaceAmbienceColor;
    public Curve EartSizeCurve = new();
    public float SpaceCullZone;

    /// <summary>From the ground, and from space.</summary>
    public Vector2 moonDiskSize = new(0.5f, 1f);

    private bool _inSpace;

    public static event Action<bool>? OnSpaceStateChanged;

    public static bool InSpace => Instance != null && Instance._inSpace;

    public float SpaceLightingBlendValue { get; private set; }

    private void UpdateSpace()
    {
        SpaceLightingBlendValue = Climbed(SpaceLightingBlend);
        if (fog != null)
        {
            fog.spaceWeight = Climbed(SpaceFogBlend);
        }

        var earth = Climbed(EarthSizeBlend);
        // Stays 0 until the moon's light points steeply down, then climbs to 1 overhead: a
        // Forward.Y of -0.5 gives 0, -0.75 gives 0.5 and -1 gives 1.
        var moonHeight = Maths.Saturate(-moonTransform.Forward.Y - 0.5f) * 2f;
        skyMaterial
            .Set(Uniforms.MoonDiskSize, Maths.Lerp(moonDiskSize.X, moonDiskSize.Y, earth * moonHeight))
            .Set(Uniforms.EarthSize, 2f * EartSizeCurve.Evaluate(earth));
        if (sunFlare != null)
        {
            sunFlare.Brightness *= 1f - Climbed(SpaceFlareBlend);
        }

        var beyondZone = CameraHeight - SpaceCullZone;
        // The two thresholds keep a camera that hovers at the border from toggling the state. With
        // a zone of 1000, space begins above 1050 and ends below 950.
        if (_inSpace ? beyondZone < -SpaceCullBuffer : beyondZone > SpaceCullBuffer)
        {
            SetInSpace(!_inSpace);
        }
    }

    private float Climbed(FloatRange band) => Maths.InverseLerp(band.Min, band.Max, CameraHeight);

    private void SetInSpace(bool isInSpace)
    {
        // Set before the event is raised, so that a listener reading the state finds the new
        // value.
        _inSpace = isInSpace;
        if (WorldManager.Instance != null)
        {
            WorldManager.Instance.CullCity = isInSpace;
        }

        GPURendererManager.SET_CULL(isInSpace);
        OnSpaceStateChanged?.Invoke(isInSpace);
    }
}
