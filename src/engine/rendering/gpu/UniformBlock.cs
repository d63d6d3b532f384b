/*
 * Holds uniform data in one buffer per block, at a fixed binding point to which ConnectTo ties
 * each program, so one Send reaches them all.
 */
using Silk.NET.OpenGL;

namespace Brightmoor.Engine.Rendering;

/// <summary>A buffer of uniforms that all programs share.</summary>
internal sealed class UniformBlock(string name, uint binding)
{
    private GpuHandle? buffer;

    public static UniformBlock Frame { get; } = new("Frame", 0);

    public static UniformBlock Skeleton { get; } = new("Skeleton", 1);

    public void ConnectTo(uint program)
    {
        uint index = Gpu.Api.GetUniformBlockIndex(program, name);
        // The highest value means that the program has no such active block, so there is nothing
        // to connect.
        if (index != uint.MaxValue)
        {
            Gpu.Api.UniformBlockBinding(program, index, binding);
        }
    }

    public void Send<T>(ReadOnlySpan<T> contents)
        where T : unmanaged
    {
        buffer ??= GpuHandle.Create(GpuObjectKind.Buffer);
        Gpu.Api.BindBufferBase(GLEnum.UniformBuffer, binding, buffer.Name);
        // Replaces the whole contents, whatever their earlier size.
        Gpu.Api.BufferData(GLEnum.UniformBuffer, contents, GLEnum.StreamDraw);
    }
}
