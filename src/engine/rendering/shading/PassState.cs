namespace Brightmoor.Engine.Rendering;

/// <summary>The fixed-function settings of one pass.</summary>
/// <param name="DepthBias">Pulls the surface towards the camera, so that a decal wins; 1 is usually enough.</param>
public readonly record struct PassState(
    BlendMode Blend,
    CullMode Cull,
    DepthTest DepthTest,
    bool DepthWrite,
    float DepthBias,
    bool ColorWrite
)
{
    public static PassState Opaque { get; } = new(BlendMode.Off, CullMode.Back, DepthTest.Nearer, true, 0f, true);
}
