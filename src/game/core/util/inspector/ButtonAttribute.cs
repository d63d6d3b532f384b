namespace Brightmoor.Game;

/// <summary>A button that calls a method.</summary>
public sealed class ButtonAttribute(string methodName) : InspectorAttribute
{
    public string MethodName { get; } = methodName;
}
