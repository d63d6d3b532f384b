using Brightmoor.Content;
using Brightmoor.Game;
using HALDENUtilities.LOD;

namespace Brightmoor.Tools;

internal sealed partial class StreetPlaytest
{
    /// <summary>
    /// Metres that a car may be off its lane's middle, and for how long. A car driving freely keeps within some 1.5 m
    /// of it, corners included; one that stops for another in mid-turn can't steer until it moves again, and one that
    /// backs out of a jam swings aside, and each runs wide for a while before it finds its lane again. A vehicle longer
    /// than a car cuts its corners more, by a share of the extra length.
    /// </summary>
    private const float LaneSlack = 3.5f;
    private const float LongestOffLane = 10f;
    private const float CarLength = 5f;
    private const float CornerCutting = 0.5f;

    /// <summary>Metres from its lane at which a vehicle would be off the street altogether.</summary>
    private const float OffTheRoad = 9.5f;

    /// <summary>Seconds that a car may stand while nothing it could see was the hero.</summary>
    private const float LongestStand = 20f;
    private const float StandingSpeed = 0.3f;

    /// <summary>Metres of overlap between two cars' boxes that is still a graze, not a collision.</summary>
    private const float Graze = 0.15f;

    /// <summary>How many of its lane's points ahead of a car the hero steps into its way.</summary>
    private const int HeroPointsAhead = 3;

    /// <summary>Seconds that the hero stays in the car's way once it has seen him: it backs out in that time, and tries again.</summary>
    private const float StandsForTheHero = 6f;

    /// <summary>
    /// Metres to the side, and up, from which a car meeting the hero is watched: over the near lane, short of the lamp
    /// posts along the kerb.
    /// </summary>
    private const float WatchDistance = 7f;

    private const float WatchRise = 3.5f;
    private const float WatchHeight = 1f;

    /// <summary>Metres about a camera that must be clear of anything solid.</summary>
    private const float EyeClearance = 1.5f;

    /// <summary>Metres about a tree's drawn bounds that a camera keeps clear of.</summary>
    private const float FoliageMargin = 1f;

    private static readonly LayerMask Walls = LayerMask.Of(GameLayers.Building, GameLayers.Prop, GameLayers.Default);

    private static AISpawner Traffic => City.TrafficSpawner;

    private static IEnumerable<(GenericVehicleVisual Body, AIVehicleController Driver)> Cars =>
        Traffic
            .SpawnedNPCs.Where(spawn => spawn != null)
            .Select(spawn => (Body: spawn.Get<GenericVehicleVisual>(), Driver: spawn.Get<AIVehicleController>()))
            .Where(car => car.Body != null && car.Driver != null && car.Driver.path != null)
            .Select(car => (car.Body!, car.Driver!));

    /// <summary>
    /// A place to watch a point from, off to one side of the lane: the side where no building or board stands in the
    /// way, or else just short of whatever is nearer on the other.
    /// </summary>
    private static Vector3 OpenSideOf(Vector3 point, Vector3 right)
    {
        var from = point + Vector3.Up * WatchHeight;
        var best = (Reach: 0f, Eye: from + Vector3.Up * WatchRise);
        foreach (
            var (distance, rise) in (ReadOnlySpan<(float, float)>)
                [
                    (WatchDistance, WatchRise),
                    (WatchDistance * 1.6f, WatchRise * 1.8f),
                    (WatchDistance * 0.7f, WatchRise * 0.6f),
                ]
        )
        {
            foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
            {
                var offset = right * side * distance + Vector3.Up * (rise - WatchHeight);
                var direction = offset.Normalized;
                var reach = Casts.Ray(from, direction, out var met, offset.Length() + 1f, Walls, hitTriggers: false)
                    ? met.Distance - 1f
                    : offset.Length();
                var eye = from + direction * MathF.Min(reach, offset.Length());
                if (reach > best.Reach && !IsInFoliage(eye, from))
                {
                    best = (reach, eye);
                }
            }

            if (best.Reach > 0f)
            {
                break;
            }
        }

        return best.Eye;
    }

    /// <summary>
    /// Whether a camera sees a point with no wall, board or tree in the way, and stands in no tree itself, nor inside or
    /// against anything solid: a ray cast from within a wall or a sign misses it, so the line is tried both ways. Nor does
    /// it stand over a landmark, whose hangers, masts and spokes have no colliders for a ray to find, nor within the box of
    /// a building, whose open ground floor a ray can pass through.
    /// </summary>
    private static bool IsClearView(Vector3 eye, Vector3 subject)
    {
        var line = subject - eye;
        var plan = CityBuilder.Plan;
        return !plan.Sites.Any(site => site.Footprint.Padded(EyeClearance).Contains(eye.XZ))
            && !plan.Lots.Any(lot =>
                lot.Footprint.Padded(EyeClearance).Contains(eye.XZ)
                && eye.Y < lot.Position.Y + lot.Height + EyeClearance
            )
            && !Casts.Ray(eye, line.Normalized, out _, line.Length(), Walls, hitTriggers: false)
            && !Casts.Ray(subject, -line.Normalized, out _, line.Length(), Walls, hitTriggers: false)
            && !Volume.Sphere(eye, EyeClearance).IsOccupied(Walls)
            && !IsInFoliage(eye, subject);
    }

    /// <summary>
    /// Whether a camera stands inside a tree, or looks through one on its way to the subject, where the crown's leaf cards
    /// would be sliced by the near plane and fill the picture. Crowns aren't solid, so no ray finds them: each tree's
    /// drawn bounds stand in for it, a little wider.
    /// </summary>
    private static bool IsInFoliage(Vector3 eye, Vector3 subject)
    {
        var line = subject - eye;
        var steps = (int)MathF.Ceiling(line.Length());
        foreach (var tree in CityBuilder.Plan.Props.Where(prop => prop.Kind is PropKind.Tree or PropKind.PalmTree))
        {
            var bounds = PropModels
                .Of(tree.Kind == PropKind.Tree ? StaticEntityType.Tree : StaticEntityType.PalmTree)
                .Levels[0]
                .Mesh.Bounds;
            var reach =
                (MathF.Max(bounds.Max.X - bounds.Min.X, bounds.Max.Z - bounds.Min.Z) * 0.5f + FoliageMargin)
                * tree.Scale;
            var (low, high) = (
                tree.Position.Y + bounds.Min.Y * tree.Scale,
                tree.Position.Y + (bounds.Max.Y + FoliageMargin) * tree.Scale
            );
            for (var step = 0; step <= steps; step++)
            {
                var at = eye + line * (step / (float)Math.Max(steps, 1));
                if (at.Y >= low && at.Y <= high && Vector3.DistanceSquared(at.Flat, tree.Position.Flat) < reach * reach)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// The hero steps into a straight lane ahead of a car. The first car that meets him brakes and stops short of him;
    /// it may back out and try again, as a car does that stands for long, but it never gets past him.
    /// </summary>
    private void StopForTheHero()
    {
        var (_, coming) = Cars.First(car =>
            !car.Body._loseControl && !car.Driver.ObstacleDetected && IsClearStraight(car.Driver)
        );
        var path = coming.path!;
        var start = coming.CurrentPointIndex;
        var ahead = path.GetPath((start + HeroPointsAhead) % path.TotalWaypoints);
        var onwards = (path.GetPath((start + HeroPointsAhead + 1) % path.TotalWaypoints) - ahead).Flat;
        Hero.SetPositionForced(ahead + Vector3.Up * HeroTemplate.HipHeight);
        (GenericVehicleVisual Body, AIVehicleController Driver) met = default;
        WaitUntil(
            () =>
            {
                met = Cars.FirstOrDefault(car => SeesTheHero(car.Driver));
                return met.Driver != null;
            },
            LongestStand,
            "a car that brakes for the hero in its way"
        );
        var body = met.Body;
        var closest = float.MaxValue;
        Run(StandsForTheHero, () =>
            closest =
                body == null ? closest : MathF.Min(closest, Vector3.Distance(body.Owner.Position.Flat, Position.Flat))
        );
        Expect(body != null && !body._loseControl, "the car that met the hero still drives");
        Expect(closest > 2.5f, $"a car stopped short of the hero, not {closest:0.0} m from him");
        Expect(
            Vector3.Dot(Position.Flat - body.Owner.Position.Flat, onwards) > 0f,
            "the car waited behind the hero, and didn't get past him"
        );
        var eye = CityTour.TakeCamera();
        var between = (body.Owner.Position + Position) / 2f;
        CityTour.CutTo(eye, OpenSideOf(between, body.Owner.Right), between);
        Run(0.3f);
        Shot("car-stops-for-hero");
        CityTour.GiveBack();
    }

    private static bool SeesTheHero(AIVehicleController driver) =>
        driver.ObstacleDetected && driver.LastHit.Collider != null && driver.LastHit.Object.Tag == Tags.Player;

    /// <summary>
    /// Whether the car's lane runs straight on to the point beyond the hero's, with no other vehicle near that point, so
    /// that nothing else stands between them and the car meets him head on.
    /// </summary>
    private static bool IsClearStraight(AIVehicleController driver)
    {
        var path = driver.path!;
        var points = Enumerable
            .Range(0, HeroPointsAhead + 2)
            .Select(step => path.GetPath((driver.CurrentPointIndex + step) % path.TotalWaypoints).Flat)
            .ToArray();
        var heading = (points[^1] - points[0]).Normalized;
        var straight = points
            .Zip(points.Skip(1))
            .All(leg => Vector3.Dot((leg.Second - leg.First).Normalized, heading) > 0.99f);
        var spot = points[HeroPointsAhead];
        var lonely = Cars.All(other =>
            other.Driver == driver || Vector3.Distance(other.Body.Owner.Position.Flat, spot) > 15f
        );
        return straight && lonely && Vector3.Dot(driver.Owner.Forward.Flat.Normalized, heading) > 0.95f;
    }

    /// <summary>Keeps an eye on the cars in one district.</summary>
    private sealed class TrafficWatch(District district)
    {
        private readonly Dictionary<GenericVehicleVisual, float> standing = [];
        private readonly Dictionary<GenericVehicleVisual, float> offLane = [];
        private int most;

        public void Check(float seconds)
        {
            var cars = Cars.ToList();
            most = Math.Max(most, Traffic.SpawnedCount);
            foreach (var (body, driver) in cars)
            {
                var name = body.Owner.Name;
                Expect(body.Owner.Up.Y > 0.7f, $"{name} upright in {district}");
                Expect(!body._dead && !body._loseControl, $"{name} driving on unharmed in {district}");
                var stray = LaneDistance(driver.path!, body.Owner.Position);
                var box = body.Owner.Get<BoxCollider>();
                var slack = LaneSlack + CornerCutting * MathF.Max((box != null ? box.Size.Z : 0f) - CarLength, 0f);
                Expect(
                    stray < OffTheRoad,
                    stray < OffTheRoad ? "" : $"{name} on its road, not {stray:0.0} m off: {Why(body, driver)}"
                );
                var heldUp = IsHeldUp(driver, 4);
                offLane[body] = stray > slack && !heldUp ? offLane.GetValueOrDefault(body) + seconds : 0f;
                Expect(
                    offLane[body] < LongestOffLane,
                    offLane[body] < LongestOffLane
                        ? ""
                        : $"{name} back in its lane, not {stray:0.0} m off: {Why(body, driver)}"
                );
                var still = body._rigidbody!.Velocity.Length() < StandingSpeed && !HeroNear(body) && !heldUp;
                standing[body] = still ? standing.GetValueOrDefault(body) + seconds : 0f;
                Expect(
                    standing[body] < LongestStand,
                    standing[body] < LongestStand
                        ? ""
                        : $"{name} standing for {standing[body]:0} s: {Why(body, driver)}"
                );
            }

            for (var first = 0; first < cars.Count; first++)
            {
                for (var second = first + 1; second < cars.Count; second++)
                {
                    var overlap = Overlap(cars[first].Body, cars[second].Body);
                    Expect(overlap < Graze, $"{cars[first].Body.Owner.Name} apart from {cars[second].Body.Owner.Name}");
                }
            }
        }

        public void ExpectFull()
        {
            var cap = Traffic.MaxSpawn;
            Expect(most >= cap, $"{cap} vehicles in {district}, not {most}");
            Expect(Traffic.SpawnedCount <= cap + 1, $"no more than {cap} vehicles in {district}");
        }

        private static string Why(GenericVehicleVisual body, AIVehicleController driver, int depth = 4)
        {
            var ahead = FirstAhead(driver);
            var blocker = ahead.Collider != null ? ahead.Object.GetAbove<AIVehicleController>() : null;
            var behind =
                depth > 0
                && blocker != null
                && blocker != driver
                && blocker.Owner.TryGet<GenericVehicleVisual>(out var other)
                    ? $"; it meets {blocker.Owner.Name}, {Why(other, blocker, depth - 1)}"
                    : "";
            var met = driver.LastHit.Collider != null ? driver.LastHit.Object.Name : "nothing";
            var target = driver.path != null ? driver.path.GetPath(driver.CurrentPointIndex) : Vector3.Zero;
            var box = body.Owner.Get<BoxCollider>();
            var bottom = box != null ? box.Center.Y - box.Size.Y / 2f : float.NaN;
            var springs = body is FourWheeler car
                ? $"springs {car.Front} {car.Back} reach {car.TargetHeight} lost {car.LostControl}"
                : "";
            springs +=
                $" boxes {string.Join(";", body.Owner.GetAll<BoxCollider>().Select(b => $"{b.Center}/{b.Size}/{b.Enabled}"))} kinematic {body._rigidbody!.IsKinematic}";
            return $"enabled {driver.Enabled}/{driver.Owner.IsActive}, frozen {body.ManualBreak}, braking {driver.isBraking}, stuck {driver.StuckTimer:0.0}, box bottom {bottom}, {springs}, at {body.Owner.Position}, speed {body._rigidbody!.Velocity}, steer {body.SteerValue}, grounded {body.isGrounded}, obstacle {driver.ObstacleDetected} ({met}), "
                + $"reversing {driver.IsReversing}, heading {body.Owner.Forward}, next point {target}, ahead {Ahead(driver)}, "
                + $"touching {Touching(body)}{behind}";
        }

        private static CastHit FirstAhead(AIVehicleController driver) =>
            Probe(driver, driver.obstacleLayers).FirstOrDefault(hit => hit.Body != driver.Owner.Get<PhysicsBody>());

        /// <summary>What the driver's box probe meets ahead, on some layers or on all of them.</summary>
        private static IEnumerable<CastHit> Probe(AIVehicleController driver, LayerMask? layers)
        {
            var car = driver.Owner;
            var center = car.PointToWorld(new Vector3(0f, driver.boxHeight, 0f));
            var hits = new CastHit[4];
            var count = Casts.BoxAll(
                center,
                driver.boxSize * 0.5f,
                car.Rotation,
                car.Forward,
                hits,
                driver.detectionDistance,
                layers,
                hitTriggers: false
            );
            return hits.Take(count);
        }

        /// <summary>
        /// Whether something that isn't traffic keeps the car standing: a parked car or a wreck in its way, someone on foot,
        /// or a queue that waits for one of those. Nothing overtakes, so a car nose to nose with a parked one waits.
        /// </summary>
        /// <remarks>
        /// A ring of cars that wait for each other, as two nose to nose, holds none of them up: each of them must back
        /// out in time, so a car in such a ring fails once it has stood too long.
        /// </remarks>
        private static bool IsHeldUp(AIVehicleController driver, int depth) => IsHeldUp(driver, driver, depth);

        private static bool IsHeldUp(AIVehicleController driver, AIVehicleController first, int depth)
        {
            var ahead = FirstAhead(driver);
            if (ahead.Collider == null || depth == 0)
            {
                return false;
            }

            var body = ahead.Object.GetAbove<GenericVehicleVisual>();
            if (body == null)
            {
                return true;
            }

            var other = body.Owner.Get<AIVehicleController>();
            if (other == first)
            {
                return false;
            }

            return body._loseControl || other == null || other.path == null || IsHeldUp(other, first, depth - 1);
        }

        /// <summary>What the driver's probe meets straight ahead now, looked at afresh.</summary>
        private static string Ahead(AIVehicleController driver) =>
            string.Join(
                "/",
                Probe(driver, null).Select(hit => $"{hit.Object.Name}[{hit.Object.Layer}] at {hit.Distance:0.0}")
            );

        private static string Touching(GenericVehicleVisual body)
        {
            var box = body.Owner.Get<BoxCollider>();
            if (box == null)
            {
                return "";
            }

            List<Collider> near = [];
            Volume
                .Box(body.Owner.PointToWorld(box.Center), box.Size * 0.5f + new Vector3(0.3f), body.Owner.Rotation)
                .AllOverlaps(near, LayerMask.All);
            return string.Join(
                "/",
                near.Where(collider => collider.Body != body._rigidbody)
                    .Select(collider => $"{collider.Owner.Name}[{collider.Owner.Layer}]")
            );
        }

        private static bool HeroNear(GenericVehicleVisual body) =>
            Vector3.Distance(body.Owner.Position, Position) < 25f;

        /// <summary>How deep two cars' boxes run into each other on the flat, in metres: the least overlap on the four axes.</summary>
        private static float Overlap(GenericVehicleVisual first, GenericVehicleVisual second)
        {
            if (!first.Owner.TryGet<BoxCollider>(out var one) || !second.Owner.TryGet<BoxCollider>(out var other))
            {
                return 0f;
            }

            var (a, b) = (Footprint(first.Owner, one), Footprint(second.Owner, other));
            ReadOnlySpan<Vector3> axes =
            [
                first.Owner.Right,
                first.Owner.Forward,
                second.Owner.Right,
                second.Owner.Forward,
            ];
            var least = float.MaxValue;
            foreach (var axis in axes)
            {
                var flat = axis.Flat.Normalized;
                var (lowA, highA) = Project(a, flat);
                var (lowB, highB) = Project(b, flat);
                least = MathF.Min(least, MathF.Min(highA, highB) - MathF.Max(lowA, lowB));
            }

            return least;
        }

        private static Vector3[] Footprint(SceneObject car, BoxCollider box)
        {
            var (x, z) = (box.Size.X / 2f, box.Size.Z / 2f);
            return
            [
                .. new[] { (-x, -z), (x, -z), (x, z), (-x, z) }.Select(corner =>
                    car.PointToWorld(box.Center + new Vector3(corner.Item1, 0f, corner.Item2)).Flat
                ),
            ];
        }

        private static (float Low, float High) Project(Vector3[] corners, Vector3 axis)
        {
            var (low, high) = (float.MaxValue, float.MinValue);
            foreach (var corner in corners)
            {
                var along = Vector3.Dot(corner, axis);
                (low, high) = (MathF.Min(low, along), MathF.Max(high, along));
            }

            return (low, high);
        }

        private static float LaneDistance(KaloWaypoint path, Vector3 point)
        {
            var least = float.MaxValue;
            for (var index = 0; index < path.TotalWaypoints; index++)
            {
                var (from, to) = (path.GetPath(index).Flat, path.GetPath((index + 1) % path.TotalWaypoints).Flat);
                var span = to - from;
                var share = Maths.Saturate(
                    Vector3.Dot(point.Flat - from, span) / MathF.Max(span.LengthSquared(), 1e-6f)
                );
                least = MathF.Min(least, Vector3.Distance(point.Flat, from + span * share));
            }

            return least;
        }
    }
}
