namespace Brightmoor.Engine.Rendering;

/// <summary>The keywords that the engine itself switches for a draw, in the order of <see cref="Shader.EngineKeywords"/>.</summary>
[Flags]
internal enum DrawFeatures
{
    None = 0,
    ShadowPass = 1,
    Skinned = 2,
    Overlay = 4,
    Shadows = 8,
    SoftShadows = 16,
    ShadowCascades = 32,
}
