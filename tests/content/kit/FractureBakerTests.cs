/*
 * Cuts a block into cells, bakes their burst into a texture of motion, and reads the cells, the
 * mesh and the texels back. The texture has a row for each frame and two texels for each cell in a
 * row: its position, then its rotation. BakeBurst makes the same cut on each call, so two bakes
 * differ only by the burst's seed and its standing height.
 */
namespace Brightmoor.Content.Tests;

public sealed class FractureBakerTests
{
    /// <summary>
    /// Centred at a height of 2 m and 4 m tall, so its foot is at y = 0; its volume is 6 × 4 × 3 =
    /// 72 m³.
    /// </summary>
    private static readonly Bounds Block = new(new Vector3(0f, 2f, 0f), new Vector3(6f, 4f, 3f));

    [Fact]
    public void CellsFillTheSolidWithoutGapsOrOverlaps()
    {
        var seeds = FractureCutter.GridSeeds(Block, 40, new Rng(3));
        var cut = FractureCutter.Cut("Block", BlockMesh(), Block, seeds, new FractureFinish(Palette.Concrete));

        Assert.Equal(seeds.Length, cut.Cells.Length);
        // Gaps would make the sum too small and overlaps too large; one percent of the 72 m³ is
        // allowed.
        Assert.Equal(Block.Size.X * Block.Size.Y * Block.Size.Z, cut.Cells.Sum(cell => cell.Volume), 0.01f * 72f);
        Assert.All(cut.Cells, cell => Assert.True(Block.Padded(0.01f).Contains(cell.Pivot)));
    }

    [Fact]
    public void EveryVertexCarriesItsCellAndTheFacesAreMarked()
    {
        var seeds = FractureCutter.GridSeeds(Block, 12, new Rng(5));
        var cut = FractureCutter.Cut("Block", BlockMesh(), Block, seeds, new FractureFinish(Palette.Concrete));
        var mesh = cut.Mesh;

        for (var vertex = 0; vertex < mesh.VertexCount; vertex++)
        {
            // The third set of texture coordinates ties a vertex to its cell: the pivot in XYZ and
            // the cell's index in W.
            var cell = mesh.Uv(2, vertex);
            var index = (int)cell.W;
            Assert.InRange(index, 0, cut.Cells.Length - 1);
            Near.Equal(cut.Cells[index].Pivot, cell.XYZ);
        }

        // The first texture coordinate's X falls on either side of 1 to mark two kinds of face,
        // and the cut must yield both.
        var marks = Enumerable.Range(0, mesh.VertexCount).Select(vertex => mesh.Uv(0, vertex).X).ToList();
        Assert.Contains(marks, mark => mark < 1f);
        Assert.Contains(marks, mark => mark > 1f);
    }

    [Fact]
    public void OneSeedBakesOneMotionThatStartsAtRestAndStaysInsideItsBounds()
    {
        var first = BakeBurst(seed: 9);
        var second = BakeBurst(seed: 9);
        var texels = first.Motion.Pixels<Vector4>().ToArray();

        Assert.Equal(texels, second.Motion.Pixels<Vector4>().ToArray());
        Assert.NotEqual(texels, BakeBurst(seed: 10).Motion.Pixels<Vector4>().ToArray());
        Assert.Equal(first.CellCount * 2, first.Motion.Width);
        Assert.Equal(first.FrameCount, first.Motion.Height);
        Assert.Equal(2f, first.Duration, 0.001f);
        // These indices stay within the first row, the frame at rest. Cell 3 has its rotation at
        // texel 7, and (0, 0, 0, 1) is the quaternion that turns nothing.
        for (var cell = 0; cell < first.CellCount; cell++)
        {
            Assert.Equal(new Vector4(0f, 0f, 0f, 1f), texels[cell * 2 + 1]);
        }

        // A row holds an even number of texels, so even indices are positions in every frame, not
        // just the first.
        Assert.All(texels.Where((_, index) => index % 2 == 0), texel =>
            Assert.True(first.Mesh.Bounds.Contains(texel.XYZ))
        );
    }

    [Fact]
    public void FreeCellsComeToRestOnTheGround()
    {
        var bake = BakeBurst(seed: 4);
        // The last two texels per cell make up the last row, where the motion ends.
        var last = bake.Motion.Pixels<Vector4>()[^(bake.CellCount * 2)..].ToArray();

        Assert.All(last.Where((_, index) => index % 2 == 0), texel => Assert.InRange(texel.Y, 0f, 3f));
    }

    [Fact]
    public void ABurstLeavesTheCellsBelowItsStandingHeightWhereTheyStood()
    {
        var bake = BakeBurst(seed: 4, standing: 1.5f);
        var texels = bake.Motion.Pixels<Vector4>().ToArray();
        var (first, last) = (texels[..(bake.CellCount * 2)], texels[^(bake.CellCount * 2)..]);
        // Splits the cells by their height in the first frame: under 1.5 m they must stay, and the
        // others must end somewhere else.
        var cells = Enumerable.Range(0, bake.CellCount).ToLookup(cell => first[cell * 2].Y < 1.5f);

        Assert.NotEmpty(cells[true]);
        Assert.All(cells[true], cell =>
        {
            Assert.Equal(first[cell * 2], last[cell * 2]);
            Assert.Equal(new Vector4(0f, 0f, 0f, 1f), last[cell * 2 + 1]);
        });
        Assert.All(cells[false], cell => Assert.NotEqual(first[cell * 2], last[cell * 2]));
    }

    /// <summary>
    /// No height is below negative infinity, so by default no cell is held standing.
    /// </summary>
    private static FractureBake BakeBurst(long seed, float standing = float.NegativeInfinity)
    {
        var cut = FractureCutter.Cut(
            "Block",
            BlockMesh(),
            Block,
            FractureCutter.GridSeeds(Block, 20, new Rng(1)),
            new FractureFinish(Palette.Concrete)
        );
        var motion = new BurstMotion(new Vector3(0f, 2f, -2f), Vector3.Forward, 8f) { Standing = standing };
        return FractureBaker.Bake(cut, motion, seed);
    }

    private static Mesh BlockMesh() => new MeshBuilder("Block").Block(Palette.Brick, Block.Size).Build();
}
