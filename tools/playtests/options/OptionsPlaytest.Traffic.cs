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
    /// Metres above the hero from which the streets round him are pictured, nearly straight down. A vehicle fades out
    /// beyond its drawing distance from the camera, some 170 m, so a higher camera would see no traffic at all.
    /// </summary>
    private const float TrafficViewHeight = 95f;

    /// <summary>Metres round the hero within which the vehicles are counted: about what the picture holds.</summary>
    private const float TrafficViewReach = 80f;

    private void TrafficInTheStreets()
    {
        var counts = new List<int>();
        Manager.RevertAllToDefault();
        foreach (var page in Manager.Pages.OfType<GO_SettingsPage>())
        {
            page.Save();
        }

        foreach (var value in (float[])[0f, VEHICLE_Profile.Length - 1])
        {
            Preferences.SetFloat(GO_SettingsPage.SaveKeyOf(PAGE_KEY, VEHICLE_DENSITY), value);
            OpenTheCity();
            var option = Manager.GraphicsSettingsPage!.Find(VEHICLE_DENSITY)!;
            Expect(option.Value == value, $"{VEHICLE_DENSITY} read as {value} when the city opens");
            WaitUntil(() => !VeskState.Instance.cutsceneMode, within: 20f);
            var hero = StandInTheSuburbs();
            var traffic = CityAliveManager.Instance!.TrafficSpawner;
            Run(TrafficSettleTime);
            WaitUntil(
                () => traffic.ReachedMaxCount,
                within: TrafficFillTime,
                $"{traffic.MaxSpawn} vehicles at {value}"
            );
            eye = CityTour.TakeCamera();
            CityTour.CutTo(eye, hero + new Vector3(0f, TrafficViewHeight, -TrafficViewHeight / 4f), hero);
            Run(0.6f);
            var near = traffic.SpawnedNPCs.Count(vehicle =>
                vehicle != null && Vector3.Distance(vehicle.Position.Flat, hero.Flat) < TrafficViewReach
            );
            counts.Add(near);
            pairs.Add(Draw(), $"{VEHICLE_DENSITY} {option.GetValueText()}, cap {traffic.MaxSpawn}, {near} near");
            Shot($"traffic {option.GetValueText()}");
        }

        Expect(
            counts[1] >= counts[0] * 2,
            $"twice as many vehicles near the hero at the highest traffic, not {counts[1]} against {counts[0]}"
        );
        var row = Manager.GraphicsSettingsPage!.Find(VEHICLE_DENSITY)!;
        row.RevertToDefault(apply: true);
        Preferences.SetFloat(GO_SettingsPage.SaveKeyOf(PAGE_KEY, VEHICLE_DENSITY), row.DefaultValue);
    }

    /// <summary>Puts the hero on a pavement in the middle of the suburbs, whose low roofs leave the streets in view.</summary>
    private static Vector3 StandInTheSuburbs()
    {
        var box = CityBuilder.Plan.DistrictBoxes[District.Housing];
        var pavement = CityBuilder
            .Plan.Routes.Where(route => route.Kind == RouteKind.Pedestrian)
            .SelectMany(route => route.Points)
            .Where(point => box.Contains(point))
            .MinBy(point => Vector3.DistanceSquared(point, box.Center));
        GameManager.Instance.VeskController.SetPositionForced(pavement + Vector3.Up * HeroTemplate.HipHeight);
        return pavement;
    }
}
