/*
 * Covers path finding, nearest points, rays and agents on a small street, plus one large city. The
 * street is rebuilt for each test and its polygons are joined where edges meet at nearly equal
 * heights, so the expected corners follow from the rectangles. Routes answers queries directly,
 * while agents move only as the host is stepped.
 */
namespace Brightmoor.Engine.Tests;

public sealed class NavigationTests : IDisposable
{
    /// <summary>
    /// Serves as an area number on a polygon and, shifted, as a bit in an area mask, so it must
    /// stay below 32.
    /// </summary>
    private const int Pavement = 30;

    /// <summary>
    /// Field initialisers run in textual order, so the host has to stand above the street that is
    /// built under it.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly List<Vector3> corners = [];

    /// <summary>A road that runs east, a pavement up a kerb that meets it in a T and runs north, a wall-high ledge, and a deck above.</summary>
    private readonly NavSurface street = new SceneObject("Street").Add(
        new NavSurface
        {
            Mesh = new NavMesh([
                NavPolygon.Level(new Rect(0f, 0f, 40f, 4f), height: 0f),
                NavPolygon.Level(new Rect(30f, 4f, 4f, 20f), height: 0.15f, Pavement),
                NavPolygon.Level(new Rect(0f, 4f, 10f, 4f), height: 1.5f),
                NavPolygon.Level(new Rect(0f, 0f, 20f, 4f), height: 8f),
            ]),
        }
    );

    public void Dispose() => host.Dispose();

    [Fact]
    public void APathBendsOnceAtATJunctionAndClimbsKerbsButNotWalls()
    {
        // The goal at z 90 is off the mesh, so the path ends at the closest point, the pavement's
        // end at z 24. The only bend is at the pavement's near corner, and the start is not
        // listed.
        Assert.True(Routes.TryFindPath(new(1f, 0f, 2f), new(32f, 0f, 90f), corners));
        Assert.Equal([new(30f, 0f, 4f), new(32f, 0.15f, 24f)], corners);

        // The ledge is 1.5 up and not joined to the road. The call returns false but still fills
        // in a path to the road point closest to the goal.
        Assert.False(Routes.TryFindPath(new(20f, 0f, 2f), new(5f, 1.5f, 7f), corners));
        Near.Equal(new(5f, 0f, 4f), corners[^1]);
    }

    /// <summary>
    /// From height 3 the road is 3 away and the deck 5, so the road wins; from 150 the deck does.
    /// The last case allows only the pavement's area. Raising each point by 300 puts everything
    /// beyond the reach of 200.
    /// </summary>
    [Theory]
    [InlineData(5f, 3f, NavAreas.All, 5f, 0f, 1f)]
    [InlineData(5f, 150f, NavAreas.All, 5f, 8f, 1f)]
    [InlineData(5f, 0f, 1 << Pavement, 30f, 0.15f, 4f)]
    public void TheNearestPointMindsLevelsAndAreas(float x, float y, int areas, float nearX, float nearY, float nearZ)
    {
        Assert.True(Routes.TryFindNearest(new(x, y, 1f), 200f, out var nearest, areas));
        Near.Equal(new(nearX, nearY, nearZ), nearest.Position);
        Assert.False(Routes.TryFindNearest(new(x, y + 300f, 1f), 200f, out _, areas));
    }

    [Fact]
    public void ARayStopsAtTheRimAndPassesThroughAJoin()
    {
        Assert.True(Routes.IsBlocked(new(20f, 0f, 2f), new(20f, 0f, 10f), out var end));
        Near.Equal(new(20f, 0f, 4f), end);
        // The line crosses from road to pavement at z 4, and the end takes the pavement's height
        // of 0.15.
        Assert.False(Routes.IsBlocked(new(31f, 0f, 2f), new(33f, 0f, 10f), out end));
        Near.Equal(new(33f, 0.15f, 10f), end);
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(60f)]
    public void AnAgentRestsStrictlyInsideItsStoppingDistanceWithoutAllocating(float frameRate)
    {
        host.FrameRate = frameRate;
        var agent = AgentAt(new(1f, 1f, 1f));
        var goal = new Vector3(32f, 0.15f, 20f);

        // Forty orders of 0.3 s make 12 s of host time per run, with the same goal given again
        // each time, so that renewing an order is measured as well as walking.
        var bytes = Allocations.WhenWarm(() =>
        {
            for (var order = 0; order < 40; order++)
            {
                agent.SetDestination(goal);
                host.Run(0.3f);
            }
        });

        // The lower bound shows that the agent stops short instead of walking onto the goal; the
        // upper one keeps it clearly inside the stopping distance of 1.
        Assert.InRange(Vector3.Distance(agent.Owner.Position, goal), 0.5f, 0.99f);
        Assert.Equal((Vector3.Zero, 0), (agent.Velocity, bytes));
    }

    [Fact]
    public void AnAgentWithNoGroundNeverWritesItsPoseAndASurfaceMovesWithItsObject()
    {
        using var log = new LogCapture();
        var falling = AgentAt(new(25f, 30f, 2f));
        var walker = AgentAt(new(25f, 0f, 2f));
        Assert.False(falling.SetDestination(Vector3.Zero));
        falling.MoveBy(Vector3.One);
        walker.MoveBy(new Vector3(3f, 0f, 9f));
        street.Owner.Position = Vector3.Up * 100f;
        host.Step();

        Assert.Equal(new Vector3(25f, 30f, 2f), falling.Owner.Position);
        // The push aims for z 11 but slides to a halt at the road's edge, z 4, because x 28 is
        // short of the pavement. The height stays 0 although the street has risen by 100, so the
        // surface did not carry the walker.
        Near.Equal(new(28f, 0f, 4f), walker.Owner.Position, 0.1f);
        Assert.True(Routes.TryFindNearest(new(25f, 100f, 2f), 0.1f, out _));
        street.Owner.DestroyNow();
        Assert.False(walker.IsOnSurface);
        Assert.Empty(log.Entries);
    }

    [Theory]
    [InlineData("destination")]
    [InlineData("position")]
    [InlineData("velocity")]
    public void ANonFiniteValueIsRefusedWithOneErrorThatNamesTheObject(string what)
    {
        using var log = new LogCapture();
        var agent = AgentAt(new(1f, 0f, 1f));
        agent.SetDestination(new(20f, 0f, 1f));
        var broken = new Vector3(float.NaN);
        Action spoil = what switch
        {
            "destination" => () => Assert.False(agent.SetDestination(broken)),
            "position" => () => agent.Owner.Position = broken,
            _ => () => agent.Velocity = broken,
        };

        spoil();
        host.Run(2f);

        Assert.Contains("Walker", Assert.Single(log.Entries).Context);
        // The order given before the bad value must survive it, so the agent has to have walked on
        // towards x 20.
        Assert.True(agent.Owner.Position.X > 5f);
    }

    [Fact]
    public void ACityOfFortyThousandPolygonsIsJoinedAndCrossed()
    {
        // Leaving out cells with two odd indices makes 116 x 116 square holes and keeps 53,824 -
        // 13,456 = 40,368 polygons.
        var cells =
            from x in Enumerable.Range(0, 232)
            from z in Enumerable.Range(0, 232)
            where x % 2 == 0 || z % 2 == 0
            select new Rect(x * 9f, z * 9f, 9f, 9f);
        new SceneObject("City") { Position = Vector3.Down * 50f }.Add(
            new NavSurface { Mesh = new NavMesh(cells.Select(cell => NavPolygon.Level(cell, 0f))) }
        );

        Assert.True(Routes.TryFindPath(new(1804f, -50f, 1804f), new(2056f, -50f, 2002f), corners));
        // The middle of each leg must lie on the mesh, which catches a leg that cuts across a
        // hole.
        Assert.All(corners.Zip(corners.Skip(1)), leg =>
            Assert.True(Routes.TryFindNearest((leg.First + leg.Second) / 2f, 0.01f, out _))
        );
    }

    private static NavAgent AgentAt(Vector3 position) =>
        new SceneObject("Walker") { Position = position }.Add(new NavAgent { StoppingDistance = 1f });
}
