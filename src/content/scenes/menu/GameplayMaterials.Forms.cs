using Brightmoor.Game;

namespace Brightmoor.Content;

// The materials that the city draws on skinned figures and in the HUD, whose shaders have forms of their own for that.
internal static partial class GameplayMaterials
{
    private const string PresencePrefix = "HAS";

    /// <summary>The values that a canvas adds to a draw: its batch's texture, a soft clip, and a mask's edge.</summary>
    private static readonly (string Property, Func<Material, Material> Add)[] CanvasValues =
    [
        ("_MainTex", material => material.Set("_MainTex", Texture.White)),
        ("_ClipRect", material => material.Set("_ClipRect", Vector4.Zero).Set("_ClipSoftness", Vector2.One)),
        ("_MaskCutoff", material => material.Set("_MaskCutoff", 0.5f)),
    ];

    /// <summary>The hero and the people, as their skins are drawn.</summary>
    private static IEnumerable<Material> Skinned() => [Person.Material, PedestrianFigure.Material];

    /// <summary>The HUD's and the pause screens' materials, each with every mix of the values a canvas adds.</summary>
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
        return drawn.SelectMany(AsCanvasesDrawIt);
    }

    private static IEnumerable<Material> AsCanvasesDrawIt(Material material)
    {
        var read = CanvasValues
            .Where(value => material.Shader.Keywords.Contains($"{PresencePrefix}{value.Property}"))
            .ToArray();
        for (var mix = 0; mix < 1 << read.Length; mix++)
        {
            var copy = material.Copy();
            for (var bit = 0; bit < read.Length; bit++)
            {
                if ((mix >> bit & 1) != 0)
                {
                    copy = read[bit].Add(copy);
                }
            }

            yield return copy;
        }
    }
}
