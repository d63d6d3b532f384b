/*
 * Casts one ray when Shoot is called and then flies a visible bullet to the result over several
 * frames. Flight moves the object, checks on arrival whether the struck target is still there, and
 * calls HitReaction if it is. The object then deactivates itself, ready for another Shoot.
 */
using HALDENUtilities.Assets;

namespace Brightmoor.Game;

/// <summary>
/// One drawn bullet of gunfire, reused from a pool. Whether it hits is settled by one ray at the shot; the flight is
/// only shown, though a target that moves away in the meantime makes it miss.
/// </summary>
public sealed class BulletTrail : Component
{
    /// <summary>A target farther than this from where it was struck, in metres, has dodged.</summary>
    private const float DodgeDistance = 0.5f;

    /// <summary>A camera nearer than this hears the bullet go by.</summary>
    private const float PassbyDistance = 30f;

    private const float ArrivedDistance = 0.01f;
    private const float ImpactSeconds = 2f;
    private const float ImpactLift = 0.05f;
    private const int HeroImpactSound = 1;

    public float Speed = 100f;

    /// <summary>In metres: the shot's reach, and the flight of a miss.</summary>
    public float MaxTravelDistance = 500f;

    public PrefabSelector ImpactSpark = new();
    public PrefabSelector ImpactGround = new();
    public AudioSelector BulletPassby = new();
    public SceneObject? MainCamera;

    private Trail? _trail;
    private Routine? _moveRoutine;
    private SoundSource? audioSource;
    /// <summary>
    /// Result of the ray in Shoot, kept for HitReaction at the end of the flight. It is reset to
    /// default on a miss or a dodge.
    /// </summary>
    private CastHit hit;

    protected override void OnCreate()
    {
        _trail = Owner.Get<Trail>();
        audioSource = Owner.Get<SoundSource>();
        var camera = Camera.Main;
        MainCamera = camera != null ? camera.Owner : null;
    }

    /// <summary>Fires from a point along a direction, restarting a flight that runs.</summary>
    public void Shoot(Vector3 from, Vector3 direction)
    {
        // Two flights running at once would both move this object and share the hit field.
        _moveRoutine?.Stop();
        Owner.Position = from;
        // Too short a direction becomes zero, since normalizing it would divide by a length near
        // zero; the rotation is then left as it was.
        direction = direction.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(direction);
        if (direction != Vector3.Zero)
        {
            Owner.Rotation = Quaternion.Facing(direction, Vector3.Up);
        }

        // Cleared after the move, so no streak is drawn from the last flight's end to the new
        // start.
        _trail.OrNull()?.Clear();
        if (Casts.Ray(from, direction, out hit, MaxTravelDistance, VeskPrefabs.EnemyShootMask, hitTriggers: false))
        {
            var struck = hit.Object;
            // The hit point is also stored in the target's local space, so Flight can tell later
            // where that spot has moved to.
            _moveRoutine = StartRoutine(Flight(hit.Point, direction, struck, struck.PointToLocal(hit.Point)));
        }
        else
        {
            hit = default;
            _moveRoutine = StartRoutine(Flight(from + direction * MaxTravelDistance, direction, null, Vector3.Zero));
        }
    }

    private Steps Flight(Vector3 goal, Vector3 direction, SceneObject? struck, Vector3 localPoint)
    {
        // Set after a dodge, so the flight is extended once at most.
        var skipChecked = false;
        while (true)
        {
            var start = Owner.Position;
            var distance = Vector3.Distance(start, goal);
            // Skips a leg with almost no length, which also keeps the travel time used as a
            // divisor above zero.
            if (distance > ArrivedDistance)
            {
                // Travel time in seconds: 50 metres at a speed of 100 take 0.5.
                var travel = distance / Speed;
                for (var elapsed = 0f; elapsed < travel; )
                {
                    elapsed += Clock.Delta;
                    Owner.Position = Vector3.Lerp(start, goal, Maths.Saturate(elapsed / travel));
                    yield return Wait.Frame;
                }
            }

            Owner.Position = goal;
            // Runs at the end of each leg, so a dodged shot is checked at the old goal and again
            // at the new one.
            CheckPassby();
            if (
                struck != null
                && !skipChecked
                && Vector3.Distance(struck.PointToWorld(localPoint), goal) > DodgeDistance
            )
            {
                // The target has moved over half a metre from the goal, so the bullet flies on in
                // the same direction as a miss. No new ray is cast, so nothing behind the target
                // is hit.
                struck = null;
                hit = default;
                goal = Owner.Position + direction * MaxTravelDistance;
                skipChecked = true;
                continue;
            }

            break;
        }

        if (struck != null)
        {
            HitReaction();
        }

        _moveRoutine = null;
        Owner.SetActive(false);
    }

    private void CheckPassby()
    {
        if (string.IsNullOrEmpty(BulletPassby.id) || MainCamera == null || audioSource == null)
        {
            return;
        }

        var toCamera = MainCamera.Position - Owner.Position;
        // The positive dot product means that the camera lies ahead of the bullet, not behind it.
        if (toCamera.Length() < PassbyDistance && Vector3.Dot(Owner.Forward, toCamera) > 0f)
        {
            audioSource.PlaySelector(BulletPassby);
            GameManager.CameraShake("BulletPassby");
        }
    }

    private void HitReaction()
    {
        if (hit.Collider == null)
        {
            return;
        }

        // The hero gets a spark at the nearest point of its mover, along with the damage, and
        // returns before the ground impact.
        if (hit.Object.TryGet<VeskController>(out var hero))
        {
            var near = hero.Mover.ClosestPoint(Owner.Position);
            ImpactSpark.SpawnSelector(near, Owner.Rotation, ImpactSeconds);
            hero.SmallHitReaction(HeroImpactSound, "Default_SmallHit", applyDamage: true);
            return;
        }

        // Looks into the surface, and the effect is lifted slightly off it along the normal.
        var facing = Quaternion.Facing(-hit.Normal, Vector3.Up);
        ImpactGround.SpawnSelector(hit.Point + hit.Normal * ImpactLift, facing, ImpactSeconds);
    }
}
