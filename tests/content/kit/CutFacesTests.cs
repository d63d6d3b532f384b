namespace Brightmoor.Content.Tests;

public sealed class CutFacesTests
{
    private static readonly Bounds Solid = new(Vector3.Zero, new Vector3(3f, 3f, 3f));

    public static TheoryData<string> Models => ["ball", "hut open underneath"];

    /// <summary>
    /// A model in a box that it doesn't fill, cut into cells: with its cuts closed, each piece is a closed solid, whose
    /// volume is the same from any point, and the pieces' volumes add up to the model's; as bare shells they are open.
    /// A hut that stands on the ground, with no underside, is closed along its foot and underneath, but for a millimetre
    /// of its walls below that.
    /// </summary>
    [Theory]
    [MemberData(nameof(Models))]
    public void PiecesOfAModelThatIsNoBoxAreClosedWhereTheCellsCutIt(string name)
    {
        var model =
            name == "ball"
                ? new MeshBuilder("Ball").Sphere(Palette.Brick, 1.2f).Build()
                : new MeshBuilder("Hut").Stand(Palette.Brick, (2f, 1.2f, 1.4f), on: (0f, -0.6f, 0f)).Build();
        var seeds = FractureCutter.GridSeeds(Solid, 12, new Rng(7));
        var closed = FractureCutter.Cut(
            name,
            model,
            Solid,
            seeds,
            new FractureFinish(Palette.Concrete, IsHollow: true, ClosesCuts: true)
        );
        var open = FractureCutter.Cut(name, model, Solid, seeds, new FractureFinish(Palette.Concrete, IsHollow: true));

        var pieces = VolumesOf(closed.Mesh);
        var whole = name == "ball" ? VolumesOf(model).Single().FromOrigin : 2f * 1.2f * 1.4f;
        Assert.True(pieces.Count > 4, $"only {pieces.Count} pieces");
        Assert.All(pieces, piece => Assert.Equal(piece.FromOrigin, piece.FromAside, 0.005f));
        Assert.All(pieces, piece => Assert.True(piece.FromOrigin > 0f, $"a piece of {piece.FromOrigin} m³"));
        Assert.Equal(whole, pieces.Sum(piece => piece.FromOrigin), whole * 0.03f);
        Assert.Contains(VolumesOf(open.Mesh), piece => MathF.Abs(piece.FromOrigin - piece.FromAside) > 0.01f);
    }

    /// <summary>A cut face takes the colour of the part that it cuts, darker, and its second texture coordinates.</summary>
    [Fact]
    public void ACutFaceIsInItsPartsOwnColour()
    {
        var shared = new Vector4(1f, 0f, 0f, 0f);
        var box = new MeshBuilder("Box").WithExtra(shared).Box(Palette.SignalRed, (1f, 1f, 1f)).Build();
        var cut = FractureCutter.Cut(
            "Box",
            box,
            Solid,
            [new Vector3(-0.5f, 0f, 0f), new Vector3(0.5f, 0f, 0f)],
            new FractureFinish(Palette.Concrete, IsHollow: true, ClosesCuts: true)
        );
        var mesh = cut.Mesh;
        var faces = Enumerable
            .Range(0, mesh.VertexCount)
            .Where(vertex => MathF.Abs(mesh.Positions[vertex].X) < 1e-4f && MathF.Abs(mesh.Normals[vertex].X) > 0.99f)
            .ToList();

        Assert.NotEmpty(faces);
        Assert.All(faces, vertex =>
        {
            var color = (Color)mesh.Colors[vertex];
            Assert.True(color.R > color.G + 0.2f && color.Luminance < ((Color)Palette.SignalRed).Luminance);
            Assert.Equal(shared, mesh.Uv(1, vertex));
        });
    }

    /// <summary>Each cell's volume by its triangles, measured from the origin and from a point well aside.</summary>
    private static List<(float FromOrigin, float FromAside)> VolumesOf(Mesh mesh)
    {
        var aside = new Vector3(5f, -3f, 2f);
        var volumes = new Dictionary<int, (float, float)>();
        var indices = mesh.Indices(0);
        for (var corner = 0; corner + 2 < indices.Length; corner += 3)
        {
            var (a, b, c) = (indices[corner], indices[corner + 1], indices[corner + 2]);
            var cell = mesh.UvWidth(2) > 0 ? (int)mesh.Uv(2, a).W : 0;
            var (p, q, r) = (mesh.Positions[a], mesh.Positions[b], mesh.Positions[c]);
            var (fromOrigin, fromAside) = volumes.GetValueOrDefault(cell);
            volumes[cell] = (
                fromOrigin + Vector3.Dot(p, Vector3.Cross(q, r)) / 6f,
                fromAside + Vector3.Dot(p - aside, Vector3.Cross(q - aside, r - aside)) / 6f
            );
        }

        return [.. volumes.Values];
    }
}
