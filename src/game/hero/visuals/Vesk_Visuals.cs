/*
 * Reads the hero's state once a frame and steers the lasting effects to match. OnCreate finds the
 * controller, which OnEnable needs for the cutscene event, and OnStart fetches the state, camera
 * and shake loop that OnFrame uses. OnFrame first eases speed lines, blur and shake, even in a
 * cutscene, so that they can die away; then it either blows the cutscene's wind or updates the
 * effects of play. Those updates are repeated with the current flags, and the methods behind them
 * act on a change or reuse what runs.
 */
namespace Brightmoor.Game;

/// <summary>Turns the hero's state into effects: speed, scrapes, spray, his charged fist, and the wind in his cape.</summary>
public sealed partial class Vesk_Visuals : DispatchedComponent
{
    // Weight gained or lost in a second.
    private const float SpeedLineFade = 5f;
    /// <summary>
    /// Quick enough to look almost instant: at the default strength, the blur goes from 0 to 0.2 in
    /// about 0.03 seconds.
    /// </summary>
    private const float BlurRate = 6f;
    private const float ActionShakeRate = 3f;
    private const float TremorRate = 5f;

    private const float ActionShakeAtFullSpeed = 0.8f;
    private const float SmokeTailOpacity = 0.3f;
    private const float BoostBlastDistance = 10f;

    public float RadialBlurStrength = 0.2f;
    public ParticleEmitter SpeedLines = null!;
    public float SpeedLineMaxEmission = 200f;
    public ShakeTransformLoopData CrashLandShake = null!;
    public ParticleEmitter FlightImpactSmokeTrail = null!;
    public ParticleEmitter VegetationLeaves = null!;
    public ParticleEmitter BoostWind = null!;

    private VeskController vesk = null!;
    private VeskState state = null!;
    private CamControl camControl = null!;
    private RadialBlurEffect? RadialBlur;
    private ShakeTransform.ShakeLoop? crashLandShakeLoop;
    private float smokeTailAge;
    /// <summary>
    /// The last request, so that the blast and the cape's sound play once per change, though
    /// PlayWindBoost is called each frame.
    /// </summary>
    private bool isWindBoost;

    /// <summary>From 0 to 1. Flight sets it, and it fades by itself afterwards.</summary>
    [Transient]
    public float SpeedLineWeight { get; set; }

    /// <summary>
    /// Its pulses add to the speed weight when the blur is worked out; ShowSpeed advances them.
    /// </summary>
    public ValuePulseModifier RadialBlueModifier { get; } = new();

    public void Create_FlightImpactSmokeTail()
    {
        if (state.state == VeskState.State.Flight)
        {
            FlightImpactSmokeTrail.Play();
            smokeTailAge = 0f;
        }
    }

    public void PlayLeavesOneShot()
    {
        // Detached so that the leaves stay where he burst through. The same emitter serves each
        // call, so it is brought back to him first.
        VegetationLeaves.Owner.SetParent(null);
        VegetationLeaves.Owner.Position = vesk.Owner.Position;
        VegetationLeaves.Play();
        VegetationLeaves.Owner.Get<SoundSource>().OrNull()?.Play();
    }

    public void PlayWindBoost(bool play)
    {
        if (play == isWindBoost)
        {
            return;
        }

        isWindBoost = play;
        if (play)
        {
            BoostWind.Play();
            vesk.VeskAnimator.Generic_SonicFX();
            vesk.VeskAnimator.WindBlast(BoostBlastDistance);
        }
        else
        {
            BoostWind.StopEmitting();
            vesk.SFX.PlayOneShot("cape_down");
        }
    }

    /// <summary>Ends the effects of flight.</summary>
    public void LandReset()
    {
        StopCurrentWallCrack();
        PlayWaterSplash(false);
        PlayWindBoost(false);
        FlightImpactSmokeTrail.StopEmitting();
        // Cut at once rather than eased; OnFrame then moves it towards whatever TremorTarget
        // gives.
        crashLandShakeLoop?.WEIGHT = 0f;
    }

    protected override void OnCreate()
    {
        vesk = Owner.GetAbove<VeskController>()!;
        vesk.Visuals = this;
    }

    protected override void OnEnable() => vesk.onCutscene += SetCutsceneMode;

    protected override void OnDisable() => vesk.onCutscene -= SetCutsceneMode;

    protected override void OnStart()
    {
        state = VeskState.Instance;
        state.OnStateChange += OnStateChange;
        camControl = GameManager.Instance.CameraController;
        crashLandShakeLoop = GameManager.CameraShakeLoop(CrashLandShake);
        crashLandShakeLoop.manualUpdate = true;
        RadialBlur = camControl.Owner.GetBelow<RadialBlurEffect>();
        // Freed from his body, so that the wind doesn't swing with each turn; UpdateCapeWind eases
        // it round after him.
        localWind.Owner.SetParent(null);
    }

    protected override void OnFrame()
    {
        ShowSpeed();
        crashLandShakeLoop!.LerpWeight(state.cutsceneMode ? 0f : TremorTarget(), TremorRate * Clock.Delta);
        if (state.cutsceneMode)
        {
            BlowSequenceWind();
            return;
        }

        PlayWaterSplash(state.isWater && state.isFlightClipAbs);
        PlayWindBoost(state.isFlightBoostAbs);
        PlayChargePunchVFX(state.isChargeAttacking);
        FadeSmokeTail();
        DragFloorCrack();
    }

    private void ShowSpeed()
    {
        // In flight the weight is left to the flight code. Elsewhere it falls by 5 a second, so a
        // full weight is gone in 0.2 seconds; a cutscene clears it at once.
        if (state.state != VeskState.State.Flight || state.cutsceneMode)
        {
            SpeedLineWeight = state.cutsceneMode
                ? 0f
                : Maths.MoveTowards(SpeedLineWeight, 0f, SpeedLineFade * Clock.Delta);
        }

        SpeedLines.Rate = SpeedLineWeight * SpeedLineMaxEmission;
        RadialBlueModifier.Update(Clock.Delta);
        if (RadialBlur != null)
        {
            // The sum is capped at 1: a weight of 0.8 with a pulse of 0.5 still gives no more than
            // RadialBlurStrength.
            var strength = RadialBlurStrength * Maths.Saturate(SpeedLineWeight + RadialBlueModifier.TotalValue);
            RadialBlur.strength = Maths.MoveTowards(RadialBlur.strength, strength, BlurRate * Clock.Delta);
        }

        camControl.LerpActionShake(SpeedLineWeight * ActionShakeAtFullSpeed, ActionShakeRate * Clock.Delta);
    }

    /// <summary>
    /// The first case that holds wins, so a charged punch sets the shake even during a scrape. A
    /// scrape counts only while it emits.
    /// </summary>
    private float TremorTarget() =>
        state.isChargeAttacking ? state.ChargeAttackWeight
        : currentWallCrack != null && currentWallCrack.IsEmitting ? 1f
        : state.isCrashLanding ? vesk.Animator.GetFloat(VeskAnim.BrakeVelocity)
        : 0f;

    private void FadeSmokeTail()
    {
        if (FlightImpactSmokeTrail.IsPlaying)
        {
            smokeTailAge += Clock.Delta;
            // Runs from 1 at the start to 0 at the emitter's duration: 0.5 seconds into a 2 second
            // tail it is 0.75, for an opacity of 0.225.
            var left = Maths.InverseLerp(FlightImpactSmokeTrail.Duration, 0f, smokeTailAge);
            FlightImpactSmokeTrail.Color = FlightImpactSmokeTrail.Color.WithAlpha(SmokeTailOpacity * left);
        }
    }

    private void OnStateChange(VeskState.State mode)
    {
        // Ends the scrape on leaving flight, even if no one calls PlayWallCrack to stop it.
        if (mode != VeskState.State.Flight)
        {
            StopCurrentWallCrack();
        }
    }

    private void SetCutsceneMode(bool entering)
    {
        localWind.Owner.SetActive(!entering);
        // Null until OnAnimatorChange has made the cutscene's wind zone.
        sequenceWind.OrNull()?.Owner.SetActive(entering);
        if (entering)
        {
            SpeedLineWeight = 0f;
            LandReset();
            // LandReset leaves the furrow and the fist alone, and OnFrame returns before updating
            // them in a cutscene, so they must be ended here or they would run on through it.
            StopCurrentFloorCrack();
            PlayChargePunchVFX(false);
        }
    }
}
