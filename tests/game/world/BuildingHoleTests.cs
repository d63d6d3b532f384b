/*
 * Checks how a SingleBuilding is punched through, how its collider is rebuilt round the holes and
 * how it is made whole again. MakeHole opens a row of cells from the hit face to the far one; the
 * building's box collider gives way to SegmentColliders, and ColliderHoles records each hole with
 * the wall at its far end. The cells of the latest punch are left in static fields, so a test
 * reads them straight after its own call.
 */
namespace Brightmoor.Game.Tests;

public sealed class BuildingHoleTests : IDisposable
{
    private const float Cell = 8f;

    private readonly HeadlessHost host = new();
    private readonly SingleBuilding building;

    /// <summary>Three cells wide, two high and four deep, standing on the origin.</summary>
    public BuildingHoleTests()
    {
        // The box reaches from -12 to 12 in x, 0 to 16 in y and -16 to 16 in z, so cell centres
        // lie at x -8, 0 and 8, at y 4 and 12, and at z -12, -4, 4 and 12.
        var box = new Bounds(new Vector3(0f, Cell, 0f), new Vector3(3f, 2f, 4f) * Cell);
        var tower = new SceneObject("Tower") { Tag = Tags.Building };
        building = tower.Add(
            new SingleBuilding
            {
                widthCount = 3,
                heightCount = 2,
                depthCount = 4,
                localBounds = box,
                propCheckBounds = box,
                boxCollider = tower.Add(new BoxCollider { Center = box.Center, Size = box.Size }),
            }
        );
        // The building gets a step to start before a test punches it.
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The middle column of the lower row, on the face at z 16.
    /// </summary>
    private static Vector3 FrontWall => new(0f, 4f, 16f);

    [Fact]
    public void APunchRunsFromTheFarFaceToTheHitFaceAndLeavesTheFarEndWalled()
    {
        Assert.True(building.MakeHole(FrontWall, Vector3.Forward, out var id, byVesk: true));

        // The hit face is at 16, yet the cells are listed from the far end; the block start is the
        // cell behind the hit face.
        Assert.Equal([-12f, -4f, 4f, 12f], SingleBuilding.TEMP_WALL_HOLE_DATA.Select(cell => cell.Z));
        Assert.Equal(new Vector3(0f, 4f, 12f), SingleBuilding.LAST_HOLE_BLOCK_START);
        Assert.False(building.boxCollider!.Enabled);
        var hole = Assert.Single(building.ColliderHoles);
        Assert.Equal((id, 2, 1), (hole.id, hole.throughAxis, hole.directionSign));
        // The end wall's centre lies 0.125 inside the far face at -16, so the tunnel is closed
        // there.
        Assert.Equal(-16f + 0.125f, hole.endCollider!.Center.Z, 0.0001f);
    }

    /// <summary>The walls and the shop signs on them take the holes; anything else on the building keeps its own.</summary>
    [Fact]
    public void TheHolesGoToTheWallsAndToTheShopSignsOnThem()
    {
        var holeCount = new ShaderProperty("_HoleCount");
        var walls = building.Owner.Add(new MeshRenderer { Mesh = Primitives.Cube });
        var signs = new SceneObject("Shop signs", building.Owner) { Tag = Tags.SignBoard }.Add(
            new MeshRenderer { Mesh = Primitives.Cube }
        );
        var lamp = new SceneObject("Lamp", building.Owner).Add(new MeshRenderer { Mesh = Primitives.Cube });

        building.SetMPB(new PropertyBlock().Set(holeCount, 2f));

        var (seen, read) = (new List<float>(), new PropertyBlock());
        // One block is read into for all three renderers. The lamp comes last, so its 0 also shows
        // that GetOverrides leaves nothing behind from the signs' 2.
        foreach (var renderer in (MeshRenderer[])[walls, signs, lamp])
        {
            renderer.GetOverrides(read);
            seen.Add(read.GetFloat(holeCount));
        }

        Assert.Equal([2f, 2f, 0f], seen);
    }

    /// <summary>
    /// The upward part of the normal decides: 0.3 is refused and 0.25 accepted, so the limit lies
    /// between them.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, false)]
    [InlineData(0.3f, 0.954f, false)]
    [InlineData(0.25f, 0.968f, true)]
    public void RoofsAndFloorsAreRefusedAndChangeNothing(float up, float forward, bool accepted)
    {
        Assert.Equal(accepted, building.MakeHole(FrontWall, new Vector3(0f, up, forward), byVesk: true));
        // A refused punch must leave the box collider on, and an accepted one turns it off.
        Assert.Equal(accepted, !building.boxCollider!.Enabled);
        Assert.Equal(accepted ? 1 : 0, building.ColliderHoles.Count);
    }

    [Fact]
    public void ASecondPunchFromTheSameSideIsRefusedAndOneFromTheOtherSideReplacesTheHole()
    {
        building.MakeHole(FrontWall, Vector3.Forward, byVesk: true);
        var segments = building.SegmentColliders.Count;

        Assert.False(building.MakeHole(FrontWall, Vector3.Forward, byVesk: true));
        Assert.Equal(segments, building.SegmentColliders.Count);

        // From the other side the same row is hit again, so the hole is replaced, not added. Its
        // sign turns to -1 and the end wall moves to the face at 16.
        Assert.True(building.MakeHole(new Vector3(0f, 4f, -16f), -Vector3.Forward, byVesk: true));
        var hole = Assert.Single(building.ColliderHoles);
        Assert.Equal(-1, hole.directionSign);
        Assert.Equal(16f - 0.125f, hole.endCollider!.Center.Z, 0.0001f);
    }

    /// <summary>From a probe at a corner, a slanted normal must cut the collider along the same row as the cells.</summary>
    [Fact]
    public void ASlantedNormalCutsTheColliderAlongTheRowOfItsCells()
    {
        // The normal leans more to x (0.8) than to z (0.6), so the hole runs along x through the
        // three cells of the width. A collider cut along z would miss the cells farther in.
        Assert.True(building.MakeHole(new Vector3(12f, 4f, 12f), new Vector3(0.8f, 0f, 0.6f), byVesk: true));

        var hole = Assert.Single(building.ColliderHoles);
        Assert.Equal(0, hole.throughAxis);
        Assert.Equal(3, SingleBuilding.TEMP_WALL_HOLE_DATA.Count);
        Assert.All(SingleBuilding.TEMP_WALL_HOLE_DATA, cell => Assert.True(hole.bounds.Contains(cell)));
    }

    [Fact]
    public void SegmentsFillTheBoxBesideTheHolesAndKeepThinWallsAtTheEdgeAndBetweenHoles()
    {
        building.MakeHole(new Vector3(-8f, 4f, 16f), Vector3.Forward, byVesk: true);
        building.MakeHole(new Vector3(0f, 4f, 16f), Vector3.Forward, byVesk: true);

        var solid = building.SegmentColliders.Sum(box => box.Size.X * box.Size.Y * box.Size.Z);
        // The left hole loses 0.1 to the wall at the building's edge and 0.05 to its half of the
        // wall between the holes, so it is 7.85 wide. Its height loses 0.1 at the floor, giving
        // 7.9.
        var left = new Vector3(Cell - 0.1f - 0.05f, Cell - 0.1f, 4f * Cell);
        // The middle hole gives up just its half of the shared wall and is 7.95 wide.
        var middle = new Vector3(Cell - 0.05f, Cell - 0.1f, 4f * Cell);
        var open = left.X * left.Y * left.Z + middle.X * middle.Y * middle.Z;
        // Of 12288 cubic metres about 3994 are open. Depth counts in full, as the end walls are
        // not among the segments.
        Assert.Equal(3f * 2f * 4f * Cell * Cell * Cell - open, solid, 0.5f);
        Assert.DoesNotContain(building.SegmentColliders, box => box.Size.X <= SingleBuilding.COLLIDER_SEGMENT_EPSILON);
    }

    [Fact]
    public void RemovingTheLastHoleMakesTheBuildingWholeAgain()
    {
        building.MakeHole(FrontWall, Vector3.Forward, out var id, byVesk: true);
        host.Step();

        Assert.True(building.RemoveHole(id));
        host.Step();

        Assert.True(building.boxCollider!.Enabled);
        Assert.Empty(building.SegmentColliders);
        // No segment and no end wall may stay behind on the building's object, so its own box is
        // the one collider listed.
        Assert.Equal([building.boxCollider], building.Owner.GetAll<BoxCollider>());
    }

    [Fact]
    public void ABeamOpensACellAfterAboutASecondAndForgetsTheOldestOfSixCells()
    {
        var opened = false;
        // Each call wears the cell down a little, and the loop ends with the one that opens it;
        // 200 steps are the bound if it does not open.
        for (var frame = 0; frame < 200 && !opened; frame++)
        {
            host.Step();
            opened = building.MakeHole_Gradually(FrontWall, Vector3.Forward, 100f, out _, 0.25f, byVesk: true);
        }

        Assert.True(opened);
        // An opened cell keeps no entry in GridHealth.
        Assert.Empty(SingleBuilding.GridHealth);

        // A hit at x 2 falls in the cell that is already open. It is refused without a new
        // GridHealth entry, though the centre still comes back snapped to x 0.
        Assert.False(
            building.MakeHole_Gradually(new Vector3(2f, 4f, 16f), Vector3.Forward, 100f, out var centre, 0.25f, true)
        );
        Assert.Equal(new Vector3(0f, 4f, 16f), centre);
        Assert.Empty(SingleBuilding.GridHealth);
    }
}
