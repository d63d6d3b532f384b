/*
 * Sorts chunk boxes into detail levels by squared distance from the camera and by whether they lie
 * in its view. Both methods write one result per box at the same index, so the output span must be
 * at least as long as the input.
 */
using static HALDENUtilities.LOD.KaloChunksGlobal;

namespace HALDENUtilities.LOD;

/// <summary>The rule that gives each nearby chunk its level of detail. All distances are squared.</summary>
public static class ChunkLOD
{
    /// <summary>A chunk centred nearer than this is always at the highest level.</summary>
    public const float SafeDistance = CELLSIZE * CELLSIZE;

    public static void UpdateChunkLOD(
        ReadOnlySpan<LODInstance> boxes,
        in FrustumCameraData view,
        float lod0DistSq,
        float lod1DistSq,
        float cullDistSq,
        Span<LODLevels> results,
        float forceKeepDistSq
    )
    {
        for (var index = 0; index < boxes.Length; index++)
        {
            var (center, extents) = boxes[index];
            var distance = Vector3.DistanceSquared(center, view.position);
            // The forced range ignores both the view and the cull distance, so a chunk behind the
            // camera can stay shown.
            var isKept =
                distance <= forceKeepDistSq
                || (distance <= cullDistSq && FrustumUtility.InsideFrustum(center, extents, view));
            // The order of the arms matters: the nearest chunks are High before culling is
            // considered. With limits of 100 and 400, a kept chunk at 225 is Medium, provided it
            // is beyond SafeDistance.
            results[index] = distance switch
            {
                < SafeDistance => LODLevels.High,
                _ when !isKept => LODLevels.Cull,
                _ when distance <= lod0DistSq => LODLevels.High,
                _ when distance <= lod1DistSq => LODLevels.Medium,
                _ => LODLevels.Low,
            };
        }
    }

    public static void CullCheck(ReadOnlySpan<LODInstance> boxes, in FrustumCameraData view, Span<bool> cull)
    {
        for (var index = 0; index < boxes.Length; index++)
        {
            cull[index] = !FrustumUtility.InsideFrustum(boxes[index].center, boxes[index].extents, view);
        }
    }
}
