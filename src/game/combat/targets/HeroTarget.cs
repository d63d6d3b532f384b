using System.Diagnostics.CodeAnalysis;

namespace Brightmoor.Game;

/// <summary>Something that the hero can harm in one way, and that may answer for the colliders below it too.</summary>
public abstract class HeroTarget<TSelf> : Component
    where TSelf : HeroTarget<TSelf>
{
    public bool IncludeChildColliders;

    /// <summary>The nearest target above an object that answers for its children.</summary>
    public static TSelf? FindParentTarget(SceneObject from)
    {
        for (var above = from.Parent; above != null; above = above.Parent)
        {
            if (above.TryGet<TSelf>(out var target) && target.IncludeChildColliders)
            {
                return target;
            }
        }

        return null;
    }

    public static bool TryGetTarget(Collider collider, [NotNullWhen(true)] out TSelf? target)
    {
        target = collider.Owner.TryGet<TSelf>(out var own) ? own : FindParentTarget(collider.Owner);
        return target != null;
    }
}
