namespace Brightmoor.Game;

/// <summary>A heading on a coloured band.</summary>
public sealed class BannerHeader(string name, float r = 0.12f, float g = 0.45f, float b = 0.8f) : InspectorAttribute
{
    public string name { get; } = name;

    public Color color { get; } = new(r, g, b);
}
