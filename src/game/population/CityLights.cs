/*
 * Holds the city's day or night state and pushes it out to everything that shows it. SetLights
 * stores the new value and then hands it on to the light cones, the fog, the vehicles, the window
 * materials, a global shader keyword, the ambience and the custom objects. ToggleLights goes
 * through the same path with the opposite value. The newest component to be created is the shared
 * Instance, through which LIGHT_STATUS answers.
 */
using HALDENUtilities.LOD;

namespace Brightmoor.Game;

/// <summary>Switches the city between day and night: lamps, windows, headlights, fog and sounds.</summary>
public sealed class CityLights : Component
{
    private const string LamplightKeyword = "STREET_LIGHTMAP";

    private static readonly ShaderProperty NightAlpha = "_NightAlpha";

    public bool LightStatus;
    public StaticGenericRenderer? LightPoleRenderer;
    public Material LightConeMaterial = null!;
    public float MaxWindowEmission = 10f;
    public MaterialSelectorArray? EmissionMaterial;

    /// <summary>These are shown only at night.</summary>
    public SceneObject[] CustomLightObjects = [];

    public static CityLights? Instance { get; private set; }

    public static bool LIGHT_STATUS => Instance != null && Instance.LightStatus;

    public void ToggleLights() => SetLights(!LightStatus);

    public void SetLights(bool value)
    {
        // Stored first, because SwitchLightCones takes no argument and reads this field.
        LightStatus = value;
        SwitchLightCones();
        DepthFog.ApplySettings(value);
        foreach (var vehicle in Find.All<GenericVehicleVisual>())
        {
            vehicle.SetLights(value);
        }

        if (EmissionMaterial?.Assets is not { } glowing)
        {
            Log.Warning("[City Lights] BuildingMaterial is null");
            return;
        }

        foreach (var material in glowing)
        {
            material.Set(NightAlpha, value ? MaxWindowEmission : 0f);
        }

        Shader.GlobalKeywords[LamplightKeyword] = value;
        CityAmbience.Instance.OrNull()?.SwitchNight(value);
        foreach (var light in CustomLightObjects)
        {
            light.OrNull()?.SetActive(value);
        }
    }

    protected override void OnCreate()
    {
        Instance = this;
        ApplyLightmapSettings();
    }

    /// <summary>The lamps' pools are switched for every material, so they go out with the city that lit them.</summary>
    protected override void OnDestroy()
    {
        // A component that a later one has replaced as Instance leaves the keyword alone, since it
        // now belongs to its successor.
        if (ReferenceEquals(Instance, this))
        {
            Shader.GlobalKeywords[LamplightKeyword] = false;
            Instance = null;
        }
    }

    private static void ApplyLightmapSettings()
    {
        // Both the data and its lightmap must be there; otherwise the shader globals keep what
        // they had.
        if (VeskResource.Data is { Lightmap: { } lightmap } data)
        {
            Shader.Globals.Set("_GlobalBakedLightMap", lightmap);
            Shader.Globals.Set("_GlobalAreaOffset", new Vector4(data.LightmapOffset, data.LightmapSize, 0f));
        }
    }

    private void SwitchLightCones()
    {
        if (LightPoleRenderer != null)
        {
            // The material is set before the submesh that is to wear it is added.
            LightPoleRenderer.material_0_sub = LightConeMaterial;
            LightPoleRenderer.AddRemoveSubmesh(LightStatus);
        }
    }
}
