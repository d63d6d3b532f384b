/*
 * Sweeps the tracked objects at each cleanup tick, dropping those that are destroyed, too far out
 * or fallen, and in the same pass choosing the nearest, the one best aligned with the camera and a
 * short sorted list. Update drives the sweep, and PrepareNearestList, called from Initialize,
 * sizes the arrays it fills. The two choices are kept as indexes into _spawnedNPCs, so removals in
 * the sweep go through FastRemoveAt, which corrects them when an entry moves.
 */
namespace Brightmoor.Game;

public sealed partial class AISpawner
{
    private SceneObject?[] _nearestTransformList = [];
    private float[] _nearestDistancesList = [];
    private int _nearestCount;
    private int _nearestIndex = -1;
    private int _nearestCenterIndex = -1;

    /// <summary>Nearest first; only the first <see cref="CurrentFilterNearestListCount"/> are filled.</summary>
    public SceneObject?[] NearestTransformList => _nearestTransformList;

    public int CurrentFilterNearestListCount => _nearestCount;

    public SceneObject? GetNearestSpawn => At(_nearestIndex);

    /// <summary>The one within <see cref="NearestCenterDistance"/> that lies most along the camera's look.</summary>
    public SceneObject? GetNearestCenterSpawn => At(_nearestCenterIndex);

    private SceneObject? At(int index) => index >= 0 && index < _spawnedNPCs.Count ? _spawnedNPCs[index] : null;

    private void PrepareNearestList()
    {
        // A count of zero or less turns the sorted list off; the sweep tests the same setting
        // before it inserts.
        if (FilterNearestListCount <= 0)
        {
            return;
        }

        if (_nearestTransformList.Length != FilterNearestListCount)
        {
            _nearestTransformList = new SceneObject?[FilterNearestListCount];
            _nearestDistancesList = new float[FilterNearestListCount];
        }

        Array.Fill(_nearestTransformList, null);
        Array.Fill(_nearestDistancesList, float.MaxValue);
    }

    private void CleanupNPCsAndGetNearest(Vector3 center, Vector3 cameraForward)
    {
        // Reset before the early return, so that an empty crowd reports no nearest and a count of
        // zero.
        _nearestCount = 0;
        (_nearestIndex, _nearestCenterIndex) = (-1, -1);
        if (_spawnedNPCs.Count == 0)
        {
            return;
        }

        var (bestAlignment, bestDistance) = (-1f, float.MaxValue);
        var squaredCenterDistance = NearestCenterDistance * NearestCenterDistance;
        // Backwards, because swap removal fills the gap with the last entry: dropping 2 of 5 moves
        // entry 4, already visited, into its place, and the walk goes on at 1.
        for (var index = _spawnedNPCs.Count - 1; index >= 0; index--)
        {
            var spawn = _spawnedNPCs[index];
            if (spawn == null)
            {
                FastRemoveAt(index);
                continue;
            }

            var position = spawn.Position;
            var squaredDistance = Vector3.DistanceSquared(position, center);
            var isProtected = _skipDestroyNPCs.Contains(spawn);
            // Protected objects survive both tests, and one exactly on the radius stays.
            if (!isProtected && (squaredDistance > _sqrSpawnRadius || position.Y < LowestHeight))
            {
                OnDestroyInstance?.Invoke(spawn);
                FastRemoveAt(index);
                continue;
            }

            // Comes after the removal tests, so an object left out of the nearest search is still
            // cleaned up.
            if (!UseNearFilter || _skipNearFilter.Contains(spawn))
            {
                continue;
            }

            if (squaredDistance <= squaredCenterDistance)
            {
                var offset = position - center;
                var length = offset.Length();
                // Dividing by the length makes nearness irrelevant to the alignment. An object on
                // the centre has no direction and gets 0, which the test below refuses along with
                // whatever lies behind.
                var alignment = length > 0.00001f ? Vector3.Dot(cameraForward, offset / length) : 0f;
                if (alignment > 0f && alignment > bestAlignment)
                {
                    (bestAlignment, _nearestCenterIndex) = (alignment, index);
                }
            }

            if (squaredDistance < bestDistance)
            {
                (bestDistance, _nearestIndex) = (squaredDistance, index);
            }

            if (FilterNearestListCount > 0)
            {
                InsertNearestTransform(spawn, squaredDistance);
            }
        }
    }

    /// <summary>Insertion into a fixed array, so that it stays sorted without a pass of its own.</summary>
    private void InsertNearestTransform(SceneObject spawn, float squaredDistance)
    {
        var capacity = _nearestTransformList.Length;
        var count = _nearestCount;
        var at = 0;
        // Equal distances go after those already there. With three slots holding 4, 9 and 16, a 5
        // stops at slot 1 and leaves 4, 5, 9.
        while (at < count && _nearestDistancesList[at] <= squaredDistance)
        {
            at++;
        }

        if (at == capacity)
        {
            return;
        }

        // Shifts from the back, so that no entry is overwritten before it is copied; in a full
        // array the farthest falls out.
        for (var index = Math.Min(count, capacity - 1); index > at; index--)
        {
            _nearestTransformList[index] = _nearestTransformList[index - 1];
            _nearestDistancesList[index] = _nearestDistancesList[index - 1];
        }

        _nearestTransformList[at] = spawn;
        _nearestDistancesList[at] = squaredDistance;
        _nearestCount = Math.Min(count + 1, capacity);
    }
}
