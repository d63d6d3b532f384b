namespace Brightmoor.Engine.Rendering;

/// <summary>How <see cref="Drawing.Instanced"/> draws.</summary>
public readonly record struct DrawOptions(Material Material)
{
    /// <summary>An array here that the shader declares <c>perInstance</c> gives each instance its own element.</summary>
    public PropertyBlock? Overrides { get; init; }

    public int Layer { get; init; }

    public bool CastsShadows { get; init; } = true;

    public bool ReceivesShadows { get; init; } = true;

    /// <summary>The only camera that draws it, if any.</summary>
    public Camera? Camera { get; init; }

    /// <summary>
    /// A world-space box around all the instances, for a shader that places them itself. Without one, each instance
    /// is culled by the mesh's bounds.
    /// </summary>
    public Bounds? Bounds { get; init; }
}
