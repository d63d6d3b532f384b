namespace Brightmoor.Game;

/// <summary>Greys out or hides the member while another has the given state.</summary>
public sealed class DisableIf(string targetName, bool state, bool disappear = false) : InspectorAttribute
{
    public string Target { get; } = targetName;

    public bool DisabledState { get; } = state;

    public bool Disappear { get; } = disappear;
}
