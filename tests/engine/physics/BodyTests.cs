/*
 * Tests rigid bodies, contacts, triggers, joints and the standalone sandbox. Floating supplies
 * unit boxes without gravity, and Witness records what listeners are told. Changes are made
 * between steps and their effects read after host.Step or host.Run. Every test also checks the log
 * when it is disposed, so one that provokes an error has to clear the entries itself.
 */
namespace Brightmoor.Engine.Tests;

public sealed class BodyTests : IDisposable
{
    private readonly LogCapture log = new();
    private readonly HeadlessHost host = new();

    public void Dispose()
    {
        // The host goes first so that errors raised while it shuts down still reach the log that
        // is checked last.
        host.Dispose();
        log.Dispose();
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// The expected speeds follow from a mass of 4 and a physics step of 0.02 s: force gives 100 /
    /// 4 x 0.02 = 0.5, acceleration 100 x 0.02 = 2, impulse 100 / 4 = 25, and a velocity change the
    /// full 100. Acting in more than one step would multiply them.
    /// </summary>
    [Theory]
    [InlineData(PushKind.Force, 0.5f)]
    [InlineData(PushKind.Acceleration, 2f)]
    [InlineData(PushKind.Impulse, 25f)]
    [InlineData(PushKind.VelocityChange, 100f)]
    public void APushActsOnceOnABodyMadeThisFrame(PushKind kind, float speed)
    {
        var body = Floating(Vector3.Zero);
        body.Mass = 4f;
        body.Push(Vector3.Right * 100f, kind);
        host.Step(3);
        Near.Equal(Vector3.Right * speed, body.Velocity, 0.01f);
    }

    [Fact]
    public void SpinIsCappedDampingIsARateAndABlastFallsOff()
    {
        var (spun, damped, near, far) = (
            Floating(Vector3.Up * 50f),
            Floating(Vector3.Up * 90f),
            Floating(Vector3.Right * 5.5f),
            Floating(Vector3.Right * 30f)
        );
        spun.Twist(Vector3.Up * 500f, PushKind.VelocityChange);
        (damped.LinearDamping, damped.Velocity) = (1f, Vector3.Right * 10f);
        // The falloff is measured to the nearest face, not the centre: the box at 5.5 begins at 5,
        // half the radius, so it gets half of 20. The far body lies outside the radius and gets
        // nothing.
        near.Blast(20f, Vector3.Zero, radius: 10f, kind: PushKind.Impulse);
        far.Blast(20f, Vector3.Zero, radius: 10f, kind: PushKind.Impulse);
        host.Run(1f);

        Assert.InRange(spun.AngularVelocity.Length(), 6f, 7.01f);
        // A damping of 1 for one second leaves 10 / e, about 3.68.
        Assert.Equal(10f / MathF.E, damped.Velocity.X, 0.1f);
        Assert.Equal((10f, 0f), (MathF.Round(near.Velocity.X), far.Velocity.X));
    }

    [Fact]
    public void AnInterpolatedBodyMovesEvenlyAtAnyFrameRate()
    {
        // A frame lasts about 0.007 s, well under the 0.02 s physics step. Without interpolation
        // the body would stand still in some frames and leap in others, instead of moving 14.4 /
        // 144 = 0.1 each time.
        host.FrameRate = 144f;
        var body = Floating(Vector3.Zero);
        body.Velocity = Vector3.Right * 14.4f;
        host.Run(0.2f);
        for (var frame = 0; frame < 20; frame++)
        {
            var before = body.Owner.Position.X;
            host.Step();
            Assert.Equal(0.1f, body.Owner.Position.X - before, 0.001f);
        }
    }

    [Fact]
    public void AContactReachesBothSidesAndItsHandlerMayDestroyAndMakeBodies()
    {
        var wall = new SceneObject("Wall") { Position = Vector3.Right * 3f }
            .Add<BoxCollider>()
            .Owner.Add<Witness>();
        var car = new SceneObject("Car").Add(new PhysicsBody { HasGravity = false }).Owner.Add<Witness>();
        // The collider sits on a child while the body and the listener are on the parent, so the
        // contact has to be passed up to the car.
        new SceneObject("Bumper", car.Owner).Add<BoxCollider>();
        car.Owner.Require<PhysicsBody>().Velocity = Vector3.Right * 10f;
        // The handler runs in the middle of contact reporting, so this checks that the wall may
        // vanish and a new body appear there without the car losing its own report.
        wall.Reaction = () =>
        {
            wall.Owner.Destroy();
            Floating(Vector3.Up * 20f);
        };

        host.Run(1f);

        var (felt, dealt) = (Assert.Single(car.Contacts), Assert.Single(wall.Contacts));
        // The velocity is that of the other side seen from the receiver: the still wall minus the
        // car's 10 to the right gives 10 to the left. The normal points from the other side
        // towards the receiver.
        Near.Equal(Vector3.Left * 10f, felt.RelativeVelocity, 0.1f);
        Near.Equal(Vector3.Left, felt.Normal, 0.01f);
        Near.Equal(-felt.Normal, dealt.Normal, 0.01f);
        Assert.Equal(2.5f, felt.Point.X, 0.21f);
    }

    [Fact]
    public void BothSidesHearAContactEndWhenThePairPartsOrOneIsSwitchedOffButNotWhenOneIsDestroyed()
    {
        var wall = new SceneObject("Wall") { Position = Vector3.Right * 3f }
            .Add<BoxCollider>()
            .Owner.Add<Witness>();
        var car = new SceneObject("Car").Add(new PhysicsBody { HasGravity = false }).Owner.Add<Witness>();
        var bumper = new SceneObject("Bumper", car.Owner).Add<BoxCollider>();
        var body = car.Owner.Require<PhysicsBody>();
        body.Velocity = Vector3.Right * 5f;
        host.Run(1f);
        Assert.Single(car.Contacts);
        Assert.Empty(car.Partings);

        body.Velocity = Vector3.Left * 5f;
        host.Run(0.5f);
        // Each listener gets its own collider first, so the two records mirror each other.
        Assert.Equal([(bumper, wall.Owner.Require<Collider>())], car.Partings);
        Assert.Equal([(wall.Owner.Require<Collider>(), bumper)], wall.Partings);

        body.Velocity = Vector3.Right * 5f;
        host.Run(1f);
        // Switching off a touching collider ends the contact for both sides, which raises the
        // partings from 1 to 2.
        wall.Owner.Require<Collider>().Enabled = false;
        host.Step(2);
        Assert.Equal((2, 2, 2), (car.Contacts.Count, car.Partings.Count, wall.Partings.Count));

        wall.Owner.Require<Collider>().Enabled = true;
        body.Velocity = Vector3.Right;
        host.Step(5);
        Assert.Equal(3, car.Contacts.Count);
        wall.Owner.Destroy();
        host.Step(2);
        // The third contact began but its end is not reported when the wall is destroyed, so the
        // count stays at 2.
        Assert.Equal(2, car.Partings.Count);
    }

    [Fact]
    public void LayersAndIgnoredPairsPassThroughAndATriggerFindsARestingMover()
    {
        var floor = new SceneObject("Floor").Add(new BoxCollider { Size = new Vector3(50f, 1f, 50f) });
        // Body 0 keeps the default rules and lands, body 1 is barred by its layer, and body 2 by
        // the ignored pair. They stand 3 apart so that they do not touch each other.
        var bodies = Enumerable.Range(0, 3).Select(index => Floating(new Vector3(index * 3f, 2f, 0f))).ToList();
        bodies.ForEach(body => body.HasGravity = true);
        bodies[1].Owner.Layer = 9;
        PhysicsRules.SetLayersCollide(9, Layers.Default, collide: false);
        PhysicsRules.IgnorePair(floor, bodies[2].Owner.Require<Collider>());
        new SceneObject("Hero") { Position = Vector3.Up * 30f }.Add<Mover>();
        host.Run(2f);

        // The zone is made around a mover that is already there and at rest, so the enter must
        // come from the overlap alone. Three steps give one enter and two stays.
        var zone = new SceneObject("Zone") { Position = Vector3.Up * 30f }
            .Add(new SphereCollider { IsTrigger = true })
            .Owner.Add<Witness>();
        host.Step(3);

        Assert.Equal([true, false, false], bodies.Select(body => body.Position.Y > 0f));
        Assert.Equal(["enter", "stay", "stay"], zone.Visits);
    }

    [Fact]
    public void AJointHoldsItsLimitAndLetsGoWhenItOrItsPartnerIsDestroyed()
    {
        var post = Floating(Vector3.Zero);
        post.IsKinematic = true;
        var arms = new[] { 1.2f, -1.2f }.Select(side => Floating(Vector3.Right * side)).ToList();
        foreach (var arm in arms)
        {
            arm.HasGravity = true;
            arm.Owner.Add(
                new PhysicsJoint
                {
                    ConnectedBody = post,
                    Anchor = -arm.Position / 2f,
                    SwingLimit = 30f,
                }
            );
        }

        host.Run(2f);
        Assert.All(arms, arm => Assert.Equal(30f, arm.Owner.Right.AngleTo(Vector3.Right), 2f));

        arms[0].Owner.Require<PhysicsJoint>().Destroy();
        host.Run(1f);
        // Only the arm whose joint was destroyed falls. The other hangs on until its partner, the
        // post, is gone.
        Assert.Equal([true, false], arms.Select(arm => arm.Position.Y < -2f));
        post.Owner.Destroy();
        host.Run(1f);
        Assert.True(arms[1].Position.Y < -2f);
    }

    /// <summary>
    /// Gravity pulls the arm to the lower rim of a 30 degree cone. Tilting the cone's middle up by
    /// 20 leaves a droop of 30 - 20 = 10, and tilting it down by 20 gives 50.
    /// </summary>
    [Theory]
    [InlineData(20f, 10f)]
    [InlineData(-20f, 50f)]
    [InlineData(0f, 30f)]
    public void AJointsConeLeansWhereItsSwingAxisPoints(float lean, float droop)
    {
        var post = Floating(Vector3.Zero);
        post.IsKinematic = true;
        var arm = Floating(Vector3.Right * 1.2f);
        arm.HasGravity = true;
        var middle = Quaternion.AboutAxis(Vector3.Forward, lean) * Vector3.Right;
        arm.Owner.Add(
            new PhysicsJoint
            {
                ConnectedBody = post,
                Anchor = Vector3.Left * 0.6f,
                SwingAxis = middle,
                SwingLimit = 30f,
            }
        );

        host.Run(2f);

        Assert.Equal(droop, arm.Owner.Right.AngleTo(Vector3.Right), 2f);
        // The angle has no sign, so this rules out an arm that leans upwards by the same amount.
        Assert.True(arm.Owner.Right.Y < 0f);
    }

    [Theory]
    [InlineData("force")]
    [InlineData("position")]
    [InlineData("move")]
    [InlineData("collider position")]
    [InlineData("mover position")]
    public void ANonFiniteValueIsRefusedWithOneErrorThatNamesTheObject(string what)
    {
        // It shares the name Victim with the body below, so the check on the log entry holds
        // whichever object a case spoils.
        var bare = new SceneObject("Victim") { Position = Vector3.Down * 9f };
        var (victim, bystander) = (Floating(Vector3.Zero), Floating(Vector3.Up * 9f));
        victim.Owner.Name = "Victim";
        bystander.Velocity = Vector3.Right;
        host.Step();
        Action spoil = what switch
        {
            "force" => () => victim.Push(new Vector3(float.NaN)),
            "position" => () => victim.Owner.Position = new Vector3(float.PositiveInfinity),
            "move" => () => bare.Add<Mover>().Move(new Vector3(float.NaN)),
            "collider position" => () => Spoil(bare.Add<BoxCollider>()),
            _ => () => Spoil(bare.Add<Mover>()),
        };

        spoil();
        host.Run(1f);

        Assert.Contains("Victim", Assert.Single(log.Entries).Context);
        // The bystander must keep moving, which shows that the bad value did not spread through
        // the simulation.
        Assert.True(victim.Position.IsAllFinite && bystander.Position.X > 1f);
        Assert.Equal(Vector3.Down * 9f, bare.Position);
        // The expected error has been checked, and Dispose would fail the test if it were still in
        // the log.
        log.Entries.Clear();
    }

    private void Spoil(Collider collider)
    {
        // The collider lives through a frame at its good place first, so the bad position arrives
        // as a move and not as its starting pose.
        host.Step();
        collider.Owner.Position = new Vector3(float.NaN, 0f, 0f);
    }

    [Fact]
    public void SandboxesOnWorkersGiveTheSameMotion()
    {
        // The three drops run in parallel, each with its own sandbox and random source, so one
        // distinct text means that threads did not affect the motion.
        var rests = Enumerable.Range(0, 3).AsParallel().Select(_ => Drop()).ToList();
        Assert.Single(rests.Distinct());

        static string Drop()
        {
            using var sandbox = new PhysicsSandbox(seed: 5);
            sandbox.AddFixedBox(Vector3.Down, new Vector3(50f, 1f, 50f));
            var cells = Enumerable
                .Range(0, 20)
                .Select(index => sandbox.AddBox(Vector3.One, Vector3.Up * (2f + index * 1.8f), sandbox.Rng.Rotation()))
                .ToList();
            Enumerable.Range(0, 200).ToList().ForEach(_ => sandbox.Step());
            Assert.All(cells, cell => Assert.InRange(cell.Position.Y, -0.5f, 6f));
            return string.Join(' ', cells.Select(cell => cell.Position));
        }
    }

    private static PhysicsBody Floating(Vector3 position) =>
        new SceneObject("Body") { Position = position }
            .Add<BoxCollider>()
            .Owner.Add(new PhysicsBody { HasGravity = false });

    private sealed class Witness : Component, IContactListener, ITriggerListener
    {
        public List<Contact> Contacts { get; } = [];

        public List<string> Visits { get; } = [];

        public List<(Collider Own, Collider Other)> Partings { get; } = [];

        public Action? Reaction { get; set; }

        public void OnContact(Contact contact)
        {
            // The contact is recorded before the reaction runs, so it is kept even when the
            // reaction destroys this object.
            Contacts.Add(contact);
            Reaction?.Invoke();
        }

        public void OnContactEnded(Collider own, Collider other) => Partings.Add((own, other));

        public void OnEntered(Collider other) => Visits.Add("enter");

        public void OnStaying(Collider other) => Visits.Add("stay");
    }
}
