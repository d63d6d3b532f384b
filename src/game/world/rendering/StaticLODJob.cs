/*
 * Grades a range of props by their squared distance from the camera and by whether they lie in
 * front of it.
 */
namespace HALDENUtilities.LOD;

/// <summary>Gives each prop its level of detail, counted from 1, or 0 if it isn't to be drawn.</summary>
internal sealed class StaticLODJob : IJob
{
    public LODItem[] items = [];
    public byte[] results = [];
    public Matrix4x4 camWorldToLocal;
    public Vector3 cameraPosition;

    private const float SAFE_DIST = 100f;
    private const float sqRadius = StaticGenericRenderer.RADIUS * StaticGenericRenderer.RADIUS;

    public void Run(int start, int end)
    {
        for (var index = start; index < end; index++)
        {
            var (position, reach) = items[index];
            // The value compared is the squared distance less 40² = 1600. At 41 units that is 1681
            // - 1600 = 81, so level 1 even behind the camera. Farther out, a reach of 100 (10000
            // squared) extends to about 107.7 units.
            results[index] = (Vector3.DistanceSquared(position, cameraPosition) - sqRadius) switch
            {
                <= SAFE_DIST => 1,
                var distance when distance > reach.Z || camWorldToLocal.MapPoint(position).Z <= 0f => 0,
                var distance when distance <= reach.X => 1,
                var distance when distance <= reach.Y => 2,
                _ => 3,
            };
        }
    }
}
