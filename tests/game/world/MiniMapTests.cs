/*
 * Checks that fallen buildings vanish from the minimap's mesh. The constructor builds a small map
 * and steps once before any test uses it. Tests then pass a building's collider to DestroyBuilding
 * and step the host, since the work is spread over frames, and read the result from the index
 * lists in Triangles and from the cubes spawned under the shared prefab parent. An erased triangle
 * stays in its list with its three indices set to 0, so the lists keep their length.
 */
namespace Brightmoor.Game.Tests;

public sealed class MiniMapTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly MiniMapDestroyer map;
    private readonly List<SceneObject> cubes = [];

    /// <summary>Three footprints of two triangles each, 50 m apart, and the ground in a sub-mesh of its own.</summary>
    public MiniMapTests()
    {
        var mesh = new Mesh("City map");
        List<Vector3> corners = [];
        List<int> roofs = [];
        foreach (var x in (ReadOnlySpan<float>)[0f, 50f, 100f])
        {
            var first = corners.Count;
            corners.AddRange([new(x - 5f, 0f, -5f), new(x - 5f, 0f, 5f), new(x + 5f, 0f, 5f), new(x + 5f, 0f, -5f)]);
            // Both triangles share the diagonal from the first corner to the third, which puts
            // their centres on opposite sides of the footprint's middle.
            roofs.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }

        corners.AddRange([new(-10f, -1f, 200f), new(0f, -1f, 210f), new(10f, -1f, 200f)]);
        mesh.SetPositions([.. corners]).SetIndices([.. roofs]).SetIndices([12, 13, 14], subMesh: 1);
        var owner = new SceneObject("Minimap");
        owner.Add(new MeshRenderer { Mesh = mesh });
        var cube = new Template(() => new SceneObject("Fractured cube"));
        map = owner.Add(new MiniMapDestroyer { FracturedCube = cube });
        host.Step();
    }

    public void Dispose() => host.Dispose();

    private static BoxCollider Footprint(float x, float size = 10f) =>
        new SceneObject("Building") { Position = new Vector3(x, 0f, 0f) }.Add(
            new BoxCollider { Size = new Vector3(size, 20f, size) }
        );

    /// <summary>
    /// The first roof's triangles also use index 0, so a triangle counts as erased only when all
    /// three of its indices are 0.
    /// </summary>
    private int ErasedTriangles =>
        map.Triangles.Sum(list => list.Chunk(3).Count(triangle => triangle.All(index => index == 0)));

    private int Cubes =>
        HALDENUtilities.Assets.PrefabExtensions.Parent.Children.Count(child => child.Name == "Fractured cube");

    [Fact]
    public void BuildingsFallenInOneFrameAreErasedOneAfterAnotherWithACubeEach()
    {
        map.DestroyBuilding(Footprint(0f));
        map.DestroyBuilding(Footprint(50f));
        map.DestroyBuilding(Footprint(100f));
        Assert.True(map.IsProcessing);

        host.Step(10);

        // Three footprints of two triangles make 6, and the ground's own list must come through
        // untouched.
        Assert.Equal((6, 3, false), (ErasedTriangles, Cubes, map.IsProcessing));
        Assert.Equal([12, 13, 14], map.Triangles[1]);
    }

    /// <summary>
    /// The cube's origin is at its foot, so it goes at the building's foot, not its box's middle: raised by half the
    /// height, it would hang above the roof and, seen in perspective, off the footprint.
    /// </summary>
    [Fact]
    public void TheCubeStandsOnTheFootprintAndFillsTheBuildingsBox()
    {
        var building = new SceneObject("Building") { Position = new Vector3(50f, 0f, 0f), Euler = new(0f, 30f, 0f) };
        building.Add(new BoxCollider { Center = new(0f, 10f, 0f), Size = new(10f, 20f, 10f) });

        map.DestroyBuilding(building.Get<BoxCollider>());
        host.Step(5);

        var cube = HALDENUtilities.Assets.PrefabExtensions.Parent.Children.Single(child =>
            child.Name == "Fractured cube"
        );
        Assert.Equal((building.Position, building.Rotation), (cube.Position, cube.Rotation));
        // The scale is half the box's size on each axis: 10 by 20 by 10 m gives 5, 10, 5.
        Assert.Equal(new Vector3(5f, 10f, 5f), cube.LocalScale);
    }

    [Fact]
    public void ABoxOverNoTriangleChangesNothingAndOneOverHalfAFootprintErasesOneTriangle()
    {
        // This box covers 20 to 30 in X, in the gap between the footprints that end at 5 and begin
        // at 45.
        map.DestroyBuilding(Footprint(25f));
        host.Step(5);
        Assert.Equal((0, 0), (ErasedTriangles, Cubes));

        // The box spans about 50.5 to 56.2 in X and 2.8 m either side of 0 in Z. One triangle's
        // centre, at X 51.7 and Z -1.7, lies inside and the other's, at X 48.3, outside. No corner
        // is inside, and the box overlaps both triangles, so only a choice by centre gives one.
        map.DestroyBuilding(Footprint(50f + 5f - 5f / 3f, size: 2f * (10f / 3f - 0.5f)));
        host.Step(5);
        Assert.Equal(1, ErasedTriangles);
    }

    /// <summary>A sweep under way at the reset is waited for, and then neither erases nor marks the building.</summary>
    [Fact]
    public void TheResetShowsEveryBuildingAgain()
    {
        map.DestroyBuilding(Footprint(0f));
        host.Step(5);
        map.DestroyBuilding(Footprint(50f));
        map.DestroyBuilding(Footprint(100f));

        map.ResetMesh();
        host.Step(5);

        // The one cube is that of the first building, which fell before the reset; the two still
        // waiting add none.
        Assert.Equal((0, 1, false), (ErasedTriangles, Cubes, map.IsProcessing));
    }

    [Fact]
    public void AMapInTilesErasesABuildingFromTheTileThatHoldsItWhereverThatTileStands()
    {
        var owner = new SceneObject("Tiled minimap");
        foreach (var x in (ReadOnlySpan<float>)[0f, 300f])
        {
            var mesh = new Mesh("Tile")
                .SetPositions([new(-5f, 0f, -5f), new(-5f, 0f, 5f), new(5f, 0f, 5f), new(5f, 0f, -5f)])
                .SetIndices([0, 1, 2, 0, 2, 3]);
            // Both tiles have the same local corners, so only the tile's own position tells which
            // of them lies under the building at 300.
            new SceneObject("Tile", owner) { Position = new Vector3(x, 0f, 0f) }.Add(new MeshRenderer { Mesh = mesh });
        }

        var tiled = owner.Add(new MiniMapDestroyer());
        host.Step();
        tiled.DestroyBuilding(Footprint(300f));
        host.Step(5);

        Assert.Equal(
            [
                [0, 1, 2, 0, 2, 3],
                [0, 0, 0, 0, 0, 0],
            ],
            tiled.Triangles
        );
    }
}
