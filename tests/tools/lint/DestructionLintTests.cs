/*
 * Feeds the destruction rule small objects that break one or two of its demands and counts or
 * reads the faults. The rule takes a fracture asset, a building or a room manager, each with a
 * label for its messages. The host lives as long as the test instance, because the scene objects
 * are made directly in the test bodies.
 */
using Brightmoor.Game;

namespace Brightmoor.Tools.Tests;

public sealed class DestructionLintTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>The texture holds two texels for each of 100 cells and 41 frames.</summary>
    [Theory]
    [InlineData(100, 20f, 2f, 0)]
    [InlineData(100, 20f, 8f, 1)]
    [InlineData(100, 10f, 2f, 1)]
    [InlineData(400, 20f, 2f, 1)]
    public void AFractureWhoseTextureCountsAndLengthDisagreeIsNamed(int cells, float fps, float duration, int faults)
    {
        // The texture offers 100 by 82 texels, which fits 100 cells but not 400. The 40 steps
        // between 41 frames last 2 s at 20 fps, so a duration of 8 s, or 10 fps, contradicts the
        // rest.
        var fracture = new FractureCellVATAsset
        {
            Name = "Tower",
            animationTexture = new Texture(100, 41 * 2),
            cellCount = cells,
            frameCount = 41,
            fps = fps,
            duration = duration,
        };

        Assert.Equal(faults, DestructionRule.Faults(fracture, "resource Tower").Count());
    }

    [Fact]
    public void ABuildingOfOtherThanWhole8MetreCellsIsNamed()
    {
        // Three cells of 8 m give the 24 m of width and height, but four would need 32 m of depth
        // and the box has 30, hence the fault on axis 2.
        var box = new Bounds(Vector3.Up * 12f, new Vector3(24f, 24f, 30f));
        var building = new SceneObject("Tower").Add(
            new SingleBuilding
            {
                widthCount = 3,
                heightCount = 3,
                depthCount = 4,
                localBounds = box,
                propCheckBounds = new Bounds(Vector3.Up * 24f, new Vector3(24f, 4f, 30f)),
            }
        );

        var faults = DestructionRule.Faults(building, "Tower").ToList();

        Assert.Equal(2, faults.Count);
        Assert.Contains("axis 2", faults[0]);
        Assert.Contains("no box collider", faults[1]);
    }

    [Fact]
    public void ARoomListWithoutAOneCellRoomIsNamed()
    {
        var large = new Template(() => new SceneObject("Gym").Add(new BuildingRoom { DoubleSized = true }).Owner);
        var small = new Template(() => new SceneObject("Office").Add(new BuildingRoom()).Owner);
        var manager = new SceneObject("Holes").Add(new BuildingHoleManager { RoomInstance = [large] });

        Assert.Single(DestructionRule.Faults(manager, "scene"));
        // Adding one single-cell room beside the double one is enough to satisfy the rule.
        manager.RoomInstance = [large, small];
        Assert.Empty(DestructionRule.Faults(manager, "scene"));
    }
}
