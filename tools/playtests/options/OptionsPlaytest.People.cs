using Brightmoor.Content;
using Brightmoor.Game;
using HALDENGameOptions;
using static HALDENGameOptions.GO_GraphicsSettings;

namespace Brightmoor.Tools;

// Pairs of pictures of the rows that change who is about: more people and birds, and people in opened rooms. A lower cap
// drops nobody who has come, and a hole reads its option when it is made, so each setting gets a city of its own.
internal sealed partial class OptionsPlaytest
{
    /// <summary>How much each pair of pictures must differ, as the other pairs of the options measure it.</summary>
    private const float LeastCrowdDifference = 0.3f;

    /// <summary>The same room of the same tower is opened at each setting, so the person may be all that tells them apart.</summary>
    private const float LeastRoomDifference = 0.2f;

    /// <summary>
    /// Seconds for the crowd to settle round the hero after he moves: those left behind go, and the pavements round him
    /// fill to the cap.
    /// </summary>
    private const float CrowdSettleTime = 15f;

    private const int LowestDensity = 0;
    private const int HighestDensity = 3;

    /// <summary>Towers opened in turn until a room holds somebody; each room lets one in at even odds.</summary>
    private const int MostTowersForAPerson = 6;

    /// <summary>
    /// Metres inside the hole, and above the room's floor, from which the camera looks down the room, under the broken
    /// floor between its storeys, at where its occupant is let in, so many metres short of its far wall; and the degrees
    /// of its view, wide enough to show that floor's ledges along the side walls rather than the ends of them, cut off
    /// at the picture's top corners.
    /// </summary>
    private const float RoomViewDepth = 0.6f;

    private const float RoomViewHeight = 2.3f;

    private const float RoomSpawnDepth = 2f;

    private const float RoomViewAngle = 70f;

    /// <summary>Seconds after the hole is made: the burst wall's pieces fly into the room for two, and then lie on its floor.</summary>
    private const float RoomSettleTime = 2.6f;

    /// <summary>
    /// Metres round a person within which others count as gathered with them, and how many of the people with most
    /// others round them the camera looks at.
    /// </summary>
    private const float GatheringRadius = 25f;

    private const int GatheringsTried = 16;

    /// <summary>
    /// Metres above a pavement from which the camera looks along it, a little above a passer-by's eyes, and the metres
    /// ahead at which it looks, lower down: the people on a pavement or across a square then stand one behind another
    /// as a crowd does, at a size at which they show; and the metres that it must run on straight ahead.
    /// </summary>
    private static readonly (float Height, float Ahead)[] StreetViewPlaces = [(2.4f, 30f), (3.5f, 40f), (5.5f, 35f)];

    private const float LongPavement = 30f;

    /// <summary>
    /// Metres of a person's head above his feet, and the share of the picture's width from its sides within which
    /// somebody would be cut by its edge.
    /// </summary>
    private const float PersonHeight = 1.8f;

    private const float FrameMargin = 0.03f;

    /// <summary>Degrees of the view in which people are looked for and pictured.</summary>
    private const float StreetViewAngle = 34f;

    /// <summary>
    /// Metres from the camera within which a person is large enough to make out, and counts towards a view, within
    /// which he shows clearly, and within which he would fill it and hide the rest.
    /// </summary>
    private const float LegiblePeople = 80f;

    private const float ClearPeople = 45f;

    private const float NearestPerson = 8f;

    /// <summary>
    /// How many people, counted as a view counts them, make a crowd worth the picture at the highest density, the seconds
    /// between looks for one and the most that are waited for it, or for the people near the camera to be whole in frame.
    /// </summary>
    private const float GatheredCrowd = 12f;

    private const float CrowdLookInterval = 4f;

    private const float CrowdWaitTime = 40f;

    /// <summary>Metres round the hero within which the flocks are counted: about as far as one can be seen.</summary>
    private const float FlockReach = 150f;

    /// <summary>
    /// Metres behind a flying flock, and below its height so that the birds stand against the sky, from which the camera
    /// looks past it in one of so many directions: near enough that a pigeon shows its wings, and far enough that the
    /// whole flock fits the view.
    /// </summary>
    private const float FlockViewDistance = 11f;

    private const float FlockViewRise = -2f;

    private const int FlockViewTurns = 12;

    private const float FlockViewAngle = 34f;

    /// <summary>
    /// Metres from the camera within which a bird shows its shape, and beyond which it is a speck that counts for
    /// nothing; flocks further off than the reach are not counted as seen.
    /// </summary>
    private const float ClearBirds = 18f;

    private const float LegibleBirds = 40f;

    private const float FlockViewReach = 110f;

    private readonly ContactSheet peoplePairs = new(columns: 6, cellWidth: 480);

    private void ComparePeople()
    {
        OpenTheCity();
        Manager.RevertAllToDefault();
        Manager.SaveAll();
        var busy = Populated(HighestDensity, true, -1, null);
        var quiet = Populated(
            LowestDensity,
            false,
            busy.Tower,
            (busy.StreetView, busy.FlockView, busy.Crowd, busy.Flight)
        );
        Keep(peoplePairs.Compose(), "people pairs");
        Console.WriteLine(
            $"options: {quiet.Seen} people and {quiet.FlocksSeen} flocks ({quiet.BirdsSeen} birds) in view at the lowest density, {busy.Seen} and {busy.FlocksSeen} ({busy.BirdsSeen}) at the highest"
        );
        Expect(
            busy.Seen >= quiet.Seen * 2,
            $"twice as many people in view at the highest density, not {busy.Seen} against {quiet.Seen}"
        );
        Expect(
            busy.Flocks > quiet.Flocks,
            $"more birds about the hero at the highest density, not {busy.Flocks} flocks against {quiet.Flocks}"
        );
        // The quiet city is pictured from the busy city's view of its nearest flock, and a flock of the quiet city may
        // happen to cross it at that moment, so only no fewer flocks and more birds, and not a flock's worth more, are
        // certain.
        Expect(
            busy.FlocksSeen >= quiet.FlocksSeen,
            $"no fewer flocks in the sky's view at the highest density, not {busy.FlocksSeen} against {quiet.FlocksSeen}"
        );
        Expect(
            busy.BirdsSeen > quiet.BirdsSeen,
            $"more birds in the sky's view at the highest density, not {busy.BirdsSeen} against {quiet.BirdsSeen}"
        );
        var (crowds, skies, rooms) = (
            busy.Street.DifferenceFrom(quiet.Street),
            busy.Sky.DifferenceFrom(quiet.Sky),
            busy.Room.DifferenceFrom(quiet.Room)
        );
        Console.WriteLine(
            $"options: the crowds differ by {crowds:0.###}, the skies by {skies:0.###}, the rooms by {rooms:0.###}"
        );
        Expect(crowds >= LeastCrowdDifference, $"the crowds to differ by {LeastCrowdDifference}, not {crowds:0.###}");
        Expect(rooms >= LeastRoomDifference, $"the rooms to differ by {LeastRoomDifference}, not {rooms:0.###}");
    }

    /// <summary>
    /// Opens a city at a density, waits for the crowd and the flocks to reach their caps, and pictures a street, the one
    /// where most people walk unless told, with the part of it where most of them are at full size, and the sky round
    /// the flocks, where most of them fly unless told; then opens a tower and looks into its first room.
    /// </summary>
    private Population Populated(
        int density,
        bool roomsOpen,
        int tower,
        (View Street, View Sky, Vector2 Crowd, Vector2 Flight)? views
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

        eye = CityTour.TakeCamera();
        var lens = eye.Require<Camera>();
        var wide = lens.FieldOfView;
        var hero = GameManager.Instance.VeskController.Owner.Position;
        var flocks = birds.SpawnedNPCs.Where(flock => flock != null).ToList();
        var about = flocks.Count(flock => Vector3.Distance(flock.Position.Flat, hero.Flat) < FlockReach);
        lens.FieldOfView = FlockViewAngle;
        View flockView;
        if (views?.Sky is { } kept)
        {
            flockView = kept;
            CityTour.CutTo(eye, flockView.From, flockView.At);
            Run(0.1f);
            WaitForTheBannerToSettle();
        }
        else
        {
            // The flock flies on while the view settles, so the camera is set behind it again just before the picture.
            var (flock, ahead) = ViewOfTheMostFlocks(flocks);
            flockView = Behind(flock.Position, ahead);
            CityTour.CutTo(eye, flockView.From, flockView.At);
            Run(0.1f);
            WaitForTheBannerToSettle();
            flockView = Behind(flock.Position, ahead);
            CityTour.CutTo(eye, flockView.From, flockView.At);
        }

        var sky = Draw();
        var flocksSeen = FlocksSeen(flocks).Count();
        var birdsSeen = BirdsSeen(flocks).Where(bird => Vector3.Distance(bird, eye.Position) < LegibleBirds).ToList();
        // The close-up goes to the nearest birds, which show their wings, and not to the specks further off.
        var nearest = birdsSeen.Where(bird => Vector3.Distance(bird, eye.Position) < ClearBirds).ToList();
        var flight = views?.Flight
            ?? BusiestPart(
                nearest.Count > 0 ? nearest
                    : birdsSeen.Count > 0 ? birdsSeen
                    : [flockView.At],
                CloseUpSize
            );

        StandOnTheWaterfront();
        Run(CrowdSettleTime);
        WaitUntil(() => people.SpawnedCount >= cap.PED - 1, within: 60f, $"{cap.PED} people on the waterfront");
        lens.FieldOfView = StreetViewAngle;
        var streetView = views?.Street ?? ViewOfAGatheredCrowd(people.SpawnedNPCs);
        CityTour.CutTo(eye, streetView.From, streetView.At);
        Run(0.6f);
        WaitForTheBannerToSettle();
        WaitForAWholeCrowd(people.SpawnedNPCs);
        var street = Draw();
        var inView = Seen(people.SpawnedNPCs).ToList();
        var seen = inView.Count;
        var crowd = views?.Crowd ?? BusiestPart(inView, CloseUpSize);
        lens.FieldOfView = wide;
        peoplePairs.Add(street, $"{POPULATION_DENSITY} {density}: {seen} people in view");
        peoplePairs.Add(street.Crop(street.Around(crowd, CloseUpSize)), $"{POPULATION_DENSITY} {density}, full size");
        peoplePairs.Add(sky, $"{POPULATION_DENSITY} {density}: {flocksSeen} flocks in view, {about} about");
        peoplePairs.Add(
            sky.Crop(sky.Around(flight, CloseUpSize)),
            $"{POPULATION_DENSITY} {density}: {birdsSeen.Count} birds to make out, full size"
        );
        var (room, opened) = RoomPicture(roomsOpen, tower);
        return new Population(
            seen,
            about,
            flocksSeen,
            birdsSeen.Count,
            street,
            sky,
            room,
            opened,
            streetView,
            flockView,
            crowd,
            flight
        );
    }

    /// <summary>Waits until the quest banner is still, in or out, so that no picture catches it half over the bars.</summary>
    private void WaitForTheBannerToSettle() =>
        WaitUntil(
            () => GameplayHUD.Instance!.QuestPhase is QuestInstructionPhase.Hidden or QuestInstructionPhase.Hold,
            within: 1f
        );

    /// <summary>
    /// Puts the hero on the promenade of the waterside, at the foot of the towers. Half of the ring that the crowd fills
    /// round him is then the bay, and its people walk the promenade, the squares and the streets by it, where a view
    /// along them finds most of them together.
    /// </summary>
    private static Vector3 StandOnTheWaterfront()
    {
        var place = CityBuilder.Plan.PlaceOf(PlaceKind.Waterside);
        GameManager.Instance.VeskController.SetPositionForced(place.Position + Vector3.Up * HeroTemplate.HipHeight);
        return place.Position;
    }

    /// <summary>
    /// The middle of the points in the part of the screen of a size in pixels that holds most of them, as shares of its
    /// width and height from the top left.
    /// </summary>
    private Vector2 BusiestPart(List<Vector3> points, Int2 size)
    {
        Expect(points.Count > 0, "something in view to close in on");
        var screen = Brightmoor.Engine.Display.Size;
        var reach = new Vector2(size.X / (float)screen.X, size.Y / (float)screen.Y) / 2f;
        var shares = points
            .Select(point => Camera.Main!.WorldToViewport(point))
            .Select(place => new Vector2(place.X, 1f - place.Y))
            .ToList();
        bool Near(Vector2 one, Vector2 other) =>
            MathF.Abs(other.X - one.X) < reach.X && MathF.Abs(other.Y - one.Y) < reach.Y;
        var best = shares.MaxBy(middle => shares.Count(other => Near(middle, other)));
        var busiest = shares.Where(other => Near(best, other)).ToList();
        return busiest.Aggregate(Vector2.Zero, (sum, share) => sum + share) / busiest.Count;
    }

    private readonly record struct View(Vector3 From, Vector3 At);

    private readonly record struct Population(
        int Seen,
        int Flocks,
        int FlocksSeen,
        int BirdsSeen,
        Picture Street,
        Picture Sky,
        Picture Room,
        int Tower,
        View StreetView,
        View FlockView,
        Vector2 Crowd,
        Vector2 Flight
    );

    /// <summary>
    /// Of the views from a little behind and below each flying flock, past it in one of several directions, the one in
    /// which most of the birds of the flocks that only the higher densities bring show their shape, and then most birds
    /// of all: the flocks spawn in the same order at every density, so a view of the first ones alone would show as many
    /// at the lowest. Answers the flock and the way that the camera looks past it.
    /// </summary>
    private (SceneObject Flock, Vector3 Ahead) ViewOfTheMostFlocks(List<SceneObject> flocks)
    {
        var extra = flocks.Skip(POPULATION_Profile[LowestDensity].BIRDS).ToList();
        var flying = flocks.Where(flock => flock.Get<BirdsFlock>() is { FlockType: BirdsFlock.Type.Flying }).ToList();
        Expect(flying.Count > 0, "flying flocks to picture");
        var views = flying.SelectMany(flock =>
            Enumerable
                .Range(0, FlockViewTurns)
                .Select(turn => Quaternion.AboutAxis(Vector3.Up, 360f * turn / FlockViewTurns) * Vector3.Forward)
                .Select(ahead => (Flock: flock, Ahead: ahead))
        );
        float Legible(IEnumerable<Vector3> birds) =>
            birds.Sum(bird =>
                Maths.Saturate((LegibleBirds - Vector3.Distance(bird, eye.Position)) / (LegibleBirds - ClearBirds))
            );
        return views.MaxBy(view =>
        {
            var (from, at) = Behind(view.Flock.Position, view.Ahead);
            CityTour.CutTo(eye, from, at);
            return Legible(BirdsSeen(extra)) * 100f + Legible(BirdsSeen(flocks));
        });
    }

    /// <summary>The view from behind and below a point past it along a way.</summary>
    private static View Behind(Vector3 flock, Vector3 ahead) =>
        new(flock - ahead * FlockViewDistance + Vector3.Up * FlockViewRise, flock + ahead * FlockViewDistance);

    /// <summary>The flocks with birds on the screen, near enough to the camera to be made out, that nothing hides.</summary>
    private IEnumerable<Vector3> FlocksSeen(IEnumerable<SceneObject> flocks) =>
        Seen(
            flocks.Where(flock =>
                flock.Get<BirdsFlock>() is { BirdCount: > 0 }
                && Vector3.Distance(flock.Position, eye.Position) < FlockViewReach
            ),
            lift: 0f
        );

    /// <summary>The birds of the flocks on the screen that nothing hides.</summary>
    private static IEnumerable<Vector3> BirdsSeen(IEnumerable<SceneObject> flocks) =>
        Seen(
            flocks.SelectMany(flock => flock.Children.Where(bird => bird.IsActive && bird.Get<MeshRenderer>() != null)),
            lift: 0f
        );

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

        // Every room dealt is of one kind, so that both settings open the same room behind the same window.
        var holes = BuildingHoleManager.Instance!;
        BuildingHoleManager.Rooms.Initialize([
            holes.RoomInstance.First(room => room.Root.Get<BuildingRoom>() is { DoubleSized: false }),
        ]);
        for (var index = Math.Max(only, 0); index < towers.Count; index++)
        {
            var (building, wall) = towers[index];
            var (point, normal) = wall!.Value;
            hero.SetPositionForced(point + normal * 14f);
            Run(0.5f);
            Expect(building.MakeHole(point, normal, byVesk: true), "a hole in the tower");
            var start = holes.HolesInTheBuilding(building)![^1].visual!.StartRoom;
            // The camera looks in as the wall gives way, as the hero's does: whoever is inside shrinks back from the
            // hole in its sight and stands again, where one out of all sight would stand still until looked at, and
            // be caught in the middle of the fright.
            var lens = Camera.Main!;
            var wide = lens.FieldOfView;
            lens.FieldOfView = RoomViewAngle;
            var spot = LookDownTheRoom(start);
            Run(RoomSettleTime);
            var somebody = start.ped != null;
            if (roomsOpen && !somebody && only < 0)
            {
                lens.FieldOfView = wide;
                continue;
            }

            Expect(somebody == roomsOpen, $"{(roomsOpen ? "somebody" : "nobody")} in the opened room");
            Run(0.3f);
            var picture = Draw();
            if (somebody)
            {
                Expect(Seen([start.ped!.Owner], hiddenByWalls: false).Any(), "the person in the opened room in view");
            }

            var place = lens.WorldToViewport(spot + Vector3.Up * 0.9f);
            lens.FieldOfView = wide;
            var label =
                $"{INTERIOR_POPULATION} {(roomsOpen ? "on" : "off")}: {(somebody ? "somebody" : "nobody")} inside";
            peoplePairs.Add(picture, label);
            peoplePairs.Add(
                picture.Crop(picture.Around(new Vector2(place.X, 1f - place.Y), CloseUpSize)),
                $"{label}, full size"
            );
            return (picture, index);
        }

        Expect(false, $"somebody in the first room of one of {towers.Count} towers");
        return (Draw(), -1);
    }

    /// <summary>
    /// Cuts to the view from just inside a room's hole down the room, and answers where its occupant is let in, on its
    /// floor.
    /// </summary>
    private Vector3 LookDownTheRoom(BuildingRoom room)
    {
        var (centre, forward) = (room.Owner.Position, room.Owner.Forward);
        var floor = centre + Vector3.Down * RoomBuilder.Half;
        var length = room.DoubleSized ? 4f * RoomBuilder.Half : 2f * RoomBuilder.Half;
        var spot = floor + forward * (length / 2f - RoomSpawnDepth);
        CityTour.CutTo(
            eye,
            floor + forward * (RoomViewDepth - length / 2f) + Vector3.Up * RoomViewHeight,
            spot + Vector3.Up * 1.1f
        );
        return spot;
    }

    /// <summary>
    /// The view along a pavement in which most people can be made out, waited for: the people walk on, and the crowd
    /// that a view finds comes and goes, so the busiest view is looked for again every few seconds until one holds a
    /// crowd, or the time is up and the last is taken. What the city did before, and where it happened to put people,
    /// then counts for little.
    /// </summary>
    private View ViewOfAGatheredCrowd(List<SceneObject> people)
    {
        var waited = 0f;
        var (view, count) = ViewOfTheBusiestStreet(people);
        Console.WriteLine($"options: a crowd of {count:0.#} in the busiest view at first");
        while (count < GatheredCrowd && waited < CrowdWaitTime)
        {
            Run(CrowdLookInterval);
            waited += CrowdLookInterval;
            (view, count) = ViewOfTheBusiestStreet(people);
            Console.WriteLine($"options: a crowd of {count:0.#} in the busiest view after {waited:0} s");
        }

        return view;
    }

    /// <summary>
    /// Lets the people walk on until nobody clear of the walls is cut by the picture's edge, or so near ahead of the
    /// camera that he would fill it: a view is chosen a moment before its picture, and they move in between.
    /// </summary>
    private void WaitForAWholeCrowd(List<SceneObject> people) =>
        WaitUntil(
            () => !CutByTheFrame(people, ClearPeople) && !TooNearAhead(people),
            within: CrowdWaitTime,
            "everybody near in the crowd's picture whole in frame"
        );

    /// <summary>Whether anybody stands close ahead of the camera, in view or under it.</summary>
    private bool TooNearAhead(List<SceneObject> people) =>
        people.Any(person =>
            person != null
            && Vector3.Distance(person.Position.Flat, eye.Position.Flat) < NearestPerson
            && Vector3.Dot(person.Position.Flat - eye.Position.Flat, eye.Forward.Flat) > 0f
        );

    /// <summary>
    /// Of the views along the pavements where the people with most others round them walk, each way, the one in which
    /// most people can be made out, and how many count in it.
    /// </summary>
    private (View View, float Count) ViewOfTheBusiestStreet(List<SceneObject> people)
    {
        var places = people.Where(person => person != null).Select(person => person.Position).ToList();
        Expect(places.Count > 0, "people to picture");
        var gatherings = places
            .OrderByDescending(place => places.Count(other => Vector3.Distance(place, other) < GatheringRadius))
            .Take(GatheringsTried)
            .ToList();
        var views =
            from stretch in AlongRoutes(RouteKind.Pedestrian, LongPavement)
            where gatherings.Any(place => Vector3.Distance(place.Flat, stretch.From.Flat) < GatheringRadius)
            from place in StreetViewPlaces
            select new View(
                stretch.From + Vector3.Up * place.Height,
                stretch.From + stretch.Ahead * place.Ahead + Vector3.Up * 1.2f
            );
        // A person counts in full out to where he still shows clearly, and less and less beyond, up to where he is a speck.
        // Anybody close ahead of the camera, in view or under it, would fill the picture or be cut by its foot.
        return MostInSight(views, () =>
        {
            var distances = Seen(people).Select(chest => Vector3.Distance(chest, eye.Position)).ToList();
            return TooNearAhead(people) || CutByTheFrame(people, ClearPeople)
                ? 0f
                : distances.Sum(distance => Maths.Saturate((LegiblePeople - distance) / (LegiblePeople - ClearPeople)));
        });
    }

    /// <summary>
    /// Whether anybody within so many metres of the camera, whom no wall hides, stands with part of him out of the
    /// picture: his head or his feet past its edge, or too near its sides, while the rest of him is in it; or, given
    /// the two ends of something else, the same of them.
    /// </summary>
    private static bool CutByTheFrame(
        IEnumerable<SceneObject> things,
        float within,
        Func<SceneObject, (Vector3, Vector3)>? ends = null
    )
    {
        var camera = Camera.Main!;
        var eyes = camera.Owner.Position;
        var size = Brightmoor.Engine.Display.Size;
        var margin = size.X * FrameMargin;
        bool Within(Vector3 point, float inset)
        {
            var seen = camera.WorldToScreen(point);
            return seen.Z > 0f && seen.X >= inset && seen.Y >= 0f && seen.X < size.X - inset && seen.Y < size.Y;
        }

        ends ??= person => (person.Position, person.Position + Vector3.Up * PersonHeight);
        return things
            .Where(thing => thing != null && Vector3.Distance(thing.Position, eyes) < within)
            .Select(ends)
            .Any(part =>
                (Within(part.Item1, 0f) || Within(part.Item2, 0f))
                && !(Within(part.Item1, margin) && Within(part.Item2, margin))
                && !Casts.Line(eyes, (part.Item1 + part.Item2) / 2f, out _, VeskPrefabs.GroundMask, hitTriggers: false)
            );
    }

    /// <summary>Views whose count is first guessed before a frame, and then taken again for the best few once settled.</summary>
    private const int ViewsSettled = 4;

    /// <summary>
    /// Of some views, the one in which most can be seen once the city has settled round it. Before a frame is run the
    /// colliders of the buildings nearest a view may be missing, so a guess can see through a wall; the few best guesses
    /// are each given a moment and counted again.
    /// </summary>
    private (View View, float Count) MostInSight(IEnumerable<View> views, Func<float> count)
    {
        var guesses = views
            .Select(view =>
            {
                CityTour.CutTo(eye, view.From, view.At);
                return (View: view, Count: count());
            })
            .OrderByDescending(guess => guess.Count)
            .Take(ViewsSettled)
            .ToList();
        return guesses
            .Select(guess =>
            {
                CityTour.CutTo(eye, guess.View.From, guess.View.At);
                Run(0.6f);
                return (guess.View, Count: count());
            })
            .ToList()
            .MaxBy(settled => settled.Count);
    }

    /// <summary>
    /// The chests of the people on the screen whom no wall or ground hides from the camera; inside a building, whose
    /// walls stand between the camera and anybody in it, those on the screen.
    /// </summary>
    private static IEnumerable<Vector3> Seen(
        IEnumerable<SceneObject> people,
        float lift = 1f,
        bool hiddenByWalls = true
    )
    {
        var camera = Camera.Main!;
        var eyes = camera.Owner.Position;
        var size = Brightmoor.Engine.Display.Size;
        foreach (var person in people)
        {
            var chest = person.Position + Vector3.Up * lift;
            var seen = camera.WorldToScreen(chest);
            if (
                seen.Z > 0f
                && seen.X >= 0f
                && seen.Y >= 0f
                && seen.X < size.X
                && seen.Y < size.Y
                && !(hiddenByWalls && Casts.Line(eyes, chest, out _, VeskPrefabs.GroundMask, hitTriggers: false))
            )
            {
                yield return chest;
            }
        }
    }
}
