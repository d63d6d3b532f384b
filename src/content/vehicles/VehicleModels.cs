/*
 * Maps a vehicle's name to a deferred recipe: its kind, its design delegate and its colours.
 * Filling the table builds no model; the first `Of` for a name runs that entry's factory, and
 * later calls return the same instance. `VehicleTemplates` draws on this table for its bodies, and
 * the resulting models also tell `VehicleWrecks` how a hull should bend. The `Road` and `Model`
 * helpers cover the common recipes, while entries that need other properties construct their
 * `VehicleModel` directly.
 */
namespace Brightmoor.Content;

/// <summary>Every vehicle model, by name, each made once on first use.</summary>
public static class VehicleModels
{
    /// <summary>
    /// Each name is written twice, as key and as constructor argument, and the two must agree:
    /// lookups use the key, while the destruction prefab, the hull cache and the airship and
    /// trailer wreck styles go by `model.Name`. A repeated key would silently replace the earlier
    /// entry, since the indexer assigns rather than adds.
    /// </summary>
    private static readonly Dictionary<string, Lazy<VehicleModel>> Models = new()
    {
        ["Hatchback"] = Road(
            "Hatchback",
            RoadDesigns.Hatchback,
            0xD8433A,
            0x3565B8,
            0xF5C440,
            0x2FA39B,
            0xF4ECDC,
            0x7DAE55
        ),
        ["Saloon"] = Road("Saloon", RoadDesigns.Saloon, 0x566274, 0xF4ECDC, 0x232735, 0x8E99A6, 0x64305F, 0x1F7F9C),
        ["Taxi"] = Road("Taxi", RoadDesigns.Taxi, 0xF5C440, 0xF2B632, 0xF7CF5A),
        ["SportsCar"] = Road("SportsCar", RoadDesigns.SportsCar, 0xD8433A, 0xFFA860, 0x2FA39B, 0x3565B8, 0xF5C440),
        ["Pickup"] = Road("Pickup", RoadDesigns.Pickup, 0x8F6543, 0xBDB8AE, 0x4F9250, 0xC8793F, 0x566274),
        ["Van"] = Road("Van", RoadDesigns.Van, 0xF4ECDC, 0xBDB8AE, 0x3565B8, 0xD8433A, 0x2FA39B),
        ["Bus"] = Road("Bus", RoadDesigns.Bus, 0xF5C440, 0xD8433A, 0x2FA39B, 0xF4ECDC),
        ["Truck"] = Road("Truck", RoadDesigns.Truck, 0x3565B8, 0xD8433A, 0xF4ECDC, 0x4F9250),
        ["Trailer"] = Road("Trailer", RoadDesigns.Trailer, 0xF4ECDC, 0xBDB8AE, 0x8E99A6),
        ["Motorbike"] = Road("Motorbike", RoadDesigns.Motorbike, 0xD8433A, 0x232735, 0xF5C440, 0x3565B8, 0xF4ECDC),
        ["PoliceCar"] = Road("PoliceCar", RoadDesigns.Police, 0x1E2F5C),
        ["Airliner"] = new(() =>
            new VehicleModel("Airliner", VehicleKind.Air, AirDesigns.Airliner, 0xF4ECDC, 0xFFFFFF)
            {
                Liveries =
                [
                    VehicleMaterials.Livery("Teal", Palette.Teal),
                    VehicleMaterials.Livery("Apricot", Palette.Apricot),
                    VehicleMaterials.Livery("Cobalt", Palette.Cobalt),
                ],
            }
        ),
        ["Biplane"] = Model(
            "Biplane",
            VehicleKind.Air,
            AirDesigns.Biplane,
            Palette.Ivory,
            0xD8433A,
            0x3565B8,
            0x4F9250
        ),
        ["Helicopter"] = Model(
            "Helicopter",
            VehicleKind.Air,
            AirDesigns.Helicopter,
            Palette.Ink,
            0xF5C440,
            0xF4ECDC,
            0xD8433A,
            0x2FA39B
        ),
        ["Airship"] = new(() =>
            new VehicleModel("Airship", VehicleKind.Air, AirDesigns.Airship, 0xF4ECDC, 0xE4E1DA)
            {
                LiveryColor = Palette.SignalRed,
                WreckDesign = AirDesigns.AirshipWreck,
            }
        ),
        ["PoliceHelicopter"] = Model(
            "PoliceHelicopter",
            VehicleKind.Air,
            AirDesigns.PoliceHelicopter,
            Palette.SignalYellow,
            0x1E2F5C
        ),
        ["JetSki"] = Model(
            "JetSki",
            VehicleKind.Water,
            WaterDesigns.JetSki,
            Palette.Ink,
            0xD8433A,
            0xF5C440,
            0x2FA39B,
            0x3565B8
        ),
        ["Speedboat"] = Model(
            "Speedboat",
            VehicleKind.Water,
            WaterDesigns.Speedboat,
            Palette.Cobalt,
            0xF4ECDC,
            0xFFFFFF
        ),
        ["Ferry"] = Model("Ferry", VehicleKind.Water, WaterDesigns.Ferry, Palette.SignalRed, 0x232735, 0x1F7F9C),
        ["Shuttle"] = Model("Shuttle", VehicleKind.Space, SpaceDesigns.Shuttle, Palette.Ink, 0xF4ECDC),
        ["Freighter"] = new(() =>
            new VehicleModel("Freighter", VehicleKind.Space, SpaceDesigns.Freighter, 0x8E99A6)
            {
                LiveryColor = Palette.Copper,
                WreckDesign = SpaceDesigns.FreighterWreck,
            }
        ),
        ["Saucer"] = Model("Saucer", VehicleKind.Space, SpaceDesigns.Saucer, Palette.Teal, 0xBDB8AE),
        ["TrainCar"] = Model("TrainCar", VehicleKind.Rail, RailDesigns.Car, Palette.Teal, 0xF4ECDC),
        ["TrainHead"] = Model("TrainHead", VehicleKind.Rail, RailDesigns.Head, Palette.Teal, 0xF4ECDC),
    };

    /// <summary>
    /// Reads only the keys, so listing the names constructs no model.
    /// </summary>
    public static IEnumerable<string> Names => Models.Keys;

    /// <summary>
    /// An unknown name, or one in different case, throws `KeyNotFoundException`. Threads that race
    /// for the first use wait for one factory run, and if that run throws, the same exception is
    /// thrown again on later calls.
    /// </summary>
    public static VehicleModel Of(string name) => Models[name].Value;

    /// <summary>
    /// The livery stays apart from the body colours: for the Ferry, `Palette.SignalRed` becomes
    /// `LiveryColor`, and only 0x232735 and 0x1F7F9C go to the constructor. The initializer sets it
    /// after the constructor returns, so the constructor can't read it.
    /// </summary>
    private static Lazy<VehicleModel> Model(
        string name,
        VehicleKind kind,
        Action<VehicleDraft> design,
        Color livery,
        params uint[] colors
    ) => new(() => new VehicleModel(name, kind, design, colors) { LiveryColor = livery });

    /// <summary>
    /// Every number here is a body colour, so the Taxi gets three, and `LiveryColor` keeps its
    /// default. The fixed kind also matters to physics: `Solid` lifts a wheeled road vehicle's box
    /// clear of the ground.
    /// </summary>
    private static Lazy<VehicleModel> Road(string name, Action<VehicleDraft> design, params uint[] colors) =>
        new(() => new VehicleModel(name, VehicleKind.Road, design, colors));
}
