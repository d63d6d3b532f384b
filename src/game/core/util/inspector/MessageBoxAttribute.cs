/*
 * Carries a note's text, its kind and whether it goes above the member, for a tool to read.
 */
namespace Brightmoor.Game;

/// <summary>A note beside the member.</summary>
public sealed class MessageBoxAttribute(
    string message,
    SimpleMessageType messageType = SimpleMessageType.Info,
    bool above = true
) : InspectorAttribute
{
    public string message { get; } = message;

    public SimpleMessageType messageType { get; } = messageType;

    public bool above { get; } = above;
}
