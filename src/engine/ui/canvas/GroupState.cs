namespace Brightmoor.Engine.UI;

/// <summary>What all the <see cref="CanvasGroup"/>s over an object come to.</summary>
public readonly record struct GroupState(float Alpha, bool IsInteractable, bool BlocksPointer)
{
    private static readonly GroupState Ungrouped = new(1f, true, true);

    public static GroupState Of(SceneObject? target) => target == null ? Ungrouped : Of(target.Parent).Entering(target);

    /// <summary>The state of a child of the object that has this state.</summary>
    internal GroupState Entering(SceneObject child)
    {
        if (!child.TryGet(out CanvasGroup? group) || !group.Enabled)
        {
            return this;
        }

        var outer = group.IgnoresOuterGroups ? Ungrouped : this;
        return new GroupState(
            outer.Alpha * group.Alpha,
            outer.IsInteractable && group.IsInteractable,
            outer.BlocksPointer && group.BlocksPointer
        );
    }
}
