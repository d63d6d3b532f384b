/*
 * Checks the chunk grid that decides what the city draws, and the helpers round it: level of
 * detail, frustum culling, nearest-item searches, culled props, dynamic batches and halos.
 * KaloChunksGlobal keeps its lists and distances in static members, so grids made one after
 * another share them. Tests of props and paths start from PropCity, fill chunks through
 * GetOrCreateChunk and then query them through KaloChunkLODUtils. Others call the static helpers
 * directly with arrays and need no grid.
 */
using HALDENUtilities.LOD;
using static HALDENUtilities.LOD.KaloChunksGlobal;

namespace Brightmoor.Game.Tests;

public sealed class ChunkTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Cells are 150 wide, so the middle of cell 0 is at 75. At 140 a heading towards the border
    /// gives cell 1 and one away from it stays at 0; at 10 the same holds for cell -1. Exactly in
    /// the middle nothing shifts, and -0.1 belongs to cell -1, since the index is rounded down and
    /// not towards zero.
    /// </summary>
    [Theory]
    [InlineData(140f, 1f, 1)]
    [InlineData(140f, -1f, 0)]
    [InlineData(10f, -1f, -1)]
    [InlineData(75f, 1f, 0)]
    [InlineData(-0.1f, 0f, -1)]
    public void TheCentreMovesAheadOnlyPastTheMiddleOfACell(float x, float heading, int cell) =>
        Assert.Equal(cell, GetBiasedCenterIndex(new Vector3(x, 0f, 75f), new Vector3(heading, -1f, 0f)).X);

    /// <summary>
    /// Within 150 a chunk is High even behind the camera. Another chunk out of view keeps its level
    /// up to the kept distance, so with 300 one at -299 is Medium and one at -301 is culled. A
    /// distance equal to a limit still has the nearer level, and beyond 900 a chunk goes although
    /// the camera sees to 1500.
    /// </summary>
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
        // Limits and the kept distance are passed squared.
        ChunkLOD.UpdateChunkLOD(boxes, view, 150f * 150f, 450f * 450f, 900f * 900f, levels, kept * kept);
        Assert.Equal(expected, levels[0]);
    }

    [Fact]
    public void BoxesOutOfViewAreCulledButOneAcrossASideOrShortOfTheNearPlaneIsNot()
    {
        // A square window makes the view as wide as it is high.
        host.Resize(100, 100);
        FrustumUtility.Extract(out var view, new SceneObject("Camera").Add(new Camera { FarPlane = 1500f }));
        (LODInstance Box, bool IsCulled)[] cases =
        [
            (new(new Vector3(0f, 0f, 100f), Vector3.One), false),
            (new(new Vector3(0f, 0f, -100f), Vector3.One), true),
            (new(new Vector3(70f, 0f, 100f), Vector3.One), true),
            (new(new Vector3(70f, 0f, 100f), new Vector3(15f)), false),
            (new(new Vector3(-70f, 0f, 100f), Vector3.One), true),
            (new(new Vector3(0f, 80f, 100f), Vector3.One), true),
            (new(new Vector3(0f, 0f, 1510f), Vector3.One), true),
            (new(new Vector3(0f, 0f, 0.1f), new Vector3(0.01f)), false),
        ];
        // The array starts with the opposite of each expected answer, so an entry that CullCheck
        // leaves alone shows up as wrong.
        bool[] culled = [.. cases.Select(entry => !entry.IsCulled)];

        ChunkLOD.CullCheck([.. cases.Select(entry => entry.Box)], view, culled);
        // Empty input must pass without an error.
        ChunkLOD.CullCheck([], view, []);

        Assert.Equal(cases.Select(entry => entry.IsCulled), culled);
    }

    /// <summary>Scores, how many are asked for, and the indexes that should come first, from the lowest score.</summary>
    [Theory]
    [InlineData(new float[0], 3, new[] { -1, -1, -1 })]
    [InlineData(new[] { 4f, 1f, 3f, 1f }, 3, new[] { 1, 3, 2 })]
    [InlineData(new[] { 2f, 2f, 2f }, 2, new[] { 0, 1 })]
    [InlineData(new[] { 5f, 4f }, 0, new[] { 1 })]
    [InlineData(new[] { 7f, 8f }, 4, new[] { 0, 1, -1, -1 })]
    [InlineData(new[] { 6f, 5f, 4f, 3f, 2f, 1f, 0f }, 9, new[] { 6, 5, 4, 3, 2 })]
    public void TheLowestScoresComeFirstAndOfTwoEqualOnesTheEarlier(float[] scores, int count, int[] expected)
    {
        // A value that is no index marks the slots which must not be written to.
        const int Untouched = 99;
        // With one slot more than can be picked, a write past the limit is seen.
        var result = Enumerable.Repeat(Untouched, NearbyScore.MostPicked + 1).ToArray();

        NearbyScore.GetNearest(scores, count, result);

        // Asking for 0 still picks one, and asking for 9 of 7 scores gives five. When scores run
        // out, the rest of the number asked for is filled with -1.
        Assert.Equal(expected.Concat(Enumerable.Repeat(Untouched, result.Length - expected.Length)), result);
        Assert.Equal(expected[0], NearbyScore.GetNearestIndex(scores));
    }

    /// <summary>The offsets of the instances from the target, each along the next axis: x, y, z, x and so on.</summary>
    [Theory]
    [InlineData(new float[0], -1)]
    [InlineData(new[] { -2f, 1f, -1f, 3f }, 1)]
    [InlineData(new[] { 5f, 4.5f, -4f, 4f }, 2)]
    public void TheNearestInstanceIsTheFirstOfThoseNearestTheTargetInSpace(float[] offsets, int nearest)
    {
        var target = new Vector3(300f, 20f, -40f);
        // Turn and scale must have no effect on the distance. The translation is multiplied in
        // last, so it is neither turned nor scaled.
        var turned = Matrix4x4.CreateFromYawPitchRoll(0.5f, 0.2f, 0f) * Matrix4x4.CreateScale(3f);
        Matrix4x4[] instances =
        [
            .. offsets.Select(
                (offset, index) => turned * Matrix4x4.CreateTranslation(target + Axis(index % 3) * offset)
            ),
        ];

        // In the second row, index 1 is 1 above the target and index 2 is 1 behind it, so the
        // earlier wins. In the third, indexes 2 and 3 tie at 4.
        Assert.Equal(nearest, NearbyScore.GetNearestIndex(instances, target));

        static Vector3 Axis(int index) =>
            index switch
            {
                0 => Vector3.Right,
                1 => Vector3.Up,
                _ => Vector3.Forward,
            };
    }

    /// <summary>
    /// Low and VeryLow share version 2. Where the wanted version is missing, version 1 is shown if
    /// there is one and otherwise version 0, so "02" at Medium shows 0. Cull shows nothing,
    /// whatever versions exist.
    /// </summary>
    [Theory]
    [InlineData("012", LODLevels.High, "0")]
    [InlineData("012", LODLevels.Medium, "1")]
    [InlineData("012", LODLevels.Low, "2")]
    [InlineData("012", LODLevels.VeryLow, "2")]
    [InlineData("012", LODLevels.Cull, "")]
    [InlineData("0", LODLevels.VeryLow, "0")]
    [InlineData("02", LODLevels.Medium, "0")]
    [InlineData("01", LODLevels.Low, "1")]
    [InlineData("1", LODLevels.High, "1")]
    [InlineData("1", LODLevels.Cull, "")]
    public void ASwitchAcrossCellsKeepsTheLevelItIsGivenAndLackingAVersionShowsItsMiddleOrElseItsFullOne(
        string versions,
        LODLevels level,
        string shown
    )
    {
        var holder = new SceneObject("Stadium");
        var versionObjects = versions.ToDictionary(digit => digit, digit => new SceneObject($"LOD{digit}", holder));
        // A version that the case leaves out stays null here.
        var stadium = holder.Add(
            new ChunkLOD_MultiLocal
            {
                lod0 = versionObjects.GetValueOrDefault('0'),
                lod1 = versionObjects.GetValueOrDefault('1'),
                lod2 = versionObjects.GetValueOrDefault('2'),
            }
        );
        host.Step();

        stadium.SetVisibility(level);
        Assert.Equal(level, stadium.activeLevel);
        Assert.Equal(shown, string.Concat(versionObjects.Where(entry => entry.Value.IsSwitchedOn).Select(e => e.Key)));

        // ApplyVisibility is given a level other than the current one, so an unchanged activeLevel
        // shows that the call was ignored.
        stadium.ApplyVisibility(level == LODLevels.Cull ? LODLevels.High : LODLevels.Cull);
        Assert.Equal(level, stadium.activeLevel);
    }

    [Fact]
    public void APropIsFoundAcrossTheBorderOfItsCellButNoFartherAndTheFirstInRingOrderGoes()
    {
        // The places are chosen apart from the cells they are planted in: 299.5 and 290 both lie
        // in cell (1, 1), but their trees belong to chunks (2, 1) and (3, 1).
        var (trees, city) = PropCity();
        var (centre, acrossTheBorder, twoCellsOff) = (
            new Vector3(225f, 0f, 225f),
            new Vector3(299.5f, 0f, 225f),
            new Vector3(290f, 0f, 225f)
        );
        (Int2 Cell, Vector3[] Places)[] planted =
        [
            (new(1, 1), [centre]),
            (new(0, 1), [centre]),
            (new(2, 1), [acrossTheBorder, centre]),
            (new(3, 1), [twoCellsOff]),
        ];
        foreach (var (cell, places) in planted)
        {
            Array.ForEach(places, place => Trees(cell).AddNew(Matrix4x4.CreateTranslation(place)));
            Trees(cell).Add();
        }

        (Vector3, StaticEntityType, bool, string)[] steps =
        [
            (acrossTheBorder, StaticEntityType.Tree, true, ". . x. ."),
            (acrossTheBorder, StaticEntityType.Tree, false, ". . x. ."),
            (twoCellsOff, StaticEntityType.Tree, false, ". . x. ."),
            (centre, StaticEntityType.Bush, false, ". . x. ."),
            (centre, StaticEntityType.Tree, true, "x . x. ."),
            (centre, StaticEntityType.Tree, true, "x x x. ."),
            (centre, StaticEntityType.Tree, true, "x x xx ."),
            (centre, StaticEntityType.Tree, false, "x x xx ."),
            (new Vector3(-500f, 0f, 0f), StaticEntityType.Tree, false, "x x xx ."),
        ];

        // The plain variant does not find the tree that CullAbs finds in the first step.
        Assert.False(KaloChunkLODUtils.Cull_StaticRendererEntity(acrossTheBorder, StaticEntityType.Tree));
        // Each step builds on the culls before it, and ToArray runs them once and in order. The
        // marks are read right after the cull of the same step.
        var outcomes = steps
            .Select(step =>
                (
                    step.Item1,
                    step.Item2,
                    KaloChunkLODUtils.CullAbs_StaticRendererEntity(step.Item1, step.Item2),
                    string.Join(' ', planted.Select(entry => string.Concat(Trees(entry.Cell).pointsCull.Select(Mark))))
                )
            )
            .ToArray();
        Assert.Equal(steps, outcomes);
        // Culled trees are withdrawn from the renderer too, so of five planted the one out of
        // reach is left.
        Assert.Equal(twoCellsOff, Assert.Single(trees.Points.ToArray()).Translation);

        StaticGenericRenderer.StaticRendererEntity Trees(Int2 cell) =>
            city.GetOrCreateChunk(cell).GetEntity(StaticEntityType.Tree);

        static char Mark(bool isCulled) => isCulled ? 'x' : '.';
    }

    [Fact]
    public void NearbyPathsComeFromTheNineCellsAroundAPlaceWithItsOwnCellTwice()
    {
        var (_, city) = PropCity();
        var paths = new Dictionary<Int2, KaloWaypoint>();
        foreach (var cell in (ReadOnlySpan<Int2>)[new(1, 1), new(0, 0), new(2, 1), new(3, 1), new(1, 3)])
        {
            paths[cell] = new SceneObject($"Path {cell}").Add<KaloWaypoint>();
            city.GetOrCreateChunk(cell).PedestrianPaths.Waypoints.Add(paths[cell]);
        }

        // A chunk without any paths adds nothing to the result.
        city.GetOrCreateChunk(new Int2(1, 2));
        // The list starts with a path that is out of range, which the search must clear away.
        var found = new List<KaloWaypoint> { paths[new(3, 1)] };
        // This place lies in cell (1, 1), so (3, 1) and (1, 3) are outside the nine cells.
        var place = new Vector3(160f, 0f, 290f);

        KaloChunkLODUtils.GatherNearbyWaypoints(place, chunk => chunk.PedestrianPaths.Waypoints, found);
        // The place's own cell is taken first and then again at its turn in the ring, between (0,
        // 0) and (2, 1).
        Assert.Equal([paths[new(1, 1)], paths[new(0, 0)], paths[new(1, 1)], paths[new(2, 1)]], found);

        // A chunk for which the selector returns null is skipped, both times in the case of the
        // own cell.
        KaloChunkLODUtils.GatherNearbyWaypoints(
            place,
            chunk => chunk == city.GetChunk(new(1, 1)) ? null : chunk.PedestrianPaths.Waypoints,
            found
        );
        Assert.Equal([paths[new(0, 0)], paths[new(2, 1)]], found);

        KaloChunkLODUtils.GatherNearbyWaypoints(
            new Vector3(-1000f, 0f, 0f),
            chunk => chunk.TrafficPaths.Waypoints,
            found
        );
        Assert.Empty(found);
    }

    [Fact]
    public void AChunkWithdrawsOnlyItsOwnPropsAndABrokenOneStaysAwayUntilTheReset()
    {
        var renderer = new StaticGenericRenderer();
        var (first, second) = (Props(1f, 2f, 3f), Props(4f, 5f));
        new SceneObject("Props").Add(renderer);
        first.Add();
        second.Add();

        // A prop can be culled once; the second try finds nothing left at that place.
        Assert.True(first.Cull(Vector3.Right * 2f));
        Assert.False(first.Cull(Vector3.Right * 2f));
        first.Remove();
        Assert.Equal([4f, 5f], Drawn());
        first.Add();
        // Added again, the first chunk's props go behind the second's, without the culled one at
        // 2.
        Assert.Equal([4f, 5f, 1f, 3f], Drawn());
        // The reset brings the prop at 2 back among those drawn, and removing the second chunk
        // leaves the first one's three alone.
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
        // The camera stands in cell (0, 0), which equals a default index. Lists refreshed solely
        // when the cell changes would stay empty here.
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

        // The chunk lists are static, so they would keep chunks of the destroyed grid unless its
        // end clears them.
        old.Destroy();
        host.Step();
        Assert.Empty(NearbyChunks);
        Assert.Empty(FarChunks);

        // The dead grid gets another level count before the bias is announced. If it still
        // listened, MAX_DISTANCE would no longer match the 10 levels set while it was alive.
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
        // Count calls Add for all four ids, and the fourth finds the batch full.
        var added = Enumerable.Range(1, 4).Count(id => batch.Add(id, Matrix4x4.CreateTranslation(id, 0f, 0f)));
        Assert.Equal(3, added);
        // Removing id 1 moves the last entry, id 3, into its slot, so the slot kept for id 3 has
        // to change as well.
        Assert.True(batch.RemoveById(1));
        // There is room again, so this is refused because id 2 is already in the batch.
        Assert.False(batch.Add(2, default));
        Assert.True(batch.RemoveById(3));
        Assert.Equal(2f, Assert.Single(batch.Matrices.ToArray()).Translation.X);
    }

    [Fact]
    public void HalosAtOnePlaceAreOneAndFreedIdsAreUsedAgain()
    {
        var halos = new HaloRenderer { maxHalos = 2 };
        var first = halos.AddHaloByPosition(Vector3.Right * 1.25f, 1f, 0f);
        // 1.25 and 1.2 count as one place, so the same id comes back and no second slot is used.
        Assert.Equal(first, halos.AddHaloByPosition(Vector3.Right * 1.2f, 1f, 0f));
        Assert.NotEqual(-1, halos.AddHalo(Vector3.Zero, 1f, 0f));
        // Both slots are taken, and -1 stands for no halo.
        Assert.Equal(-1, halos.AddHalo(Vector3.One, 1f, 0f));
        // One removal frees the halo although it was added twice.
        halos.RemoveHaloByPosition(Vector3.Right * 1.2f);
        Assert.Equal(first, halos.AddHalo(Vector3.One, 1f, 0f));
    }

    /// <summary>A grid whose chunks know a renderer of trees, which is never started.</summary>
    private static (StaticGenericRenderer Trees, KaloChunksGlobal City) PropCity()
    {
        var trees = new SceneObject("Trees").Add(new StaticGenericRenderer());
        // Trees alone have a renderer here, so a search for another type such as Bush finds
        // nothing.
        new SceneObject("Renderers").Add(new CityRenderers { staticRenderers = [new(StaticEntityType.Tree, trees)] });
        return (trees, new SceneObject("City").Add(new KaloChunksGlobal()));
    }
}
