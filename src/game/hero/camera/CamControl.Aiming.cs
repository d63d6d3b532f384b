namespace Brightmoor.Game;

// The nudges that turn the camera without the player's hand.
public sealed partial class CamControl
{
    /// <summary>The degrees that a nudge of strength 1 turns in one frame, at most.</summary>
    private const float NudgeDegrees = 10f;

    private const float RestingPitch = 5f;
    private const float SteepestLockPitch = 89f;
    private const float AutoAimSpeed = 5f;

    /// <summary>While this is set, the camera turns to keep it in view.</summary>
    public SceneObject? LockInTarget;

    /// <summary>The share of the look input that auto-aim takes away, and a factor of its own speed.</summary>
    public float autoAimWeight = 0.5f;

    private bool isCentering;
    private bool isLockingTarget;
    private bool isAutoAiming;

    /// <summary>A nudge is given once a frame whatever the frame's length, so in a pause it would pile up unseen.</summary>
    private static float NudgeScale => Clock.Delta > 0f ? NudgeDegrees : 0f;

    private Vector3 HeroAngles => Utilities.ExactEulerAngles(vesk.Owner.Euler, includeNegative: true);

    /// <summary>Swings the camera round until it looks the hero's way.</summary>
    public void MakeCenter() => isCentering = true;

    /// <summary>Puts the camera behind the hero at once, with none of the lens's framing of the place that it leaves.</summary>
    public void SuddenCenter()
    {
        cutscenePose = cutscenePose with { weight = 0f };
        SetYawPitch(vesk.Owner.Euler.Y, RestingPitch, sudden: true);
        if (mainCam != null)
        {
            SquareLens();
        }
    }

    public void AutoAim(Vector3 point) => Internal_AutoAim(point, AutoAimSpeed);

    public void Internal_AutoAim(Vector3 point, float speed)
    {
        var toPoint = point - Owner.Position;
        if (toPoint.LengthSquared() <= float.Epsilon)
        {
            return;
        }

        isAutoAiming = true;
        var step = autoAimWeight * speed * Clock.Delta;
        var wantedPitch = -MathF.Atan2(toPoint.Y, toPoint.Flat.Length()) * Maths.RadiansToDegrees;
        yaw = Maths.MoveTowardsAngle(yaw, MathF.Atan2(toPoint.X, toPoint.Z) * Maths.RadiansToDegrees, step);
        pitch = Maths.Clamp(Maths.MoveTowardsAngle(pitch, wantedPitch, step), pitchClamp.X, pitchClamp.Y);
    }

    /// <summary>Nudges the yaw towards a direction; by default towards the hero's facing, turned by the extra degrees.</summary>
    public void AutoCenter_Yaw(float strength, float extraYaw = 0f, Vector3 direction = default)
    {
        if (direction.IsNear(Vector3.Zero))
        {
            direction = Quaternion.FromEuler(0f, HeroAngles.Y + extraYaw, 0f) * Vector3.Forward;
        }

        yaw += Vector3.Dot(Owner.Right, direction.Normalized) * strength * NudgeScale;
    }

    public void AutoCenter_Pitch(float degreesPerSecond, float pitchOffset) =>
        pitch = Maths.MoveTowardsAngle(pitch, HeroAngles.X + pitchOffset, degreesPerSecond * Clock.Delta);

    public void AutoLock_YawPitch(Vector3 point, float strength)
    {
        isLockingTarget = true;
        var nudge = Owner.DirectionToLocal((point - Owner.Position).Normalized) * strength * NudgeScale;
        yaw += nudge.X;
        pitch = Maths.Clamp(pitch - nudge.Y, -SteepestLockPitch, SteepestLockPitch);
    }

    private void Center(
        float yawStrength,
        float pitchRate,
        float pitchOffset = RestingPitch,
        float extraYaw = 0f,
        Vector3 direction = default
    )
    {
        AutoCenter_Yaw(yawStrength, extraYaw, direction);
        AutoCenter_Pitch(pitchRate, pitchOffset);
    }
}
