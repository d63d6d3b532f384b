using HALDENGameOptions;

namespace Brightmoor.Game;

/// <summary>
/// The tunnel of rooms behind one hole. Its trigger tells the hero that he is inside; when its last room breaks, it
/// opens the far face and costs the building 25 health.
/// </summary>
public sealed partial class BuildingHole : Component, ITriggerListener
{
    /// <summary>Half the edge of a room cell, in metres.</summary>
    public const float BASESIZE = 4f;

    /// <summary>How far below the tunnel's axis the hero's guide points lie, in metres.</summary>
    public const float ERRORSIZE = 0.25f;

    public const int BuildingDamage = 25;

    /// <summary>The template's first child, scaled to the tunnel.</summary>
    public SceneObject RoomBounds = null!;

    /// <summary>The template's own trigger.</summary>
    public BoxCollider Trigger = null!;

    private readonly List<BuildingRoom> _rooms = [];

    public SingleBuilding AssociatedBuilding { get; private set; } = null!;

    public BuildingHoleManager.HoleBuilding HoleBuilding { get; internal set; } = null!;

    /// <summary>The guide points of the tunnel for the hero.</summary>
    public Vector3 A { get; private set; }

    public Vector3 B { get; private set; }

    public int RoomDestroyedCount { get; private set; }

    public int SpawnedNPCCount { get; private set; }

    public IReadOnlyList<BuildingRoom> Rooms => _rooms;

    public BuildingRoom StartRoom => _rooms[0];

    public BuildingRoom EndRoom => _rooms[^1];

    private bool _interiorPopulation;

    /// <summary>Whether the options let people into rooms, as they were saved when this hole was made.</summary>
    public bool INTERIOR_NPC => _interiorPopulation;

    protected override void OnCreate() => _interiorPopulation = GO_GraphicsSettings.Get_InteriorPopulationEnabled();
}
