using System.Collections.Concurrent;

namespace Brightmoor.Engine.Rendering;

/// <summary>
/// Owns one OpenGL object. Disposing it, or losing it to the garbage collector, is safe on any thread: the object is
/// deleted when the context is next entered.
/// </summary>
internal sealed class GpuHandle : IDisposable
{
    private static readonly ConcurrentQueue<(GpuObjectKind Kind, uint Name)> Abandoned = new();

    private readonly GpuObjectKind kind;

    private GpuHandle(GpuObjectKind kind, uint name)
    {
        this.kind = kind;
        Name = name;
    }

    ~GpuHandle() => Abandon();

    public uint Name { get; private set; }

    public static GpuHandle Create(GpuObjectKind kind) =>
        new(
            kind,
            kind switch
            {
                GpuObjectKind.Buffer => Gpu.Api.GenBuffer(),
                GpuObjectKind.VertexArray => Gpu.Api.GenVertexArray(),
                GpuObjectKind.Texture => Gpu.Api.GenTexture(),
                GpuObjectKind.Framebuffer => Gpu.Api.GenFramebuffer(),
                _ => Gpu.Api.CreateProgram(),
            }
        );

    public static void DeleteAbandoned()
    {
        while (Abandoned.TryDequeue(out var entry))
        {
            Delete(entry.Kind, entry.Name);

            // The name will be handed out again, and must not then pass for being bound already.
            GpuState.ForgetBindings();
        }
    }

    public void Dispose()
    {
        Abandon();
        GC.SuppressFinalize(this);
    }

    private static void Delete(GpuObjectKind kind, uint name)
    {
        switch (kind)
        {
            case GpuObjectKind.Buffer:
                Gpu.Api.DeleteBuffer(name);
                break;
            case GpuObjectKind.VertexArray:
                Gpu.Api.DeleteVertexArray(name);
                break;
            case GpuObjectKind.Texture:
                Gpu.Api.DeleteTexture(name);
                break;
            case GpuObjectKind.Framebuffer:
                Gpu.Api.DeleteFramebuffer(name);
                break;
            default:
                Gpu.Api.DeleteProgram(name);
                break;
        }
    }

    private void Abandon()
    {
        if (Name != 0)
        {
            Abandoned.Enqueue((kind, Name));
            Name = 0;
        }
    }
}
