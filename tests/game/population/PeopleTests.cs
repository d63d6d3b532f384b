/*
 * Follows pedestrians from a manual spawn to their removal, and checks who is held against
 * automatic despawning meanwhile. The constructor builds a bare pedestrian template, an outfit
 * pool and a city that uses both. Tests spawn through the city, run the host to let a police call
 * progress, and read the result from the city's PedestrianSpawner and HeatLevel. A spawn, a fall
 * and a call can each hold a person in the city, and much of the code checks that ending one
 * leaves the others' hold in place.
 */
using HALDENUtilities.LOD;

namespace Brightmoor.Game.Tests;

public sealed class PeopleTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LogCapture log = new();
    private readonly CityAliveManager city;

    public PeopleTests()
    {
        var person = new Template(() =>
        {
            var root = new SceneObject("Pedestrian");
            root.Add<NavAgent>();
            root.Add<LODComponent>();
            root.Add<AIPedestrianController>();
            return root;
        });
        // The name carries the gender: nothing else in this setup says Male, which the dressed
        // pedestrian is expected to be.
        var outfit = new Template(() => new SceneObject("Male_Office"));
        // Two slots, the second left empty, so index 0 works, 1 is unassigned and 2 is out of
        // range.
        var zones = new SceneObject("Zones").Add(new AISpawnerZone { Presets = [outfit, null], PresetIndices = [0] });
        city = new SceneObject("City").Add(
            new CityAliveManager { Pedestrain_Controller = person, PedestrainZones = zones }
        );
        host.Step();
    }

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
    }

    [Theory]
    [InlineData(2, "outside the preset range")]
    [InlineData(1, "is not assigned")]
    public void AManualSpawnOutsideThePoolLogsAndLeavesNobody(int index, string message)
    {
        var made = city.ManualSpawnPedestrian(Vector3.Zero, Quaternion.Identity, null, true, index);
        // Gives whatever the failed spawn had begun to build a frame to go away before people are
        // counted.
        host.Step();
        Assert.True(made == null);
        Assert.Contains(log.Errors, error => error.Contains(message));
        Assert.Equal(0, city.PedestrianSpawner.SpawnedCount);
        Assert.Empty(Find.All<AIPedestrianController>());
    }

    [Fact]
    public void AManualSpawnJoinsTheCrowdDressedAndProtected()
    {
        var made = city.ManualSpawnPedestrian(Vector3.Zero, Quaternion.Identity, null, autoDestroy: false, npcIndex: 0);
        Assert.True(made != null);
        Assert.Equal(NPCUtils.Gender.Male, ((AIPedestrianController)made!).gender);
        Assert.Equal([made.Owner], city.PedestrianSpawner.SpawnedNPCs);
        // The flag is the reverse of the argument: autoDestroy false means that automatic
        // despawning is skipped.
        Assert.True(city.PedestrianSpawner.IsAutoDestroySkipped(made.Owner));
    }

    [Fact]
    public void APedestrianIsRemovedOnceHoweverOftenItDies()
    {
        var made = city.ManualSpawnPedestrian(Vector3.Zero, Quaternion.Identity, null, true, 0)!;
        var removals = 0;
        made.OnUnregisterDestroy += () => removals++;
        // The person is gone from the spawner after this. The ragdoll, the blood splash and the
        // second removal that follow must all find that out and not raise the event again.
        made.UnRegisterDestroy();
        Assert.True(NPCUtils.CreateRagdoll(made, scream: false) == null);
        NPCUtils.CreateBloodSplash(made, Vector3.Zero, true, true, true, true);
        made.UnRegisterDestroy();
        Assert.Equal(1, removals);
        Assert.Equal(0, city.PedestrianSpawner.SpawnedCount);
    }

    [Fact]
    public void APersonIsCountedAsKilledOnce()
    {
        var made = (AIPedestrianController)
            city.ManualSpawnPedestrian(Vector3.Zero, Quaternion.Identity, null, true, 0)!;
        // The total belongs to the save and not to this person, so the difference is compared.
        var before = GameSave.GetTotalKills();
        made.CountVeskKill();
        made.UnRegisterDestroy();
        made.CountVeskKill();
        Assert.Equal(before + 1, GameSave.GetTotalKills());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APoliceCallGivesBackOnlyTheDespawnHoldItTook(bool protectedBefore)
    {
        VeskState.Instance.CanBePursuit = true;
        // Negated because the parameter is autoDestroy: a person protected beforehand is spawned
        // with it false.
        var caller = city.ManualSpawnPedestrian(Vector3.Zero, Quaternion.Identity, null, !protectedBefore, 0)!;
        var spawner = city.PedestrianSpawner;
        caller.CallSWAT();
        host.Run(3.1f);
        Assert.True(caller._isCallingSWAT);
        Assert.True(spawner.IsAutoDestroySkipped(caller.Owner));

        // By 3.1 s the call is under way and holds the caller; by 11.2 s it has gone through and
        // raised the heat. The hold then falls back to what it was before the call.
        host.Run(8.1f);
        Assert.Equal(1, city.HeatLevel);
        Assert.Equal(protectedBefore, spawner.IsAutoDestroySkipped(caller.Owner));

        // Cancelling a call that is already through must not take away a protection that came from
        // the spawn.
        caller.CancelSWATCall(countAsInterrupt: true);
        Assert.Equal(protectedBefore, spawner.IsAutoDestroySkipped(caller.Owner));
    }

    [Fact]
    public void ACaughtFallerIsNoLongerHeldInTheCity()
    {
        var faller = CityAliveManager.SpawnFallingPedestrain(Vector3.Zero, Quaternion.Identity, 0)!;
        Assert.True(city.PedestrianSpawner.IsAutoDestroySkipped(faller.Owner));
        faller.FallState(false);
        Assert.False(city.PedestrianSpawner.IsAutoDestroySkipped(faller.Owner));
    }

    // A caller who falls during his call, or a faller who calls, and is caught before the call is through: the call
    // still needs him in the city, and lets him go when it ends.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LeavingAFallKeepsACallerHeldUntilHisCallEnds(bool fallingBeforeTheCall)
    {
        VeskState.Instance.CanBePursuit = true;
        // The faller is held by his fall from the start. The other is spawned without protection,
        // so that his hold comes from the call and then from the fall that begins during it.
        var caller = fallingBeforeTheCall
            ? CityAliveManager.SpawnFallingPedestrain(Vector3.Zero, Quaternion.Identity, 0)!
            : city.ManualSpawnPedestrian(Vector3.Zero, Quaternion.Identity, null, autoDestroy: true, npcIndex: 0)!;
        var spawner = city.PedestrianSpawner;
        caller.CallSWAT();
        host.Run(3.1f);
        Assert.True(caller._isCallingSWAT);
        if (!fallingBeforeTheCall)
        {
            caller.FallState(true);
        }

        caller.FallState(false);
        // About 4.1 s after the call began it is still running, so the heat is 0 and he stays held
        // though his fall is over. Another 8 s see it through, and with both reasons gone he is
        // let go.
        host.Run(1f);
        Assert.Equal(0, city.HeatLevel);
        Assert.True(spawner.IsAutoDestroySkipped(caller.Owner));

        host.Run(8f);
        Assert.Equal(1, city.HeatLevel);
        Assert.False(spawner.IsAutoDestroySkipped(caller.Owner));
    }

    [Fact]
    public void AnInterruptedCallLeavesAProtectedCallerProtected()
    {
        VeskState.Instance.CanBePursuit = true;
        var driver = city.ManualSpawnPedestrian(
            Vector3.Zero,
            Quaternion.Identity,
            null,
            autoDestroy: false,
            npcIndex: 0
        )!;
        driver.CallSWAT();
        host.Run(3.1f);
        driver.CallSWAT_Interrupted();
        // Protection is read a step after the interruption, so that a late release would show as
        // well.
        host.Step();
        Assert.True(city.PedestrianSpawner.IsAutoDestroySkipped(driver.Owner));
    }

    [Fact]
    public void AManualSpawnerKeepsOneObjectAndHearsOfItsEnd()
    {
        var spawner = new SceneObject("Spawner").Add(new RuntimeManualSpawner { NPCIndex = 0 });
        var ended = new List<SceneObject>();
        spawner.OnDestroyed.Raised += ended.Add;
        spawner.Spawn();
        spawner.Spawn();
        Assert.Single(log.Warnings, warning => warning.Contains("already active"));
        // Kept before Despawn, because SpawnedObject is null afterwards and the event's argument
        // has to be compared with something.
        var person = spawner.SpawnedObject!;
        spawner.Despawn();
        host.Step();
        Assert.Equal([person], ended);
        Assert.True(spawner.SpawnedObject == null);
    }
}
