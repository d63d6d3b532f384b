namespace Brightmoor.Content;

/// <summary>
/// Flies a runway aeroplane along its holder's forward axis: it rolls, speeds up, lifts its nose, climbs away and is gone.
/// Its body is kinematic throughout, so nothing in its way slows it.
/// </summary>
public sealed class RunwayTakeoff : Component
{
    /// <summary>Seconds of the whole run, from standing to gone.</summary>
    public float Lifetime = 40f;

    /// <summary>Seconds of rolling before the nose lifts.</summary>
    public float RollSeconds = 16f;

    /// <summary>Metres a second squared along the runway.</summary>
    public float Acceleration = 4.5f;

    /// <summary>Metres a second upward once airborne.</summary>
    public float ClimbRate = 9f;

    /// <summary>Degrees of pitch in the climb.</summary>
    public float ClimbPitch = 11f;

    private Vector3 start;
    private Quaternion heading = Quaternion.Identity;
    private float elapsed;
    private PhysicsBody? body;

    protected override void OnStart()
    {
        (start, heading) = (Owner.LocalPosition, Owner.LocalRotation);
        if (Owner.TryGet(out body))
        {
            body.IsKinematic = true;
        }
    }

    protected override void OnPhysicsStep()
    {
        elapsed += Clock.Delta;
        if (elapsed >= Lifetime)
        {
            Owner.Destroy();
            return;
        }

        var along = 0.5f * Acceleration * elapsed * elapsed;
        var airborne = MathF.Max(elapsed - RollSeconds, 0f);
        var rise = ClimbRate * airborne * Maths.Saturate(airborne / 4f);
        var pitch = -ClimbPitch * Maths.Saturate(airborne / 2.5f);
        var local = start + heading * new Vector3(0f, rise, along);
        var rotation = heading * Quaternion.FromEuler(pitch, 0f, 0f);
        var parent = Owner.Parent;
        var (position, turn) =
            parent == null
                ? (local, rotation)
                : (parent.Position + parent.Rotation * local, parent.Rotation * rotation);
        if (body != null)
        {
            body.MoveTo(position, turn);
        }
        else
        {
            Owner.SetPose(position, turn);
        }
    }
}
