namespace Brightmoor.Game;

// Moving: the mover, pushes from outside, the ground underfoot, platforms and the sea.
public sealed partial class VeskController : IMoverListener
{
    /// <summary>A boundary turns him round when he faces inward by less than this.</summary>
    public const float TurnAroundDot = 0.5f;

    private const float ForceDecay = 15f;
    private const float LeastForceSquared = 0.05f;
    private const float SpeedAtVelocityOne = 20f;
    private const float LeastInputSquared = 0.0001f;
    private const float LeastCarrySquared = 0.000001f;
    private const float CorridorSag = 0.35f;
    private const float DeepestDive = 2f;
    private const float ResurfacingHeight = 2f;
    private const float ShoveImpulse = 2f;
    private const float SteepestShove = -0.3f;

    /// <summary>The probe's hit distance below which he counts as standing.</summary>
    public float GroundCheckHeight = 2f;

    private Vector3 _force;
    private MovablePlatform? currentMovablePlatform;
    private Vector3 previousPlatformPosition;
    private Quaternion previousPlatformRotation;

    public GroundCheck GroundCheck { get; init; } = new();

    /// <summary>The last direction asked for, before it was bent along a building's hole.</summary>
    public Vector3 cache_DirectionalInput { get; private set; }

    /// <summary>His speed as sound and camera read it: 1 at 20 m/s.</summary>
    public float Velocity => Mover != null && Mover.Enabled ? Mover.Velocity.Length() / SpeedAtVelocityOne : 0f;

    /// <summary>Moves him by so many metres, unless a boundary of the play area forbids it.</summary>
    public void Move(Vector3 motion)
    {
        if (!Vesk_Boundary.AnyBlocksMotion(Owner.Position, motion, out var boundary))
        {
            Mover.Move(motion);
        }
        else if (boundary.Side && Vector3.Dot(Owner.Forward, boundary.Inward) < TurnAroundDot)
        {
            SetRotationForced(Quaternion.Facing(boundary.Inward));
            CameraController.SuddenCenter();
        }
    }

    /// <summary>A teleport: nothing on the way is touched.</summary>
    public void SetPositionForced(Vector3 position) => Owner.Position = position;

    public void SetRotationForced(Quaternion rotation) => Owner.Rotation = rotation;

    /// <summary>Adds a push, in metres a second, that dies away by itself.</summary>
    public void AddForce(Vector3 force) => _force += force;

    public void AddForceAbs(Vector3 force) => _force = force;

    public void ResetForce() => _force = Vector3.Zero;

    /// <summary>The unit direction that a stick means, seen from the camera. In a hole it follows the corridor.</summary>
    public Vector3 DirectionalInput(Vector2 stick, bool flattenY)
    {
        var direction = View.Forward * stick.Y + View.Right * stick.X;
        cache_DirectionalInput = direction = flattenY ? direction.Flat : direction;
        if (direction.LengthSquared() < LeastInputSquared)
        {
            return Vector3.Zero;
        }

        if (state.isInsideBuilding)
        {
            var here = state.GetPointOnBuildingHole(Owner.Position);
            var ahead = state.GetPointOnBuildingHole(Owner.Position + direction);
            var alongCorridor = ahead - here + Vector3.Down * CorridorSag;
            if (alongCorridor != Vector3.Zero)
            {
                return alongCorridor.Normalized;
            }
        }

        return direction.Normalized;
    }

    public void ForceCheckGroundStat()
    {
        var footing = GroundCheck.UpdateDetector(GroundCheckHeight);
        state.isGrounded = footing == Footing.Ground;
        state.isWater = footing == Footing.Water;
    }

    void IMoverListener.OnMoverHit(MoverHit hit)
    {
        var touched = hit.Collider.Owner;
        if (touched.TryGet<AIPedestrianController>(out var pedestrian))
        {
            pedestrian.DoBumpReaction(Owner.Position, true);
        }

        if (touched.TryGet<PropDestruction>(out var prop))
        {
            prop.TouchDamage(hit.Point);
        }

        var body = hit.Collider.Body;
        if (body != null && !body.IsKinematic && hit.Direction.Y >= SteepestShove)
        {
            body.Push(hit.Direction * ShoveImpulse, PushKind.Impulse);
        }
    }

    private void ApplyExternalForce()
    {
        if (_force.LengthSquared() > LeastForceSquared)
        {
            _force = Maths.MoveTowards(_force, Vector3.Zero, ForceDecay * Clock.Delta);
            Move(_force * Clock.Delta);
        }
    }

    private void RidePlatform()
    {
        if (!Mover.Enabled || Mover.Velocity.Y > 0f)
        {
            return;
        }

        var platform = state.isGrounded ? GroundCheck._hitTransform.OrNull()?.GetAbove<MovablePlatform>() : null;
        var isSamePlatform = platform == currentMovablePlatform;
        currentMovablePlatform = platform;
        if (platform == null)
        {
            return;
        }

        var deck = platform.Owner;
        if (isSamePlatform)
        {
            var seat = previousPlatformRotation.Inverted * (Owner.Position - previousPlatformPosition);
            var carry = deck.Position + deck.Rotation * seat - Owner.Position;
            if (carry.LengthSquared() > LeastCarrySquared)
            {
                Move(carry);
            }
        }

        (previousPlatformPosition, previousPlatformRotation) = (deck.Position, deck.Rotation);
    }

    private void StayAboveWater()
    {
        if (Owner.Position.Y < WaterManager.WATER_LEVEL - DeepestDive)
        {
            SetPositionForced(Owner.Position with { Y = WaterManager.WATER_LEVEL + ResurfacingHeight });
        }
    }
}
