/*
 * Checks how the city's traffic puts cars on the road, retires them and reuses them, and how it
 * fills a runway with aeroplanes. City builds a manager with a single car preset, and each test
 * then steps the host before it asks for a spawn. Cars come either from ManualSpawnVehicle or from
 * the spawner's OnSpawned and OnDestroyInstance hooks, called here directly. Outcomes that take
 * time, such as a fade or a runway spawn, are reached by running the host for that many seconds.
 */
using HALDENUtilities.LOD;

namespace Brightmoor.Game.Tests;

public sealed class TrafficSpawnTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        // The log was created after the host, so it is released before it.
        log.Dispose();
        host.Dispose();
    }

    [Fact]
    public void AManualCarStandsOnTheGroundFacingItsWayAndAParkedOneHasLostControl()
    {
        TrafficRig.Ground();
        var city = City(out _);
        host.Step(2);
        var path = TrafficRig.Loop(KaloWaypoint.PathType.Traffic, Vector3.Zero, new Vector3(0f, 0f, 50f));
        // Spawned one metre up, the car must be set down on the ground at height 0. At z 5 it has
        // already passed point 0 of the path, so it heads for point 1.
        var driven = city.ManualSpawnVehicle(new Vector3(0f, 1f, 5f), Vector3.Forward, path, autoDestroy: true);
        // Without a path the car counts as parked: it starts out of control but is still in
        // SpawnedCount.
        var parked = city.ManualSpawnVehicle(new Vector3(10f, 1f, 5f), Vector3.Right, null, autoDestroy: true);
        Assert.NotNull(driven);
        Assert.NotNull(parked);
        Assert.Equal(0f, driven.Owner.Position.Y, 3);
        Assert.Equal(1, driven.Owner.Get<AIVehicleController>()!.CurrentPointIndex);
        Assert.False(driven._loseControl);
        Assert.True(parked._loseControl);
        Assert.True(Vector3.Dot(parked.Owner.Forward, Vector3.Right) > 0.99f);
        Assert.Equal(2, city.TrafficSpawner.SpawnedCount);
    }

    [Fact]
    public void ARoadSpawnWithNothingBelowOrABadIndexMakesNothing()
    {
        var city = City(out _);
        host.Step(2);
        Assert.Null(city.ManualSpawnVehicle(new Vector3(0f, 50f, 0f), Vector3.Forward, null, true));
        // With ground in place, the next null can come from the preset index alone.
        TrafficRig.Ground();
        host.Step();
        Assert.Null(city.ManualSpawnVehicle(Vector3.Zero, Vector3.Forward, null, true, npcIndex: 7));
        Assert.Contains(log.Errors, error => error.Contains("NPC index 7 is outside the preset range"));
        Assert.Equal(0, city.TrafficSpawner.SpawnedCount);
    }

    [Fact]
    public void ADroppedCarFadesOutAndIsGone()
    {
        TrafficRig.Ground();
        var city = City(out _);
        host.Step(2);
        var car = city.ManualSpawnVehicle(Vector3.Zero, Vector3.Forward, null, true);
        host.Run(3.5f);
        city.OnTrafficDestroy(car!.Owner);
        host.Run(1f);
        Assert.True(car != null);
        host.Run(2.5f);
        // The variable still holds its reference, so this is true because a destroyed component
        // compares equal to null.
        Assert.True(car == null);
    }

    [Theory]
    [InlineData("unharmed")]
    [InlineData("out of control")]
    [InlineData("without its trailer")]
    public void ACarThatTheTrafficDropsUnharmedComesBackAsTheNextOneAndAnyOtherDoesNot(string what)
    {
        TrafficRig.Ground();
        var city = City(out var template);
        host.Step(2);
        var path = TrafficRig.Loop(KaloWaypoint.PathType.Traffic, Vector3.Zero, new Vector3(0f, 0f, 80f));
        var car = city.TrafficSpawner.OnSpawned!(new Vector3(0f, 0f, 5f), Vector3.Forward, path)!;
        var body = car.Get<FourWheeler>()!;
        var axle = body.TyreMeshes[1].Owner;
        host.Run(2f);
        // Speed, damage and a coarse LOD are put on the car first, so that the checks after its
        // return have something to find reset.
        Assert.True(body._rigidbody!.Velocity.Length() > 1f);
        body.TakeDamage(10f, Vector3.Zero, 0f, false);
        body.lODComponent!.SetLOD(2);
        Assert.False(axle.IsActive);
        if (what == "out of control")
        {
            body.DisableAIControls();
        }
        else if (what == "without its trailer")
        {
            // Destroying a trailer that names this car as its fourWheeler is enough to bar the car
            // from reuse; the step lets that take effect.
            new SceneObject("Trailer").Add(new TruckTrailerController { fourWheeler = body }).Owner.Destroy();
            host.Step();
        }

        var kept = what == "unharmed";
        city.TrafficSpawner.OnDestroyInstance!(car);
        // This outlasts the fade, so a car that is not kept is destroyed by now and compares equal
        // to null.
        host.Run(3.5f);
        Assert.Equal(kept, car != null);
        var next = city.TrafficSpawner.OnSpawned!(new Vector3(0f, 0f, 40f), Vector3.Forward, path)!;
        Assert.Equal(kept, ReferenceEquals(car, next));
        // The template's own health is the measure of a fresh car, whether next is the old car
        // woken or a new one.
        var fresh = template.Root.Get<GenericVehicleVisual>()!;
        var woken = next.Get<FourWheeler>()!;
        Assert.True(next.IsActive);
        Assert.Equal(new Vector3(0f, 0f, 40f), next.Position);
        Assert.Equal(
            (fresh.Health, false, Vector3.Zero, LODComponent.Ungraded),
            (woken.Health, woken._loseControl, woken._rigidbody!.Velocity, woken.lODComponent!.CurrentLOD)
        );
        Assert.True(woken.TyreMeshes[1].Owner.IsActive);
        Assert.Equal(1, next.Get<AIVehicleController>()!.CurrentPointIndex);
        host.Run(1f);
        Assert.True(woken._rigidbody.Velocity.Length() > 1f);
    }

    /// <summary>
    /// The number asked for ends up between 0 and 3: 7 gives 3, 2 stays 2 and -1 gives none.
    /// </summary>
    [Theory]
    [InlineData(7, 3)]
    [InlineData(2, 2)]
    [InlineData(-1, 0)]
    public void TheRunwayKeepsAsManyAeroplanesAsTheDensityAllows(int asked, int kept)
    {
        var runway = new SceneObject("Runway plane");
        // The template needs a child; without one the runway is switched off.
        new SceneObject("Taxiing", runway);
        var city = City(out _, runway);
        CityAliveManager.APPLY_VEHICLE_Profile(new(10, 2, 3, 4, asked));
        host.Step(2);
        host.Run(3f * city.RunwayPlaneSpawnInterval + 1f);
        Assert.Equal(kept, city.RunwayPlanes.Count);
        Assert.False(runway.IsActive);
        city.SetSpaceState(true);
        host.Step(2);
        Assert.Empty(city.RunwayPlanes);
    }

    [Fact]
    public void ARunwayTemplateWithNothingToWatchSwitchesTheRunwayOff()
    {
        var city = City(out _, new SceneObject("Runway plane"));
        CityAliveManager.APPLY_VEHICLE_Profile(new(10, 2, 3, 4, 3));
        host.Run(1f);
        host.Run(30f);
        // The message is logged once over the whole 31 seconds, not at each spawn interval.
        Assert.Single(log.Errors, CityAliveManager.RunwayWithoutChildMessage);
        Assert.Empty(city.RunwayPlanes);
    }

    private static CityAliveManager City(out Template car, SceneObject? runway = null)
    {
        var template = new Template(() =>
        {
            var car = TrafficRig.Car(Vector3.Zero, Quaternion.Identity).Body.Owner;
            // SetLOD in the reuse test works through this component, and each car gets a profile
            // of its own.
            car.Add(new LODComponent { lodProfile = new LODProfile() });
            return car;
        });
        car = template;
        // One preset makes 0 the sole valid index, which is why index 7 is refused.
        var zones = new SceneObject("Vehicles").Add(new AISpawnerZone { Presets = [template], PresetIndices = [0] });
        return new SceneObject("City").Add(
            new CityAliveManager { VehicleZones = zones, AeroplaneRunwayTemplate = runway }
        );
    }
}
