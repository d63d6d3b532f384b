/*
 * Wraps one OpenGL framebuffer for each texture storage, made by Of on first use and kept on the
 * storage. The constructor attaches the target itself for good, while Bind swaps the paired depth
 * buffer only when it differs from the last one. Attaching acts on whichever framebuffer is bound,
 * so both bind this one first.
 */
using Silk.NET.OpenGL;

namespace Brightmoor.Engine.Rendering;

/// <summary>Lets OpenGL draw into one render target, with whichever depth buffer is paired with it.</summary>
internal sealed class Framebuffer : IDisposable
{
    private readonly GpuHandle handle = GpuHandle.Create(GpuObjectKind.Framebuffer);
    private TextureStorage? attachedDepth;

    private Framebuffer(RenderTarget target, TextureStorage storage)
    {
        GpuState.BindFramebuffer(Name);
        if (PixelLayout.Of(target.Format).IsDepth)
        {
            Attach(DepthAttachmentFor(target), storage.Name);
            // There is no colour attachment here, so colour drawing and reading are switched off.
            Gpu.Api.DrawBuffer(GLEnum.None);
            Gpu.Api.ReadBuffer(GLEnum.None);
        }
        else
        {
            Attach(GLEnum.ColorAttachment0, storage.Name);
        }
    }

    public uint Name => handle.Name;

    public static Framebuffer Of(RenderTarget target)
    {
        TextureStorage storage = TextureStorage.Of(target);
        return storage.Framebuffer ??= new Framebuffer(target, storage);
    }

    public void Bind(RenderTarget? depth)
    {
        GpuState.BindFramebuffer(Name);
        var wanted = depth == null ? null : TextureStorage.Of(depth);
        // A depth target bound with null also returns here, and so keeps the attachment from its
        // constructor.
        if (wanted == attachedDepth)
        {
            return;
        }

        attachedDepth = wanted;
        RenderStatistics.NoteTargetChange();
        // Clears both depth and stencil, or a depth-only buffer would leave the old one's stencil
        // attached.
        Attach(GLEnum.DepthStencilAttachment, 0);
        if (depth != null)
        {
            Attach(DepthAttachmentFor(depth), wanted!.Name);
        }
    }

    public void Dispose() => handle.Dispose();

    private static GLEnum DepthAttachmentFor(RenderTarget depth) =>
        depth.Format == TextureFormat.DepthStencil ? GLEnum.DepthStencilAttachment : GLEnum.DepthAttachment;

    private static void Attach(GLEnum attachment, uint texture) =>
        Gpu.Api.FramebufferTexture2D(GLEnum.Framebuffer, attachment, GLEnum.Texture2D, texture, 0);
}
