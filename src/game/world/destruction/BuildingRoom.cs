using HALDENUtilities.Assets;

namespace Brightmoor.Game;

/// <summary>One room behind a broken wall, one or two cells long. It breaks when the hero enters it or burns it.</summary>
public sealed partial class BuildingRoom : Component, ITriggerListener
{
    public bool DoubleSized;

    /// <summary>What the room looks like once the hero has been through.</summary>
    public Mesh? DamgedRoom;

    /// <summary>Where a pedestrian may walk; its first child is the spawn point.</summary>
    public NavSurface? NavMesh;
    public MeshRenderer RoomMesh = null!;
    public MeshRenderer RoomRenderer = null!;
    public MaterialSelector Material = new();

    private static readonly ShaderProperty HoleCenters = "_HoleCenters";
    private static readonly ShaderProperty HoleCount = "_HoleCount";

    private PropertyBlock? mpb;
    private readonly Vector4[] HolePosition = new Vector4[2];
    private float health = 100f;
    public GenericPedestrian? ped { get; private set; }
    private bool _destroyed;

    public BuildingHole BuildingHole { get; internal set; } = null!;

    public bool isLastRoom { get; internal set; }

    public bool IsDestroyed => _destroyed;
}
