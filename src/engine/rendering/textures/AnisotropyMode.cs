namespace Brightmoor.Engine.Rendering;

/// <summary>Which mip-mapped textures are filtered anisotropically.</summary>
public enum AnisotropyMode
{
    Off,

    /// <summary>Those that ask for it with <see cref="Texture.Anisotropy"/>.</summary>
    PerTexture,
    Forced,
}
