using HALDENUtilities.LOD;

namespace Brightmoor.Game;

/// <summary>Numbers, tags and preference keys that the hero shares with the rest of the game.</summary>
public static class VeskConstants
{
    /// <summary>His own gravity, in metres a second squared.</summary>
    public const float GRAVITY = 20f;
    public const float OUTOFBOUND_Y_LOW = -100f;
    public const float AUTO_DESTROY_OFFSCREEN_TIME = 10f;
    public const float SWAT_CALL_TIME = 8f;
    public const float SWAT_CALL_RESET_DISTANCE = 250f;
    public const float CRIME_RESET_DISTANCE = 400f;
    public const int BIPLANE_MISSION_NPC_INDEX = 6;
    public const int BIPLANE_INDEX = 1;
    public const int PLANE_INDEX = 0;
    public const int RANDOM_INTERACTION = -1;
    public const int NO_INTERACTION = -2;
    public const string HumanoidAgentName = "Humanoid";

    /// <summary>Navigation knows only one kind of agent, so this is the first.</summary>
    public const int HumanoidAgentId = 0;

    public const string UNLOCKED_PREFIX = "[UNLOCKED] ";
    public const string SKILL_PREFIX = "[SKILL] ";
    public const string SELECTED = "[SELECTED] ";
    public const string SELECTED_PROJECTILE = SELECTED + "PROJECTILE";
    public const string SELECTED_GOOD_INTERACTION = SELECTED + "GOOD_INTERACTION";
    public const string SELECTED_EVIL_INTERACTION = SELECTED + "EVIL_INTERACTION";

    public const string RAGDOLL_TAG = Tags.Ragdoll;
    public const string BRIDGE_TAG = Tags.Bridge;
    public const string BOAT_TAG = Tags.Boat;
    public const string NO_WATER_SPLASH_TAG = Tags.NoWaterSplash;
    public const string BIGSPLASH_TAG = Tags.BigSplash;
    public const string PEDESTRIANS_TAG = Tags.Pedestrians;
    public const string PLAYER_TAG = Tags.Player;
    public const string WATER_TAG = Tags.Water;
    public const string TERRAIN_TAG = Tags.Terrain;
    public const string GROUND_TAG = Tags.Ground;
    public const string BEACH_TAG = Tags.BeachSand;
    public const string BUILDING_TAG = Tags.Building;
    public const string SPECIAL_BUILDING_TAG = Tags.SpecialBuilding;
    public const string PROPCOLLIDER_TAG = Tags.PropCollider;
    public const string VEHICLE_TAG = Tags.Vehicle;

    public const int DESTROYED_PROP_LAYER = GameLayers.DestroyedProp;
    public const int NPC_LAYER = GameLayers.NPC;

    private const float FastestFall = -500f;
    private const float GroundPress = -500f;

    /// <summary>An arch from 0 through 1 and back, for pulses.</summary>
    public static Curve SmoothUCurve { get; } = SmoothCurve(new(0f, 0f), new(0.5f, 1f), new(1f, 0f));

    /// <summary>Set by the graphics options.</summary>
    public static bool DETAILED_DESTRUCTION { get; set; } = true;

    /// <summary>What stands on a roof and goes down with its building.</summary>
    public static IReadOnlyList<StaticEntityType> RooftopProps { get; } =
    [
        StaticEntityType.RooftopAccess,
        StaticEntityType.RoofVent,
        StaticEntityType.Bench,
        StaticEntityType.Fence,
        StaticEntityType.Tree,
        StaticEntityType.TrashBin,
        StaticEntityType.GarbageBag,
        StaticEntityType.WaterTank,
        StaticEntityType.Dumpster,
        StaticEntityType.SkyLight,
        StaticEntityType.Hedge,
        StaticEntityType.Antenna,
        StaticEntityType.AnimatedBillboard,
        StaticEntityType.CornerAnimatedBillboard,
        StaticEntityType.Billboard,
    ];

    /// <summary>The radius of the police's search, by heat level.</summary>
    public static ReadOnlySpan<float> HEAT_ZONE_SIZE => [0f, 300f, 500f, 1000f];

    /// <summary>The downward speed that keeps a standing mover on slopes and steps.</summary>
    public static float IDLE_GRAVITY => GroundPress * Clock.Delta;

    /// <summary>A vertical speed after one more frame of falling.</summary>
    public static float APPLY_GRAVITY(float velocity) => MathF.Max(velocity - GRAVITY * Clock.Delta, FastestFall);

    public static Curve SmoothCurve(params ReadOnlySpan<CurveKey> keyframes)
    {
        var curve = new Curve(keyframes);
        for (var key = 0; key < keyframes.Length; key++)
        {
            curve.SmoothTangents(key);
        }

        return curve;
    }

    /// <summary>The wind on the cape, as strength, turbulence and pitch in degrees.</summary>
    public static class CapeWind
    {
        public static readonly Vector3 NormalWind = new(10f, 0.2f, 90f);
        public static readonly Vector3 HoverWind = new(15f, 0.3f, 45f);
        public static readonly Vector3 FlightWind = new(30f, 0.75f, 45f);
        public static readonly Vector3 SpaceWind = new(2f, 0.1f, 90f);
    }
}
