namespace Brightmoor.Engine.Rendering;

/// <summary>One patch of light in a flare.</summary>
/// <param name="Position">Along the line from the light (0) through the middle of the picture (1).</param>
/// <param name="Size">Its diameter, as a share of the picture's height.</param>
public readonly record struct FlareElement(FlareShape Shape, float Position, float Size, Color Color);
