namespace Brightmoor.Content;

/// <summary>
/// Models one mesh from coloured shapes, on any thread. Shapes are made at a cursor, which <see cref="At"/>,
/// <see cref="Mirrored"/> and the other placing methods move for the shapes that they are given.
/// </summary>
public sealed partial class MeshBuilder(string name = "Mesh")
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color32> colors = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Vector4> extras = [];
    private readonly List<List<int>> subMeshes =
    [
        [],
    ];
    private Matrix4x4 cursor = Matrix4x4.Identity;
    private Matrix4x4 normalCursor = Matrix4x4.Identity;
    private bool isMirrored;
    private int subMesh;
    private Vector4 extra;

    public int VertexCount => positions.Count;

    public int TriangleCount => subMeshes.Sum(indices => indices.Count) / 3;

    /// <summary>How many sides a round shape gets unless it says otherwise. Lower it for a far level of detail.</summary>
    public int Sides { get; set; } = 16;

    /// <summary>Adds a vertex at the cursor and returns its index.</summary>
    public int Vertex(Vector3 position, Vector3 normal, Color color, Vector2 uv = default)
    {
        positions.Add(cursor.MapPoint(position));
        normals.Add(normalCursor.MapVector(normal).Normalized);
        colors.Add(color);
        uvs.Add(uv);
        extras.Add(extra);
        return positions.Count - 1;
    }

    /// <summary>Joins three vertices, given clockwise as seen from the front.</summary>
    public void Join(int a, int b, int c) =>
        subMeshes[subMesh].AddRange((ReadOnlySpan<int>)[a, isMirrored ? c : b, isMirrored ? b : c]);

    /// <summary>Sends the shapes that follow to a sub-mesh, which has a material of its own.</summary>
    public MeshBuilder InSubMesh(int index)
    {
        while (subMeshes.Count <= index)
        {
            subMeshes.Add([]);
        }

        subMesh = index;
        return this;
    }

    /// <summary>Gives the shapes that follow four values for their shader, in the second set of texture coordinates.</summary>
    public MeshBuilder WithExtra(Vector4 values)
    {
        extra = values;
        return this;
    }

    /// <summary>Makes shapes moved, and turned by Euler angles.</summary>
    public MeshBuilder At(Xyz position, Action<MeshBuilder> shapes, Xyz turn = default, Xyz? scale = null) =>
        Placed(Matrix4x4.FromPose(position, Quaternion.FromEuler(turn), scale ?? Vector3.One), shapes);

    /// <summary>Makes shapes as they are given, and again mirrored from right to left.</summary>
    public MeshBuilder Mirrored(Action<MeshBuilder> shapes)
    {
        shapes(this);
        return Placed(Matrix4x4.CreateScale(-1f, 1f, 1f), shapes);
    }

    /// <summary>Makes shapes so many times, turned evenly about the upright axis.</summary>
    public MeshBuilder Around(int count, Action<MeshBuilder> shapes)
    {
        for (var index = 0; index < count; index++)
        {
            At(default, shapes, turn: (0f, 360f * index / count, 0f));
        }

        return this;
    }

    /// <summary>Makes shapes so many times a step apart, centred on the cursor.</summary>
    public MeshBuilder Row(int count, Xyz step, Action<MeshBuilder> shapes)
    {
        for (var index = 0; index < count; index++)
        {
            At(step.Value * (index - (count - 1) / 2f), shapes);
        }

        return this;
    }

    public MeshBuilder Placed(Matrix4x4 placement, Action<MeshBuilder> shapes)
    {
        var outer = cursor;
        MoveCursor(placement * outer);
        shapes(this);
        MoveCursor(outer);
        return this;
    }

    /// <summary>Makes shapes, then changes each of their colours by its vertex's final position and normal.</summary>
    public MeshBuilder Painted(Func<Color, Vector3, Vector3, Color> paint, Action<MeshBuilder> shapes)
    {
        var first = VertexCount;
        shapes(this);
        for (var vertex = first; vertex < VertexCount; vertex++)
        {
            colors[vertex] = paint(colors[vertex], positions[vertex], normals[vertex]);
        }

        return this;
    }

    /// <summary>Makes shapes, then moves each of their vertices. The normals stay, so this suits gentle bends and lumps.</summary>
    public MeshBuilder Warped(Func<Vector3, Vector3> warp, Action<MeshBuilder> shapes)
    {
        var first = VertexCount;
        shapes(this);
        for (var vertex = first; vertex < VertexCount; vertex++)
        {
            positions[vertex] = warp(positions[vertex]);
        }

        return this;
    }

    /// <summary>
    /// Adds a finished mesh at the cursor, as <see cref="Append"/> does, with every edge longer than the given length
    /// halved, and its halves again, until none is: a warp that follows then bends long flat panels as it bends the
    /// small parts beside them. An edge is cut by its own length alone, so the triangles on either side of it are cut
    /// at the same points and no cracks open between them.
    /// </summary>
    public MeshBuilder AppendRefined(Mesh mesh, float longest)
    {
        for (var part = 0; part < mesh.SubMeshCount; part++)
        {
            var indices = mesh.Indices(part);
            for (var corner = 0; corner + 2 < indices.Length; corner += 3)
            {
                Refine(CornerOf(indices[corner]), CornerOf(indices[corner + 1]), CornerOf(indices[corner + 2]));
            }
        }

        return this;

        Corner CornerOf(int vertex) =>
            new(
                mesh.Positions[vertex],
                mesh.Normals[vertex],
                mesh.Colors.IsEmpty ? Color.White.ToVector() : ((Color)mesh.Colors[vertex]).ToVector(),
                mesh.Uv(0, vertex).XYZ.XY,
                mesh.UvWidth(1) > 0 ? mesh.Uv(1, vertex) : extra
            );

        void Refine(Corner a, Corner b, Corner c)
        {
            var (ab, bc, ca) = (
                Vector3.DistanceSquared(a.Position, b.Position),
                Vector3.DistanceSquared(b.Position, c.Position),
                Vector3.DistanceSquared(c.Position, a.Position)
            );
            var most = MathF.Max(ab, MathF.Max(bc, ca));
            if (most <= longest * longest)
            {
                var first = VertexCount;
                foreach (var each in (ReadOnlySpan<Corner>)[a, b, c])
                {
                    Vertex(each.Position, each.Normal, Color.FromVector(each.Color), each.Uv);
                    extras[^1] = each.Extra;
                }

                Join(first, first + 1, first + 2);
            }
            else if (most == ab)
            {
                var middle = Corner.Between(a, b);
                Refine(a, middle, c);
                Refine(middle, b, c);
            }
            else if (most == bc)
            {
                var middle = Corner.Between(b, c);
                Refine(a, b, middle);
                Refine(a, middle, c);
            }
            else
            {
                var middle = Corner.Between(c, a);
                Refine(a, b, middle);
                Refine(middle, b, c);
            }
        }
    }

    private readonly record struct Corner(Vector3 Position, Vector3 Normal, Vector4 Color, Vector2 Uv, Vector4 Extra)
    {
        public static Corner Between(Corner a, Corner b) =>
            new(
                (a.Position + b.Position) / 2f,
                ((a.Normal + b.Normal) / 2f).Normalized,
                (a.Color + b.Color) / 2f,
                (a.Uv + b.Uv) / 2f,
                (a.Extra + b.Extra) / 2f
            );
    }

    /// <summary>Adds a finished mesh at the cursor, all into the present sub-mesh.</summary>
    public MeshBuilder Append(Mesh mesh)
    {
        var first = VertexCount;
        for (var vertex = 0; vertex < mesh.VertexCount; vertex++)
        {
            var color = mesh.Colors.IsEmpty ? Color32.White : mesh.Colors[vertex];
            Vertex(mesh.Positions[vertex], mesh.Normals[vertex], color, mesh.Uv(0, vertex).XYZ.XY);
            extras[^1] = mesh.UvWidth(1) > 0 ? mesh.Uv(1, vertex) : extra;
        }

        for (var part = 0; part < mesh.SubMeshCount; part++)
        {
            var indices = mesh.Indices(part);
            for (var corner = 0; corner < indices.Length; corner += 3)
            {
                Join(first + indices[corner], first + indices[corner + 1], first + indices[corner + 2]);
            }
        }

        return this;
    }

    public Mesh Build()
    {
        var mesh = new Mesh(name).SetPositions([.. positions]).SetNormals([.. normals]).SetColors([.. colors]);
        mesh.SetUvs(0, uvs.ToArray());
        if (extras.Exists(values => values != Vector4.Zero))
        {
            mesh.SetUvs(1, extras.ToArray());
        }

        for (var index = 0; index < subMeshes.Count; index++)
        {
            mesh.SetIndices([.. subMeshes[index]], index);
        }

        return mesh;
    }

    private void MoveCursor(Matrix4x4 placement)
    {
        cursor = placement;
        normalCursor = Matrix4x4.Transpose(placement.Inverted);
        isMirrored = placement.GetDeterminant() < 0f;
    }
}
