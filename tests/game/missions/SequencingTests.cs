/*
 * Checks the cutscene tools: the registry that finds and spawns sequences by key, and the flow
 * controller that loops, holds and jumps at markers on a timeline. Registry tests file entries
 * made by Cutscene before they ask for a key. Flow tests get a player and controller from Flowing,
 * start the player and let the host run, then look at the position the player has reached.
 */
using HALDENUtilities.Sequencing;

namespace Brightmoor.Game.Tests;

public sealed class SequencingTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// For a key used twice the first entry stays and a warning is logged, while "Intro" and
    /// "intro" are two keys. An entry with an empty key is dropped altogether. "Empty" has no
    /// prefab, so it cannot be fetched, but it is still listed among the keys.
    /// </summary>
    [Fact]
    public void TheRegistryKeepsTheFirstOfAKeyAndTellsCaseApart()
    {
        var (first, second) = (Cutscene("First"), Cutscene("Second"));
        File(new("Intro", first), new("Intro", second), new("intro", second), new("Empty", null), new("", first));

        Assert.Same(first, SequenceHolder.Get("Intro"));
        Assert.Same(second, SequenceHolder.Get("intro"));
        Assert.Single(log.Warnings, line => line.Contains("Duplicate key 'Intro'"));
        Assert.Null(SequenceHolder.Get(""));
        Assert.False(SequenceHolder.TryGet("Empty", out _));
        Assert.Null(SequenceHolder.Get("Empty"));
        Assert.Contains(log.Warnings, line => line.Contains("'Empty' has no prefab assigned"));
        Assert.Equal(["Intro", "intro", "Empty"], SequenceHolder.GetKeys());
    }

    /// <summary>
    /// The sequence sits one level below the root of its prefab. Only that node is switched off,
    /// while the root stays on.
    /// </summary>
    [Fact]
    public void ASpawnSleepsOnlyTheInstanceAndWakingRaisesItsAncestors()
    {
        File(new SequenceHolder.Entry("Intro", Cutscene("Intro")));
        var sequence = SequenceHolder.Spawn("Intro", startAsleep: true)!;

        Assert.Equal("Intro", sequence.SourceKey);
        Assert.True(sequence.Owner.Parent!.IsSwitchedOn);
        Assert.False(sequence.Owner.IsSwitchedOn);
        sequence.WakeUp();
        Assert.True(sequence.Owner.IsActive);
    }

    /// <summary>
    /// Playing reaches the marker at 1, goes back to 0.2 twice and then passes it. That takes 1 +
    /// 0.8 + 0.8 = 2.6 seconds, so after 3.5 the position is near 1.9.
    /// </summary>
    [Fact]
    public void ALoopSendsPlayingBackAsManyTimesAsItMayAndThenGoesOn()
    {
        var (player, flow) = Flowing(
            new SequenceFlowMarker { label = "A", Time = 0.2 },
            new SequenceFlowMarker
            {
                label = "Loop",
                Time = 1,
                action = SequenceFlowAction.Loop,
                loopStart = "A",
                maxLoops = 2,
            }
        );
        var laps = new List<int>();
        // The lap is already counted when Jumped is raised, so the first jump reads 1.
        flow.Jumped += (_, _) => laps.Add(flow.CurrentLap);
        player.Play();
        host.Run(3.5f);

        Assert.Equal([1, 2], laps);
        Assert.False(flow.IsWaiting);
        Assert.True(player.Time > 1.5);
    }

    [Fact]
    public void AReleaseThatComesFirstOpensTheHoldOfItsKeyWithoutAWait()
    {
        var (player, flow) = Flowing(
            new SequenceFlowMarker
            {
                label = "Door",
                Time = 0.5,
                action = SequenceFlowAction.Hold,
                holdKey = "Door",
            }
        );
        var waits = 0;
        flow.WaitStarted += _ => waits++;
        // The release is remembered until the hold is reached, and its key matches "Door" whatever
        // the case.
        flow.Release("door");
        player.Play();
        host.Run(1f);

        Assert.Equal(0, waits);
        Assert.True(player.Time > 0.9);
    }

    [Fact]
    public void AHoldKeepsWhatItsClipsShowAndAnUnkeyedReleaseLetsPlayingGoOnFromIt()
    {
        var (player, flow) = Flowing(
            new SequenceFlowMarker
            {
                label = "Door",
                Time = 0.5,
                action = SequenceFlowAction.Hold,
                holdKey = "Door",
            }
        );
        var lamp = new SceneObject("Lamp", player.Owner);
        lamp.SetActive(false);
        player.Expose("Lamp", lamp);
        // The clip covers 0 to 0.8, so the hold at 0.5 falls inside it and the lamp must stay lit
        // while waiting. The clip finds the lamp by the name it was exposed under.
        player.Timeline!.Add(new LightGroupTrack()).Add(new LightGroupAsset { Duration = 0.8, targetObject = "Lamp" });
        player.Play();
        host.Run(1f);
        // The position is read twice, a second apart, to show that it stands still at the hold.
        var held = player.Time;
        host.Run(1f);
        Assert.True(flow.IsWaiting && flow.WaitKey == "Door");
        Assert.True(held < 0.6 && player.Time == held && lamp.IsSwitchedOn);

        // A release without a key opens the hold although that one has a key. Playing goes on from
        // 0.5 to about 1.1, past the end of the clip, so the lamp goes out.
        flow.Release();
        host.Run(0.6f);
        Assert.False(flow.IsWaiting);
        Assert.True(player.Time > 1 && !lamp.IsSwitchedOn);
    }

    /// <summary>
    /// Labels are compared without case or outer spaces, so "Here", "here" and " HERE " are one
    /// label. The jump goes to 0.4, not 1.4, and takes effect at once, without a step.
    /// </summary>
    [Fact]
    public void AJumpToATwiceUsedLabelLandsOnTheEarlierOne()
    {
        var (player, flow) = Flowing(
            new SequenceFlowMarker { label = "Here", Time = 0.4 },
            new SequenceFlowMarker { label = "here", Time = 1.4 }
        );
        Assert.Contains(log.Warnings, line => line.Contains("Two markers are labelled 'here'"));
        player.Play();
        flow.JumpTo(" HERE ");

        Assert.Equal(0.4, player.Time, precision: 3);
    }

    private static Template Cutscene(string name) =>
        new(() =>
        {
            var root = new SceneObject(name);
            // The sequence is a child of the root, which gives a spawned instance the parent that
            // the sleep test looks at.
            var node = new SceneObject("Sequence", root);
            node.Add(new TimelinePlayer { Timeline = new Timeline(name) { FixedDuration = 1 } });
            node.Add<SequenceInstance>();
            return root;
        });

    private static void File(params SequenceHolder.Entry[] entries) =>
        Resources.Register(SequenceHolder.AssetName, () => new SequenceHolder { entries = entries });

    private (TimelinePlayer Player, SequenceFlowController Flow) Flowing(params SequenceFlowMarker[] markers)
    {
        var timeline = new Timeline("Flow") { FixedDuration = 2 };
        timeline.Markers.AddRange(markers);
        var node = new SceneObject("Cutscene");
        var player = node.Add(new TimelinePlayer { Timeline = timeline });
        var flow = node.Add<SequenceFlowController>();
        // The controller reads the markers in this step, so they must be on the timeline before
        // it; the warning about a label used twice is logged by then.
        host.Step();
        return (player, flow);
    }
}
