/*
 * Drives an AISpawner directly, without a city. Tests add objects by hand, call Update with a
 * camera at the origin that looks along z, and read back the counts and the nearest lists. Objects
 * the spawner gives up go to OnDestroyInstance, which here collects them in dropped, so a test can
 * see exactly who was removed. The profile's MaxDistance of 100 is the distance beyond which an
 * unprotected object is given up.
 */
using HALDENUtilities.LOD;

namespace Brightmoor.Game.Tests;

public sealed class SpawnerTests : IDisposable
{
    private const float Tick = 0.1f;

    private readonly HeadlessHost host = new();
    private readonly List<SceneObject> dropped = [];
    private readonly AISpawner spawner;

    public SpawnerTests()
    {
        spawner = new AISpawner
        {
            LODProfile = new LODProfile { MaxDistance = 100f },
            FilterNearestListCount = 3,
            OnDestroyInstance = dropped.Add,
        };
        var runner = new SceneObject("Runner").Add<KaloWaypoint>();
        spawner.Initialize(runner, null, static chunk => chunk.PedestrianPaths);
    }

    public void Dispose()
    {
        // The spawner is not part of the scene, so it is shut down by hand, while the host is
        // still there.
        spawner.Shutdown();
        host.Dispose();
    }

    [Fact]
    public void TheNearestAreListedInOrderAndTheStraysAreDroppedUnlessProtected()
    {
        var (near, middle, far, farther, stray, held) = (At(5f), At(10f), At(20f), At(30f), At(150f), At(160f));
        // Added out of order, so that the sorted result can't come from the order of adding.
        foreach (var person in (SceneObject[])[far, stray, near, farther, middle])
        {
            spawner.AddManualSpawned(person, skipAutoDestroy: false, skipNearFilter: false);
        }

        spawner.AddManualSpawned(held, skipAutoDestroy: true, skipNearFilter: true);
        spawner.Update(Vector3.Zero, Vector3.Forward, Tick);
        Assert.Equal([stray], dropped);
        // Six were added and the stray at 150 m went. The one at 160 m is as far out but
        // protected, so it still counts.
        Assert.Equal(5, spawner.SpawnedCount);
        Assert.Equal(3, spawner.CurrentFilterNearestListCount);
        // The one at 30 m is in range too, but the list holds three.
        Assert.Equal([near, middle, far], spawner.NearestTransformList);
        Assert.Equal(near, spawner.GetNearestSpawn);
    }

    [Fact]
    public void TheNearestStayFoundWhenAStrayBeforeThemIsDroppedInTheSamePass()
    {
        // The two that must go are added first, so that removing them in the middle of the pass
        // shifts the places of the two that stay.
        var (stray, gone, near, nearer) = (At(150f), At(12f), At(10f), At(4f));
        foreach (var person in (SceneObject[])[stray, gone, near, nearer])
        {
            spawner.AddManualSpawned(person, skipAutoDestroy: false, skipNearFilter: false);
        }

        gone.DestroyNow();
        spawner.Update(Vector3.Zero, Vector3.Forward, Tick);

        // The object destroyed beforehand leaves the count but is not handed to OnDestroyInstance.
        Assert.Equal([stray], dropped);
        Assert.Equal(2, spawner.SpawnedCount);
        Assert.Equal(nearer, spawner.GetNearestSpawn);
        Assert.Equal(nearer, spawner.GetNearestCenterSpawn);
        // Read just as far as the current count, 2 here, since the list has room for three and
        // that count says how much of it is valid.
        Assert.Equal([nearer, near], spawner.NearestTransformList.Take(spawner.CurrentFilterNearestListCount));
    }

    [Fact]
    public void APointExactlyAtTheRadiusStays()
    {
        // Exactly MaxDistance, so the limit itself still belongs to the range.
        var edge = At(100f);
        spawner.AddManualSpawned(edge, skipAutoDestroy: false, skipNearFilter: false);
        spawner.Update(Vector3.Zero, Vector3.Forward, Tick);
        Assert.Empty(dropped);
    }

    [Fact]
    public void BehindTheCameraNobodyIsTheNearestCentreSpawn()
    {
        var behind = At(-3f);
        spawner.AddManualSpawned(behind, skipAutoDestroy: false, skipNearFilter: false);
        spawner.Update(Vector3.Zero, Vector3.Forward, Tick);
        // The plain nearest ignores direction; the centre one needs somebody in front of the
        // camera.
        Assert.Equal(behind, spawner.GetNearestSpawn);
        Assert.True(spawner.GetNearestCenterSpawn == null);
    }

    [Fact]
    public void AClearingZoneTakesEvenTheProtected()
    {
        var zone = new SceneObject("Zone").Add(new AIRuntimeRadius { Radius = 15f });
        var (inside, outside) = (At(10f), At(40f));
        spawner.AddManualSpawned(inside, skipAutoDestroy: true, skipNearFilter: false);
        spawner.AddManualSpawned(outside, skipAutoDestroy: false, skipNearFilter: false);
        Assert.Equal(1, spawner.RemoveSpawnsInsideRadius(zone));
        Assert.Equal([inside], dropped);
        Assert.Equal([outside], spawner.SpawnedNPCs);
        // Removal must also clear the protection, not just the place in the list.
        Assert.False(spawner.IsAutoDestroySkipped(inside));
    }

    [Fact]
    public void ManualObjectsMayPassTheCap()
    {
        spawner.MaxSpawn = 1;
        spawner.AddManualSpawned(At(1f), skipAutoDestroy: false, skipNearFilter: false);
        spawner.AddManualSpawned(At(2f), skipAutoDestroy: false, skipNearFilter: false);
        Assert.Equal(2, spawner.SpawnedCount);
        // With two objects against a cap of 1, the check must also hold above the cap and not just
        // at it.
        Assert.True(spawner.ReachedMaxCount);
    }

    [Fact]
    public void ASpawnerFollowsTheDetailSettingsUntilItIsShutDown()
    {
        var manager = new SceneObject("Detail").Add<KaloLODManager>();
        var person = At(50f);
        spawner.AddManualSpawned(person, skipAutoDestroy: false, skipNearFilter: false);
        spawner.LODProfile!.MaxDistance = 60f;
        spawner.Shutdown();
        // A spawner still following the settings would now drop the person at 50 m, being beyond
        // 10.
        spawner.LODProfile.MaxDistance = 10f;
        manager.RecalculateLOD(1f);
        spawner.Update(Vector3.Zero, Vector3.Forward, Tick);
        Assert.Empty(dropped);
    }

    /// <summary>
    /// No radius is set, so the default applies; the rows place it between 25 and 28.3 m. (0, 30,
    /// 25) is 39 m away as a sphere but 25 m when height is ignored, and (20, 0, 20) is 28.3 m away
    /// either way.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 25f, false, true)]
    [InlineData(0f, 30f, 25f, false, false)]
    [InlineData(0f, 30f, 25f, true, true)]
    [InlineData(20f, 0f, 20f, true, false)]
    public void AZoneIsASphereOrAnUprightCylinder(float x, float y, float z, bool flat, bool inside)
    {
        var zone = new SceneObject("Zone").Add(new AIRuntimeRadius { _2DMode = flat });
        Assert.Equal(inside, zone.Contains(new Vector3(x, y, z)));
    }

    /// <summary>
    /// On the z axis the number is both the distance from the origin and the depth along the view,
    /// negative when behind.
    /// </summary>
    private static SceneObject At(float z) => new($"At {z}") { Position = new Vector3(0f, 0f, z) };
}
