using Silk.NET.OpenGL;

namespace Brightmoor.Engine.Rendering;

/// <summary>
/// The ring through which every draw's instances reach the graphics card: three rows of a matrix, then the shader's
/// per-instance values. A single object is simply one instance, so there is one way to draw.
/// </summary>
internal static unsafe class InstanceBuffer
{
    public const int MatrixRows = 3;

    private const int SmallestSize = 1 << 20;
    private const uint WriteWithoutWaiting = (uint)(
        GLEnum.MapWriteBit | GLEnum.MapUnsynchronizedBit | GLEnum.MapInvalidateRangeBit
    );

    private static GpuHandle? buffer;
    private static int size;
    private static int used;

    public static void Bind() =>
        Gpu.Api.BindBuffer(GLEnum.ArrayBuffer, (buffer ??= GpuHandle.Create(GpuObjectKind.Buffer)).Name);

    /// <summary>Room for some instances, to be filled and followed by <see cref="EndWriting"/>.</summary>
    public static Span<Vector4> BeginWriting(int count, int streams, out InstanceRange range)
    {
        var vectors = count * (MatrixRows + streams);
        var bytes = vectors * sizeof(Vector4);
        Bind();
        if (used + bytes > size)
        {
            // Fresh storage: draws still under way keep the old.
            size = Math.Max(Math.Max(size, SmallestSize), bytes);
            Gpu.Api.BufferData(GLEnum.ArrayBuffer, (nuint)size, null, GLEnum.StreamDraw);
            used = 0;
        }

        range = new InstanceRange(used, count, MatrixRows + streams);
        used += bytes;
        return new Span<Vector4>(
            Gpu.Api.MapBufferRange(GLEnum.ArrayBuffer, range.Offset, (nuint)bytes, WriteWithoutWaiting),
            vectors
        );
    }

    public static void EndWriting() => Gpu.Api.UnmapBuffer(GLEnum.ArrayBuffer);

    public static void WriteMatrix(in Matrix4x4 matrix, Span<Vector4> rows)
    {
        Matrix4x4 transposed = Matrix4x4.Transpose(matrix);
        rows[0] = transposed.X;
        rows[1] = transposed.Y;
        rows[2] = transposed.Z;
    }
}
