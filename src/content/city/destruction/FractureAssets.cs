using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>Turns bakes into the fracture assets that players play, and stands in for those not baked yet.</summary>
public static class FractureAssets
{
    private static readonly Texture AtRest = new Texture(2, 1, TextureFormat.Float4)
    {
        Name = "At rest",
    }.SetPixels<Vector4>([new Vector4(0f, 0f, 0f, 1f), new Vector4(0f, 0f, 0f, 1f)]);

    /// <summary>One cell that stays put and no mesh: it draws nothing until the bakery fills it in.</summary>
    public static FractureCellVATAsset Unbaked(string name) =>
        new()
        {
            Name = name,
            animationTexture = AtRest,
            cellCount = 1,
            frameCount = 1,
            fps = 20f,
        };

    public static FractureCellVATAsset From(FractureBake bake, Material material) =>
        Fill(Unbaked(bake.Mesh.Name), bake, material);

    /// <summary>On the main thread: every copy of a template shares the asset, so all of them play the bake from now on.</summary>
    public static FractureCellVATAsset Fill(FractureCellVATAsset asset, FractureBake bake, Material material)
    {
        (asset.mesh, asset.material, asset.animationTexture) = (bake.Mesh, material, bake.Motion);
        (asset.cellCount, asset.frameCount, asset.fps, asset.duration) = (
            bake.CellCount,
            bake.FrameCount,
            bake.FramesPerSecond,
            bake.Duration
        );
        return asset;
    }
}
