using HALDENUtilities.Assets;

namespace Brightmoor.Game;

/// <summary>
/// Keeps every hole of the city, at most five, feeds each holed building the segments that its facade shader cuts
/// out, and places the broken-wall covers.
/// </summary>
public sealed partial class BuildingHoleManager : Component
{
    public const int MAX_HOLES = 5;
    public const float SHADER_HOLE_SIZE = 2f;

    public Template? hole;
    public PrefabSelector wallHoleCover = new();
    public PrefabSelector OutsideHoleParticle = new();
    public PrefabSelector SmallRoomHoleParticle = new();
    public PrefabSelector LargeRoomHoleParticle = new();
    public Template[] RoomInstance = [];

    private const int ShaderVectorCount = MAX_HOLES * (int)SHADER_HOLE_SIZE;

    private readonly List<HoleBuilding> globalHoles = [];
    private readonly Dictionary<SingleBuilding, List<HoleBuilding>> buildingHoles = [];
    private readonly Dictionary<SingleBuilding, PropertyBlock> buildingMPB = [];
    private readonly Dictionary<SingleBuilding, Vector4[]> buildingBuffers = [];

    public static BuildingHoleManager? Instance { get; private set; }

    /// <summary>Draws room variants without repeating one until all were drawn.</summary>
    public static UniqueRandomPicker<Template> Rooms { get; private set; } = new();

    /// <summary>The holes of the whole city, oldest first.</summary>
    public IReadOnlyList<HoleBuilding> GlobalHoles => globalHoles;

    /// <summary>One hole, as the manager keeps it.</summary>
    public sealed class HoleBuilding
    {
        /// <summary>The building's collider hole.</summary>
        public int id;
        public SingleBuilding building = null!;

        /// <summary>Cell centres, from the far face to the face that was hit.</summary>
        public List<Vector3> cells = [];
        public BuildingHole? visual;

        /// <summary>The shader segment's start, beyond the far face; w is 2 once that side is open.</summary>
        public Vector4 from;

        /// <summary>The segment's end, outside the face that was hit; always open.</summary>
        public Vector4 to;
        public bool byVesk;

        public void MakeHoleOnAnotherSide() => from.W = 2f;
    }
}
