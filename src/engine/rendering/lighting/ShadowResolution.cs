namespace Brightmoor.Engine.Rendering;

/// <summary>The side of the shadow map in pixels; cascades share it.</summary>
public enum ShadowResolution
{
    Low = 1024,
    Medium = 2048,
    High = 3072,
    VeryHigh = 4096,
}
