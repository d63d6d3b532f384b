/*
 * Lets the hero carry and throw a vehicle. While held it is kinematic, its colliders are off and a
 * bone anchor carries it; letting go undoes all three. A throw then gives speed to the freed body,
 * so LiftUnlift(true) has to come before ThrowThisCar_FromPlayer.
 */
namespace Brightmoor.Game;

public abstract partial class GenericVehicleVisual
{
    private const float AnchorHeight = 2f;

    /// <summary>Degrees the vehicle is turned on the hero's bone, so that he holds it across.</summary>
    private const float AnchorYaw = 90f;
    private const float SafeThrowSpeed = 5f;
    private const float ThrowSpeed = 100f;
    private const float ThrowRise = 20f;
    private const float ThrowSpin = 20f;

    /// <summary>The hero takes the vehicle up (false), or lets it go (true).</summary>
    public void LiftUnlift(bool unlift)
    {
        if (_rigidbody != null)
        {
            _rigidbody.IsKinematic = !unlift;
        }

        if (!unlift)
        {
            // The driving stops on lifting and isn't started again here on release.
            DisableAIControls();
        }
        else if (Owner.TryGet<TransformBoneAnchor>(out var anchor))
        {
            // Without this the anchor would go on holding the vehicle to the bone after release.
            anchor.Destroy();
        }

        Utilities.SetCollidersEnabled(Owner, unlift, true);
    }

    public TransformBoneAnchor Setup_LiftBoneAnchor(SceneObject bone)
    {
        // Each call adds an anchor, while a release removes the one it finds, so call this once
        // for each lift.
        var anchor = Owner.Add(
            new TransformBoneAnchor
            {
                height = AnchorHeight,
                positionOffset = new Vector3(0f, LiftOffset, 0f),
                rotationOffset = new Vector3(0f, AnchorYaw, 0f),
            }
        );
        anchor.SetNewTarget(bone, 0f);
        return anchor;
    }

    /// <summary>A plain release nudges the vehicle ahead; an attacking throw hurls it where the camera looks.</summary>
    public void ThrowThisCar_FromPlayer(bool safeThrow)
    {
        var hero = GameManager.IsInitiated ? GameManager.Instance.VeskController : null;
        if (hero == null || _rigidbody == null)
        {
            return;
        }

        var heroObject = hero.Owner;
        if (safeThrow)
        {
            // Comes to 5 ahead and 1 up. Health and the thrown mark stay as they were.
            _rigidbody.Push((heroObject.Forward + 0.2f * Vector3.Up) * SafeThrowSpeed, PushKind.VelocityChange);
            return;
        }

        _thrown = true;
        // One point is left, so almost any damage on impact finishes the vehicle.
        Health = 1f;
        if (heroObject.TryGet<Collider>(out var heroCollider))
        {
            // The vehicle starts out against the hero, and would otherwise strike him as it
            // leaves.
            Utilities.SetIgnoreColliders(Owner, heroCollider, true, true);
        }

        var camera = GameManager.Instance.MainCamera;
        // With no camera the hero's own angles serve, which makes the yaw 0 and the throw straight
        // ahead.
        var cameraEuler = camera != null ? camera.Owner.Euler : heroObject.Euler;
        var pitch = Utilities.ExactEulerAngles(cameraEuler.X, true);
        // Keeps the throw out of the half-circle behind the hero: facing 10 with the camera at
        // 150, the turn of 140 is cut to 90 and the aim is 100.
        var yaw = Math.Clamp(Maths.ShortestTurn(heroObject.Euler.Y, cameraEuler.Y), -90f, 90f);
        var aim = Quaternion.FromEuler(pitch, heroObject.Euler.Y + yaw, 0f) * Vector3.Forward;
        // At this speed the body could pass through a thin wall between two physics steps.
        _rigidbody.IsContinuous = true;
        _rigidbody.Push(aim * ThrowSpeed, PushKind.VelocityChange);
        // Added on top of the aim, so a level throw leaves at 100 ahead and 20 up.
        _rigidbody.Push(Vector3.Up * ThrowRise, PushKind.VelocityChange);
        _rigidbody.Twist(heroObject.Right * ThrowSpin, PushKind.VelocityChange);
    }

    /// <summary>
    /// Only marks the vehicle, which bars it from the pool; speed and health are untouched.
    /// </summary>
    public void TriggerThrown() => _thrown = true;
}
