using System.Diagnostics.CodeAnalysis;

namespace Brightmoor.Game;

/// <summary>
/// What the hero is doing, for everything that needs to know. Each flag is written by the one module that owns the
/// behaviour; the state itself only keeps the rules of health and energy.
/// </summary>
public sealed partial class VeskState : Component
{
    /// <summary>How far off head-on, in degrees, he can meet a wall and still break through.</summary>
    public const float FRONT_SURFACE_BUILDING_HOLE_ANGLE_THRESHOLD = 45f;

    private const float InsideBuildingLapse = 0.2f;

    private static VeskState? instance;

    private VeskController vesk = null!;
    private State lastState;
    private float _insideBuildingCooldown;
    private float _overallCooldown;

    public static event Action<bool>? OnGoodModeChanged;

    public event Action<State>? OnStateChange;

    public enum State
    {
        /// <summary>Standing, walking and falling.</summary>
        Locomotion,
        Hover,
        Flight,
    }

    public enum LaserType
    {
        Normal,
        Air,
        Fire,
        Freeze,
        Posion,
    }

    /// <summary>Made on first use; it goes with its scene.</summary>
    public static VeskState Instance => instance != null ? instance : Make();

    public static bool InPursuit => CityAliveManager.Instance != null && CityAliveManager.Instance.inHeat;

    public State state { get; set; }

    public bool cutsceneMode { get; set; }

    /// <summary>Whether the police may start a pursuit.</summary>
    public bool CanBePursuit { get; set; } = true;

    /// <summary>The good or the evil style of play. Setting it does not write the save.</summary>
    public bool GoodMode
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                OnGoodModeChanged?.Invoke(value);
            }
        }
    }

    /// <summary>It lapses by itself unless a hole keeps setting it.</summary>
    public bool isInsideBuilding
    {
        get => _insideBuildingCooldown > Clock.Now;
        set => _insideBuildingCooldown = value ? Clock.Now + InsideBuildingLapse : 0f;
    }

    public SingleBuilding? InsideBuildingOf { get; set; }

    public Vector3 BuildingHoleDirection { get; set; }

    public Vector3 BuildingHoleA { get; set; }

    public Vector3 BuildingHoleB { get; set; }

    /// <summary>The pause after a landing, in which he can't take off.</summary>
    public bool isCooldown => _overallCooldown > Clock.Now;

    public PhysicsBody? CurrentLiftingVehicle => vesk != null ? vesk.Lifting.CurrentLiftingVehicle : null;

    /// <summary>Whom he carries; nobody while the scene has no hero, as on a rig of the city alone.</summary>
    public GenericPedestrian? CurrentLiftingPedestrian => vesk != null ? vesk.Lifting.CurrentLiftingPed : null;

    /// <summary>For callers that may outlive the hero: it never makes a state.</summary>
    public static bool TryGetInstance([NotNullWhen(true)] out VeskState? existing)
    {
        existing = instance.OrNull();
        return existing != null;
    }

    public void AddCooldown(float seconds) => _overallCooldown = Clock.Now + seconds;

    /// <summary>The nearest point of the corridor that he is in.</summary>
    public Vector3 GetPointOnBuildingHole(Vector3 target) =>
        Utilities.GetClosestPointOnFiniteLine(target, BuildingHoleA, BuildingHoleB);

    protected override void OnFrame()
    {
        RecoverEnergy();
        DrainUnderNullite();
        if (state != lastState)
        {
            lastState = state;
            OnStateChange?.Invoke(state);
        }
    }

    private static VeskState Make()
    {
        var made = instance = new SceneObject("Vesk State").Add<VeskState>();
        made.Owner.SiblingIndex = 1;
        made.GoodMode = GameSave.GOOD_EVIL;
        made.vesk = GameManager.Instance.VeskController;
        return made;
    }
}
