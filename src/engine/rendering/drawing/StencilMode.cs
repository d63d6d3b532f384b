namespace Brightmoor.Engine.Rendering;

/// <summary>
/// How a draw takes part in nested masks. Each pixel counts the masks that it lies inside, from 0, and every mode
/// but <see cref="Off"/> draws only where that count equals <see cref="DrawState.StencilLevel"/>.
/// </summary>
public enum StencilMode
{
    Off,
    Inside,

    /// <summary>Opens a mask: the count rises by one wherever the shader doesn't discard.</summary>
    Raise,

    /// <summary>Closes a mask: the count falls by one.</summary>
    Lower,
}
