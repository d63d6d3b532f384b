/*
 * Exercises the railway by stepping a headless host and reading the state of the train afterwards.
 * Line lays a straight track whose cars are built by Car, and activating its holder lets a train
 * spawn, which the tests pick up from activeTrain after two steps. From there they let time run,
 * break waypoints, or hand colliders straight to a trigger's callbacks. The host and log are new
 * for each test case, but the list of managers is static and outlives them, so Dispose has to
 * empty it.
 */
namespace Brightmoor.Game.Tests;

public sealed class RailwayTests : IDisposable
{
    private const float Height = 10f;
    private const float Spacing = 20f;

    private readonly HeadlessHost host = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        // The list is static while xUnit makes a new instance of this class for each case, so a
        // manager left in it would still be there when the next case runs.
        RailwayManager.instances.Clear();
        log.Dispose();
        host.Dispose();
    }

    [Fact]
    public void ATrainDrivesToTheLastSegmentAndReappearsAtTheStartWithItsSpeed()
    {
        // Five points make four segments, numbered 0 to 3, over 80 m of track.
        var line = Line(5);
        host.Step(2);
        var engine = line.activeTrain!;
        Assert.InRange(engine.rearSegments.Length, 3, 4);
        Assert.True(engine.HeadExtension!.IsSwitchedOn);
        // Engine and wagons are built from the same template, rail controller included, so a wagon
        // with its controller enabled would try to drive itself.
        Assert.All(engine.rearSegments, wagon =>
            Assert.False(wagon.Owner.Get<AIRailController>() is { Enabled: true })
        );
        // A set is enough here, since the test asks which segments were visited and not for how
        // long.
        var segments = new HashSet<int>();
        var lapped = false;
        // At about 17.5 m/s the 80 m take under five seconds, and the 600 steps only bound the
        // loop if the train gets stuck.
        for (var frame = 0; frame < 600 && !lapped; frame++)
        {
            var before = engine.currentPointIndex;
            host.Step();
            segments.Add(engine.currentPointIndex);
            // Only the jump from the last segment straight to the first counts as a lap. Comparing
            // the index before and after a single step keeps the start of the run, which is also
            // at segment 0, from being taken for one.
            lapped = before == 3 && engine.currentPointIndex == 0;
        }

        Assert.True(lapped, "the train never came back to the start");
        Assert.Equal([0, 1, 2, 3], segments.Order());
        Assert.InRange(engine.currentRailSpeed, 17f, 18f);
        // Two seconds at this speed carry the engine some 35 m from the start, so the first wagon
        // has room to come round behind it. A wagon still at the far end would make the distance
        // measured below negative.
        host.Run(2f);
        Assert.InRange(engine.Owner.Position.Y, Height + 0.3f, Height + 0.4f);
        // The cars' boxes are 5 m long, so 5.2 to 5.3 m between centres leaves a gap of 0.2 to 0.3
        // m.
        var behind = engine.Owner.Position.X - engine.rearSegments[0].Owner.Position.X;
        Assert.InRange(behind, 5.2f, 5.3f);
    }

    [Fact]
    public void BrokenTrackBehindDropsEachWagonAsItArrivesAndAheadDerailsTheTrain()
    {
        var line = Line(8);
        host.Step(2);
        var engine = line.activeTrain!;
        host.Run(3f);
        Assert.True(engine.currentPointIndex >= 2, $"only at segment {engine.currentPointIndex}");
        // A millimetre off the pivot must break nothing: a waypoint is found by its exact pivot,
        // not by the nearest one.
        line.OnTrackDestroy(line.waypoints[1].worldPivot + new Vector3(0f, 0f, 0.001f), Quaternion.Identity);
        Assert.False(line.IsDestroyed(1));
        line.OnTrackDestroy(line.waypoints[1].worldPivot, Quaternion.Identity);
        Assert.True(line.IsDestroyed(1));
        // The neighbours are checked as well, because a break must stay with the one waypoint that
        // was hit.
        Assert.False(line.IsDestroyed(0) || line.IsDestroyed(2));

        var fallen = new List<int>();
        for (var frame = 0; frame < 200; frame++)
        {
            host.Step();
            // Except drops the wagons already noted, so each index enters the list once, in the
            // step where it is first seen derailed. The list therefore records the order of
            // falling, which must run from the front wagon to the last.
            fallen.AddRange(
                Enumerable.Range(0, engine.rearDerailed.Length).Where(i => engine.rearDerailed[i]).Except(fallen)
            );
        }

        Assert.Equal(Enumerable.Range(0, engine.rearSegments.Length), fallen);
        Assert.False(engine.IsDerailed);

        // The waypoint the engine is heading for. It must come before 7, the last of the eight, so
        // that the break is met in mid-line and not at the end of the run.
        var ahead = engine.currentPointIndex + 1;
        Assert.True(ahead < 7);
        line.DestroyWaypoint(ahead);
        // The engine is at most one spacing from the broken point: 20 m at 18 m/s take 1.11 s, and
        // the 0.2 s on top cover a slightly slower train.
        host.Run(Spacing / 18f + 0.2f);
        Assert.True(engine.IsDerailed);
        Assert.False(engine.rb!.IsKinematic);
        Assert.True(engine.rb.Velocity.Length() > 10f, "a derailed engine lost its speed");
    }

    [Fact]
    public void AFrozenEngineSlowsToAStopAtItsDriveAcceleration()
    {
        // Twelve points give 220 m, enough for the train to reach cruising speed and brake to a
        // halt without coming to the end.
        var line = Line(12);
        host.Step(2);
        var engine = line.activeTrain!;
        host.Run(2f);
        Assert.Equal(engine.cruiseSpeed, engine.currentRailSpeed, 3);
        // Freezing builds up over repeated hits, so the laser is applied on each step until the
        // brake engages, for at most 120 steps.
        for (var frame = 0; frame < 120 && !engine.visual!.ManualBreak; frame++)
        {
            engine.visual.LaserDamage(engine.Owner.Position, Vector3.Forward, VeskState.LaserType.Freeze);
            host.Step();
        }

        Assert.True(engine.visual!.ManualBreak);
        var speed = engine.currentRailSpeed;
        host.Run(0.5f);
        // Losing about 6 m/s in half a second means a deceleration near 12 m/s². From about 17.5
        // m/s that takes some 1.5 s, so the two further seconds are ample for an exact zero.
        Assert.InRange(speed - engine.currentRailSpeed, 5.5f, 6.5f);
        host.Run(2f);
        Assert.Equal(0f, engine.currentRailSpeed);
    }

    [Theory]
    [InlineData(50f, false)]
    [InlineData(-50f, true)]
    public void ADerailedCarCatchesFireThreeToFiveSecondsLaterUnlessItIsUnderWater(float water, bool burns)
    {
        // The track lies at height 10 and the ground near 0, so a sea at 50 covers the wreck
        // wherever it comes to rest, and one at -50 never reaches it.
        new SceneObject("Sea") { Position = new Vector3(0f, water, 0f) }.Add<WaterManager>();
        new SceneObject("Ground").Add(new BoxCollider { Size = new Vector3(500f, 1f, 500f) });
        var line = Line(6);
        host.Step(2);
        var engine = line.activeTrain!;
        line.DestroyWaypoint(1);
        WaitUntil(() => engine.IsDerailed, 5f);
        var body = engine.visual!;
        // The two runs bracket the delay: at 2.9 s after derailing the fire must not have started,
        // and at 5.1 s it must have, unless the car is under water.
        host.Run(2.9f);
        Assert.False(body._loseControl);
        host.Run(2.2f);
        Assert.Equal(burns, body != null && body._loseControl);
    }

    [Fact]
    public void NoTrainSpawnsOnABrokenStartUntilTheWorldResetMendsIt()
    {
        // The line stays inactive so that its first waypoint can be broken before the manager has
        // a chance to spawn anything.
        var line = Line(5, spawn: false);
        line.DestroyWaypoint(0);
        line.Owner.SetActive(true);
        host.Run(1f);
        Assert.Null(line.activeTrain);
        RailwayManager.ResetAll();
        host.Step(2);
        Assert.NotNull(line.activeTrain);
        Assert.False(line.IsDestroyed(0));
        // Nothing lies within 10 m of a point almost 500 m above the track, which is reported as
        // -1.
        Assert.Equal(-1, line.DestroyNearestWaypoint(new Vector3(0f, 500f, 0f), 10f));
        // This point is at x = 43, 3 m from waypoint 2 at 40 and 17 m from waypoint 3 at 60, so
        // only waypoint 2 is within reach.
        Assert.Equal(2, line.DestroyNearestWaypoint(new Vector3(2f * Spacing + 3f, Height, 0f), 10f));
        // Indices outside the line count as not destroyed and do not throw.
        Assert.True(line.IsDestroyed(2) && !line.IsDestroyed(-1) && !line.IsDestroyed(99));
    }

    [Fact]
    public void ATeleportTriggerActsOncePerTrainAndACollisionTriggerWaitsForEveryCarToLeave()
    {
        var line = Line(8);
        host.Step(2);
        var engine = line.activeTrain!;
        var teleport = Trigger(RailwayTrigger.RailwayAction.TeleportToWaypoint, waypoint: 4);
        var wagonCollider = engine.rearSegments[0].Owner.Get<BoxCollider>()!;
        var engineCollider = engine.Owner.Get<BoxCollider>()!;
        ((ITriggerListener)teleport).OnEntered(engineCollider);
        Assert.Equal(4, engine.currentPointIndex);
        // Moving the engine back by hand makes a second teleport visible: if the wagon set the
        // trigger off again, the index would return to 4.
        engine.currentPointIndex = 1;
        ((ITriggerListener)teleport).OnEntered(wagonCollider);
        Assert.Equal(1, engine.currentPointIndex);

        // The gate counts cars, not trains: the engine leaving changes nothing while a wagon is
        // still inside, and the collisions return only with the last car.
        var gate = Trigger(RailwayTrigger.RailwayAction.DisableLayerCollision, waypoint: 0);
        var wall = gate.Owner.Get<BoxCollider>()!;
        ((ITriggerListener)gate).OnEntered(engineCollider);
        ((ITriggerListener)gate).OnEntered(wagonCollider);
        Assert.True(PhysicsRules.IsPairIgnored(wagonCollider, wall));
        ((ITriggerListener)gate).OnLeft(engineCollider);
        Assert.True(PhysicsRules.IsPairIgnored(engineCollider, wall));
        ((ITriggerListener)gate).OnLeft(wagonCollider);
        // Next come two calls that must pass without an exception: a car leaving that is no longer
        // inside, and a collider that belongs to no train.
        Assert.False(PhysicsRules.IsPairIgnored(engineCollider, wall));
        ((ITriggerListener)gate).OnLeft(wagonCollider);
        ((ITriggerListener)gate).OnEntered(new SceneObject("Stranger").Add(new BoxCollider()));
    }

    [Fact]
    public void ASolidGateLetsTheTrainThroughFromItsFirstContactUntilTheLastOneEnds()
    {
        var line = Line(8);
        host.Step(2);
        var engine = line.activeTrain!;
        var gate = Trigger(RailwayTrigger.RailwayAction.DisableLayerCollision, waypoint: 0);
        var wall = gate.Owner.Get<BoxCollider>()!;
        // A solid collider reports contacts where a trigger reports entering and leaving, so the
        // same rule is tested here through the other listener interface.
        wall.IsTrigger = false;
        var (engineCollider, wagonCollider) = (
            engine.Owner.Get<BoxCollider>()!,
            engine.rearSegments[0].Owner.Get<BoxCollider>()!
        );
        IContactListener listener = gate;
        listener.OnContact(new Contact(wall, engineCollider, Vector3.Zero, Vector3.Up, Vector3.Zero));
        listener.OnContact(new Contact(wall, wagonCollider, Vector3.Zero, Vector3.Up, Vector3.Zero));
        listener.OnContactEnded(wall, engineCollider);
        Assert.True(PhysicsRules.IsPairIgnored(wagonCollider, wall));
        listener.OnContactEnded(wall, wagonCollider);
        Assert.False(PhysicsRules.IsPairIgnored(engineCollider, wall));
        Assert.False(PhysicsRules.IsPairIgnored(wagonCollider, wall));
    }

    /// <summary>
    /// Steps until the condition holds, for at most 60 steps per second given, then asserts it, so
    /// a timeout fails here and not in some later check.
    /// </summary>
    private void WaitUntil(Func<bool> condition, float seconds)
    {
        for (var frame = 0; frame < seconds * 60f && !condition(); frame++)
        {
            host.Step();
        }

        Assert.True(condition());
    }

    /// <summary>
    /// The volume sits 200 m below the origin, away from the track, so the train never touches it
    /// and the only events are those the test sends.
    /// </summary>
    private static RailwayTrigger Trigger(RailwayTrigger.RailwayAction action, int waypoint)
    {
        var volume = new SceneObject("Trigger") { Position = new Vector3(0f, -200f, 0f) };
        volume.Add(new BoxCollider { IsTrigger = true, Size = Vector3.One });
        return volume.Add(new RailwayTrigger { action = action, waypointIndex = waypoint });
    }

    /// <summary>A straight line east along x with a car of plain boxes, started unless told otherwise.</summary>
    private static RailwayManager Line(int points, float height = Height, bool spawn = true)
    {
        // The holder is inactive while the manager is added, so nothing starts until the waypoints
        // and the template are in place.
        var holder = new SceneObject("Railway");
        holder.SetActive(false);
        var line = holder.Add(
            new RailwayManager
            {
                waypoints =
                [
                    .. Enumerable
                        .Range(0, points)
                        .Select(index =>
                        {
                            var point = new Vector3(index * Spacing, height, 0f);
                            return new RailwayManager.RailwayWaypoint(point, point + Vector3.Down);
                        }),
                ],
                Train = new Template(Car),
            }
        );
        if (spawn)
        {
            holder.SetActive(true);
        }

        return line;
    }

    /// <summary>
    /// Builds one car, used for engine and wagons alike. The body starts kinematic, which is what
    /// lets a test see derailing as the moment it stops being so.
    /// </summary>
    private static SceneObject Car()
    {
        var car = new SceneObject("Car") { Layer = GameLayers.Vehicle };
        car.Add(new PhysicsBody { Mass = 1000f, IsKinematic = true });
        car.Add(new BoxCollider { Size = new Vector3(2.5f, 3f, 5f) });
        car.Add(new PropDestruction { AutoRegisterLaserTarget = false });
        car.Add(new RailWheeler { ColorPalette = new ColorHolder { palettes = [new() { Colors = [Color.White] }] } });
        // Head and controller both start switched off, so a test that finds the engine's head on
        // knows that the spawning train did it.
        var head = new SceneObject("Head", car);
        head.SetActive(false);
        car.Add(new AIRailController { Enabled = false, HeadExtension = head });
        return car;
    }
}
