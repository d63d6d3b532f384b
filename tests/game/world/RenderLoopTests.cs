/*
 * Records the order in which the render manager calls its hooks, and checks what is drawn from the
 * batches and building boxes. The constructor subscribes four handlers, which all write to the
 * heard list through Hear; a test steps the host and compares that list. The hooks and the cull
 * switch are static, so Dispose unsubscribes and turns culling off, or later tests would inherit
 * both. Tests of drawing count the draw calls of whole frames instead, and the last ones check the
 * batch and building containers directly.
 */
using HALDENUtilities.LOD;

namespace Brightmoor.Game.Tests;

/// <summary>The city's instanced drawing: its three phases, the force render and the cull switch.</summary>
public sealed class RenderLoopTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> heard = [];
    private readonly GPURendererManager manager;

    public RenderLoopTests()
    {
        host.Resize(64, 64);
        new SceneObject("Eye") { Tag = Camera.MainTag }.Add(new Camera());
        manager = new SceneObject("Loop").Add(new GPURendererManager());
        GPURendererManager.PreRenderLoop_Tick1 += OnPhase1;
        GPURendererManager.PreRenderLoop_Tick2 += OnPhase2;
        GPURendererManager.PreRenderLoop_Tick3 += OnPhase3;
        GPURendererManager.PostRenderLoop += OnDrawn;
    }

    public void Dispose()
    {
        GPURendererManager.PreRenderLoop_Tick1 -= OnPhase1;
        GPURendererManager.PreRenderLoop_Tick2 -= OnPhase2;
        GPURendererManager.PreRenderLoop_Tick3 -= OnPhase3;
        GPURendererManager.PostRenderLoop -= OnDrawn;
        GPURendererManager.SET_CULL(false);
        host.Dispose();
    }

    [Fact]
    public void ThePhasesTakeTurnsAfterEachIntervalWhileEveryFrameDraws()
    {
        // Thirteen frames are enough for three intervals but not for a fourth, so each phase is
        // heard once.
        host.Step(13);

        Assert.Equal(["1", "2", "3"], heard.Where(IsPhase));
        Assert.Equal(13, heard.Count(entry => entry == "drawn"));
    }

    [Fact]
    public void ACutAskedTwiceBeforeTheUpdateRunsEveryPhaseOnceAndStartsTheCycleAgain()
    {
        // Five frames bring phase 1, so phase 2 would be due next if the cut did not intervene.
        host.Step(5);
        new SceneObject("Cut").Add(new CutBeforeUpdate());
        heard.Clear();

        host.Step();
        // Two requests give one run. That run opens with phase 3 and then goes through 1, 2 and 3,
        // so phase 3 is heard twice, and the frame still draws only once.
        Assert.Equal(["3", "1", "2", "3", "drawn"], heard);

        heard.Clear();
        host.Step(5);
        // Phase 1 and not 2 comes next, which shows that the cut reset both the turn and the wait.
        Assert.Equal(["1"], heard.Where(IsPhase));
    }

    [Fact]
    public void ACutAskedAfterTheUpdateIsRunAtOnceSoThatFrameDrawsTwice()
    {
        host.Step(2);
        new SceneObject("Cut").Add(new CutAfterUpdate());
        heard.Clear();

        host.Step();

        // The frame's own drawing comes first, because the routine asks for the cut only after the
        // update has finished.
        Assert.Equal(["drawn", "3", "1", "2", "3", "drawn"], heard);
    }

    [Fact]
    public void TheSwitchCutsInItsOwnFrameWhichThenRunsItsDuePhaseAndDrawsAgain()
    {
        // With no interval a phase is due on every frame, so the order within a single frame can
        // be seen.
        manager.THREE_QUARTER_INTERVAL = 0f;
        host.Step(2);
        manager.FORCE_RENDER_NOW = true;
        heard.Clear();

        host.Step();
        // The cut runs and draws first. It also resets the cycle, so the phase due in the same
        // frame is 1, and the next frame goes on with 2.
        Assert.Equal(["3", "1", "2", "3", "drawn", "1", "drawn"], heard);
        Assert.False(manager.FORCE_RENDER_NOW);

        heard.Clear();
        host.Step();
        Assert.Equal(["2", "drawn"], heard);
    }

    [Fact]
    public void WhileCulledTheHooksAreToldSoButACutTellsThemNot()
    {
        GPURendererManager.SET_CULL(true);
        host.Step(5);
        Assert.Equal(["1 culled"], heard.Where(IsPhase));
        Assert.Equal(5, heard.Count(entry => entry == "drawn culled"));

        new SceneObject("Cut").Add(new CutBeforeUpdate());
        heard.Clear();
        host.Step();
        // The entries carry no culled mark although culling is still on: a cut passes false to the
        // hooks.
        Assert.Equal(["3", "1", "2", "3", "drawn"], heard);
    }

    [Fact]
    public void CullersAreToldAtOnceAndEachIsToldEvenWhenAnotherFails()
    {
        // Culling is on before anyone registers, so the first true in each list comes from
        // AddCustomCull itself.
        GPURendererManager.SET_CULL(true);
        var (early, late, broken) = (new Culler(), new Culler(), new Culler { FailsToShow = true });
        var gone = new SceneObject("Gone").Add(new CullerPart());
        GPURendererManager.AddCustomCull(early);
        // Registered between the other two, so that whichever way the list is walked, one of them
        // comes after the failure.
        GPURendererManager.AddCustomCull(broken);
        GPURendererManager.AddCustomCull(late);
        GPURendererManager.AddCustomCull(gone);
        // Destroyed but still registered, so the calls below must pass over it; its list keeps
        // only the first true.
        gone.Owner.DestroyNow();

        using var log = new LogCapture();
        GPURendererManager.SET_CULL(false);
        // The same value again is still passed on, which is why the lists end in two entries of
        // false.
        GPURendererManager.SET_CULL(false);
        // The list of cullers is static, so each is taken out again before the checks, which may
        // end the test early.
        GPURendererManager.RemoveCustomCull(early);
        GPURendererManager.RemoveCustomCull(broken);
        GPURendererManager.RemoveCustomCull(late);
        GPURendererManager.RemoveCustomCull(gone);

        Assert.Equal([true, false, false], early.Told);
        Assert.Equal([true, false, false], late.Told);
        Assert.Equal([true], gone.Told);
        Assert.Contains(log.Entries, entry => entry.Level >= LogLevel.Error);
    }

    [Fact]
    public void NeitherBatchesNorBoxesAreDrawnWhileTheCityIsCulled()
    {
        var material = new Material("unlit");
        var grid = new SceneObject("Grid").Add(new KaloChunksGlobal());
        var buildings = grid.Owner.Add(new BuildingRenderer { LOD2Mesh = Primitives.Cube, LOD2Material = material });
        var ahead = Matrix4x4.CreateTranslation(0f, 0f, 10f);
        // A baseline, since a frame may have draw calls of its own.
        var empty = DrawCalls();

        manager.CreateBatch(Primitives.Cube, new DrawOptions(material), capacity: 4).Add(ahead);
        buildings.cube_BuildingsRenderer.Add(1, ahead, tile: 0);
        var shown = DrawCalls();
        GPURendererManager.SET_CULL(true);
        var culled = DrawCalls();

        // One call at least for the prop's batch and one for the building's box.
        Assert.True(shown >= empty + 2, $"{shown} draw calls with a prop and a box, {empty} without");
        Assert.Equal(empty, culled);
    }

    [Fact]
    public void ARemovedBatchIsDrawnNoMoreAndClearingEmptiesOnlyThoseStillListed()
    {
        var options = new DrawOptions(new Material("unlit"));
        var ahead = Matrix4x4.CreateTranslation(0f, 0f, 10f);
        var empty = DrawCalls();
        var (props, gone) = (Batch(), Batch());
        var (buildings, goneBuildings) = (DynamicBatch(), DynamicBatch());
        var all = DrawCalls();

        manager.RemoveBatch(gone);
        // Removing a batch that is no longer listed must change nothing.
        manager.RemoveBatch(gone);
        var withoutOne = DrawCalls();
        manager.RemoveDyanmicBatch(goneBuildings);
        var withoutTwo = DrawCalls();
        manager.ClearAllBatches();
        var cleared = DrawCalls();

        Assert.True(
            all > withoutOne && withoutOne > withoutTwo && withoutTwo > empty,
            $"{all}, {withoutOne}, {withoutTwo}, {empty}"
        );
        Assert.Equal(empty, cleared);
        // The two removed batches keep their single instance, because clearing reaches only those
        // the manager still lists.
        Assert.Equal((0, 0, 1, 1), (props.Count, buildings.Count, gone.Count, goneBuildings.Count));
        // Id 7 was in use before the clear and is accepted again, so clearing forgets the ids
        // along with the matrices.
        Assert.True(buildings.Add(7, ahead));

        GPURenderBatch Batch()
        {
            var batch = manager.CreateBatch(Primitives.Cube, options, capacity: 4);
            batch.Add(ahead);
            return batch;
        }

        GPURenderBatch_Dynamic DynamicBatch()
        {
            var batch = manager.CreateDyanmicBatch(Primitives.Cube, options, capacity: 4);
            batch.Add(7, ahead);
            return batch;
        }
    }

    [Fact]
    public void ExtraSubmeshesGoByTheirPlaceInTheListOrAllOfOneSubmeshAtOnce()
    {
        var (cone, glow) = (new Material("unlit"), new Material("unlit"));
        var batch = new GPURenderBatch(Primitives.Cube, new DrawOptions(new Material("unlit")), capacity: 1);
        batch.AddSubmesh(1, cone);
        batch.AddSubmesh(2, glow);
        batch.AddSubmesh(1, glow);
        batch.AddSubmesh(3, cone);

        // Places outside the list, before its start or just past its end, are ignored rather than
        // thrown on.
        batch.RemoveSubmeshAt(-1);
        batch.RemoveSubmeshAt(4);
        Assert.Equal([(1, cone), (2, glow), (1, glow), (3, cone)], Extras());
        // Takes both entries of submesh 1, whichever material they have.
        batch.RemoveSubmeshesByMeshIndex(1);
        Assert.Equal([(2, glow), (3, cone)], Extras());
        // Here 1 is a place in the list, so submesh 3 goes and submesh 2 stays.
        batch.RemoveSubmeshAt(1);
        batch.RemoveSubmeshesByMeshIndex(5);
        Assert.Equal([(2, glow)], Extras());

        (int, Material)[] Extras() =>
            [.. batch.SubMeshes.Select(extra => (extra.submeshIndex, extra.renderParams.Material))];
    }

    /// <summary>
    /// The mesh "first" appears twice, with 7 and 9, and the earlier entry gives 7. The simplified
    /// mesh is part of each variation but identifies none. An empty name stands for a building
    /// without a renderer, which gives -1 like an unknown mesh.
    /// </summary>
    [Theory]
    [InlineData("first", 0, 7)]
    [InlineData("second", 1, 3)]
    [InlineData("simplified", -1, -1)]
    [InlineData("other", -1, -1)]
    [InlineData("", -1, -1)]
    public void ABuildingIsKnownByItsFullMeshAndTheFirstVariationWithItWins(string mesh, int variation, int lod2)
    {
        new SceneObject("Grid").Add(new KaloChunksGlobal());
        // One Mesh object per name, so a building and its variation share the same instance.
        var meshes = new[] { "first", "second", "simplified", "other" }.ToDictionary(name => name, Named);
        var buildings = new SceneObject("Buildings").Add(
            new BuildingRenderer
            {
                buildingInstances =
                [
                    new(meshes["first"], meshes["simplified"], LOD2_Index: 7),
                    new(meshes["second"], meshes["simplified"], LOD2_Index: 3),
                    new(meshes["first"], meshes["simplified"], LOD2_Index: 9),
                ],
            }
        );
        var building = new SceneObject("Building");
        if (mesh != "")
        {
            building.Add(new MeshRenderer { Mesh = meshes[mesh] });
        }

        Assert.Equal(
            (variation, lod2),
            (buildings.GetBuildingIndex(building), buildings.GetLOD2BuildingIndex(building))
        );

        static Mesh Named(string name) => new(name);
    }

    [Fact]
    public void BoxesGrowPastTheirFirstRoomAndKeepTheirTilesAsHolesAreFilled()
    {
        var boxes = new BuildingRenderer.CheapCube_BuildingsRenderer(Primitives.Cube, default);
        for (var id = 0; id < 2100; id++)
        {
            // The id is also the X position, so each box can be recognised from its matrix later.
            boxes.Add(id, Matrix4x4.CreateTranslation(id, 0f, 0f), tile: id % 40);
        }

        // Id 5 is taken, so this must be ignored. Had it replaced the box, X would read 0 and 5
        // would be missing below.
        boxes.Add(5, Matrix4x4.Identity, tile: 39);
        // The second 7 and the unknown 5000 do nothing, so four boxes go and 2100 - 4 = 2096
        // remain. Removing 2099 right after 0 also tests that a box moved into a hole is still
        // found by its id.
        foreach (var id in (ReadOnlySpan<int>)[0, 2099, 1000, 7, 7, 5000])
        {
            boxes.RemoveById(id);
        }

        var kept = boxes.Matrices.ToArray().Select(matrix => (int)matrix.Translation.X).ToArray();
        Assert.Equal(2096, boxes.Count);
        Assert.Equal(Enumerable.Range(1, 2098).Except([1000, 7]), kept.Order());
        // Compared in storage order, without sorting, because each tile must stay at the same
        // index as its matrix when boxes move.
        Assert.Equal(kept.Select(id => (float)(id % 40)), boxes.TileIDs.ToArray());
    }

    /// <summary>
    /// Looks at the first character only, so "1 culled" counts as a phase and "drawn" does not.
    /// </summary>
    private static bool IsPhase(string entry) => entry[0] is >= '1' and <= '3';

    /// <summary>
    /// Each call advances the host by a drawn frame and returns that frame's count, so a change to
    /// the scene must come before the call.
    /// </summary>
    private int DrawCalls()
    {
        host.StepDrawn();
        return RenderStatistics.DrawCalls;
    }

    private void OnPhase1(Camera camera, bool cull) => Hear("1", cull);

    private void OnPhase2(Camera camera, bool cull) => Hear("2", cull);

    private void OnPhase3(Camera camera, bool cull) => Hear("3", cull);

    private void OnDrawn(Camera camera, bool cull) => Hear("drawn", cull);

    private void Hear(string hook, bool cull) => heard.Add(cull ? $"{hook} culled" : hook);

    /// <summary>A camera cut that asks twice, in the physics step that comes before the frame's update.</summary>
    private sealed class CutBeforeUpdate : Component
    {
        protected override void OnPhysicsStep()
        {
            GPURendererManager.ForceRender();
            GPURendererManager.ForceRender();
            // Removes itself, so that later steps in the same test do not ask for another cut.
            this.Destroy();
        }
    }

    /// <summary>A camera cut asked from a routine, which runs after the frame's update.</summary>
    private sealed class CutAfterUpdate : Component
    {
        protected override void OnCreate() => StartRoutine(CutNextFrame());

        private static Steps CutNextFrame()
        {
            yield return Wait.Frame;
            GPURendererManager.ForceRender();
        }
    }

    private sealed class Culler : IGPUCull
    {
        /// <summary>
        /// Assigned in the constructor, because registering calls it at once while the city is
        /// culled.
        /// </summary>
        public Culler() => OnCull = Hear;

        public bool FailsToShow { get; init; }

        public List<bool> Told { get; } = [];

        public Action<bool>? OnCull { get; set; }

        private void Hear(bool cull)
        {
            // Noted before the throw, so the list also shows the calls that failed.
            Told.Add(cull);
            if (FailsToShow && !cull)
            {
                throw new InvalidOperationException("A culler that fails.");
            }
        }
    }

    private sealed class CullerPart : Component, IGPUCull
    {
        /// <summary>
        /// Told is created by its initializer before this body runs, so the delegate is bound to
        /// the finished list.
        /// </summary>
        public CullerPart() => OnCull = Told.Add;

        public List<bool> Told { get; } = [];

        public Action<bool>? OnCull { get; set; }
    }
}
