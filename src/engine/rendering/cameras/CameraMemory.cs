namespace Brightmoor.Engine.Rendering;

/// <summary>What a camera carries from one picture to the next.</summary>
internal sealed class CameraMemory
{
    public ShadowCascades Cascades { get; } = new();

    /// <summary>Of its view and projection together.</summary>
    public MotionHistory Motion { get; } = new();
}
