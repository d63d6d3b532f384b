namespace Brightmoor.Content;

/// <summary>The kinds of ground. Each has a material, and a mesh in every tile that has any of it.</summary>
public enum GroundSurface
{
    Street,
    Paving,

    /// <summary>Paint and ornament that lie on other ground, and need no collider.</summary>
    Inlay,
    Grass,
    Sand,
}
