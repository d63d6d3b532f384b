/*
 * Checks the pedestrian motion graph against what game code relies on: layer order and weights,
 * parameter names, state names, transitions and clip events. States are looked up by layer index
 * and name, so reordering layers or renaming a state breaks these tests.
 */
using Brightmoor.Game;

namespace Brightmoor.Content.Tests;

public sealed class PedestrianMotionTests
{
    private static IReadOnlyList<string> ReactionStates => VeskAnim.Pedestrian.Reactions;

    /// <summary>
    /// Bump ids are turned back into names, because the layers are indexed by name here.
    /// </summary>
    private static IEnumerable<string> Bumps => VeskAnim.Pedestrian.Bumps.Select(bump => bump.ToString());

    private static MotionGraph Graph => PedestrianMotion.Graph.Close();

    [Fact]
    public void ItHasTheLayersTheGameCountsOnWithTheirWeights()
    {
        var weights = Graph.Layers.Select(layer => layer.InitialWeight).ToArray();

        // Weights are in layer order: 0, 3 and 4 start in full effect, while 1, 2, 5 and 6 show
        // nothing until their weight is raised.
        Assert.Equal([1f, 0f, 0f, 1f, 1f, 0f, 0f], weights);
        Assert.True(Graph.Layers[5].IsAdditive);
        Assert.All(["State", "RunMode", "LayerMode", "AimOffset"], name =>
            Assert.Contains(Graph.Parameters, parameter => parameter.Id == MotionId.Of(name))
        );
    }

    [Fact]
    public void EveryReactionIsTaggedAndLeavesByItself()
    {
        var layer = Graph.Layers[0];
        Assert.All(ReactionStates, name =>
        {
            var state = layer[name];
            Assert.Equal(MotionId.Of(PedestrianMotion.Reaction), state.Tag);
            // A reaction plays once and has a transition to Idle, so it ends without being told
            // to; the states listed below loop instead and hold until something changes them.
            Assert.False(state.Loops);
            Assert.Contains(state.Transitions, transition => transition.Target == MotionId.Of("Idle"));
        });
        Assert.All(["Idle", "Walk", "Run", "Flee", "Crawl_Front", "Crawl_Back"], name =>
            Assert.True(layer[name].Loops)
        );
    }

    [Fact]
    public void BumpsReturnToNullAndTheOverridesAreThere()
    {
        // Null is the resting state of the bump layer, which starts at full weight, so a bump that
        // never returned there would keep covering the layers below.
        Assert.All(Bumps, name =>
            Assert.Contains(Graph.Layers[3][name].Transitions, transition => transition.Target == MotionId.Of("Null"))
        );
        Assert.All(["Null", "RagdollFall", "WalkTo", "Jetski", "Stuck", "StruggleSwim", "StandF"], name =>
            Assert.NotNull(Graph.Layers[4].Find(name))
        );
        Assert.NotNull(Graph.Layers[1].Find("Aim"));
        Assert.All(["Null", "Briefcase", "CoffeeCup"], name => Assert.NotNull(Graph.Layers[2].Find(name)));
        Assert.NotNull(Graph.Layers[5].Find("Shoot"));
    }

    [Fact]
    public void ClipsCarryTheirEventsAndTheThrowLetsGoInTime()
    {
        var layer = Graph.Layers[0];
        Assert.Contains(ClipOf(layer["Photo"]).Events, cue => cue.Name == "OnlyPed_Photo");
        Assert.Contains(ClipOf(layer["LegsGone_Front"]).Events, cue => cue.Name == "Smoke");
        Assert.Contains(ClipOf(layer["Run"]).Events, cue => cue.Name == "Footstep");
        // The clip must run at least half a second past the release, leaving room for the
        // follow-through, and last no more than 4 s.
        Assert.InRange(ClipOf(layer["Throw"]).Length, PedestrianReactions.ThrowRelease + 0.5f, 4f);

        // Single fails if a state blends several clips, since its events and length would then be
        // ambiguous.
        static MotionClip ClipOf(MotionState state) => state.Motion!.Clips.Single();
    }
}
