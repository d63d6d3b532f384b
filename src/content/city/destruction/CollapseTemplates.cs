using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>
/// The "DESTRUCTION" template of a building variation: its baked fall, played once from its root, with its dust.
/// It is only made once the bake is ready; until then the variation falls in the plain look.
/// </summary>
public static class CollapseTemplates
{
    /// <summary>Seconds that a fall's dust outlasts its last frame, as its stand-in does.</summary>
    public const float AfterTheLastFrame = 4f;

    public static Template For(BuildingVariation variation, FractureCellVATAsset fall) =>
        new(() =>
        {
            var root = new SceneObject($"{variation.Name}, falling") { Layer = GameLayers.Building };
            var renderer = root.Add(new MeshRenderer { Mesh = fall.mesh, Material = fall.material });
            root.Add(
                new FractureCellVATPlayer
                {
                    asset = fall,
                    meshFilter = renderer,
                    targetRenderer = renderer,
                    loop = false,
                }
            );
            CollapseDust.Add(root, variation);
            return root;
        });

    public static FractureCellVATAsset AssetOf(FractureBake bake, Material material) =>
        FractureAssets.From(bake, material);
}
