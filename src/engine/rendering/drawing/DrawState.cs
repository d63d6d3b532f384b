namespace Brightmoor.Engine.Rendering;

/// <summary>Masking and clipping for one <see cref="Drawing.Now"/>, whatever its material.</summary>
public readonly record struct DrawState
{
    public StencilMode Stencil { get; init; }

    public int StencilLevel { get; init; }

    /// <summary>In the target's pixels, from the bottom left.</summary>
    public Rect? Scissor { get; init; }

    /// <summary>Draws into the stencil alone.</summary>
    public bool HidesColor { get; init; }
}
