/*
 * Checks how a scene's materials are warmed before use, from the choice of passes and forms to the
 * record of warmed scenes. WarmSet and LoadSceneWithWarmup are routines, so a Runner component
 * starts them and host steps carry them on. Progress arrives through a callback that the tests
 * gather in a list. The record of warm scenes is static and is asked by scene name, through
 * IsWarm, Release and ReleaseAll.
 */
namespace Brightmoor.Game.Tests;

public sealed class MaterialWarmupTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// Bit n of a material's mask stands for pass n: 0b010 warms pass 1 and skips pass 0. Where the
    /// masks can't answer, because the index is out of range or the counts differ, the pass is
    /// warmed.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 5, true)] // no masks
    [InlineData(new[] { 0b010, 0b001 }, 0, 1, true)]
    [InlineData(new[] { 0b010, 0b001 }, 0, 0, false)]
    [InlineData(new[] { 0b010, 0b001 }, 1, 0, true)]
    [InlineData(new[] { 0, 0 }, 0, 31, true)] // beyond what a mask can name
    [InlineData(new[] { 0 }, 0, 0, true)] // masks that don't match the list
    [InlineData(new[] { 0, 0 }, -1, 0, true)]
    public void MasksChooseThePassesOnlyWhereTheyMatchTheList(int[]? masks, int index, int pass, bool warms)
    {
        var set = new SceneMaterialSet { Materials = [null, null], WarmPassMasks = masks };
        Assert.Equal(warms, set.WarmsPass(index, pass));
    }

    /// <summary>
    /// An index outside the list, or a list of another length than the materials, falls back to
    /// Mesh.
    /// </summary>
    [Theory]
    [InlineData(null, 1, DrawnAs.Mesh)]
    [InlineData(new[] { DrawnAs.Overlay, DrawnAs.SkinnedMesh }, 1, DrawnAs.SkinnedMesh)]
    [InlineData(new[] { DrawnAs.Overlay, DrawnAs.SkinnedMesh }, 0, DrawnAs.Overlay)]
    [InlineData(new[] { DrawnAs.Overlay, DrawnAs.SkinnedMesh }, 2, DrawnAs.Mesh)]
    [InlineData(new[] { DrawnAs.Overlay, DrawnAs.SkinnedMesh }, -1, DrawnAs.Mesh)]
    [InlineData(new[] { DrawnAs.Overlay }, 0, DrawnAs.Mesh)] // forms that don't match the list
    public void FormsChooseHowToWarmOnlyWhereTheyMatchTheList(DrawnAs[]? forms, int index, DrawnAs expected)
    {
        var set = new SceneMaterialSet { Materials = [null, null], Forms = forms };
        Assert.Equal(expected, set.FormOf(index));
    }

    [Fact]
    public void ASetCountsAsWarmOneFrameAfterItsLastProgressAndOnlyWithAName()
    {
        var reports = new List<float>();
        var set = new SceneMaterialSet { SceneName = "Yard", Materials = [null, Plain(), null] };
        var routine = new SceneObject("Runner")
            .Add(new Runner())
            .StartRoutine(MaterialWarmup.WarmSet(set, reports.Add, budgetMs: 600_000f));
        // The routine runs up to its first wait inside StartRoutine, so the full progress is here
        // before any step, empty slots included.
        Assert.Equal([1f], reports);
        // Progress of 1 is not yet warm: the scene is recorded only when the routine goes on in
        // the next frame.
        Assert.False(MaterialWarmup.IsWarm("Yard"));
        host.Step();
        Assert.True(MaterialWarmup.IsWarm("Yard") && routine.IsDone);

        MaterialWarmup.Release("Yard");
        // An empty name must be accepted here and change nothing.
        MaterialWarmup.Release("");
        Assert.False(MaterialWarmup.IsWarm("Yard") || MaterialWarmup.IsWarm(""));

        new SceneObject("Nameless")
            .Add(new Runner())
            .StartRoutine(MaterialWarmup.WarmSet(new SceneMaterialSet { Materials = [Plain()] }));
        // Two steps are more than the named set needed, so a missing record is due to the missing
        // name and not to the time.
        host.Step(2);
        Assert.False(MaterialWarmup.IsWarm(""));
    }

    [Fact]
    public void ReleasingAllForgetsEveryWarmedSceneAndAWarmUpAfterItStillWorks()
    {
        var runner = new SceneObject("Runner").Add(new Runner());
        Array.ForEach(["Yard", "Dock"], Warm);
        host.Step();
        Assert.True(MaterialWarmup.IsWarm("Yard") && MaterialWarmup.IsWarm("Dock"));

        MaterialWarmup.ReleaseAll();
        Assert.False(MaterialWarmup.IsWarm("Yard") || MaterialWarmup.IsWarm("Dock"));

        // Warming a released scene again must record it anew, without a warning.
        Warm("Yard");
        host.Step();
        Assert.True(MaterialWarmup.IsWarm("Yard"));
        Assert.Empty(log.Warnings);

        void Warm(string scene) =>
            runner.StartRoutine(
                MaterialWarmup.WarmSet(new SceneMaterialSet { SceneName = scene, Materials = [Plain()] })
            );
    }

    [Theory]
    [InlineData("Gameplay", 120)]
    [InlineData("Menu", 8)]
    [InlineData("gameplay", -1)]
    [InlineData("Showcase", -1)]
    [InlineData("", -1)]
    [InlineData(null, -1)]
    public void TheIndexGivesTheCountOfTheFirstEntryOfThatName(string? scene, int count)
    {
        var index = new MaterialWarmupIndex
        {
            Scenes = [Entry("Gameplay", 120), Entry("Menu", 8), Entry("Gameplay", 5), Entry("", 3)],
        };

        Assert.Equal(count, index.CountFor(scene));
        // An index without scenes gives −1 too; null is swapped for a real name, so that the name
        // is not the reason.
        Assert.Equal(-1, new MaterialWarmupIndex().CountFor(scene ?? "Gameplay"));

        static MaterialWarmupIndex.Entry Entry(string name, int materials) =>
            new() { SceneName = name, MaterialCount = materials };
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(600_000f)]
    public void UnderAVirtualClockEachFrameWarmsTheSameCountWhateverTheBudget(float budgetMs)
    {
        var count = MaterialWarmup.MaterialsPerVirtualFrame;
        var reports = new List<float>();
        // Two full frames and one material more, so the third frame has a remainder of one. Empty
        // slots count like materials.
        var set = new SceneMaterialSet { Materials = [.. Enumerable.Repeat<Material?>(null, 2 * count + 1)] };
        new SceneObject("Runner").Add(new Runner()).StartRoutine(MaterialWarmup.WarmSet(set, reports.Add, budgetMs));
        host.Step(3);
        // As a float it keeps the divisions below from being cut to whole numbers. With a count of
        // 4 the shares would be 4/9, 8/9 and 1.
        var total = 2f * count + 1f;
        Assert.Equal([count / total, 2 * count / total, 1f], reports);
    }

    [Fact]
    public void ASceneWithoutASetLoadsWithAWarningAndHalfItsProgressAtOnce()
    {
        Scenes.Register(new SceneRecipe("Bare", () => new SceneObject("Stone")));
        var reports = new List<float>();
        var runner = new SceneObject("Runner");
        // The routine lives on this object, so it has to survive the change of scene that it
        // brings about itself.
        runner.KeepAcrossScenes();
        runner.Add(new Runner()).StartRoutine(MaterialWarmup.LoadSceneWithWarmup("Bare", reports.Add));
        host.Step(30);

        Assert.Equal("Bare", Scenes.CurrentName);
        Assert.Contains(log.Warnings, text => text.StartsWith("[MaterialWarmup] No material set for Bare."));
        // The first report may lie below half; from the second on the warm-up's half must be
        // counted as done. The list of reports is the message on failure.
        Assert.True(reports.Count > 1 && reports.Skip(1).All(share => share >= 0.5f), string.Join(", ", reports));
        Assert.Equal(1f, reports[^1]);
    }

    private static Material Plain() => new("unlit") { Name = "Plain" };

    /// <summary>
    /// Has no behaviour of its own; it is there to start routines on.
    /// </summary>
    private sealed class Runner : Component;
}
