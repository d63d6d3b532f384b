namespace Brightmoor.Game;

/// <summary>A switch with words for its two states.</summary>
public sealed class ToggleBoolAttribute(string trueLabel = "On", string falseLabel = "Off") : InspectorAttribute
{
    public string TrueLabel { get; } = trueLabel;

    public string FalseLabel { get; } = falseLabel;
}
