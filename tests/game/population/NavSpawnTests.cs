namespace Brightmoor.Game.Tests;

public sealed class NavSpawnTests : IDisposable
{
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

    [Fact]
    public void WithoutARadiusThePointOfTheMeshIsRaised()
    {
        Assert.True(city.GetNavSpawnPoint(new Vector3(3f, 5f, 4f), 0f, 0, out var point, 100f, 0f, 200f));
        Near.Equal(new Vector3(3f, 100f, 4f), point, 0.01f);
    }

    [Fact]
    public void AFreePlaceIsFoundBesideABlockedOneAndNoneAtTheOriginOrFarFromTheMesh()
    {
        new SceneObject("Tower").Add(new BoxCollider { Center = new Vector3(1f, 100f, 1f), Size = new Vector3(2f) });
        host.Step();
        Assert.False(city.GetNavSpawnPoint(Vector3.Zero, 0f, 0, out _, 100f, 0f, 200f));
        Assert.True(city.GetNavSpawnPoint(new Vector3(1f, 0f, 1f), 2f, 0, out var point, 100f, 0f, 200f));
        Assert.False(Volume.Sphere(point, 2f).IsOccupied());
        Assert.False(city.GetNavSpawnPoint(new Vector3(0f, 0f, 900f), 0f, 0, out var none, 0f, 0f, 200f));
        Assert.Equal(Vector3.Zero, none);
    }
}
