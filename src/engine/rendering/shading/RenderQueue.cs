namespace Brightmoor.Engine.Rendering;

/// <summary>
/// When a material is drawn; lower comes first. Up to <see cref="LastOpaque"/> things are drawn near to far and cast
/// shadows. Then comes the sky, and then the rest, far to near.
/// </summary>
public static class RenderQueue
{
    public const int Opaque = 2000;

    /// <summary>For wide surfaces that most things stand in front of, so that their hidden pixels are never shaded.</summary>
    public const int Ground = 2400;
    public const int Cutout = 2450;
    public const int LastOpaque = 2500;
    public const int Transparent = 3000;
    public const int Topmost = 4000;
    public const int Last = 5000;
}
