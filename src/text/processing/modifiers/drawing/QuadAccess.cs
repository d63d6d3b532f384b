namespace Penrow;

/// <summary>The glyph quad that a generator has just written: bottom left, top left, top right, bottom right.</summary>
internal static class QuadAccess
{
    extension(LettraMeshGenerator generator)
    {
        public Span<Vector3> QuadCorners => LastQuad(generator, generator.Vertices);

        public Span<Vector4> QuadUvs => LastQuad(generator, generator.Uvs0);

        public Span<Color32> QuadColors => LastQuad(generator, generator.Colors);

        /// <summary>Whether the quad is a picture with its own colours, which no tint or slant may touch.</summary>
        public bool IsDrawingEmoji => generator.font is { IsColor: true };
    }

    private static Span<T> LastQuad<T>(LettraMeshGenerator generator, T[] stream) =>
        stream.AsSpan(generator.vertexCount - LettraMeshGenerator.VerticesPerQuad, LettraMeshGenerator.VerticesPerQuad);
}
