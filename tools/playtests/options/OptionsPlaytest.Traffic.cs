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
    /// Metres round the hero within which the views start, over the lanes: about the ring that the traffic fills.
    /// </summary>
    private const float TrafficViewReach = 120f;

    /// <summary>
    /// Metres above a lane from which the camera looks down a long street, from over the roofs of the low buildings to
    /// over the towers' shoulders, and the metres ahead at which it looks at the road; and the degrees of the lens, wide
    /// enough to take in the whole stretch of the streets that the traffic fills round the hero, its far side and the
    /// streets that cross it. A camera over the lane itself has no building in its way.
    /// </summary>
    private static readonly (float Height, float Ahead)[] TrafficViewPlaces = [(35f, 110f), (50f, 140f), (70f, 170f)];

    private const float TrafficViewAngle = 40f;

    /// <summary>Metres that a lane must run on straight ahead of the camera.</summary>
    private const float LongStreet = 120f;

    /// <summary>
    /// Pixels across that a vehicle must measure on the picture, its length or its breadth, to be made out as one at the
    /// picture's size; one that measures less is a speck, and isn't counted as seen.
    /// </summary>
    private const float LegibleVehicle = 12f;

    /// <summary>
    /// Metres from the camera within which a vehicle wholly in view must also lie whole in the frame, and within which one
    /// would fill the view and hide the rest.
    /// </summary>
    private const float ClearTraffic = 160f;

    private const float NearestVehicle = 40f;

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
            var hero = StandAmongTheStreets();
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
            var inView = Shown(vehicles).ToList();
            var seen = inView.Count;
            var moving = vehicles
                .Where((vehicle, index) => vehicle != null && Vector3.Distance(vehicle.Position, before[index]) > 1f)
                .Count(vehicle => Shown([vehicle]).Any());
            Console.WriteLine(
                $"options: {VEHICLE_DENSITY} {value}: {seen} vehicles in view, {moving} of them on the move"
            );
            busiest ??= BusiestPart(inView, CloseUpSize);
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

    /// <summary>
    /// Puts the hero where he starts, among the city's streets, so that the ring that the traffic fills round him is all
    /// streets, where on the waterfront half of it was the bay.
    /// </summary>
    private static Vector3 StandAmongTheStreets()
    {
        var place = CityBuilder.Plan.PlaceOf(PlaceKind.HeroStart);
        GameManager.Instance.VeskController.SetPositionForced(place.Position + Vector3.Up * HeroTemplate.HipHeight);
        return place.Position;
    }

    /// <summary>Moments, a second apart, at which the vehicles in view are counted to compare two settings.</summary>
    private const int TrafficCounts = 8;

    /// <summary>
    /// The middles of the vehicles that the picture shows: on the screen, hidden by no wall, and large enough there to be
    /// made out, whatever their distance.
    /// </summary>
    private static IEnumerable<Vector3> Shown(IEnumerable<SceneObject> vehicles) =>
        Seen(vehicles.Where(vehicle => vehicle != null && SizeOnTheScreen(vehicle) >= LegibleVehicle), lift: 0.8f);

    /// <summary>
    /// Pixels across the larger side of the box on the screen round a vehicle's nose, tail, flanks and roof; nothing for
    /// one that is partly behind the camera.
    /// </summary>
    private static float SizeOnTheScreen(SceneObject vehicle)
    {
        var camera = Camera.Main!;
        var (forward, right, middle) = (
            vehicle.Forward * VehicleReach,
            vehicle.Right * VehicleHalfWidth,
            vehicle.Position
        );
        ReadOnlySpan<Vector3> outline =
        [
            middle + forward + Vector3.Up * 0.4f,
            middle - forward + Vector3.Up * 0.4f,
            middle + right + Vector3.Up * 0.8f,
            middle - right + Vector3.Up * 0.8f,
            middle + Vector3.Up * VehicleRoof,
        ];
        var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var point in outline)
        {
            var seen = camera.WorldToScreen(point);
            if (seen.Z <= 0f)
            {
                return 0f;
            }

            (least, most) = (Vector2.Min(least, seen.XY), Vector2.Max(most, seen.XY));
        }

        return MathF.Max(most.X - least.X, most.Y - least.Y);
    }

    /// <summary>Metres from a car's middle to its flank, and from the road to its roof.</summary>
    private const float VehicleHalfWidth = 0.95f;

    private const float VehicleRoof = 1.6f;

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
            total += Shown([.. traffic.SpawnedNPCs.Where(vehicle => vehicle != null)]).Count();
        }

        return (float)total / TrafficCounts;
    }

    /// <summary>
    /// Of the views from above the lanes that run on straight from within the ring that the traffic fills round the hero,
    /// down the lane each way, the one in which most vehicles can be made out.
    /// </summary>
    private View ViewOfTheBusiestRoad(List<SceneObject> vehicles, Vector3 hero)
    {
        Expect(
            vehicles.Any(vehicle => Vector3.Distance(vehicle.Position.Flat, hero.Flat) < TrafficViewReach),
            "vehicles to picture"
        );
        var views = (
            from stretch in AlongRoutes(RouteKind.Traffic, LongStreet)
            where Vector3.Distance(stretch.From.Flat, hero.Flat) < TrafficViewReach
            from place in TrafficViewPlaces
            select new View(stretch.From + Vector3.Up * place.Height, stretch.From + stretch.Ahead * place.Ahead)
        ).ToList();
        Expect(views.Count > 0, "a long straight street round the hero");
        // Each vehicle that the picture shows counts, out to where it is a speck; one close ahead would fill the view.
        return MostInSight(views, () =>
        {
            var shown = Shown(vehicles).ToList();
            return
                shown.Any(place => Vector3.Distance(place, eye.Position) < NearestVehicle)
                || CutByTheFrame(vehicles, ClearTraffic, Ends)
                ? 0f
                : shown.Count;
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
