/*
 * Copies a camera's position and planes into plain values, which jobs can then test boxes against
 * without reading the camera.
 */
namespace HALDENUtilities.LOD;

/// <summary>Reads a camera's view, and tests boxes against it on any thread.</summary>
public static class FrustumUtility
{
    public static void Extract(out FrustumCameraData data, Camera camera)
    {
        // The indexes run left, right, down, up, near, far. The arguments are named because the
        // record declares up before down.
        var planes = camera.Frustum;
        data = new FrustumCameraData(
            camera.Owner.Position,
            left: ToFloat4(planes[0]),
            right: ToFloat4(planes[1]),
            down: ToFloat4(planes[2]),
            up: ToFloat4(planes[3]),
            far: ToFloat4(planes[5])
        );
    }

    public static void ExtractCheap(out CheapFrustumCameraData data, Camera camera)
    {
        var planes = camera.Frustum;
        data = new(camera.Owner.Position, ToFloat4(planes[0]), ToFloat4(planes[1]), near: ToFloat4(planes[4]));
    }

    public static Vector4 ToFloat4(Plane plane) => new(plane.Normal, plane.D);

    /// <summary>A box that crosses a plane counts as inside.</summary>
    public static bool InsideFrustum(Vector3 center, Vector3 extents, in FrustumCameraData view) =>
        PlaneTest(view.far, center, extents)
        && PlaneTest(view.left, center, extents)
        && PlaneTest(view.right, center, extents)
        && PlaneTest(view.up, center, extents)
        && PlaneTest(view.down, center, extents);

    /// <summary>
    /// Adds the box's reach along the normal to its centre's signed distance, giving that of its
    /// innermost corner. With normal (1, 0, 0), W 0, centre X -3 and extent X 2 the sum is -1, so
    /// the box is outside.
    /// </summary>
    public static bool PlaneTest(Vector4 plane, Vector3 center, Vector3 extents) =>
        Vector3.Dot(plane.XYZ, center) + plane.W + Vector3.Dot(Vector3.Abs(plane.XYZ), extents) >= 0f;
}
