/*
 * Checks how a timeline player runs clips, fires markers, drives animation and properties, and
 * stops, loops or is copied. One two-second timeline, one player and one receiver on the player's
 * object are shared by the tests, and each test adds its own tracks or markers. Markers, clip
 * behaviours, animation events and the Stopped handler all write into the receiver's single list,
 * so its order shows how these calls interleave. Tests either play and let the host move time, or
 * set Time and call Evaluate to look at one moment.
 */
namespace Brightmoor.Engine.Tests;

public sealed class TimelinePlayerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Timeline timeline = new("Test") { FixedDuration = 2 };
    private readonly TimelinePlayer player;
    private readonly Receiver receiver;

    public TimelinePlayerTests()
    {
        player = new SceneObject("Cutscene").Add(new TimelinePlayer { Timeline = timeline });
        receiver = player.Owner.Add<Receiver>();
        player.Stopped += stopped => Heard.Add($"stopped at {stopped.Time:0.#}");
    }

    private List<string> Heard => receiver.Heard;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The track of the later clip is added first, so "pause a" before "play b" can't come from
    /// track order; the destroy calls do follow it. Pausing the player pauses b, which plays again
    /// on Resume, and neither raises Stopped. The 5 s in between don't count.
    /// </summary>
    [Fact]
    public void ClipsEndBeforeTheNextBeginAndAPauseIsNoStop()
    {
        timeline
            .Add(new MarkerTrack())
            .Add(
                new Reporter(Heard)
                {
                    Name = "b",
                    Start = 1,
                    Duration = 1,
                }
            );
        timeline.Add(new MarkerTrack()).Add(new Reporter(Heard) { Name = "a", Duration = 1 });
        player.Play();
        host.Run(1.5f);
        player.Pause();
        host.Run(5f);
        player.Resume();
        host.Run(1f);
        Assert.Equal(
            "play a, pause a, play b, pause b, play b, pause b, destroy b, destroy a, stopped at 2",
            string.Join(", ", Heard)
        );
    }

    /// <summary>
    /// Starting at 1 jumps over 0.5, and only the insistent marker makes up for that. The stall of
    /// 0.2 s at speed 20 then covers 4 s, two whole laps, so each marker fires twice more within
    /// one frame. They are added out of time order but must fire by time.
    /// </summary>
    [Fact]
    public void MarkersFireInEveryLapAndAfterAJumpOnlyIfTheyAsk()
    {
        timeline.Markers.AddRange([
            new Marker { Name = "last", Time = 2 },
            new Marker { Name = "first" },
            new Marker
            {
                Name = "insistent",
                Time = 0.5,
                FiresAfterJump = true,
            },
        ]);
        (player.Ending, player.Time, player.Speed) = (TimelineEnding.Loop, 1, 20);
        player.Play();
        host.Step();
        host.Stall(0.2f);
        Assert.Equal("insistent last first insistent last first insistent", string.Join(' ', Heard));
    }

    [Fact]
    public void AReceiverMayStopThePlayerAndAListenerMayStartItAgain()
    {
        // Both markers are due at the same moment, so stopping at the first must also drop the
        // second.
        timeline.Markers.AddRange([new Marker { Name = "stop", Time = 1 }, new Marker { Name = "never", Time = 1 }]);
        player.Play();
        host.Run(3f);
        Assert.Equal(["stop", "stopped at 1"], Heard);

        timeline.Markers.Clear();
        // The handler restarts the player from inside its own stop. Of the 2.5 s the first lap
        // takes 2, which leaves the time just under 0.5.
        player.Stopped += stopped => stopped.Play();
        player.Play();
        host.Run(2.5f);
        Assert.True(player is { IsPlaying: true, Time: > 0.4 and < 0.5 });
    }

    /// <summary>
    /// The graph leans 10 and the clips lean 1 and 3. At 0.2 the ease-in of 0.4 is half done: (10 +
    /// 1) / 2 = 5.5. The clips overlap from 0.8 to 1.2, so at 1.0 they mix evenly to 2. At 2.0 the
    /// second clip's pose still holds.
    /// </summary>
    [Theory]
    [InlineData(0.2, 5.5f)]
    [InlineData(0.5, 1f)]
    [InlineData(1.0, 2f)]
    [InlineData(2.0, 3f)]
    public void AnAnimationTrackEasesInFromTheGraphCrossFadesAndHoldsItsLastPose(double time, float lean)
    {
        var animator = Puppet.Stand(Puppet.Playing(Puppet.Lean(10f).Bake()));
        var track = new AnimationTrack()
            .Play(new AnimationTrackClip(Puppet.Lean(1f, 1.2f).Bake()) { EaseIn = 0.4 })
            .Play(Puppet.Lean(3f).Bake(), at: 0.8);
        player.Bind(timeline.Add(track), animator.Owner).Time = time;
        player.Evaluate();
        Assert.Equal(lean, Puppet.LeanOf(animator), 1e-3f);

        // Once stopped, the player must give the pose back to the graph, which shows after the
        // next step.
        player.Stop();
        host.Step();
        Assert.Equal(10f, Puppet.LeanOf(animator));
    }

    /// <summary>
    /// The clips cover 0.5 to 1.0 with values 1 to 2, and 1.2 to 1.7 with values 5 to 6. Inside a
    /// clip both dials agree, as with 1.5 at 0.75. Outside, the holding track keeps the nearest end
    /// value, such as 2 in the gap at 1.1, while the other leaves the dial at the 9 it had before.
    /// </summary>
    [Theory]
    [InlineData(0.1, 1f, 9f)]
    [InlineData(0.75, 1.5f, 1.5f)]
    [InlineData(1.1, 2f, 9f)]
    [InlineData(1.45, 5.5f, 5.5f)]
    [InlineData(1.9, 6f, 9f)]
    public void AHeldClipStandsStillAtItsEndsUntilItsNeighboursTakeOver(double time, float held, float plain)
    {
        var (withHolds, withoutHolds) = (new SceneObject("Held").Add<Dial>(), new SceneObject("Plain").Add<Dial>());
        withHolds.Value = withoutHolds.Value = 9f;
        foreach (var (dial, holds) in (ReadOnlySpan<(Dial, bool)>)[(withHolds, true), (withoutHolds, false)])
        {
            var track = new ValueTrack(Dial.Property)
                .Play(
                    new ValueClip(Curve.Linear((0f, 1f), (0.5f, 2f)))
                    {
                        Start = 0.5,
                        HoldsBefore = holds,
                        HoldsAfter = holds,
                    }
                )
                .Play(new ValueClip(Curve.Linear((0f, 5f), (0.5f, 6f))) { Start = 1.2, HoldsAfter = holds });
            player.Bind(timeline.Add(track), dial.Owner);
        }

        player.Time = time;
        player.Evaluate();
        Assert.Equal(held, withHolds.Value, 1e-4f);
        Assert.Equal(plain, withoutHolds.Value, 1e-4f);
    }

    [Fact]
    public void ABorrowedRigMovesInItsParentFiresItsEventsOnceAndIsLetGo()
    {
        var animator = Puppet.Stand();
        animator.EventFired += fired => Heard.Add(fired.Name);
        animator.Owner.SetParent(player.Owner);
        player.Owner.Position = Vector3.Up * 50f;
        var dolly = new ClipBaker("Dolly", 1f).Position(MotionClip.OwnNode, time => Vector3.Forward * time);
        // The event times count from the clip's start, so they fall at 0.5 and 1.5 on the
        // timeline. The clip moves the object 1 forward within its parent, which stands 50 up.
        var track = new AnimationTrack().Play(dolly.Event("go", 0f).Event("halt", 1f).Bake(), at: 0.5);
        player.Bind(timeline.Add(track), animator).Play();
        host.Run(3f);
        Near.Equal(new Vector3(0f, 50f, 1f), animator.Owner.Position);
        Assert.Equal(["go", "halt", "stopped at 2"], Heard);

        // A player that still held the rig would overwrite this position in the next step.
        animator.Owner.Position = Vector3.One;
        host.Step();
        Assert.Equal(Vector3.One, animator.Owner.Position);
    }

    [Fact]
    public void ACopyIsBoundToItsOwnObjectsAndPlaysWithoutAllocating()
    {
        var lamp = new SceneObject("Lamp", player.Owner);
        // The lamp is bound and exposed before the copy is made, so both links have to be turned
        // to the copy's own child.
        player.Bind(timeline.Add(new ActivationTrack().During(1, 2)), lamp).Expose("Lamp", lamp);
        player.Ending = TimelineEnding.Loop;
        var copy = player.Owner.Instantiate().Require<TimelinePlayer>();
        copy.Play();
        host.Step();
        Assert.Same(copy.Owner.Children[0], copy.Resolve<SceneObject>("Lamp"));
        // Only the copy plays, and near time 0 it is outside the active stretch that starts at 1.
        // Its own lamp is therefore off, while the first one is untouched.
        Assert.True(lamp.IsActive && !copy.Owner.Children[0].IsActive);
        Assert.Equal(0, Allocations.WhenWarm(() => host.Run(2f)));
    }

    private sealed class Dial : Component
    {
        public static readonly AnimatedProperty Property = AnimatedProperty.Of<Dial>(
            nameof(Value),
            static dial => dial.Value,
            static (dial, value) => dial.Value = value
        );

        public float Value { get; set; }
    }

    private sealed class Receiver : Component, IMarkerReceiver
    {
        public List<string> Heard { get; } = [];

        public void OnMarker(Marker marker, TimelinePlayer player)
        {
            // The name goes in before the stop, so it stands ahead of what the Stopped handler
            // adds to the same list.
            Heard.Add(marker.Name);
            if (marker.Name == "stop")
            {
                player.Stop();
            }
        }
    }

    private sealed class Reporter(List<string> heard) : TimelineClip
    {
        /// <summary>
        /// Name is read when the behaviour is made, by which time the object initializer has set
        /// it.
        /// </summary>
        protected internal override TimelineBehaviour NewBehaviour(TimelinePlayer player) => new Reporting(heard, Name);
    }

    private sealed class Reporting(List<string> heard, string name) : TimelineBehaviour
    {
        protected internal override void OnPlay(in TimelineFrame frame) => heard.Add($"play {name}");

        protected internal override void OnPause(in TimelineFrame frame) => heard.Add($"pause {name}");

        protected internal override void OnDestroy() => heard.Add($"destroy {name}");
    }
}
