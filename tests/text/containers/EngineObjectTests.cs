/*
 * Checks two promises of the engine's objects inside a running host: destruction is deferred to
 * the end of a frame, and instantiating an object copies its component's lists. ListOwner supplies
 * one list of strings and one of mixed types for the second check.
 */
namespace Penrow.Tests;

public sealed class EngineObjectTests
{
    [Fact]
    public void SafeDestroyWaitsForTheEndOfTheFrameAndIgnoresWhatIsGone()
    {
        using var host = new HeadlessHost();
        var doomed = new SceneObject("Doomed");
        ObjectUtils.SafeDestroy(doomed);
        Assert.True(doomed != null);

        host.Step();
        // The variable still holds its reference, so this comparison asks whether the object is
        // alive.
        Assert.True(doomed == null);
        ObjectUtils.SafeDestroy(doomed);
        ObjectUtils.SafeDestroy(null);
    }

    [Fact]
    public void AuthoredListsAreCopiedWithTheirOwner()
    {
        using var host = new HeadlessHost();
        var original = new SceneObject("Label").Add(
            new ListOwner { Markers = new("•", "-"), Rules = new(new Rule(), null, "text") }
        );

        var copy = original.Owner.Instantiate().Require<ListOwner>();
        // Emptying the source after copying would empty the copy too if they shared storage.
        original.Markers.Clear();

        Assert.Equal(["•", "-"], copy.Markers);
        Assert.Equal([typeof(Rule), null, typeof(string)], copy.Rules.Select(rule => rule?.GetType()));
        Assert.NotSame(original.Rules[0], copy.Rules[0]);
    }

    private sealed class Rule;

    private sealed class ListOwner : Component
    {
        public StyledList<string> Markers = [];
        public TypedList<object?> Rules = [];
    }
}
