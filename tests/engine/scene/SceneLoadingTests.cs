/*
 * Checks how scenes are built, activated and replaced, and how registered resources are built on
 * demand. Each test registers a recipe or a builder, asks for a load and steps the headless host
 * to let it finish. Probes and plain callbacks write into one list, or set flags, to show what ran
 * and when.
 */
namespace Brightmoor.Engine.Tests;

public sealed class SceneLoadingTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void ASceneIsBuiltInactiveThenCreatedThenStarted()
    {
        var foundEarly = 0;
        Scenes.BeforeFirstScene += () => calls.Add("before");
        Scenes.AfterFirstScene += () => calls.Add("after");
        Scenes.Register(new SceneRecipe("city", Build) { Started = () => calls.Add("all") });

        Scenes.Load(0);
        host.Step();

        // Ten notes cover the load and the starts. Those after them belong to the frame itself and
        // are left out.
        Assert.Equal(
            "built before b.create b.enable a.create a.enable after b.start a.start all",
            string.Join(' ', calls.Take(10))
        );
        Assert.Equal(2, foundEarly);

        void Build()
        {
            Probe.Under(null, "a", calls);
            // Made second, but its lower order lets it be created first. It already finds both
            // probes then, which shows that the whole scene stands before any creation callback
            // runs.
            Probe.Under(null, "b", calls, order: -1).On["create"] = () => foundEarly = Find.All<Probe>().Count;
            calls.Add("built");
        }
    }

    [Fact]
    public void ABackgroundLoadIsHeldAndThenReplacesAllButTheKept()
    {
        // Both flags begin with the value that fails the check, so a callback that never ran
        // cannot pass.
        var preparedOnMainThread = true;
        var sawUnloading = false;
        var old = Probe.Under(null, "old", calls);
        old.On["destroy"] = () =>
        {
            sawUnloading = Scenes.IsUnloading;
            // Made while the old scene is being torn down, it has to go as well: only "new" and
            // "kept" may remain.
            _ = new SceneObject("left behind");
        };
        var kept = new SceneObject("kept");
        kept.KeepAcrossScenes();
        Clock.Scale = 0.5f;
        Scenes.Register(
            new SceneRecipe("next", () => Probe.Under(null, "new", calls), () => { })
            {
                Prepare = () => preparedOnMainThread = Host.IsMainThread,
            }
        );

        var load = Scenes.LoadInBackground("next")!;
        // Holds the load once it is built. Ten steps later the old probe is still there, and even
        // a search through inactive objects does not show the new one.
        load.AllowActivation = false;
        host.Step(10);
        Assert.Equal(SceneLoad.Built, load.Progress);
        Assert.Equal([old], Find.All<Probe>(includeInactive: true));

        load.AllowActivation = true;
        host.Step();
        Assert.True(load.IsDone && sawUnloading && !preparedOnMainThread);
        Assert.Equal(["new", "kept"], Scenes.AllObjects().Select(item => item.Name));
        Assert.Equal(("next", 0.5f), (Scenes.CurrentName, Clock.Scale));
    }

    [Fact]
    public void ResourcesAreBuiltLazilyAndAMissingOneGivesNone()
    {
        var builds = 0;
        // The text carries the count, so a second build would show itself as "build 2".
        Resources.Register("counted", () => $"build {++builds}", buildsOnWorker: true);
        Assert.Equal(0, builds);

        var load = Resources.LoadInBackground<string>("counted");
        // The result is handed over during a step, so there is none right after the call.
        Assert.Null(load.Result);
        host.Step();

        Assert.Equal("build 1", load.Result);
        Assert.Equal("build 1", Resources.Load<string>("counted"));
        Assert.Null(Resources.Load<Template>("counted"));
        Assert.Null(Resources.Load<string>("absent"));
    }
}
