/*
 * Directs drawing to the window or to a target's framebuffer, and remembers the choice so that
 * code which draws or reads elsewhere can bind the previous surface again. Clear and CopyDepth
 * work on the same state.
 */
using Silk.NET.OpenGL;

namespace Brightmoor.Engine.Rendering;

/// <summary>Where drawing goes: a target, and the depth buffer that goes with it, if any.</summary>
internal readonly record struct Surface(RenderTarget? Target, RenderTarget? Depth = null)
{
    public static Surface Current { get; private set; }

    public void Bind()
    {
        // Recorded even without a target, so that binding a saved surface restores that state too.
        Current = this;
        if (Target == null)
        {
            return;
        }

        if (Target.IsWindow)
        {
            GpuState.BindFramebuffer(0);
        }
        else
        {
            Framebuffer.Of(Target).Bind(Depth ?? Target.OwnStencil);
        }

        GpuState.SetViewport(0, 0, Target.Width, Target.Height);
    }

    /// <summary>Clears the bound surface: to a colour if one is given, and its depth and stencil if asked.</summary>
    public static void Clear(Vector4? color, bool depthAndStencil)
    {
        // Clearing obeys the write masks, so the state is set first.
        GpuState.Apply(PassState.Opaque, default);
        uint buffers = depthAndStencil ? (uint)(GLEnum.DepthBufferBit | GLEnum.StencilBufferBit) : 0;
        if (color is { } channels)
        {
            Gpu.Api.ClearColor(channels.X, channels.Y, channels.Z, channels.W);
            buffers |= (uint)GLEnum.ColorBufferBit;
        }

        Gpu.Api.Clear(buffers);
    }

    /// <summary>
    /// Copies at the source's size without scaling; depth allows only the Nearest filter.
    /// </summary>
    public static void CopyDepth(RenderTarget source, RenderTarget destination)
    {
        uint from = Framebuffer.Of(source).Name;
        uint to = Framebuffer.Of(destination).Name;
        GpuState.Apply(PassState.Opaque, default);
        GpuState.BindFramebuffer(to);
        Gpu.Api.BindFramebuffer(GLEnum.ReadFramebuffer, from);
        (int width, int height) = (source.Width, source.Height);
        Gpu.Api.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, (uint)GLEnum.DepthBufferBit, GLEnum.Nearest);
        // The read binding above bypassed GpuState, so it is put back to the framebuffer that
        // GpuState was last given.
        Gpu.Api.BindFramebuffer(GLEnum.ReadFramebuffer, to);
        Current.Bind();
    }
}
