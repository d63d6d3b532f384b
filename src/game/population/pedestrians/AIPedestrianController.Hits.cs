/*
 * Decides what the hero's punches, beams and blowing do to a pedestrian. TakeDamage and
 * LaserImpact act at once: the shield is asked first, then the kill is counted, the crowd scared
 * and a ragdoll made. Blowing is spread over time instead. BlowImpact only records each contact
 * and its source, while UpdateBlowPush turns and pushes the pedestrian step by step and calls
 * CreateRagdoll once he has been held long enough. ClearBlow drops that state.
 */
using static Brightmoor.Game.NPCUtils;

namespace Brightmoor.Game;

public sealed partial class AIPedestrianController
{
    /// <summary>
    /// Seconds that one contact lasts, which bridges the gaps between contacts so that they count
    /// as one blow.
    /// </summary>
    public const float BLOW_HOLD_GRACE = 0.15f;
    public const float BLOW_RESIST_NEAR = 0.2f;
    public const float BLOW_RESIST_FAR = 1.25f;
    public const float BLOW_FAR_DISTANCE = 25f;
    public const float BLOW_PUSH_SPEED = 3f;
    public const float BLOW_SHIELD_COOLDOWN = 0.75f;

    private const float ScareRadius = 120f;
    private const float PunchForce = 20f;
    private const float PunchRadius = 10f;
    private const float PunchLift = 0.35f;
    private const float PunchSpin = 500f;
    private const float FarBlowPushSpeed = 0.9f;
    private const float BlowLayerRise = 6f;
    private const float BlowLayerFall = 3f;
    private const float BlowTurnRate = 15f;
    private const string KillReputation = "Kill_Ped";

    private Vector3 _blowSource;
    private float _blowLastTime = -1f;
    private float _blowResistTime;
    private float _blowHeldTime;
    private float _blowLayerWeight;
    /// <summary>
    /// Kept apart from _blowLastTime, because a contact that the shield takes doesn't start a blow.
    /// </summary>
    private float _blowShieldLastTime = -1f;

    public bool IsBlown => _blowLastTime >= 0f && Clock.Now - _blowLastTime <= BLOW_HOLD_GRACE;

    /// <summary>A punch: it kills, unless the shield takes it.</summary>
    public void TakeDamage(float damage)
    {
        if (_alreadyRemoved || ShieldCheck(Vector3.Zero))
        {
            return;
        }

        CountVeskKill();
        var position = Owner.Position;
        // With no hero, the force starts from the pedestrian's own position.
        var heroPosition = Vesk != null ? Vesk.Owner.Position : position;
        var ragdoll = CreateRagdollAndExplodeSpine(this);
        ragdoll.OrNull()?.AddExplosionForce(PunchForce, heroPosition, PunchRadius, PunchLift, PunchSpin);
        if (!Attacker)
        {
            CityAliveManager.ScareFlee(position, ScareRadius);
            GameManager.ReputationLookup(KillReputation, showMessage: false);
        }

        // Only Male, Female and Police raise the heat.
        if (gender is not (Gender.Unknown or Gender.Thug))
        {
            CityAliveManager.Instance.OrNull()?.TryIncreasingHeat(position);
        }
    }

    /// <summary>
    /// Counts a kill by the hero of this pedestrian's kind, and lets him answer a curse. A person already removed, whose
    /// collider a second blast in the same frame still finds, is not counted again.
    /// </summary>
    public void CountVeskKill()
    {
        if (_alreadyRemoved)
        {
            return;
        }

        RecordVeskKill(gender);
        TryCounterCurse();
    }

    /// <summary>A beam: it freezes, takes the head, bursts the body or takes the legs, by type and by height.</summary>
    public void LaserImpact(Vector3 impactPoint, VeskState.LaserType type)
    {
        if (_alreadyRemoved || ShieldCheck(impactPoint))
        {
            return;
        }

        MakeAlerted();
        CancelSWATCall(true);
        CityAliveManager.ScareFlee(impactPoint, ScareRadius);
        if (!Attacker)
        {
            GameManager.ReputationLookup(KillReputation, showMessage: false);
        }

        if (gender is not (Gender.Unknown or Gender.Thug))
        {
            CityAliveManager.Instance.OrNull()?.TryIncreasingHeat(Owner.Position);
        }

        // Freezing is settled before the height is looked at, so it kills wherever the beam lands.
        if (type == VeskState.LaserType.Freeze)
        {
            CountVeskKill();
            NPCUtils.CreateRagdoll(this, scream: true).OrNull()?.BodyFreeze(impactPoint);
            return;
        }

        // Heights are local to the pedestrian. With the head bone at 1.6 the head starts at 1.5
        // and the body at 0.75, so a hit at 1.55 takes the head, one at 1.0 bursts the body and
        // one at 0.5 takes the legs.
        var height = Owner.PointToLocal(impactPoint).Y;
        var headHeight = Owner.PointToLocal(GetHeadBone.Position).Y - 0.1f;
        if (height > headHeight && !_LosedLegs)
        {
            CountVeskKill();
            // Once the legs are gone this branch is closed, and a hit at any height bursts the
            // body.
            CreateRagdollAndSquezeHead(this);
        }
        else if (height >= headHeight * 0.5f || _LosedLegs)
        {
            CountVeskKill();
            CreateRagdollAndExplodeSpine(this);
        }
        else
        {
            // The one outcome that isn't counted as a kill, as the pedestrian lives on without
            // legs.
            CancelReaction();
            ExecuteReaction(PedestrianReaction.LoseLeg, out state);
            _LosedLegs = true;
        }
    }

    /// <summary>One contact of the hero's blow; held long enough, it knocks the pedestrian over.</summary>
    public void BlowImpact(Vector3 source)
    {
        if (state is PedestrianState.Fall or PedestrianState.Custom)
        {
            return;
        }

        if (HasShield > 0)
        {
            var now = Clock.Now;
            // The shield is asked at most once in each cooldown; contacts in between are dropped,
            // so a steady blow doesn't wear it down every frame.
            if (_blowShieldLastTime >= 0f && now - _blowShieldLastTime < BLOW_SHIELD_COOLDOWN)
            {
                return;
            }

            _blowShieldLastTime = now;
            if (ShieldCheck(source))
            {
                return;
            }
        }

        // Only the first contact of a blow sets the resistance, so moving nearer later doesn't
        // shorten it. From 5 metres the reach is 0.2, giving 0.2 + 1.05 * 0.2 = 0.41 seconds; from
        // 25 metres or more it is 1.25.
        if (!IsBlown)
        {
            _blowHeldTime = 0f;
            var reach = MathF.Min(Vector3.Distance(Owner.Position, source) / BLOW_FAR_DISTANCE, 1f);
            _blowResistTime = BLOW_RESIST_NEAR + (BLOW_RESIST_FAR - BLOW_RESIST_NEAR) * reach;
            MakeAlerted();
        }

        _blowSource = source;
        // Set last, because IsBlown reads it above to tell a new blow from one that goes on.
        _blowLastTime = Clock.Now;
    }

    /// <summary>Turns the pedestrian into a screaming ragdoll; by the hero's hand it counts as his kill.</summary>
    public void CreateRagdoll(bool fromPlayer)
    {
        if (fromPlayer)
        {
            CountVeskKill();
            CityAliveManager.ScareFlee(Owner.Position, ScareRadius);
        }

        DetatchProp(Vector3.Zero, Vector3.Zero);
        NPCUtils.CreateRagdoll(this, scream: true);
    }

    private void UpdateBlowPush(float step)
    {
        var blown = IsBlown;
        // Goes on after the blow has ended until the animation layer has faded out, which takes a
        // third of a second from full weight.
        if (!blown && _blowLayerWeight <= 0f)
        {
            return;
        }

        _blowLayerWeight = Maths.MoveTowards(
            _blowLayerWeight,
            blown ? 1f : 0f,
            (blown ? BlowLayerRise : BlowLayerFall) * step
        );
        SetLayerWeight(VeskAnim.Pedestrian.Layers.BlowBlock, _blowLayerWeight);
        if (!blown)
        {
            return;
        }

        var toSource = (_blowSource - Owner.Position).Flat;
        // Closer than 0.1 metres on the flat, the direction is too short to turn by.
        if (toSource.LengthSquared() > 0.01f)
        {
            Owner.Rotation = Maths.Slerp(Owner.Rotation, Quaternion.Facing(toSource.Normalized), BlowTurnRate * step);
        }

        if (IsAgentOnMesh)
        {
            var reach = MathF.Min(toSource.Length() / BLOW_FAR_DISTANCE, 1f);
            // The push weakens with distance: 3 at the source, 2.58 at 5 metres, and 0.9 from 25
            // metres on.
            var speed = BLOW_PUSH_SPEED - (BLOW_PUSH_SPEED - FarBlowPushSpeed) * reach;
            Agent!.MoveBy(-toSource.Normalized * speed * step);
        }

        // Time adds up only while blown, and a new blow after a gap starts again from zero.
        _blowHeldTime += step;
        if (_blowHeldTime >= _blowResistTime)
        {
            CreateRagdoll(fromPlayer: true);
        }
    }

    /// <summary>
    /// The negative time ends the blow at once, without waiting out the grace. The shield's
    /// cooldown runs on.
    /// </summary>
    private void ClearBlow()
    {
        (_blowHeldTime, _blowLayerWeight, _blowLastTime) = (0f, 0f, -1f);
        SetLayerWeight(VeskAnim.Pedestrian.Layers.BlowBlock, 0f);
    }
}
