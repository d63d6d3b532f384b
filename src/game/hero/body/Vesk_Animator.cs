/*
 * Once a frame the animator's layers are read into snapshots, and their clip names, tags, weights
 * and phases become flags on the shared VeskState instance. The height offset is advanced later in
 * the same frame and reaches the body through the IK callback, which leaves the pose alone while
 * the total is zero. Root motion is applied only in cutscenes. OnCreate has to find the Animator
 * first, because the flag readers and the clip query depend on it.
 */
namespace Brightmoor.Game;

/// <summary>
/// The bridge between the hero's animated body and his modules: it turns the animator's states into the flags of
/// <see cref="VeskState"/>, acts on the events in his clips, and looks after how the body is shown.
/// </summary>
public sealed partial class Vesk_Animator : DispatchedComponent, IIkListener, IRootMotionListener
{
    /// <summary>
    /// Serves two thresholds, the air layer's weight and the Yaw parameter for a flight boost, so a
    /// change here moves both.
    /// </summary>
    private const float ShowingWeight = 0.5f;
    private const float TakeOffPhase = 0.2f;

    private Animator animator = null!;

    /// <summary>The controller that has adopted this body.</summary>
    [Transient]
    public VeskController root { get; set; } = null!;

    /// <summary>Raises the whole body, in metres.</summary>
    public ValuePulseModifier RootYOffsetModifier { get; } = new();

    private static VeskState State => VeskState.Instance;

    /// <summary>Brings the state's animation flags up to date.</summary>
    public void UpdateState()
    {
        var layers = State.AnimatorState;
        // The snapshots must be refreshed before the readers below, or the flags would describe an
        // earlier update.
        layers.UpdateStateInfo(animator);
        ReadBaseLayer(layers.Base_C, layers.Base_N);
        ReadAirLayer(layers.Air_C, layers.Air_N);
        ReadAttackLayer(layers.Attack_C, layers.Attack_N);
        State.isBothArmsNull = layers.BothArms_C.Name == VeskAnim.Null;
        FollowInteriorLighting();
    }

    /// <summary>
    /// The comparison is strict, so the first of equal weights wins: of 0.4, 0.4 and 0.2 only the
    /// first clip matches. A layer that plays nothing matches no actual clip.
    /// </summary>
    public bool IsHeaviestAnimClip(MotionClip clip, int layer)
    {
        PlayingClip? heaviest = null;
        foreach (var playing in animator.Layer(layer).Clips)
        {
            if (heaviest == null || playing.Weight > heaviest.Value.Weight)
            {
                heaviest = playing;
            }
        }

        return heaviest?.Clip == clip;
    }

    void IIkListener.OnIk(IkPass pass)
    {
        if (RootYOffsetModifier.TotalValue != 0f)
        {
            pass.BodyPosition += Vector3.Up * RootYOffsetModifier.TotalValue;
        }
    }

    void IRootMotionListener.OnRootMotion(Animator source)
    {
        if (State.cutsceneMode)
        {
            source.ApplyRootMotion();
        }
    }

    protected override void OnCreate() => animator = Owner.Require<Animator>();

    protected override void OnStart()
    {
        RefreshRenderers();
        // The zero duration asks for no fade, so the body starts in the lighting of the place he
        // is in.
        LerpInteriorLighting(State.isInsideBuilding.O1(), duration: 0f);
    }

    protected override void OnFrame()
    {
        UpdateState();
        HideFromCameraInside();
        ShowLaserInfluence();
    }

    protected override void OnLateFrame()
    {
        if (!State.cutsceneMode)
        {
            ShowGrin();
        }

        // Runs in cutscenes too, unlike the grin.
        RootYOffsetModifier.Update(Clock.Delta);
    }

    private static void ReadBaseLayer(in StateStatus current, in StateStatus next)
    {
        // Only the current state counts here, so a fade into locomotion does not set the flag yet,
        // while a sprint stop counts from either end of a fade.
        State.isLocomotionClip = current.Tag == VeskAnim.Locomotion;
        State.isSprintStopClip = current.Name == VeskAnim.Sprint_Stop || next.Name == VeskAnim.Sprint_Stop;
        State.isHeroLanding = current.Name == VeskAnim.HeroLand;
    }

    private static void ReadAttackLayer(in StateStatus current, in StateStatus next)
    {
        // Neither state may be Null, so fading in from Null or out to it does not count as
        // attacking.
        State.isAttacking = current.Name != VeskAnim.Null && next.Name != VeskAnim.Null;
        State.isChargeAttacking = current.Tag == VeskAnim.ChargePunch || next.Tag == VeskAnim.ChargePunch;
        State.isInteractionClipAbs = current.Tag == VeskAnim.Interaction || next.Tag == VeskAnim.Interaction;
        State.isHurting = current.Tag == VeskAnim.Hurt || next.Tag == VeskAnim.Hurt;
    }

    private static bool IsFlying(in StateStatus status) =>
        status.Name == VeskAnim.Flight || status.Name == VeskAnim.Unflare;

    private void ReadAirLayer(in StateStatus current, in StateStatus next)
    {
        var (state, layer) = (State, animator.Layer(VeskAnim.Layers.Air));
        var isShowing = layer.Weight > ShowingWeight;
        var (isTurning, willTurn) = (current.Tag == VeskAnim.Turn180, next.Tag == VeskAnim.Turn180);
        state.isTurn180 = isTurning && (willTurn || !layer.IsFading);
        // Picks up the blend from a turn into Flight, where the flag above drops unless the next
        // state is tagged as a turn too.
        state.isTurn180Abs = (isTurning || willTurn) && next.Name == VeskAnim.Flight;
        state.isLandBoost = current.Name == VeskAnim.LandBoost || next.Name == VeskAnim.LandBoost;
        // The current state needs a layer above half weight, but a flight state that is next
        // counts at any weight.
        state.isFlightClip = (isShowing && IsFlying(current)) || IsFlying(next);
        // On a showing layer, a Flight-tagged clip at phase 0.1 does not count by itself, but at
        // 0.3 it does.
        state.isFlightClipAbs =
            state.isFlightClip || (isShowing && current.Tag == VeskAnim.Flight && current.Phase > TakeOffPhase);
        state.isBreakAbs = animator.GetBool(VeskAnim.Brake) && current.Tag == VeskAnim.Brake;
        // Uses the brake and flight flags set just above, so it must stay below them; braking
        // rules out a boost.
        state.isFlightBoostAbs =
            isShowing && !state.isBreakAbs && state.isFlightClip && animator.GetFloat(VeskAnim.Yaw) > ShowingWeight;
        // A fade into Hover already counts as the end of the hit.
        state.isWallHitClipAbs =
            (current.Name == VeskAnim.WallHit || next.Name == VeskAnim.WallHit) && next.Name != VeskAnim.Hover;
    }
}
