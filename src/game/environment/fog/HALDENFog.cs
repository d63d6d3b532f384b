/*
 * Works out one fog look per frame and hands it to the sky sphere, to the listed materials and to
 * the global haze. Zones add themselves to a static list shared by every instance; OnFrame asks
 * each for its weight at the camera, blends their looks over the base and stores the result in
 * Look, from which Apply writes. The sphere must be moved to the camera before blending, because
 * the zones are measured from the sphere's own position.
 */
namespace Brightmoor.Game;

/// <summary>
/// Blends the fog from its base look, the zones near the camera and the look of space. Surfaces apply it themselves,
/// through the engine's haze, so the sphere around the camera only has to veil the sky.
/// </summary>
public sealed class HALDENFog : Component
{
    public const string ShaderName = "Halden Utilities/Fog";

    /// <summary>The share of the camera's far plane by which the fog has closed, whatever the look asks for.</summary>
    private const float FarthestClosing = 0.98f;

    /// <summary>
    /// Filled by the zones as they are enabled and emptied as they are disabled, so the order is
    /// that of enabling.
    /// </summary>
    private static readonly List<HALDENFogZone> activeZones = [];

    public Camera? mainCamera;
    public SunLight? mainDirectional;
    public Material? fogMaterial;
    public List<Material?> compatibleMaterials = [];
    public KALOFogPreset preset = null!;
    public KALOFogPreset? overridePreset;
    public KALOFogPreset? spacePreset;
    public float spaceWeight;
    public float globalFogIntensity = 1f;
    public int renderPriority = 1;

    /// <summary>
    /// Refilled every frame and kept as a field so that no new list is needed each time.
    /// </summary>
    private readonly List<(KALOFogPreset Preset, float Weight)> pulls = [];

    /// <summary>The start and end that the base distances are moved to, and how far.</summary>
    public Vector3 OverrideFogDistance { get; private set; }

    /// <summary>The look of this frame.</summary>
    public FOGPreset Look { get; private set; }

    /// <summary>
    /// Registering twice has no effect, so a zone cannot pull with double its weight.
    /// </summary>
    public static void RegisterZone(HALDENFogZone zone)
    {
        if (!activeZones.Contains(zone))
        {
            activeZones.Add(zone);
        }
    }

    public static void UnregisterZone(HALDENFogZone zone) => activeZones.Remove(zone);

    public static void SetKeyword(Material material, string keyword, bool on) => material.SetKeyword(keyword, on);

    /// <summary>
    /// Does nothing before there is a material. The two keywords that FogShading writes are set
    /// again from the look on the next frame.
    /// </summary>
    public void SetKeyword(string keyword, bool on) => fogMaterial?.SetKeyword(keyword, on);

    /// <summary>
    /// The blend is kept in Z, and at its initial 0 the base distances stay as they are.
    /// </summary>
    public void SetOverrideFogDistance(float fogStart, float fogEnd, float blend) =>
        OverrideFogDistance = new Vector3(fogStart, fogEnd, blend);

    public void SetFogSphereSize()
    {
        if (mainCamera != null)
        {
            // Staying one unit under the far plane keeps the scale just short of it: a far plane
            // of 1000 gives 999.
            Owner.LocalScale = new Vector3(mainCamera.FarPlane - 1f);
        }
    }

    public void SetFogSpherePosition()
    {
        if (mainCamera != null)
        {
            Owner.Position = mainCamera.Owner.Position;
        }
    }

    protected override void OnEnable()
    {
        Owner.Name = "HALDEN Fog Global";
        FindCamera();
        if (mainDirectional == null)
        {
            // Only the brightest lit sun is taken, and only on enabling. If there is none this
            // stays null, and Apply uses straight up instead.
            mainDirectional = Find.All<SunLight>().Where(sun => sun.Intensity > 0f).MaxBy(sun => sun.Intensity);
        }

        fogMaterial ??= new Material(ShaderName) { Name = "HALDEN Fog" };
        var sphere = Owner.GetOrAdd<MeshRenderer>();
        (sphere.Mesh, sphere.Material, sphere.Enabled) = (Primitives.Sphere, fogMaterial, true);
        (sphere.Shadows, sphere.ReceivesShadows) = (ShadowCasting.Off, false);
    }

    protected override void OnFrame()
    {
        FindCamera();
        // The base preset is needed even while an override replaces it. Without it, Look and the
        // haze keep their last values.
        if (fogMaterial == null || preset == null)
        {
            return;
        }

        SetFogSphereSize();
        SetFogSpherePosition();
        fogMaterial.Queue = RenderQueue.Transparent + renderPriority;
        Look = Blend();
        Apply(fogMaterial);
    }

    /// <summary>
    /// The haze is global, so it would stay on all surfaces if it were not cleared here.
    /// </summary>
    protected override void OnDisable() => FogShading.ClearHaze();

    private void FindCamera() => mainCamera = mainCamera != null ? mainCamera : Camera.Main;

    private FOGPreset Blend()
    {
        // An override replaces the base look whole, including the distances set through
        // SetOverrideFogDistance.
        var look = overridePreset?.data ?? BaseLook();
        GatherPulls(Owner.Position);
        foreach (var (zoneLook, weight) in pulls)
        {
            // Each step keeps 1 - weight of what came before. Weights of 0.25 and then 0.5 leave
            // the base 0.375, the first zone 0.125 and the second 0.5.
            look = KALOFogPreset.Lerp(look, zoneLook.data, weight);
        }

        return spacePreset != null && spaceWeight > 0f ? KALOFogPreset.Lerp(look, spacePreset.data, spaceWeight) : look;
    }

    private FOGPreset BaseLook()
    {
        var look = preset.data;
        // With a base start of 50, an override of 10 and a blend of 0.5, the fog starts at 30.
        look.fogDistanceStart = Maths.Lerp(look.fogDistanceStart, OverrideFogDistance.X, OverrideFogDistance.Z);
        look.fogDistanceEnd = Maths.Lerp(look.fogDistanceEnd, OverrideFogDistance.Y, OverrideFogDistance.Z);
        return look;
    }

    /// <summary>The strongest zone comes last, and so dominates.</summary>
    private void GatherPulls(Vector3 cameraPosition)
    {
        pulls.Clear();
        foreach (var zone in activeZones)
        {
            if (zone != null && zone.preset != null && zone.GetWeight(cameraPosition) is > 0f and var weight)
            {
                pulls.Add((zone.preset, weight));
            }
        }

        // Ascending order matters because later pulls cover earlier ones. The sort is not stable,
        // so zones of equal weight have no fixed order.
        pulls.Sort(static (a, b) => a.Weight.CompareTo(b.Weight));
    }

    private void Apply(Material sphereMaterial)
    {
        var toLight = mainDirectional != null ? -mainDirectional.Owner.Forward : Vector3.Up;
        FogShading.Write(sphereMaterial, Look, toLight, globalFogIntensity);
        foreach (var material in compatibleMaterials)
        {
            if (material != null)
            {
                FogShading.Write(material, Look, toLight, globalFogIntensity);
            }
        }

        // Without a camera there is no limit, and the look keeps its own distances.
        var farthest = mainCamera != null ? mainCamera.FarPlane * FarthestClosing : float.MaxValue;
        FogShading.SetHaze(Look, farthest, globalFogIntensity);
    }
}
