/*
 * Divides the city into squares, records which block owns each, and derives the streets from those
 * owners without storing them. The constructor fixes the through rows and the buildable squares;
 * Claim then places special blocks, and FillWithBlocks hands out what is left, so claims must come
 * first. HasStreet reads the current owners, and its answers change until the filling is done.
 * Node (x, y) is the south-west corner of square (x, y), which the edge arithmetic relies on.
 */
namespace Brightmoor.Content;

/// <summary>
/// The squares between the lines that streets may follow, and the block that each belongs to. A street runs wherever
/// two different blocks, or a block and open land, meet.
/// </summary>
internal sealed class StreetGrid
{
    /// <summary>North, east, south and west: each is a right turn from the one before.</summary>
    public static readonly Int2[] Compass = [new(0, 1), new(1, 0), new(0, -1), new(-1, 0)];

    private const float WaterClearance = 21f;
    private const int CutCorner = 4;
    private const float MergeChance = 0.17f;

    private readonly Draft draft;
    /// <summary>
    /// Worked out once in the constructor, so thoroughfares added to the draft later don't change
    /// it.
    /// </summary>
    private readonly bool[,] isBuildable;
    private readonly Block?[,] blocks;

    public StreetGrid(Draft draft)
    {
        this.draft = draft;
        Count = draft.Plan.Size * 2;
        // With 20 squares a side the bridge rows are 9, 11 and 17 and the rail row is 14. They
        // must be set before the loop below, as IsCountryside reads them.
        BridgeRows = [RowAt(0.43f), RowAt(0.57f), RowAt(0.83f)];
        RailRow = RowAt(0.68f);
        isBuildable = new bool[Count, Count];
        blocks = new Block?[Count, Count];
        foreach (var cell in Cells)
        {
            isBuildable[cell.X, cell.Y] = !IsCountryside(cell) && HasRoomForBlock(cell);
        }
    }

    /// <summary>Squares along each side.</summary>
    public int Count { get; }

    public int[] BridgeRows { get; }

    public int RailRow { get; }

    public IEnumerable<Int2> Cells => Range(default, new Int2(Count, Count));

    /// <summary>The corners of the squares.</summary>
    public IEnumerable<Int2> Nodes => Range(default, new Int2(Count + 1, Count + 1));

    public Vector2 PositionOf(Int2 node) => draft.Plan.Area.Min + (Vector2)node * CityMeasures.StreetSpacing;

    public Rect AreaOf(Int2 cell) => new(PositionOf(cell), new Vector2(CityMeasures.StreetSpacing));

    /// <summary>
    /// Squares outside the grid count as open land, so blocks on the rim get streets on their outer
    /// sides.
    /// </summary>
    public Block? BlockAt(Int2 cell) => IsInside(cell) ? blocks[cell.X, cell.Y] : null;

    public bool HasStreet(Int2 node, int direction)
    {
        // South and west are turned into the same edge seen from its other end, so both nodes
        // agree. From node (3, 4) going west, start is (2, 4), and squares (2, 4) and (2, 3) are
        // compared.
        var start = direction < 2 ? node : node + Compass[direction];
        bool runsEast = direction % 2 == 1;
        var beside = start - (runsEast ? Compass[0] : Compass[1]);
        return !ReferenceEquals(BlockAt(start), BlockAt(beside)) || (runsEast && LeadsToBridge(start));
    }

    /// <summary>Makes a block of so many squares, as near as can be to a point given in halves of the city's width.</summary>
    public Block Claim(BlockUse use, Vector2 near, Int2 size, bool fillsChunk = false)
    {
        // Steps back by half the block's size, because the search compares south-west corners
        // while the caller names the middle.
        var wanted = near * draft.Plan.Area.Max.X - (Vector2)size * CityMeasures.StreetSpacing / 2f;
        // Throws if no vacant place fits, as there is then no nearest square to return.
        var first = Cells
            .Where(cell => IsVacant(cell, size))
            .Where(cell =>
                !fillsChunk
                || (PositionOf(cell).X % CityMeasures.Chunk == 0f && PositionOf(cell).Y % CityMeasures.Chunk == 0f)
            )
            .MinBy(cell => Vector2.DistanceSquared(PositionOf(cell), wanted));
        return MakeBlock(use, first, size);
    }

    /// <summary>Gives every square that is still vacant to an ordinary block, some of them two squares long.</summary>
    public void FillWithBlocks()
    {
        var single = new Int2(1, 1);
        // The filter must stay lazy: a square swallowed by an earlier pair is tested only when its
        // turn comes, and is then skipped.
        foreach (var cell in Cells.Where(cell => IsVacant(cell, single)))
        {
            var district = draft.Zoning.DistrictAt(AreaOf(cell).Center);
            var pair = draft.Rng.Chance(0.5f) ? new Int2(2, 1) : new Int2(1, 2);
            float chance = district is District.Downtown ? MergeChance / 3f : MergeChance;
            MakeBlock(UsualUse(district, cell), cell, draft.Rng.Chance(chance) && IsVacant(cell, pair) ? pair : single);
        }
    }

    private BlockUse UsualUse(District district, Int2 cell)
    {
        bool isByQuay = PositionOf(cell).Y < draft.Plan.Coast.DockStreet + CityMeasures.StreetSpacing;
        // A docks square that fails the first roll still tries the second. By the quay that makes
        // 0.75 for a container yard and 0.25 * 0.03 = 0.0075 for a car park.
        return district switch
        {
            District.Docks when draft.Rng.Chance(isByQuay ? 0.75f : 0.2f) => BlockUse.ContainerYard,
            District.Docks or District.Midtown when draft.Rng.Chance(0.03f) => BlockUse.CarPark,
            _ => BlockUse.Buildings,
        };
    }

    private Block MakeBlock(BlockUse use, Int2 first, Int2 size)
    {
        // Each block gives up half a street on every side, so two neighbours leave a whole one
        // between them. A pair also builds over the street that would have split it.
        var area = Rect.FromCorners(PositionOf(first), PositionOf(first + size)).Padded(-CityMeasures.HalfStreet);
        var block = new Block(area, draft.Zoning.DistrictAt(area.Center), use);
        draft.Plan.Blocks.Add(block);
        foreach (var cell in Range(first, size))
        {
            blocks[cell.X, cell.Y] = block;
        }

        return block;
    }

    /// <summary>
    /// The bounds test must come before the array is read. The second condition keeps through rows
    /// open: a block two squares high starting at row 8 would bury a street on row 9.
    /// </summary>
    private bool IsVacant(Int2 first, Int2 size) =>
        Range(first, size).All(cell => IsInside(cell) && isBuildable[cell.X, cell.Y] && BlockAt(cell) == null)
        && !BridgeRows.Append(RailRow).Any(row => row > first.Y && row < first.Y + size.Y);

    /// <summary>
    /// Over the river there is open land on both sides, which would otherwise mean no street, so
    /// bridge rows always carry one.
    /// </summary>
    private bool LeadsToBridge(Int2 start) => IsInside(start) && BridgeRows.Contains(start.Y);

    private bool HasRoomForBlock(Int2 cell)
    {
        var area = AreaOf(cell).Padded(CityMeasures.HalfStreet);
        return draft.Thoroughfares.IsFree(area)
            && area.Samples(5).All(point => draft.Plan.Coast.Inland(point) > WaterClearance);
    }

    /// <summary>The suburbs fray towards the hills, so that the city isn't a square. Through streets keep their blocks.</summary>
    private bool IsCountryside(Int2 cell)
    {
        int fromNorth = Count - 1 - cell.Y;
        if (BridgeRows.Append(RailRow).Any(row => cell.Y == row || cell.Y == row - 1))
        {
            return false;
        }

        bool isWest = cell.X < Count / 2;
        // The west frays on its outer and northern sides and loses a corner of ten squares. The
        // east frays only between a third of the way up and the rail row.
        return isWest
            ? cell.X < Fraying(cell.Y, edge: 0)
                || fromNorth < Fraying(cell.X, edge: 1)
                || cell.X + fromNorth < CutCorner
            : cell.Y > Count / 3 && cell.Y < RailRow && Count - 1 - cell.X < Fraying(cell.Y, edge: 2);
    }

    /// <summary>
    /// Three squares in a row share one value, which makes steps and not single teeth. Noise of 0.4
    /// cuts nothing, 0.5 cuts one square and 0.9 cuts two.
    /// </summary>
    private int Fraying(int along, int edge) => (int)(Noise.Cell(along / 3, edge, draft.Plan.Seed) * 2.4f);

    private bool IsInside(Int2 cell) => cell.X >= 0 && cell.Y >= 0 && cell.X < Count && cell.Y < Count;

    private int RowAt(float share) => Maths.RoundToInt(Count * share);

    private static IEnumerable<Int2> Range(Int2 first, Int2 size) =>
        Enumerable.Range(0, size.X * size.Y).Select(index => first + new Int2(index % size.X, index / size.X));
}
