namespace Brightmoor.Engine;

/// <summary>A value that varies between two limits. Content writes it as a pair, or as one number for no variation.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public static implicit operator FloatRange((float Min, float Max) limits) => new(limits.Min, limits.Max);

    public static FloatRange operator *(FloatRange range, float factor) => new(range.Min * factor, range.Max * factor);

    public float Pick(Rng random) => random.Range(Min, Max);
}
