/*
 * Checks how hits, beams, dashes and capsule probes meet the targets in a scene, and how a scorch
 * trail builds up and goes away. Tests put a few components on scene objects and call them
 * directly, stepping the host just where start-up or the passing of time matters. The hit tests
 * listen to the targets' events as well as to their health, because both the order and the number
 * of events count.
 */
namespace Brightmoor.Game.Tests;

public sealed class TargetTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ALimbPassesItsHitsToTheNearestBodyThatAnswersForIt()
    {
        var body = new SceneObject("Body").Add(
            new VeskCombatTarget
            {
                IncludeChildColliders = true,
                IncomingDamageMultiplier = 0.5f,
                InvokeOnHit_WhenDead = false,
            }
        );
        var arm = new SceneObject("Arm", body.Owner).Add<VeskCombatTarget>();
        var hand = new SceneObject("Hand", arm.Owner).Add<SphereCollider>();
        List<string> heard = [];
        body.OnHit.Raised += damage => heard.Add($"body {damage}");
        arm.OnHit.Raised += damage => heard.Add($"arm {damage}");
        arm.OnDead.Raised += () => heard.Add("arm dead");

        // The arm hands the 40 to the body, which halves it to 20 and loses that much from 100.
        // The arm then reports the body's health as its own, hence 80.
        arm.TakeDamage(40f, sfx: false);
        Assert.Equal(80f, arm.Health);
        arm.TakeDamage(400f, sfx: false);

        // The body is told before the arm, and each hears its own figure. The second hit, 400
        // halved to 200, kills; with InvokeOnHit_WhenDead off it brings no hit event, just the
        // arm's death.
        Assert.Equal(["body 20", "arm 40", "arm dead"], heard);
        Assert.Equal(0f, body.Health);
        // The arm is nearer to the hand's collider but does not answer for child colliders, so the
        // search goes on up to the body.
        Assert.True(VeskCombatTarget.TryGetTarget(hand, out var found) && found == body);
    }

    /// <summary>
    /// An interval of 0 makes the hit worth one frame, while a longer one makes it worth a tenth of
    /// a second, not the whole interval. The last type does no damage here but still raises the hit
    /// event once.
    /// </summary>
    [Theory]
    [InlineData(VeskState.LaserType.Normal, 0f, 2f)]
    [InlineData(VeskState.LaserType.Freeze, 3f, 9f)]
    [InlineData(VeskState.LaserType.Posion, 0f, 0f)]
    public void ABeamHitIsWorthAFrameOrATenthOfASecond(VeskState.LaserType type, float interval, float damage)
    {
        var body = new SceneObject("Body").Add<VeskCombatTarget>();
        var target = body.Owner.Add(new VeskLaserTarget { SyncWithVeskCombat = true, CooldownInterval = interval });
        var hits = 0;
        target.OnProjectileHit.Raised += _ => hits++;
        host.Step();

        target.TakeDamage(Vector3.Zero, Vector3.Up, type);

        Assert.Equal(100f - damage, body.Health, 0.001f);
        Assert.Equal(1, hits);
    }

    [Fact]
    public void ADashAtASurfaceStopsABodysRadiusShortOfIt()
    {
        var wall = new SceneObject("Wall").Add(new VeskCombatTarget { SnapClosestPoint = true });
        wall.Owner.Add(new BoxCollider { Size = new Vector3(4f) });

        // The box reaches from -2 to 2, so the nearest point is (1, 1, -2), and the radius of 0.4
        // is kept in front of it. Coming from straight above, as in the next check, no gap is
        // added.
        Near.Equal(new Vector3(1f, 1f, -2.4f), wall.GetTarget(new Vector3(1f, 1f, -9f), 0.4f), 0.001f);
        Near.Equal(new Vector3(1f, 2f, 0f), wall.GetTarget(new Vector3(1f, 9f, 0f), 0.4f), 0.001f);
    }

    [Fact]
    public void ACapsuleFindsWhatIsAtItAheadOfItAndAboveIt()
    {
        new SceneObject("Beam") { Position = new Vector3(0f, 1.3f, 5f) }.Add<BoxCollider>();
        var capsule = new SceneObject("Probe").Add(new HitCapsule { m_LayerMask = LayerMask.All });

        Assert.False(capsule.ForceCheck(Vector3.Zero));
        Assert.True(capsule.ForceCheck(Vector3.Forward * 5f));
        Assert.True(capsule.ForceCheckUpward(Vector3.Forward * 5f));
        // Starting half a metre lower, the upward check no longer reaches the beam that it met
        // from the ground.
        Assert.False(capsule.ForceCheckUpward(new Vector3(0f, -0.5f, 5f)));
        Assert.True(capsule.ForceCheckForward(Vector3.Zero, Vector3.Forward, 5.1f));
        Assert.False(capsule.ForceCheckForward(Vector3.Zero, Vector3.Forward, 4.9f));
    }

    [Fact]
    public void AScorchMarkSkipsNearPointsAndRemovesItselfOnceEndedAndFaded()
    {
        var renderer = new SceneObject("Scorch").Add<MeshRenderer>();
        var trail = renderer.Owner.Add(new ScorchTrail { colorGradient = Gradient.Even(Color.Clear, Color.Black) });
        // The point at 0.04 is too near to the first and is dropped. The one at 0.06 is kept
        // although it is just 0.02 from the dropped one, so distance is measured from the last
        // point kept.
        foreach (var z in (float[])[0f, 0.04f, 0.06f])
        {
            trail.AddPoint(Vector3.Forward * z, Vector3.Up);
        }

        // Ending the emission is what allows the trail to fade; the mesh is still there after 0.9
        // s, and the component is gone after 1.1 s.
        trail.isEmitting = false;
        trail.AddPoint(Vector3.Forward, Vector3.Up);
        host.Run(0.9f);
        Assert.Equal(4 + 2 * 7, renderer.Mesh!.VertexCount);

        host.Run(0.2f);
        Assert.True(trail == null);
    }
}
