using Brightmoor.Game;

namespace Brightmoor.Content;

// The materials that the city draws on skinned figures and in the HUD, whose shaders have forms of their own for that.
internal static partial class GameplayMaterials
{
    /// <summary>The hero and the people, as their skins are drawn.</summary>
    private static IEnumerable<Material> Skinned() => [Person.Material, PedestrianFigure.Material];

    /// <summary>The HUD's and the pause screens' materials, in every form that a canvas draws them.</summary>
    private static IEnumerable<Material> Overlay()
    {
        Material[] drawn =
        [
            Graphic.DefaultMaterial,
            .. TextLooks.Plain.defaultMaterials,
            .. TextLooks.Outlined.defaultMaterials,
            HudMaterials.Control,
            HudMaterials.BarFrame(),
            HudMaterials.StarGlow,
            HudMaterials.Minimap(),
            HudMaterials.Minimap().SetKeyword(GameplayHUD.MinimapNoiseKeyword),
            HudMaterials.Stick(),
            HudMaterials.PreviewDissolve(),
        ];
        return drawn.SelectMany(CanvasForms.Of);
    }
}
