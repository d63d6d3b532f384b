namespace Brightmoor.Game;

/// <summary>
/// A vehicle of the traffic that fades out unharmed can sleep in a pool and come back as another of its kind. Only one
/// that nothing touched is kept: a wreck, a burning, frozen or thrown vehicle, a pursuer or a truck is destroyed as
/// before. A truck goes even when its trailer went first, since a woken one would drive on without it.
/// </summary>
public abstract partial class GenericVehicleVisual
{
    /// <summary>The template of a vehicle that the traffic made on its own, and may keep; none for any other.</summary>
    public Template? TrafficTemplate { get; set; }

    /// <summary>Asked once a fade-out has ended whether it takes the vehicle; without it, or on false, it is destroyed.</summary>
    public Func<GenericVehicleVisual, bool>? KeepWhenFaded { get; set; }

    /// <summary>Whether it may sleep in a pool: under control, whole, cold, and held by nobody.</summary>
    public virtual bool IsRecyclable =>
        !_dead
        && !_loseControl
        && !PanicMode
        && !_sirenState
        && !_thrown
        && !ManualBreak
        && !HasHadTrailer
        && _freezeValue == 0f
        && _bodyFireParticle == null
        && _bodyFireTimeout <= 0f
        && _nearExplodedFire == 0f
        && _heatSphereData == Vector4.Zero
        && !(
            VeskState.TryGetInstance(out var state) && _rigidbody != null && state.CurrentLiftingVehicle == _rigidbody
        );

    /// <summary>
    /// Wakes a kept vehicle where it now stands as a fresh copy of <paramref name="original"/>: standing still, with the
    /// health and the wheels of a new one. The paint, the lights and the fade follow as for a new one.
    /// </summary>
    public void WakeAsNew(GenericVehicleVisual original)
    {
        (SteerValue, Health, isGrounded) = (original.SteerValue, original.Health, false);
        KeepWhenFaded = null;
        fadeCoroutine = null;
        MPB.Clear();
        lODComponent.OrNull()?.Regrade();
        if (_rigidbody != null)
        {
            (_rigidbody.Velocity, _rigidbody.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        }

        if (Owner.TryGet<VeskCombatTarget>(out var target) && original.Owner.TryGet<VeskCombatTarget>(out var fresh))
        {
            target.Health = fresh.Health;
        }

        if (Owner.TryGet<PropDestruction>(out var destruction))
        {
            destruction.ResetHealth();
        }

        RenewKind();
        var manager = CityAliveManager.Instance;
        if (manager != null && manager.inHeat)
        {
            EnableSiren();
        }
    }

    /// <summary>A kind's own part of waking as new.</summary>
    protected virtual void RenewKind() { }

    private void EndFadeOut()
    {
        var keep = KeepWhenFaded;
        KeepWhenFaded = null;
        if (keep == null || !keep(this))
        {
            Owner.Destroy();
        }
    }
}
