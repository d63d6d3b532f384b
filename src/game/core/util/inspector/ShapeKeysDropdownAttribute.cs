namespace Brightmoor.Game;

/// <summary>The index of a blend shape of the renderer in another member.</summary>
public sealed class ShapeKeysDropdownAttribute(string target) : InspectorAttribute
{
    public string Target { get; } = target;
}
