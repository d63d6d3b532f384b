/*
 * Cuts a hole into a building and another into a billboard, resets the world, and checks that both
 * are whole again. The host is stepped after setup, after the cuts and after the reset, so that
 * each stage has a frame to take effect before the next one relies on it. The billboard hole count
 * is static, so the constructor clears it before the test begins.
 */
namespace Brightmoor.Game.Tests;

public sealed class WorldResetTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public WorldResetTests() => BillboardDestruction.ResetStaticState();

    public void Dispose() => host.Dispose();

    /// <summary>Tunnels, cut colliders and billboard holes were once left behind by the reset.</summary>
    [Fact]
    public void TheResetClosesTunnelsAndBillboardHolesWithTheirColliders()
    {
        new SceneObject("Holes").Add<BuildingHoleManager>();
        // The box spans -8 to 8 in x and z and 0 to 16 in y. The hole at (4, 4, 8) therefore lies
        // on its z = 8 face, in the middle of one quarter of it.
        var box = new Bounds(Vector3.Up * 8f, new Vector3(16f, 16f, 16f));
        var tower = new SceneObject("Tower") { Tag = Tags.Building };
        var building = tower.Add(
            new SingleBuilding
            {
                widthCount = 2,
                heightCount = 2,
                depthCount = 2,
                localBounds = box,
                boxCollider = tower.Add(new BoxCollider { Center = box.Center, Size = box.Size }),
            }
        );
        var board = new SceneObject("Billboard") { Position = new Vector3(40f, 10f, 0f) };
        board.Add(new BoxCollider { Size = new Vector3(6f, 4f, 0.3f) });
        var billboard = board.Add(new BillboardDestruction());
        host.Step();
        Assert.True(building.MakeHole(new Vector3(4f, 4f, 8f), Vector3.Forward, byVesk: true));
        billboard.CreateHole(board.Position, Vector3.Forward, checkBehind: false);
        host.Step();

        WorldManager.ResetWorld();
        host.Step();

        Assert.Empty(BuildingHoleManager.Instance!.GlobalHoles);
        // Comparing the whole list proves two things: no collider added for the hole remains, and
        // the first collider is still the same object.
        Assert.Equal([building.boxCollider!], tower.GetAll<BoxCollider>());
        Assert.True(building.boxCollider!.Enabled);
        Assert.True(board.Require<BoxCollider>().Enabled);
        Assert.Empty(billboard.Pieces);
        Assert.Equal(0, BillboardDestruction.GetWorldHoleCount());
    }
}
