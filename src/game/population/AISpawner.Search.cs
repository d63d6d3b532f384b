/*
 * Finds places for new inhabitants in the chunks around the centre. Update refreshes the chunk
 * cache, raises a flag for each kind of search and starts its routine if none is alive; the
 * routine clears the flag when its search ends and then sleeps until it is raised again. One
 * routine walks path points, the other ready-made poses, and both draw from the same chunk cache
 * and history. Candidates pass the plain distance and direction tests first and ValidatePosition
 * last, since that one queries navigation and physics.
 */
using HALDENUtilities.LOD;

namespace Brightmoor.Game;

public sealed partial class AISpawner
{
    /// <summary>Below this the turn at a path point is too sharp to spawn on (about 45.6°).</summary>
    private const float LeastCornerAlignment = 0.7f;

    /// <summary>Slices longer than this are scanned with a stride, to spread the candidates along them.</summary>
    private const int LongestPlainScan = 10;
    /// <summary>
    /// For 12 points and a start of 3 the scan goes 3, 10, 5, 0, 7 and so on, rather than along
    /// neighbours that would tend to fail together.
    /// </summary>
    private const int LongScanStride = 7;
    /// <summary>
    /// A search gives up at the eleventh failure in a row, as the loops run while the count is at
    /// most this.
    /// </summary>
    private const int MostFailingPasses = 10;
    /// <summary>
    /// Counts the first draw too, so a chunk in the history is redrawn at most four times.
    /// </summary>
    private const int MostChunkDraws = 5;
    private const float SnapReach = 10f;

    private void UpdateGridCache(Vector3 center)
    {
        var gridIndex = KaloChunksGlobal.WorldToGridIndex(center);
        // The chunks depend only on the grid cell, so the work is done again only when the centre
        // has entered another one.
        if (gridIndex == _lastGridIndex)
        {
            return;
        }

        _lastGridIndex = gridIndex;
        // Cleared before the check below, so that chunks of the cell left behind can't be drawn
        // when there is nothing to replace them.
        _cachedNearbyChunks.Clear();
        if (KaloChunksGlobal.Instance == null || EntitySelector == null)
        {
            return;
        }

        foreach (var index in KaloChunksGlobal.GetChunksInRing(gridIndex, 0, 1, includeCenter: true))
        {
            var chunk = KaloChunksGlobal.GetChunkAt(index);
            if (chunk == null)
            {
                continue;
            }

            var hasPaths = EntitySelector(chunk).Available;
            // The selector can be taken as present here: Initialize sets the flag only when it was
            // given one.
            var hasPoints = _calculateSimplePoints && PointEntitySelector!(chunk).Available;
            // Either kind is enough to keep a chunk, so each routine must check again for its own
            // kind and count a miss as a failed pass.
            if (hasPaths || hasPoints)
            {
                _cachedNearbyChunks.Add(chunk);
            }
        }
    }

    /// <summary>
    /// Draws at random and prefers chunks outside the history, but takes the last draw whatever it
    /// is. With a single chunk in the cache the five draws agree and it is used again, so a small
    /// neighbourhood doesn't stall the search.
    /// </summary>
    private SingleChunk? GetBestRandomChunk()
    {
        if (_cachedNearbyChunks.Count == 0)
        {
            return null;
        }

        var chunk = Rng.Shared.Pick(_cachedNearbyChunks);
        for (var draw = 1; draw < MostChunkDraws && _chunkHistory.Contains(chunk); draw++)
        {
            chunk = Rng.Shared.Pick(_cachedNearbyChunks);
        }

        AddToHistory(chunk);
        return chunk;
    }

    /// <summary>Remembers the chunk last chosen, so that the next draws favour the others; the oldest is forgotten.</summary>
    private void AddToHistory(SingleChunk chunk)
    {
        _chunkHistory.Enqueue(chunk);
        if (_chunkHistory.Count > ChunkHistorySize)
        {
            _chunkHistory.Dequeue();
        }
    }

    /// <summary>
    /// One routine for the spawner's life, since starting one costs an allocation. It waits while no search is wanted;
    /// a search ends, just as a routine of its own would, at the cap or after too many failing passes.
    /// </summary>
    private Steps TrySpawnRoutine()
    {
        while (true)
        {
            // Update raises the flag before it starts the routine, so the first search begins
            // without waiting.
            if (!_isSpawning)
            {
                yield return Wait.Until(isPathSearchWanted!);
            }

            // Failures counts passes without a place since the last success; checks counts calls
            // of ValidatePosition towards the frame's allowance.
            var (failures, checks) = (0, 0);
            while (!StopSpawning && !ReachedMaxCount && failures <= MostFailingPasses)
            {
                var succeeded = false;
                var chunk = GetBestRandomChunk();
                var paths = chunk != null ? EntitySelector!(chunk) : null;
                if (paths != null && paths.Count > 0)
                {
                    var pick = Rng.Shared.Range(0, paths.Count);
                    // The same index gives the path and its points, so the agent is handed the
                    // waypoint its place was taken from.
                    var (waypoint, slice) = (paths.Waypoints[pick], paths.GetPathGroup(pick).points);
                    var count = slice.Length;
                    var (start, stride) = ScanOrder(count);
                    for (var step = 0; step < count; step++)
                    {
                        var at = (start + step * stride) % count;
                        var candidate = slice[at];
                        var next = slice[(at + 1) % count];
                        // Neighbours wrap round the slice, and adding the count keeps the index
                        // from going negative: for 5 points, the one before 0 is 4.
                        if (IsOnCorner(slice[(at - 1 + count) % count], candidate, next) || !IsInRing(candidate))
                        {
                            continue;
                        }

                        if (CheckOtherSpawnOverlap && IsPositionOverlapping(candidate))
                        {
                            continue;
                        }

                        var position = ValidatePosition(candidate);
                        if (position == Vector3.Zero)
                        {
                            // At least, not equal, because a success also raises the counter
                            // without waiting here.
                            if (++checks >= ChecksPerFrame)
                            {
                                yield return Wait.Frame;
                                checks = 0;
                            }

                            continue;
                        }

                        checks++;
                        // Faces from the snapped place to the next path point, so the agent starts
                        // out along its path.
                        SpawnNPC(position, (next - position).Normalized, waypoint);
                        succeeded = true;
                        break;
                    }
                }

                // Finding a place is what counts as success, whatever OnSpawned returns. It also
                // ends the pass, so a pass adds one agent at most.
                failures = succeeded ? 0 : failures + 1;
                if (failures <= MostFailingPasses)
                {
                    yield return Wait.Frame;
                }
            }

            // Lets a later Update ask for a new search; until then the routine sleeps at the top
            // of the loop.
            _isSpawning = false;
        }
    }

    /// <summary>
    /// Works as the path search does, but over poses: the agent takes the pose's own facing and
    /// gets no waypoint, and the pose must lie ahead of the camera.
    /// </summary>
    private Steps TrySpawnRoutineSimple()
    {
        while (true)
        {
            if (!_isSpawningPoints)
            {
                yield return Wait.Until(isPointSearchWanted!);
            }

            var (failures, checks) = (0, 0);
            while (!StopSpawning && !ReachedMaxCount && failures <= MostFailingPasses)
            {
                var succeeded = false;
                var chunk = GetBestRandomChunk();
                var points = chunk != null ? PointEntitySelector!(chunk) : null;
                if (points != null && points.Count > 0)
                {
                    var count = points.Count;
                    var (start, stride) = ScanOrder(count);
                    for (var step = 0; step < count; step++)
                    {
                        var (position, rotation) = points.Point[(start + step * stride) % count];
                        if (!IsInFrontOfCamera(position) || !IsInRing(position))
                        {
                            continue;
                        }

                        // Initialize switches this setting off unless CheckOtherSpawnOverlap is on
                        // as well.
                        if (AlsoCheckPointSpawnOverlap && IsPositionOverlapping(position))
                        {
                            continue;
                        }

                        var valid = ValidatePosition(position);
                        if (valid == Vector3.Zero)
                        {
                            if (++checks >= ChecksPerFrame)
                            {
                                yield return Wait.Frame;
                                checks = 0;
                            }

                            continue;
                        }

                        checks++;
                        SpawnNPC(valid, Vector3.Transform(Vector3.Forward, rotation), null);
                        succeeded = true;
                        break;
                    }
                }

                failures = succeeded ? 0 : failures + 1;
                if (failures <= MostFailingPasses)
                {
                    yield return Wait.Frame;
                }
            }

            _isSpawningPoints = false;
        }
    }

    /// <summary>
    /// A random start keeps repeated scans of one slice from favouring its first points. An empty
    /// slice gets a fixed answer, so that no number is drawn from an empty range.
    /// </summary>
    private static (int Start, int Stride) ScanOrder(int count) =>
        count == 0 ? (0, 1) : (Rng.Shared.Range(0, count), count <= LongestPlainScan ? 1 : LongScanStride);

    /// <summary>
    /// Compares the directions into and out of the point: straight on gives 1, a right angle 0. A
    /// turn of 30° gives about 0.87 and passes.
    /// </summary>
    private bool IsOnCorner(Vector3 previous, Vector3 candidate, Vector3 next) =>
        DontSpawnOnCorner
        && Vector3.Dot((candidate - previous).Normalized, (next - candidate).Normalized) < LeastCornerAlignment;

    /// <summary>
    /// Both limits are strict, so a place on the outer edge is refused although the cleanup would
    /// keep an object there. It measures from the latest centre, which may have moved since the
    /// search began.
    /// </summary>
    private bool IsInRing(Vector3 position)
    {
        var squaredDistance = Vector3.DistanceSquared(position, _currentCenterPosition);
        return squaredDistance > _sqrDontSpawnRadius && squaredDistance < _sqrSpawnRadius;
    }

    /// <summary>
    /// Only the sign matters, so the offset needn't be normalised. This accepts the whole
    /// half-space ahead, not just what is in view, and without a camera it refuses everything.
    /// </summary>
    private bool IsInFrontOfCamera(Vector3 position) =>
        mainCamera != null && Vector3.Dot(mainCamera.Owner.Forward, position - mainCamera.Owner.Position) > 0f;

    private bool IsPositionOverlapping(Vector3 position)
    {
        foreach (var spawn in _spawnedNPCs)
        {
            if (spawn != null && Vector3.DistanceSquared(spawn.Position, position) < sqrOverlapRadius)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The place itself, snapped to the mesh, or zero when it may not be used.</summary>
    private Vector3 ValidatePosition(Vector3 position)
    {
        if (IsInsideExclusion(position))
        {
            return Vector3.Zero;
        }

        if (AreaMask != 0)
        {
            // Looks for a point of the allowed areas within SnapReach; finding none rejects the
            // place.
            if (!Routes.TryFindNearest(position, SnapReach, out var nearest, AreaMask))
            {
                return Vector3.Zero;
            }

            position = nearest.Position;
            // Asked again because the snap can carry a place from outside a zone into it.
            if (IsInsideExclusion(position))
            {
                return Vector3.Zero;
            }
        }

        // The sphere is raised by its own radius so that it rests on the place: with a radius of 3
        // its centre is 3 up and its lowest point just touches, instead of half of it lying in the
        // ground.
        if (
            UseCheckCollision
            && Volume.Sphere(position + Vector3.Up * CheckRadius, CheckRadius).IsOccupied(CollisionCheckMask)
        )
        {
            return Vector3.Zero;
        }

        return position;
    }

    /// <summary>
    /// Adds what the callback makes to the tracked list, and so to the count against MaxSpawn. With
    /// no callback, or when it makes nothing, the list stays as it was.
    /// </summary>
    private void SpawnNPC(Vector3 position, Vector3 direction, KaloWaypoint? waypoint)
    {
        var spawn = OnSpawned?.Invoke(position, direction, waypoint);
        if (spawn != null)
        {
            _spawnedNPCs.Add(spawn);
        }
    }
}
