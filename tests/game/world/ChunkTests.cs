using HALDENUtilities.LOD;
using static HALDENUtilities.LOD.KaloChunksGlobal;

namespace Brightmoor.Game.Tests;

public sealed class ChunkTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(140f, 1f, 1)]
    [InlineData(140f, -1f, 0)]
    [InlineData(10f, -1f, -1)]
    [InlineData(75f, 1f, 0)]
    [InlineData(-0.1f, 0f, -1)]
    public void TheCentreMovesAheadOnlyPastTheMiddleOfACell(float x, float heading, int cell) =>
        Assert.Equal(cell, GetBiasedCenterIndex(new Vector3(x, 0f, 75f), new Vector3(heading, -1f, 0f)).X);

    [Theory]
    [InlineData(-149f, 0f, LODLevels.High)]
    [InlineData(-299f, 300f, LODLevels.Medium)]
    [InlineData(-301f, 300f, LODLevels.Cull)]
    [InlineData(450f, 0f, LODLevels.Medium)]
    [InlineData(451f, 0f, LODLevels.Low)]
    [InlineData(901f, 0f, LODLevels.Cull)]
    public void AChunkTakesItsLevelFromItsDistanceAndTheView(float ahead, float kept, LODLevels expected)
    {
        FrustumUtility.Extract(out var view, new SceneObject("Camera").Add(new Camera { FarPlane = 1500f }));
        var levels = new LODLevels[1];
        LODInstance[] boxes = [new(Vector3.Forward * ahead, BASE_CELL_EXTENDS)];
        ChunkLOD.UpdateChunkLOD(boxes, view, 150f * 150f, 450f * 450f, 900f * 900f, levels, kept * kept);
        Assert.Equal(expected, levels[0]);
    }

    [Fact]
    public void AChunkWithdrawsOnlyItsOwnPropsAndABrokenOneStaysAwayUntilTheReset()
    {
        var renderer = new StaticGenericRenderer();
        var (first, second) = (Props(1f, 2f, 3f), Props(4f, 5f));
        new SceneObject("Props").Add(renderer);
        first.Add();
        second.Add();

        Assert.True(first.Cull(Vector3.Right * 2f));
        Assert.False(first.Cull(Vector3.Right * 2f));
        first.Remove();
        Assert.Equal([4f, 5f], Drawn());
        first.Add();
        Assert.Equal([4f, 5f, 1f, 3f], Drawn());
        first.ResetCull();
        second.Remove();
        Assert.Equal([1f, 2f, 3f], Drawn());

        float[] Drawn() => [.. renderer.Points.ToArray().Select(point => point.Translation.X)];

        StaticGenericRenderer.StaticRendererEntity Props(params float[] places)
        {
            var props = new StaticGenericRenderer.StaticRendererEntity();
            props.Initialize(renderer);
            Array.ForEach(places, x => props.AddNew(Matrix4x4.CreateTranslation(x, 0f, 0f)));
            return props;
        }
    }

    [Fact]
    public void ACameraThatStartsInTheFirstCellStillSeesItsChunks()
    {
        new SceneObject("Eye") { Tag = Camera.MainTag, Position = new Vector3(75f, 10f, 75f) }.Add(new Camera());
        var grid = new SceneObject("City").Add(new KaloChunksGlobal { MAX_LEVEL = 2 });
        var (here, beside) = (grid.GetOrCreateChunk(new Int2(0, 0)), grid.GetOrCreateChunk(new Int2(1, 0)));

        host.Step();

        Assert.Equal([here, beside], NearbyChunks);
    }

    [Fact]
    public void AGridThatIsGoneLeavesNoListsAndHearsNoMoreOfTheBias()
    {
        using var log = new LogCapture();
        new SceneObject("Eye") { Tag = Camera.MainTag }.Add(new Camera());
        var old = new SceneObject("Old city");
        var grid = old.Add(new KaloChunksGlobal { MAX_LEVEL = 10 });
        grid.GetOrCreateChunk(new Int2(0, 0));
        old.Add<KaloChunkLOD>();
        host.Step();
        Assert.NotEmpty(NearbyChunks);

        old.Destroy();
        host.Step();
        Assert.Empty(NearbyChunks);
        Assert.Empty(FarChunks);

        grid.MAX_LEVEL = 4;
        var errors = log.Errors.Count();
        GPURendererManager.AnnounceBias(0.7f);

        Assert.Equal(10 * CELLSIZE, MAX_DISTANCE);
        Assert.Equal(errors, log.Errors.Count());
    }

    [Fact]
    public void AnInstanceThatWasMovedIntoAHoleIsStillFoundByItsId()
    {
        var batch = new GPURenderBatch_Dynamic(null, default, capacity: 3);
        var added = Enumerable.Range(1, 4).Count(id => batch.Add(id, Matrix4x4.CreateTranslation(id, 0f, 0f)));
        Assert.Equal(3, added);
        Assert.True(batch.RemoveById(1));
        Assert.False(batch.Add(2, default));
        Assert.True(batch.RemoveById(3));
        Assert.Equal(2f, Assert.Single(batch.Matrices.ToArray()).Translation.X);
    }

    [Fact]
    public void HalosAtOnePlaceAreOneAndFreedIdsAreUsedAgain()
    {
        var halos = new HaloRenderer { maxHalos = 2 };
        var first = halos.AddHaloByPosition(Vector3.Right * 1.25f, 1f, 0f);
        Assert.Equal(first, halos.AddHaloByPosition(Vector3.Right * 1.2f, 1f, 0f));
        Assert.NotEqual(-1, halos.AddHalo(Vector3.Zero, 1f, 0f));
        Assert.Equal(-1, halos.AddHalo(Vector3.One, 1f, 0f));
        halos.RemoveHaloByPosition(Vector3.Right * 1.2f);
        Assert.Equal(first, halos.AddHalo(Vector3.One, 1f, 0f));
    }
}
