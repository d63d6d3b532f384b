/*
 * Runs the short window in which a punch can land. TryHit starts CheckHit, which looks for targets
 * through StrikeTargets frame by frame and tries StrikeWall once if the first look finds none.
 * Both leave the place of impact in strikePoint, where a charged punch then spawns its burst. When
 * the window closes, hit or miss, the charge is spent.
 */
namespace Brightmoor.Game;

// The moment in a punch during which it can land.
public sealed partial class Vesk_Combat
{
    private const float PunchDamage = 20f;
    private const float FullChargeBonus = 125f;
    private const float WallReach = 1.5f;

    /// <summary>Seconds that the burst of a charged punch lasts.</summary>
    private const float StrikeBurstLife = 2f;

    public HitBox HitBox = null!;

    private readonly HashSet<VeskCombatTarget> struck = [];
    private Vector3 strikePoint;
    private Routine? CheckHitRoutine;

    /// <summary>Lets the punch land at any time in the next so many seconds.</summary>
    public void TryHit(float time)
    {
        // A window still open from an earlier punch is stopped first, or both could deal damage.
        CheckHitRoutine?.Stop();
        CheckHitRoutine = Vesk.StartRoutine(CheckHit(time));
    }

    private Steps CheckHit(float time)
    {
        // Read once as the window opens: a plain punch deals 20, a half charge 20 + 125 * 0.5 =
        // 82.5 and a full one 145.
        var damage = PunchDamage + (ChargedPunchIntiated ? FullChargeBonus * State.ChargeAttackWeight : 0f);
        var (hasHitTarget, hasHitWall, hasTriedWall) = (false, false, false);
        for (var elapsed = 0f; elapsed < time && !hasHitTarget; )
        {
            elapsed += Clock.Delta;
            hasHitTarget = StrikeTargets(damage);
            yield return Wait.Frame;
            // The wall gets one try, a frame after the first miss. Hitting it does not end the
            // loop, so a target can still be struck later in the window.
            if (!hasHitTarget && !hasTriedWall)
            {
                (hasHitWall, hasTriedWall) = (StrikeWall(), true);
            }
        }

        if (hasHitTarget || hasHitWall)
        {
            Vesk.SFX.Play_Punch();
            GameManager.CameraShake(VeskPrefabs.Shake.PunchHit.Asset);
            if (ChargedPunchIntiated)
            {
                VeskPrefabs.ChargedPunchStrike.SpawnSelector(
                    strikePoint,
                    Quaternion.Facing(-Root.Forward),
                    StrikeBurstLife
                );
            }
        }

        (ChargedPunchIntiated, State.ChargeAttackWeight) = (false, 0f);
    }

    private bool StrikeTargets(float damage)
    {
        // Cleared for each scan. Within a scan the set lets a target with several colliders be
        // hurt just once, and the loop in CheckHit ends after the first scan that strikes.
        struck.Clear();
        foreach (var collider in HitBox.CheckHits(true))
        {
            if (collider != null && VeskCombatTarget.TryGetTarget(collider, out var target) && struck.Add(target))
            {
                // With several targets the last one struck sets the point, which is kept at the
                // height of the hit box.
                strikePoint = target.GetTarget(Root.Position, 0f) with { Y = HitBox.Owner.Position.Y };
                target.TakeDamage(damage, true);
            }
        }

        return struck.Count > 0;
    }

    private bool StrikeWall()
    {
        if (!Casts.Ray(Root.Position, Root.Forward, out var hit, WallReach, VeskPrefabs.GroundMask.Mask))
        {
            return false;
        }

        strikePoint = hit.Point;
        // The crack is left only when EnvironmentDamage returns false; either way the wall counts
        // as hit.
        if (!Vesk.Interaction.EnvironmentDamage(hit, allowBuildingHole: true))
        {
            GameManager.CrackGround(hit, true);
        }

        return true;
    }
}
