using HALDENUtilities.Assets;

namespace Brightmoor.Game;

/// <summary>
/// The gameplay scene's home of enemies and of the effects that every fight uses: the parents of what enemies spawn, a
/// pool of drawn bullets, a pool of shield ripples, and the ground that flying enemies sample.
/// </summary>
public sealed class EnemyManager : Component
{
    private const int BulletTrailCount = 20;
    private const int ShieldCount = 8;
    private const float PooledSeconds = 2f;

    public PrefabSelector BulletTrail = new();
    public Template? ShieldPreset;

    /// <summary>No behaviour hangs on it here.</summary>
    public Template? Mech;

    private ObjectPool<BulletTrail>? _BulletTrails;
    private ObjectPool<ShieldShaderControl>? ShieldPool;

    public static EnemyManager? Instance => current.OrNull();

    public SceneObject EnemyParent { get; private set; } = null!;

    /// <summary>Holds both pools.</summary>
    public SceneObject VFXParent { get; private set; } = null!;

    private static EnemyManager? current;

    /// <summary>Fires the next bullet of the pool, which may be one still in flight.</summary>
    public static void CreateBulletTrail(Vector3 from, Vector3 dir)
    {
        var pool = Instance.OrNull()?._BulletTrails;
        pool?.Get().Shoot(from, dir);
    }

    /// <summary>Shows the next shield of the pool round a target, rippling from where it was struck.</summary>
    public static void ShieldEffect(SceneObject target, Vector3 offset, Vector3 impactFrom, float size)
    {
        var pool = Instance.OrNull()?.ShieldPool;
        if (pool == null)
        {
            return;
        }

        var shield = pool.Get();
        shield.Owner.LocalScale = new Vector3(size);
        shield.SetTarget(target, offset);
        shield.TriggerRipple(impactFrom);
    }

    /// <summary>The nearest point of the navigation mesh within the radius, or zero when there is none.</summary>
    public static Vector3 FlyingEnemySample(Vector3 from, float radius) =>
        Routes.TryFindNearest(from, radius, out var nearest) ? nearest.Position : Vector3.Zero;

    protected override void OnCreate()
    {
        current = this;
        EnemyParent = new SceneObject("[Runtime] ENEMY INSTANCE");
        VFXParent = new SceneObject("[Runtime] ENEMY VFX INSTANCE");
        if (ShieldPreset != null)
        {
            ShieldPool = new ObjectPool<ShieldShaderControl>(ShieldPreset, ShieldCount, PooledSeconds, VFXParent);
        }
    }

    protected override void OnStart()
    {
        var template = string.IsNullOrEmpty(BulletTrail.id)
            ? null
            : PrefabExtensions.GetPrefab(BulletTrail.category, BulletTrail.id, BulletTrail.index);
        if (template != null)
        {
            _BulletTrails = new ObjectPool<BulletTrail>(template, BulletTrailCount, PooledSeconds, VFXParent);
        }
    }

    protected override void OnDestroy()
    {
        _BulletTrails?.Dispose();
        ShieldPool?.Dispose();
        if (current == this)
        {
            current = null;
        }
    }
}
