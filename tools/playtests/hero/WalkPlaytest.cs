/*
 * Plays the hero on foot through a fixed course in the practice yard, checking speeds, places and
 * animation states and taking pictures on the way. The steps called from Play share one hero and
 * the held keys, so their order matters: the run that ends the gait check, with the forward key
 * still down, is what the sprint stop brakes from. Later steps choose their own spot with StandAt
 * before they measure.
 */
using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>The hero on foot: his gaits, kerbs, the sprint stop, falls, water and a moving platform.</summary>
internal sealed class WalkPlaytest : HeroPlaytest
{
    /// <summary>
    /// Metres above a foot bone's own lowest point within which it counts as planted.
    /// </summary>
    private const float PlantedHeight = 0.02f;

    protected override void Play()
    {
        OpenYard();
        Shot("standing");
        ExpectShadeUnderFeet(shown: true);
        WalkAndRun();
        StopFromSprint();
        ClimbKerbs();
        CrowdDummy();
        FallShort();
        FallLong();
        RunIntoSea();
        RidePlatform();
    }

    private void WalkAndRun()
    {
        Press(Key.LeftControl);
        Press(Ahead);
        Run(1.2f);
        ExpectNear(1.8f, MeanSpeed(), 0.05f);
        ExpectFootStaysPlanted(slip: 0.3f);
        Shot("walking");
        Release(Key.LeftControl);
        Run(1.2f);
        ExpectNear(8f, MeanSpeed(), 0.1f);
        ExpectFootStaysPlanted(slip: 1.2f);
        Shot("running");
    }

    /// <summary>The soft shade that grounds him lies on the ground under him, whatever the shadow options; high up it goes.</summary>
    private static void ExpectShadeUnderFeet(bool shown)
    {
        // Where the shade lies is checked only while it is shown; hidden, just the renderer's
        // switch counts.
        var shade = Hero.Owner.GetBelow<VeskContactShadow>()!;
        var patch = shade.Owner.Require<MeshRenderer>();
        Expect(patch.Enabled == shown, shown ? "a shade under his feet" : "no shade high in the air");
        if (shown)
        {
            ExpectNear(0f, (shade.Owner.Position - Feet).Flat.Length(), 0.05f);
            ExpectNear(Feet.Y, shade.Owner.Position.Y, 0.1f);
        }
    }

    /// <summary>
    /// While a foot is at its lowest, it must all but stand still over the ground: three steps in four of each foot's
    /// planted frames slide less than <paramref name="slip"/> metres a second.
    /// </summary>
    private void ExpectFootStaysPlanted(float slip)
    {
        HumanBone[] feet = [HumanBone.LeftFoot, HumanBone.RightFoot];
        var bones = feet.Select(foot => Hero.Animator.Bone(foot)!).ToArray();
        var tracks = bones.Select(_ => new List<Vector3>()).ToArray();
        Run(2f, () =>
        {
            for (var foot = 0; foot < bones.Length; foot++)
            {
                tracks[foot].Add(bones[foot].Position);
            }
        });
        for (var foot = 0; foot < bones.Length; foot++)
        {
            var track = tracks[foot];
            // Measured from the track's own minimum, so the bone's height above the sole doesn't
            // matter, but the ground must be level for the whole two seconds.
            var ceiling = track.Min(point => point.Y) + PlantedHeight;
            // Both ends of a step must lie under the ceiling, which leaves out landing and
            // lifting. Distance per frame times frame rate gives speed: at 60 frames a second,
            // 0.005 m is 0.3 m/s.
            var slips = track
                .Zip(track.Skip(1))
                .Where(step => step.First.Y < ceiling && step.Second.Y < ceiling)
                .Select(step => (step.Second - step.First).Flat.Length() * Host.FrameRate)
                .Order()
                .ToList();
            // Must come before the lookup below, since an empty list has no element to read.
            Expect(slips.Count > 0, $"the {feet[foot]} to rest on the ground");
            // Sorted ascending, so this is the upper quartile: of 40 slips it takes index 30, and
            // the quickest few can't fail the check.
            var mostly = slips[slips.Count * 3 / 4];
            Expect(mostly < slip, $"the {feet[foot]} to stay planted, not slide {mostly:0.00} m/s");
        }
    }

    private void StopFromSprint()
    {
        // Taken before the key is let go, so the distance covers the whole stop.
        var from = Position;
        Release(Ahead);
        WaitUntil(() => State.isSprintStopClip, within: 0.2f);
        Run(0.3f);
        Shot("sprint-stop");
        WaitUntil(() => IsStanding, within: 2f);
        ExpectNear(5.5f, Position.Z - from.Z, 1.2f);

        Hold(Ahead, 0.8f);
        Run(0.5f, () => Expect(!State.isSprintStopClip, "no sprint stop after a short run"));
    }

    private void ClimbKerbs()
    {
        StandAt(PracticeYard.BeforeSteps);
        Press(Ahead);
        WaitUntil(() => Feet.Y > PracticeYard.TerraceHeight - 0.05f, within: 3f);
        Expect(IsOnFoot && State.isGrounded);
        Shot("steps");
        WaitUntil(() => The<VeskInsideCheck>().IsInside, within: 0.6f);
    }

    private void CrowdDummy()
    {
        var dummy = Named(YardDummies.Shy);
        // He starts one metre away with the check wanting at least 1.15, so he must be moved
        // outwards to pass.
        StandAt(dummy.Position + Vector3.Back);
        Run(0.5f);
        ExpectNear(1.3f, (dummy.Position - Position).Flat.Length(), 0.15f);
    }

    private void FallShort()
    {
        StandAt(PracticeYard.ShedRoof);
        Press(Ahead);
        WaitUntil(() => !State.isGrounded);
        WaitUntil(() => IsPlaying(VeskAnim.LandAdd, VeskAnim.Layers.OneShotAdditive), within: 2f);
        Expect(!State.isHeroLanding);
        Run(0.25f);
        Shot("soft-landing");
        ExpectFullControl();
    }

    private void FallLong()
    {
        StandAt(PracticeYard.TowerRoof);
        Press(Ahead);
        WaitUntil(() => !State.isGrounded);
        // A second of falling puts him high above ground, yet clear of the roof, for the shade
        // check.
        Run(1f);
        Release(Ahead);
        Shot("falling");
        ExpectShadeUnderFeet(shown: false);
        WaitUntil(() => State.isHeroLanding, within: 4f);
        ExpectCapeBelowHead("hero landing", watch => Run(0.25f, watch));
        ExpectNear(0f, Feet.Y, 0.05f);
        Shot("hero-landing");
        ExpectShadeUnderFeet(shown: true);
        ExpectFullControl();
    }

    private void RunIntoSea()
    {
        StandAt(PracticeYard.Quay, heading: 180f);
        Press(Ahead);
        WaitUntil(() => IsHovering, within: 3f);
        Release(Ahead);
        Run(0.6f);
        // Hovering began without this key; the tap tries to end it over water.
        Tap("Hover");
        Run(1f);
        Expect(IsHovering && Feet.Y >= PracticeYard.SeaLevel, "the sea to keep him hovering");
        Shot("over-water");
    }

    private void RidePlatform()
    {
        var deck = The<MovablePlatform>().Owner;
        StandAt(PracticeYard.Start);
        StandAt(deck.Position);
        Run(0.5f);
        // His place is kept both in the world and on the deck: the first must change by over 3 m,
        // the second by hardly anything, which tells being carried from sliding or being left
        // behind.
        var (from, seat) = (Position, deck.PointToLocal(Position));
        Run(3f);
        Expect(Vector3.Distance(from, Position) > 3f, "the platform to carry him");
        ExpectNear(0f, Vector3.Distance(seat, deck.PointToLocal(Position)), 0.1f);
        ExpectNear(0f, Hero.Owner.Forward.AngleTo(Vector3.Forward), 0.5f);
        Shot("platform");
    }
}
