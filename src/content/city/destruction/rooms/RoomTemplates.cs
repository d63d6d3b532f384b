using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>
/// The room templates that a hole shows, tagged "Room": the room's mesh on its root, a trigger over its last 3 m that
/// breaks it as the hero comes through, and a solid box at the far wall, which the beam hits and which stops a fast hero
/// from skipping the room. A child holds the floor that a scared pedestrian may stand on.
/// </summary>
public sealed class RoomTemplates : IContentModule
{
    public const string MaterialCategory = "City";
    public const string MaterialName = "Room";

    private const float TriggerDepth = 3f;
    private const float EndWallDepth = 0.6f;

    private static readonly Lazy<(Mesh Whole, Mesh Wrecked)[]> Meshes = new(() =>
        [
            .. RoomDesigns
                .All.AsParallel()
                .AsOrdered()
                .Select(design => (RoomDesigns.Build(design, false), RoomDesigns.Build(design, true))),
        ]
    );

    public static Material Material => field ??= new Material("room") { Name = "Room" };

    public static Template[] All =>
        field ??= [.. RoomDesigns.All.Select((design, index) => new Template(() => Build(design, index)))];

    /// <summary>Models every room, on any thread, so that the first hole only puts its rooms together.</summary>
    public static void Prepare() => _ = Meshes.Value;

    /// <summary>Each room whole and wrecked, by design. Safe on any thread.</summary>
    public static (Mesh Whole, Mesh Wrecked) MeshesOf(int design) => Meshes.Value[design];

    public void Install() => Registry.Materials(MaterialCategory).Add(MaterialName, () => Material);

    private static SceneObject Build(RoomDesign design, int index)
    {
        var length = design.IsDouble ? 4f * RoomBuilder.Half : 2f * RoomBuilder.Half;
        var (whole, wrecked) = MeshesOf(index);
        var root = new SceneObject(design.Name) { Tag = Tags.Room, Layer = GameLayers.Default };
        var renderer = root.Add(new MeshRenderer { Mesh = whole, Material = Material });
        root.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Center = new Vector3(0f, 0f, length / 2f - TriggerDepth / 2f),
                Size = new Vector3(7.2f, 7.2f, TriggerDepth),
            }
        );
        root.Add(
            new BoxCollider
            {
                Center = new Vector3(0f, 0f, length / 2f - EndWallDepth / 2f),
                Size = new Vector3(2f * RoomBuilder.Half, 2f * RoomBuilder.Half, EndWallDepth),
            }
        );
        root.Add(
            new BuildingRoom
            {
                DoubleSized = design.IsDouble,
                DamgedRoom = wrecked,
                NavMesh = Floor(root, length),
                RoomMesh = renderer,
                RoomRenderer = renderer,
                Material = new MaterialSelector(MaterialCategory, MaterialName),
            }
        );
        return root;
    }

    /// <summary>The open floor between the furniture, with the spawn point near the far end.</summary>
    private static NavSurface Floor(SceneObject room, float length)
    {
        var holder = new SceneObject("Floor", room) { LocalPosition = Vector3.Down * RoomBuilder.Half };
        var plan = new Rect(-1.4f, -length / 2f + 0.5f, 2.8f, length - 1.5f);
        // Pedestrians walk only on pavement, so the floor is laid as pavement for the one caught here.
        var surface = holder.Add(
            new NavSurface { Mesh = new NavMesh([NavPolygon.Level(plan, 0f, CityNavigation.PavementArea)]) }
        );
        _ = new SceneObject("Spawn point", holder) { LocalPosition = new Vector3(0f, 0f, length / 2f - 2f) };
        holder.SetActive(false);
        return surface;
    }
}
