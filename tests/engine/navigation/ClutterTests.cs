/*
 * Stress test for crowd steering on a ragged mesh far from the origin, where floats are coarser.
 * Strips lays out the ground, agents are placed on it with reachable goals, and each goal is
 * ordered again every quarter second until the final positions are checked. The fixed seed makes
 * every run use the same layout and errands.
 */
namespace Brightmoor.Engine.Tests;

public sealed class ClutterTests
{
    private const int Side = 40;
    private const float Tile = 2f;

    [Theory]
    [InlineData(15f)]
    [InlineData(60f)]
    public void AgentsThatAreRedirectedFourTimesASecondArriveThroughClutterFarFromTheOrigin(float frameRate)
    {
        using var host = new HeadlessHost { FrameRate = frameRate };
        var rng = new Rng(5);
        // Strips is lazy and draws from rng as it goes, so a second enumeration would give other
        // strips than those in the mesh.
        var strips = Strips(rng).ToList();
        new SceneObject("Ground").Add(new NavSurface { Mesh = new NavMesh(strips) });

        Vector3 AnyPlace() => Bounds.Around(rng.Pick(strips).Corners).Center;

        var errands = Enumerable
            .Range(0, 80)
            .Select(_ => (From: AnyPlace(), To: AnyPlace()))
            .Where(errand => Routes.TryFindPath(errand.From, errand.To, []))
            .DistinctBy(errand => errand.To)
            .Select(errand => (Agent: AgentAt(errand.From), errand.To))
            .ToList();
        // This makes 320 rounds of 0.25 s, or 80 s of host time. The repeated order must not set
        // an agent back.
        for (var quarter = 0; quarter < 4 * 80; quarter++)
        {
            errands.ForEach(errand => errand.Agent.SetDestination(errand.To));
            host.Run(0.25f);
        }

        // Unreachable errands were filtered out above, so this guards against a test that passes
        // with hardly any agents.
        Assert.True(errands.Count > 50);
        Assert.All(errands, errand => Near.Equal(errand.To, errand.Agent.Owner.Position, tolerance: 1f));
    }

    private static NavAgent AgentAt(Vector3 position) =>
        new SceneObject("Agent") { Position = position }.Add(new NavAgent { StoppingDistance = 1f });

    /// <summary>Rows of strips of uneven length with gaps between some, so that nearly every join is a T-junction.</summary>
    private static IEnumerable<NavPolygon> Strips(Rng rng)
    {
        for (var row = 0; row < Side; row++)
        {
            for (var x = 0f; x < Side * Tile; )
            {
                var length = rng.Range(1f, 8f);
                if (rng.Chance(0.8f))
                {
                    yield return NavPolygon.Level(
                        new Rect(2000f + x, row * Tile - 2000f, length, Tile),
                        rng.Range(0, 2) * 0.15f
                    );
                }

                // The position advances even when no strip was laid, which is what leaves the
                // gaps.
                x += length;
            }
        }
    }
}
