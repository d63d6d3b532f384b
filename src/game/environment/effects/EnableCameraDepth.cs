namespace Brightmoor.Game;

/// <summary>
/// Asks the camera on its object for depth, normals or motion. Every camera here keeps its depth for its effects, and
/// draws motion when an effect first asks for it, so only the camera is taken.
/// </summary>
public sealed class EnableCameraDepth : Component
{
    public Camera? cam;
    public DepthTextureMode depthTextureMode;

    [Flags]
    public enum DepthTextureMode
    {
        None = 0,
        Depth = 1,
        DepthNormals = 2,
        MotionVectors = 4,
    }

    protected override void OnEnable() => cam = Owner.Get<Camera>();
}
