namespace Brightmoor.Game;

/// <summary>A value shown as text in a box.</summary>
public sealed class ToStringBoxAttribute(string color = "white", string preText = "", string tailText = "")
    : InspectorAttribute
{
    public string color { get; } = color;

    public string PreText { get; } = preText;

    public string TailText { get; } = tailText;
}
