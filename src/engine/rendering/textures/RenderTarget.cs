namespace Brightmoor.Engine.Rendering;

/// <summary>
/// A texture that is drawn into, by a camera or a blit. Its contents live on the graphics card alone, so they are read
/// back rather than read. It starts out clear.
/// </summary>
public sealed class RenderTarget : Texture
{
    public RenderTarget(int width, int height, TextureFormat format = TextureFormat.Color)
        : base(width, height, format)
    {
        Name = "Render target";
    }

    /// <summary>Whether it exists on the graphics card, which it does from its first use.</summary>
    public bool IsCreated => Storage != null;

    /// <summary>Whether it stands for the window's own picture, which can be drawn into but not sampled.</summary>
    internal bool IsWindow { get; init; }

    /// <summary>
    /// The stencil that stays bound with it while no other depth buffer is, as a window's own does: for the target that
    /// stands in for the window.
    /// </summary>
    internal RenderTarget? OwnStencil { get; init; }

    /// <summary>Whether it is the screen: the window's picture, or the target that stands in for it.</summary>
    internal bool IsScreen => IsWindow || OwnStencil != null;

    /// <summary>Waits for the drawing to finish, and returns the result as 8-bit pixels.</summary>
    public Picture ReadPicture()
    {
        using var scope = Gpu.Enter();
        return PixelReader.ReadPicture(this);
    }
}
