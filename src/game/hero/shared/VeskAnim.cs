/*
 * Holds the ids and layer numbers by which code addresses the hero's animation graph, and a
 * snapshot of what that graph is playing. The strings turn into MotionId values once, when the
 * class is initialised, and callers then pass the ready ids around. AnimState goes the other way:
 * UpdateStateInfo asks the animator about four layers and stores the answers, and VeskState
 * exposes an instance of it as AnimatorState. Readers see the graph as it was at the last update,
 * so that call has to come before them in a frame.
 */
namespace Brightmoor.Game;

/// <summary>The names that code shares with the animation graphs. One name may be a parameter, a state and a tag.</summary>
public static partial class VeskAnim
{
    /// <summary>The empty state of a layer.</summary>
    public static readonly MotionId Null = nameof(Null);

    /// <summary>
    /// A MotionId is converted from a string at run time, so these fields can't be const and can't
    /// serve as case labels in a switch. The layer numbers further down are const and can.
    /// </summary>
    public static readonly MotionId X = nameof(X);
    public static readonly MotionId Y = nameof(Y);
    public static readonly MotionId Yaw = nameof(Yaw);
    public static readonly MotionId Lean = nameof(Lean);
    public static readonly MotionId Mode = nameof(Mode);
    public static readonly MotionId State = nameof(State);
    public static readonly MotionId Grounded = nameof(Grounded);
    public static readonly MotionId BrakeVelocity = nameof(BrakeVelocity);
    public static readonly MotionId FastShake = nameof(FastShake);
    public static readonly MotionId ImpactFrame = nameof(ImpactFrame);

    public static readonly MotionId Locomotion = nameof(Locomotion);
    public static readonly MotionId Fall = nameof(Fall);
    public static readonly MotionId WalkTo = nameof(WalkTo);
    public static readonly MotionId Turn_InPlace = nameof(Turn_InPlace);
    public static readonly MotionId Sprint_Stop = nameof(Sprint_Stop);
    public static readonly MotionId HeroLand = nameof(HeroLand);
    public static readonly MotionId CrashLand = nameof(CrashLand);
    public static readonly MotionId NulliteState = nameof(NulliteState);

    public static readonly MotionId Hover = nameof(Hover);
    public static readonly MotionId LandBoost = nameof(LandBoost);
    public static readonly MotionId FlyStart = nameof(FlyStart);
    public static readonly MotionId Flight = nameof(Flight);

    /// <summary>Out of a brake into flight, which it counts as.</summary>
    public static readonly MotionId Unflare = nameof(Unflare);
    public static readonly MotionId FlightDodge = nameof(FlightDodge);
    public static readonly MotionId Brake = nameof(Brake);
    public static readonly MotionId Turn180 = nameof(Turn180);
    public static readonly MotionId Turn180_L = nameof(Turn180_L);
    public static readonly MotionId Turn180_R = nameof(Turn180_R);
    public static readonly MotionId WallHit = nameof(WallHit);

    /// <summary>
    /// This id names something in the graph, while Layers.Attack is the number of a layer. The two
    /// aren't interchangeable.
    /// </summary>
    public static readonly MotionId Attack = nameof(Attack);
    public static readonly MotionId ChargePunch = nameof(ChargePunch);
    public static readonly MotionId Hurt = nameof(Hurt);
    public static readonly MotionId HitFly = nameof(HitFly);
    public static readonly MotionId Push_Back_Ground = nameof(Push_Back_Ground);
    public static readonly MotionId Push_Back_Air = nameof(Push_Back_Air);
    public static readonly MotionId LoseControl = nameof(LoseControl);

    public static readonly MotionId PropHit = nameof(PropHit);
    public static readonly MotionId LaserStart = nameof(LaserStart);
    public static readonly MotionId LandAdd = nameof(LandAdd);
    public static readonly MotionId GrabAdd = nameof(GrabAdd);
    public static readonly MotionId CarryAdd = nameof(CarryAdd);

    public static readonly MotionId Interaction = nameof(Interaction);
    public static readonly MotionId GroundSmash = nameof(GroundSmash);
    public static readonly MotionId Lift_NPC_E = nameof(Lift_NPC_E);
    public static readonly MotionId Lift_NPC_G = nameof(Lift_NPC_G);
    public static readonly MotionId Lift_NPC_Grab = nameof(Lift_NPC_Grab);
    public static readonly MotionId Lift_NPC_E_Kill = nameof(Lift_NPC_E_Kill);
    public static readonly MotionId Lift_NPC_G_Kill = nameof(Lift_NPC_G_Kill);
    public static readonly MotionId NPC_Smash = nameof(NPC_Smash);
    public static readonly MotionId SmashNPCGround = nameof(SmashNPCGround);
    /// <summary>
    /// Here the field and its text differ: the graph is asked for "Hug_G1". Renaming the field
    /// leaves the lookup as it is, unlike with its neighbours, whose text is the field's own name.
    /// </summary>
    public static readonly MotionId HUG_NPC_G1 = "Hug_G1";
    public static readonly MotionId CarLift = nameof(CarLift);
    public static readonly MotionId CarLift_End = nameof(CarLift_End);
    public static readonly MotionId CarUnlift = nameof(CarUnlift);
    public static readonly MotionId CarLift_Impact = nameof(CarLift_Impact);

    /// <summary>
    /// The numbers are positions in the hero's graph, so they have to follow the order of its
    /// layers. 5 to 7 have no name here, and OneShotAdditive therefore doesn't come straight after
    /// BothArms.
    /// </summary>
    public static class Layers
    {
        public const int Base = 0;
        public const int Air = 1;
        public const int Attack = 2;
        public const int RightArm = 3;
        public const int BothArms = 4;
        public const int OneShotAdditive = 8;
        public const int Dead = 9;
    }

    /// <summary>The current and the next state of the hero's layers. A next state is empty outside a fade.</summary>
    public sealed class AnimState
    {
        /// <summary>
        /// C is the current state and N the next, as StatesOf delivers them. Before the first
        /// UpdateStateInfo, these properties hold the default of StateStatus.
        /// </summary>
        public StateStatus Base_C { get; private set; }

        public StateStatus Base_N { get; private set; }

        public StateStatus Air_C { get; private set; }

        public StateStatus Air_N { get; private set; }

        public StateStatus Attack_C { get; private set; }

        public StateStatus Attack_N { get; private set; }

        /// <summary>
        /// Has no partner for the next state, so a fade on this layer shows only once the new state
        /// has become the current one.
        /// </summary>
        public StateStatus BothArms_C { get; private set; }

        /// <summary>
        /// The setters are private and nothing else in the class calls them, so without this call
        /// the snapshot goes stale. RightArm, OneShotAdditive and Dead aren't stored; code that
        /// needs them has to ask the animator itself. A newly tracked layer needs its properties
        /// and a line here.
        /// </summary>
        public void UpdateStateInfo(Animator animator)
        {
            (Base_C, Base_N) = StatesOf(animator.Layer(Layers.Base));
            (Air_C, Air_N) = StatesOf(animator.Layer(Layers.Air));
            (Attack_C, Attack_N) = StatesOf(animator.Layer(Layers.Attack));
            BothArms_C = animator.Layer(Layers.BothArms).Current;
        }

        /// <summary>
        /// Takes both states from one LayerPlayer, so that a pair describes the same layer. The
        /// caller unpacks the tuple by position, which makes the order matter: current first, then
        /// next.
        /// </summary>
        private static (StateStatus Current, StateStatus Next) StatesOf(LayerPlayer layer) =>
            (layer.Current, layer.Next);
    }
}
