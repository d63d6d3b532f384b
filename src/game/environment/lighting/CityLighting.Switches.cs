/*
 * Pushes the city's night, weather, wind, water and tree looks into materials and objects, one
 * switch for each. The materials are changed in place, so whatever shares them changes too. Puddle
 * and snow values are stored before the materials are written, because Weathered derives both
 * shader keywords from the stored values whichever of the two changed. LoadLighting only stores
 * the night emission, so UpdateNightEmission has to run after it for the windows and halos to
 * follow.
 */
namespace Brightmoor.Game;

public sealed partial class CityLighting
{
    private const float LeastWeather = 0.01f;
    private const float LeastHaloEmission = 0.1f;
    private const float WindFadeSeconds = 0.35f;

    private static readonly ShaderProperty NightAlpha = "_NightAlpha";
    private static readonly ShaderProperty TintColor = "_TintColor";

    public Material[] NightEmissionMaterials = [];
    public SceneObject[] Halo = [];
    public Material[] Trees = [];

    /// <summary>The materials of the wind effects.</summary>
    public Material[] Miscs = [];

    /// <summary>The materials that show puddles and snow.</summary>
    public Material[] MiscsMaterials = [];
    public Texture? MiscsMap;
    public Texture? PuddleRef;
    public Vector3 PuddleProperties;
    public float CurrentSnowIntensity;
    public DepthFog? DepthFog;

    public SpecificMeshMat[] WaterMesh = [];
    public Material? Water_High;
    public Material? Water_Low;

    private Routine? windFX;

    /// <summary>By the device's clock: 0 for day, 1 for twilight and 2 for night.</summary>
    public static int GetTimePeriod() =>
        Outside.Now.Hour switch
        {
            >= 6 and <= 15 => 0,
            >= 3 and <= 18 => 1,
            _ => 2,
        };

    public void UpdateSceneOptions(bool high)
    {
        foreach (var water in WaterMesh)
        {
            water.ChangeMaterial(high ? Water_High : Water_Low);
        }
    }

    public void ToggleWindFX(bool show)
    {
        // A fade still running would write the same alpha as the new one, each undoing the other's
        // steps.
        windFX?.Stop();
        // FadeWind reads the first material, so it mustn't start on an empty list.
        windFX = Miscs.Length > 0 ? StartRoutine(FadeWind(show ? 1f : 0f)) : null;
    }

    public void UpdatePuddle(float intensity, float size)
    {
        // Only X and Z are replaced; Y keeps the value it was given elsewhere. This must precede
        // the loop, since Weathered reads X to choose the puddle keyword.
        PuddleProperties = PuddleProperties with { X = intensity, Z = size };
        foreach (var material in MiscsMaterials)
        {
            Weathered(material).Set(GroundShading.Reflection, PuddleRef).Set(GroundShading.Puddles, PuddleProperties);
        }
    }

    public void UpdateSnow(float intensity)
    {
        // Stored first because Weathered reads it: 0.01 still leaves the snow keyword off, and
        // anything above turns it on.
        CurrentSnowIntensity = intensity;
        foreach (var material in MiscsMaterials)
        {
            Weathered(material).Set(GroundShading.Snow, intensity);
        }
    }

    public void UpdateNightEmission()
    {
        foreach (var material in NightEmissionMaterials)
        {
            material.Set(NightAlpha, CurrentNightEmission);
        }

        foreach (var halo in Halo)
        {
            // The comparison is strict, so an emission of exactly 0.1 keeps the halos off.
            halo.SetActive(CurrentNightEmission > LeastHaloEmission);
        }
    }

    /// <param name="current">Only ask for the state, without flipping it.</param>
    public bool ToggleLights(bool current) => CurrentLightsOn ^= !current;

    public void UpdateTreeColor(CustomLighting profile)
    {
        foreach (var tree in Trees)
        {
            tree.Set("_Color", profile.TreeColor).Set("_LeafColor", profile.TreeColorVariation);
        }
    }

    private Material Weathered(Material material) =>
        material
            .SetKeyword(GroundShading.SnowKeyword, CurrentSnowIntensity > LeastWeather)
            .SetKeyword(GroundShading.PuddleKeyword, PuddleProperties.X > LeastWeather)
            .Set(GroundShading.MiscsMap, MiscsMap);

    private Steps FadeWind(float target)
    {
        // Starting from the present alpha lets an interrupted fade carry on from where it stood.
        // The first material's alpha serves for the whole list, so the others take it over even if
        // theirs differed.
        var start = Miscs[0].GetColor(TintColor).A;
        for (var progress = 0f; progress < 1f; )
        {
            // Raised before the write, so that the last write is made with a progress of 1 or
            // more. Frames of 0.1 seconds give about 0.29, 0.57, 0.86 and 1.14, which makes four
            // steps.
            progress += Clock.Delta / WindFadeSeconds;
            foreach (var material in Miscs)
            {
                material.Set(TintColor, material.GetColor(TintColor).WithAlpha(Maths.Lerp(start, target, progress)));
            }

            yield return Wait.Frame;
        }
    }

    /// <summary>One material slot of one renderer.</summary>
    public sealed class SpecificMeshMat
    {
        public MeshRenderer _renderer = null!;
        /// <summary>
        /// Must lie within the renderer's list of materials, as ChangeMaterial uses it unchecked.
        /// </summary>
        public int _materialIndex;

        /// <summary>The list is replaced rather than edited, since other renderers may share it.</summary>
        public void ChangeMaterial(Material? material)
        {
            Material?[] materials = [.. _renderer.Materials];
            materials[_materialIndex] = material;
            _renderer.Materials = materials;
        }
    }
}
