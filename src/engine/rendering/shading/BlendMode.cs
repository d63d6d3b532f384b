namespace Brightmoor.Engine.Rendering;

/// <summary>How a shader's colour joins what is already in the picture.</summary>
public enum BlendMode
{
    Off,
    Alpha,

    /// <summary>Like <see cref="Alpha"/>, for a colour that is already multiplied by its alpha.</summary>
    Premultiplied,

    /// <summary>Adds the colour times its alpha.</summary>
    Additive,
    Multiply,
}
