namespace Brightmoor.Engine.Rendering;

/// <summary>The kinds of OpenGL object that a <see cref="GpuHandle"/> can own.</summary>
internal enum GpuObjectKind
{
    Buffer,
    VertexArray,
    Texture,
    Framebuffer,
    Program,
}
