using Brightmoor.Content;
using Brightmoor.Game;
using HALDENGameOptions;
using HALDENUtilities.LOD;

namespace Brightmoor.Tools;

/// <summary>
/// The crowd and the traffic in three districts: each grows to the cap of a density option, one district to each;
/// people keep to the pavements while they walk, and cars to their lanes, without overlapping, overturning, crashing or
/// standing for long. A car stops for the hero. All is seen by day and by night, with faces close up. At the highest
/// densities the road traffic, aircraft, boats, spacecraft and flocks each reach their caps too.
/// </summary>
internal sealed partial class StreetPlaytest : HeroPlaytest
{
    private const float SecondsInEachDistrict = 100f;
    private const float Checks = 2f;

    /// <summary>Seconds that a spawner is given to fill to its cap once the hero stands amid its ways.</summary>
    private const float FillingTime = 60f;

    /// <summary>How far a walker may be from the pavement: a step off the kerb while he passes another.</summary>
    private const float PavementSlack = 1f;

    /// <summary>Metres within which people count as one knot of the crowd.</summary>
    private const float CrowdRadius = 20f;

    /// <summary>Metres back along the pavement from which the crowd is seen, and the heights that are tried.</summary>
    private const float CrowdViewBack = 40f;

    private static readonly float[] CrowdViewRises = [5f, 9f, 15f, 25f];

    /// <summary>Metres ahead of the crowd's camera within which no trunk or post may stand in its picture.</summary>
    private const float NearClutter = 15f;

    /// <summary>How many of the busiest knots of the crowd are tried for its picture.</summary>
    private const int CrowdKnotsTried = 3;

    /// <summary>Degrees: a long lens, so that the knot of people fills the picture from that far off.</summary>
    private const float CrowdViewLens = 30f;

    /// <summary>Degrees of the traffic's picture: a lens a little long, which draws a lane's cars together.</summary>
    private const float TrafficViewLens = 40f;

    /// <summary>Metres from the hero within which a driving car is followed for the traffic's picture.</summary>
    private const float TrafficViewNear = 120f;

    /// <summary>Metres behind the car that the traffic's camera stands, and ahead of it that it looks.</summary>
    private const float TrafficViewBack = 25f;

    private const float TrafficViewAside = 3f;

    private static readonly float[] TrafficViewRises = [4f, 8f, 14f];

    /// <summary>Vehicles that a street at the default density has in view, the followed car among them.</summary>
    private const int LeastTrafficInView = 3;

    /// <summary>Metres beyond which someone in the crowd's picture is too small to count as seen in it.</summary>
    private const float CrowdSightReach = 90f;

    private static readonly District[] Districts = [District.Downtown, District.OldTown, District.Housing];

    private static CityAliveManager City => CityAliveManager.Instance!;

    private static AISpawner Crowd => City.PedestrianSpawner;

    private static IEnumerable<AIPedestrianController> People =>
        Crowd
            .SpawnedNPCs.Where(spawn => spawn != null)
            .Select(spawn => spawn.Get<AIPedestrianController>())
            .OfType<AIPedestrianController>();

    protected override void Play()
    {
        StartAtTheLowestDensities();
        Open(GameplayScene.SceneName);
        Run(3f);
        WaitUntil(() => !State.cutsceneMode, within: 20f);
        Expect(CityAliveManager.Instance != null, "a population manager in the city");
        for (var density = 0; density < Districts.Length; density++)
        {
            CityAliveManager.APPLY_POPULATION_Profile(GO_GraphicsSettings.POPULATION_Profile[density]);
            CityAliveManager.APPLY_VEHICLE_Profile(GO_GraphicsSettings.VEHICLE_Profile[density]);
            StandIn(Districts[density]);
            Watch(Districts[density]);
            if (density == GO_GraphicsSettings.DefaultIndexOf(GO_GraphicsSettings.VEHICLE_DENSITY))
            {
                ShotOfTheTraffic($"{Districts[density]}-traffic".ToLowerInvariant());
            }
        }

        StopForTheHero();

        FillToTheHighestCap();
        CloseUp("day");
        KALOSkyControl.SetTimeOfDay(22f);
        Run(2f);
        CloseUp("night");
        FillEveryKindToTheHighestCaps();
    }

    /// <summary>
    /// At the highest densities the road traffic, the aircraft, the boats and the flocks each reach their caps where
    /// their ways run thickest, and the spacecraft theirs in space; a spawner may overshoot by one.
    /// </summary>
    private void FillEveryKindToTheHighestCaps()
    {
        var people = GO_GraphicsSettings.POPULATION_Profile[^1];
        var vehicles = GO_GraphicsSettings.VEHICLE_Profile[^1];
        CityAliveManager.APPLY_POPULATION_Profile(people);
        CityAliveManager.APPLY_VEHICLE_Profile(vehicles);
        ExpectFilled(City.TrafficSpawner, vehicles.LAND, "road vehicles", RouteKind.Traffic);
        ExpectFilled(City.AirTrafficSpawner, vehicles.AIR, "aircraft", RouteKind.Airway);
        ExpectFilled(City.WaterTrafficSpawner, vehicles.WATER, "boats", RouteKind.Waterway);
        ExpectFilled(City.BirdsSpawner, people.BIRDS, "flocks", RouteKind.Birds);
        var lane = CityBuilder.Plan.Routes.First(route => route.Kind == RouteKind.Space).Points[0];
        // Space begins where the camera is, so it goes up with him.
        var eye = CityTour.TakeCamera();
        Hero.SetPositionForced(lane + Vector3.Down * 30f);
        CityTour.CutTo(eye, lane + new Vector3(0f, -20f, -80f), lane);
        WaitUntil(() => KALOSkyControl.InSpace, within: 10f);
        ExpectFilled(City.SpaceTrafficSpawner, vehicles.SPACE, "spacecraft");
        CityTour.GiveBack();
    }

    private void ExpectFilled(AISpawner spawner, int cap, string what, RouteKind? ways = null)
    {
        if (ways is RouteKind kind)
        {
            StandAmid(kind, spawner.LODProfile!.MaxDistance);
        }

        Expect(spawner.MaxSpawn == cap, $"a cap of {cap} {what} at the highest density, not {spawner.MaxSpawn}");
        var most = 0;
        WaitUntil(
            () => (most = Math.Max(most, spawner.SpawnedCount)) >= cap,
            within: FillingTime,
            what: $"{cap} {what} at the highest density"
        );
        Run(Checks * 3, () => most = Math.Max(most, spawner.SpawnedCount));
        Expect(most <= cap + 1, $"no more than {cap} {what} at the highest density, not {most}");
    }

    /// <summary>Stands on the pavement under the thickest knot of one kind of way, counted within a spawner's reach.</summary>
    private void StandAmid(RouteKind kind, float reach)
    {
        var points = CityBuilder
            .Plan.Routes.Where(route => route.Kind == kind)
            .SelectMany(route => route.Points)
            .ToList();
        var step = Math.Max(1, points.Count / 200);
        var thickest = Enumerable
            .Range(0, (points.Count + step - 1) / step)
            .Select(index => points[index * step])
            .MaxBy(point => points.Count(other => Vector3.DistanceSquared(point, other) < reach * reach * 0.25f));
        var walk = CityBuilder
            .Plan.Routes.Where(route => route.Kind == RouteKind.Pedestrian)
            .SelectMany(route => route.Points)
            .MinBy(point => Vector3.DistanceSquared(point.Flat, thickest.Flat));
        Hero.SetPositionForced(walk + Vector3.Up * HeroTemplate.HipHeight);
        Rig.SuddenCenter();
        Run(1f);
    }

    /// <summary>Nothing that has spawned is dropped for a lower cap, so the city must open at the first district's.</summary>
    private static void StartAtTheLowestDensities()
    {
        foreach (var key in (string[])[GO_GraphicsSettings.POPULATION_DENSITY, GO_GraphicsSettings.VEHICLE_DENSITY])
        {
            Preferences.SetFloat(GO_SettingsPage.SaveKeyOf(GO_GraphicsSettings.PAGE_KEY, key), 0f);
        }
    }

    private void StandIn(District district)
    {
        var box = CityBuilder.Plan.DistrictBoxes[district];
        var walk = CityBuilder
            .Plan.Routes.Where(route => route.Kind == RouteKind.Pedestrian)
            .SelectMany(route => route.Points)
            .Where(point => box.Contains(point))
            .OrderBy(point => Vector3.DistanceSquared(point, box.Center))
            .First();
        Hero.SetPositionForced(walk + Vector3.Up * HeroTemplate.HipHeight);
        Rig.SuddenCenter();
        Run(1f);
    }

    /// <summary>Everyone who walks by keeps to the pavement, and the crowd reaches the cap.</summary>
    private void Watch(District district)
    {
        var cap = Crowd.MaxSpawn;
        var pavement = VeskAI.NavLayers.PavementMask;
        var most = 0;
        var traffic = new TrafficWatch(district);
        for (var elapsed = 0f; elapsed < SecondsInEachDistrict; elapsed += Checks)
        {
            Run(Checks);
            traffic.Check(Checks);
            most = Math.Max(most, Crowd.SpawnedCount);
            foreach (
                var person in People.Where(person =>
                    person.state == NPCUtils.PedestrianState.Locomotion && !IsAboard(person) && !IsPlaced(person)
                )
            )
            {
                var feet = person.Owner.Position;
                Expect(
                    Routes.TryFindNearest(feet, PavementSlack, out _, pavement),
                    $"{person.Owner.Name} on the pavement in {district}, not at {feet}"
                );
            }
        }

        Expect(most >= cap, $"{cap} people in {district}, not {most}");
        Expect(Crowd.SpawnedCount <= cap + 1, $"no more than {cap} people in {district}");
        traffic.ExpectFull();
        ShotOfTheCrowd($"{district}".ToLowerInvariant());
    }

    /// <summary>One whom a spawner of the city's own put in his place, as the doctor before the hospital.</summary>
    private static bool IsPlaced(AIPedestrianController person) => person.Owner.Get<RuntimeSpawnDestroyRelay>() != null;

    /// <summary>A boat's driver sits in it, on the water.</summary>
    private static bool IsAboard(AIPedestrianController person) =>
        person.Owner.GetAbove<GenericVehicleVisual>() != null;

    private void FillToTheHighestCap()
    {
        var highest = GO_GraphicsSettings.POPULATION_Profile[^1];
        CityAliveManager.APPLY_POPULATION_Profile(highest);
        WaitUntil(() => Crowd.SpawnedCount >= highest.PED, within: 60f);
        Run(10f);
        Expect(Crowd.SpawnedCount <= highest.PED + 1, $"at most {highest.PED} people at the highest density");
    }

    private void CloseUp(string title)
    {
        var person = People.OrderBy(person => Vector3.DistanceSquared(person.Owner.Position, Position)).First();
        var head = person.GetHeadBone.Position;
        var eye = CityTour.TakeCamera();
        CityTour.CutTo(eye, head + person.Owner.Forward * 1.6f + Vector3.Up * 0.1f, head);
        Run(0.5f);
        Shot($"face-{title}");
        CityTour.GiveBack();
        ShotOfTheCrowd($"crowd-{title}");
    }

    /// <summary>
    /// The busiest stretch of pavement, seen from up and back along it through a long lens, which draws the people along
    /// the street together as an eye down a busy street sees them. The few knots where most of the crowd walks within a
    /// few doors of each other are each tried from places round them clear of walls and trees, and the place that sees
    /// the most people and cars is taken.
    /// </summary>
    private void ShotOfTheCrowd(string title)
    {
        var feet = People.Where(person => !IsAboard(person)).Select(person => person.Owner.Position).ToList();
        Expect(feet.Count > 0, $"people to picture for {title}");
        var lens = Camera.Main!.FieldOfView;
        Camera.Main.FieldOfView = CrowdViewLens;
        var camera = CityTour.TakeCamera();
        var cars = Cars.Select(car => car.Body.Owner.Position + Vector3.Up).ToList();
        var heads = feet.Select(at => at + Vector3.Up).ToList();
        var best = (Seen: -1, People: 0, Cars: 0, Eye: Vector3.Zero, Target: Vector3.Zero);
        foreach (var target in Knots(feet))
        {
            var along = PavementHeading(target);
            var across = Vector3.Cross(Vector3.Up, along);
            var fallback = target - along * CrowdViewBack + Vector3.Up * CrowdViewRises[^1] * 1.6f;
            var clear = ViewsOf(target, along, across)
                .Where(place => IsClearView(place, target) && !HasTallPropsClose(place, target));
            foreach (var place in clear.Append(fallback))
            {
                CityTour.CutTo(camera, place, target);
                var (people, seenCars) = (InSight(place, heads), InSight(place, cars));
                // The fallback, which may stand in a wall, is taken only when nothing else is clear.
                var seen = place == fallback ? 0 : people + seenCars;
                if (seen > best.Seen)
                {
                    best = (seen, people, seenCars, place, target);
                }
            }
        }

        CityTour.CutTo(camera, best.Eye, best.Target);
        Run(0.5f);
        Console.WriteLine($"street: {title} shows {best.People} of {feet.Count} people and {best.Cars} cars");
        Shot(title);
        Camera.Main.FieldOfView = lens;
        CityTour.GiveBack();
    }

    /// <summary>
    /// A street at the default density of traffic, seen along a lane from up behind or ahead of one of the cars that drive
    /// near the hero, on either side of it and at a few heights, through a lens a little long; the place that sees the
    /// most vehicles, parked or driving, is taken. At that density a street has traffic in view.
    /// </summary>
    private void ShotOfTheTraffic(string title)
    {
        var lens = Camera.Main!.FieldOfView;
        Camera.Main.FieldOfView = TrafficViewLens;
        var camera = CityTour.TakeCamera();
        var vehicles = Traffic
            .SpawnedNPCs.Where(spawn => spawn != null)
            .Select(spawn => spawn.Position + Vector3.Up)
            .ToList();
        var best = (Seen: -1, Eye: Vector3.Zero, Target: Vector3.Zero);
        foreach (
            var (body, _) in Cars.Where(car => Vector3.Distance(car.Body.Owner.Position, Position) < TrafficViewNear)
        )
        {
            var at = body.Owner.Position;
            var heading =
                body.Owner.Forward.Flat.LengthSquared() > 1e-4f ? body.Owner.Forward.Flat.Normalized : Vector3.Forward;
            var across = Vector3.Cross(Vector3.Up, heading);
            foreach (var way in (float[])[1f, -1f])
            {
                var target = at + heading * (way * TrafficViewBack) + Vector3.Up;
                foreach (var rise in TrafficViewRises)
                {
                    foreach (var side in (float[])[-1f, 1f])
                    {
                        var eye =
                            at
                            - heading * (way * TrafficViewBack)
                            + across * (side * TrafficViewAside)
                            + Vector3.Up * rise;
                        if (!IsClearView(eye, target) || HasTallPropsClose(eye, target))
                        {
                            continue;
                        }

                        CityTour.CutTo(camera, eye, target);
                        var seen = InSight(eye, vehicles);
                        if (seen > best.Seen)
                        {
                            best = (seen, eye, target);
                        }
                    }
                }
            }
        }

        Expect(
            best.Seen >= LeastTrafficInView,
            $"{LeastTrafficInView} vehicles in view of a street at the default density, not {best.Seen}"
        );
        if (best.Seen >= 0)
        {
            CityTour.CutTo(camera, best.Eye, best.Target);
            Run(0.5f);
            Console.WriteLine($"street: {title} shows {best.Seen} of {vehicles.Count} vehicles");
            Shot(title);
        }

        Camera.Main.FieldOfView = lens;
        CityTour.GiveBack();
    }

    /// <summary>
    /// Whether a tree, a palm or a lamp post stands in the near part of the crowd's picture, where its trunk or post would
    /// run from top to bottom of it: the line to the knot may pass clear of one that the lower half of the picture meets.
    /// </summary>
    private static bool HasTallPropsClose(Vector3 eye, Vector3 subject)
    {
        var forward = (subject - eye).Normalized;
        var right = Vector3.Cross(Vector3.Up, forward).Normalized;
        var up = Vector3.Cross(forward, right);
        var slope = MathF.Tan(CrowdViewLens / 2f * Maths.DegreesToRadians);
        var aspect = Camera.Main!.Aspect;
        foreach (var prop in CityBuilder.Plan.Props)
        {
            var type = prop.Kind switch
            {
                PropKind.Tree => StaticEntityType.Tree,
                PropKind.PalmTree => StaticEntityType.PalmTree,
                PropKind.LightPole => StaticEntityType.Pole,
                _ => (StaticEntityType?)null,
            };
            if (
                type is not { } kind
                || Vector3.DistanceSquared(prop.Position.Flat, eye.Flat) > NearClutter * NearClutter
            )
            {
                continue;
            }

            var height = PropModels.Of(kind).Levels[0].Mesh.Bounds.Max.Y * prop.Scale;
            for (var step = 0; step <= 4; step++)
            {
                var offset = prop.Position + Vector3.Up * (height * step / 4f) - eye;
                var depth = Vector3.Dot(offset, forward);
                if (
                    depth > 0f
                    && depth < NearClutter
                    && MathF.Abs(Vector3.Dot(offset, right)) < depth * slope * aspect
                    && MathF.Abs(Vector3.Dot(offset, up)) < depth * slope
                )
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>The middles of the busiest knots of people, each of whom is counted in one knot only.</summary>
    private static IEnumerable<Vector3> Knots(List<Vector3> feet)
    {
        var left = feet.ToList();
        for (var knot = 0; knot < CrowdKnotsTried && left.Count > 0; knot++)
        {
            var busiest = left.MaxBy(at =>
                left.Count(other => Vector3.DistanceSquared(at, other) < CrowdRadius * CrowdRadius)
            );
            var members = left.Where(at => Vector3.DistanceSquared(at, busiest) < CrowdRadius * CrowdRadius).ToList();
            left.RemoveAll(members.Contains);
            yield return members.Aggregate(Vector3.Zero, (sum, at) => sum + at) / members.Count + Vector3.Up;
        }
    }

    /// <summary>Places up and back along the pavement from a point, and a little to either side, at each height tried.</summary>
    private static IEnumerable<Vector3> ViewsOf(Vector3 target, Vector3 along, Vector3 across) =>
        new[]
        {
            along,
            -along,
            (along + across * 0.5f).Normalized,
            (-along + across * 0.5f).Normalized,
            (along - across * 0.5f).Normalized,
            (-along - across * 0.5f).Normalized,
        }.SelectMany(back => CrowdViewRises.Select(rise => target - back * CrowdViewBack + Vector3.Up * rise));

    /// <summary>How many of some points the main camera, standing at a place, has in its picture, with no wall between.</summary>
    private static int InSight(Vector3 eye, IEnumerable<Vector3> points)
    {
        var camera = Camera.Main!;
        return points.Count(point =>
        {
            var at = camera.WorldToViewport(point);
            var line = point - eye;
            return at.Z > 0f
                && at.Z < CrowdSightReach
                && at.X is > 0.04f and < 0.96f
                && at.Y is > 0.04f and < 0.96f
                && !Casts.Ray(eye, line.Normalized, out _, line.Length(), Walls, hitTriggers: false);
        });
    }

    /// <summary>Which way the pavement nearest a point runs.</summary>
    private static Vector3 PavementHeading(Vector3 point)
    {
        var (points, index) = CityBuilder
            .Plan.Routes.Where(route => route.Kind == RouteKind.Pedestrian && route.Points.Length > 1)
            .SelectMany(route => Enumerable.Range(0, route.Points.Length).Select(index => (route.Points, index)))
            .MinBy(spot => Vector3.DistanceSquared(spot.Points[spot.index], point));
        var count = points.Length;
        var heading = (points[(index + 1) % count] - points[(index + count - 1) % count]).Flat;
        return heading.LengthSquared() > 1e-4f ? heading.Normalized : Vector3.Forward;
    }
}
