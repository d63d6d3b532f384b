namespace Brightmoor.Content;

/// <summary>
/// The ground that people walk on, from the plan's walk areas: pavements, crossings and plazas are "Pavement"; the open
/// ground of parks, yards and the waterfront, where the footpaths and the promenade run, is "Open ground", which costs
/// more to cross, so that a way round by the pavement is preferred; and roads are plain walkable ground, which
/// pedestrians leave alone.
/// </summary>
internal sealed class CityNavigation : IContentModule
{
    public const string Pavement = "Pavement";

    public const string OpenGround = "Open ground";

    public const int PavementArea = 1;

    public const int OpenGroundArea = 2;

    private const float OpenGroundCost = 2f;

    private static readonly Prepared<NavMesh> Walkways = new(() => MeshOf(CityBuilder.Plan));

    /// <summary>Where pedestrians walk and are spawned: all but the roads.</summary>
    public static int PedestrianAreas => NavAreas.MaskOf(Pavement) | NavAreas.MaskOf(OpenGround);

    public void Install()
    {
        NavAreas.Define(PavementArea, Pavement);
        NavAreas.Define(OpenGroundArea, OpenGround, OpenGroundCost);
    }

    /// <summary>Works out the walkways of the city that is being built, on any thread.</summary>
    public static void Prepare() => Walkways.Make();

    public static NavMesh MeshOf(CityPlan plan) =>
        new(
            plan.WalkAreas.Select(walk =>
                NavPolygon.Level(
                    walk.Area,
                    height: 0f,
                    walk.Ground switch
                    {
                        WalkGround.Pavement => PavementArea,
                        WalkGround.Open => OpenGroundArea,
                        _ => NavAreas.Walkable,
                    }
                )
            )
        );

    public static NavSurface Build(SceneObject parent) =>
        new SceneObject("Walkways", parent).Add(new NavSurface { Mesh = Walkways.Take() });
}
