using Brightmoor.Content;
using Brightmoor.Game;
using HALDENGameOptions;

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

    /// <summary>Metres back along the pavement, and up, from which the crowd is seen.</summary>
    private const float CrowdViewBack = 40f;

    private const float CrowdViewRise = 25f;

    /// <summary>Degrees: a long lens, so that the knot of people fills the picture from that far off.</summary>
    private const float CrowdViewLens = 30f;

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
    /// The busiest stretch of pavement, where most of the crowd walks within a few doors of each other, seen from up
    /// and back along it, from a place clear of walls and of the trees along the kerb.
    /// </summary>
    private void ShotOfTheCrowd(string title)
    {
        var feet = People.Where(person => !IsAboard(person)).Select(person => person.Owner.Position).ToList();
        Expect(feet.Count > 0, $"people to picture for {title}");
        var busiest = feet.MaxBy(at =>
            feet.Count(other => Vector3.DistanceSquared(at, other) < CrowdRadius * CrowdRadius)
        );
        var knot = feet.Where(at => Vector3.DistanceSquared(at, busiest) < CrowdRadius * CrowdRadius).ToList();
        var target = knot.Aggregate(Vector3.Zero, (sum, at) => sum + at) / knot.Count + Vector3.Up;
        var along = PavementHeading(target);
        var across = Vector3.Cross(Vector3.Up, along);
        var eyes = (
            (ReadOnlySpan<Vector3>)
                [
                    along,
                    -along,
                    (along + across).Normalized,
                    (-along + across).Normalized,
                    (along - across).Normalized,
                    (-along - across).Normalized,
                ]
        )
            .ToArray()
            .Select(back => target - back * CrowdViewBack + Vector3.Up * CrowdViewRise);
        var eye = eyes.FirstOrDefault(
            place => IsClearView(place, target),
            target - along * CrowdViewBack + Vector3.Up * CrowdViewRise * 1.6f
        );
        var lens = Camera.Main!.FieldOfView;
        Camera.Main.FieldOfView = CrowdViewLens;
        CityTour.CutTo(CityTour.TakeCamera(), eye, target);
        Run(0.5f);
        Shot(title);
        Camera.Main.FieldOfView = lens;
        CityTour.GiveBack();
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
