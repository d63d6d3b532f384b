using Brightmoor.Game;

namespace Brightmoor.Content;

// TODO: the chunk grid and its renderers take the place of this folder; nothing here streams, and props aren't solid.
/// <summary>The whole city in a scene: ground, sea, buildings, props and landmarks.</summary>
internal static class CityScenery
{
    private const float Ceiling = 1000f;

    private static readonly Lazy<CityPlan> DefaultPlan = new(() => CityPlan.Generate());
    private static readonly Lazy<CityGround> Ground = new(() => CityGround.Prepare(Plan));

    public static CityPlan Plan => DefaultPlan.Value;

    public static void Prepare() =>
        Parallel.Invoke(
            () => _ = Ground.Value,
            () => _ = BuildingModels.All,
            () => _ = CityGlow.Materials,
            Landmarks.Prepare
        );

    public static void Build()
    {
        var city = new SceneObject("City");
        Ground.Value.Build(city);
        new SceneObject("Sea level", city) { Position = Vector3.Up * CityMeasures.SeaLevel }.Add(
            WaterEffects.Manager()
        );
        BoundaryWalls.Enclose([.. Plan.Boundary.Select(corner => corner.XZ)], CityMeasures.SeaBed - 10f, Ceiling);
        city.Add(new BuildingScenery(Plan, city));
        city.Add(new PropScenery(Plan));
        city.Add(new LandmarkScenery(Landmarks.Build(Plan, city)));
    }
}
