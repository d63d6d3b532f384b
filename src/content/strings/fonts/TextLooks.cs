using Penrow;

namespace Brightmoor.Content;

/// <summary>The two ways in which the game draws letters.</summary>
public static class TextLooks
{
    private const float BoldWeight = 0.8f;

    // In ems.
    private const float OutlineWidth = 0.06f;
    private const float OutlineSoftness = 0.07f;

    private static readonly Color OutlineColor = Theme.Shadow.WithAlpha(0.85f);

    /// <summary>For text on a panel.</summary>
    public static LettraAppearance Plain { get; } = new([Letters()]) { Name = "Plain text" };

    /// <summary>For text over the city: a dark rim, and then the face.</summary>
    public static LettraAppearance Outlined { get; } = new([Outline(), Letters()]) { Name = "Outlined text" };

    private static Material Letters() => new Material("text").Set("_WeightNormal", 0f).Set("_WeightBold", BoldWeight);

    private static Material Outline() =>
        Letters()
            .Set("_OutlineWidth", OutlineWidth)
            .Set("_OutlineSoftness", OutlineSoftness)
            .Set("_OutlineColor", OutlineColor);
}
