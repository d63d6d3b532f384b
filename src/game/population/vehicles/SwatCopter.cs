using HALDENUtilities.Assets;
using HALDENUtilities.LOD;

namespace Brightmoor.Game;

/// <summary>
/// A police helicopter of the pursuit. It hangs where it was brought, lets officers down a rope one after the other
/// while the city has room for them, fires homing missiles at the hero meanwhile, and once shot down or frozen it falls
/// spinning and is wrecked by the first thing that it meets.
/// </summary>
public sealed class SwatCopter : DispatchedComponent
{
    /// <summary>Metres a second at which an officer slides down.</summary>
    private const float RopeSpeed = 25f;

    /// <summary>How far below the door an officer first hangs, in metres.</summary>
    private const float BelowDoor = 2f;

    /// <summary>How far below the door the ground is looked for, in metres.</summary>
    private const float LandingReach = 200f;

    private const float FallingDamping = 0.01f;

    /// <summary>The spin added on every physics step of the fall, in radians a second about the vertical.</summary>
    private const float FallSpin = 5f;

    private const float LandedPause = 2f;

    private static readonly Vector3 FallingCenterOfMass = new(0f, 0f, 3f);

    public SceneObject? spawnPoint;
    public Line? Rope;
    public SceneObject? MuzzlePoint;

    /// <summary>The range of seconds between two missiles.</summary>
    public Vector2 MissileCooldown = new(5f, 8f);
    public int ropeResolution = 10;
    public float wiggleAmplitude = 0.25f;
    public float wiggleFrequency = 5f;

    /// <summary>Degrees about the rope that the officer twists.</summary>
    public float agentTwistAngle = 15f;

    /// <summary>
    /// The areas of the walkways on which an officer may land: those that his agent walks. The nearest ground under the
    /// door is often a road, where his agent would have nothing to stand on, so that he would wait in the lane for good.
    /// </summary>
    public int LandingAreas = NavAreas.All;

    private AirWheeler? airWheeler;
    private PhysicsBody? rb;
    private GenericPedestrian? currentPed;
    private CityAliveManager? aliveManager;
    private VeskController? _vesk;
    private bool spawning;
    private float _cooldown;

    /// <summary>Officers on the ground still too far off to be part of the crowd, and kept from its despawning.</summary>
    private readonly List<GenericPedestrian> _approachingOfficers = [];

    public bool IsLanding => spawning;

    public GenericPedestrian? CurrentOfficer => currentPed.OrNull();

    /// <summary>Lets the next officer down, unless one is on the way.</summary>
    public void Spawn()
    {
        if (spawning || aliveManager == null || spawnPoint == null)
        {
            return;
        }

        if (
            !aliveManager.GetNavSpawnPoint(
                spawnPoint.Position,
                0f,
                VeskConstants.HumanoidAgentId,
                out var landing,
                0f,
                0f,
                LandingReach,
                LandingAreas
            )
            || landing == Vector3.Zero
        )
        {
            return;
        }

        var toHero = _vesk != null ? (_vesk.Owner.Position - Owner.Position).Flat : Owner.Forward.Flat;
        var facing = Quaternion.Facing(toHero.LengthSquared() > 0f ? toHero : Vector3.Forward);
        var preset = aliveManager.SwatPreset != null ? aliveManager.SwatPreset.GetRandomPresetIndex() : -1;

        // The helicopter stands farther off than the crowd reaches, so the officer is kept until he has come near.
        currentPed = aliveManager.ManualSpawnPedestrian(landing, facing, false, preset, false, true);
        spawning = true;
        StartRoutine(RopeLanding(currentPed, RopeSpeed));
    }

    /// <summary>Fires a homing missile at the hero, once the cooldown allows.</summary>
    public void Shoot()
    {
        if (_cooldown > Clock.Now || MuzzlePoint == null)
        {
            return;
        }

        _cooldown = Clock.Now + Rng.Shared.Range(MissileCooldown.X, MissileCooldown.Y);
        var missile = VeskPrefabs.Missile.SpawnSelector(MuzzlePoint.Position, MuzzlePoint.Rotation);
        if (missile != null && missile.TryGet<MissileTrail>(out var trail) && _vesk != null)
        {
            trail.Target = _vesk.Owner;
        }
    }

    protected override void OnStart()
    {
        _vesk = GameManager.IsInitiated ? GameManager.Instance.VeskController : Find.First<VeskController>();
        airWheeler = Owner.Get<AirWheeler>();
        aliveManager = CityAliveManager.Instance;
        rb = Owner.Get<PhysicsBody>();
        if (rb != null)
        {
            rb.IsKinematic = true;
        }

        if (Owner.TryGet<VeskCombatTarget>(out var target))
        {
            target.OnDead.Raised += ShotDown;
        }
    }

    protected override void OnPhysicsStep()
    {
        ReleaseOfficersWithinReach();
        if (airWheeler != null && airWheeler.IsGoingDown)
        {
            GoDown();
            return;
        }

        // An officer still on his way in keeps his place in the crowd's budget, so the next waits for him to arrive.
        var pedestrians = aliveManager != null ? aliveManager.PedestrianSpawner : null;
        if (pedestrians == null || pedestrians.ReachedMaxCount || spawning || _approachingOfficers.Count > 0)
        {
            Shoot();
        }
        else
        {
            Spawn();
        }
    }

    protected override void OnDestroy()
    {
        var officer = currentPed.OrNull();
        if (officer != null && !App.IsQuitting)
        {
            NPCUtils.CreateBloodSplash(officer, officer.Owner.Position, true, false, false, true);
        }

        // With nobody left to wait for them, they are the crowd's to keep or drop.
        for (var index = _approachingOfficers.Count - 1; index >= 0; index--)
        {
            ReleaseOfficer(index);
        }
    }

    /// <summary>Hands the officers who have landed and come within the crowd's reach over to it.</summary>
    private void ReleaseOfficersWithinReach()
    {
        var pedestrians = aliveManager != null ? aliveManager.PedestrianSpawner : null;
        for (var index = _approachingOfficers.Count - 1; index >= 0; index--)
        {
            var officer = _approachingOfficers[index];
            if (officer == null)
            {
                _approachingOfficers.RemoveAt(index);
            }
            else if (
                officer != currentPed
                && pedestrians != null
                && pedestrians.IsWithinSpawnRadius(officer.Owner.Position)
            )
            {
                ReleaseOfficer(index);
            }
        }
    }

    private void ReleaseOfficer(int index)
    {
        var officer = _approachingOfficers[index];
        _approachingOfficers.RemoveAt(index);
        if (officer != null && aliveManager != null)
        {
            aliveManager.ManualToAutoPedestrian(officer);
        }
    }

    private void ShotDown()
    {
        if (airWheeler != null)
        {
            airWheeler.ConfirmCrash = true;
        }

        Owner.Get<VeskCombatTarget>().OrNull()?.Destroy();
    }

    private void GoDown()
    {
        if (airWheeler != null)
        {
            airWheeler.ConfirmCrash = true;
        }

        if (rb == null)
        {
            return;
        }

        rb.IsKinematic = false;
        rb.HasGravity = true;
        rb.LinearDamping = FallingDamping;
        rb.CenterOfMass = FallingCenterOfMass;
        rb.Twist(Vector3.Up * FallSpin, PushKind.VelocityChange);
    }

    private Steps RopeLanding(GenericPedestrian? officer, float speed)
    {
        yield return Wait.EndOfFrame;
        if (officer == null || officer.Animator == null || spawnPoint == null)
        {
            officer.OrNull()?.UnRegisterDestroy();
            spawning = false;
            yield break;
        }

        _approachingOfficers.Add(officer);

        var controller = officer.Owner.Get<AIPedestrianController>();
        if (controller != null)
        {
            controller.dontMoveRot = true;
        }

        var body = officer.Animator.Owner;
        body.Position = spawnPoint.Position + Vector3.Down * BelowDoor;
        var capsule = officer.Owner.Get<CapsuleCollider>();
        var capsuleCenter = capsule != null ? capsule.Center : Vector3.Zero;
        var start = body.LocalPosition;
        var startTurn = body.LocalRotation;
        var landing = body.Parent != null ? body.Parent.PointToWorld(Vector3.Zero) : Vector3.Zero;
        var length = start.Length();
        if (length <= 0f)
        {
            body.LocalPosition = Vector3.Zero;
            RestoreCapsule(capsule, capsuleCenter);
            spawning = false;
            yield break;
        }

        // He is seen high on the rope while his root waits on the ground, so his detail goes by where he hangs.
        var levels = officer.Owner.Get<LODComponent>();
        if (levels != null)
        {
            levels.Seen = body;
        }

        var weights = new float[Math.Max(ropeResolution, 2)];
        for (var index = 0; index < weights.Length; index++)
        {
            weights[index] = MathF.Sin(MathF.PI * index / (weights.Length - 1));
        }

        if (Rope != null)
        {
            Rope.Enabled = true;
            Rope.IsInWorld = true;
        }

        var duration = length / speed;
        var bottom = spawnPoint.Position;
        for (var elapsed = 0f; elapsed < duration && body != null; )
        {
            elapsed += Clock.Delta;
            var share = Maths.Saturate(elapsed / duration);
            body.LocalPosition = start + (Vector3.Zero - start) * share;
            if (capsule != null)
            {
                capsule.Center = capsuleCenter + body.LocalPosition;
            }

            var time = Clock.Now * wiggleFrequency;
            body.LocalRotation = startTurn * Quaternion.AboutAxis(Vector3.Up, MathF.Sin(1.5f * time) * agentTwistAngle);
            bottom = body.Position;
            DrawRope(spawnPoint.Position, bottom, time, weights);
            yield return Wait.Frame;
        }

        if (body != null)
        {
            body.LocalPosition = Vector3.Zero;
            body.LocalRotation = startTurn;
            bottom = landing;
            RestoreCapsule(capsule, capsuleCenter);
        }

        if (controller != null)
        {
            controller.dontMoveRot = false;
        }

        if (levels != null)
        {
            levels.Seen = null;
        }

        currentPed = null;
        for (var elapsed = 0f; elapsed < duration && spawnPoint != null; )
        {
            elapsed += Clock.Delta;
            var top = spawnPoint.Position;
            if (Rope != null)
            {
                Rope.Points = [top, Vector3.Lerp(bottom, top, Maths.Saturate(elapsed / duration))];
            }

            yield return Wait.Frame;
        }

        if (Rope != null)
        {
            Rope.Enabled = false;
        }

        spawning = false;
        yield return Wait.Seconds(LandedPause);
    }

    private void DrawRope(Vector3 top, Vector3 bottom, float time, float[] weights)
    {
        if (Rope == null)
        {
            return;
        }

        var points = new List<Vector3>(weights.Length);
        for (var index = 0; index < weights.Length; index++)
        {
            var along = Maths.Saturate(index / (weights.Length - 1f));
            var swing = wiggleAmplitude * weights[index];
            var wiggle = new Vector3(MathF.Sin(time + index) * swing, 0f, MathF.Cos(0.8f * time + index) * swing);
            points.Add(Vector3.Lerp(top, bottom, along) + wiggle);
        }

        Rope.Points = points;
    }

    private static void RestoreCapsule(CapsuleCollider? capsule, Vector3 center)
    {
        if (capsule != null)
        {
            capsule.Center = center;
        }
    }
}
