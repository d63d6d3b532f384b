namespace Brightmoor.Engine.Rendering;

/// <summary>The few plain meshes that the engine and its tests need. They are shared: copy one to change it.</summary>
public static class Primitives
{
    private const int SphereRings = 12;
    private const int SphereSegments = 24;

    private static readonly Vector2[] SquareUvs = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)];
    private static readonly int[] SquareIndices = [0, 1, 2, 0, 2, 3];

    /// <summary>A square of side 1 about the origin that faces -Z, and so a camera looking along +Z.</summary>
    public static Mesh Quad { get; } = Squares("Quad", [-Vector3.UnitZ], distance: 0f);

    /// <summary>A cube of side 1 about the origin.</summary>
    public static Mesh Cube { get; } =
        Squares(
            "Cube",
            [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ],
            distance: 0.5f
        );

    /// <summary>A sphere of diameter 1 about the origin.</summary>
    public static Mesh Sphere { get; } = MakeSphere();

    /// <summary>One triangle that covers the whole of clip space.</summary>
    internal static Mesh Screen { get; } =
        new Mesh("Screen").SetPositions([new(-1f, -1f, 0f), new(-1f, 3f, 0f), new(3f, -1f, 0f)]).SetIndices([0, 1, 2]);

    private static Mesh Squares(string name, Vector3[] facings, float distance)
    {
        List<Vector3> positions = [];
        List<int> indices = [];
        foreach (var facing in facings)
        {
            var up = facing.Y == 0f ? Vector3.UnitY : Vector3.UnitZ;
            Vector3 right = Vector3.Cross(facing, up);
            var first = positions.Count;
            indices.AddRange(SquareIndices.Select(index => first + index));
            positions.AddRange(SquareUvs.Select(uv => facing * distance + right * (uv.X - 0.5f) + up * (uv.Y - 0.5f)));
        }

        return new Mesh(name)
            .SetPositions([.. positions])
            .SetUvs(0, facings.SelectMany(_ => SquareUvs).ToArray())
            .SetIndices([.. indices])
            .ComputeNormals();
    }

    private static Mesh MakeSphere()
    {
        const int row = SphereSegments + 1;
        var normals = new Vector3[row * (SphereRings + 1)];
        var uvs = new Vector2[normals.Length];
        List<int> indices = [];
        for (var vertex = 0; vertex < normals.Length; vertex++)
        {
            (int ring, int segment) = Math.DivRem(vertex, row);
            uvs[vertex] = new Vector2((float)segment / SphereSegments, (float)ring / SphereRings);
            (float radius, float depth) = float.SinCosPi(uvs[vertex].Y);
            (float z, float x) = float.SinCosPi(2f * uvs[vertex].X);
            normals[vertex] = new Vector3(x * radius, -depth, z * radius);
            if (ring < SphereRings && segment < SphereSegments)
            {
                indices.AddRange(vertex, vertex + row, vertex + row + 1, vertex, vertex + row + 1, vertex + 1);
            }
        }

        return new Mesh("Sphere")
            .SetPositions([.. normals.Select(normal => normal * 0.5f)])
            .SetNormals(normals)
            .SetUvs(0, uvs)
            .SetIndices([.. indices]);
    }
}
