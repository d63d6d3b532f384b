namespace Brightmoor.Content;

/// <summary>
/// The ground that people walk on, from the plan's walk areas: pavements, crossings and plazas are "Pavement", and
/// roads and open ground are plain walkable ground, which pedestrians leave alone.
/// </summary>
internal sealed class CityNavigation : IContentModule
{
    public const string Pavement = "Pavement";

    private const int PavementArea = 1;

    public void Install() => NavAreas.Define(PavementArea, Pavement);

    public static NavMesh MeshOf(CityPlan plan) =>
        new(
            plan.WalkAreas.Select(walk =>
                NavPolygon.Level(walk.Area, height: 0f, walk.IsPavement ? PavementArea : NavAreas.Walkable)
            )
        );

    public static NavSurface Build(CityPlan plan, SceneObject parent) =>
        new SceneObject("Walkways", parent).Add(new NavSurface { Mesh = MeshOf(plan) });
}
