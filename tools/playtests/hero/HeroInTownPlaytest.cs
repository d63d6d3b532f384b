using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>
/// A short outing in the real city, by input alone: a run, a climb, a cruise over the roofs, a steep dive into a
/// tower's wall, and a dive to a landing in the street below.
/// </summary>
internal sealed class HeroInTownPlaytest : HeroPlaytest
{
    private const float LeastTowerHeight = 60f;

    /// <summary>
    /// Degrees above the horizon: the climb sets off at a slant, so that the camera sees his back and the street falling
    /// away and not only his soles, then steepens so as to rise clear of the buildings round him.
    /// </summary>
    private const float SlantedClimbPitch = -55f;

    private const float SteepClimbPitch = -80f;
    private const float SlantedClimbSeconds = 0.8f;

    /// <summary>Metres above the street: he climbs at least so far, and on until a way over the roofs opens up.</summary>
    private const float LeastClimb = 120f;

    /// <summary>Degrees above the horizon, so that the cruise keeps rising over the towers.</summary>
    private const float CruisePitch = -6f;

    /// <summary>The cruise turns so many degrees after so many metres, and keeps so far above the roofs.</summary>
    private const float BankTurn = 70f;

    private const float CruiseLeg = 120f;
    private const float RoofClearance = 15f;
    private const int TowersTried = 12;

    /// <summary>In degrees below the horizon: steeper than a hole takes, too shallow for a hero landing.</summary>
    private const float WallDivePitch = 55f;

    private const float WallDiveReach = 30f;
    private const float WallDiveSeconds = 4f;

    /// <summary>Flying slower than this, for longer than that, he is pinned.</summary>
    private const float PinnedSpeed = 2f;

    private const float PinnedSeconds = 0.5f;

    /// <summary>The dive to the street is within so many degrees of straight down, steep enough for a hero landing.</summary>
    private const float StreetDiveSlant = 10f;

    /// <summary>Metres that he carries on level from a hover, turning down into the dive, before he goes its way.</summary>
    private const float TakeOffReach = 13f;

    private const float WidestStreet = 60f;

    protected override void Play()
    {
        Open(GameplayScene.SceneName);
        Run(3f);
        WaitUntil(() => !State.cutsceneMode, within: 20f);

        // Wherever an opening left him, the outing starts from the city's own place for him.
        var start = CityBuilder.Plan.PlaceOf(PlaceKind.HeroStart);
        Put(start.Position, start.Yaw);
        Step();
        if (IsHovering)
        {
            Tap("Hover");
        }

        ExpectFullControl();
        Press(Ahead);
        Run(1f);
        Shot("running");
        Release(Ahead);
        Climb();
        Cruise();
        var (from, wall) = DiveIntoATowerWall();
        DiveToTheStreet(from, wall);
        IntoAnInnerCorner();
    }

    /// <summary>
    /// Into the corner where the spire's upper tier meets its shoulder, meeting one face obliquely: the other holds him,
    /// and he must not hang there.
    /// </summary>
    private void IntoAnInnerCorner()
    {
        const float heading = 130f;
        var corner = Named("Spire").Position + new Vector3(-3f, 250f, -4f);
        Put(corner - Quaternion.FromEuler(0f, heading, 0f) * Vector3.Forward * 150f, heading);
        Tap("Hover");
        Run(0.5f);
        Look(heading, 0f);
        Press("Boost");
        var held = 0f;
        Run(6f, () => held += IsFlying && Speed < 2f ? Clock.Delta : 0f);
        Release("Boost");
        Shot("out of the corner");
        Expect(held < 0.5f, $"no flight held in an inner corner, not {held:0.0} s of it");
    }

    private void Climb()
    {
        var ground = Feet.Y;
        var here = Position.XZ;
        var nearest = Standing()
            .Select(building => Vector2.Clamp(here, building.Footprint.Min, building.Footprint.Max))
            .MinBy(point => Vector2.Distance(point, here));
        var away = Quaternion.Facing(new Vector3(here.X - nearest.X, 0f, here.Y - nearest.Y)).Euler.Y;
        Tap("Hover");
        Look(away, SlantedClimbPitch, seconds: 0.8f);
        Hold(Ahead, 1f);
        Press("Boost");
        Run(SlantedClimbSeconds, () => ExpectLensAbove(ground));
        ExpectFramed("climbing", LeastFramedShare);
        Shot("climbing");
        Look(away, SteepClimbPitch, seconds: 0.3f);
        WaitUntil(
            () => Feet.Y > ground + LeastClimb && ClearHeading() != null,
            within: 10f,
            what: "a way over the roofs"
        );
    }

    /// <summary>Two turns over the roofs, each onto a heading that no tower above his height stands across.</summary>
    private void Cruise()
    {
        var heading = ClearHeading()!.Value;
        Look(heading, CruisePitch, seconds: 1f);
        Run(0.6f);
        Shot("cruising");
        Look(heading + BankTurn, CruisePitch, seconds: 0.7f);
        Shot("banking");
        Press("Turbo");
        Run(1f);
        Expect(State.isFlightBoostAbs);
        ExpectFramed("at turbo", LeastFramedShare);
        Shot("turbo");
        Release("Turbo");
    }

    /// <summary>The camera may look up at him from below, but never from under the street.</summary>
    private static void ExpectLensAbove(float ground)
    {
        var lens = GameManager.Instance.MainCamera.Owner.Position;
        Expect(lens.Y > ground, $"the camera above the street, not {ground - lens.Y:0.00} m under it");
    }

    /// <summary>A heading for the cruise, where he is now; none while every way is shut.</summary>
    private float? ClearHeading()
    {
        for (var turn = 0f; turn < 360f; turn += 15f)
        {
            var heading = Rig.yaw + turn;
            var bend = Position + Quaternion.FromEuler(0f, heading, 0f) * Vector3.Forward * CruiseLeg;
            if (IsClear(Position, heading) && IsClear(bend, heading + BankTurn))
            {
                return heading;
            }
        }

        return null;
    }

    /// <summary>The buildings and the landmarks that stand up from the ground, with the heights of their tops.</summary>
    private static IEnumerable<(Rect Footprint, float Top)> Standing() =>
        CityBuilder
            .Plan.Lots.Select(lot => (lot.Footprint, lot.Position.Y + lot.Height))
            .Concat(
                CityBuilder
                    .Plan.Sites.Where(site => site.Kind is not (SiteKind.Bridge or SiteKind.Pier))
                    .Select(site => (site.Footprint, site.Position.Y + LandmarkModels.Of(site.Kind)[0].Bounds.Max.Y))
            );

    /// <summary>Whether no building taller than his height, less a margin, stands within reach of a straight flight.</summary>
    private static bool IsClear(Vector3 from, float heading)
    {
        var way = (Quaternion.FromEuler(0f, heading, 0f) * Vector3.Forward).XZ;
        var towers = Standing()
            .Where(building => building.Top > from.Y - RoofClearance)
            .Select(building => building.Footprint.Padded(RoofClearance))
            .ToList();
        for (var along = 0f; along < CruiseLeg * 2f; along += 5f)
        {
            var point = from.XZ + way * along;
            if (towers.Any(footprint => footprint.Contains(point)))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Dives at a tower's face too steeply to break in, and must slide down it to a crash, a hole or a landing,
    /// never hang against it. Returns where it started, and the wall's outward normal.
    /// </summary>
    private (Vector3 From, Vector3 Wall) DiveIntoATowerWall()
    {
        var (from, normal) = FindAClearDiveAtATower();
        var heading = Quaternion.Facing(-normal).Euler.Y;
        WaitUntil(() => !State.isWallHitClipAbs && !State.isInsideBuilding, within: 2f);
        Look(heading, WallDivePitch);
        Press("Boost");
        var stalled = 0f;
        var outcome = WaitUntil(
            () =>
            {
                stalled = IsFlying && Speed < PinnedSpeed ? stalled + Clock.Delta : 0f;
                Expect(stalled < PinnedSeconds, $"no pinning against the wall, but he hangs at {Position}");
                return State.isWallHitClipAbs || State.isInsideBuilding || State.isHeroLanding;
            },
            within: WallDiveSeconds,
            what: "a crash, a hole or a landing from the dive"
        );
        var seen =
            State.isWallHitClipAbs ? "crash"
            : State.isInsideBuilding ? "hole"
            : "landing";
        Expect(Vector3.Dot(Position - from, -normal) < WallDiveReach + 1f || seen == "hole", "no passing through");
        Run(0.3f);
        Shot($"wall-dive-{seen}");
        Console.WriteLine($"{Name}: the dive at {WallDivePitch}° ended in a {seen} after {outcome:0.00} s");
        return (from, normal);
    }

    /// <summary>
    /// From above the street in front of the tower, a dive steep enough for a hero landing, aimed at the middle of the
    /// street so that the camera has room behind him when he stands up.
    /// </summary>
    private void DiveToTheStreet(Vector3 from, Vector3 wall)
    {
        ReleaseAll();
        WaitUntil(() => !IsFlying && !State.isWallHitClipAbs && !State.isHeroLanding, within: 3f);
        if (IsOnFoot)
        {
            Tap("Hover");
        }

        var heading = Quaternion.Facing(-wall).Euler.Y;
        var face = from - wall * WallDiveReach;
        var pavement = Ground(face + wall * 2f);
        var street = StreetWidth(face, wall);
        var drift = TakeOffReach + (from.Y - pavement) * MathF.Tan(StreetDiveSlant * Maths.DegreesToRadians);
        var start = face + wall * (street / 2f + drift);
        Put(start + Vector3.Down * HeroTemplate.HipHeight, heading);
        Run(0.3f);
        Look(heading, 90f - StreetDiveSlant, seconds: 0.3f);
        Press("Boost");
        WaitUntil(() => State.isHeroLanding, within: 4f);
        Release("Boost");
        WaitUntil(() => Vector3.Dot(Rig.Owner.Forward, Hero.Owner.Forward) > 0.9f, within: 2f);
        Run(0.6f);
        ExpectFramed("landed", LeastFramedShare);
        Shot("landed");
        ExpectFullControl();
    }

    private static float Ground(Vector3 above) =>
        Casts.Ray(above, Vector3.Down, out var hit, hitTriggers: false)
            ? hit.Point.Y
            : throw new ScriptFailure($"expected ground under {above}");

    /// <summary>
    /// Metres from a wall out to the building across the street, or a wide street's worth where none stands. The plan is
    /// asked, since a lamp or a bus would stop a ray.
    /// </summary>
    private static float StreetWidth(Vector3 face, Vector3 outward)
    {
        var across = Standing().Where(building => !building.Footprint.Contains(face.XZ - outward.XZ)).ToList();
        for (var reach = 1f; reach < WidestStreet; reach += 1f)
        {
            var point = face.XZ + outward.XZ * reach;
            if (across.Any(building => building.Footprint.Contains(point)))
            {
                return reach;
            }
        }

        return WidestStreet;
    }

    /// <summary>Hovers him out from a face of a tall tower nearby, from where a dive meets the wall unhindered.</summary>
    private (Vector3 From, Vector3 Normal) FindAClearDiveAtATower()
    {
        ReleaseAll();
        WaitUntil(() => !IsFlying, within: 3f);
        if (IsOnFoot)
        {
            Tap("Hover");
        }

        var here = Position;
        var towers = CityBuilder
            .Plan.Lots.Where(lot => lot.Height > LeastTowerHeight)
            .OrderBy(lot => Vector3.Distance(lot.Position, here))
            .Take(TowersTried);
        foreach (var tower in towers)
        {
            foreach (var side in (ReadOnlySpan<float>)[0f, 90f, 180f, 270f])
            {
                var normal = tower.Rotation * Quaternion.FromEuler(0f, side, 0f) * Vector3.Forward;
                var depth = side is 0f or 180f ? tower.Variation.Size.Z : tower.Variation.Size.X;
                var mark = tower.Position + normal * (depth / 2f) + Vector3.Up * tower.Height * 0.5f;
                var rise = WallDiveReach * MathF.Tan(WallDivePitch * Maths.DegreesToRadians);
                var from = mark + normal * WallDiveReach + Vector3.Up * rise;
                Put(from + Vector3.Down * HeroTemplate.HipHeight, Quaternion.Facing(-normal).Euler.Y);
                Run(0.5f);
                var isClear =
                    Casts.Line(Position, mark, out var hit, hitTriggers: false)
                    && hit.Object.Tag == VeskConstants.BUILDING_TAG
                    && Vector3.Distance(hit.Point, mark) < 2f;
                if (isClear)
                {
                    return (Position, normal);
                }
            }
        }

        throw new ScriptFailure(
            $"expected a tower with a clear dive at one of its faces among the {TowersTried} nearest"
        );
    }
}
