/*
 * Keeps a vehicle's heat, ice, fire and after-burn, and turns them into damage and shader values.
 * LaserDamage adds to them for each frame of beam, and UpdateEffects then lets heat fade, fire
 * burn down and ice melt. The Shader_ helpers do more than draw: they hold the state, and the
 * freeze helper also decides ManualBreak. Sinking is a separate routine that ends in the fade-out.
 */
namespace Brightmoor.Game;

public abstract partial class GenericVehicleVisual
{
    /// <summary>Metres from a blast beyond which its after-burn is at its weakest.</summary>
    private const float AfterBurnReach = 30f;

    /// <summary>Health a second that an explosion's after-burn takes at its weakest; twice this next to the blast.</summary>
    private const float AfterBurnRate = 5f;
    private const float ExplosionForce = 50f;
    private const float ExplosionLift = 0.3f;

    /// <summary>Seconds that a fire burns on after the last touch.</summary>
    private const float FireSeconds = 5f;

    /// <summary>Health a second that burning takes.</summary>
    private const float BurnDamage = 5f;
    private const float MeltRate = 0.4f;
    private const float IceThatStops = 0.3f;
    private const float WindForce = 35f;

    private Vector3 _heatSphereLocalPosition;
    /// <summary>
    /// The glow's world position in XYZ and its heat in W. Fading doesn't reset it to zero, so a
    /// vehicle once heated stays barred from the pool by IsRecyclable.
    /// </summary>
    private Vector4 _heatSphereData;
    private float _freezeValue;
    private ParticleEmitter? _bodyFireParticle;
    private SoundSource? _bodyFireAudio;
    private float _bodyFireTimeout;
    private float _nearExplodedFire;

    public float FreezeValue => _freezeValue;

    public bool IsBurning => _bodyFireTimeout > 0f;

    public float AfterBurn => _nearExplodedFire;

    /// <summary>One frame of the hero's beam on the vehicle.</summary>
    public virtual void LaserDamage(Vector3 from, Vector3 fwd, VeskState.LaserType type)
    {
        var delta = Clock.Delta;
        EnterPanicMode();
        switch (type)
        {
            case VeskState.LaserType.Normal:
                _heatSphereLocalPosition = Owner.PointToLocal(from);
                // Gains 6 a second while UpdateEffects takes 1, so a second of beam leaves about
                // 5, which fades over some five seconds.
                Shader_UpdateHeatSphereData(6f * delta);
                TakeDamage(100f * delta, from, 0f, true);
                break;
            case VeskState.LaserType.Air:
                // Wind blows the fire out before it pushes the vehicle.
                Shader_UpdateFireData(true);
                Shader_UpdateWindData(Owner, fwd, WindForce);
                break;
            case VeskState.LaserType.Fire:
                // No damage here: the beam only renews the five-second timer, and UpdateEffects
                // takes the health. After the last touch that comes to 5 × 5 = 25.
                Shader_UpdateFireData(false);
                break;
            case VeskState.LaserType.Freeze:
                Shader_UpdateFreezeData(2f * delta * FreezeMultiplier);
                Shader_UpdateFireData(true);
                TakeDamage(30f * delta, from, 0f, true);
                break;
        }

        if (Health <= 0f)
        {
            GameManager.ReputationLookup("Blast_Vehicle", false);
        }
    }

    /// <summary>Advances the glow, the fire and the after-burn; the bodies call it each frame.</summary>
    public void UpdateEffects(float deltatime)
    {
        if (_heatSphereData.W > 0f)
        {
            // Also moves the glow along with the vehicle, since the helper works out the world
            // position anew.
            Shader_UpdateHeatSphereData(-deltatime);
        }

        if (_bodyFireTimeout > 0f)
        {
            _bodyFireTimeout -= deltatime;
            TakeDamage(deltatime * BurnDamage, Owner.Position, 0f, true);
            // The timer has run out in this frame, so the flames and their sound are stopped too.
            if (_bodyFireTimeout <= 0f)
            {
                Shader_UpdateFireData(true);
            }

            if (_freezeValue > 0f)
            {
                Shader_UpdateFreezeData(-MeltRate * deltatime);
            }
        }

        if (_nearExplodedFire > 0f)
        {
            // Relights the fire each frame, so it can't burn out or stay blown out while the
            // after-burn lasts. The two damages add up: an after-burn of 10 costs 15 a second.
            Shader_UpdateFireData(false);
            TakeDamage(_nearExplodedFire * deltatime, Owner.Position, 0f, true);
        }
    }

    /// <summary>Water closes over the vehicle: it slows, then fades away.</summary>
    public void StartSinking()
    {
        // An inactive vehicle is left alone.
        if (Owner.IsActive)
        {
            StartRoutine(Sink());
        }
    }

    protected void Shader_UpdateHeatSphereData(float increment)
    {
        var world = Owner.PointToWorld(_heatSphereLocalPosition);
        _heatSphereData = new Vector4(world, _heatSphereData.W + increment);
        // Strong heat melts ice at 0.4 a second. While the beam holds, LaserDamage and
        // UpdateEffects both come through here, which doubles that.
        if (_heatSphereData.W > 1f && _freezeValue > 0f)
        {
            Shader_UpdateFreezeData(-MeltRate * Clock.Delta);
        }

        MPB.Set(VeskShader._HeatSphere, _heatSphereData);
        ApplyMPB();
    }

    protected void Shader_UpdateFreezeData(float increment)
    {
        _freezeValue = Maths.Saturate(_freezeValue + increment);
        MPB.Set(VeskShader._Freeze, _freezeValue);
        // Set anew on each call, so melting gives control back as freezing took it. From full ice
        // at 0.4 a second, the value reaches 0.3 after 1.75 seconds.
        ManualBreak = _freezeValue > IceThatStops;
        ApplyMPB();
    }

    protected void Shader_UpdateFireData(bool stop)
    {
        if (stop)
        {
            _bodyFireTimeout = 0f;
            if (_bodyFireParticle != null)
            {
                // The emitter is kept for the next fire, not destroyed; its presence also marks
                // the vehicle as once burnt for IsRecyclable.
                _bodyFireParticle.StopEmitting(withChildren: true);
            }

            if (_bodyFireAudio != null)
            {
                _bodyFireAudio.Stop();
            }

            return;
        }

        // Set before the visuals, so a vehicle with no body for the fire still burns and takes
        // damage.
        _bodyFireTimeout = FireSeconds;
        if (_bodyFireParticle == null && VehicleBodyForFire != null)
        {
            _bodyFireParticle = GoreManager.BurntVehicleBody(VehicleBodyForFire, FireScale);
            _bodyFireAudio = _bodyFireParticle != null ? _bodyFireParticle.Owner.Get<SoundSource>() : null;
        }

        // Called each frame under the beam, so only an emitter that has stopped is started; the
        // sound is treated alike.
        if (_bodyFireParticle != null && !_bodyFireParticle.IsEmitting)
        {
            _bodyFireParticle.Play();
        }

        if (_bodyFireAudio != null && !_bodyFireAudio.IsPlaying)
        {
            _bodyFireAudio.Play();
        }
    }

    protected void Shader_UpdateWindData(SceneObject from, Vector3 dir, float force)
    {
        DisableAIControls();
        if (_rigidbody != null)
        {
            _rigidbody.Push(dir * force, PushKind.Acceleration);
            // LaserDamage passes the vehicle itself as the source, so the two right axes are one
            // and the twist is 2 × 35 = 70 about it.
            _rigidbody.Twist((Owner.Right + from.Right) * force, PushKind.Acceleration);
        }
    }

    private Steps Sink()
    {
        DisableAIControls();
        for (var elapsed = 0f; elapsed < 1f; )
        {
            elapsed += Clock.Delta;
            yield return Wait.Frame;
            if (_rigidbody != null)
            {
                // Strongest at first and gone after a second: 6 at a quarter of a second, 4 at
                // half, 0 when the fade starts.
                _rigidbody.LinearDamping = 8f * (1f - Maths.Saturate(elapsed));
            }
        }

        StartFade(false);
    }
}
