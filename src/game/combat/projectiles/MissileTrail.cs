namespace Brightmoor.Game;

/// <summary>A homing missile; whatever its own key says, it always hits as hard as a heavy blow.</summary>
public sealed class MissileTrail : ProjectileBase
{
    private const string MissileDamage = "Default_BigHit";

    protected override void OnStart()
    {
        base.OnStart();
        OnHit += HandleMissileHit;
    }

    protected override void OnDestroy()
    {
        OnHit -= HandleMissileHit;
        base.OnDestroy();
    }

    private void HandleMissileHit(CastHit hit) => HitHero(hit, MissileDamage);
}
