namespace Brightmoor.Game;

/// <summary>A truck's trailer: it floats on one spring with the truck's settings, and goes where the truck goes.</summary>
public sealed class TruckTrailerController : DispatchedComponent
{
    private const float LeastGripSpeed = 1f;

    /// <summary>The trailer's own body, jointed to the truck by the template.</summary>
    public PhysicsBody? joint;

    /// <summary>Local point of the trailer's spring, where its wheels stand too.</summary>
    public Vector3 WheelPoint;
    public FourWheeler? fourWheeler;
    public float wheelOffset;

    private SceneObject? wheels;
    private Vector3 initialWheelposition;
    private float suspentionPoint;
    private SceneObject? body_rearWheel;
    private Collider[] colliders = [];
    private Vector3 groundNormal;

    public void ApplyBrake(float strength)
    {
        if (joint != null)
        {
            joint.Push(-joint.Velocity * strength, PushKind.Acceleration);
        }
    }

    public void SetCollider(bool enable)
    {
        foreach (var collider in colliders)
        {
            if (collider != null)
            {
                collider.Enabled = enable;
            }
        }
    }

    protected override void OnCreate()
    {
        if (fourWheeler != null)
        {
            fourWheeler.AttatchedTrailer = this;
        }
    }

    protected override void OnStart()
    {
        var trailer = joint != null ? joint.Owner : Owner;
        if (fourWheeler != null)
        {
            trailer.SetParent(fourWheeler.Owner.Parent, keepWorldPose: true);
            var tyres = fourWheeler.TyreMeshes;
            body_rearWheel = tyres.Length > 1 && tyres[1] != null ? tyres[1].Owner : null;
        }

        if (body_rearWheel != null)
        {
            var point = trailer.PointToWorld(WheelPoint);
            point.Y = body_rearWheel.Position.Y;
            wheels = body_rearWheel.Instantiate(point, trailer.Rotation, trailer);
            initialWheelposition = wheels.LocalPosition;
        }

        colliders = [.. trailer.GetAllBelow<Collider>(includeInactive: true)];
    }

    protected override void OnPhysicsStep()
    {
        if (joint == null || fourWheeler == null)
        {
            return;
        }

        var from = joint.Owner.PointToWorld(WheelPoint);
        groundNormal = Vector3.Zero;
        var grounded = Springs.Hover(
            fourWheeler,
            joint,
            joint.Owner,
            from,
            fourWheeler.TargetHeight,
            ref suspentionPoint,
            ref groundNormal
        );
        if (!grounded)
        {
            return;
        }

        // One spring in the middle of the axle can't keep the trailer level across, and the coupling lets it tilt, so
        // without this it rolls up onto one wheel in every turn: it is righted towards the ground as the truck is.
        Springs.RightTowards(
            joint,
            joint.Owner.Up,
            groundNormal.Normalized,
            fourWheeler.AntiFlipWeight * Clock.PhysicsStep,
            0f
        );
        if (joint.Velocity.Length() >= LeastGripSpeed)
        {
            Springs.Grip(joint, joint.Owner.Right, fourWheeler.frictionForce);
        }
    }

    protected override void OnFrame()
    {
        if (wheels == null || body_rearWheel == null)
        {
            return;
        }

        wheels.LocalPosition = new Vector3(
            initialWheelposition.X,
            suspentionPoint + wheelOffset,
            initialWheelposition.Z
        );
        wheels.LocalRotation = body_rearWheel.LocalRotation;
    }
}
