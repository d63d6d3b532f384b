using HALDENUtilities.Assets;

namespace Brightmoor.Game;

/// <summary>
/// A slow shot that can be seen and dodged: it flies forward, may turn towards a target, looks a little ahead every
/// physics step, and bursts once on what it meets, when its time is up, or when a beam shoots it down.
/// </summary>
public abstract class ProjectileBase : DispatchedComponent
{
    /// <summary>Nearer than this, squared, it stops turning, for it would only circle the target.</summary>
    private const float HomingDeadZone = 0.1f;

    private const float BurstSeconds = 5f;

    public SceneObject? Target;
    public LayerSelector m_LayerMask = new("");

    /// <summary>In metres a second.</summary>
    public float Speed = 40f;

    /// <summary>The fastest turn towards the target, in degrees a second.</summary>
    public float AngularSpeed = 10f;

    /// <summary>Seconds after its start at which it bursts by itself.</summary>
    public float Timeout = 10f;

    public string DamageLookup = "";

    /// <summary>Where the look-ahead ray starts, in its own space.</summary>
    public Vector3 Offset;

    /// <summary>How far ahead it looks, in metres.</summary>
    public float Distance = 2f;

    public PrefabSelector destroyParticle = new();

    protected bool _isQuitting;
    protected bool _hasDestroyed;

    private Routine? timeoutCall;

    public event Action<CastHit>? OnHit;

    public event Action<int>? OnLaserHitAction;

    public string DamageLookupValue => string.IsNullOrWhiteSpace(DamageLookup) ? "Default_Projectile" : DamageLookup;

    /// <summary>Gone at once, without a burst: a cutscene clears the sky.</summary>
    public void Destroy()
    {
        _hasDestroyed = true;
        Owner.Destroy();
    }

    /// <summary>A beam has shot it down.</summary>
    public virtual void OnLaserHit(int damage)
    {
        if (_hasDestroyed || _isQuitting)
        {
            return;
        }

        OnLaserHitAction?.Invoke(damage);
        ExecuteDestruction();
    }

    /// <summary>Bursts, once.</summary>
    public virtual void ExecuteDestruction()
    {
        if (_hasDestroyed || _isQuitting)
        {
            return;
        }

        _hasDestroyed = true;
        timeoutCall?.Stop();
        if (!string.IsNullOrEmpty(destroyParticle.id))
        {
            destroyParticle.SpawnSelector(Owner.Position, Owner.Rotation, BurstSeconds);
        }

        Owner.Destroy();
    }

    protected override void OnStart()
    {
        timeoutCall = CallAfter(Timeout, ExecuteDestruction);
        var euler = Owner.Euler;
        Owner.Euler = new Vector3(euler.X, euler.Y, 0f);
    }

    protected override void OnFrame()
    {
        var delta = Clock.Delta;
        if (Target != null && Vector3.DistanceSquared(Owner.Position, Target.Position) > HomingDeadZone)
        {
            var goal = Quaternion.Facing(Target.Position - Owner.Position, Vector3.Up);
            Owner.Rotation = Maths.TurnTowards(Owner.Rotation, goal, AngularSpeed * delta);
        }

        Owner.Position += Owner.Forward * (Speed * delta);
    }

    protected override void OnPhysicsStep()
    {
        if (_hasDestroyed || _isQuitting)
        {
            return;
        }

        var origin = Owner.PointToWorld(Offset);
        if (Casts.Ray(origin, Owner.Forward, out var hit, Distance, m_LayerMask.Mask, hitTriggers: false))
        {
            OnHit?.Invoke(hit);
            ExecuteDestruction();
        }
    }

    protected override void OnDestroy()
    {
        _isQuitting = App.IsQuitting;
        _hasDestroyed = true;
    }

    /// <summary>Hands the hero a heavy hit from where it burst, if it met him.</summary>
    protected void HitHero(CastHit hit, string lookupKey)
    {
        if (hit.Object.TryGet<VeskController>(out var hero))
        {
            hero.BigHitReaction(Owner.Position, Vector3.Zero, fly: false, ignoreFlags: false, lookupKey);
        }
    }
}
