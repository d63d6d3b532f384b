using System.Runtime.InteropServices;

namespace Brightmoor.Engine.UI;

/// <summary>The triangles of a graphic while it is being built and modified.</summary>
public sealed class UiGeometry
{
    private readonly List<UiVertex> vertices = [];
    private readonly List<int> indices = [];

    /// <summary>They can be changed in place.</summary>
    public Span<UiVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
    }

    /// <summary>Returns its index.</summary>
    public int AddVertex(UiVertex vertex)
    {
        vertices.Add(vertex);
        return vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c) => indices.AddRange(a, b, c);

    /// <summary>Adds four corners, clockwise from the bottom left, and the triangles (0, 1, 2) and (2, 3, 0).</summary>
    public void AddQuad(Rect area, Color32 color, Rect uv)
    {
        var first = vertices.Count;
        ReadOnlySpan<Vector2> corners = [Anchor.BottomLeft, Anchor.TopLeft, Anchor.TopRight, Anchor.BottomRight];
        foreach (var corner in corners)
        {
            AddVertex(new UiVertex(area.PointAt(corner), color, uv.PointAt(corner)));
        }

        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first + 2, first + 3, first);
    }

    /// <summary>Adds a quad that shows the whole texture.</summary>
    public void AddQuad(Rect area, Color32 color) => AddQuad(area, color, new Rect(0f, 0f, 1f, 1f));

    internal void WriteTo(Mesh mesh)
    {
        mesh.Clear();
        mesh.SetPositions(Channel(static vertex => new Vector3(vertex.Position, 0f)));
        mesh.SetColors(Channel(static vertex => vertex.Color));
        mesh.SetUvs(0, Channel(static vertex => vertex.Uv));
        mesh.SetUvs(1, Channel(static vertex => vertex.Uv1));
        mesh.SetUvs(2, Channel(static vertex => vertex.Uv2));
        mesh.SetIndices(Indices);
    }

    /// <summary>One value of each vertex, good until the next call.</summary>
    private ReadOnlySpan<T> Channel<T>(Func<UiVertex, T> select)
    {
        var values = Spare<T>.Values;
        values.Clear();
        foreach (var vertex in vertices)
        {
            values.Add(select(vertex));
        }

        return CollectionsMarshal.AsSpan(values);
    }

    private static class Spare<T>
    {
        public static readonly List<T> Values = [];
    }
}
