namespace Brightmoor.Engine.Physics;

/// <summary>Keeps the first hit of a cast, or with a list all of them.</summary>
internal struct CastSearch(Sweep sweep, LayerMask mask, List<CastHit>? all) : ITreeVisitor<Fixture>
{
    public float Reach { get; private set; } = sweep.Length;

    public CastHit First { get; private set; }

    public void Visit(Fixture fixture)
    {
        if (!mask.Contains(fixture.Layer) || !fixture.Figure.IsHitBy(sweep with { Length = Reach }, out var impact))
        {
            return;
        }

        var hit = new CastHit(fixture.Collider, impact);
        if (all == null)
        {
            (First, Reach) = (hit, impact.Distance);
        }
        else
        {
            all.Add(hit);
        }
    }
}
