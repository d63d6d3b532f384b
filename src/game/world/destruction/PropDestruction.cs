using HALDENUtilities.Assets;
using HALDENUtilities.LOD;

namespace Brightmoor.Game;

/// <summary>
/// Makes a prop breakable. In generic mode it is the prop, with health of its own; in static mode it sits on the
/// collider template of an instanced kind, and a hit damages the drawn instance where the pooled collider stands.
/// </summary>
public sealed partial class PropDestruction : Component, ITriggerListener
{
    private const float LeastHealth = 0.01f;
    private const float InstantDamage = 9999f;
    private const float LaserTargetCooldown = 0.1f;

    public bool GenericMode = true;

    /// <summary>An owner that does the breaking instead; it must be an <see cref="IOnPropDestroy"/>.</summary>
    public Component? DestructionLinkSource;
    public StaticEntityType staticEntityType = StaticEntityType.Tree;
    public bool AutoRegisterLaserTarget = true;
    public bool AutoRegisterCombatTarget;
    public PrefabSelector DestructionPrefab = new();
    public ShakeSelector CameraShake = new();

    /// <summary>Metres; at 0 the shake is felt everywhere.</summary>
    public float CameraShakeRadius;
    public bool TouchDestruction;
    public bool useDestroyNearby;

    /// <summary>Metres.</summary>
    public float DestroyNearbyRadius = 12f;
    public float Health = 1f;

    /// <summary>What every single hit takes, whatever dealt it.</summary>
    public float HitDamage = 1f;
    public bool UseHitCooldown = true;

    /// <summary>Seconds of game time.</summary>
    public float HitCooldown = 0.1f;
    public bool ApplyInternalMPB;
    public bool ApplyInstancePositionProperty;

    /// <summary>Overrides that the debris wears, so that it keeps the colours of what carried this prop.</summary>
    public PropertyBlock? MPB;

    /// <summary>When set, it replaces every material of the debris.</summary>
    public Material? OverrideMaterial;

    private static readonly ShaderProperty InstancePosition = "_InstancePosition";

    private readonly List<Action<Vector3, Quaternion>> destroyListeners = [];
    private float _cooldown;
    private float _genericHealth;
    private bool _genericDestroyed;
    private VeskLaserTarget? _laserTarget;
    private VeskCombatTarget? _combatTarget;

    public IOnPropDestroy? DestructionLink => DestructionLinkSource.OrNull() as IOnPropDestroy;

    /// <summary>Raised after every destruction with the prop's position and rotation.</summary>
    public event Action<Vector3, Quaternion> onDestroy
    {
        add => destroyListeners.Add(value);
        remove => destroyListeners.Remove(value);
    }

    private float StartingHealth => MathF.Max(Health, LeastHealth);

    public void TouchDamage(Vector3 from)
    {
        if (TouchDestruction)
        {
            Hit(from, HitDamage, UseHitCooldown);
        }
    }

    /// <summary>The hero touching a prop's trigger, such as a bird's, hits it from where he is.</summary>
    void ITriggerListener.OnEntered(Collider other)
    {
        if (other.Owner.Tag == Tags.Player)
        {
            Hit(other.Owner.Position, HitDamage, UseHitCooldown);
        }
    }

    /// <summary>One ordinary hit, as a billboard's third hole deals.</summary>
    public void TakeHit(Vector3 from) => Hit(from, HitDamage, UseHitCooldown);

    public void DestroyProp(Vector3 from, bool useCooldown) => Hit(from, Health, useCooldown);

    public void DestroyPropInstant(Vector3 from) => Hit(from, InstantDamage, useCooldown: true);

    /// <summary>Damages the instance at a place; at 0 or less it is broken outright. True when it broke.</summary>
    public bool DamageStaticRenderer(Vector3 position, Quaternion rotation, float damage)
    {
        if (damage > 0f)
        {
            var key = new StaticHealthKey(staticEntityType, position);
            var health = ReadStaticHealth(key) - damage;
            if (health > 0f)
            {
                WriteStaticHealth(key, health);
                return false;
            }

            ForgetStaticHealth(key);
        }

        if (!KaloChunkLODUtils.Cull_StaticRendererEntity(position, staticEntityType))
        {
            return false;
        }

        SpawnDebris(position, rotation);
        Shake(position);
        BlastSurroundings(position);
        DestructionLink?.OnPropDestroyInstance?.Invoke(position, rotation);
        RaiseDestroyed(position, rotation);
        return true;
    }

    public void TakeDamage(float damage) => Hit(Owner.Position, HitDamage, UseHitCooldown);

    public void LaserDamage(Vector3 from, Vector3 direction, VeskState.LaserType type)
    {
        if (type is VeskState.LaserType.Normal or VeskState.LaserType.Freeze)
        {
            Hit(from, HitDamage, UseHitCooldown);
        }
    }

    public void DamageGeneric(float damage)
    {
        _genericHealth -= damage;
        if (_genericHealth <= 0f)
        {
            DestroyGeneric();
        }
    }

    public void ResetHealth()
    {
        _cooldown = 0f;
        _genericHealth = StartingHealth;
        _genericDestroyed = false;
    }

    protected override void OnCreate() => _genericHealth = StartingHealth;

    protected override void OnStart()
    {
        if (AutoRegisterLaserTarget)
        {
            HookLaserTarget();
        }

        if (AutoRegisterCombatTarget && Owner.TryGet(out _combatTarget))
        {
            _combatTarget.OnHit.Raised += TakeDamage;
        }
    }

    protected override void OnDestroy()
    {
        if (_laserTarget != null)
        {
            _laserTarget.OnProjectileHit.Raised -= OnLaser;
        }

        if (_combatTarget != null)
        {
            _combatTarget.OnHit.Raised -= TakeDamage;
        }

        destroyListeners.Clear();
    }

    private void HookLaserTarget()
    {
        if (!Owner.TryGet(out _laserTarget))
        {
            _laserTarget = Owner.Add(new VeskLaserTarget { CooldownInterval = LaserTargetCooldown });
        }

        _laserTarget.OnProjectileHit.ClearListeners();
        _laserTarget.OnProjectileHit.Raised += OnLaser;
    }

    private void OnLaser((Vector3 From, Vector3 ForwardOrNormal, VeskState.LaserType Type) hit) =>
        LaserDamage(hit.From, hit.ForwardOrNormal, hit.Type);

    private void Hit(Vector3 from, float damage, bool useCooldown)
    {
        if (useCooldown)
        {
            if (Clock.Now < _cooldown)
            {
                return;
            }

            _cooldown = Clock.Now + HitCooldown;
        }

        damage = MathF.Max(damage, LeastHealth);
        if (!GenericMode)
        {
            DamageStaticRenderer(Owner.Position, Owner.Rotation, damage);
        }
        else
        {
            DamageGeneric(damage);
        }
    }

    /// <summary>An unlinked prop is gone for good, so a second hit in the same frame, or its own blast, finds nothing.</summary>
    private void DestroyGeneric()
    {
        var (position, rotation) = (Owner.Position, Owner.Rotation);
        if (DestructionLink is { } link)
        {
            link.OnPropDestroy?.Invoke(this);
        }
        else
        {
            if (_genericDestroyed)
            {
                return;
            }

            _genericDestroyed = true;
            SpawnDebris(position, rotation);
            Owner.Destroy();
            Shake(position);
            BlastSurroundings(position);
        }

        RaiseDestroyed(position, rotation);
    }

    private void RaiseDestroyed(Vector3 position, Quaternion rotation)
    {
        foreach (var listener in destroyListeners.ToArray())
        {
            listener(position, rotation);
        }
    }

    private void BlastSurroundings(Vector3 position)
    {
        if (useDestroyNearby)
        {
            GameManager.ExplodeRadius(position, DestroyNearbyRadius, vehicle: true, npc: true, prop: true);
        }
    }

    private void Shake(Vector3 position)
    {
        if (CameraShake.isNull() || CameraShake.Asset is not { } shake)
        {
            return;
        }

        if (CameraShakeRadius > 0f)
        {
            GameManager.CameraShake(shake, position, CameraShakeRadius);
        }
        else
        {
            GameManager.CameraShake(shake);
        }
    }

    private void SpawnDebris(Vector3 position, Quaternion rotation)
    {
        if (DestructionPrefab.isNull())
        {
            return;
        }

        var debris = DestructionPrefab.SpawnSelector(position, rotation);
        if (debris == null)
        {
            return;
        }

        if (OverrideMaterial != null)
        {
            foreach (var renderer in debris.GetAllBelow<MeshRenderer>(includeInactive: true))
            {
                renderer.Materials = [.. renderer.Materials.Select(_ => OverrideMaterial)];
            }
        }

        if (ApplyInternalMPB)
        {
            ApplyOverrides(debris);
        }

        if (ApplyInstancePositionProperty)
        {
            MPB ??= new PropertyBlock();
            MPB.Set(InstancePosition, new Vector4(debris.Position, 0f));
            ApplyOverrides(debris);
        }
    }

    private void ApplyOverrides(SceneObject debris)
    {
        if (MPB == null)
        {
            return;
        }

        foreach (var renderer in debris.GetAllBelow<MeshRenderer>(includeInactive: true))
        {
            renderer.SetOverrides(MPB);
        }

        debris.Get<PropFadeout>().OrNull()?.SetMaterialPropertyBlock(MPB);
    }
}
