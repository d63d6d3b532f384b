/*
 * Turns blows into damage, pushes, animation and screen effects. BigHitReaction does the heavy
 * work and borrows SmallHitReaction for the flinch, sound and shake. Inside a building it hands
 * over to MoveIfInsideBuilding, which calls it back with ignoreFlags set to throw him out.
 * MakeDeadRevive listens to the state's OnDead and handles both death and revival.
 */
namespace Brightmoor.Game;

// Being hit, thrown out of a building, killed and revived.
public sealed partial class VeskController
{
    private const string HitVignette = "Prop Hit Effect";
    private const float DefaultKnockBack = 20f;
    private const float KnockBackFade = 0.1f;
    private const float FlinchWeight = 0.5f;
    private const float PushOutMargin = 5f;
    private const float HardestStagger = 10f;
    private const float DeadScreenLead = 0.5f;
    private const int SameHeatLevel = -1;

    /// <summary>Whether his death is being shown.</summary>
    public bool DeadOnce { get; private set; }

    public void TakeDamage(float damage) => state.TakeDamage(damage);

    public void TriggerNulliteState() => state.SetNulliteState(true, forceClear: true);

    /// <summary>A heavy hit that throws him. With no force he is thrown straight back.</summary>
    public void BigHitReaction(
        Vector3 from,
        Vector3 force = default,
        bool fly = false,
        bool ignoreFlags = false,
        string lookupKey = "Default_BigHit"
    )
    {
        var damage = DamageOf(lookupKey);
        // The rerouted hit drops the caller's source, force and lookup key; the call that comes
        // back uses its own and the default damage. Its ignoreFlags is what stops the two methods
        // from calling each other forever.
        if (!ignoreFlags && state.isInsideBuilding)
        {
            MoveIfInsideBuilding(null);
            return;
        }

        state.TakeDamage(damage);
        // Must come before the turn below: the default push goes against the way he faced when
        // hit, not against the source he is about to face.
        AddForce(force.IsNear(Vector3.Zero) ? Owner.Forward * -DefaultKnockBack : force);
        Combat.CancelMoveToTarget();
        Owner.Rotation = Quaternion.Facing((from - Owner.Position).Flat);
        // The damage was already taken above, so it is switched off here to avoid counting the hit
        // twice.
        SmallHitReaction(impactIndex: 0, applyDamage: false);
        GameManager.VignetteModifier(0.5f, 0.35f, HitVignette);
        var stagger = state.isGrounded ? VeskAnim.Push_Back_Ground : VeskAnim.Push_Back_Air;
        Animator.CrossFade(fly ? VeskAnim.HitFly : stagger, KnockBackFade, VeskAnim.Layers.Attack);
    }

    /// <summary>A light hit that makes him flinch.</summary>
    public void SmallHitReaction(int impactIndex = 0, string lookupKey = "Default_SmallHit", bool applyDamage = true)
    {
        if (applyDamage)
        {
            state.TakeDamage(DamageOf(lookupKey));
        }

        // Does not overwrite, so the flinch is skipped while another one-shot runs; the grin,
        // sound and shake still happen.
        PlayOneShotAdditive(VeskAnim.PropHit, FlinchWeight);
        Face_TeachGrin();
        AudioUtils.PlayAudio("Effects", "Impact", impactIndex, Owner.Position, volume: 0.6f, maxDistance: 20f);
        GameManager.CameraShake("Foley", "Hit", 1);
        GameManager.VignetteModifier(0.1f, 0.25f, HitVignette);
        CityAliveManager.SetHeatZone(Owner.Position, SameHeatLevel);
    }

    /// <summary>Throws him out of the end of the hole that he faces, if he is in that building or none is named.</summary>
    public void MoveIfInsideBuilding(SingleBuilding? building)
    {
        if (!state.isInsideBuilding || (building != null && building != state.InsideBuildingOf))
        {
            return;
        }

        var (a, b) = (state.BuildingHoleA, state.BuildingHoleB);
        // The end he looks at is the exit, and the opposite end is passed as the source of the
        // hit. He is therefore turned away from the exit and leaves it backwards.
        var (exit, source) = Utilities.IsLookingAtA(Owner, a, b) ? (a, b) : (b, a);
        var toExit = exit - Owner.Position;
        // The push grows with the distance: 4 m from the exit gives 9, a stagger, while 6 m gives
        // 11, which is above 10 and plays the flying hit.
        var strength = toExit.Length() + PushOutMargin;
        BigHitReaction(source, toExit.Normalized * strength, fly: strength > HardestStagger, ignoreFlags: true);
    }

    private static float DamageOf(string lookupKey) => VeskResource.Data.DamageLookup.GetFloat(lookupKey);

    private void MakeDeadRevive(bool dead)
    {
        // A repeated report of the same condition stops here, so the dead screen, camera animation
        // and sound start once per death.
        if (dead == DeadOnce)
        {
            return;
        }

        DeadOnce = dead;
        Input.DisableInputs = dead;
        Animator.OrNull()?.Play(dead ? VeskAnim.LoseControl : VeskAnim.Null, VeskAnim.Layers.Dead);
        VeskAnimator.OrNull()?.SetCapeLyingDown(dead);
        if (dead)
        {
            // Passes the camera animation's length less half a second: 2.5 for an animation of 3
            // seconds.
            GameplayHUD.SetDeadScreen(DeadCameraAnimation.duration - DeadScreenLead);
            CameraController.CamAnimPlayer.PlayCameraAnimation(DeadCameraAnimation);
            AudioUtils.PlayAudioUnpausable("Interface", "Failed", 2, volume: 0.8f);
        }
        else
        {
            GameplayHUD.SetDeadScreen(false);
            CameraController.SuddenCenter();
        }
    }
}
