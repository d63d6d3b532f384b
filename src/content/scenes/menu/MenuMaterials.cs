using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>
/// The menu's materials, which the splash warms before the menu shows: the hero and his cape, the skyline behind him,
/// the sky and the picture's passes, and the screens' materials in every form that a canvas draws them.
/// </summary>
internal static class MenuMaterials
{
    public static SceneMaterialSet Set()
    {
        (Material Material, DrawnAs Form)[] entries =
        [
            .. Backdrop().Select(material => (material, DrawnAs.Mesh)),
            (Person.Material, DrawnAs.SkinnedMesh),
            .. Screens().SelectMany(CanvasForms.Of).Select(material => (material, DrawnAs.Overlay)),
        ];
        return new()
        {
            Name = SceneMaterialSet.ResourcePrefix + MenuScene.SceneName,
            SceneName = MenuScene.SceneName,
            Materials = [.. entries.Select(entry => entry.Material)],
            Forms = [.. entries.Select(entry => entry.Form)],
        };
    }

    private static IEnumerable<Material> Backdrop() =>
        [
            .. FacadeMaterials.Real,
            // The low blocks round the foot of the towers.
            FacadeMaterials.Whole,
            // The cape, whose simulated mesh is drawn unskinned.
            Person.Material,
            Staging.Matt,
            Staging.Glossy,
            new("gradient-sky"),
            MenuBackdrop.CloudMaterial,
            new("tone-map"),
            // The backdrop's grading, at its fixed exposure.
            new Material(HALDENUtilities.HALDENGraphicsEnhancer.SHADER_NAME)
                .SetKeyword("ACES_ON")
                .SetKeyword("SaturN_ON")
                .SetKeyword("Vignette_ON"),
        ];

    private static IEnumerable<Material> Screens() =>
        [
            Graphic.DefaultMaterial,
            .. TextLooks.Plain.defaultMaterials,
            .. TextLooks.Outlined.defaultMaterials,
            .. TextLooks.Haloed.defaultMaterials,
            ChooserScreen.GreyCover(),
            new(MetaballUI.ShaderName),
        ];
}
