/*
 * Tests emitters and trails by their visible results: particle counts, places, bounds, hits and
 * allocated bytes. Add puts an emitter on a new object, the host's steps advance it, and PlacesOf
 * copies the positions out for comparison. Tests that measure drawing also need a camera, a sized
 * view and a material, and use StepDrawn instead of Step. Expected counts follow from rate, bursts
 * and time, so changing a setting means working them out again.
 */
namespace Brightmoor.Engine.Tests;

public sealed class ParticleTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// An emitter that runs once gives 20 from its rate over one second plus bursts of 10 and 5, so
    /// 35. A looping one emits for 2.5 - 0.2 = 2.3 s: 46 from the rate, three bursts of 10 and two
    /// of 5, so 86. The last burst of 5 would be due at 2.55.
    /// </summary>
    [Theory]
    [InlineData(10f, false, 35)]
    [InlineData(60f, false, 35)]
    [InlineData(10f, true, 86)]
    [InlineData(60f, true, 86)]
    public void RatesAndBurstsGiveTheSameCountAtAnyFrameRate(float frameRate, bool loops, int expected)
    {
        host.FrameRate = frameRate;
        var emitter = Add(
            new ParticleEmitter
            {
                Rate = 20f,
                Bursts = [new(10), new(5, Time: 0.55f)],
                Loops = loops,
                Delay = 0.2f,
                Lifetime = 9f,
            }
        );

        host.Run(2.5f);

        // The lifetime of 9 s outlasts the run, so none has died and the length equals the number
        // born. One either way allows for rounding at the frame edges.
        Assert.InRange(emitter.Particles.Length, expected - 1, expected + 1);
        Assert.Equal(loops, emitter.IsEmitting);
    }

    /// <summary>
    /// Both cases birth 40 a second, the second as 4 per metre at 10 metres a second. With a life
    /// of 3 s, about 120 are alive once the count is steady.
    /// </summary>
    [Theory]
    [InlineData(40f, 0f)]
    [InlineData(0f, 4f)]
    public void AnEmitterAtAnEvenPaceMakesRoomForItsParticlesOnce(float rate, float perMetre)
    {
        new SceneObject("Camera") { Position = Vector3.Back * 50f }.Add<Camera>();
        host.Resize(64, 36);
        var material = new Material("particle");

        // The first one readies the drawing that all share; only the second one's own store and mesh are new.
        BytesOfAnEmitter(out _);
        Assert.Equal(0, BytesOfAnEmitter(out var count));
        Assert.InRange(count, 110, 130);

        long BytesOfAnEmitter(out int count)
        {
            var emitter = Add(
                new ParticleEmitter
                {
                    Rate = rate,
                    RatePerMetre = perMetre,
                    Loops = true,
                    Lifetime = 3f,
                    Material = material,
                }
            );
            // Measuring begins only after the first particle, so whatever an emitter sets aside
            // for its start is left out of the bytes.
            while (emitter.Particles.Length == 0)
            {
                Move(emitter);
            }

            var before = GC.GetAllocatedBytesForCurrentThread();
            // Four seconds is longer than the 3 s lifetime, so the count passes its peak while
            // bytes are being counted, and any growth of the store would show.
            for (var frame = 0; frame < 4 * host.FrameRate; frame++)
            {
                Move(emitter);
            }

            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            count = emitter.Particles.Length;
            // Destroying the emitter and stepping clears it away before the next measurement.
            emitter.Owner.Destroy();
            host.Step();
            return bytes;
        }

        void Move(ParticleEmitter emitter)
        {
            // Dividing by the frame rate keeps the speed at 10 metres a second.
            emitter.Owner.Position += Vector3.Forward * 10f / host.FrameRate;
            host.StepDrawn();
        }
    }

    [Fact]
    public void AFastEmitterLeavesAnEvenLineButNothingAlongATeleport()
    {
        var emitter = Add(
            new ParticleEmitter
            {
                RatePerMetre = 2f,
                Loops = true,
                Lifetime = 9f,
            }
        );
        for (var frame = 0; frame < 4; frame++)
        {
            // The emitter jumps 5 metres a frame, from 0 to 15. At 2 per metre this gives 30
            // births at 0.5, 1.0 and so on up to 15, however few the frames.
            emitter.Owner.Position = Vector3.Forward * frame * 5f;
            host.Step();
        }

        // Births along this jump would have z values between 15 and 0 and would show up as extra
        // entries in the list below.
        emitter.Owner.Position = Vector3.Up * 500f;
        host.Step();

        Assert.Equal(
            Enumerable.Range(1, 30).Select(step => step * 0.5f),
            PlacesOf(emitter).Select(place => MathF.Round(place.Z, 3))
        );
    }

    [Fact]
    public void ParticlesFollowOnlyTheirOwnSpace()
    {
        var carrier = new SceneObject("Carrier");
        var emitters = Enum.GetValues<ParticleSpace>()
            .Select(space =>
                Add(
                    new ParticleEmitter
                    {
                        Space = space,
                        CustomSpace = carrier,
                        Bursts = [new(1)],
                    }
                )
            )
            .ToList();
        host.Step();

        // Objects are moved after the births and without another step, so the bounds must take up
        // the new pose when they are read. With one particle each, the bounds' centre is that
        // particle's place.
        emitters.ForEach(emitter => emitter.Owner.Position = Vector3.Right * 10f);
        carrier.Position = Vector3.Up * 7f;

        // The expected places follow the order of the enum values: fixed in the world, carried by
        // the emitter, carried by the custom object.
        Assert.Equal(
            [Vector3.Zero, Vector3.Right * 10f, Vector3.Up * 7f],
            emitters.Select(emitter => emitter.Bounds.Center)
        );
    }

    [Fact]
    public void AnEffectStoppedInTheCallThatSpawnedItShowsNothingAndRemovesItself()
    {
        var effect = new Template(() =>
        {
            var root = Add(
                new ParticleEmitter
                {
                    Bursts = [new(5)],
                    Lifetime = 0.1f,
                    Duration = 0.1f,
                    DestroysWhenDone = true,
                }
            ).Owner;
            // This child never ends by itself and prewarms, so without the stop below it would
            // show smoke straight away.
            new SceneObject("Smoke", root).Add(
                new ParticleEmitter
                {
                    Rate = 500f,
                    Loops = true,
                    Prewarms = true,
                }
            );
            return root;
        });
        var stopped = effect.Instantiate().Require<ParticleEmitter>();
        var left = effect.Instantiate().Require<ParticleEmitter>();

        stopped.StopEmitting();
        Assert.False(stopped.IsAlive());
        host.Run(0.5f);

        // The variable still holds a reference, so this is true only through the component's own
        // comparison, which treats a destroyed one as null.
        Assert.True(stopped == null);
        // The root's burst is long over, but its looping child keeps the whole effect alive and so
        // puts off its removal.
        Assert.True(left.IsAlive() && !left.IsAlive(withChildren: false));
    }

    [Fact]
    public void SimulatingToATimeIsRepeatableAndHolds()
    {
        var emitter = Add(
            new ParticleEmitter
            {
                Rate = 50f,
                Speed = (1f, 5f),
                Shape = EmitterShape.Sphere(1f),
                Turbulence = 2f,
            }
        );
        emitter.SimulateTo(0.8f);
        var first = PlacesOf(emitter);
        // Going back to 0.2 forces a restart, so the second 0.8 is simulated afresh. The run of a
        // second afterwards must change nothing.
        emitter.SimulateTo(0.2f);
        emitter.SimulateTo(0.8f);
        host.Run(1f);

        // 50 a second for 0.8 s makes 40, or 39 if the last falls just past the end.
        Assert.InRange(first.Length, 39, 40);
        Assert.Equal(first, PlacesOf(emitter));
    }

    [Fact]
    public void ARingWithAnArcGivesBirthOnlyAlongItAndAcrossAllOfIt()
    {
        var shape = EmitterShape.Ring(5f).Upward();
        shape.Arc = 100f;
        var emitter = Add(new ParticleEmitter { Bursts = [new(300)], Shape = shape });
        host.Step();

        var bearings = PlacesOf(emitter)
            .Select(place => MathF.Atan2(place.Z, place.X) * Maths.RadiansToDegrees)
            .ToList();
        Assert.Equal(300, bearings.Count);
        // The arc of 100 degrees is centred on the X axis, hence 50 to either side. The next check
        // makes sure that births reach both ends and do not bunch in the middle.
        Assert.All(bearings, bearing => Assert.InRange(bearing, -50.01f, 50.01f));
        Assert.True(bearings.Min() < -45f && bearings.Max() > 45f, $"{bearings.Min()} to {bearings.Max()}");
    }

    [Fact]
    public void ACollisionIsReportedOnceAndEndsAParticleThatDoesNotBounce()
    {
        // The box is 1 metre deep, so its near face is at 4.5. At 100 metres a second a particle
        // crosses it in 0.01 s, so checking only where particles end each frame could miss it.
        new SceneObject("Wall") { Position = Vector3.Forward * 5f }.Add<BoxCollider>();
        var emitter = Add(
            new ParticleEmitter
            {
                Bursts = [new(3)],
                Speed = 100f,
                CollidesWith = LayerMask.All,
            }
        );
        var listener = emitter.Owner.Add<HitCounter>();

        host.Run(0.2f);

        Assert.Equal(3, listener.Hits.Count);
        Assert.All(listener.Hits, hit => Near.Equal(Vector3.Forward * 4.5f, hit.Point, 0.01f));
        Assert.Equal(0, emitter.Particles.Length);
    }

    [Fact]
    public void ATrailKeepsItsLengthAndSteadyDrawingAllocatesNothing()
    {
        new SceneObject("Camera") { Position = Vector3.Back * 50f }.Add<Camera>();
        host.Resize(64, 36);
        var material = new Material("particle");
        var trail = Add(
            new ParticleEmitter
            {
                Rate = 200f,
                Loops = true,
                Speed = 3f,
                Material = material,
            }
        )
            .Owner.Add(new Trail { Seconds = 0.25f, Material = material });
        // The place is computed from the clock, which gives a steady 4 metres a second at any
        // frame rate.
        host.Loop.Add(FramePhase.Animation, () => trail.Owner.Position = Vector3.Right * Clock.Now * 4f);
        host.Run(2f);

        Assert.Equal(
            0,
            Allocations.WhenWarm(() =>
            {
                for (var frame = 0; frame < 10; frame++)
                {
                    host.StepDrawn();
                }
            })
        );
        // In 0.25 s the object covers 1 metre, and the trail's width adds half of itself at each
        // end.
        Assert.Equal(1f + trail.StartWidth, trail.Bounds.Size.X, 0.01f);
    }

    private static ParticleEmitter Add(ParticleEmitter emitter) => new SceneObject("Emitter").Add(emitter);

    private static Vector3[] PlacesOf(ParticleEmitter emitter) =>
        [.. emitter.Particles.ToArray().Select(particle => particle.Position)];

    /// <summary>
    /// Sits on the emitter's own object, which is where hits are delivered.
    /// </summary>
    private sealed class HitCounter : Component, IParticleHitListener
    {
        public List<ParticleHit> Hits { get; } = [];

        public void OnParticleHit(ParticleHit hit) => Hits.Add(hit);
    }
}
