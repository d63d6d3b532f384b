/*
 * Checks that the mesh builder's shapes are closed and face outward, by comparing the volume their
 * triangles enclose with the one geometry gives. Solids pairs each recipe with its volume, and
 * SolidNames passes the keys to the test, so a new entry is tested without further code.
 */
namespace Brightmoor.Content.Tests;

public sealed class MeshBuilderTests
{
    private static readonly Color Paint = Color.White;
    /// <summary>
    /// An L of area 2 × 1 + 1 × 1 = 3, so a prism 2 high holds 6, whichever way round the outline
    /// runs.
    /// </summary>
    private static readonly Vector2[] Ell =
    [
        new(0f, 0f),
        new(2f, 0f),
        new(2f, 1f),
        new(1f, 1f),
        new(1f, 2f),
        new(0f, 2f),
    ];

    /// <summary>
    /// Volumes are worked out by hand. The capsule's 4 is its whole height: a cylinder of 2π and
    /// two half balls of 4π/3 make 10π/3.
    /// </summary>
    private static readonly Dictionary<string, (Action<MeshBuilder> Make, float Volume)> Solids = new()
    {
        ["box"] = (mesh => mesh.Box(Paint, (1f, 2f, 3f), at: (5f, 0f, 0f), turn: (10f, 20f, 30f)), 6f),
        ["bevelled box"] = (mesh => mesh.Box(Paint, (2f, 2f, 2f), bevel: 0.05f), 8f),
        ["concave prism"] = (mesh => mesh.Prism(Paint, Ell, 0f, 2f), 6f),
        ["concave prism, reversed"] = (mesh => mesh.Prism(Paint, [.. Enumerable.Reverse(Ell)], 0f, 2f), 6f),
        ["sphere"] = (mesh => mesh.Sphere(Paint, 1f), 4f / 3f * MathF.PI),
        ["capsule"] = (mesh => mesh.Capsule(Paint, 1f, 4f), 10f / 3f * MathF.PI),
        ["cone"] = (mesh => mesh.Cone(Paint, 1f, 3f), MathF.PI),
        ["torus"] = (mesh => mesh.Torus(Paint, 2f, 1f), MathF.PI * MathF.PI),
        ["tube downwards"] = (mesh => mesh.Tube(Paint, 1f, (0f, 0f, 0f), (0f, -1f, 0f), (0f, -2f, 0f)), 2f * MathF.PI),
        ["lofted hull"] = (mesh => mesh.Fuselage(Paint, (-1f, 0f, 1f), (0.5f, 0f, 1f), (1f, 0f, 1f)), 2f * MathF.PI),
        ["mirrored"] = (mesh => mesh.Mirrored(side => side.Cylinder(Paint, 1f, 1f, at: (3f, 0f, 0f))), 2f * MathF.PI),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void ASolidIsClosedAndFacesOutward(string name)
    {
        // A circle of 48 sides has about 0.3 percent less area than a true one, well within the 2
        // percent allowed below.
        var builder = new MeshBuilder { Sides = 48 };
        Solids[name].Make(builder);
        var mesh = builder.Build();

        var volume = 0f;
        foreach (var triangle in mesh.Indices().ToArray().Chunk(3))
        {
            var (a, b, c) = (mesh.Positions[triangle[0]], mesh.Positions[triangle[1]], mesh.Positions[triangle[2]]);
            var facing = Vector3.Cross(b - a, c - a);
            // Adds the signed tetrahedron from (-1, -1, -1) to the triangle; a face turned inward
            // subtracts. From the origin, a missing face whose plane passes through it would go
            // unnoticed.
            volume += Vector3.Dot(a + Vector3.One, facing) / 6f;
            Assert.All(triangle, corner => Assert.InRange(mesh.Normals[corner].AngleTo(facing), 0f, 25f));
        }

        Assert.Equal(1f, volume / Solids[name].Volume, 0.02f);
    }
}
