using Brightmoor.Content;
using Brightmoor.Game;
using HALDENGameOptions;

namespace Brightmoor.Tools;

/// <summary>
/// The traffic as it looks: cars drive with their wheels turning and their lamps dark by day, and the city lights their
/// lamps at night; boats sail with their wakes behind them. Each is seen close up by day and by night.
/// </summary>
internal sealed class VehiclesPlaytest : HeroPlaytest
{
    private const int CarsToSee = 3;

    private static CityAliveManager City => CityAliveManager.Instance!;

    private static IEnumerable<FourWheeler> Cars =>
        City
            .TrafficSpawner.SpawnedNPCs.Where(spawn => spawn != null)
            .Select(spawn => spawn.Get<FourWheeler>())
            .OfType<FourWheeler>()
            .Where(car => !car._loseControl && car.Owner.Get<AIVehicleController>().OrNull()?.path != null);

    protected override void Play()
    {
        Open(GameplayScene.SceneName);
        Run(3f);
        WaitUntil(() => !State.cutsceneMode, within: 20f);
        CityAliveManager.APPLY_VEHICLE_Profile(GO_GraphicsSettings.VEHICLE_Profile[^1]);
        KALOSkyControl.SetTimeOfDay(11f);
        StandOnAStreet();
        WaitUntil(() => Cars.Count(IsMoving) >= CarsToSee, within: 60f);
        var seen = Cars.Where(IsMoving).Take(CarsToSee).ToList();
        var turns = seen.Select(car => car.rearWheelsMesh!.LocalRotation).ToList();
        Run(0.5f);
        foreach (var (car, before) in seen.Zip(turns).Where(pair => pair.First != null))
        {
            Expect(car.rearWheelsMesh!.LocalRotation != before, $"{car.Owner.Name}'s wheels turning");
            Expect(car.VehicleLight != null && !car.VehicleLight.IsSwitchedOn, $"{car.Owner.Name}'s lamps dark by day");
        }

        ShowAll(seen, "day");
        KALOSkyControl.SetTimeOfDay(22f);
        Run(3f);
        var lit = Cars.Where(IsMoving).Take(CarsToSee).ToList();
        Expect(lit.Count > 0, "cars driving at night");
        foreach (var car in lit)
        {
            Expect(car.VehicleLight != null && car.VehicleLight.IsSwitchedOn, $"{car.Owner.Name}'s lamps lit at night");
        }

        ShowAll(lit, "night");
        KALOSkyControl.SetTimeOfDay(11f);
        Wreck();
        Boats();
    }

    /// <summary>A car that is wrecked leaves its charred hull in a fireball, with parts flying and smoke rising.</summary>
    private void Wreck()
    {
        Run(2f);
        var car = Cars.First(IsMoving);
        var (name, place) = (car.Owner.Name, car.Owner.Position);
        var eye = CityTour.TakeCamera();
        var view = OpenSideOf(place + Vector3.Up, car.Owner.Right);
        // Staged: the car takes the whole of its health in one hit, as a thrown bus would deal it.
        car.TakeDamage(9999f, Vector3.Zero, 0f, panic: true);
        CityTour.CutTo(eye, view, place + Vector3.Up);
        Run(0.35f);
        var wreck = Find.Named($"{name} wreck");
        Expect(car == null, $"the {name} gone");
        Expect(wreck != null, $"the {name}'s wreck");
        Shot("wreck-blast");
        Run(2.5f);
        Expect(
            wreck != null && Vector3.Distance(wreck.Position, place) < 3f,
            $"the {name}'s wreck lying where it blew up"
        );
        CityTour.CutTo(eye, view, place + Vector3.Up);
        Step();
        Shot("wreck-smoke");
        CityTour.GiveBack();
    }

    private void Boats()
    {
        var bay = CityBuilder.Plan.Routes.First(route => route.Kind == RouteKind.Waterway).Points[0];
        Hero.SetPositionForced(bay + Vector3.Up * 3f);
        Rig.SuddenCenter();
        WaitUntil(() => Sailing().Any(), within: 60f);
        Run(4f);
        var boat = Sailing().First();
        Expect(
            boat.WaterWake != null && boat.WaterWake.Position.Y <= WaterManager.WATER_LEVEL + 0.01f,
            "a wake on the water"
        );
        ShowFrom(boat.Owner, new Vector3(-16f, 7f, -16f), "boat");
    }

    private static IEnumerable<WaterWheeler> Sailing() =>
        City
            .WaterTrafficSpawner.SpawnedNPCs.Where(spawn => spawn != null)
            .Select(spawn => spawn.Get<WaterWheeler>())
            .OfType<WaterWheeler>();

    /// <summary>
    /// A place 9 m off to one side of a point and 2 m over it, on the side with more open street, drawn in short of any
    /// wall or awning there, so that the camera stands in the street and not inside a shop front.
    /// </summary>
    private static Vector3 OpenSideOf(Vector3 point, Vector3 right)
    {
        var scenery = LayerMask.Of(GameLayers.Ground, GameLayers.Building);
        return new[] { right, -right }
            .Select(side =>
            {
                var eye = point + side * 9f + Vector3.Up * 2f;
                return Casts.Line(point, eye, out var wall, scenery, hitTriggers: false)
                    ? Vector3.Lerp(point, eye, MathF.Max(0f, wall.Distance - 0.6f) / Vector3.Distance(point, eye))
                    : eye;
            })
            .MaxBy(eye => Vector3.Distance(point, eye))!;
    }

    private static bool IsMoving(FourWheeler car) => car._rigidbody != null && car._rigidbody.Velocity.Length() > 2f;

    private void StandOnAStreet()
    {
        var box = CityBuilder.Plan.DistrictBoxes[District.Downtown];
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

    private void ShowAll(IReadOnlyList<FourWheeler> cars, string hour)
    {
        for (var index = 0; index < cars.Count; index++)
        {
            if (cars[index] != null)
            {
                var side = cars[index].Owner.Right * 6f + cars[index].Owner.Forward * 5f + Vector3.Up * 2.2f;
                ShowFrom(cars[index].Owner, side, $"{hour}-{index}-{cars[index].Owner.Name}");
            }
        }
    }

    private void ShowFrom(SceneObject subject, Vector3 offset, string title)
    {
        var eye = CityTour.TakeCamera();
        CityTour.CutTo(eye, subject.Position + offset, subject.Position + Vector3.Up);
        Run(0.2f);
        CityTour.CutTo(eye, subject.Position + offset, subject.Position + Vector3.Up);
        Step();
        Shot(title);
        CityTour.GiveBack();
    }
}
