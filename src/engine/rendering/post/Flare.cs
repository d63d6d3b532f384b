namespace Brightmoor.Engine.Rendering;

/// <summary>The patches of light that a bright source leaves in a lens.</summary>
public sealed class Flare(params FlareElement[] elements) : Asset
{
    /// <summary>A star on the sun, and a few faint ghosts across the picture.</summary>
    public static Flare Standard { get; } =
        new(
            new FlareElement(FlareShape.Star, 0f, 0.6f, new Color(1f, 0.93f, 0.8f)),
            new FlareElement(FlareShape.Disc, 0.45f, 0.06f, new Color(0.5f, 0.4f, 0.2f)),
            new FlareElement(FlareShape.Disc, 0.7f, 0.11f, new Color(0.2f, 0.34f, 0.3f)),
            new FlareElement(FlareShape.Glow, 1.2f, 0.08f, new Color(0.7f, 0.55f, 0.35f)),
            new FlareElement(FlareShape.Disc, 1.45f, 0.14f, new Color(0.13f, 0.16f, 0.24f)),
            new FlareElement(FlareShape.Ring, 1.8f, 0.24f, new Color(0.15f, 0.13f, 0.11f))
        );

    public ReadOnlySpan<FlareElement> Elements => elements;
}
