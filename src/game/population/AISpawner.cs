using HALDENUtilities.LOD;

namespace Brightmoor.Game;

/// <summary>
/// Keeps a bounded crowd of one kind of inhabitant alive in a ring around a centre: it draws spawn points from the
/// paths and poses of the chunks nearby, spreads its search over frames, drops what strays too far, and tracks the
/// nearest of what it keeps.
/// </summary>
public sealed partial class AISpawner
{
    /// <summary>Below this height an unprotected object has fallen out of the world.</summary>
    private const float LowestHeight = -100f;

    public int MaxSpawn = 50;
    public bool StopSpawning;
    public LODProfile? LODProfile;
    public float DontSpawnRadius = 50f;
    public float CheckRadius = 3f;
    public bool UseCheckCollision = true;
    public LayerMask CollisionCheckMask;

    /// <summary>Navigation areas that a spawn point snaps to; 0 leaves it where it lies.</summary>
    public int AreaMask = NavAreas.All;
    public bool DontSpawnOnCorner;
    public bool CheckOtherSpawnOverlap;
    public bool AlsoCheckPointSpawnOverlap;
    public float OverlapRadius = 2f;
    public bool UseNearFilter = true;
    public float NearestCenterDistance = 25f;
    public int FilterNearestListCount;
    public float UpdateInterval = 0.1f;
    public float CleanupUpdateInterval = 0.1f;

    /// <summary>Failed placement tests that a search may make in one frame.</summary>
    public int ChecksPerFrame = 1;
    public int ChunkHistorySize = 3;

    /// <summary>Makes the agent at a place, facing a way, on a path (none for a pose); it may make nothing.</summary>
    public Func<Vector3, Vector3, KaloWaypoint?, SceneObject?>? OnSpawned;

    /// <summary>Takes away an object that the spawner drops.</summary>
    public Action<SceneObject>? OnDestroyInstance;

    public Func<SingleChunk, KaloWaypoint.WaypointEntity>? EntitySelector;
    public Func<SingleChunk, KaloWaypoint.PointEntity>? PointEntitySelector;

    private readonly List<SceneObject> _spawnedNPCs = [];
    private readonly HashSet<SceneObject> _skipDestroyNPCs = [];
    private readonly HashSet<SceneObject> _skipNearFilter = [];
    private readonly List<AIRuntimeRadius> _exclusionRadius = [];
    private readonly List<SingleChunk> _cachedNearbyChunks = [];
    private readonly Queue<SingleChunk> _chunkHistory = new();

    private Component? _runner;
    private Routine? _spawnCoroutine;
    private Routine? _spawnPointCoroutine;
    private bool _isSpawning;
    private bool _isSpawningPoints;
    private Int2 _lastGridIndex = NoGridIndex;
    private float _sqrSpawnRadius;
    private float _sqrDontSpawnRadius;
    private float _timer;
    private float _cleanupTimer;
    private Vector3 _currentCenterPosition;
    private bool _calculateSimplePoints;
    private Camera? mainCamera;
    private float sqrOverlapRadius;
    private bool _isSubscribed;
    private Func<bool>? isPathSearchWanted;
    private Func<bool>? isPointSearchWanted;

    private static Int2 NoGridIndex => new(-9999, -9999);

    public List<SceneObject> SpawnedNPCs => _spawnedNPCs;

    public int SpawnedCount => _spawnedNPCs.Count;

    public bool ReachedMaxCount => SpawnedCount >= MaxSpawn;

    public Vector3 CurrentCenterPosition => _currentCenterPosition;

    /// <summary>Whether an agent there would be kept, unprotected, at the last centre.</summary>
    public bool IsWithinSpawnRadius(Vector3 position) =>
        Vector3.DistanceSquared(position, _currentCenterPosition) <= _sqrSpawnRadius;

    public void Initialize(
        Component runner,
        Camera? camera,
        Func<SingleChunk, KaloWaypoint.WaypointEntity> selector,
        Func<SingleChunk, KaloWaypoint.PointEntity>? pointSelector = null
    )
    {
        (_runner, mainCamera, EntitySelector, PointEntitySelector) = (runner, camera, selector, pointSelector);
        sqrOverlapRadius = OverlapRadius * OverlapRadius;
        _sqrDontSpawnRadius = DontSpawnRadius * DontSpawnRadius;
        AlsoCheckPointSpawnOverlap &= CheckOtherSpawnOverlap;
        _calculateSimplePoints = pointSelector != null;
        PrepareNearestList();
        isPathSearchWanted ??= () => _isSpawning;
        isPointSearchWanted ??= () => _isSpawningPoints;
        if (!_isSubscribed)
        {
            KaloLODManager.OnLODRecalculate += RefreshFadeDistance;
            _isSubscribed = true;
        }

        RefreshFadeDistance();
    }

    /// <summary>Leaves the static events, which outlive the scene.</summary>
    public void Shutdown()
    {
        if (_isSubscribed)
        {
            KaloLODManager.OnLODRecalculate -= RefreshFadeDistance;
            _isSubscribed = false;
        }
    }

    public void RefreshFadeDistance()
    {
        var radius = LODProfile?.MaxDistance ?? 0f;
        _sqrSpawnRadius = radius * radius;
    }

    public void Update(Vector3 centerPosition, Vector3 cameraForward, float deltaTime)
    {
        _currentCenterPosition = centerPosition;
        _cleanupTimer += deltaTime;
        if (_cleanupTimer >= CleanupUpdateInterval)
        {
            _cleanupTimer = 0f;
            CleanupNPCsAndGetNearest(centerPosition, cameraForward);
        }

        if (StopSpawning || IsGloballyExcluded())
        {
            return;
        }

        _timer += deltaTime;
        if (_timer < UpdateInterval)
        {
            return;
        }

        _timer = 0f;
        UpdateGridCache(centerPosition);
        if (_runner == null)
        {
            return;
        }

        if (!_isSpawning && !ReachedMaxCount)
        {
            _isSpawning = true;
            if (_spawnCoroutine == null || _spawnCoroutine.IsDone)
            {
                _spawnCoroutine = _runner.StartRoutine(TrySpawnRoutine());
            }
        }

        if (_calculateSimplePoints && !_isSpawningPoints && !ReachedMaxCount)
        {
            _isSpawningPoints = true;
            if (_spawnPointCoroutine == null || _spawnPointCoroutine.IsDone)
            {
                _spawnPointCoroutine = _runner.StartRoutine(TrySpawnRoutineSimple());
            }
        }
    }

    /// <summary>Tracks an object made elsewhere. It counts towards the cap, which it may pass.</summary>
    public void AddManualSpawned(SceneObject? spawn, bool skipAutoDestroy, bool skipNearFilter)
    {
        if (spawn == null)
        {
            return;
        }

        _spawnedNPCs.Add(spawn);
        if (skipAutoDestroy)
        {
            _skipDestroyNPCs.Add(spawn);
        }

        if (skipNearFilter)
        {
            _skipNearFilter.Add(spawn);
        }
    }

    /// <summary>Stops tracking an object, without taking it away.</summary>
    public void Remove(SceneObject? spawn)
    {
        if (spawn == null)
        {
            return;
        }

        _spawnedNPCs.Remove(spawn);
        _skipDestroyNPCs.Remove(spawn);
        _skipNearFilter.Remove(spawn);
    }

    /// <summary>The components of one type on the tracked objects within a radius, in tracking order.</summary>
    public List<T> GetSpawnsInsideRadius<T>(Vector3 from, float radius)
        where T : Component
    {
        var found = new List<T>();
        var squaredRadius = radius * radius;
        foreach (var spawn in _spawnedNPCs)
        {
            if (
                spawn != null
                && Vector3.DistanceSquared(spawn.Position, from) <= squaredRadius
                && spawn.TryGet<T>(out var component)
            )
            {
                found.Add(component);
            }
        }

        return found;
    }

    public void RegisterExclusion(AIRuntimeRadius? zone)
    {
        if (zone != null && !_exclusionRadius.Contains(zone))
        {
            _exclusionRadius.Add(zone);
        }
    }

    public void UnRegisterExclusion(AIRuntimeRadius? zone)
    {
        if (zone != null)
        {
            _exclusionRadius.Remove(zone);
        }
    }

    /// <summary>Hands over everything inside a zone, protected objects too, and says how many.</summary>
    public int RemoveSpawnsInsideRadius(AIRuntimeRadius? zone)
    {
        if (zone == null)
        {
            return 0;
        }

        var removed = 0;
        for (var index = _spawnedNPCs.Count - 1; index >= 0; index--)
        {
            var spawn = _spawnedNPCs[index];
            if (spawn == null)
            {
                FastRemoveAt(index);
            }
            else if (zone.Contains(spawn.Position))
            {
                OnDestroyInstance?.Invoke(spawn);
                FastRemoveAt(index);
                removed++;
            }
        }

        return removed;
    }

    public bool SkipAutoDestroy(SceneObject? spawn) => spawn != null && _skipDestroyNPCs.Add(spawn);

    public bool SkipNearFilter(SceneObject? spawn) => spawn != null && _skipNearFilter.Add(spawn);

    public bool UnSkipAutoDestroy(SceneObject? spawn) => spawn != null && _skipDestroyNPCs.Remove(spawn);

    public bool UnSkipNearFilter(SceneObject? spawn) => spawn != null && _skipNearFilter.Remove(spawn);

    public bool IsNearFilterSkipped(SceneObject? spawn) => spawn != null && _skipNearFilter.Contains(spawn);

    public bool IsAutoDestroySkipped(SceneObject? spawn) => spawn != null && _skipDestroyNPCs.Contains(spawn);

    private bool IsGloballyExcluded()
    {
        for (var index = _exclusionRadius.Count - 1; index >= 0; index--)
        {
            var zone = _exclusionRadius[index];
            if (zone == null)
            {
                _exclusionRadius.RemoveAt(index);
            }
            else if (zone.Global)
            {
                return true;
            }
        }

        return false;
    }

    private bool IsInsideExclusion(Vector3 position)
    {
        for (var index = _exclusionRadius.Count - 1; index >= 0; index--)
        {
            var zone = _exclusionRadius[index];
            if (zone == null)
            {
                _exclusionRadius.RemoveAt(index);
            }
            else if (zone.Contains(position))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Swap removal; the object leaves both skip sets, and a destroyed one takes every destroyed entry with it. The
    /// nearest follow the last entry to its new place, and the one removed is the nearest no more: the cleanup walks
    /// backwards, so the last entry has often been chosen already when another is dropped.
    /// </summary>
    private void FastRemoveAt(int index)
    {
        var spawn = _spawnedNPCs[index];
        var last = _spawnedNPCs.Count - 1;
        _spawnedNPCs[index] = _spawnedNPCs[last];
        _spawnedNPCs.RemoveAt(last);
        _nearestIndex = AfterSwapRemoval(_nearestIndex, index, last);
        _nearestCenterIndex = AfterSwapRemoval(_nearestCenterIndex, index, last);
        if (spawn == null)
        {
            _skipDestroyNPCs.RemoveWhere(IsDestroyed);
            _skipNearFilter.RemoveWhere(IsDestroyed);
        }
        else
        {
            _skipDestroyNPCs.Remove(spawn);
            _skipNearFilter.Remove(spawn);
        }
    }

    private static bool IsDestroyed(SceneObject spawn) => spawn == null;

    private static int AfterSwapRemoval(int chosen, int removed, int last) =>
        chosen == removed ? -1
        : chosen == last ? removed
        : chosen;
}
