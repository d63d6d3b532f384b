namespace Penrow;

/// <summary>One segment of a label, ready for a renderer. The mesh is shared: copy it before the next label is applied.</summary>
public readonly record struct LettraRenderData(Mesh? mesh, Material[]? materials, Texture? texture, int fontId)
{
    public LettraRenderData(Mesh? mesh, Material? material, Texture? texture, int fontId)
        : this(mesh, material == null ? null : new[] { material }, texture, fontId) { }

    public Material? material => materials is [var first, ..] ? first : null;
}
