namespace Brightmoor.Game.Tests;

public sealed class CamColliderTests : IDisposable
{
    private static readonly Vector3 Head = new(0f, 1.7f, 0f);

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The camera swings about his head: below the paving it stops on top of it, behind a wall it stops in front of
    /// it, and in the open it goes where it is wanted. Its near plane never reaches into either.
    /// </summary>
    [Theory]
    [InlineData(-3f, -2f, false)]
    [InlineData(-1f, 0.5f, false)]
    [InlineData(-3f, 2.5f, true)]
    [InlineData(3f, 2.5f, false)]
    public void TheCameraStaysOutOfTheGroundAndTheWalls(float z, float y, bool isWalledOff)
    {
        Slab("Paving", GameLayers.Ground, new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
        Slab("Wall", GameLayers.Building, new Vector3(0f, 5f, -2.5f), new Vector3(40f, 10f, 1f));
        var camera = new SceneObject("Eye").Add(new Camera { NearPlane = 0.2f });
        var collision = new CamCollider { mask = LayerMask.Of(GameLayers.Ground, GameLayers.Building) };
        host.Step();

        var wanted = new Vector3(0.5f, y, z);
        var placed = collision.CheckCollisionFast(camera, Head, wanted);

        var clearance = CamCollider.GetFrustumSphereRadius(camera);
        Assert.True(placed.Y >= clearance, $"the camera at {placed} reaches into the paving");
        Assert.True(placed.Z >= -2f + clearance - 0.01f, $"the camera at {placed} reaches into the wall");
        var isFree = y > clearance && !isWalledOff;
        Assert.Equal(isFree, Vector3.Distance(placed, wanted) < 0.01f);
        Assert.Equal(!isFree, collision.Colliding);
    }

    private static void Slab(string name, int layer, Vector3 center, Vector3 size) =>
        new SceneObject(name) { Position = center, Layer = layer }.Add(new BoxCollider { Size = size });
}
