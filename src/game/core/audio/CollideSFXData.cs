namespace Brightmoor.Game;

/// <summary>How a kind of thing sounds when it hits something.</summary>
public sealed class CollideSFXData : Asset
{
    public float Volume = 1f;

    /// <summary>From the softest to the hardest.</summary>
    public ImpactSFX[] Impacts = [];

    public FloatRange Pitch = (0.9f, 1.05f);
    public FloatRange SpacialDistance = (1f, 50f);
    public float Cooldown = 0.1f;

    /// <param name="MinVelocity">The least speed for this sound in X, and its square, which is what counts, in Y.</param>
    public readonly record struct ImpactSFX(AudioSelector Impact, Vector2 MinVelocity)
    {
        public ImpactSFX(AudioSelector impact, float minSpeed)
            : this(impact, new Vector2(minSpeed, minSpeed * minSpeed)) { }
    }
}
