/*
 * Checks the debug outline that draws boundaries as lines in the world. The test builds one valid
 * boundary and one with too few corners, shows the outline, then sorts the lines by point count:
 * closed rings have four points and posts have two. The outline is static, so hiding it is part of
 * the clean-up.
 */
using Brightmoor.Engine.Particles;
using Brightmoor.Testing;
using HALDENUtilities.Debugging;

namespace Brightmoor.Game.Tests;

public sealed class BoundaryOutlineTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose()
    {
        // Runs before the host goes, because a test that fails before its own Hide would leave the
        // outline shown.
        BoundaryOutline.Hide();
        host.Dispose();
    }

    [Fact]
    public void EachEdgeIsDrawnAtBothEndsOfTheBandAndEachCornerHasAPostInTheWorld()
    {
        // Turned and raised, with its heights given the wrong way round, which names the same band.
        var area = new SceneObject("Area") { Position = new Vector3(100f, 5f, -40f), Euler = new Vector3(0f, 90f, 0f) };
        area.Add(
            new Vesk_Boundary
            {
                Points = [new(0f, 0f, 0f), new(10f, 0f, 0f), new(0f, 0f, 20f)],
                minimumHeight = 30f,
                maximumHeight = -2f,
            }
        );
        new SceneObject("Too few corners").Add(new Vesk_Boundary { Points = [Vector3.Zero, Vector3.One] });
        host.Step();

        BoundaryOutline.Show();
        var lines = Find.All<Line>().ToList();
        // Two rings and three posts for the triangle; the boundary with only two corners adds
        // nothing.
        Assert.Equal(5, lines.Count);
        Assert.All(lines, line => Assert.True(line.IsInWorld));

        var rings = lines.Where(line => line.Points.Count == 4).ToList();
        // The local heights -2 and 30 are raised by the area's own 5, giving 3 and 35.
        Assert.Equal([3f, 35f], rings.Select(ring => ring.Points[0].Y).Order());
        foreach (var ring in rings)
        {
            // The first corner is repeated to close the ring, which is why three corners give four
            // points.
            Assert.Equal(ring.Points[0], ring.Points[^1]);
            Assert.All(ring.Points, point => Assert.Equal(ring.Points[0].Y, point.Y, 0.001f));
        }

        var corner = area.PointToWorld(new Vector3(10f, 0f, 0f));
        var post = lines.Single(line =>
            line.Points.Count == 2 && Vector3.Distance(line.Points[0], corner with { Y = 3f }) < 0.001f
        );
        Assert.Equal(35f, post.Points[1].Y, 0.001f);
        Assert.Equal(corner.X, post.Points[1].X, 0.001f);

        BoundaryOutline.Hide();
        host.Step();
        Assert.False(BoundaryOutline.IsShown);
        Assert.Empty(Find.All<Line>());
    }
}
