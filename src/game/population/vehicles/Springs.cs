namespace Brightmoor.Game;

/// <summary>The ray-cast springs, side grip, righting and body sway that road vehicles and trailers float on.</summary>
internal static class Springs
{
    private const float WheelFollow = 12f;
    private const float SteepestGround = 0.5f;
    private const float SwayScale = 0.1f;

    /// <summary>
    /// One spring of a car or trailer: pushes up at <paramref name="from"/> when its ray finds ground within the ride
    /// height, and moves the wheel's height towards where the ground is. Too steep a slope counts as no ground.
    /// </summary>
    public static bool Hover(
        FourWheeler settings,
        PhysicsBody body,
        SceneObject frame,
        Vector3 from,
        float rayDistance,
        ref float suspensionPoint,
        ref Vector3 groundNormal
    )
    {
        var down = -frame.Up;
        var follow = Maths.Saturate(WheelFollow * Clock.PhysicsStep);
        if (!Casts.Ray(from, down, out var hit, rayDistance, settings.layerMask, hitTriggers: false))
        {
            var hanging = HitToSuspension(settings, frame, from + Vector3.Down * settings.distance);
            suspensionPoint = Maths.LerpUnclamped(suspensionPoint, hanging, follow);
            groundNormal += Vector3.Up;
            return false;
        }

        if (hit.Normal.Y < SteepestGround)
        {
            return false;
        }

        groundNormal += hit.Normal;
        suspensionPoint = Maths.LerpUnclamped(suspensionPoint, HitToSuspension(settings, frame, hit.Point), follow);
        var compression = rayDistance - hit.Distance;
        if (compression > 0f)
        {
            var up = frame.Up;
            var damping = settings.hoverDamp * Vector3.Dot(body.VelocityAt(from), up);
            body.PushAt(up * (compression * settings.hoverForce - damping), from, PushKind.Acceleration);
        }

        return true;
    }

    public static float HitToSuspension(FourWheeler settings, SceneObject frame, Vector3 point) =>
        Math.Clamp(
            frame.PointToLocal(point).Y + settings.wheelRadius,
            settings.suspensionLimit.X,
            settings.suspensionLimit.Y
        );

    /// <summary>A motorbike's spring: no slope limit and no wheel heights.</summary>
    public static bool Hover(
        PhysicsBody body,
        SceneObject frame,
        Vector3 from,
        float rayDistance,
        LayerMask mask,
        float hoverForce,
        float hoverDamp
    )
    {
        var up = frame.Up;
        if (!Casts.Ray(from, -up, out var hit, rayDistance, mask, hitTriggers: false))
        {
            return false;
        }

        var compression = rayDistance - hit.Distance;
        if (compression > 0f)
        {
            var damping = hoverDamp * Vector3.Dot(body.VelocityAt(from), up);
            body.PushAt(up * (compression * hoverForce - damping), from, PushKind.Acceleration);
        }

        return true;
    }

    /// <summary>Takes away the sideways slide.</summary>
    public static void Grip(PhysicsBody body, Vector3 right, float frictionForce) =>
        body.Push(-right * Vector3.Dot(body.Velocity, right) * frictionForce, PushKind.Acceleration);

    /// <summary>
    /// The pitch and roll that the last step's acceleration asks of the body. A car's body rolls out of a turn
    /// (<paramref name="rollSign"/> 1), a motorbike leans into it (−1). Gives the velocity to remember.
    /// </summary>
    public static Vector3 SwayTarget(
        SceneObject frame,
        PhysicsBody body,
        Vector3 lastVelocity,
        float step,
        (float Pitch, float Roll) amount,
        float rollSign,
        out Quaternion swayTarget
    )
    {
        var velocity = body.Velocity;
        var acceleration = frame.DirectionToLocal((velocity - lastVelocity) / step);
        var roll = rollSign * Math.Clamp(acceleration.X * SwayScale * amount.Roll, -amount.Roll, amount.Roll);
        var pitch = -Math.Clamp(acceleration.Z * SwayScale * amount.Pitch, -amount.Pitch, amount.Pitch);
        swayTarget = Quaternion.FromEuler(pitch, 0f, roll);
        return velocity;
    }

    /// <summary>Turns the body's up towards the wanted up, by a change of its spin; <paramref name="damping"/> takes some spin away.</summary>
    public static void RightTowards(PhysicsBody body, Vector3 up, Vector3 wanted, float weight, float damping)
    {
        if (weight <= 0f || wanted.LengthSquared() < 1e-6f)
        {
            return;
        }

        var turn = Quaternion.Between(up, wanted);
        var torque = new Vector3(turn.X, turn.Y, turn.Z) * weight - damping * body.AngularVelocity;
        body.Twist(torque, PushKind.VelocityChange);
    }

    /// <summary>Eases the body model towards the sway target, and gives the new pitch and roll.</summary>
    public static (float Pitch, float Roll) Sway(
        SceneObject? model,
        Quaternion swayTarget,
        (float Pitch, float Roll) current,
        (float Pitch, float Roll) speed,
        float delta
    )
    {
        var euler = swayTarget.Euler;
        var pitch = Maths.LerpUnclamped(current.Pitch, Signed(euler.X), Maths.Saturate(delta * speed.Pitch));
        var roll = Maths.LerpUnclamped(current.Roll, Signed(euler.Z), Maths.Saturate(delta * speed.Roll));
        if (model != null)
        {
            model.LocalRotation = Quaternion.FromEuler(pitch, 0f, roll);
        }

        return (pitch, roll);
    }

    private static float Signed(float degrees) => Maths.Wrap(degrees + 180f, 360f) - 180f;
}
