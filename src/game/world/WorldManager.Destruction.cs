using HALDENUtilities.LOD;

namespace Brightmoor.Game;

public sealed partial class WorldManager
{
    public const float GROUND_SMOKE_HEIGHT = 10f;
    public const float BUILDING_DESTROY_TIME_PER_BLOCK = 1f;

    private const float ShakeWeightPerSecond = 3f;
    private const float CollapseNearDistance = 50f;

    public bool DetailedDestruction = true;
    public ShakeTransformLoopData DestructionShakeLoop = null!;

    private readonly List<ShakeTransform.ShakeArea> shakeAreas = [];

    public static bool DETAILED_DESTRUCTION => Instance != null && Instance.DetailedDestruction;

    public BuildingDestructionSystem BuildingDestruction { get; } = new();

    /// <summary>Follows the strongest of the collapses that are going on.</summary>
    public ShakeTransform.ShakeLoop? ShakeAreaLoop { get; private set; }

    /// <summary>
    /// Puts back everything that has been broken. Collapses are ended, with their stand-ins, dust and rumble, or they
    /// would go on over the restored buildings, and the bridges and the wheel end their own falls as they stand again;
    /// tunnels and billboard holes are closed with their colliders.
    /// </summary>
    public static void ResetWorld()
    {
        Instance.OrNull()?.BuildingDestruction.CancelAll();
        LeadHeroOutOfTunnel();
        BuildingHoleManager.Instance.OrNull()?.ClearAllHoles();
        BillboardDestruction.ClearAllHoles();
        KaloChunksGlobal.ResetAllCull();
        PropDestruction.ClearStaticHealth();
        LampHalo.RestoreAll();
        MiniMapDestroyer.Instance.OrNull()?.ResetMesh();
        BridgeDestruction.ResetAll();
        FerrisDestruction.ResetAll();
        RailwayManager.ResetAll();
        if (Instance != null)
        {
            Instance.shakeAreas.Clear();
            Instance.ShakeAreaLoop?.WEIGHT = 0f;
        }
    }

    /// <summary>The walls close behind the reset, so a hero inside a tunnel is put at its nearer mouth.</summary>
    private static void LeadHeroOutOfTunnel()
    {
        var state = VeskState.Instance;
        var hero = GameManager.IsInitiated ? GameManager.Instance.VeskController : null;
        if (hero == null || !state.isInsideBuilding)
        {
            return;
        }

        var position = hero.Owner.Position;
        var (nearer, farther) = (state.BuildingHoleA, state.BuildingHoleB);
        var mouth =
            Vector3.DistanceSquared(position, nearer) <= Vector3.DistanceSquared(position, farther) ? nearer : farther;
        hero.SetPositionForced(mouth);
        state.isInsideBuilding = false;
    }

    public static void AddDestuctionShake(ShakeTransform.ShakeArea area) => Instance!.shakeAreas.Add(area);

    /// <summary>Plays a crash, and returns a rumble that the caller stops when the collapse is over.</summary>
    public SoundSource DestructionSFX(Vector3 position, float radius)
    {
        Play(index: 0, loop: false);
        return Play(index: 1, loop: true);

        SoundSource Play(int index, bool loop) =>
            AudioUtils.PlayAudio(
                "Effects",
                "Building",
                index,
                position,
                volume: 1f,
                Rng.Shared.Range(0.9f, 1.1f),
                CollapseNearDistance,
                radius,
                loop
            );
    }

    /// <summary>Reaches no further than the neighbouring chunks.</summary>
    public void DestroyAllInsideRadius(Vector3 position, float radius)
    {
        var doomed = KaloChunksGlobal
            .GetChunksInRing(position, fromLevel: 1, toLevel: 1, includeCenter: true)
            .Select(KaloChunksGlobal.GetChunkAt)
            .Where(chunk => chunk != null && chunk.BuildingsAvailable)
            .SelectMany(chunk => chunk!.BuildingsData)
            .Where(building => Vector3.DistanceSquared(building.Owner.Position, position) < radius * radius);
        foreach (var building in doomed.ToList())
        {
            building.DestroyBuilding(pushOut: true, byVesk: false);
        }
    }

    public void CreateBuildingDestruction(SingleBuilding building) =>
        BuildingDestruction.CreateBuildingDestruction(building);

    private void StartDestruction()
    {
        ShakeAreaLoop = GameManager.CameraShakeLoop(DestructionShakeLoop);
        ShakeAreaLoop.manualUpdate = true;
        BuildingDestruction.Initialize(this, CityRenderers.Instance.OrNull()?.BuildingRenderer);
    }

    private void WeighShakeAreas()
    {
        var strongest = 0f;
        foreach (var area in shakeAreas)
        {
            strongest = MathF.Max(strongest, area.UpdateWeight(Clock.Delta));
        }

        shakeAreas.RemoveAll(static area => !area.IsAlive);
        ShakeAreaLoop?.LerpWeight(strongest, ShakeWeightPerSecond * Clock.Delta);
    }
}
