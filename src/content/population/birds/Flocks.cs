/*
 * Builds spawner zones whose presets are flocks of two kinds of bird. Zone makes the parent zone
 * and, where the plan has docks, a gull zone beneath it. Flock supplies the presets as templates,
 * whose lambdas assemble a flock object and hand it a second template for its single birds. The
 * wing sound and the meshes are made on first use and then shared.
 */
using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>Flocks of pigeons inland and of gulls by the sea, made by the bird spawner, and the feathers they shed.</summary>
internal sealed class Flocks : IContentModule
{
    private const string FeathersId = "Feathers";

    /// <summary>
    /// The group and id must match the PrefabSelector in Flock, which finds the feathers by these
    /// two names.
    /// </summary>
    public void Install() => Registry.Prefabs("Effects").Add(FeathersId, GoreEffects.Feathers);

    /// <summary>The pool of flocks: pigeons everywhere, but gulls over the docks and the beach.</summary>
    public static AISpawnerZone Zone(CityPlan plan, SceneObject parent)
    {
        // PresetIndices count into Presets: 0 is the pigeons, 1 the gulls. The gull zone below
        // relies on this order too and lists no presets itself.
        var zone = new SceneObject("Flocks", parent).Add(
            new AISpawnerZone
            {
                Presets = [Flock(Birds.Pigeon, (3, 7)), Flock(Birds.Gull, (2, 4))],
                PresetIndices = [0],
            }
        );
        // A plan without docks simply gets no gull zone.
        if (plan.DistrictBoxes.TryGetValue(District.Docks, out var docks))
        {
            var gulls = new SceneObject("Gulls", zone.Owner) { LocalScale = docks.Size with { Y = 400f } };
            gulls.Position = docks.Center;
            gulls.Add(new AISpawnerZone { PresetIndices = [1] });
        }

        return zone;
    }

    private static Template Flock(Birds kind, (int, int) count)
    {
        // Made outside the lambda, so flocks from one template share a single bird template.
        var bird = new Template(() => Bird(kind)) { Name = kind.Name };
        return new Template(() =>
        {
            var flock = new SceneObject($"{kind.Name} Flock") { Layer = GameLayers.Prop };
            flock.Add(
                new SoundSource
                {
                    Sound = Wings,
                    Spatial = 1f,
                    NearDistance = 4f,
                    FarDistance = 60f,
                }
            );
            flock.Add(
                new BirdsFlock
                {
                    Radius = 3f * kind.Size,
                    PerInstanceRadius = 0.25f * kind.Size,
                    RandomInstance = count,
                    InstancePrefab = bird,
                    IdleMaterial = Birds.Resting,
                    FlyMaterial = Birds.Flying,
                    Feathers = new PrefabSelector("Effects", FeathersId),
                    FeatherColor = kind.Belly,
                    GroundMask = new LayerSelector("Ground"),
                    FlightSpeed = 7f,
                    ScareDistance = 10f,
                }
            );
            return flock;
        })
        {
            Name = $"{kind.Name} Flock",
        };
    }

    private static Sound Wings => field ??= PeopleSounds.Wings();

    private static SceneObject Bird(Birds kind)
    {
        var bird = new SceneObject(kind.Name) { Layer = GameLayers.Prop };
        bird.Add(new MeshRenderer { Mesh = Models[kind.Name], Material = Birds.Resting });
        bird.Add(
            new SphereCollider
            {
                Radius = 0.14f * kind.Size,
                Center = Vector3.Up * 0.12f * kind.Size,
                IsTrigger = true,
            }
        );
        bird.Add<PropDestruction>();
        return bird;
    }

    /// <summary>
    /// Bird looks meshes up by kind name, so a kind missing here throws KeyNotFoundException.
    /// </summary>
    private static Dictionary<string, Mesh> Models =>
        field ??= new() { [Birds.Pigeon.Name] = Birds.Pigeon.Model(), [Birds.Gull.Name] = Birds.Gull.Model() };
}
