namespace Brightmoor.Engine.UI;

/// <summary>How a <see cref="Control"/> should look.</summary>
public enum ControlState
{
    Normal,

    /// <summary>Under the pointer, or holding the visible focus.</summary>
    Highlighted,
    Pressed,
    Disabled,
}
