namespace Brightmoor.Game;

/// <summary>A large heading in a named colour.</summary>
public sealed class LargeHeader(string name, string color = "white") : InspectorAttribute
{
    public string name { get; } = name;

    public string color { get; } = color;
}
