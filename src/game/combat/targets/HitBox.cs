namespace Brightmoor.Game;

/// <summary>Finds what a blow reaches. The box is its object's pose and local scale.</summary>
public sealed class HitBox : Component
{
    public LayerMask m_LayerMask;

    public Collider? CheckHit() => CheckHits(CheckTriggers: true).FirstOrDefault();

    public bool CheckHit(Collider specificCol) => CheckHits(CheckTriggers: true).Contains(specificCol);

    public T? CheckHit<T>(bool CheckTriggers)
        where T : class => CheckHits<T>(CheckTriggers).FirstOrDefault();

    public Collider[] CheckHits(bool CheckTriggers)
    {
        using var found = ScratchList<Collider>.Borrow();
        var box = Volume.Box(Owner.Position, Owner.LocalScale / 2f, Owner.Rotation);
        return [.. box.AllOverlaps(found.Items, m_LayerMask, CheckTriggers)];
    }

    /// <summary>The components of a kind on the colliders' own objects, each once.</summary>
    public T[] CheckHits<T>(bool CheckTriggers)
        where T : class => [.. CheckHits(CheckTriggers).Select(hit => hit.Owner.Get<T>()).OfType<T>().Distinct()];
}
