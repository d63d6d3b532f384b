/*
 * Counts how many squared limits a thing's distance has reached, and gives the least detail at
 * once to what lies wholly behind the camera.
 */
namespace HALDENUtilities.LOD;

/// <summary>Grades moving things as one camera sees them.</summary>
internal readonly struct CalculateLODJob(Vector3 cameraPosition, Vector3 cameraForward)
{
    private const int LeastDetail = 3;

    public int Execute(Vector3 position, Vector3 squaredLimits, float squaredRadius)
    {
        var offset = position - cameraPosition;
        var ahead = Vector3.Dot(offset, cameraForward);
        if (ahead < 0f && ahead * ahead > squaredRadius)
        {
            return LeastDetail;
        }

        var squaredDistance = offset.LengthSquared() - squaredRadius;
        var level = 0;
        // With limits 100, 400 and 900, a squared distance of 500 gives level 2.
        while (level < LeastDetail && squaredDistance >= squaredLimits[level])
        {
            level++;
        }

        return level;
    }
}
