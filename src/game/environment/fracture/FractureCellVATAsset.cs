namespace Brightmoor.Game;

/// <summary>
/// A mesh broken into cells with the baked motion of every cell. Each vertex carries its cell's index and pivot;
/// "_AnimTex" holds, for each cell and frame, a position and a rotation, which the vertex shader interpolates.
/// </summary>
public sealed class FractureCellVATAsset : Asset
{
    public Mesh? mesh;
    public Material? material;
    public Texture? animationTexture;

    /// <summary>The parent's own motion, kept in step with the cells.</summary>
    public MotionClip? legacyAnimationClip;
    public int cellCount;
    public int frameCount;
    public float fps;

    /// <summary>Seconds. Playback counts from the frames, but collapses are timed by this.</summary>
    public float duration;
}
