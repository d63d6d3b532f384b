namespace Brightmoor.Game;

/// <summary>Breaks every prop around it one after another, at short random delays.</summary>
public sealed class PropDestructionChain : Component
{
    private const float ShortestDelay = 0.1f;
    private const float LongestDelay = 0.5f;

    /// <summary>Metres.</summary>
    public float Radius = 10f;

    /// <summary>Bound to events of the content. The breaks run on the scene's hub, so they outlive this object.</summary>
    public void TriggerChainDestruction()
    {
        using var caught = ScratchList<Collider>.Borrow();
        foreach (var collider in Volume.Sphere(Owner.Position, Radius).AllOverlaps(caught.Items, LayerMask.All))
        {
            if (collider.Owner != Owner && collider.Owner.TryGet<PropDestruction>(out var prop))
            {
                GameManager.Instance.StartRoutine(BreakLater(prop));
            }
        }
    }

    private static Steps BreakLater(PropDestruction prop)
    {
        yield return Wait.Seconds(Rng.Shared.Range(ShortestDelay, LongestDelay));
        if (prop != null)
        {
            prop.DestroyProp(prop.Owner.Position, useCooldown: true);
        }
    }
}
