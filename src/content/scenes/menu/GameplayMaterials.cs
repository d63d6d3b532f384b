using Brightmoor.Game;
using HALDENUtilities;
using HALDENUtilities.LOD;

namespace Brightmoor.Content;

/// <summary>
/// The gameplay scene's materials, which the loading screen warms before the city shows. A shader is compiled for each
/// set of keywords that it is drawn with, so the set also holds a copy for each form that the running city asks for:
/// the values that renderers add per draw, the sky's and the fog's own switches, and lamplight and puddles, which the
/// clock and the weather turn on for every material.
/// </summary>
internal static partial class GameplayMaterials
{
    /// <summary>Switched for all materials at once: the lamps' pools at night, and puddles in the rain.</summary>
    private static readonly string[] WeatherKeywords = ["STREET_LIGHTMAP", "PUDDLE"];

    public static SceneMaterialSet Set()
    {
        (Material Material, DrawnAs Form)[] entries =
        [
            .. InAllWeathers(Drawn()).Select(material => (material, DrawnAs.Mesh)),
            .. InAllWeathers(Skinned()).Select(material => (material, DrawnAs.SkinnedMesh)),
            .. Overlay().Select(material => (material, DrawnAs.Overlay)),
        ];
        return new()
        {
            Name = SceneMaterialSet.ResourcePrefix + GameplayScene.SceneName,
            SceneName = GameplayScene.SceneName,
            Materials = [.. entries.Select(entry => entry.Material)],
            Forms = [.. entries.Select(entry => entry.Form)],
        };
    }

    /// <summary>Each material in each form that the scene draws it, by day and in the dry.</summary>
    private static IEnumerable<Material> Drawn() =>
        [
            .. Buildings(),
            .. Props(),
            .. Ground(),
            .. Sky(),
            .. Moving(),
            .. Falling(),
            .. Screen(),
            LandmarkModels.Floodlit,
            // The hero's cape, whose simulated mesh is drawn unskinned.
            Person.Material,
            EffectLooks.Glow,
            EffectLooks.Streak,
            EffectLooks.Puff,
            EffectLooks.Fire,
            EffectLooks.Ring,
            EffectLooks.Crack,
        ];

    private static IEnumerable<Material> Buildings() =>
        [
            .. FacadeMaterials.All,
            // Far buildings fade out their windows by the renderer's distance.
            FacadeMaterials.Instanced.Copy().Set("_FadeEnd", 0f),
        ];

    /// <summary>
    /// Each kind's levels, as drawn and while fading in, with the boards also cracked and appearing, and with the
    /// palette that the renderers of tinted kinds bind.
    /// </summary>
    private static IEnumerable<Material> Props() => [.. Untinted(), .. Tinted()];

    private static IEnumerable<Material> Tinted()
    {
        var tinted = PropModels
            .Kinds.Select(PropModels.Of)
            .Where(model => model.ColorPalette != null)
            .SelectMany(model => model.Levels.Select(level => (level.Material, model.ColorPalette)))
            .DistinctBy(pair => pair.Material);
        foreach (var (material, palette) in tinted)
        {
            var copy = material.Copy();
            StaticGenericRenderer.BindColorPalette(copy, palette);
            yield return copy;
            yield return copy.Copy().Set("_FadeDistance", 0f);
        }
    }

    private static IEnumerable<Material> Untinted()
    {
        Material[] own =
        [
            PropMaterials.Plain,
            PropMaterials.Cloth,
            PropMaterials.Foliage,
            PropMaterials.Poster,
            PropMaterials.Screen,
            PropMaterials.LightCone,
            ShopSigns.Material,
            .. PropModels.Kinds.SelectMany(kind => PropModels.Of(kind).Levels).Select(level => level.Material),
        ];
        foreach (var material in own.Distinct())
        {
            yield return material;
            yield return material.Copy().Set("_FadeDistance", 0f);
            if (material.Shader == PropMaterials.Poster.Shader)
            {
                yield return material.Copy().Set("_CrackCount", 0f);
                yield return material.Copy().Set("_CrackCount", 0f).Set("_FadeDistance", 0f);
                yield return material.Copy().Set("_Appearing", Vector2.Zero);
            }
        }
    }

    private static IEnumerable<Material> Ground() =>
        [
            new("street"),
            new("paving"),
            new("terrain"),
            new("water"),
            new("halo"),
            new("boundary"),
            new("unlit"),
            new Material("unlit").SetKeyword("ADDITIVE"),
            MapLook.Ground,
            MapLook.IconMaterial,
        ];

    /// <summary>The sky in its day, night and space forms, its clouds, the rain, and the fog in each of its modes.</summary>
    private static IEnumerable<Material> Sky() =>
        [
            new("day-sky"),
            new Material("day-sky").SetKeyword(KALOSkyControl.NightKeyword),
            new Material("day-sky").SetKeyword(KALOSkyControl.NightKeyword).SetKeyword(KALOSkyControl.SpaceKeyword),
            new("cloud-sheet"),
            new Material("cloud-sheet").SetKeyword("DOME"),
            new("cloud-puff"),
            new("rain"),
            new(HALDENFog.ShaderName),
            new Material(HALDENFog.ShaderName).SetKeyword("TZ_DIRECTIONAL_FOG"),
            new Material(HALDENFog.ShaderName).SetKeyword("TZ_DIRECTIONAL_FOG").SetKeyword("TZ_SKYBOX_FOG"),
        ];

    private static IEnumerable<Material> Moving() =>
        [
            VehicleMaterials.Body,
            VehicleMaterials.Lamps,
            VehicleMaterials.Beams,
            VehicleMaterials.RoadLight,
            Birds.Resting,
            NulliteContent.Crystal,
            Staging.Matt,
            Staging.Glossy,
            PoliceCopter.RopeLook,
        ];

    /// <summary>A collapse, whose cells move by the fall's baked texture, and the lumps it throws, told their walls.</summary>
    private static IEnumerable<Material> Falling() =>
        [
            CollapseFractures
                .Material.Copy()
                .Set(FractureCellVATPlayer.AnimTexID, Texture.White)
                .Set(FractureCellVATPlayer.CellCountID, 1f)
                .Set(FractureCellVATPlayer.FrameCountID, 1f)
                .Set(FractureCellVATPlayer.AnimFrameID, 0f),
            FallenChunks.Material.Copy().Set("_LooksRow", 0f).Set("_InstancePosition", Vector3.Zero),
        ];

    /// <summary>The passes that the camera runs over the whole picture, and the plain copy between targets.</summary>
    private static IEnumerable<Material> Screen() =>
        [
            new("tone-map"),
            new("sun-flare"),
            new("fxaa-effect"),
            new("upscaler-effect"),
            new("radial-blur"),
            new("mobile-blur"),
            new("copy"),
            new("screen-shockwave"),
            new(HALDENGraphicsEnhancer.SHADER_NAME),
            new Material(HALDENGraphicsEnhancer.SHADER_NAME)
                .SetKeyword("ACES_ON")
                .SetKeyword("SaturN_ON")
                .SetKeyword("Vignette_ON"),
        ];

    /// <summary>Each material, then a copy for each mix of lamplight and puddles that its shader reads.</summary>
    private static IEnumerable<Material> InAllWeathers(IEnumerable<Material> materials)
    {
        foreach (var material in materials)
        {
            yield return material;
            var read = WeatherKeywords.Where(keyword => material.Shader.Keywords.Contains(keyword)).ToArray();
            for (var mix = 1; mix < 1 << read.Length; mix++)
            {
                var copy = material.Copy();
                for (var bit = 0; bit < read.Length; bit++)
                {
                    copy.SetKeyword(read[bit], (mix >> bit & 1) != 0);
                }

                yield return copy;
            }
        }
    }
}
