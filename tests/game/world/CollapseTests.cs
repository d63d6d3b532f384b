/*
 * Checks how a building collapses over stepped frames and how its rubble is laid out. Tower builds
 * a building from cell counts. The collapse tests hand it to CreateBuildingDestruction, step the
 * host and watch the object that Imposter finds, while the rubble tests call the static DebrisGrid
 * and step no frames. xUnit makes a new instance for each test case, so the host and the
 * destruction system start afresh.
 */
using HALDENUtilities.Assets;

namespace Brightmoor.Game.Tests;

public sealed class CollapseTests : IDisposable
{
    private const float Cell = 8f;

    private readonly HeadlessHost host = new();
    private readonly BuildingDestructionSystem collapses = new();

    public CollapseTests()
    {
        var hub = new SceneObject("Hub").Add(new PlainHost());
        collapses.Initialize(hub, renderer: null);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The position is the middle of the foot: the box is centred half its height up, so 3 floors
    /// of 8 m give a box from 0 to 24 m. The cell counts are truncated to whole numbers, but the
    /// box is not.
    /// </summary>
    private static SingleBuilding Tower(Vector3 at, Vector3 cells)
    {
        var size = cells * Cell;
        var box = new Bounds(Vector3.Up * size.Y * 0.5f, size);
        var tower = new SceneObject("Tower") { Position = at };
        tower.Add(new MeshRenderer { Mesh = Primitives.Cube });
        return tower.Add(
            new SingleBuilding
            {
                widthCount = (int)cells.X,
                heightCount = (int)cells.Y,
                depthCount = (int)cells.Z,
                localBounds = box,
                boxCollider = tower.Add(new BoxCollider { Center = box.Center, Size = box.Size }),
            }
        );
    }

    /// <summary>
    /// Searches again on each read, so a test that follows one collapse must keep the first result
    /// in a local.
    /// </summary>
    private static SceneObject? Imposter =>
        PrefabExtensions.Parent.Children.FirstOrDefault(child => child.Name == "Tower_Destroyed");

    [Fact]
    public void APlainCollapseSinksStraightDownByEightMetresAFloorAndFourMoreInASecondAFloor()
    {
        var tower = Tower(new Vector3(100f, 0f, 0f), new Vector3(2f, 3f, 2f));
        collapses.CreateBuildingDestruction(tower);
        host.Step(2);
        var imposter = Imposter!;
        var drift = 0f;

        for (var frame = 0; frame < 3 * 50; frame++)
        {
            host.Step();
            drift = MathF.Max(drift, Vector3.Distance(imposter.Position with { Y = 0f }, tower.Owner.Position));
        }

        // Three floors at one second each make the 150 frames, and the depth is 3 * 8 + 4 = 28 m.
        Assert.Equal(-28f, imposter.Position.Y, 0.5f);
        Assert.True(drift < 0.01f, $"it drifted {drift} m sideways");
        host.Run(2.5f);
        // Compared with the operator rather than Assert.Null, because the local still holds a
        // reference after the object is destroyed.
        Assert.True(imposter == null);
        Assert.Equal(0, collapses.RunningCount);
    }

    [Fact]
    public void ACollapseWaitsForTheHeroToLeaveAndAResetDropsIt()
    {
        var tower = Tower(Vector3.Zero, new Vector3(2f, 2f, 2f));
        collapses.CreateBuildingDestruction(tower);
        for (var frame = 0; frame < 50; frame++)
        {
            // Set again before each step, so that every one of the 50 frames begins with the hero
            // inside.
            VeskState.Instance.isInsideBuilding = true;
            host.Step();
        }

        Assert.Null(Imposter);
        collapses.CancelAll();
        host.Run(1f);
        Assert.Null(Imposter);
        Assert.Equal(0, collapses.RunningCount);
    }

    [Fact]
    public void AResetTakesAwayACollapseUnderWayAtOnce()
    {
        // Six floors make the collapse long enough to be still going after the second that runs
        // below.
        var tower = Tower(Vector3.Zero, new Vector3(2f, 6f, 2f));
        collapses.CreateBuildingDestruction(tower);
        host.Step(2);
        var imposter = Imposter!;
        host.Run(1f);
        var sunk = imposter.Position.Y;

        collapses.CancelAll();
        host.Step();

        Assert.True(sunk < -1f, "it had begun to sink");
        Assert.True(imposter == null);
        Assert.Equal(0, collapses.RunningCount);
    }

    [Theory]
    [InlineData(20f, 16f, 3, 1, 0.6f)]
    [InlineData(12f, 12f, 1, 2, 0.6f)]
    [InlineData(44f, 44f, 4, 4, 1f)]
    public void RubbleLiesOnAGridOverTheFoot(float halfWidth, float halfDepth, int columns, int rows, float scale)
    {
        // A cell is 8 m, so half a width of 20 m is 20 / 4 = 5 cells, or 40 m across.
        var tower = Tower(Vector3.Zero, new Vector3(halfWidth / 4f, 2f, halfDepth / 4f));

        var heaps = BuildingDestructionSystem.DebrisGrid(tower, new Rng(3));

        Assert.Equal(columns * rows, heaps.Count);
        // Heaps of one column share their X to a decimetre, so the distinct values count the
        // columns.
        Assert.Equal(columns, heaps.Select(heap => MathF.Round(heap.Translation.X, 1)).Distinct().Count());
        Assert.Equal(rows, heaps.Select(heap => MathF.Round(heap.Translation.Z, 1)).Distinct().Count());
        // The length of the X row is the heap's scale, which may vary from 0.95 to 1.15 times the
        // expected one.
        Assert.All(heaps, heap => Assert.InRange(heap.X.XYZ.Length(), 0.95f * scale - 0.001f, 1.15f * scale + 0.001f));
    }

    [Fact]
    public void ATowerOfOneCellLeavesTwoHeapsAtItsFoot()
    {
        var tower = Tower(new Vector3(30f, 0f, 50f), new Vector3(1f, 2f, 1f));

        var heaps = BuildingDestructionSystem.DebrisGrid(tower, new Rng(3));

        Assert.Equal(2, heaps.Count);
        Assert.All(heaps, heap => Assert.Equal(new Vector2(30f, 50f), heap.Translation.XZ));
    }

    private sealed class PlainHost : Component;
}
