using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Brightmoor.Engine.Rendering;

/// <summary>
/// Fetches a render target's pixels without waiting for the graphics card: start it, then poll it on later frames.
/// One object serves any number of requests, one at a time.
/// </summary>
public sealed unsafe class Readback : IDisposable
{
    private GpuHandle? buffer;
    private GrowingArray<byte> bytes;
    private nint fence;

    /// <summary>Whether the last request has ended, well or badly.</summary>
    public bool IsDone
    {
        get
        {
            if (fence != 0)
            {
                Poll();
            }

            return fence == 0;
        }
    }

    public bool HasFailed { get; private set; }

    /// <summary>The pixels of a finished request, in the target's own format and in rows from the bottom up.</summary>
    public ReadOnlySpan<T> Pixels<T>()
        where T : unmanaged => fence == 0 && !HasFailed ? MemoryMarshal.Cast<byte, T>(bytes.Span) : default;

    /// <summary>Asks for what the target holds now, in place of any request still under way.</summary>
    public void Start(RenderTarget target)
    {
        using var scope = Gpu.Enter();
        DropFence();
        HasFailed = false;
        PixelLayout layout = PixelLayout.Of(target.Format);
        bytes.Resize(target.Width * target.Height * layout.Bytes);
        buffer ??= GpuHandle.Create(GpuObjectKind.Buffer);
        Gpu.Api.BindBuffer(GLEnum.PixelPackBuffer, buffer.Name);
        Gpu.Api.BufferData(GLEnum.PixelPackBuffer, (nuint)bytes.Count, null, GLEnum.StreamRead);
        PixelReader.Read(target, layout, null);
        Gpu.Api.BindBuffer(GLEnum.PixelPackBuffer, 0);
        fence = Gpu.Api.FenceSync(GLEnum.SyncGpuCommandsComplete, 0u);
    }

    public void Dispose()
    {
        if (fence != 0)
        {
            using var scope = Gpu.Enter();
            DropFence();
            HasFailed = true;
        }

        buffer?.Dispose();
        buffer = null;
    }

    private void Poll()
    {
        using var scope = Gpu.Enter();
        var status = Gpu.Api.ClientWaitSync(fence, (uint)GLEnum.SyncFlushCommandsBit, 0);
        if (status == GLEnum.TimeoutExpired)
        {
            return;
        }

        DropFence();
        HasFailed = status == GLEnum.WaitFailed;
        Gpu.Api.BindBuffer(GLEnum.PixelPackBuffer, buffer!.Name);
        Gpu.Api.GetBufferSubData(GLEnum.PixelPackBuffer, 0, (nuint)bytes.Count, bytes.Span);
        Gpu.Api.BindBuffer(GLEnum.PixelPackBuffer, 0);
    }

    private void DropFence()
    {
        if (fence != 0)
        {
            Gpu.Api.DeleteSync(fence);
            fence = 0;
        }
    }
}
