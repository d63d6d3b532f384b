/*
 * Takes the prop in the hand from its attachment to its end: destroyed, dropped as a loose body,
 * or thrown. ActiveProp is the prop held now, and dropping or throwing clears it together with
 * TempProp before the object leaves, so later calls no longer act on it. ThrowPropAtVesk is a
 * routine that runs over many frames, with one arc to the target and a second for the bounce.
 */
namespace Brightmoor.Game;

public abstract partial class GenericPedestrian
{
    private const float DroppedPropSeconds = 10f;
    private const float DefaultDropSpin = 10f;
    private const float ScreenThrowReach = 30f;
    private const float ScreenThrowDepth = 1.5f;
    private const float BounceHeight = 1f;

    /// <summary>Holds a prop of the registry in the outfit's hand.</summary>
    public void AttachProp(PropAttatchment? prop)
    {
        if (prop != null && Animator != null)
        {
            ActiveProp = prop.InstantiateAndAttach(Animator);
        }
    }

    /// <summary>Holds a prop that a reaction needs, and that goes when it ends.</summary>
    public void AttachTempProp(PropAttatchment? prop)
    {
        AttachProp(prop);
        TempProp = ActiveProp != null;
    }

    public void DestroyProp()
    {
        if (ActiveProp == null)
        {
            return;
        }

        ActiveProp.Destroy();
        ActiveProp = null;
        TempProp = false;
        ClearHoldLayer();
    }

    /// <summary>Lets the prop fall as a loose body. Zero pushes make it pop up and spin.</summary>
    public void DetatchProp(Vector3 force, Vector3 torque)
    {
        if (ActiveProp == null)
        {
            return;
        }

        // SetLift passes zero for both, which gives an upward push of 1 and a spin of 10.
        force = force.LengthSquared() < 1e-10f ? Vector3.Up : force;
        torque = torque.LengthSquared() < 1e-10f ? Vector3.Right * DefaultDropSpin : torque;
        var prop = ActiveProp;
        (ActiveProp, TempProp) = (null, false);
        prop.SetParent(null);
        ClearHoldLayer();
        // The box takes the bounds of the prop's mesh, and keeps its default shape when there is
        // no renderer or mesh.
        var box = prop.Add<BoxCollider>();
        if (prop.TryGet<MeshRenderer>(out var renderer) && renderer.Mesh is { } mesh)
        {
            (box.Center, box.Size) = (mesh.Bounds.Center, mesh.Bounds.Size);
        }

        prop.Layer = VeskConstants.DESTROYED_PROP_LAYER;
        var body = prop.Add<PhysicsBody>();
        body.IsInterpolated = true;
        body.Push(force, PushKind.VelocityChange);
        body.Twist(torque, PushKind.VelocityChange);
        prop.Destroy(DroppedPropSeconds);
        // Raised for a drop alone: neither DestroyProp nor ThrowPropAtVesk calls it.
        OnPropDetatch?.Invoke();
    }

    /// <summary>Throws the held prop at the hero, or now and then at the screen.</summary>
    public Steps ThrowPropAtVesk(float height, float speed)
    {
        if (ActiveProp == null || VeskState.Instance.cutsceneMode || Vesk == null)
        {
            yield break;
        }

        ToggleAnimatorCull(true);
        var prop = ActiveProp;
        var start = prop.Position;
        prop.SetActive(true);
        // Moves the prop from the hand to the root, so that the arm's animation no longer carries
        // it. The start point was read before this.
        prop.SetParent(Owner);
        (ActiveProp, TempProp) = (null, false);
        var camera = GameManager.Instance.MainCamera;
        var atScreen =
            Rng.Shared.Range(0, 6) >= 3 && Utilities.IsInFrontAndWithinDistance(camera, start, ScreenThrowReach);
        // Picked once, before the flight, so that the prop and the crack meet at the same spot on
        // the screen.
        var viewport = new Vector2(Utilities.RandomViewportCorner(), Utilities.RandomViewportCorner());
        var hero = Vesk.Owner;
        // A function and not a fixed point, since the hero and the camera can move while the prop
        // flies.
        Vector3 Target() =>
            atScreen ? camera.ViewportToWorld(new Vector3(viewport, ScreenThrowDepth)) : hero.Position + Vector3.Up;

        yield return Wait.For(Utilities.Coroutines.ThrowInArc(prop, start, Target, height, speed, false));

        // The prop can be destroyed during the flight, and then there is neither a hit nor a
        // crack.
        if (prop == null)
        {
            yield break;
        }

        // Off the screen the prop bounces along the camera's view, off the hero back towards the
        // thrower. It is a flat unit vector, scaled below by 3 or 5.
        var bounce = (atScreen ? camera.Owner.Forward : start - prop.Position).Flat.Normalized;
        var rebound = prop.Position;
        if (atScreen)
        {
            UIScreenEffectsManager.Instance.OrNull()?.AddEffect_Viewport("Crack", -1, viewport);
            GameManager.CameraShake("Effects", "ScreenEffects", 1)?.SetManualRotation(viewport.X, viewport.Y);
            bounce *= 3f;
        }
        else
        {
            Vesk.SmallHitReaction(0, "Default_SmallHit", applyDamage: true);
            bounce *= 5f;
        }

        // After hitting the hero the prop ends 5 units back and 5 below the point of impact.
        var drop = rebound + bounce + Vector3.Down * 5f;
        var fallSpeed = Rng.Shared.Range(10f, 15f);
        yield return Wait.For(
            Utilities.Coroutines.ThrowInArc(prop, rebound, () => drop, BounceHeight, fallSpeed, true)
        );

        prop.Destroy();
        ToggleAnimatorCull(false);
    }
}
