/*
 * Runs enemy projectiles, the gunner's aim and the bullet tracer in a headless host and checks
 * where they end up. The constructor registers the layer masks that a fireball's selector looks up
 * by name, so it has to run before a shot is made. Tests then build a small scene, advance the
 * host by steps or seconds, and read the positions, events and destroyed objects that result.
 * Comparing an object with null is how they ask whether the engine has destroyed it.
 */
namespace Brightmoor.Game.Tests;

public sealed class EnemyShotTests : IDisposable
{
    private const string ShotMask = "Shots";

    private readonly HeadlessHost host = new();

    public EnemyShotTests()
    {
        // The database is filled and registered before Initialize, which is told nothing but finds
        // it under its resource name.
        var masks = new LayerDatabase { Name = LayerDatabase.ResourceName };
        masks.entries.Add(new(ShotMask, LayerMask.All));
        masks.entries.Add(new("EnemyShooter", LayerMask.All));
        Resources.Register(LayerDatabase.ResourceName, () => masks);
        LayerDatabase.Initialize();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Makes a shot on its own object. With no Euler given it flies along +Z, and its mask includes
    /// the layers of the walls used here.
    /// </summary>
    private static FireballTrail Fireball(Vector3 at, Vector3 euler = default, float speed = 10f)
    {
        var ball = new SceneObject("Fireball") { Position = at, Euler = euler };
        return ball.Add(
            new FireballTrail
            {
                Speed = speed,
                Distance = 2f,
                m_LayerMask = new LayerSelector(ShotMask),
            }
        );
    }

    [Theory]
    [InlineData("", "Default_Projectile")]
    [InlineData("   ", "Default_Projectile")]
    [InlineData("Boss_Fire", "Boss_Fire")]
    public void AShotWithoutAKeyHurtsAsAProjectile(string key, string expected) =>
        Assert.Equal(expected, new MissileTrail { DamageLookup = key }.DamageLookupValue);

    /// <summary>
    /// The limit is 60 degrees to either side. (2, 0, 1) lies about 27 degrees off +X, so the aim
    /// follows it, stretched to 20 m. (1, 0, 1.8) lies about 61 degrees off, and (-3, 0, 0) is
    /// behind, so both give the straight line ahead. A target on the pivot itself has no direction
    /// and gives the same.
    /// </summary>
    public static TheoryData<Vector3, bool, Vector3> AimPoints =>
        new()
        {
            // The pivot looks along +X, 20 m of range.
            { new Vector3(2f, 0f, 1f), false, new Vector3(2f, 0f, 1f) / MathF.Sqrt(5f) * 20f },
            { new Vector3(-3f, 0f, 0f), false, new Vector3(20f, 0f, 0f) },
            { new Vector3(1f, 0f, 1.8f), false, new Vector3(20f, 0f, 0f) },
            { Vector3.Zero, false, new Vector3(20f, 0f, 0f) },
            { new Vector3(0f, 0f, -5f), true, new Vector3(5.5f, 0f, 0f) },
        };

    [Theory]
    [MemberData(nameof(AimPoints))]
    public void AGunnerAimsWithinSixtyDegreesOfHisFrontAndHitsWhatIsInTheWay(Vector3 target, bool wall, Vector3 point)
    {
        if (wall)
        {
            // A cube of 1 m at x = 6 has its near face at 5.5, which is where the aim has to end
            // instead of at 20.
            new SceneObject("Wall") { Position = new Vector3(6f, 0f, 0f) }.Add(new BoxCollider { Size = Vector3.One });
        }

        var pivot = new SceneObject("Gunner") { Euler = new Vector3(0f, 90f, 0f) };
        Near.Equal(point, NPCUtils.GenerateShootPoint(pivot, target, shootRange: 20f), 0.01f);
    }

    [Fact]
    public void AShotBurstsOnceOnWhatItMeetsShortOfTouchingIt()
    {
        new SceneObject("Wall") { Position = new Vector3(0f, 0f, 6f) }.Add(new BoxCollider { Size = Vector3.One });
        var ball = Fireball(Vector3.Zero);
        var hits = new List<Vector3>();
        ball.OnHit += hit => hits.Add(hit.Point);
        host.Run(1f);

        Assert.Single(hits);
        // The wall's near face is at 6 - 0.5 = 5.5; at 10 m/s the shot gets there well within the
        // second that was run.
        Assert.Equal(5.5f, hits[0].Z, 0.01f);
        Assert.True(ball == null);
        // The managed object outlives its destruction, so late calls can still reach it; they must
        // not raise OnHit again.
        ball!.OnLaserHit(5);
        ball.ExecuteDestruction();
        Assert.Single(hits);
    }

    [Fact]
    public void AShotCreatedRolledFliesLevelAndTimesOut()
    {
        var ball = Fireball(Vector3.Zero, new Vector3(10f, 30f, 45f));
        ball.Timeout = 0.5f;
        host.Step();
        // Pitch and yaw survive the first step, while the roll of 45 degrees is taken out.
        Near.Equal(new Vector3(10f, 30f, 0f), ball.Owner.Euler, 0.01f);
        host.Run(0.6f);
        Assert.True(ball == null);
    }

    [Fact]
    public void ABeamShootsAShotDownAndSaysHowHard()
    {
        var ball = Fireball(Vector3.Zero);
        var heard = 0;
        ball.OnLaserHitAction += damage => heard = damage;
        host.Step();
        ball.OnLaserHit(7);
        host.Step();
        Assert.Equal(7, heard);
        Assert.True(ball == null);
    }

    [Fact]
    public void AHomingShotTurnsNoFasterThanItMayAndStopsTurningCloseToItsTarget()
    {
        var target = new SceneObject("Target") { Position = new Vector3(20f, 0f, 0f) };
        // With no speed the shot stays where it is, so that just its turning is measured.
        var ball = Fireball(Vector3.Zero, speed: 0f);
        (ball.Target, ball.AngularSpeed) = (target, 30f);
        host.Run(1f);
        // The target is 90 degrees to the right, but one second at 30 degrees per second allows a
        // third of that.
        Assert.Equal(30f, ball.Owner.Euler.Y, 0.5f);

        // The target now lies 0.3 m straight behind, which would demand a half turn if closeness
        // did not stop the steering.
        target.Position = ball.Owner.Position + new Vector3(0f, 0f, -0.3f);
        var heading = ball.Owner.Rotation;
        host.Run(0.5f);
        Assert.True(heading.AngleTo(ball.Owner.Rotation) < 0.01f);
    }

    [Fact]
    public void ACutsceneClearsTheSkyWithoutBursts()
    {
        var city = new SceneObject("City").Add<CityAliveManager>();
        var balls = Enumerable.Range(0, 3).Select(index => Fireball(new Vector3(index * 5f, 50f, 0f))).ToList();
        host.Step();
        city.OnEnterSequence();
        host.Step();
        Assert.All(balls, ball => Assert.True(ball == null));
    }

    [Fact]
    public void ATracerDissolvesFromHalfToWholeInHalfASecondAndSwitchesOff()
    {
        var tracer = new SceneObject("Tracer");
        tracer.Add(new Line { Material = new Material("unlit") });
        var line = tracer.Add<BulletTracer>();
        line.InitializeTracer(Vector3.Zero, new Vector3(0f, 0f, 10f));
        var material = tracer.Require<Line>().Material!;
        Assert.Equal(0.5f, material.GetFloat("_DissolveValue"), 0.001f);
        Assert.Equal([Vector3.Zero, new Vector3(0f, 0f, 10f)], tracer.Require<Line>().Points);
        // Half of the half second has gone, so the value should be midway between 0.5 and 1, about
        // 0.75.
        host.Run(0.25f);
        Assert.InRange(material.GetFloat("_DissolveValue"), 0.7f, 0.8f);
        host.Run(0.3f);
        // After 0.55 s in all the dissolve is over, and the object is switched off.
        Assert.False(tracer.IsSwitchedOn);
    }
}
