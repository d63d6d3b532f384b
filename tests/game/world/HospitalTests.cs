/*
 * Checks the hospital drop-off through WorldManager's static methods, first with no manager in the
 * scene and then with one whose marker is switched off.
 */
namespace Brightmoor.Game.Tests;

public sealed class HospitalTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>Missions can run outside the city, where these once threw.</summary>
    [Fact]
    public void WithoutACityThereIsNoHospitalToShowOrReach()
    {
        // Must pass quietly with no manager to act on, as an exception here would fail the test.
        WorldManager.SetHospitalMarker(true);

        Assert.Null(WorldManager.HospitalPoint);
        Assert.False(WorldManager.CheckInsideHospital(Vector3.Zero));
    }

    [Fact]
    public void TheHiddenMarkersBoundsAreTheDropOffArea()
    {
        var marker = new SceneObject("Marker") { Position = new Vector3(100f, 0f, 50f) };
        var glow = marker.Add(
            new MeshRenderer { LocalBounds = new Bounds(Vector3.Up * 5f, new Vector3(20f, 10f, 20f)) }
        );
        marker.SetActive(false);
        new SceneObject("World").Add(new WorldManager { HospitalMarker = glow });

        Assert.Same(marker, WorldManager.HospitalPoint);
        // The box spans 90 to 110 in X and 40 to 60 in Z. This point is about 11.3 m from the
        // middle, so a circle of 10 m would miss it, while the next one is 2 m past the side.
        Assert.True(WorldManager.CheckInsideHospital(new Vector3(108f, 1f, 42f)));
        Assert.False(WorldManager.CheckInsideHospital(new Vector3(112f, 1f, 50f)));
        WorldManager.SetHospitalMarker(true);
        Assert.True(marker.IsSwitchedOn);
    }
}
