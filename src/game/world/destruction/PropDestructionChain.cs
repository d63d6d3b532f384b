namespace Brightmoor.Game;

/// <summary>Breaks every prop around it one after another, at short random delays.</summary>
public sealed class PropDestructionChain : Component
{
    private const float ShortestDelay = 0.1f;
    private const float LongestDelay = 0.5f;

    /// <summary>Square metres: how near its old place a pooled collider must be to count as still on its instance.</summary>
    private const float StillInPlaceSquared = 0.0001f;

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
                GameManager.Instance.StartRoutine(BreakLater(prop, prop.Owner.Position, prop.Owner.Rotation));
            }
        }
    }

    /// <summary>
    /// A pooled collider may have gone on to another instance by the time its turn comes, as the pool follows the hero:
    /// then the instance that stood in the chain breaks, and not the one that the collider has moved to.
    /// </summary>
    private static Steps BreakLater(PropDestruction prop, Vector3 position, Quaternion rotation)
    {
        yield return Wait.Seconds(Rng.Shared.Range(ShortestDelay, LongestDelay));
        if (prop == null)
        {
            yield break;
        }

        if (prop.GenericMode || Vector3.DistanceSquared(prop.Owner.Position, position) < StillInPlaceSquared)
        {
            prop.DestroyProp(prop.Owner.Position, useCooldown: true);
        }
        else
        {
            prop.DamageStaticRenderer(position, rotation, damage: 0f);
        }
    }
}
