namespace Brightmoor.Engine.Rendering;

/// <summary>How a material is drawn, which picks the form of its shader that a warm-up must compile.</summary>
public enum DrawnAs
{
    /// <summary>On a mesh in a camera's picture, unskinned.</summary>
    Mesh,

    /// <summary>On a skinned mesh in a camera's picture.</summary>
    SkinnedMesh,

    /// <summary>In the flat overlay over the picture, or into a texture with <see cref="Drawing.Into"/>.</summary>
    Overlay,
}
