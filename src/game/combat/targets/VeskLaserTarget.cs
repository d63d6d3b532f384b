namespace Brightmoor.Game;

/// <summary>Something that feels the hero's beams, and may pass their harm on to its <see cref="VeskCombatTarget"/>.</summary>
public sealed class VeskLaserTarget : HeroTarget<VeskLaserTarget>
{
    /// <summary>The seconds of beam that one hit is worth, when hits come at intervals.</summary>
    private const float TickSeconds = 0.1f;

    public bool SyncWithVeskCombat;
    public bool VeskCombatHitSFX = true;

    /// <summary>The least time between two hits; at 0 it is hit in every frame.</summary>
    public float CooldownInterval;

    /// <summary>Damage a second.</summary>
    public static IReadOnlyDictionary<VeskState.LaserType, float> DamageTable { get; } =
        new Dictionary<VeskState.LaserType, float>
        {
            [VeskState.LaserType.Normal] = 100f,
            [VeskState.LaserType.Freeze] = 90f,
            [VeskState.LaserType.Air] = 2f,
            [VeskState.LaserType.Fire] = 10f,
        };

    public Wiring<(Vector3 From, Vector3 ForwardOrNormal, VeskState.LaserType Type)> OnProjectileHit { get; } = new();

    /// <summary>A ray gives its hit point and the normal there, and a breath its start and its direction.</summary>
    public void TakeDamage(Vector3 from, Vector3 fwdOrNrm, VeskState.LaserType type)
    {
        var parent = FindParentTarget(Owner);
        if (parent != null)
        {
            parent.TakeDamage(from, fwdOrNrm, type);
        }
        else if (
            SyncWithVeskCombat
            && Owner.TryGet<VeskCombatTarget>(out var body)
            && DamageTable.TryGetValue(type, out var rate)
        )
        {
            body.TakeDamage(rate * (CooldownInterval > 0f ? TickSeconds : Clock.Delta), VeskCombatHitSFX);
        }

        OnProjectileHit.Raise((from, fwdOrNrm, type));
    }
}
