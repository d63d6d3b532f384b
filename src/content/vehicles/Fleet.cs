using Brightmoor.Game;

namespace Brightmoor.Content;

// TODO: the vehicle templates. Until they come the city's roads, sky, water and space stay empty.
/// <summary>
/// The vehicle templates of the city, by kind. Their order is the order of the population's pools, so a manual spawn's
/// index names one of them; see "Vehicles" in docs/content.md for what each template carries.
/// </summary>
public static class Fleet
{
    /// <summary>Cars, vans, buses, trucks and motorbikes; the police car among them.</summary>
    public static IReadOnlyList<Template> Road { get; } = [];

    /// <summary>0 the airliner, 1 the biplane, then the civil helicopter, the airship and the police helicopter.</summary>
    public static IReadOnlyList<Template> Air { get; } = [];

    /// <summary>Where the aeroplanes and the police helicopter stand in <see cref="Air"/>.</summary>
    public static int[] Aeroplanes { get; } = [0];

    public static int PoliceHelicopter { get; } = 4;

    public static IReadOnlyList<Template> Water { get; } = [];

    public static IReadOnlyList<Template> Space { get; } = [];

    /// <summary>An aeroplane whose child 0 taxis, takes off and is gone, made under the parent at the runway's start.</summary>
    public static SceneObject? RunwayPlane(SceneObject parent) => null;
}
