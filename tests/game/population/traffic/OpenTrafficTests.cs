/*
 * Lets aircraft, boats and spacecraft travel on closed loops and checks how they keep to them, how
 * they stop being steered, and how they avoid one another. TrafficRig builds the ground, the paths
 * and the vehicles; a test gives the pilot or craft its path and first target index, and then runs
 * the host. The last tests call the TrafficAvoidance calculations directly, with numbers that can
 * be worked out by hand.
 */
namespace Brightmoor.Game.Tests;

public sealed class OpenTrafficTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        // These lists are static and outlive the host, so vehicles left in them would be met by
        // the next test.
        AIAirController.ActiveAirVehicles.Clear();
        SpaceWheeler.ActiveSpaceVehicles.Clear();
        log.Dispose();
        host.Dispose();
    }

    [Fact]
    public void AnAircraftFliesItsLoopLevelUntilFrozenAndThenFallsAndIsWrecked()
    {
        TrafficRig.Ground(2000f);
        var path = TrafficRig.Loop(
            KaloWaypoint.PathType.Airway,
            [.. Enumerable.Range(0, 24).Select(step => Circle(step / 24f, 200f, 150f))]
        );
        var (body, pilot) = TrafficRig.Aircraft(path.GetPath(0), Quaternion.Facing(path.GetPath(1) - path.GetPath(0)));
        body.Owner.Add(new PropDestruction { AutoRegisterLaserTarget = false });
        pilot.SetWaypoint(path, 1);
        host.Step(2);
        var start = pilot.CurrentPointIndex;
        host.Run(30f);
        // The index wraps at 24, so progress is taken modulo 24: from point 22 to point 2 is (2 -
        // 22 + 24) % 24 = 4.
        Assert.True((pilot.CurrentPointIndex - start + 24) % 24 >= 3, $"only reached point {pilot.CurrentPointIndex}");
        Assert.InRange(body.Owner.Position.Y, 140f, 160f);
        Assert.True(TrafficRig.FlatDistanceToLoop(path, body.Owner.Position) < 40f);
        // One freezing hit need not be enough, so it is repeated each frame, up to 20 times, until
        // the aircraft goes down.
        for (var frame = 0; frame < 20 && !body.IsGoingDown; frame++)
        {
            body.LaserDamage(body.Owner.Position, Vector3.Forward, VeskState.LaserType.Freeze);
            host.Step();
        }

        Assert.True(body.IsGoingDown);
        var height = body.Owner.Position.Y;
        host.Run(2f);
        // The wreck may already have been removed, and a destroyed body compares equal to null,
        // which counts as fallen too.
        Assert.True(body == null || body.Owner.Position.Y < height - 10f);
        host.Run(8f);
        Assert.True(body == null || body._dead, "the fall never ended in a wreck");
    }

    [Fact]
    public void ABoatFloatsOnTheSwellAndDriftsOnceNobodySteers()
    {
        // The sea and the path both lie at height 2, so the range of 1 to 3 leaves the swell a
        // metre either way.
        new SceneObject("Sea") { Position = new Vector3(0f, 2f, 0f) }.Add<WaterManager>();
        var path = TrafficRig.Loop(
            KaloWaypoint.PathType.Waterway,
            [.. Enumerable.Range(0, 16).Select(step => Circle(step / 16f, 120f, 2f))]
        );
        var (body, skipper) = TrafficRig.Boat(path.GetPath(0), Quaternion.Facing(path.GetPath(1) - path.GetPath(0)));
        skipper.SetWaypoint(path, 1);
        host.Step(2);
        host.Run(20f);
        Assert.InRange(body.Owner.Position.Y, 1f, 3f);
        Assert.True(body._rigidbody!.Velocity.Flat.Length() > 5f);
        Assert.True(TrafficRig.FlatDistanceToLoop(path, body.Owner.Position) < 30f);
        // Taking the controller away must stop the steering and let the speed die down, while the
        // boat still floats.
        body.NoController = true;
        host.Run(10f);
        Assert.False(skipper.IsSteered);
        Assert.True(body._rigidbody.Velocity.Flat.Length() < 1f, "a drifting boat kept its way");
        Assert.InRange(body.Owner.Position.Y, 1f, 3f);
    }

    [Fact]
    public void ASpacecraftNeverOvershootsAPointAndFadesAway()
    {
        // The first leg is just 3 m long, so that a single step can show whether the craft stops
        // at a point or shoots past it.
        var path = TrafficRig.Loop(
            KaloWaypoint.PathType.Space,
            new Vector3(0f, 2000f, 0f),
            new Vector3(0f, 2000f, 3f),
            new Vector3(0f, 2000f, 200f)
        );
        var craft = TrafficRig.Spacecraft(path.GetPath(0), Vector3.Forward);
        craft.SetWaypoint(path, 1);
        craft.StartFade(true);
        host.Step();
        Assert.True(craft.Owner.Position.Z <= 3.001f);
        host.Run(3.5f);
        Assert.Equal(300f, craft.FullFadeDistance);
        Assert.True(craft.Owner.Position.Z > 40f);
        craft.StartFade(false);
        host.Run(3.5f);
        // Compared with the operator, as the variable still holds a reference while the destroyed
        // craft equals null.
        Assert.True(craft == null);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void ASpacecraftWithoutItsModelsSaysSo()
    {
        new SceneObject("Bare").Add<SpaceWheeler>();
        Assert.Contains(SpaceWheeler.MissingModelsMessage, log.Errors);
    }

    [Fact]
    public void TwoSpacecraftHeadOnDodgeToOppositeSides()
    {
        var east = TrafficRig.Spacecraft(new Vector3(0f, 2000f, 0f), Vector3.Forward);
        var west = TrafficRig.Spacecraft(new Vector3(0f, 2000f, 30f), Vector3.Back);
        east.SetWaypoint(TrafficRig.Loop(KaloWaypoint.PathType.Space, Above(0f), Above(100f)), 1);
        west.SetWaypoint(TrafficRig.Loop(KaloWaypoint.PathType.Space, Above(30f), Above(-100f)), 1);
        // Lets both craft get under way towards each other before the dodge is worked out.
        host.Run(0.5f);
        var dodgeEast = east.CalculateTrafficAvoidance(out _);
        var dodgeWest = west.CalculateTrafficAvoidance(out _);
        Assert.True(dodgeEast.LengthSquared() > 0.01f);
        // A negative product means that the dodges point apart; two craft swerving to the same
        // side would still meet.
        Assert.True(Vector3.Dot(dodgeEast, dodgeWest) < 0f);
    }

    /// <summary>
    /// With no relative speed the nearest approach is the present distance, and the strength is 1 -
    /// distance / 15: at 3 m it is 0.8, at 12 m 0.2. At 20 m the miss is too wide and counts as 0.
    /// </summary>
    [Theory]
    [InlineData(3f, 0.8f)]
    [InlineData(7.5f, 0.5f)]
    [InlineData(12f, 0.2f)]
    [InlineData(20f, 0f)]
    public void ANearMissIsFeltMoreTheCloserItIsForeseen(float apart, float felt)
    {
        var miss = TrafficAvoidance.Closest(new Vector3(0f, 0f, apart), Vector3.Zero, 50f, 15f, 3f, 0.01f);
        var strength = miss is { } offset ? TrafficAvoidance.Strength(offset, 50f, 15f) : 0f;
        Assert.Equal(felt, strength, 3);
    }

    [Fact]
    public void AHeadOnCourseIsForeseenAsAHitAndTheCornerAimSlides()
    {
        // Closing 40 m at 20 m/s they meet after 2 s, so the foreseen offset is nearly zero.
        var miss = TrafficAvoidance.Closest(new Vector3(0f, 0f, 40f), new Vector3(0f, 0f, -20f), 50f, 15f, 3f, 0.01f);
        Assert.True(miss is { } offset && offset.Length() < 1e-3f);
        var target = new Vector3(0f, 0f, 100f);
        var next = new Vector3(100f, 0f, 100f);
        // The aim slides from the target at 30 m to the next point at 10 m; at 20 m it is halfway,
        // at x = 50.
        Assert.Equal(target, TrafficAvoidance.RoundCorner(target, next, 30f, 10f, 30f));
        Assert.Equal(next, TrafficAvoidance.RoundCorner(target, next, 10f, 10f, 30f));
        Assert.Equal(new Vector3(50f, 0f, 100f), TrafficAvoidance.RoundCorner(target, next, 20f, 10f, 30f));
    }

    private static Vector3 Above(float z) => new(0f, 2000f, z);

    private static Vector3 Circle(float turn, float radius, float height)
    {
        // The minus sign makes the points run from +x towards -z: a quarter turn gives (0, height,
        // -radius).
        var (sine, cosine) = MathF.SinCos(-2f * MathF.PI * turn);
        return new Vector3(radius * cosine, height, radius * sine);
    }
}
