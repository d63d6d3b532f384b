namespace HALDENUtilities.GPUAnim;

/// <summary>An animation baked into a texture, so that a crowd can play it with no skeletons.</summary>
public sealed class GPUAnimationData : Asset
{
    public Texture bakedTexture = null!;
    public Material bakedMaterial = null!;
    public Mesh bakedMesh = null!;

    /// <summary>For each animation: its first row in the texture, its number of rows, and its seconds.</summary>
    public Vector3[] animationFrameData = [];
}
