using Brightmoor.Content;
using Brightmoor.Game;
using HALDENGameOptions;
using static HALDENGameOptions.GO_GraphicsSettings;

namespace Brightmoor.Tools;

// Pairs of pictures of the rows that change who is about: more people and birds, and people in opened rooms. A lower cap
// drops nobody who has come, and a hole reads its option when it is made, so each setting gets a city of its own.
internal sealed partial class OptionsPlaytest
{
    private const int LowestDensity = 0;
    private const int HighestDensity = 3;

    /// <summary>Towers opened in turn until a room holds somebody; each room lets one in at even odds.</summary>
    private const int MostTowersForAPerson = 6;

    /// <summary>Metres inside the hole from which the camera looks down the room.</summary>
    private const float RoomViewDepth = 1f;

    /// <summary>Metres above and back from the busiest street, from which the camera looks at it through a long lens.</summary>
    private const float StreetViewHeight = 14f;

    private const float StreetViewBack = 28f;

    /// <summary>Degrees, about half the game's, so that people a street away stand out.</summary>
    private const float StreetViewAngle = 32f;

    /// <summary>Metres within which people count as one crowd.</summary>
    private const float CrowdReach = 20f;

    private readonly ContactSheet peoplePairs = new(columns: 2, cellWidth: 640);

    private void ComparePeople()
    {
        OpenTheCity();
        Manager.RevertAllToDefault();
        Manager.SaveAll();
        var (more, busy, roomWithSomebody, tower, towards) = Populated(HighestDensity, true, -1, null);
        var (fewer, quiet, emptyRoom, _, _) = Populated(LowestDensity, false, tower, towards);
        Console.WriteLine($"options: {fewer} people in view at the lowest density, {more} at the highest");
        Expect(more > fewer, $"more people in view at the highest density, not {more} against {fewer}");
        var (crowds, rooms) = (busy.DifferenceFrom(quiet), roomWithSomebody.DifferenceFrom(emptyRoom));
        Console.WriteLine($"options: the crowds differ by {crowds:0.###}, the rooms by {rooms:0.###}");
        Expect(crowds > 0f && rooms > 0f, "the pictures of each pair differ");
        Keep(peoplePairs.Compose(), "people pairs");
    }

    /// <summary>
    /// Opens a city at a density, waits for the crowd and the flocks to reach their caps, and pictures a street, the one
    /// where most people walk unless told; then opens a tower and looks into its first room.
    /// </summary>
    private (int Seen, Picture Street, Picture Room, int Tower, (Vector3 From, Vector3 At) View) Populated(
        int density,
        bool roomsOpen,
        int tower,
        (Vector3 From, Vector3 At)? towards
    )
    {
        Preferences.SetFloat(GO_SettingsPage.SaveKeyOf(PAGE_KEY, POPULATION_DENSITY), density);
        Preferences.SetFloat(GO_SettingsPage.SaveKeyOf(PAGE_KEY, INTERIOR_POPULATION), roomsOpen ? 1f : 0f);
        OpenTheCity();
        KALOSkyControl.SetStaticPreset(PinnedSkies.Noon);
        var city = CityAliveManager.Instance!;
        var (people, birds) = (city.PedestrianSpawner, city.BirdsSpawner);
        var cap = Get_PopulationProfile();
        Expect(people.MaxSpawn == cap.PED && birds.MaxSpawn == cap.BIRDS, "the caps of the density");
        WaitUntil(() => people.SpawnedCount >= cap.PED - 1 && birds.SpawnedCount >= cap.BIRDS - 1, within: 90f);
        Console.WriteLine(
            $"options: density {density}: {people.SpawnedCount} of {cap.PED} people, {birds.SpawnedCount} of {cap.BIRDS} flocks"
        );

        var view = towards ?? ViewOfTheBusiestStreet(people.SpawnedNPCs);
        eye = CityTour.TakeCamera();
        var lens = eye.Require<Camera>();
        var wide = lens.FieldOfView;
        lens.FieldOfView = StreetViewAngle;
        CityTour.CutTo(eye, view.From, view.At);
        Run(0.6f);
        var street = Draw();
        var seen = InView(people.SpawnedNPCs);
        lens.FieldOfView = wide;
        peoplePairs.Add(street, $"{POPULATION_DENSITY} {density}: {seen} people in view");
        var (room, opened) = RoomPicture(roomsOpen, tower);
        return (seen, street, room, opened, view);
    }

    /// <summary>
    /// Opens towers in turn until the first room of one holds somebody, or only the given one; answers the picture into
    /// that room and which tower it was.
    /// </summary>
    private (Picture Room, int Tower) RoomPicture(bool roomsOpen, int only)
    {
        var hero = GameManager.Instance.VeskController;
        var towers = Wrecking
            .BuildingsNear(hero.Owner.Position, rings: 2)
            .Where(building => building.heightCount >= 2)
            .Select(building =>
                (Building: building, Wall: Wrecking.WallInTheClear(building, CityBuilder.Plan, 20f, 12f))
            )
            .Where(tower => tower.Wall != null)
            .Take(MostTowersForAPerson)
            .ToList();
        Expect(towers.Count > Math.Max(only, 0), "towers to open");
        for (var index = Math.Max(only, 0); index < towers.Count; index++)
        {
            var (building, wall) = towers[index];
            var (point, normal) = wall!.Value;
            hero.SetPositionForced(point + normal * 14f);
            Run(0.5f);
            Expect(building.MakeHole(point, normal, byVesk: true), "a hole in the tower");
            var start = BuildingHoleManager.Instance!.HolesInTheBuilding(building)![^1].visual!.StartRoom;
            Run(1.2f);
            var somebody = start.ped != null;
            if (roomsOpen && !somebody && only < 0)
            {
                continue;
            }

            Expect(somebody == roomsOpen, $"{(roomsOpen ? "somebody" : "nobody")} in the opened room");
            CityTour.CutTo(
                eye,
                point - normal * RoomViewDepth + Vector3.Up * 0.4f,
                point - normal * 8f + Vector3.Down * 2.5f
            );
            Run(0.3f);
            var picture = Draw();
            var label =
                $"{INTERIOR_POPULATION} {(roomsOpen ? "on" : "off")}: {(somebody ? "somebody" : "nobody")} inside";
            peoplePairs.Add(picture, label);
            return (picture, index);
        }

        Expect(false, $"somebody in the first room of one of {towers.Count} towers");
        return (Draw(), -1);
    }

    /// <summary>Where the crowd stands thickest, seen from above and behind along the pavement that they walk.</summary>
    private static (Vector3 From, Vector3 At) ViewOfTheBusiestStreet(List<SceneObject> people)
    {
        var busiest = people.MaxBy(person => Near(person.Position).Count())!;
        var middle = Near(busiest.Position).Aggregate(Vector3.Zero, (sum, place) => sum + place);
        middle /= Near(busiest.Position).Count();
        var along = busiest.Forward.Flat.Normalized;
        return (middle + Vector3.Up * StreetViewHeight - along * StreetViewBack, middle);

        IEnumerable<Vector3> Near(Vector3 place) =>
            people.Select(person => person.Position).Where(other => Vector3.Distance(other, place) < CrowdReach);
    }

    private static int InView(IEnumerable<SceneObject> people)
    {
        var camera = Camera.Main!;
        return people.Count(person =>
        {
            var seen = camera.WorldToScreen(person.Position + Vector3.Up);
            var size = Brightmoor.Engine.Display.Size;
            return seen.Z > 0f && seen.X >= 0f && seen.Y >= 0f && seen.X < size.X && seen.Y < size.Y;
        });
    }
}
