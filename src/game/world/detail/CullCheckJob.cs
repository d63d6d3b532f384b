/*
 * Fills a caller's array with one cull flag per chunk, so ranges that don't overlap can run side
 * by side.
 */
namespace HALDENUtilities.LOD;

/// <summary>Finds the far chunks that are out of view.</summary>
internal sealed class CullCheckJob(LODInstance[] instances, bool[] cull) : IJob
{
    public FrustumCameraData camera;
    public float forceKeepDistSq;

    public void Run(int start, int end)
    {
        for (var index = start; index < end; index++)
        {
            var (center, extents) = instances[index];
            // Zero turns keeping off, even for a chunk centred exactly on the camera.
            var isKept = forceKeepDistSq > 0f && Vector3.DistanceSquared(center, camera.position) <= forceKeepDistSq;
            cull[index] = !isKept && !FrustumUtility.InsideFrustum(center, extents, camera);
        }
    }
}
