/*
 * Drives cars, trucks, trailers and a motorbike on flat ground and checks how they follow a path,
 * avoid obstacles, take damage and get lifted. Most tests build their scene with TrafficRig, give
 * the driver a path through SetWaypoint, and step the host while recording extremes such as the
 * highest speed or the smallest gap, because a final position alone would hide what happened on
 * the way. A car that is given no path serves as an obstacle. The damage tests mostly use bare
 * objects that carry only the components they need.
 */
namespace Brightmoor.Game.Tests;

public sealed class RoadTrafficTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
    }

    [Fact]
    public void ACarKeepsToItsLoopUprightAndWithinItsSpeed()
    {
        TrafficRig.Ground();
        // The oval has 46 points, and the car starts on point 0 facing along the first straight
        // towards point 1.
        var path = TrafficRig.Oval(length: 120f, radius: 25f);
        var (body, driver) = TrafficRig.Car(path.GetPath(0), Quaternion.Identity);
        driver.SetWaypoint(path, 1);
        host.Step(2);
        var passed = 0;
        var last = driver.CurrentPointIndex;
        var fastest = 0f;
        var farthest = 0f;
        for (var second = 0; second < 40; second++)
        {
            host.Run(1f);
            // Adding the total before the modulo keeps the count right when the index wraps: from
            // 44 to 2 on 46 points gives (2 - 44 + 46) % 46 = 4. It holds as long as the car does
            // not do a full lap within one second.
            passed += (driver.CurrentPointIndex - last + path.TotalWaypoints) % path.TotalWaypoints;
            last = driver.CurrentPointIndex;
            fastest = MathF.Max(fastest, body._rigidbody!.Velocity.Length());
            farthest = MathF.Max(farthest, TrafficRig.FlatDistanceToLoop(path, body.Owner.Position));
            Assert.True(body.Owner.Up.Y > 0.9f, $"tipped at {second} s: up {body.Owner.Up}");
        }

        Assert.True(passed > 40, $"passed only {passed} points");
        // The rig's top speed is 12, so the upper bound leaves a margin of 1, and the lower one
        // rules out a car that merely crawls.
        Assert.InRange(fastest, 6f, 13f);
        Assert.True(farthest < 3f, $"strayed {farthest} m from the lane");
        // Any logged error fails the test, so the rig's car has to be complete enough to start
        // without complaints.
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void ACarStopsShortOfWhatStandsInItsLaneAndHonks()
    {
        TrafficRig.Ground();
        var path = TrafficRig.Loop(
            KaloWaypoint.PathType.Traffic,
            [.. Enumerable.Range(0, 30).Select(step => new Vector3(0f, 0f, step * 8f))]
        );
        var (body, driver) = TrafficRig.Car(Vector3.Zero, Quaternion.Identity);
        driver.SetWaypoint(path, 1);
        // The blocker gets no path, so it stays where it is put, 60 m down the lane.
        var (blocker, _) = TrafficRig.Car(new Vector3(0f, 0f, 60f), Quaternion.Identity);
        host.Step(2);
        var nearest = float.MaxValue;
        for (var step = 0; step < 15 * 50; step++)
        {
            host.Step();
            // The gap is taken at each step, since a car may come too close and then back away
            // before the end.
            nearest = MathF.Min(nearest, blocker.Owner.Position.Z - body.Owner.Position.Z);
        }

        Assert.True(body.Owner.Position.Z > 30f, $"only reached {body.Owner.Position.Z}");
        // Distances run from centre to centre and the cars are 4.2 m long, so 4.5 m still leaves
        // 0.3 m between the bumpers.
        Assert.True(nearest > 4.5f, $"came within {nearest} m, less than a car's length");
        // Either state is right at the end, because a car that has waited for a while may be
        // backing out at that moment.
        Assert.True(driver.ObstacleDetected || driver.IsReversing);
    }

    [Fact]
    public void ACarTurnedTowardsACarParkedBesideItsLaneSteersBackWhileItBrakesAndDrivesOn()
    {
        TrafficRig.Ground();
        var path = TrafficRig.Loop(
            KaloWaypoint.PathType.Traffic,
            [.. Enumerable.Range(0, 30).Select(step => new Vector3(0f, 0f, step * 8f))]
        );
        // Twelve degrees to the side of the parked car: over the 12 m to it the nose points about
        // 2.55 m across, almost at its centre at 2.8 m. The lane itself is free, as two cars 1.8 m
        // wide and 2.8 m apart leave a metre between them.
        var heading = Quaternion.AboutAxis(Vector3.Up, 12f);
        var (body, driver) = TrafficRig.Car(Vector3.Zero, heading);
        driver.SetWaypoint(path, 1);
        var (parked, _) = TrafficRig.Car(new Vector3(2.8f, 0f, 12f), Quaternion.Identity);
        host.Step(2);
        parked.DisableAIControls();
        // The car is already rolling at 6 m/s along its nose, not along the lane, so it must brake
        // and steer at the same time.
        body._rigidbody!.Velocity = heading * Vector3.Forward * 6f;
        var reversed = false;
        for (var step = 0; step < 8 * 50; step++)
        {
            host.Step();
            // Reversing is noted over the whole run, since a car that backed out and then drove on
            // would look fine at the end.
            reversed |= driver.IsReversing;
        }

        Assert.False(reversed, "it stood turned towards the parked car until it had to back out");
        Assert.True(body.Owner.Position.Z > 30f, $"only reached {body.Owner.Position}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATruckLooksPastItsOwnTrailerSwungIntoItsWay(bool somethingBeyond)
    {
        TrafficRig.Ground();
        var path = TrafficRig.Loop(
            KaloWaypoint.PathType.Traffic,
            [.. Enumerable.Range(0, 30).Select(step => new Vector3(0f, 0f, step * 8f))]
        );
        var (truck, driver) = TrafficRig.Car(Vector3.Zero, Quaternion.Identity);
        driver.SetWaypoint(path, 1);
        // The trailer's box spans z from 3.3 to 5.7, while the truck's nose ends at 2.1, so it
        // stands directly in the truck's view.
        var trailer = new SceneObject("Trailer")
        {
            Layer = GameLayers.Vehicle,
            Tag = Tags.Vehicle,
            Position = new Vector3(0.5f, 0f, 4.5f),
        };
        trailer.Add(new BoxCollider { Center = new Vector3(0f, 1.2f, 0f), Size = new Vector3(2.4f, 2f, 2.4f) });
        // A kinematic body keeps the trailer from being pushed out of the way by physics.
        var joint = trailer.Add(new PhysicsBody { Mass = 2000f, IsKinematic = true });
        trailer.Add(new TruckTrailerController { joint = joint, fourWheeler = truck });
        if (somethingBeyond)
        {
            // This car's near end is at 6.9, beyond the trailer's far side at 5.7, so it is found
            // only if the search goes on past the trailer.
            TrafficRig.Car(new Vector3(0f, 0f, 9f), Quaternion.Identity);
        }

        host.Step(3);

        Assert.True(truck.AttatchedTrailer != null);
        Assert.Equal(somethingBeyond, driver.ObstacleDetected);
        // Detecting something is not enough: the hit that is kept must belong to the car behind
        // and not to the trailer's own body.
        Assert.True(
            !somethingBeyond || driver.LastHit.Body != joint,
            "the trailer itself taken for what stands in the way"
        );
    }

    [Fact]
    public void ATrailerTiltedOnItsOneSpringComesBackLevel()
    {
        TrafficRig.Ground();
        // The truck is parked 20 m aside, where it cannot touch the trailer, and only supplies the
        // reference and the height for the wheel point.
        var (truck, _) = TrafficRig.Car(new Vector3(20f, 0f, 0f), Quaternion.Identity);
        host.Step(2);
        var trailer = new SceneObject("Trailer")
        {
            Layer = GameLayers.Vehicle,
            Rotation = Quaternion.FromEuler(0f, 0f, 12f),
        };
        trailer.Add(new BoxCollider { Center = new Vector3(0f, 1.8f, 0f), Size = new Vector3(2.4f, 2f, 6f) });
        var body = trailer.Add(new PhysicsBody { Mass = 3000f, AngularDamping = 3f });
        trailer.Add(
            new TruckTrailerController
            {
                joint = body,
                fourWheeler = truck,
                WheelPoint = Vector3.Up * truck.TargetHeight,
            }
        );
        host.Run(3f);
        // The trailer starts with an up component of cos 12° = 0.978, and 0.998 means it has come
        // within about 3.6° of level.
        Assert.True(trailer.Up.Y > 0.998f, $"still tilted, up {trailer.Up}");
    }

    [Fact]
    public void AFrozenCarBrakesAndABurningMotorbikeBurnsDown()
    {
        TrafficRig.Ground();
        var (body, _) = TrafficRig.Car(Vector3.Zero, Quaternion.Identity);
        host.Step(2);
        for (var frame = 0; frame < 10; frame++)
        {
            body.LaserDamage(body.Owner.Position, Vector3.Forward, VeskState.LaserType.Freeze);
            host.Step();
        }

        Assert.True(body.ManualBreak);
        // The motorbike is a bare object without body or collider, as burning needs neither.
        var bike = new SceneObject("Bike").Add(new TwoWheeler());
        host.Step();
        // A single hit must keep burning by itself: health is read after two seconds, and after
        // six the fire must have gone out.
        bike.LaserDamage(bike.Owner.Position, Vector3.Forward, VeskState.LaserType.Fire);
        host.Run(2f);
        Assert.InRange(bike.Health, 88f, 92f);
        host.Run(4f);
        Assert.False(bike.IsBurning);
    }

    /// <summary>
    /// At speed 1 the burn drops from 10 at the centre to 7.5 at a distance of 15, while at speed 2
    /// it is still 10 at 45, so a higher EngineExplodeSpeed keeps it up over a longer way.
    /// </summary>
    [Theory]
    [InlineData(15f, 1f, 7.5f)]
    [InlineData(0f, 1f, 10f)]
    [InlineData(45f, 2f, 10f)]
    public void AnExplosionLeavesAnAfterBurnThatFallsWithDistance(float distance, float speed, float burn)
    {
        var body = new SceneObject("Car").Add(new FourWheeler { EngineExplodeSpeed = speed });
        // The object has no physics body to push, so the force is skipped. The results are read
        // without a single step, which means they must be set within the call.
        body.ExplosionDamage(Vector3.Right * distance, 10f, skipExplosionForce: true);
        Assert.Equal(burn, body.AfterBurn, 3);
        Assert.True(body._loseControl);
    }

    [Fact]
    public void AWreckTakesNoMoreDamageAndACarWithoutAWreckSaysSo()
    {
        // Only this car gets a PropDestruction, and that decides whether it can turn into a wreck.
        var wreck = new SceneObject("Car");
        wreck.Add(new PropDestruction { AutoRegisterLaserTarget = false });
        var body = wreck.Add(new FourWheeler());
        var bare = new SceneObject("Bare").Add(new FourWheeler());
        host.Step(2);
        body.TakeDamage(150f, Vector3.Zero, 0f, false);
        // A car starts with 100 health, so the first hit leaves -50. The second must change
        // nothing, or health would fall far below that.
        body.TakeDamage(9999f, Vector3.Zero, 0f, false);
        Assert.True(body._dead);
        Assert.Equal(-50f, body.Health);
        bare.TakeDamage(150f, Vector3.Zero, 0f, false);
        bare.TakeDamage(1f, Vector3.Zero, 0f, false);
        Assert.False(bare._dead);
        // Without a PropDestruction the car never becomes dead, so each of the two hits reaches
        // the point where the message is logged.
        Assert.Equal(2, log.Errors.Count(error => error == GenericVehicleVisual.MissingDestructionMessage));
    }

    [Fact]
    public void ACarThatLostControlNeverLightsUpAgain()
    {
        var car = new SceneObject("Car");
        var lamps = new SceneObject("Lamps", car);
        var body = car.Add(new FourWheeler { VehicleLight = lamps });
        host.Step();
        body.SetLights(true);
        Assert.True(lamps.IsActive);
        // Losing control must win over a later request: the lamps were on before, and asking for
        // them again must leave them off.
        body.DisableAIControls();
        body.SetLights(true);
        Assert.False(lamps.IsActive);
        // This car was built without tyre meshes, which is reported as an error and does not stop
        // it from working.
        Assert.Contains(FourWheeler.NoTyreMeshMessage, log.Errors);
    }

    [Fact]
    public void ALiftedCarHangsOnTheBoneWithoutCollidingAndFallsFreeWhenLetGo()
    {
        TrafficRig.Ground();
        var (body, driver) = TrafficRig.Car(Vector3.Zero, Quaternion.Identity);
        var bone = new SceneObject("UpperChest") { Position = new Vector3(0f, 6f, 3f) };
        host.Step(2);
        // The argument reads the other way round from the name: false lifts the car and true lets
        // it go.
        body.LiftUnlift(false);
        var anchor = body.Setup_LiftBoneAnchor(bone);
        Assert.True(body._rigidbody!.IsKinematic && body._loseControl && driver.LostControl);
        Assert.False(body.Owner.Get<BoxCollider>()!.Enabled);
        // At full weight the anchor places the car on the bone, which the next step must show to
        // within a centimetre.
        anchor.weight = 1f;
        host.Step();
        Assert.True(Vector3.Distance(body.Owner.Position, bone.Position) < 0.01f);
        body.LiftUnlift(true);
        // The anchor is looked for only after a step, when its removal has to have taken effect.
        host.Step();
        Assert.False(body.Owner.TryGet<TransformBoneAnchor>(out _));
        Assert.False(body._rigidbody.IsKinematic);
        Assert.True(body.Owner.Get<BoxCollider>()!.Enabled);
        host.Run(2f);
        Assert.True(body.Owner.Position.Y < 2f, "a released car stays up");
    }

    [Fact]
    public void ACarBlockedForLongBacksOutSlowlyAndStaysNearItsLane()
    {
        TrafficRig.Ground();
        var path = TrafficRig.Loop(
            KaloWaypoint.PathType.Traffic,
            [.. Enumerable.Range(0, 30).Select(step => new Vector3(0f, 0f, step * 8f))]
        );
        var (body, driver) = TrafficRig.Car(Vector3.Zero, Quaternion.Identity);
        driver.SetWaypoint(path, 1);
        // The blocker stands 9 m ahead, which leaves 4.8 m between the two cars, and it never
        // moves, so waiting alone cannot free the lane.
        TrafficRig.Car(new Vector3(0f, 0f, 9f), Quaternion.Identity);
        host.Step(2);
        var reversed = false;
        var fastestBack = 0f;
        for (var step = 0; step < 30 * 50; step++)
        {
            host.Step();
            reversed |= driver.IsReversing;
            // Speed against the car's own nose, so driving backwards counts as positive and
            // driving forwards can never raise the maximum above zero.
            fastestBack = MathF.Max(fastestBack, -Vector3.Dot(body._rigidbody!.Velocity, body.Owner.Forward));
        }

        Assert.True(reversed, "a blocked car never backed out");
        // With a top speed of 12 the upper bound is 0.3 * 12 + 0.5 = 4.1, about a third of the
        // normal pace.
        Assert.InRange(fastestBack, 0.1f, 0.3f * driver.maxSpeed + 0.5f);
        Assert.True(MathF.Abs(body.Owner.Position.X) < 6f, $"backed {body.Owner.Position.X} m aside");
    }

    [Fact]
    public void ACarStandingWithItsTargetSquareBesideItBacksOutAndDrivesOn()
    {
        TrafficRig.Ground();
        var path = TrafficRig.Loop(
            KaloWaypoint.PathType.Traffic,
            [new Vector3(5f, 0f, 0f), .. Enumerable.Range(1, 20).Select(step => new Vector3(5f, 0f, step * 8f))]
        );
        var (body, driver) = TrafficRig.Car(Vector3.Zero, Quaternion.Identity);
        driver.SetWaypoint(path, 0);
        host.Run(15f);
        Assert.True(
            driver.CurrentPointIndex >= 2,
            $"still at point {driver.CurrentPointIndex}, at {body.Owner.Position}"
        );
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void ACarTurnedAwayFromItsWayBacksOutWithItsNoseSwingingTowardsIt(float side)
    {
        TrafficRig.Ground();
        var path = TrafficRig.Loop(
            KaloWaypoint.PathType.Traffic,
            [.. Enumerable.Range(0, 20).Select(step => new Vector3(side * 6f, 0f, -4f - step * 8f))]
        );
        var (body, driver) = TrafficRig.Car(Vector3.Zero, Quaternion.Identity);
        driver.SetWaypoint(path, 0);
        host.Step(2);
        // Degrees on the flat between the nose and the current target, worked out afresh on each
        // call because the driver may have moved on to another point.
        float AngleOff()
        {
            var way = (path.GetPath(driver.CurrentPointIndex) - body.Owner.Position).Flat.Normalized;
            // Rounding can push the dot product of two unit vectors just past 1, where Acos gives
            // NaN, hence the clamp.
            return MathF.Acos(Math.Clamp(Vector3.Dot(body.Owner.Forward.Flat.Normalized, way), -1f, 1f))
                * 180f
                / MathF.PI;
        }

        var before = AngleOff();
        var steps = 0;
        // The first loop waits for the reversing to begin and the second for it to end. Both count
        // in the same variable, so 1000 steps bound the two together.
        for (; !driver.IsReversing && steps < 10 * 50; steps++)
        {
            host.Step();
        }

        for (; driver.IsReversing && steps < 20 * 50; steps++)
        {
            host.Step();
        }

        Assert.True(steps < 20 * 50, "it never backed out");
        // The angle must have shrunk by more than 10° in the course of backing out, which fails if
        // the wheels are turned the wrong way in reverse.
        Assert.True(AngleOff() < before - 10f, $"its nose is {AngleOff()} degrees off its way, and was {before}");
    }
}
