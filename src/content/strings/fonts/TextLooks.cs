using Penrow;

namespace Brightmoor.Content;

/// <summary>The ways in which the game draws letters.</summary>
public static class TextLooks
{
    private const float BoldWeight = 0.8f;

    // In ems.
    private const float OutlineWidth = 0.06f;
    private const float OutlineSoftness = 0.07f;

    private const float HaloWidth = 0.05f;
    private const float HaloSoftness = 0.25f;

    private static readonly Color OutlineColor = Theme.Shadow.WithAlpha(0.85f);
    private static readonly Color HaloColor = Theme.Ink.WithAlpha(0.75f);

    /// <summary>For text on a panel.</summary>
    public static LettraAppearance Plain { get; } = new([Letters()]) { Name = "Plain text" };

    /// <summary>For text over the city: a dark rim, and then the face.</summary>
    public static LettraAppearance Outlined { get; } = new([Outline(), Letters()]) { Name = "Outlined text" };

    /// <summary>For dark letters of a large title over a bright sky: a soft light halo, and then the face.</summary>
    public static LettraAppearance Haloed { get; } =
        new([Rim(HaloWidth, HaloSoftness, HaloColor), Letters()]) { Name = "Haloed text" };

    /// <summary>For names printed on the map: dark letters on a rim of the paper, which keeps them clear of its lines.</summary>
    public static LettraAppearance Printed { get; } =
        new([Rim(OutlineWidth * 1.5f, OutlineSoftness, MapLook.Paper.WithAlpha(0.9f)), Letters()])
        {
            Name = "Printed text",
        };

    private static Material Letters() => new Material("text").Set("_WeightNormal", 0f).Set("_WeightBold", BoldWeight);

    private static Material Outline() => Rim(OutlineWidth, OutlineSoftness, OutlineColor);

    private static Material Rim(float width, float softness, Color color) =>
        Letters().Set("_OutlineWidth", width).Set("_OutlineSoftness", softness).Set("_OutlineColor", color);
}
