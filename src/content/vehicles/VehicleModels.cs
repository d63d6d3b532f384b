namespace Brightmoor.Content;

/// <summary>Every vehicle model, by name, each made once on first use.</summary>
public static class VehicleModels
{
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
    };

    public static IEnumerable<string> Names => Models.Keys;

    public static VehicleModel Of(string name) => Models[name].Value;

    private static Lazy<VehicleModel> Road(string name, Action<VehicleDraft> design, params uint[] colors) =>
        new(() => new VehicleModel(name, VehicleKind.Road, design, colors));
}
