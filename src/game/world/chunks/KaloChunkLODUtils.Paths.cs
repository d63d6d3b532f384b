using Brightmoor.Game;
using static Brightmoor.Game.KaloWaypoint;
using static HALDENUtilities.LOD.KaloChunksGlobal;

namespace HALDENUtilities.LOD;

public static partial class KaloChunkLODUtils
{
    /// <summary>Turns every active object with a tag into a pose in its chunk.</summary>
    public static void GatherPointsTaggedObjects_DestroyImmediate(string tag, Func<SingleChunk, PointEntity> selector)
    {
        foreach (var marker in Find.AllTagged(tag))
        {
            selector(ChunkOf(marker)).Add(marker);
            marker.DestroyNow();
        }
    }

    /// <summary>Enters every active path of a type in each chunk that it lists.</summary>
    public static void GatherWaypoints(PathType type, Func<SingleChunk, WaypointEntity> selector)
    {
        foreach (var path in Find.All<KaloWaypoint>().Where(path => path.Type == type))
        {
            foreach (var cell in path.RelatedChunk)
            {
                selector(Instance!.GetOrCreateChunk(cell)).Add(path, cell);
            }
        }
    }

    /// <summary>The paths of the chunks around a place. Those of its own chunk are listed twice.</summary>
    public static void GatherNearbyWaypoints(
        Vector3 position,
        Func<SingleChunk, List<KaloWaypoint>?> selector,
        List<KaloWaypoint> results
    )
    {
        results.Clear();
        foreach (var chunk in Existing(GetChunksInRing(position, fromLevel: 0, toLevel: 1, includeCenter: true)))
        {
            results.AddRange(selector(chunk) ?? []);
        }
    }
}
