/*
 * Runs a road vehicle on a front and a rear spring until control is lost. The physics step fires
 * both springs, which update the suspension heights and the ground normal, and then applies grip,
 * sway and righting if either touched ground. The frame step reads those heights to place the
 * wheels, so the two steps meet only through shared fields. LoseControl sets a flag that stops
 * both kinds of driving work, adds a tyre collider and swaps the turning tyres for a single mesh,
 * and later LOD changes respect that flag.
 */
namespace Brightmoor.Game;

/// <summary>
/// A car, van or truck that floats on two ray-cast springs, grips the road sideways, rights itself, sways its body
/// and turns its wheels; once it loses control it is a plain tumbling body with a box for its tyres.
/// </summary>
public sealed class FourWheeler : RoadWheeler
{
    public const string NoTyreMeshMessage = "[FourWheeler] [LoseControl] TyreMeshes[0] has no MeshRenderer!";

    /// <summary>Element 0 is all tyres in one mesh, shown once control is lost; 1 on are the turning tyres, 1 the rear.</summary>
    public MeshRenderer[] TyreMeshes = [];
    public Material[] TyreMaterials = [];
    public SceneObject? LOD0;
    public SceneObject? LOD1;
    public float wheelRadius = 0.35f;

    /// <summary>Lowest and highest local height of a wheel's centre.</summary>
    public Vector2 suspensionLimit = new(0.2f, 0.6f);
    public SceneObject? frontLeftWheel;
    public SceneObject? frontRightWheel;
    public SceneObject? rearWheelsMesh;

    /// <summary>
    /// Rest positions, read once at start. X and Z stay the wheels' own for good, while the height
    /// is replaced each frame by the suspension.
    /// </summary>
    private Vector3 initialFLWheelPos;
    private Vector3 initialFRWheelPos;
    private Vector3 initialRWheelPos;
    private bool loseControl;
    /// <summary>
    /// Handed by reference to both springs within a step and zeroed at its end, so that one step's
    /// ground doesn't leak into the next.
    /// </summary>
    private Vector3 groundNormal = Vector3.Up;
    /// <summary>
    /// Local heights of the wheel centres: written by the springs in the physics step, read by
    /// OnFrame when it poses the wheels.
    /// </summary>
    private float suspensionPointF;
    private float suspensionPointR;

    public bool LostControl => loseControl;

    public float SuspensionPointF => suspensionPointF;

    public float SuspensionPointR => suspensionPointR;

    /// <summary>Pushes up at a point when its ray finds ground within the ride height, and follows the wheel.</summary>
    public bool ApplyHoverForce(Vector3 from, float rayDistance, ref float suspensionPoint) =>
        _rigidbody != null
        && Springs.Hover(this, _rigidbody, Owner, from, rayDistance, ref suspensionPoint, ref groundNormal);

    public float HitToSuspension(Vector3 point) => Springs.HitToSuspension(this, Owner, point);

    protected override float RollSign => 1f;

    protected override float LeastGripSpeed => 1f;

    protected override void AppearenceLoad()
    {
        if (TyreMaterials.Length == 0)
        {
            return;
        }

        // One pick for all tyres, the whole-tyre mesh included, so the look doesn't change when
        // control is lost.
        var material = Rng.Shared.Pick(TyreMaterials);
        foreach (var tyre in TyreMeshes)
        {
            if (tyre != null)
            {
                tyre.Material = material;
            }
        }
    }

    protected override void LoseControl()
    {
        // Runs once only; a second pass would add another collider and another sound component.
        if (loseControl)
        {
            return;
        }

        loseControl = true;
        // The flag is already set, so a later LOD change keeps the same choice of tyres. Without a
        // LOD component the vehicle counts as near.
        ShowTyres(whole: true, shown: lODComponent == null || lODComponent.CurrentLOD <= 0);
        var whole = TyreMeshes.Length > 0 ? TyreMeshes[0] : null;
        if (whole == null || whole.Mesh == null)
        {
            // Reached also when the array is empty or the renderer has no mesh. The vehicle then
            // gets no tyre box, but still its collision sounds.
            Log.Error(NoTyreMeshMessage, Owner);
        }
        else
        {
            // The springs stop with control, so this box, taken from the tyre mesh's bounds, is
            // what holds the body off the ground.
            var bounds = whole.Mesh.Bounds;
            Owner.Add(new BoxCollider { Center = bounds.Center, Size = bounds.Size });
        }

        var sounds = CityAliveManager.Instance;
        Owner.Add(new CollideSFX { Data = sounds != null ? sounds.GenericVehicleCollideSFX : null });
    }

    protected override void OnStart()
    {
        SetUpSprings(wheelRadius);
        if (lODComponent != null)
        {
            lODComponent.OnLODChanged += OnLODChanged;
            OnLODChanged(lODComponent.CurrentLOD < 0 ? 0 : lODComponent.CurrentLOD);
        }

        initialFLWheelPos = frontLeftWheel != null ? frontLeftWheel.LocalPosition : Vector3.Zero;
        initialFRWheelPos = frontRightWheel != null ? frontRightWheel.LocalPosition : Vector3.Zero;
        initialRWheelPos = rearWheelsMesh != null ? rearWheelsMesh.LocalPosition : Vector3.Zero;
        // Both springs start from the rear wheel's height, held within the limits. With no rear
        // wheel the height is 0, which the default limits raise to 0.2.
        suspensionPointF = suspensionPointR = Math.Clamp(initialRWheelPos.Y, suspensionLimit.X, suspensionLimit.Y);
    }

    protected override void RenewKind()
    {
        base.RenewKind();
        OnLODChanged(0);
        groundNormal = Vector3.Up;
        // Uses the stored rest height, since the wheel's present one is wherever the last drive
        // left it.
        suspensionPointF = suspensionPointR = Math.Clamp(initialRWheelPos.Y, suspensionLimit.X, suspensionLimit.Y);
    }

    protected override void OnPhysicsStep()
    {
        if (loseControl || _rigidbody == null)
        {
            return;
        }

        var step = Clock.PhysicsStep;
        // Both calls finish before the results are joined; written straight into the || the rear
        // spring would not push whenever the front found ground.
        var front = ApplyHoverForce(Owner.PointToWorld(Front), TargetHeight, ref suspensionPointF);
        var back = ApplyHoverForce(Owner.PointToWorld(Back), TargetHeight, ref suspensionPointR);
        isGrounded = front || back;
        if (isGrounded)
        {
            PreventSlippingTyres();
            HandleBodySway(step);
            // The normal has passed through two springs and may not be of unit length, so it is
            // normalised here.
            AntiFlip(groundNormal.Normalized, AntiFlipWeight * step, 0f);
        }

        // Cleared in the air as well, after its last use in the step.
        groundNormal = Vector3.Zero;
    }

    protected override void OnFrame()
    {
        var delta = Clock.Delta;
        UpdateEffects(delta);
        if (loseControl || _rigidbody == null)
        {
            return;
        }

        SpinWheels(delta, Vector3.Dot(_rigidbody.Velocity + _rigidbody.AngularVelocity, Owner.Forward), wheelRadius);
        var steer = SteerValue * maxSteerAngle;
        // Both front wheels take the front spring's height and the steering angle; the rear mesh
        // takes the rear height and no steering.
        PlaceWheel(frontLeftWheel, initialFLWheelPos, suspensionPointF, steer);
        PlaceWheel(frontRightWheel, initialFRWheelPos, suspensionPointF, steer);
        PlaceWheel(rearWheelsMesh, initialRWheelPos, suspensionPointR, 0f);
        SwayBody(delta);
    }

    protected override void OnDestroy()
    {
        if (lODComponent != null)
        {
            lODComponent.OnLODChanged -= OnLODChanged;
        }

        base.OnDestroy();
    }

    private void PlaceWheel(SceneObject? wheel, Vector3 start, float height, float steer)
    {
        if (wheel != null)
        {
            wheel.SetLocalPose(
                new Vector3(start.X, height, start.Z),
                Quaternion.FromEuler(CurrentRotationAngle, steer, 0f)
            );
        }
    }

    private void OnLODChanged(int level)
    {
        if (LOD0 != null)
        {
            LOD0.SetActive(level == 0);
        }

        if (LOD1 != null)
        {
            LOD1.SetActive(level is 1 or 2);
        }

        // Any level but 0 picks the far model, even where it is hidden. A missing model leaves
        // VehicleBody as it was.
        var model = level == 0 ? LOD0 : LOD1;
        if (model != null)
        {
            VehicleBody = model;
        }

        // Tyres show at level 0 only, in whichever form the loss of control calls for.
        ShowTyres(whole: loseControl, shown: level == 0);
    }

    /// <summary>Before control is lost the turning tyres show; after it, the whole-tyre mesh alone.</summary>
    private void ShowTyres(bool whole, bool shown)
    {
        // Starts at 1 to pass over the whole-tyre mesh, which is touched only once control is
        // lost.
        for (var index = 1; index < TyreMeshes.Length; index++)
        {
            if (TyreMeshes[index] != null)
            {
                TyreMeshes[index].Owner.SetActive(shown && !whole);
            }
        }

        if (whole && TyreMeshes.Length > 0 && TyreMeshes[0] != null)
        {
            TyreMeshes[0].Owner.SetActive(shown);
        }
    }
}
