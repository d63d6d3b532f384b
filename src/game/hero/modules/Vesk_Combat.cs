namespace Brightmoor.Game;

/// <summary>
/// The hero's fists. The attack button starts punches and winds up the charged one; the clips then call back for the
/// dash and for the moment at which the blow lands.
/// </summary>
public sealed partial class Vesk_Combat : VeskModule
{
    private const float CombatModeTime = 10f;
    private const float WindUpFade = 0.1f;
    private const float CutsceneFade = 0.15f;

    private float CombatModeTimer;
    private bool isWindingUp;
    private bool ChargePunchMax;

    /// <summary>Whether the present punch is a charged one that has been released.</summary>
    public bool ChargedPunchIntiated { get; private set; }

    public bool CanAttack => !State.isLiftingSomething && !State.isDoingAction && !State.isNulliteState;

    public override void UpdateState(VeskState.State mode)
    {
        var press = Vesk.Input.Attack;
        if (mode == VeskState.State.Flight)
        {
            ResetCombatMode();
        }
        else if (CanAttack && press != AttackCode.None)
        {
            TriggerCombatMode();
            Answer(press);
        }

        DropBrokenCharge();
        State.CombatModeCamera = Clock.Now < CombatModeTimer;
    }

    public override void SetCutsceneMode(bool on)
    {
        CancelMoveToTarget();
        CheckHitRoutine?.Stop();
        ResetCombatMode();
        (State.LastCombatTarget, State.CombatModeCamera) = (null, false);
        if (on)
        {
            (ChargedPunchIntiated, ChargePunchMax, isWindingUp) = (false, false, false);
            (State.ChargeAttackWeight, State.isChargeAttacking) = (0f, false);
            Animator.CrossFade(VeskAnim.Null, CutsceneFade, VeskAnim.Layers.Attack);
        }
    }

    /// <summary>Keeps the camera in its fighting frame for a while longer.</summary>
    public void TriggerCombatMode()
    {
        if (CombatModeTimer <= 0f)
        {
            Vesk.VeskAnimator.LoseCamera(1f);
        }

        CombatModeTimer = Clock.Now + CombatModeTime;
    }

    public void ResetCombatMode() => CombatModeTimer = 0f;

    /// <summary>Releases the charged punch, and pays for it.</summary>
    public void InitiateChargePunch()
    {
        if (ChargedPunchIntiated)
        {
            return;
        }

        TryMoveToTarget(charged: true);
        ChargedPunchIntiated = true;
        Vesk.VeskAnimator.LoseCamera(1f);
        GameManager.FOVModifier(100f, 0.2f, "Charged Punch [Layer1]");
        GameManager.FOVModifier(20f, 1.2f, "Charged Punch [Layer2]");
        GameManager.RadialBlurModifier(1f, 0.75f, VeskConstants.SmoothUCurve, "Charged Punch");
        GameManager.CameraShake(VeskPrefabs.Shake.ChargePunch.Asset);
        Vesk.SFX.Play_ChargePunch(Vesk_SFX.ChargeIsReleased);
        Vesk.SFX.Play_ChargePunch_Loop(0f);
        VeskState.EnergyConsumption.ChargePunch();
    }

    private void Answer(int press)
    {
        switch (press)
        {
            case AttackCode.Tapped or AttackCode.HoldReleased:
                Strike();
                break;
            case AttackCode.HoldStarted when VeskState.EnergyConsumption.ChargePunch_Check():
                WindUp();
                break;
            case AttackCode.Holding when State.isChargeAttacking:
                GatherCharge();
                break;
        }
    }

    private void Strike()
    {
        // The follow-through of a charged punch counts as charging too, but a tap during it must not pay again.
        if (State.isChargeAttacking && isWindingUp)
        {
            InitiateChargePunch();
        }

        isWindingUp = false;
        Animator.SetTrigger(VeskAnim.Attack);
    }

    private void WindUp()
    {
        (State.ChargeAttackWeight, ChargePunchMax, isWindingUp) = (0f, false, true);
        Animator.CrossFade(VeskAnim.ChargePunch, WindUpFade, VeskAnim.Layers.Attack);
        Vesk.SFX.PlayOneShot(Vesk_SFX.CapeFalls);
        Vesk.SFX.Play_ChargePunch(Vesk_SFX.ChargeStarts);
    }

    private void GatherCharge()
    {
        var weight = Maths.Saturate(State.ChargeAttackWeight + VeskState.EnergyConsumption.ChargePunch_Speed());
        if (weight >= 1f && !ChargePunchMax)
        {
            ChargePunchMax = true;
            Vesk.SFX.Play_ChargePunch(Vesk_SFX.ChargeIsFull);
        }

        State.ChargeAttackWeight = weight;
        Vesk.SFX.Play_ChargePunch_Loop(weight);
    }

    /// <summary>
    /// A big hit or a take-off ends a wind-up with no release, or a released punch before its blow could land. Left
    /// armed, the next tap would strike with the whole charge and the next release would be swallowed.
    /// </summary>
    private void DropBrokenCharge()
    {
        if (State.isChargeAttacking || (ChargedPunchIntiated && CheckHitRoutine is { IsDone: false }))
        {
            return;
        }

        if (State.ChargeAttackWeight > 0f || ChargedPunchIntiated)
        {
            (State.ChargeAttackWeight, ChargedPunchIntiated) = (0f, false);
            Vesk.SFX.Play_ChargePunch_Loop(0f);
        }
    }
}
