namespace Brightmoor.Game;

/// <summary>
/// The limp body that takes a dead pedestrian's place: it names its main limbs, answers impacts with sound, blood and
/// dust, and can be frozen, set alight and blown about.
/// </summary>
public sealed partial class NPCRagdoll : DispatchedComponent
{
    private const float BurnRate = 0.1f;
    private const float FreezeRate = 0.7f;

    /// <summary>Metres a second downwards below which the hips are taken to lie still.</summary>
    private const float RestingFallSpeed = 0.05f;
    private const float FlameSeconds = 5f;
    private const float SoundingImpact = 2.5f;
    private const float BleedingImpact = 10f;

    /// <summary>Metres either side of a struck point within which a surface to hold a pool is looked for.</summary>
    private const float PoolProbe = 0.15f;
    private const float ImpactQuietSeconds = 0.5f;
    private const float ImpactVolume = 0.5f;
    private const float ImpactReach = 35f;
    private const float FreezeSeconds = 5f;
    private const float FreezePush = 5f;

    private static readonly ShaderProperty Burn = "_Burn";
    private static readonly ShaderProperty Ice = "_Ice";

    public PhysicsBody? Head;
    public PhysicsBody? Hips;
    public PhysicsBody? Spine;
    public PhysicsBody? LeftLeg;
    public PhysicsBody? RightLeg;
    public PhysicsBody? LeftArm;
    public PhysicsBody? RightArm;

    /// <summary>Per unit of the hips' vertical speed, so that fast falls tumble.</summary>
    public Vector3 FallTorque;
    public SceneObject? HeadExplodeMesh;
    public SceneObject? SpineExplodeMesh;

    /// <summary>0 for a body, 1 for ice.</summary>
    public AudioSelectorArray? ImpactSFX;
    public PrefabSelector? FreezeVFX;

    private PhysicsImpactSender[] impactSenders = [];
    private bool _bodyFreeze;
    private float _bodyFreezeValue;
    private bool _bodyFire;
    private float _bodyFireValue;
    private ParticleEmitter? _bodyFireParticle;
    private SoundSource? _bodyFireAudio;
    private float _effectCooldown;
    private float _cooldown;
    private bool _smoke;

    public SoundSource? audioSource { get; private set; }

    public SkinnedRenderer? skin { get; private set; }

    public PropertyBlock MPB { get; set; } = new();

    /// <summary>The water sets it when the body first falls in.</summary>
    public bool INSIDE_WATER { get; set; }

    public bool isInsideWater
    {
        get => INSIDE_WATER;
        set => INSIDE_WATER = value;
    }

    public bool IS_FROZEN => _bodyFreeze;

    public bool IS_BURNING => _bodyFire;

    /// <summary>Every body gets the blast; the hips a spin about a random axis.</summary>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upward, float torque)
    {
        foreach (var body in Owner.GetAllBelow<PhysicsBody>())
        {
            body.Blast(force, position, radius, upward, PushKind.VelocityChange);
        }

        Hips.OrNull()?.Twist(Rng.Shared.OnSphere() * torque, PushKind.VelocityChange);
    }

    /// <summary>The first freeze makes the body one piece of ice; every freeze pushes it away.</summary>
    public void BodyFreeze(Vector3 from)
    {
        if (!_bodyFreeze)
        {
            foreach (var joint in Owner.GetAllBelow<PhysicsJoint>())
            {
                joint.Destroy();
            }

            foreach (var body in Owner.GetAllBelow<PhysicsBody>())
            {
                if (body != Hips)
                {
                    body.Destroy();
                }
            }
        }

        _bodyFire = false;
        _bodyFreeze = true;
        if (Hips == null)
        {
            return;
        }

        FreezeVFX?.SpawnSelector(Hips.Position, Quaternion.Identity, FreezeSeconds);
        var away = Hips.Position - from;
        if (away.LengthSquared() > 0f)
        {
            Hips.PushAt(away.Normalized * FreezePush, from, PushKind.Impulse);
        }
    }

    public void BodyFire()
    {
        _bodyFire = true;
        if (_bodyFireParticle == null && skin != null)
        {
            _bodyFireParticle = GoreManager.BurntBodyFire(skin);
            _bodyFireAudio = _bodyFireParticle.OrNull()?.Owner.Get<SoundSource>();
        }

        if (_bodyFireParticle != null && !_bodyFireParticle.IsEmitting)
        {
            _bodyFireParticle.Play();
            _bodyFireAudio.OrNull()?.Play();
        }

        _effectCooldown = 0f;
    }

    /// <summary>Plays the scream of the outfit's gender; the unknown are silent.</summary>
    public void Scream(string outfitName)
    {
        var index = NPCUtils.GetGender(outfitName) switch
        {
            NPCUtils.Gender.Female => 0,
            NPCUtils.Gender.Male or NPCUtils.Gender.Police or NPCUtils.Gender.Thug => 1,
            _ => -1,
        };
        if (index >= 0 && audioSource != null)
        {
            audioSource.PlaySelectorOnce("Ped", "Scream", index);
        }
    }

    protected override void OnCreate()
    {
        impactSenders = [.. Owner.GetAllBelow<PhysicsImpactSender>(includeInactive: true)];
        audioSource = Owner.Get<SoundSource>();
        skin = Owner.GetBelow<SkinnedRenderer>(includeInactive: true);
        foreach (var sender in impactSenders)
        {
            sender.OnImpactFull.Raised += impact => OnImpact(impact.Point, impact.Normal, impact.Speed);
        }
    }

    protected override void OnFrame()
    {
        var delta = Clock.Delta;
        var burn = Maths.MoveTowards(_bodyFireValue, _bodyFire ? 1f : 0f, BurnRate * delta);
        if (burn != _bodyFireValue)
        {
            _bodyFireValue = burn;
            MPB.Set(Burn, burn);
            skin.OrNull()?.SetOverrides(MPB);
        }

        var ice = Maths.MoveTowards(_bodyFreezeValue, _bodyFreeze ? 1f : 0f, FreezeRate * delta);
        if (ice != _bodyFreezeValue)
        {
            _bodyFreezeValue = ice;
            MPB.Set(Ice, ice);
            skin.OrNull()?.SetOverrides(MPB);
        }

        if (_bodyFire && _effectCooldown < FlameSeconds)
        {
            _effectCooldown += delta;
            if (_effectCooldown >= FlameSeconds)
            {
                _bodyFireParticle.OrNull()?.StopEmitting();
                _bodyFireAudio.OrNull()?.Stop();
            }
        }
    }

    protected override void OnPhysicsStep()
    {
        // A push of any size wakes a body, so a ragdoll that has come to rest is left to sleep.
        var fallSpeed = Hips == null ? 0f : MathF.Abs(Hips.Velocity.Y);
        if (!_bodyFreeze && fallSpeed > RestingFallSpeed)
        {
            Hips!.Twist(FallTorque * fallSpeed, PushKind.Acceleration);
        }
    }

    /// <summary>
    /// Whether what the body struck is ground or a wall that a pool can lie on, and not somebody standing in its way,
    /// who would walk off and leave the pool hanging in the air.
    /// </summary>
    private static bool CanHoldAPool(Vector3 point, Vector3 normal) =>
        Casts.Ray(
            point + normal * PoolProbe,
            -normal,
            out _,
            PoolProbe * 2f,
            VeskPrefabs.GroundMask,
            hitTriggers: false
        );

    private void OnImpact(Vector3 point, Vector3 normal, float magnitude)
    {
        audioSource.OrNull()?.Stop();
        if (Clock.Now < _cooldown)
        {
            return;
        }

        if (magnitude > SoundingImpact)
        {
            if (ImpactSFX != null)
            {
                AudioUtils.PlayAudio(ImpactSFX, _bodyFreeze ? 1 : 0, point, ImpactVolume, 1f, 0f, ImpactReach);
            }

            _smoke = true;
            _cooldown = Clock.Now + ImpactQuietSeconds;
        }

        if (magnitude > BleedingImpact && !_bodyFreeze)
        {
            _smoke = false;
            if (CanHoldAPool(point, normal))
            {
                GoreManager.CreateSmallBloodPool(point, normal);
            }

            GoreManager.CreateBloodSplash(point, 0, bloodDrops: true);
        }

        if (_smoke)
        {
            GoreManager.SmokeImpact(point);
        }
    }
}
