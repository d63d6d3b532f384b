using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>The HUD's own materials. The controls share one, which the HUD copies so that the opacity option reaches it.</summary>
internal static class HudMaterials
{
    public static Material Control => field ??= new Material("hud-control").Set(GameplayHUD.OpacityID, 1f);

    public static Material BarFrame() => new Material("hud-bar-frame").Set(GameplayHUD.CapeColorID, Theme.Accent);

    public static Material StarGlow =>
        field ??= new Material("hud-star-glow").Set("_Glow", Theme.Accent).Set("_Cells", SpriteAtlas.Cells);

    public static Material Minimap() => new("hud-minimap");

    public static Material Stick() => new Material("hud-stick").Set("_Lit", Theme.Accent);

    /// <summary>The pause screen's picture of the hero, which dissolves in as it changes suits.</summary>
    public static Material PreviewDissolve() => new("Brightmoor/UI/Dissolve") { Name = "Preview dissolve" };
}
