namespace Brightmoor.Game;

/// <summary>
/// What cars and motorbikes share: the settings of their two ray-cast springs, the side grip, the righting that keeps
/// them upright, and the sway of the body model and the spin of the wheels that they show.
/// </summary>
public abstract class RoadWheeler : GenericVehicleVisual
{
    public Vector3 com;

    /// <summary>Local points of the front and rear springs, one ride height above the ground.</summary>
    public Vector3 Front;
    public Vector3 Back;
    public LayerMask layerMask;

    /// <summary>Metres the wheels hang below a spring that finds no ground.</summary>
    public float distance = 0.6f;
    public float AntiFlipWeight = 100f;
    public float suspensionTravel = 0.5f;
    public float hoverForce = 400f;
    public float hoverDamp = 20f;
    public float frictionForce = 10f;
    public SceneObject? VehicleBody;

    /// <summary>Degrees of the body's sway, at most, and how fast it follows.</summary>
    public float pitchAmount = 5f;
    public float pitchSpeed = 5f;
    public float rollAmount = 5f;
    public float rollSpeed = 5f;

    /// <summary>Degrees of the front wheels, or the handlebar, at full lock.</summary>
    public float maxSteerAngle = 30f;

    private float currentPitch;
    private float currentRoll;
    private float currentRotationAngle;
    private Vector3 lastVelocity;
    private Quaternion swayTarget = Quaternion.Identity;

    /// <summary>The ride height, and the length of each spring's ray.</summary>
    public float TargetHeight { get; private set; }

    /// <summary>Degrees of the wheels' turn about their axles, 0 to 360.</summary>
    protected float CurrentRotationAngle => currentRotationAngle;

    /// <summary>1 for a car, whose body rolls out of a turn; −1 for a motorbike, which leans into it.</summary>
    protected abstract float RollSign { get; }

    /// <summary>Metres a second below which the tyres hold no grip.</summary>
    protected virtual float LeastGripSpeed => 0f;

    /// <summary>The body stands level and the wheels at rest, as on a new vehicle.</summary>
    protected override void RenewKind()
    {
        (currentPitch, currentRoll, currentRotationAngle) = (0f, 0f, 0f);
        (lastVelocity, swayTarget) = (Vector3.Zero, Quaternion.Identity);
    }

    /// <summary>Sets the centre of mass, and the ride height from the radius of the wheels.</summary>
    protected void SetUpSprings(float wheelRadius)
    {
        if (_rigidbody != null)
        {
            _rigidbody.CenterOfMass = com;
        }

        TargetHeight = wheelRadius + suspensionTravel * 0.5f;
    }

    /// <summary>Takes away the sideways slide.</summary>
    protected void PreventSlippingTyres()
    {
        if (_rigidbody != null && _rigidbody.Velocity.Length() >= LeastGripSpeed)
        {
            Springs.Grip(_rigidbody, Owner.Right, frictionForce);
        }
    }

    /// <summary>The pitch and roll that the last step's change of speed asks of the body model.</summary>
    protected void HandleBodySway(float step)
    {
        if (_rigidbody != null)
        {
            lastVelocity = Springs.SwayTarget(
                Owner,
                _rigidbody,
                lastVelocity,
                step,
                (pitchAmount, rollAmount),
                RollSign,
                out swayTarget
            );
        }
    }

    /// <summary>Turns the vehicle's up towards <paramref name="wantedUp"/>; <paramref name="damping"/> takes some spin away.</summary>
    protected void AntiFlip(Vector3 wantedUp, float weight, float damping)
    {
        if (_rigidbody != null)
        {
            Springs.RightTowards(_rigidbody, Owner.Up, wantedUp, weight, damping);
        }
    }

    /// <summary>Turns the wheels on by <paramref name="rolling"/> metres a second of road under a wheel of that radius.</summary>
    protected void SpinWheels(float delta, float rolling, float wheelRadius) =>
        currentRotationAngle = Maths.Wrap(
            currentRotationAngle + delta * rolling / (2f * MathF.PI * wheelRadius) * 360f,
            360f
        );

    /// <summary>Eases the body model towards the sway that the last step asked for.</summary>
    protected void SwayBody(float delta) =>
        (currentPitch, currentRoll) = Springs.Sway(
            VehicleBody,
            swayTarget,
            (currentPitch, currentRoll),
            (pitchSpeed, rollSpeed),
            delta
        );
}
