namespace Brightmoor.Game;

// Chooses the view for the hero's situation. Each rule may override what the ones before it chose.
public sealed partial class CamControl
{
    private const float LockInStrength = 0.5f;
    private const float CombatWidening = 5f;

    /// <summary>How closely the rig must face the hero's way for centring to end, as a cosine.</summary>
    private const float Centered = 0.9f;

    private const float HoldDecayRate = 3f;

    /// <summary>How fast the camera closes in behind him as he springs off out of a U-turn, a rate per second.</summary>
    private const float TurnSpringRate = 14f;

    /// <summary>How much the camera lags as he springs off out of a U-turn: enough to feel the kick, not to lose him.</summary>
    private const float TurnSpringHold = 0.25f;

    /// <summary>The hold decays towards this, just below 0, so that it really ends.</summary>
    private const float HoldRest = -0.01f;

    /// <summary>The speed term above which the camera lines up with a tunnel through a building.</summary>
    private const float MovingInside = 0.1f;

    /// <summary>One for each <see cref="View"/>, in its order.</summary>
    public ViewProperties[] properties = [];

    /// <summary>The extra metres of distance in a fight.</summary>
    public float combatOffset = 2f;

    /// <summary>The situations that have a view of their own, with the additional values that each reads.</summary>
    public enum View
    {
        /// <summary>Smoothing in a crash landing; distance walking, running and in the air.</summary>
        Locomotion,
        Hover,

        /// <summary>Two distances; the speed's factor between them; height; distance lost in a grab; least distance.</summary>
        Flight,
        LandBoost,

        /// <summary>Distance at rest and at speed 1.</summary>
        InsideBuilding,

        /// <summary>Height on foot and in the air.</summary>
        Laser,
        ChargeAttack,

        /// <summary>Offsets of yaw and pitch.</summary>
        Nullite,
    }

    public ViewProperties currentProperties { get; private set; }

    private bool isSpringingFromTurn;

    private float SpeedTerm => vesk.Velocity + suddenSmooth;

    public static ViewProperties LerpProperties(
        ViewProperties start,
        ViewProperties target,
        float offsetRate,
        float fovRate,
        float deltaTime
    ) =>
        new(
            target.name,
            Maths.Lerp(start.offset, target.offset, offsetRate * deltaTime),
            Maths.Lerp(start.fov, target.fov, fovRate * deltaTime),
            Maths.Lerp(start.fov_velocity_multiplier, target.fov_velocity_multiplier, fovRate * deltaTime),
            start.additionalValues
        )
        {
            smooth = Maths.MoveTowards(start.smooth, target.smooth, offsetRate * deltaTime),
        };

    private void UpdateCameraProperties(VeskState.State mode)
    {
        isSpringingFromTurn &= State.isTurn180 && mode == VeskState.State.Flight;
        var framing = mode switch
        {
            VeskState.State.Flight => State.isTurn180 && !isSpringingFromTurn
                ? Frame(View.Hover, rate: 5f)
                : FrameFlight(),
            VeskState.State.Hover => Frame(View.Hover, rate: 1f),
            _ => FrameOnFoot(),
        };
        if (LockInTarget != null && mode != VeskState.State.Flight && !State.isLaserBlasting)
        {
            AutoLock_YawPitch(LockInTarget.Position, LockInStrength);
        }

        framing = State.isInsideBuilding ? FrameTunnel() : framing;
        framing = State.isLaserBlasting ? FrameLaser(mode) : framing;
        framing = State.CombatModeCamera ? FrameCombat(framing) : framing;
        if (State.isMovingToTarget)
        {
            Center(yawStrength: 1f, pitchRate: 100f);
        }

        framing = State.isNulliteState && State.isGrounded ? FrameNullite() : framing;
        KeepCentering();
        framing = CamAnimPlayer.isPlayingAnimation ? FrameAnimation() : framing;

        currentProperties = LerpProperties(
            currentProperties,
            framing.View,
            framing.OffsetRate,
            framing.FovRate,
            Clock.Delta
        );
        suddenSmooth = MathF.Max(Maths.Lerp(suddenSmooth, HoldRest, HoldDecayRate * Clock.Delta), 0f);
    }

    private Framing Frame(View view, float rate) => new(properties[(int)view], rate, rate);

    private float ValueOf(View view, int index) => properties[(int)view].additionalValues[index];

    /// <summary>
    /// He springs off out of a U-turn: the camera stops holding the hover's wider view and closes in behind him, so that he
    /// does not get away from it at full speed.
    /// </summary>
    public void SpringFromTurn()
    {
        isSpringingFromTurn = true;
        SuddenSmooth(TurnSpringHold);
    }

    private Framing FrameFlight()
    {
        var distance = Maths.LerpUnclamped(
            ValueOf(View.Flight, 0),
            ValueOf(View.Flight, 1),
            SpeedTerm * ValueOf(View.Flight, 2)
        );
        distance -= State.isFlyGrab ? ValueOf(View.Flight, 4) : 0f;
        var sideways = distance * State.FlightLean.X * 0.75f;
        var upward = distance * State.FlightLean.Y;
        var offset = new Vector3(
            Maths.Lerp(properties[(int)View.Hover].offset.X, sideways, vesk.Animator.GetFloat(VeskAnim.BrakeVelocity)),
            upward + ValueOf(View.Flight, 3),
            MathF.Max(
                distance - MathF.Max(MathF.Abs(sideways) * 0.75f, MathF.Abs(upward) * 0.1f),
                ValueOf(View.Flight, 5)
            )
        );
        return new Framing(
            properties[(int)View.Flight] with
            {
                offset = offset,
            },
            OffsetRate: isSpringingFromTurn ? TurnSpringRate : 8f,
            FovRate: isSpringingFromTurn ? TurnSpringRate : 1f
        );
    }

    private Framing FrameOnFoot()
    {
        if (State.isCrashLanding)
        {
            Center(yawStrength: 0.2f, pitchRate: 80f, pitchOffset: 15f);
            return new Framing(properties[(int)View.Locomotion] with { smooth = ValueOf(View.Locomotion, 0) }, 1f, 1f);
        }

        if (State.isLandBoost)
        {
            Center(yawStrength: 0.4f, pitchRate: 150f, pitchOffset: -5f);
            return Frame(View.LandBoost, rate: 5f);
        }

        var running = vesk.Animator.GetFloat(VeskAnim.Y) - 1f;
        return State.isGrounded
            ? Frame(View.Locomotion, rate: 5f)
                .AtDistance(Maths.Lerp(ValueOf(View.Locomotion, 1), ValueOf(View.Locomotion, 2), running))
            : Frame(View.Locomotion, rate: 1f).AtDistance(ValueOf(View.Locomotion, 3));
    }

    private Framing FrameTunnel()
    {
        var moving = (SpeedTerm > MovingInside).O1();
        var along = State.BuildingHoleDirection * Maths.Sign(Vector3.Dot(State.BuildingHoleDirection, Owner.Forward));
        Center(yawStrength: 0.4f * moving, pitchRate: 150f * moving, direction: along);
        var distance = Maths.LerpUnclamped(ValueOf(View.InsideBuilding, 0), ValueOf(View.InsideBuilding, 1), SpeedTerm);
        return Frame(View.InsideBuilding, rate: 4f).AtDistance(distance) with { FovRate = 1f };
    }

    private Framing FrameLaser(VeskState.State mode)
    {
        var framing = Frame(View.Laser, rate: 4f);
        return framing.At(framing.View.offset.SetY(ValueOf(View.Laser, mode == VeskState.State.Locomotion ? 0 : 1)));
    }

    private Framing FrameCombat(Framing framing)
    {
        if (State.isChargeAttacking)
        {
            Center(yawStrength: 0.3f, pitchRate: 75f);
            return Frame(View.ChargeAttack, rate: 3f);
        }

        var view = framing.View;
        return framing with
        {
            View = view with
            {
                offset = view.offset.Flat + Vector3.Forward * combatOffset,
                fov = view.fov + CombatWidening,
            },
        };
    }

    private Framing FrameNullite()
    {
        Center(
            yawStrength: 1f,
            pitchRate: 100f,
            pitchOffset: ValueOf(View.Nullite, 1),
            extraYaw: ValueOf(View.Nullite, 0)
        );
        return Frame(View.Nullite, rate: 6f);
    }

    private Framing FrameAnimation()
    {
        isCentering = false;
        return new Framing(
            new ViewProperties(
                CamAnimPlayer.AnimationName,
                CamAnimPlayer.CurrentOffset,
                CamAnimPlayer.CurrentFOV,
                0f,
                []
            ),
            6f,
            6f
        );
    }

    private void KeepCentering()
    {
        if (isCentering)
        {
            Center(yawStrength: 1.2f, pitchRate: 200f);
            isCentering = Vector3.Dot(Owner.Forward, vesk.Owner.Forward) <= Centered;
        }
    }

    /// <summary>
    /// How the hero is framed. The offset is to the right, up and back from him, and the field of view widens by the
    /// multiplier for each 20 m/s. The additional values are never written, so copies share them.
    /// </summary>
    public readonly record struct ViewProperties(
        string name,
        Vector3 offset,
        float fov,
        float fov_velocity_multiplier,
        params float[] additionalValues
    )
    {
        public float smooth { get; init; }
    }

    /// <summary>A view, and the rates per second at which the camera blends to it.</summary>
    private readonly record struct Framing(ViewProperties View, float OffsetRate, float FovRate)
    {
        public Framing At(Vector3 offset) => this with { View = View with { offset = offset } };

        public Framing AtDistance(float distance) => At(View.offset with { Z = distance });
    }
}
