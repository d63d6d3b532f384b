using HALDENUtilities.LOD;

namespace Brightmoor.Game;

/// <summary>
/// The body of every vehicle of the city: its paint, lights, siren and distance fade, its health and wreck, what the
/// hero's beams do to it, burning, sinking, the change into a loose physics object, and the hand-over to the hero's
/// lift. The driving lives in a controller beside it, which reads its flags.
/// </summary>
public abstract partial class GenericVehicleVisual : DispatchedComponent, ILiftTarget, IContactListener
{
    public const string MissingPaletteMessage = "Missing Color Palette for Vehicle";
    public const string MissingDestructionMessage = "[GenericVehicleVisual] Missing PropDestruction Componenet";

    /// <summary>Metres above the vehicle where the lift indicator is drawn.</summary>
    private const float LiftIndicatorHeight = 2f;
    private const float FadeSeconds = 3f;
    private const float ScareRadius = 120f;
    private const float LeastSourceSquared = 1e-10f;

    public ColorHolder? ColorPalette;
    public SceneObject? VehicleLight;
    public float FreezeMultiplier = 1f;

    /// <summary>The mesh that flames wrap; on a pursuit vehicle its first child holds the siren.</summary>
    public MeshRenderer? VehicleBodyForFire;
    public float FireScale = 2f;
    public float EngineExplodeSpeed = 1f;

    /// <summary>Metres above the hero's carrying bone.</summary>
    public float LiftOffset;

    /// <summary>Metres the hero's camera stands back while he holds this.</summary>
    public float LiftCameraDistance = 2f;
    public bool NPC_RagdollOnCollide = true;
    public bool CanPark = true;
    public bool PursuitVehicle;

    /// <summary>−1 to 1, written by the road controller and read by the wheels.</summary>
    public float SteerValue;
    public float Health = 100f;

    private PropertyBlock? mpb;
    private Routine? fadeCoroutine;
    private Action? onLODRecalculate;

    public PhysicsBody? _rigidbody { get; set; }

    public PropertyBlock MPB => mpb ??= new PropertyBlock();

    public Renderer[] meshRenderers { get; private set; } = [];

    public LODComponent? lODComponent { get; private set; }

    /// <summary>Frozen past the point where every controller stops.</summary>
    public bool ManualBreak { get; private set; }

    /// <summary>A road vehicle's springs touch the ground.</summary>
    public bool isGrounded { get; set; }

    /// <summary>Attacked: the driver floors it and ignores people.</summary>
    public bool PanicMode { get; private set; }

    public float _FadeDistance { get; private set; }

    public bool _loseControl { get; private set; }

    public bool _dead { get; private set; }

    public bool _sirenState { get; private set; }

    public bool _thrown { get; private set; }

    public TruckTrailerController? AttatchedTrailer
    {
        get;
        set
        {
            field = value;
            HasHadTrailer |= value != null;
        }
    }

    /// <summary>Whether a trailer was ever hitched, even one that has since been destroyed.</summary>
    public bool HasHadTrailer { get; private set; }

    public virtual Vector3 UI_Point => Owner.Position + Vector3.Up * LiftIndicatorHeight;

    public virtual float CameraDistance => LiftCameraDistance;

    /// <summary>Paints a freshly made vehicle and lights it for the hour.</summary>
    public void SetMaterialProperty()
    {
        if (ColorPalette == null)
        {
            Log.Error(MissingPaletteMessage, Owner);
        }
        else if (ColorPalette.palettes.Length > 0)
        {
            MPB.Set(VeskShader._BodyColor, ColorPalette.palettes[0].GetShuffledColor());
        }

        SetLights(CityLights.LIGHT_STATUS);
        AppearenceLoad();
        RefreshFadeDistance();
    }

    public void ApplyMPB()
    {
        if (meshRenderers.Length == 0)
        {
            return;
        }

        if (Owner.TryGet<PropDestruction>(out var destruction))
        {
            destruction.MPB = MPB;
        }

        foreach (var renderer in meshRenderers)
        {
            if (renderer != null)
            {
                renderer.SetOverrides(MPB);
            }
        }
    }

    public void RefreshFadeDistance()
    {
        _FadeDistance = lODComponent != null ? lODComponent.BiasedMaxDistance : 0f;
        MPB.Set(VeskShader._FadeDistance, _FadeDistance);
        ApplyMPB();
    }

    /// <summary>Fades in after a spawn, or out and then away.</summary>
    public void StartFade(bool fadeIn)
    {
        MPB.Set(VeskShader._FadeDistance, fadeIn ? 0f : _FadeDistance);
        ApplyMPB();
        fadeCoroutine?.Stop();
        fadeCoroutine = Owner.IsActive ? StartRoutine(Fade(fadeIn, FadeSeconds)) : null;
        if (fadeCoroutine == null && !fadeIn)
        {
            Owner.Destroy();
        }
    }

    public void Destroy() => Owner.Destroy();

    /// <summary>Controls go for good: the vehicle is a loose physics object from now on.</summary>
    public void DisableAIControls()
    {
        if (_loseControl)
        {
            return;
        }

        _loseControl = true;
        SetLights(false);
        LoseControl();
        if (Owner.TryGet<AIVehicleController>(out var controller))
        {
            controller.LoseControl();
        }
    }

    public void EnableSiren()
    {
        if (_sirenState)
        {
            return;
        }

        _sirenState = true;
        if (!PursuitVehicle || VehicleBodyForFire == null)
        {
            return;
        }

        var body = VehicleBodyForFire.Owner;
        if (body.Children.Count > 0)
        {
            body.Children[0].SetActive(true);
        }

        CityAliveManager.TryAddHeat();
    }

    public void SetLights(bool active)
    {
        if (VehicleLight != null)
        {
            VehicleLight.SetActive(active && !_loseControl);
        }
    }

    public void TakeDamage(float damage, Vector3 from, float radius, bool panic)
    {
        if (_dead)
        {
            return;
        }

        if (from.LengthSquared() < LeastSourceSquared)
        {
            from = Owner.Position;
        }

        if (panic)
        {
            EnterPanicMode();
        }

        Health -= damage;
        if (Health > 0f)
        {
            return;
        }

        if (!Owner.TryGet<PropDestruction>(out var destruction))
        {
            Log.Error(MissingDestructionMessage, Owner);
            return;
        }

        CityAliveManager.ScareFlee(Owner.Position, ScareRadius);
        destruction.DestroyProp(from, true);
        _dead = true;
    }

    public void ExplosionDamage(Vector3 from, float radius, bool skipExplosionForce)
    {
        DisableAIControls();
        var distance = Vector3.Distance(from, Owner.Position);
        _nearExplodedFire = (Maths.Saturate(1f - distance / AfterBurnReach) + 1f) * AfterBurnRate * EngineExplodeSpeed;
        if (!skipExplosionForce && _rigidbody != null)
        {
            _rigidbody.Blast(ExplosionForce, from, radius, ExplosionLift, PushKind.VelocityChange);
        }
    }

    public void EnterPanicMode()
    {
        if (PanicMode)
        {
            return;
        }

        if (PursuitVehicle && !_sirenState)
        {
            EnableSiren();
        }

        PanicMode = true;
    }

    public void SetAttachmentCollider(bool enable)
    {
        if (AttatchedTrailer != null)
        {
            AttatchedTrailer.SetCollider(enable);
        }
    }

    public virtual void ApplyAttachmentBrake(float strength)
    {
        if (AttatchedTrailer != null)
        {
            AttatchedTrailer.ApplyBrake(strength);
        }
    }

    public void OnContact(Contact contact) => OnCollision(contact);

    /// <summary>A kind's own dressing, after the paint and the lights.</summary>
    protected virtual void AppearenceLoad() { }

    /// <summary>A kind's own part of losing control.</summary>
    protected virtual void LoseControl() { }

    protected virtual void OnCollision(Contact contact)
    {
        var other = contact.Other.Owner;
        if (_loseControl)
        {
            TakeDamage(0.5f * contact.RelativeVelocity.Length(), Vector3.Zero, 0f, false);
            if (other.Tag == Tags.Building && other.TryGet<SingleBuilding>(out var building))
            {
                building.MakeHole(contact.Point, contact.Normal, false);
            }

            return;
        }

        var knocked = false;
        var pedestrian = NPC_RagdollOnCollide ? other.GetAbove<GenericPedestrian>() : null;
        if (pedestrian != null)
        {
            knocked = NPCUtils.CreateRagdoll(pedestrian, true) != null;
        }

        if ((knocked || other.Tag == Tags.Ragdoll) && Owner.TryGet<AIVehicleController>(out var controller))
        {
            controller.PlayHorn(0f, true);
        }
    }

    // Leaving a shared event costs a copy of all its other listeners, so a vehicle that sleeps in a pool stays
    // subscribed, and only a live one answers.
    protected override void OnCreate()
    {
        _rigidbody = Owner.Get<PhysicsBody>();
        meshRenderers = [.. Owner.GetAllBelow<Renderer>(includeInactive: true)];
        lODComponent = Owner.Get<LODComponent>();
        onLODRecalculate = RefreshFadeDistanceWhileLive;
        KaloLODManager.OnLODRecalculate += onLODRecalculate;
        var manager = CityAliveManager.Instance;
        if (manager != null && manager.inHeat)
        {
            EnableSiren();
        }
    }

    protected override void OnDestroy()
    {
        KaloLODManager.OnLODRecalculate -= onLODRecalculate;
        if (!_thrown && VeskState.TryGetInstance(out var state) && _rigidbody != null)
        {
            var hero = GameManager.IsInitiated ? GameManager.Instance.VeskController : null;
            if (hero != null && state.CurrentLiftingVehicle == _rigidbody)
            {
                hero.BigHitReaction(Owner.Position, Vector3.Zero, true, false, "Default_BigHit");
            }
        }

        if (AttatchedTrailer != null)
        {
            AttatchedTrailer.Owner.Destroy();
        }
    }

    private void RefreshFadeDistanceWhileLive()
    {
        if (IsLive)
        {
            RefreshFadeDistance();
        }
    }

    private Steps Fade(bool fadeIn, float duration)
    {
        var (from, to) = fadeIn ? (0f, _FadeDistance) : (_FadeDistance, 0f);
        for (var elapsed = 0f; elapsed < duration; )
        {
            elapsed += Clock.Delta;
            MPB.Set(VeskShader._FadeDistance, Maths.LerpUnclamped(from, to, Maths.Saturate(elapsed / duration)));
            ApplyMPB();
            yield return Wait.Frame;
        }

        MPB.Set(VeskShader._FadeDistance, to);
        ApplyMPB();
        fadeCoroutine = null;
        if (!fadeIn)
        {
            EndFadeOut();
        }
    }
}
