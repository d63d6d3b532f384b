namespace Brightmoor.Game.Tests;

public sealed class BoundaryMeshTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    public static TheoryData<Vector3[], int> Outlines =>
        new()
        {
            // A square either way round, and an L whose inner corner no ear may cut across.
            { [new(-25f, 0f, -25f), new(-25f, 0f, 25f), new(25f, 0f, 25f), new(25f, 0f, -25f)], 2 },
            { [new(-25f, 0f, -25f), new(25f, 0f, -25f), new(25f, 0f, 25f), new(-25f, 0f, 25f)], 2 },
            {
                [
                    new(0f, 0f, 0f),
                    new(20f, 0f, 0f),
                    new(20f, 0f, 10f),
                    new(10f, 0f, 10f),
                    new(10f, 0f, 20f),
                    new(0f, 0f, 20f),
                ],
                4
            },
        };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void TheWallAndItsLidsFaceTheInside(Vector3[] corners, int ears)
    {
        var boundary = new SceneObject("Area").Add(
            new Vesk_Boundary
            {
                Points = corners,
                minimumHeight = 10f,
                maximumHeight = -5f,
            }
        );
        var mesh = boundary.CreateBoundaryMesh()!;

        Assert.Equal("Area Boundary Mesh", mesh.Name);
        Assert.Equal(corners.Length * 2 + corners.Length * 4, mesh.VertexCount);
        var indices = mesh.Indices().ToArray();
        Assert.Equal((ears * 2 + corners.Length * 2) * 3, indices.Length);
        var positions = mesh.Positions.ToArray();
        var lidArea = 0f;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (positions[indices[i]], positions[indices[i + 1]], positions[indices[i + 2]]);
            var faces = Vector3.Cross(b - a, c - a);
            if (MathF.Abs(faces.Y) > 0.001f)
            {
                // The lower lid looks up at the area and the upper one down on it.
                Assert.Equal(a.Y < 0f, faces.Y > 0f);
                lidArea += faces.Length() / 2f;
            }
            else
            {
                var ahead = (a + b + c) / 3f + faces.Flat.Normalized * 0.5f;
                Assert.True(boundary.Contains(ahead.XZ), $"a wall triangle at {a} to face the inside");
            }
        }

        Assert.Equal(Area(corners) * 2f, lidArea, 1f);
        Assert.Equal(-5f, mesh.Bounds.Min.Y, 3);
        Assert.Equal(10f, mesh.Bounds.Max.Y, 3);
    }

    [Fact]
    public void AFlatBandGetsAWallOfOneCentimetreAndTooFewCornersNone()
    {
        var flat = new SceneObject("Flat").Add(new Vesk_Boundary { minimumHeight = 3f, maximumHeight = 3f });
        Assert.Equal(0.01f, flat.CreateBoundaryMesh()!.Bounds.Size.Y, 4);

        var line = new SceneObject("Line").Add(new Vesk_Boundary { Points = [Vector3.Zero, Vector3.Right] });
        Assert.Null(line.CreateBoundaryMesh());
    }

    [Fact]
    public void TheWallsTextureRunsAlongTheOutlineInMetres()
    {
        var boundary = new SceneObject("Area").Add(new Vesk_Boundary { maximumHeight = 4f });
        var mesh = boundary.CreateBoundaryMesh()!;
        var wallUs = Enumerable.Range(8, 16).Select(vertex => mesh.Uv(0, vertex)).ToArray();

        Assert.Equal(200f, wallUs.Max(uv => uv.X), 3);
        Assert.Equal(4f, wallUs.Max(uv => uv.Y), 3);
    }

    private static float Area(Vector3[] corners)
    {
        var sum = 0f;
        for (var i = 0; i < corners.Length; i++)
        {
            var (a, b) = (corners[i], corners[(i + 1) % corners.Length]);
            sum += a.X * b.Z - a.Z * b.X;
        }

        return MathF.Abs(sum) / 2f;
    }
}
