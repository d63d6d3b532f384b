/*
 * Checks how punches open holes in billboards, when a billboard breaks, and how the oldest holes
 * give way to new ones. Holes are recorded in static, city-wide collections, so the constructor
 * resets them before each test. Billboard builds a board with a collider, a PropDestruction and a
 * BillboardDestruction, and Punch then opens a hole at a distance from its centre.
 */
namespace Brightmoor.Game.Tests;

public sealed class BillboardHoleTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public BillboardHoleTests() => BillboardDestruction.ResetStaticState();

    public void Dispose() => host.Dispose();

    /// <summary>Six metres wide and four high, facing along z.</summary>
    private static BillboardDestruction Billboard(float x, Action? onBreak = null)
    {
        var board = new SceneObject("Billboard") { Position = new Vector3(x, 10f, 0f) };
        board.Add(new BoxCollider { Size = new Vector3(6f, 4f, 0.3f) });
        var prop = board.Add(new PropDestruction { AutoRegisterLaserTarget = false, Health = 1f });
        if (onBreak != null)
        {
            prop.onDestroy += (_, _) => onBreak();
        }

        return board.Add(new BillboardDestruction { holeSize = new Vector2(2f, 2f) });
    }

    /// <summary>
    /// The offset is in metres along x from the centre, so on a board six metres wide the edges are
    /// at -3 and 3.
    /// </summary>
    private static void Punch(BillboardDestruction board, float across = 0f) =>
        board.CreateHole(board.Owner.Position + Vector3.Right * across, Vector3.Forward, checkBehind: false);

    [Fact]
    public void TwoHitsOpenHolesAndTheThirdBreaksTheBillboard()
    {
        var breaks = 0;
        var board = Billboard(0f, () => breaks++);
        host.Step();

        // Holes two metres wide at -1.5 and 1.5 span -2.5 to -0.5 and 0.5 to 2.5, so they do not
        // overlap.
        Punch(board, -1.5f);
        Punch(board, 1.5f);
        Assert.Equal((2, 0), (BillboardDestruction.GetWorldHoleCount(), breaks));
        Assert.False(board.Owner.Require<BoxCollider>().Enabled);

        Punch(board);
        // The hit that breaks the board adds no hole, and the count still holds the two it had.
        Assert.Equal((2, 1), (BillboardDestruction.GetWorldHoleCount(), breaks));
    }

    [Fact]
    public void PiecesCoverTheBoardBesideItsHolesAndNoneIsThinAtTheEdge()
    {
        var board = Billboard(0f);
        host.Step();

        // The hole spans 1.5 to 3.5 but the board ends at 3, so 1.5 by 2 metres are cut out and 21
        // of 24 square metres remain. The strip beyond the hole has no width and must not become a
        // piece.
        Punch(board, 2.5f);

        var area = board.Pieces.Sum(piece => piece.Size.X * piece.Size.Y);
        Assert.Equal(6f * 4f - 1.5f * 2f, area, 0.001f);
        Assert.DoesNotContain(board.Pieces, piece => piece.Size.X < 0.001f || piece.Size.Y < 0.001f);
    }

    [Fact]
    public void AFourthBillboardMakesTheFirstWholeAgain()
    {
        // Twenty metres between boards give each its own BillboardKey.
        var boards = Enumerable.Range(0, 4).Select(index => Billboard(index * 20f)).ToList();
        host.Step();

        boards.ForEach(board => Punch(board));
        host.Step();

        Assert.True(boards[0].Owner.Require<BoxCollider>().Enabled);
        Assert.Empty(boards[0].Pieces);
        Assert.DoesNotContain(
            BillboardDestruction.BillboardKey.At(boards[0].Owner.Position),
            BillboardDestruction.WorldCrackOrder
        );
    }

    [Fact]
    public void TheCityKeepsThreeHolesSoTheOldestGoesAndItsBillboardTakesANewHoleInsteadOfBreaking()
    {
        var breaks = 0;
        var first = Billboard(0f, () => breaks++);
        var second = Billboard(20f);
        host.Step();

        Punch(first, -1.5f);
        Punch(first, 1.5f);
        Punch(second);
        Assert.Equal(3, BillboardDestruction.GetWorldHoleCount());
        // A fourth hole pushes out the oldest, the first board's at -1.5, leaving that board with
        // one.
        Punch(second, 2f);
        Assert.Single(
            BillboardDestruction.WorldCracks[BillboardDestruction.BillboardKey.At(first.Owner.Position)].Holes
        );

        // With one hole left, the first board takes this hit as its second hole. That pushes out
        // its hole at 1.5, so the order is now the second board's centre, its hole at x 22, then
        // this one.
        Punch(first);
        Assert.Equal(0, breaks);
        Assert.Equal(new Vector3(20f + 2f, 10f, 0f), BillboardDestruction.ShaderCracks[1].XYZ);
    }
}
