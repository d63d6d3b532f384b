namespace Brightmoor.Engine.Rendering;

/// <summary>What an <see cref="ImageEffect"/> works with. Its shaders can also include <c>depth.glsl</c>.</summary>
public readonly struct EffectFrame
{
    private readonly EffectChain chain;

    internal EffectFrame(EffectChain chain, Camera camera, RenderTarget source, RenderTarget destination)
    {
        this.chain = chain;
        (Camera, Source, Destination) = (camera, source, destination);
    }

    public Camera Camera { get; }

    public RenderTarget Source { get; }

    /// <summary>It may be the window, so it can't be read.</summary>
    public RenderTarget Destination { get; }

    /// <summary>Whether the camera also drew the frame before this one, with no cut between.</summary>
    public bool FollowsLastFrame => Camera.Memory.Motion.IsContinuous;

    /// <summary>How far each pixel has moved since the last frame, in viewport units. It is drawn when first asked for.</summary>
    public Texture Motion => chain.Motion;

    /// <summary>
    /// The picture in linear light, before any exposure: the source itself up to the tone map, and after it the light
    /// that the tone map was given, for an effect that <see cref="ImageEffect.ReadsLight"/>.
    /// </summary>
    public Texture Light => chain.Light ?? Source;

    /// <summary>Blits the source to the destination through a material's pass, or copies it without one.</summary>
    public void Blit(Material? material = null, int pass = 0) => Drawing.Blit(Source, Destination, material, pass);
}
