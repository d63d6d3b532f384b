namespace Brightmoor.Content;

/// <summary>
/// The lumps that a falling building throws from its foot: pieces of its walls, each cut irregular, with a patch of
/// facade on its outer side and broken concrete on the rest. The facade shader paints the patch in the colours and
/// windows of the building that they came from, once it is told which (<see cref="FallenChunkLook"/>).
/// </summary>
public static class FallenChunks
{
    /// <summary>Metres of facade across a lump of unit size, as wide as the lumps are on average, so windows keep their scale.</summary>
    private const float FacadeSpan = 3f;

    /// <summary>Where on an imagined wall the patch lies, in metres along it and up it: among the upper storeys.</summary>
    private static readonly Vector2 PatchAt = new(13f, 22f);

    /// <summary>The width and height of that wall, which place its cornice and shop fronts far from the patch.</summary>
    private static readonly Vector2 WallSize = new(40f, 60f);

    private static readonly Color Concrete = new(0.47f, 0.45f, 0.43f);

    /// <summary>A flat slab of wall and floor, which tumbles slowly and shows its facade.</summary>
    public static Mesh Slab => field ??= Cut("Fallen slab", new Vector3(1.2f, 0.4f, 0.9f), cuts: 6, seed: 0x51AB);

    /// <summary>A squat lump of the foot, mostly broken faces.</summary>
    public static Mesh Lump => field ??= Cut("Fallen lump", new Vector3(0.9f, 0.7f, 0.8f), cuts: 9, seed: 0x1B3F);

    /// <summary>The facade of the falls, without its blockwork or shop displays; each fall names its row of the looks.</summary>
    public static Material Material =>
        field ??= new Material("facade") { Name = "Facade, thrown" }
            .Set("_Looks", FacadeLooks.Table)
            .SetKeyword("INSTANCED");

    /// <summary>
    /// A box of the given size, about its middle, cut by planes at random through its corners and edges. Its back
    /// (towards −z) is the outside of the wall; the cuts keep most of it.
    /// </summary>
    private static Mesh Cut(string name, Vector3 size, int cuts, int seed)
    {
        var random = new Rng(seed);
        var cell = ConvexCell.Box(new Bounds(Vector3.Zero, size));
        for (var cut = 0; cut < cuts; cut++)
        {
            var normal = random.OnSphere();
            normal = Vector3.Normalize(normal with { Z = MathF.Max(normal.Z, -0.25f) });
            var reach = MathF.Abs(normal.X) * size.X + MathF.Abs(normal.Y) * size.Y + MathF.Abs(normal.Z) * size.Z;
            cell.Clip(normal, reach * random.Range(0.22f, 0.42f), across: cut);
        }

        var (positions, normals, colors, uvs, extras, indices) = (
            new List<Vector3>(),
            new List<Vector3>(),
            new List<Color32>(),
            new List<Vector2>(),
            new List<Vector4>(),
            new List<int>()
        );
        foreach (var face in cell.Faces)
        {
            var isFacade = face.Across == ConvexCell.Shell && face.Normal.Z < -0.9f;
            var first = positions.Count;
            foreach (var point in face.Points)
            {
                positions.Add(point);
                normals.Add(face.Normal);
                colors.Add(isFacade ? Color.White : Tone(Concrete, point));
                uvs.Add(isFacade ? PatchAt + new Vector2(point.X, point.Y) * FacadeSpan : Planar(point, face.Normal));
                extras.Add(
                    isFacade
                        ? new Vector4(0f, WallSize.X, WallSize.Y, (float)FacadePart.Wall)
                        : new Vector4(0f, 0f, 0f, (float)FacadePart.Broken)
                );
            }

            var turn = IsClockwise(face.Points, face.Normal) ? 0 : 1;
            for (var corner = 1; corner + 1 < face.Points.Count; corner++)
            {
                indices.AddRange((ReadOnlySpan<int>)[first, first + corner + turn, first + corner + 1 - turn]);
            }
        }

        var mesh = new Mesh(name).SetPositions([.. positions]).SetNormals([.. normals]).SetColors([.. colors]);
        mesh.SetUvs(0, uvs.ToArray());
        mesh.SetUvs(1, extras.ToArray());
        mesh.SetIndices([.. indices]);
        return mesh;
    }

    /// <summary>Concrete a little lighter or darker from place to place, as the fall's own broken faces are.</summary>
    private static Color Tone(Color concrete, Vector3 point) =>
        (
            concrete
            * (0.85f + 0.3f * Noise.Cell(Maths.FloorToInt(point.X * 4f), Maths.FloorToInt(point.Y * 4f + point.Z * 7f)))
        ) with
        {
            A = 1f,
        };

    /// <summary>Whether the corners run clockwise seen from the side the normal points to, as the engine's fronts do.</summary>
    private static bool IsClockwise(List<Vector3> points, Vector3 normal) =>
        Vector3.Dot(Vector3.Cross(points[1] - points[0], points[2] - points[0]), normal) >= 0f;

    private static Vector2 Planar(Vector3 point, Vector3 normal)
    {
        var up = normal.Perpendicular;
        return new Vector2(Vector3.Dot(point, Vector3.Cross(normal, up)), Vector3.Dot(point, up)) * FacadeSpan;
    }
}
