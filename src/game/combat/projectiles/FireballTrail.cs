namespace Brightmoor.Game;

/// <summary>A ball of fire that hurts the hero by its own damage key.</summary>
public sealed class FireballTrail : ProjectileBase
{
    protected override void OnStart()
    {
        base.OnStart();
        OnHit += HandleFireballHit;
    }

    private void HandleFireballHit(CastHit hit) => HitHero(hit, DamageLookupValue);
}
