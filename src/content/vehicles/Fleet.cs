using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>
/// The vehicle templates of the city, by kind. Their order is the order of the population's pools, so a manual spawn's
/// index names one of them; see "Vehicles" in docs/content.md for what each template carries.
/// </summary>
public static class Fleet
{
    /// <summary>Cars, vans, buses, trucks and motorbikes; the police car among them.</summary>
    public static IReadOnlyList<Template> Road { get; } =
    [
        Made("Hatchback", () => VehicleTemplates.Road("Hatchback", 1100f, VehicleSounds.CarEngineLoop)),
        Made("Saloon", () => VehicleTemplates.Road("Saloon", 1400f, VehicleSounds.CarEngineLoop)),
        Made("Taxi", () => VehicleTemplates.Road("Taxi", 1400f, VehicleSounds.CarEngineLoop)),
        Made("SportsCar", () => VehicleTemplates.Road("SportsCar", 1300f, VehicleSounds.SportsEngineLoop)),
        Made("Pickup", () => VehicleTemplates.Road("Pickup", 1900f, VehicleSounds.DieselEngineLoop)),
        Made("Van", () => VehicleTemplates.Road("Van", 2200f, VehicleSounds.DieselEngineLoop)),
        Made("Bus", () => VehicleTemplates.Road("Bus", 9000f, VehicleSounds.DieselEngineLoop, canPark: false)),
        Made("Truck", () => VehicleTemplates.Road("Truck", 7000f, VehicleSounds.DieselEngineLoop, canPark: false)),
        Made("Motorbike", () => VehicleTemplates.Road("Motorbike", 250f, VehicleSounds.BikeEngineLoop, canPark: false)),
        Made("PoliceCar", () => VehicleTemplates.Road("PoliceCar", 1500f, VehicleSounds.SportsEngineLoop)),
    ];

    /// <summary>0 the airliner, 1 the biplane, then the civil helicopter, the airship and the police helicopter.</summary>
    public static IReadOnlyList<Template> Air { get; } =
    [
        Made("Airliner", () => VehicleTemplates.Air("Airliner", 60000f, VehicleSounds.JetEngineLoop)),
        Made("Biplane", () => VehicleTemplates.Air("Biplane", 700f, VehicleSounds.PropellerLoop)),
        Made("Helicopter", () => VehicleTemplates.Air("Helicopter", 1500f, VehicleSounds.RotorLoop)),
        Made("Airship", () => VehicleTemplates.Air("Airship", 9000f, VehicleSounds.AirshipLoop)),
        Made("PoliceHelicopter", () =>
            PoliceCopter.Dress(VehicleTemplates.Air("PoliceHelicopter", 1800f, VehicleSounds.RotorLoop, health: 150f))
        ),
    ];

    /// <summary>Where the aeroplanes and the police helicopter stand in <see cref="Air"/>.</summary>
    public static int[] Aeroplanes { get; } = [0];

    public static int PoliceHelicopter { get; } = 4;

    public static IReadOnlyList<Template> Water { get; } =
    [
        // Each boat rides a swell that suits its size, sitting low enough that its keel never lifts clear of the sea.
        Made("JetSki", () =>
            VehicleTemplates.Water("JetSki", 300f, VehicleSounds.BoatEngineLoop, floatHeight: -0.12f, swell: 0.14f)
        ),
        Made("Speedboat", () =>
            VehicleTemplates.Water("Speedboat", 1500f, VehicleSounds.BoatEngineLoop, floatHeight: -0.25f, swell: 0.16f)
        ),
        Made("Ferry", () =>
            VehicleTemplates.Water("Ferry", 40000f, VehicleSounds.FerryEngineLoop, floatHeight: -0.5f, swell: 0.1f)
        ),
    ];

    public static IReadOnlyList<Template> Space { get; } =
    [
        Made("Shuttle", () => VehicleTemplates.Space("Shuttle")),
        Made("Freighter", () => VehicleTemplates.Space("Freighter")),
        Made("Saucer", () => VehicleTemplates.Space("Saucer")),
    ];

    /// <summary>One car of a train, as the railway copies it for its engine and each wagon.</summary>
    public static Template TrainCar { get; } = Made("TrainCar", VehicleTemplates.TrainCar);

    /// <summary>
    /// An aeroplane whose child 0 taxis, takes off and is gone, made under the parent. Given the plan, it stands at the end
    /// of the runway nearer the edge of the map, so that it climbs over the city, and lifts off a little past the middle.
    /// </summary>
    public static SceneObject? RunwayPlane(SceneObject parent, CityPlan? plan = null)
    {
        var holder = VehicleTemplates.RunwayPlane();
        holder.SetParent(parent, keepWorldPose: false);
        var runway = plan?.Ways.FirstOrDefault(way => way.Kind == WayKind.Runway);
        if (plan == null || runway == null)
        {
            return holder;
        }

        var (start, end) = (runway.Points[0], runway.Points[^1]);
        if (start.Length() < end.Length())
        {
            (start, end) = (end, start);
        }

        holder.Position = start.AtHeight(plan.Relief.HeightAt(start));
        holder.Rotation = Quaternion.Facing((end - start).AtHeight(0f));
        var takeoff = holder.Children[0].Require<RunwayTakeoff>();
        takeoff.RollSeconds = MathF.Sqrt(2f * Vector2.Distance(start, end) * RunwayShareRolled / takeoff.Acceleration);
        return holder;
    }

    /// <summary>The share of the runway that an aeroplane rolls along before it lifts off.</summary>
    private const float RunwayShareRolled = 0.55f;

    private static Template Made(string name, Func<SceneObject> build) => new(build) { Name = name };
}
