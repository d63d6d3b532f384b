namespace Brightmoor.Content;

/// <summary>The proportions of a person. The kit models one figure of <see cref="ModelHeight"/>, and scales it.</summary>
/// <param name="Height">In metres, without hair.</param>
/// <param name="Build">From -1 for slight to 1 for heavy.</param>
/// <param name="Age">In years.</param>
public sealed record Physique(float Height, float Build = 0f, bool IsFemale = false, float Age = 30f)
{
    public const float ModelHeight = 1.86f;

    /// <summary>Vesk's proportions, on which all clips are authored.</summary>
    public static Physique Heroic { get; } = new(ModelHeight) { Muscle = 1f, Features = 1f };

    /// <summary>From 0 to 1: broad shoulders, a narrow waist and shapely limbs.</summary>
    public float Muscle { get; init; } = 0.25f;

    /// <summary>From 0 to 1: how boldly the brow, nose, lips and chin stand out, so that a hero's profile reads.</summary>
    public float Features { get; init; }

    public float Scale => Height / ModelHeight;

    /// <summary>From the middle to a shoulder joint, before scaling.</summary>
    public float ShoulderReach => (IsFemale ? 0.168f : 0.185f) + 0.02f * Muscle + 0.016f * Build;

    /// <summary>From the middle to a hip joint, before scaling.</summary>
    public float HipReach => (IsFemale ? 0.096f : 0.09f) + 0.012f * Build;
}
