/*
 * Checks how a KaloWaypoint picks the point an agent should head for, how it turns its points into
 * world positions, and which chunks take it in. Lay builds a path from bare points for each test.
 * Indices count along the direction of travel, so in a reversed search index 0 is the last point.
 */
namespace Brightmoor.Game.Tests;

public sealed class WaypointTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(4f, 1f, 1f, 0f, false, 1)]
    [InlineData(4f, 1f, -1f, 0f, false, 0)]
    [InlineData(4f, 1f, -1f, 0f, true, 3)]
    [InlineData(4f, 1f, 0f, 1f, false, 1)]
    [InlineData(12f, -2f, 1f, 1f, false, 1)]
    [InlineData(11f, 6f, 0f, 1f, false, 3)]
    public void AnAgentHeadsForTheEndOfTheNearestSegmentThatItFaces(
        float x,
        float z,
        float towardsX,
        float towardsZ,
        bool isReversed,
        int expected
    )
    {
        // Points 1 and 2 coincide, leaving a segment without length or direction that must not
        // win. Heading back along x from (4, 1) gives point 0, which a reversed search over four
        // points calls index 3.
        var path = Lay(Vector3.Zero, new(10f, 0f, 0f), new(10f, 0f, 0f), new(10f, 0f, 10f));
        var heading = new Vector3(towardsX, 0f, towardsZ);
        Assert.Equal(expected, path.GetCurrentPathIndex(new Vector3(x, 0f, z), heading, isReversed));
    }

    /// <summary>
    /// Exactly at x = 10 the point is not yet passed and stays the target, while 11 moves on to the
    /// next. Reversed, the indices 0, 1, 2 stand for x = 20, 10, 0. Beyond the last point, at 25 or
    /// at -5 reversed, the index stays on the last.
    /// </summary>
    [Theory]
    [InlineData(10f, false, 1)]
    [InlineData(11f, false, 2)]
    [InlineData(25f, false, 2)]
    [InlineData(11f, true, 1)]
    [InlineData(9f, true, 2)]
    [InlineData(-5f, true, 2)]
    public void AnAgentSkipsTheNearestPointOnlyOnceItHasPassedIt(float x, bool isReversed, int expected)
    {
        var path = Lay(Vector3.Zero, new(10f, 0f, 0f), new(20f, 0f, 0f));
        Assert.Equal(expected, path.GetCurrentPathIndex(new Vector3(x, 0f, 0f), isReversed));
    }

    [Fact]
    public void APathMovesWithItsObjectUnlessItsPointsAreInTheWorld()
    {
        var path = Lay(Vector3.Zero, new(0f, 0f, 10f));
        // The quarter turn carries +z onto +x, so (0, 0, 10) doubled by the scale and moved by 100
        // ends at x = 120.
        path.Owner.SetPose(new Vector3(100f, 0f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
        path.Owner.LocalScale = new Vector3(2f);

        Near.Equal(new Vector3(120f, 0f, 0f), path.GetPath(1));
        Near.Equal(path.GetPath(1), path.GetReversedPath(0));
        Assert.Equal(0, path.GetCurrentPathIndex(new Vector3(105f, 0f, 0f), -Vector3.UnitX, isReversed: false));

        path.isWorldPoints = true;
        Assert.Equal(new Vector3(0f, 0f, 10f), path.GetPath(1));
    }

    [Fact]
    public void AChunkTakesOnlyThePathsThatListIt()
    {
        var path = Lay(Vector3.Zero, Vector3.One);
        // The two arrays run in parallel: chunk (1, 0) is second, so it gets the second group of
        // points.
        path.RelatedChunk = [new(0, 0), new(1, 0)];
        path.RelatedChunkPoints = [new(), new()];
        var index = new KaloWaypoint.WaypointEntity();

        index.Add(path, new Int2(5, 5));
        Assert.False(index.Available);

        index.Add(path, new Int2(1, 0));
        Assert.Same(path.RelatedChunkPoints[1], index.GetPathGroup(0));
    }

    private static KaloWaypoint Lay(params Vector3[] points) =>
        new SceneObject("Path").Add(new KaloWaypoint { Waypoints = points });
}
