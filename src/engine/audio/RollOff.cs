namespace Brightmoor.Engine.Audio;

/// <summary>How a sound fades between a source's near and far distances.</summary>
public enum RollOff
{
    /// <summary>Half as strong at twice the distance, and no fainter beyond the far one.</summary>
    Logarithmic,

    /// <summary>Evenly down to silence at the far distance.</summary>
    Linear,
}
