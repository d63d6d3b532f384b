/*
 * Runs the physics simulation on random or crowded scenes and checks that it stays consistent,
 * settles, and allocates nothing. Most tests build a scene with Yard and Drop, let the host run
 * for a time, and then test every body against loose bounds. The first test is different: it never
 * steps, and instead plays penetration, casts and overlap volumes against each other on random
 * pairs. The rng field has a fixed seed and is shared by all random choices in a test, so adding,
 * removing or reordering a draw changes every scene after it.
 */
namespace Brightmoor.Engine.Tests;

public sealed class StabilityTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Rng rng = new(3);

    public void Dispose() => host.Dispose();

    [Fact]
    public void PenetrationCastsAndOverlapsAgreeOnRandomPairs()
    {
        for (var trial = 0; trial < 3000; trial++)
        {
            // Every third first shape and every second second shape stays unrotated, so in every
            // sixth trial both are aligned and boxes meet with parallel faces.
            var first = Yard.At(rng.InSphere() * 0.7f, trial % 3 == 0 ? null : rng.Rotation()).Add(Yard.AnyShape(rng));
            var second = Yard.At(Vector3.Zero, trial % 2 == 0 ? null : rng.Rotation()).Add(Yard.AnyShape(rng));
            if (first.Penetrates(second, out var direction, out var depth))
            {
                var (position, rotation) = (first.Owner.Position, first.Owner.Rotation);
                // Moving out by the reported depth plus a small margin must end the contact, so
                // the depth is not too small.
                Assert.False(first.Penetrates(position + direction * (depth + 0.002f), rotation, second, out _, out _));
                // Half the depth must not be enough, so the depth is not too large either.
                // Contacts shallower than 0.01 are exempt from this half.
                Assert.True(
                    depth < 0.01f
                        || first.Penetrates(position + direction * (depth / 2f), rotation, second, out _, out _)
                );
            }

            // The first shape has to be gone before the casts below, which search the whole scene
            // and should find only the second.
            first.Owner.DestroyNow();
            // The radius alternates between 0 and 0.3, so even trials cast a bare point.
            var (origin, radius) = (Yard.Far + rng.OnSphere() * 30f, trial % 2 * 0.3f);
            var aim = (second.ClosestPoint(Yard.Far) - origin).Normalized;
            if (Casts.Sphere(origin, radius, aim, out var hit))
            {
                // Brackets the hit: 0.01 before it the sphere must be free, and at it a sphere
                // 0.002 larger must touch.
                var before = origin + aim * (hit.Distance - 0.01f);
                Assert.False(Volume.Sphere(before, radius).IsOccupied());
                Assert.True(Volume.Sphere(origin + aim * hit.Distance, radius + 0.002f).IsOccupied());
                // Stepping out along the normal and asking for the closest point must lead back to
                // the hit, which tests point and normal together.
                Assert.InRange(Vector3.Distance(second.ClosestPoint(hit.Point + hit.Normal), hit.Point), 0f, 0.002f);
            }
            else
            {
                // Boxes, spheres and capsules contain their object's centre, so a cast aimed there
                // hits. A hull of random points need not contain it, and the aim may then only
                // graze its surface.
                Assert.IsType<HullCollider>(second);
            }

            second.Owner.DestroyNow();
        }
    }

    [Theory]
    [InlineData("box", false)]
    [InlineData("hull", false)]
    [InlineData("capsule", false)]
    [InlineData("sphere", false)]
    [InlineData("box", true)]
    [InlineData("hull", true)]
    [InlineData("capsule", true)]
    public void DroppedBodiesComeToSleepOnTheGround(string shape, bool isMesh)
    {
        Collider ground = isMesh ? Yard.MeshGround() : Yard.Ground();
        // Twenty bodies in a grid of five by four, 3 apart, so that they land clear of each other.
        var bodies = Enumerable
            .Range(0, 20)
            .Select(index => Drop(shape, new Vector3(index % 5 * 3f, 3f, index / 5 * 3f)))
            .ToList();
        // Damps the spin of shapes that would otherwise go on rolling and not fall asleep.
        bodies.ForEach(body => body.AngularDamping = 1f);
        host.Run(12f);

        Assert.All(bodies, body =>
            Assert.True(body.IsAsleep, $"{body.Velocity} {body.AngularVelocity} at {body.Position}")
        );
        // Bodies that do not touch the ground count as depth 0; the others may sink in by 0.03 at
        // most.
        Assert.All(bodies, body =>
            Assert.InRange(
                body.Owner.Require<Collider>().Penetrates(ground, out _, out var depth) ? depth : 0f,
                0f,
                0.03f
            )
        );
        Assert.All(bodies, body => Assert.InRange(body.Position.Y, 0.05f, 0.65f));

        // The bodies are asleep at this point, so losing the ground must wake them before they can
        // fall.
        ground.Enabled = false;
        host.Run(1f);
        Assert.All(bodies, body => Assert.True(body.Position.Y < -3f));
    }

    [Theory]
    [InlineData("box")]
    [InlineData("hull")]
    [InlineData("capsule")]
    [InlineData("sphere")]
    public void NoTumblingContinuousBodyPassesAThinWall(string shape)
    {
        Yard.Box(Vector3.Forward * 10f, new Vector3(4000f, 4000f, 0.25f));
        // The bodies start 20 apart and at most 6 along, so the wall at 10 is ahead of all of
        // them.
        var bodies = Enumerable
            .Range(0, 60)
            .Select(index => Drop(shape, new Vector3(index * 20f, 0f, rng.Range(0f, 6f))))
            .ToList();
        foreach (var body in bodies)
        {
            body.IsContinuous = true;
            // At 300 units a second a body crosses the wall's 0.25 in under a thousandth of a
            // second, so checking only where it ends each step would miss the wall.
            body.Velocity = (Vector3.Forward + rng.InSphere() * 0.5f) * rng.Range(20f, 300f);
            body.AngularVelocity = rng.InSphere() * 7f;
        }

        host.Run(1.5f);
        Assert.All(bodies, body => Assert.True(body.Position.Z - Yard.Far.Z < 10f));
    }

    [Fact]
    public void AKinematicPlatformCarriesABodyThatHadFallenAsleepOnIt()
    {
        var platform = Yard.Box(Vector3.Zero, new Vector3(6f, 1f, 6f))
            .Owner.Add(new PhysicsBody { IsKinematic = true });
        var load = Drop("box", Vector3.Up * 1.5f);
        host.Run(4f);
        // The load must be asleep before the platform moves, or the test would not show that a
        // moving platform wakes it.
        Assert.True(load.IsAsleep);

        var offset = load.Position - platform.Position;
        for (var step = 0; step < 200; step++)
        {
            // Over 200 steps the platform travels 4 sideways and 2 up, far more than the 0.25 of
            // slip allowed below.
            platform.MoveTo(platform.Position + new Vector3(0.02f, 0.01f, 0f));
            host.Step();
        }

        Assert.InRange(Vector3.Distance(offset, load.Position - platform.Position), 0f, 0.25f);
    }

    [Fact]
    public void ACarriedKinematicBodyKeepsItsPlaceOnItsCarrier()
    {
        var carrier = Yard.At(Vector3.Zero);
        var load = Drop("box", Vector3.Up * 2f);
        host.FrameRate = 144f;
        host.Step(20);
        load.IsKinematic = true;
        load.Owner.SetParent(carrier);
        // Set after the parenting, so that the pose is relative to the carrier.
        load.Owner.SetLocalPose(Vector3.Up, Quaternion.Identity);
        for (var frame = 0; frame < 2000; frame++)
        {
            carrier.SetPose(carrier.Position + rng.InSphere(), rng.Rotation());
            host.Step();
        }

        // Compared without tolerance: if the world pose were written back into the local one,
        // rounding would add up over 2000 frames and show here.
        Assert.Equal((Vector3.Up, Quaternion.Identity), (load.Owner.LocalPosition, load.Owner.LocalRotation));
        Near.Equal(load.Owner.Position, load.Position);
    }

    [Theory]
    [InlineData("box")]
    [InlineData("hull")]
    [InlineData("capsule")]
    [InlineData("sphere")]
    public void AJointedLimbOfScaleZeroHarmsNothing(string shape)
    {
        using var log = new LogCapture();
        Yard.Ground();
        var (trunk, limb) = (Drop("box", Vector3.Up), Drop(shape, new Vector3(1f, 0.8f, 0f)));
        limb.Owner.SetParent(trunk.Owner);
        limb.Owner.Add(
            new PhysicsJoint
            {
                ConnectedBody = trunk,
                SwingLimit = 40f,
                TwistLimits = (-20f, 20f),
            }
        );
        host.Step(5);
        // The limb collapses while jointed and already simulated, which leaves its shape without
        // any volume.
        limb.Owner.LocalScale = Vector3.Zero;
        host.Run(4f);

        Assert.Empty(log.Errors);
        // The lower bound also catches a broken trunk position, because NaN sorts below every
        // number.
        Assert.InRange(Vector3.Distance(trunk.Position, Yard.Far), 0.1f, 3f);
    }

    [Fact]
    public void ADrivenJointTurnsToItsTarget()
    {
        var limb = Drop("box", Vector3.Zero);
        var (rest, turn) = (limb.Rotation, Quaternion.FromEuler(20f, 50f, 0f));
        // The target is the inverse of the turn wanted: given turn.Inverted, the limb should end
        // at rest * turn.
        limb.Owner.Add(new PhysicsJoint { DriveTorque = 100f, TargetRotation = turn.Inverted });
        host.Run(2f);

        Assert.InRange(limb.Rotation.AngleTo(rest * turn), 0f, 2f);
    }

    [Fact]
    public void ABusySceneAllocatesNothing()
    {
        Yard.Ground();
        var buildings = Enumerable
            .Range(0, 2500)
            .Select(index => Yard.Box(new Vector3(index % 50 * 20f, 10f, index / 50 * 20f), new Vector3(8f, 20f, 8f)))
            .ToList();
        // Offset by 10 on a grid of 20, the bodies stand in the gaps between buildings, which
        // reach only 4 from their centres.
        var bodies = Enumerable
            .Range(0, 100)
            .Select(index => Drop("box", new Vector3(index % 10 * 20f + 10f, 1f, index / 10 * 20f + 10f)))
            .ToList();
        var mover = Yard.At(new Vector3(10f, 1.1f, 0f)).Add(new Mover());
        Yard.Box(new Vector3(10f, 1f, 3f), Vector3.One).IsTrigger = true;
        var frame = 0;

        // One frame of mixed work: 100 buildings switch on or off, every body is twisted and casts
        // a ray, and the mover passes through the trigger at z = 3 on its way between 0 and 6.
        void Frame()
        {
            frame++;
            for (var index = 0; index < 100; index++)
            {
                buildings[index].Enabled = frame % 2 == 0;
                bodies[index].Twist(Vector3.Up * 50f, PushKind.Acceleration);
                Casts.Ray(bodies[index].Position, Vector3.Down, out _);
            }

            mover.Move(new Vector3(0f, -0.1f, frame % 2 == 0 ? -6f : 6f));
            host.Step();
        }

        // Lets buffers grow to their working size first, so that the measurement sees only what a
        // settled scene allocates.
        for (var warming = 0; warming < 200; warming++)
        {
            Frame();
        }

        Assert.Equal(0, Allocations.WhenWarm(Frame));
    }

    /// <summary>
    /// Draws the rotation first and then, for a hull, its points, all from the shared rng. The
    /// collider is added before the body.
    /// </summary>
    private PhysicsBody Drop(string shape, Vector3 position)
    {
        var item = Yard.At(position, rng.Rotation());
        item.Add(Yard.Shape(shape, rng));
        return item.Add(new PhysicsBody());
    }
}
