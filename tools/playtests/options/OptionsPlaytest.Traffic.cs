using Brightmoor.Content;
using Brightmoor.Game;
using HALDENGameOptions;
using static HALDENGameOptions.GO_GraphicsSettings;

namespace Brightmoor.Tools;

// The traffic row's pair. The cap is read when the city opens, and a lowered cap drops nothing that has spawned, so each
// setting gets a city of its own, pictured once its traffic has grown to the cap.
internal sealed partial class OptionsPlaytest
{
    /// <summary>Seconds that a fresh city may take to fill its streets to the cap.</summary>
    private const float TrafficFillTime = 60f;

    /// <summary>
    /// Seconds for the traffic to settle round the hero after he moves: what is left behind goes, and the streets
    /// round him fill to the cap.
    /// </summary>
    private const float TrafficSettleTime = 20f;

    /// <summary>
    /// Metres round the hero within which the vehicles are counted: about the ring that the traffic fills, and the
    /// metres round a vehicle within which others count as on its stretch of road.
    /// </summary>
    private const float TrafficViewReach = 120f;

    private const float TrafficGathering = 60f;

    /// <summary>
    /// Metres above a lane from which the camera looks down a long street, from a few storeys up to over the trees, and
    /// the metres ahead at which it looks at the road; and the degrees of the long lens, which stacks the vehicles on the
    /// street ahead one behind another, out to the far side of the ring that the traffic fills, at a size at which they
    /// read. A camera over the lane itself has no building in its way.
    /// </summary>
    private static readonly (float Height, float Ahead)[] TrafficViewPlaces = [(12f, 120f), (20f, 150f), (30f, 170f)];

    private const float TrafficViewAngle = 22f;

    /// <summary>Metres that a lane must run on straight ahead of the camera.</summary>
    private const float LongStreet = 150f;

    /// <summary>
    /// Metres from the camera within which vehicles are large enough to make out through the long lens in a picture at
    /// full size, within which they show clearly, and within which one would fill the view and hide the rest.
    /// </summary>
    private const float LegibleTraffic = 240f;

    private const float ClearTraffic = 160f;

    private const float NearestVehicle = 30f;

    private void TrafficInTheStreets()
    {
        var counts = new List<float>();
        Manager.RevertAllToDefault();
        foreach (var page in Manager.Pages.OfType<GO_SettingsPage>())
        {
            page.Save();
        }

        // The busiest stretch is found in the fullest streets, and the quieter city is pictured from the same place.
        View? view = null;
        Vector2? busiest = null;
        var (wholes, closeUps) = (new List<(Picture, string)>(), new List<(Picture, string)>());
        foreach (var value in (float[])[VEHICLE_Profile.Length - 1, 0f])
        {
            Preferences.SetFloat(GO_SettingsPage.SaveKeyOf(PAGE_KEY, VEHICLE_DENSITY), value);
            OpenTheCity();
            KALOSkyControl.SetStaticPreset(PinnedSkies.Noon);
            var option = Manager.GraphicsSettingsPage!.Find(VEHICLE_DENSITY)!;
            Expect(option.Value == value, $"{VEHICLE_DENSITY} read as {value} when the city opens");
            WaitUntil(() => !VeskState.Instance.cutsceneMode, within: 20f);
            var hero = StandOnTheWaterfront();
            var traffic = CityAliveManager.Instance!.TrafficSpawner;
            Run(TrafficSettleTime);
            WaitUntil(
                () => traffic.ReachedMaxCount,
                within: TrafficFillTime,
                $"{traffic.MaxSpawn} vehicles at {value}"
            );
            eye = CityTour.TakeCamera();
            var lens = eye.Require<Camera>();
            var wide = lens.FieldOfView;
            lens.FieldOfView = TrafficViewAngle;
            var vehicles = traffic.SpawnedNPCs.Where(vehicle => vehicle != null).ToList();
            view ??= ViewOfTheBusiestRoad(vehicles, hero);
            CityTour.CutTo(eye, view.Value.From, view.Value.At);
            var usual = UsualTrafficInView(traffic);
            Console.WriteLine($"options: {VEHICLE_DENSITY} {value}: {usual:0.#} vehicles in view on average");
            vehicles = [.. traffic.SpawnedNPCs.Where(vehicle => vehicle != null)];
            var before = vehicles.Select(vehicle => vehicle.Position).ToList();
            Run(0.6f);
            var inView = Seen(vehicles, lift: 0.8f).ToList();
            var seen = inView.Count;
            var moving = vehicles
                .Where((vehicle, index) => vehicle != null && Vector3.Distance(vehicle.Position, before[index]) > 1f)
                .Count(vehicle => Seen([vehicle], lift: 0.8f).Any());
            Console.WriteLine(
                $"options: {VEHICLE_DENSITY} {value}: {seen} vehicles in view, {moving} of them on the move"
            );
            busiest ??= BusiestPart(
                [.. inView.Where(place => Vector3.Distance(place, eye.Position) < LegibleTraffic)],
                CloseUpSize
            );
            counts.Add(usual);
            var picture = Draw();
            var caption = $"{VEHICLE_DENSITY} {option.GetValueText()}";
            wholes.Add((picture, $"{caption}, cap {traffic.MaxSpawn}, {seen} in view"));
            closeUps.Add((picture.Crop(picture.Around(busiest.Value, CloseUpSize)), $"{caption}, full size"));
            Shot($"traffic {option.GetValueText()}");
            lens.FieldOfView = wide;
        }

        foreach (var (picture, caption) in wholes.Concat(closeUps))
        {
            pairs.Add(picture, caption);
        }

        Expect(
            counts[0] >= counts[1] * 2,
            $"twice as many vehicles in view at the highest traffic on average, not {counts[0]:0.#} against {counts[1]:0.#}"
        );
        var row = Manager.GraphicsSettingsPage!.Find(VEHICLE_DENSITY)!;
        row.RevertToDefault(apply: true);
        Preferences.SetFloat(GO_SettingsPage.SaveKeyOf(PAGE_KEY, VEHICLE_DENSITY), row.DefaultValue);
    }

    /// <summary>Moments, a second apart, at which the vehicles in view are counted to compare two settings.</summary>
    private const int TrafficCounts = 8;

    /// <summary>
    /// The vehicles in view on average over some seconds: traffic bunches at the lights and thins between them, so one
    /// moment alone can show a quiet city about as busy as a full one.
    /// </summary>
    private float UsualTrafficInView(AISpawner traffic)
    {
        var total = 0;
        for (var count = 0; count < TrafficCounts; count++)
        {
            Run(1f);
            total += Seen([.. traffic.SpawnedNPCs.Where(vehicle => vehicle != null)], lift: 0.8f).Count();
        }

        return (float)total / TrafficCounts;
    }

    /// <summary>
    /// Of the views from above the lanes round the vehicles near the hero with most others on their stretch of road,
    /// down the lane each way, the one in which most vehicles can be made out.
    /// </summary>
    private View ViewOfTheBusiestRoad(List<SceneObject> vehicles, Vector3 hero)
    {
        var near = vehicles
            .Where(vehicle => Vector3.Distance(vehicle.Position.Flat, hero.Flat) < TrafficViewReach)
            .Select(vehicle => vehicle.Position)
            .ToList();
        Expect(near.Count > 0, "vehicles to picture");
        var busiest = near.OrderByDescending(place =>
                near.Count(other => Vector3.Distance(place, other) < TrafficGathering)
            )
            .Take(GatheringsTried)
            .ToList();
        var views =
            from stretch in AlongRoutes(RouteKind.Traffic, LongStreet)
            where busiest.Any(place => Vector3.Distance(place.Flat, stretch.From.Flat) < TrafficGathering)
            from place in TrafficViewPlaces
            select new View(stretch.From + Vector3.Up * place.Height, stretch.From + stretch.Ahead * place.Ahead);
        // A vehicle counts in full out to where it still shows clearly, and less and less beyond, up to where it is a speck.
        return MostInSight(views, () =>
        {
            var distances = Seen(vehicles, lift: 0.8f).Select(place => Vector3.Distance(place, eye.Position)).ToList();
            return distances.Any(distance => distance < NearestVehicle) || CutByTheFrame(vehicles, ClearTraffic, Ends)
                ? 0f
                : distances.Sum(distance =>
                    Maths.Saturate((LegibleTraffic - distance) / (LegibleTraffic - ClearTraffic))
                );
        }).View;
    }

    /// <summary>Metres from a vehicle's middle to its nose and its tail, at about the height of its bonnet.</summary>
    private static (Vector3, Vector3) Ends(SceneObject vehicle) =>
        (
            vehicle.Position + vehicle.Forward * VehicleReach + Vector3.Up * 0.8f,
            vehicle.Position - vehicle.Forward * VehicleReach + Vector3.Up * 0.8f
        );

    private const float VehicleReach = 2.2f;

    /// <summary>
    /// Each point of the routes of a kind from which its route runs on straight for so many metres, either way, with
    /// that way.
    /// </summary>
    private static IEnumerable<(Vector3 From, Vector3 Ahead)> AlongRoutes(RouteKind kind, float straightFor) =>
        from route in CityBuilder.Plan.Routes
        where route.Kind == kind
        from index in Enumerable.Range(0, route.Points.Length)
        from onwards in (int[])[1, -1]
        let here = route.Points[index]
        let step = (route.Points[Wrapped(index + onwards, route.Points.Length)] - here).Flat
        where step.LengthSquared() > 0.01f
        let way = Vector3.Normalize(step)
        where RunsStraight(route.Points, index, onwards, way, straightFor)
        select (here, way);

    /// <summary>Metres that a straight stretch may stray from its line.</summary>
    private const float StraightWithin = 2f;

    private static bool RunsStraight(Vector3[] points, int from, int onwards, Vector3 way, float metres)
    {
        var start = points[from];
        for (var step = 1; step < points.Length; step++)
        {
            var offset = (points[Wrapped(from + step * onwards, points.Length)] - start).Flat;
            var along = Vector3.Dot(offset, way);
            if (along <= 0f || (offset - way * along).Length() > StraightWithin)
            {
                return false;
            }

            if (along >= metres)
            {
                return true;
            }
        }

        return false;
    }

    private static int Wrapped(int index, int count) => ((index % count) + count) % count;
}
