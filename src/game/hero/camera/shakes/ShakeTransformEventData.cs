namespace Brightmoor.Game;

/// <summary>A single shake of the camera. The amplitude is in metres or in degrees, by its target.</summary>
public sealed class ShakeTransformEventData : Asset
{
    public ShakeTransform.Target target;
    public float amplitude = 1f;
    public float frequency = 1f;
    public float duration = 1f;
    public Curve blendOverLifetime = new(
        new CurveKey(0f, 0f, OutTangent: 4f * MathF.PI),
        new CurveKey(0.2f, 1f),
        new CurveKey(1f, 0f)
    );

    public void Init(
        float amplitude,
        float frequency,
        float duration,
        Curve blendOverLifetime,
        ShakeTransform.Target target
    ) =>
        (this.amplitude, this.frequency, this.duration, this.blendOverLifetime, this.target) = (
            amplitude,
            frequency,
            duration,
            blendOverLifetime,
            target
        );

    /// <summary>The shake at a place on its three tracks of noise, and at a share of its life.</summary>
    internal Vector3 Sample(Vector3 noiseOffset, float progress) =>
        ShakeNoise.At(noiseOffset, new Vector3(0f, 0.4f, 0.8f)) * StrengthAt(progress);

    internal float StrengthAt(float progress) => amplitude * blendOverLifetime.Evaluate(progress);
}
