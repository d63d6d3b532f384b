/*
 * Builds the city's scene from a CityPlan, which is drawn up once and shared by all the steps. The
 * plan and the ground are lazy and static: PlanAhead and Prepare may force them early on other
 * threads, and Build makes whatever is still missing when it reads them. Build sets up the chunk
 * grid and renderers first, then stands the ground, buildings, props and landmarks, and last the
 * services, destruction and map that refer to these. Resize swaps the plan and ground for new
 * ones, so it has to come before the Prepare and Build that should use them.
 */
using Brightmoor.Game;
using HALDENUtilities.LOD;

namespace Brightmoor.Content;

/// <summary>Stands the plan's city in a scene, as plain objects that the chunk grid files away when it starts.</summary>
public static class CityBuilder
{
    /// <summary>
    /// The top of the boundary walls, whose foot is 10 below the sea bed.
    /// </summary>
    private const float Ceiling = 5000f;
    /// <summary>
    /// The height of the box that looks for props on a roof. It is centred on the roof, so for a
    /// roof at 20 it reaches from 18 to 22.
    /// </summary>
    private const float RoofPropHeight = 4f;

    /// <summary>
    /// A Lazy runs its factory once, and other threads that ask meanwhile wait for that result.
    /// </summary>
    private static Lazy<CityPlan> plan = new(() => Timed("the plan", () => CityPlan.Generate()));
    /// <summary>
    /// Prepared from the plan, so Resize replaces both together: a ground kept from before would
    /// belong to another city.
    /// </summary>
    private static Lazy<CityGround> ground = new(PrepareGround);

    /// <summary>
    /// Draws the plan on the calling thread if nobody has yet, so the first read can be slow.
    /// </summary>
    public static CityPlan Plan => plan.Value;

    /// <summary>Has the scenes that are built from now on hold a city of so many chunks along each side.</summary>
    public static void Resize(int size) =>
        (plan, ground) = (new(() => Timed("the plan", () => CityPlan.Generate(size: size))), new(PrepareGround));

    /// <summary>Draws up the plan on the idle worker, if it isn't drawn yet.</summary>
    public static void PlanAhead()
    {
        if (!plan.IsValueCreated)
        {
            // Held in a local, so that the job draws the plan that was current when it was queued,
            // even if Resize has swapped the field since.
            var ahead = plan;
            Jobs.WhenIdle(() => _ = ahead.Value);
        }
    }

    /// <summary>
    /// Fills the caches that Build reads, side by side, and returns when all of them are done.
    /// Several steps may want the plan at once; the Lazy still draws it once.
    /// </summary>
    public static void Prepare() =>
        Parallel.Invoke(
            BuildTimeline.Timed("the map's ground", () => _ = MapGround.For(Plan, ground.Value)),
            BuildTimeline.Timed("the map's buildings", MinimapBuildings.Prepare),
            BuildTimeline.Timed("the destruction", CityDestruction.Prepare),
            BuildTimeline.Timed("the buildings' models", () => _ = BuildingModels.All),
            BuildTimeline.Timed("the night glow", () => _ = CityGlow.Materials),
            BuildTimeline.Timed("the landmarks", Landmarks.Prepare),
            BuildTimeline.Timed("the city's services", CityServices.Prepare)
        );

    public static SceneObject Build()
    {
        var city = new SceneObject("City");
        // First, because the services and the destruction below are handed its renderers.
        var renderers = CityStreaming.Build(city);
        ground.Value.Build(city);
        BoundaryWalls.Enclose([.. Plan.Boundary.Select(corner => corner.XZ)], CityMeasures.SeaBed - 10f, Ceiling);
        PlaceBuildings(new SceneObject("Buildings", city));
        PlaceProps(city);
        var landmarks = Landmarks.Build(Plan, city);
        landmarks.ForEach(AddDetailSwitch);
        Pontoon.Build(Plan.PlaceOf(PlaceKind.Pontoon), city);
        // First throws if no slot is a Pole, so PropModels.Kinds has to contain that kind.
        var poles = renderers.staticRenderers.First(slot => slot.type == StaticEntityType.Pole).renderer;
        CityServices.Build(Plan, ground.Value, landmarks, poles, city);
        CityDestruction.Build(city, renderers, Plan);
        MapGround.Build(city, Plan, ground.Value);
        return city;
    }

    /// <summary>
    /// Reads Plan inside the timed step, so a plan that isn't drawn yet is drawn here and its time
    /// counts towards the ground's too.
    /// </summary>
    private static CityGround PrepareGround() => Timed("the ground", () => CityGround.Prepare(Plan));

    private static T Timed<T>(string step, Func<T> make)
    {
        // Disposed as the method returns, after make has run, and also if it throws.
        using var _ = BuildTimeline.Time(step);
        return make();
    }

    private static void PlaceBuildings(SceneObject parent)
    {
        foreach (var lot in Plan.Lots)
        {
            // The index of a variation is its place in All. Only the near mesh stands here; the
            // simpler ones are given to the BuildingRenderer.
            var mesh = BuildingModels.All[lot.Variation.Index].Near;
            var building = new SceneObject(mesh.Name, parent) { Tag = Tags.Building, Layer = GameLayers.Building };
            building.SetPose(lot.Position, lot.Rotation);
            building.Add(new MeshRenderer { Mesh = mesh, Materials = FacadeMaterials.Real });
            MakeBreakable(building, lot.Variation);
            MarkGlass(building, lot.Variation);
            ShopSigns.Hang(building, lot.Variation);
        }
    }

    /// <summary>Says how much of its walls its facade paints as glass, for the cracks of blows on them.</summary>
    public static void MarkGlass(SceneObject building, BuildingVariation variation) =>
        building.Add(new FacadeGlass { share = FacadeStyles.Of(variation).Glazing });

    /// <summary>Its box is that of its whole cells, on its foot: the cornices and the parapet stand outside it.</summary>
    public static SingleBuilding MakeBreakable(SceneObject building, BuildingVariation variation)
    {
        // The pivot is at the foot, so the box is raised by half its height: a building 20 high
        // has its centre at 10 and reaches from 0 to 20.
        var box = new Bounds(Vector3.Up * variation.Size.Y * 0.5f, variation.Size);
        return building.Add(
            new SingleBuilding
            {
                widthCount = variation.Wide,
                heightCount = variation.High,
                depthCount = variation.Deep,
                localBounds = box,
                propCheckBounds = new Bounds(Vector3.Up * box.Max.Y, box.Size with { Y = RoofPropHeight }),
                boxCollider = building.Add(new BoxCollider { Center = box.Center, Size = box.Size }),
            }
        );
    }

    /// <summary>They are only poses with tags, and are gone once they have been gathered.</summary>
    private static void PlaceProps(SceneObject parent)
    {
        // Parked cars and birds are left out, so no markers are made for them.
        var fixtures = Plan.Props.Where(prop => prop.Kind is not (PropKind.ParkedCar or PropKind.ParkedBird));
        foreach (var kind in fixtures.GroupBy(prop => prop.Kind))
        {
            // The name of the kind is also the tag of its markers, so renaming a PropKind changes
            // the tag they are gathered by.
            var tag = kind.Key.ToString();
            var group = new SceneObject(tag, parent);
            foreach (var prop in kind)
            {
                var marker = new SceneObject(tag, group) { Tag = tag, LocalScale = new Vector3(prop.Scale) };
                marker.SetPose(prop.Position, prop.Rotation);
                if (prop.Kind == PropKind.LightPole)
                {
                    // A child of the pole's marker, so the lamp's offset turns and scales with the
                    // pole.
                    _ = new SceneObject(Tags.Halo, marker) { Tag = Tags.Halo, LocalPosition = PropModels.LampOffset };
                }
            }
        }
    }

    /// <summary>
    /// Needs three levels at least, from the nearest to the farthest, or the indexing throws.
    /// </summary>
    private static void AddDetailSwitch(PlacedLandmark landmark)
    {
        DetailSwitch versions = landmark.IsSmall ? new ChunkLOD_Local() : new ChunkLOD_MultiLocal();
        (versions.lod0, versions.lod1, versions.lod2) = (landmark.Levels[0], landmark.Levels[1], landmark.Levels[2]);
        // Added once its levels are set, so that it never joins the object without them.
        landmark.Root.Add(versions);
    }
}
