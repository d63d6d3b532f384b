namespace Brightmoor.Engine.Rendering;

/// <summary>A stretch of code that may call OpenGL; see <see cref="Gpu.Enter"/>.</summary>
internal readonly struct GpuScope : IDisposable
{
    public void Dispose() => Gpu.Leave();
}
