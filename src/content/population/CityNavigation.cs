namespace Brightmoor.Content;

/// <summary>
/// The ground that people walk on, from the plan's walk areas: pavements, crossings and plazas are "Pavement", and
/// roads and open ground are plain walkable ground, which pedestrians leave alone.
/// </summary>
internal sealed class CityNavigation : IContentModule
{
    public const string Pavement = "Pavement";

    public const int PavementArea = 1;

    private static readonly Prepared<NavMesh> Walkways = new(() => MeshOf(CityBuilder.Plan));

    public void Install() => NavAreas.Define(PavementArea, Pavement);

    /// <summary>Works out the walkways of the city that is being built, on any thread.</summary>
    public static void Prepare() => Walkways.Make();

    public static NavMesh MeshOf(CityPlan plan) =>
        new(
            plan.WalkAreas.Select(walk =>
                NavPolygon.Level(walk.Area, height: 0f, walk.IsPavement ? PavementArea : NavAreas.Walkable)
            )
        );

    public static NavSurface Build(SceneObject parent) =>
        new SceneObject("Walkways", parent).Add(new NavSurface { Mesh = Walkways.Take() });
}
