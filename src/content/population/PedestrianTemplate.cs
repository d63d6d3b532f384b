using Brightmoor.Game;
using HALDENUtilities.LOD;

namespace Brightmoor.Content;

/// <summary>
/// The one body that every pedestrian starts as, before it puts on an outfit: its capsule, its agent on the pavements,
/// its level of detail, its voice and the target that the hero's fists find. Its origin is at the feet.
/// </summary>
public static class PedestrianTemplate
{
    public const string Tag = "Pedestrians";

    /// <summary>Below a shooter's 0, so that the hero's aim prefers whoever is firing at him.</summary>
    private const int TargetPriority = -1;

    private const float Height = 1.8f;

    /// <summary>
    /// The pedestrians' levels of detail, out to the distance at which they are spawned and dropped. The density caps
    /// share their people over the ring out to it: within 95 m a pavement holds enough of them to read as a crowd, where
    /// out to 110 m it held a few pairs, and a person further off is a speck of a few pixels.
    /// </summary>
    public static LODProfile Profile { get; } =
        new()
        {
            Name = "Pedestrians",
            MaxDistance = 95f,
            lodDistances = new Vector4(0.21f, 0.35f, 0.44f, 0f),
            biasOffset = 0.3f,
            Radius = new Vector2(1f, 1f),
        };

    public static Template Template { get; } = new(Build) { Name = "Pedestrian" };

    private static SceneObject Build()
    {
        var root = new SceneObject("Pedestrian") { Layer = GameLayers.NPC, Tag = Tag };
        root.Add(
            new CapsuleCollider
            {
                Center = Vector3.Up * Height / 2f,
                Radius = 0.3f,
                Height = Height,
            }
        );
        root.Add(
            new NavAgent
            {
                Speed = PedestrianMoves.StrollSpeed,
                StoppingDistance = 1f,
                Radius = 0.35f,
                TurnSpeed = 300f,
                Acceleration = 6f,
                Areas = CityNavigation.PedestrianAreas,
            }
        );
        root.Add(new LODComponent { lodProfile = Profile });
        root.Add(
            new SoundSource
            {
                Spatial = 1f,
                NearDistance = 3f,
                FarDistance = 45f,
            }
        );
        var target = root.Add(
            new VeskCombatTarget
            {
                Priority = TargetPriority,
                Health = 1f,
                SnapRadiusOffset = new Vector2(1f, 1.1f),
            }
        );
        root.Add(
            new AIPedestrianController
            {
                TargetCombat = target,
                DetectionRadius = new Vector2(10f, 100f),
                DetectionAlertRadius = new Vector2(20f, 400f),
                WalkSpeed = PedestrianMoves.HurrySpeed,
                RunSpeed = PedestrianMoves.RunSpeed,
            }
        );
        return root;
    }
}
