namespace Brightmoor.Content;

/// <summary>
/// A baked fracture: the cut mesh, and its motion as a texture with two texels for each cell in every row, a row for
/// each frame. The first texel holds the cell's position in the mesh's space, the second its rotation.
/// </summary>
public sealed record FractureBake(Mesh Mesh, Texture Motion, int CellCount, int FrameCount, float FramesPerSecond)
{
    /// <summary>Seconds from the first frame to the last.</summary>
    public float Duration => Math.Max(0, FrameCount - 1) / Math.Max(1f, FramesPerSecond);
}
