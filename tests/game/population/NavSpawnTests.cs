/*
 * Checks where the city may place things: the nearest pavement point, a free point above the
 * walkable mesh, and the distance to a building's box on which keeping clear of buildings rests.
 * The constructor lays level ground 40 m square about the origin, adds a city and steps the host
 * once. Tests add pavement, a collider or a chunk building as needed, and step again before they
 * search.
 */
using HALDENUtilities.LOD;

namespace Brightmoor.Game.Tests;

public sealed class NavSpawnTests : IDisposable
{
    private const int PavementArea = 1;

    private readonly HeadlessHost host = new();
    private readonly CityAliveManager city;

    public NavSpawnTests()
    {
        var ground = new NavMesh([NavPolygon.Level(Rect.Centered(Vector2.Zero, new Vector2(40f)), 0f)]);
        new SceneObject("Ground").Add(new NavSurface { Mesh = ground });
        city = new SceneObject("City").Add<CityAliveManager>();
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The strip in the test is 3 m wide about x = 30, so its near edge is at 28.5. From x = 25
    /// that is 3.5 m away, within a radius of 10 but not of 2; from the origin it is 28.5 m away,
    /// beyond 20.
    /// </summary>
    public static TheoryData<Vector3, float, Vector3?> PavementSearches =>
        new()
        {
            // The road beside it is nearer, but only the pavement counts.
            { new Vector3(25f, 0f, 3f), 10f, new Vector3(28.5f, 0.15f, 3f) },
            { new Vector3(30f, 0.15f, -4f), 1f, new Vector3(30f, 0.15f, -4f) },
            { new Vector3(25f, 0f, 3f), 2f, null },
            { Vector3.Zero, 20f, null },
        };

    [Theory]
    [MemberData(nameof(PavementSearches))]
    public void APavementPointIsTheNearestOnThePavementWithinTheRadius(Vector3 from, float radius, Vector3? expected)
    {
        NavAreas.Define(PavementArea, "Pavement");
        var strip = NavPolygon.Level(Rect.Centered(new Vector2(30f, 0f), new Vector2(3f, 40f)), 0.15f, PavementArea);
        new SceneObject("Pavement").Add(new NavSurface { Mesh = new NavMesh([strip]) });
        host.Step();

        Assert.Equal(expected != null, AIUtils.TryGetPavementSpawnPoint(from, radius, out var point));
        // A failed search must also hand back the zero vector, which stands for null here.
        Near.Equal(expected ?? Vector3.Zero, point, 0.01f);
    }

    [Fact]
    public void WithoutARadiusThePointOfTheMeshIsRaised()
    {
        // The height asked for, 5, is dropped: the mesh lies at 0 under (3, 4), and the lift of
        // 100 is added to that.
        Assert.True(city.GetNavSpawnPoint(new Vector3(3f, 5f, 4f), 0f, 0, out var point, 100f, 0f, 200f));
        Near.Equal(new Vector3(3f, 100f, 4f), point, 0.01f);
    }

    [Fact]
    public void AFreePlaceIsFoundBesideABlockedOneAndNoneAtTheOriginOrFarFromTheMesh()
    {
        // The box spans 0 to 2 in x and z and 99 to 101 in height, so it blocks the point above
        // (1, 1) once that is raised by 100.
        new SceneObject("Tower").Add(new BoxCollider { Center = new Vector3(1f, 100f, 1f), Size = new Vector3(2f) });
        host.Step();
        Assert.False(city.GetNavSpawnPoint(Vector3.Zero, 0f, 0, out _, 100f, 0f, 200f));
        Assert.True(city.GetNavSpawnPoint(new Vector3(1f, 0f, 1f), 2f, 0, out var point, 100f, 0f, 200f));
        Assert.False(Volume.Sphere(point, 2f).IsOccupied());
        // The mesh ends at z = 20, 880 m short of this point.
        Assert.False(city.GetNavSpawnPoint(new Vector3(0f, 0f, 900f), 0f, 0, out var none, 0f, 0f, 200f));
        Assert.Equal(Vector3.Zero, none);
    }

    // Far from the hero a building has no collider: only its box, kept by its chunk, tells where it stands.
    [Fact]
    public void AFreePlaceKeepsClearOfABuildingThatIsNotSolidHere()
    {
        // The box spans -2 to 6 in x and z and 85 to 105 in height, around the raised point asked
        // for. The tower has no collider, so an occupancy test alone would not notice it.
        var chunks = new SceneObject("Chunks").Add<KaloChunksGlobal>();
        var tower = new SceneObject("Tower");
        var box = Matrix4x4.FromPose(new Vector3(2f, 95f, 2f), Quaternion.Identity, new Vector3(8f, 20f, 8f));
        chunks.GetOrCreateChunk(new Int2(0, 0)).Buildings.Add(new ChunkBuilding(tower, 0, Matrix4x4.Identity, box));
        host.Step();

        for (var round = 0; round < 20; round++)
        {
            // Finding no place is an accepted answer; what a found point must do is keep 6 m from
            // the box.
            if (city.GetNavSpawnPoint(new Vector3(1f, 0f, 1f), 6f, 0, out var point, 100f, 0f, 200f))
            {
                Assert.False(KaloChunksGlobal.IsBuildingWithin(point, 6f), $"{point} is within 6 m of the tower");
            }
        }
    }

    /// <summary>
    /// After the turn the box spans 0 to 20 in x, 0 to 10 in y and -2 to 2 in z. The last point is
    /// 3 m off in x and 4 m in z, which makes 5 m to the edge.
    /// </summary>
    public static TheoryData<Vector3, float> DistancesToATurnedBox =>
        new()
        {
            { new Vector3(10f, 5f, 0f), 0f },
            // Off a long side, which the turn has laid along the x axis.
            { new Vector3(10f, 5f, 5f), 3f },
            { new Vector3(24f, 5f, 0f), 4f },
            { new Vector3(10f, 14f, 0f), 4f },
            { new Vector3(23f, 5f, 6f), 5f },
        };

    [Theory]
    [MemberData(nameof(DistancesToATurnedBox))]
    public void ABuildingsBoxIsMeasuredInItsOwnTurn(Vector3 point, float metres)
    {
        // 4 wide, 10 high and 20 deep, turned a quarter so that its depth runs along x.
        var box = Matrix4x4.FromPose(
            new Vector3(10f, 5f, 0f),
            Quaternion.AboutAxis(Vector3.Up, 90f),
            new Vector3(4f, 10f, 20f)
        );
        var building = new ChunkBuilding(new SceneObject("Block"), 0, Matrix4x4.Identity, box);
        Assert.Equal(metres, building.DistanceTo(point), 3);
    }
}
