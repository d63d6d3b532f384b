namespace Brightmoor.Game;

/// <summary>A lasting shake of the camera. Its speeds are the weight gained and lost in a second.</summary>
public sealed class ShakeTransformLoopData : Asset
{
    public ShakeTransform.Target target;
    public float amplitude = 1f;
    public float frequency = 1f;
    public float inSpeed = 5f;
    public float outSpeed = 5f;

    public void Init(float amplitude, float frequency, ShakeTransform.Target target) =>
        (this.amplitude, this.frequency, this.target) = (amplitude, frequency, target);
}
