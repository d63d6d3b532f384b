namespace Brightmoor.Engine.UI;

/// <summary>
/// A screen, list or box that keys and pad can work. Only the topmost open one has the focus and hears "Back"; while
/// none is open, the screens leave keys and pad alone.
/// </summary>
public sealed class FocusPanel : Component
{
    /// <summary>Where the focus starts, and what "Confirm" presses before the focus shows. By default the first control.</summary>
    public Control? FirstFocus { get; set; }

    /// <summary>With anything wired to it, the panel consumes "Back": see <see cref="Focus.ConsumedBack"/>.</summary>
    public Wiring BackPressed { get; } = new();

    /// <summary>Whether it is live, can be seen, and isn't switched off by a group.</summary>
    public bool IsOpen =>
        IsLive
        && GroupState.Of(Owner) is { Alpha: > 0f, IsInteractable: true }
        && Owner.GetAbove<Canvas>() is Canvas { IsShown: true };

    /// <summary>Where the focus comes back to when a panel above this one closes.</summary>
    internal Control? LastFocus { get; set; }

    internal bool IsAbove(FocusPanel other)
    {
        var (mine, theirs) = (SortingCanvasOf(Owner), SortingCanvasOf(other.Owner));
        return mine == theirs
            ? IsLaterInTree(Owner, other.Owner)
            : (mine.SortOrder, mine.InstanceId).CompareTo((theirs.SortOrder, theirs.InstanceId)) > 0;
    }

    protected override void OnEnable() => EngineService.Of<UiSystem>().Navigator.Panels.Add(this);

    protected override void OnDisable()
    {
        EngineService.Of<UiSystem>().Navigator.Panels.Remove(this);
        LastFocus = FirstFocus != null ? null : LastFocus;
    }

    private static Canvas SortingCanvasOf(SceneObject node) =>
        node.TryGet(out Canvas? canvas) && canvas.StandsAlone ? canvas : SortingCanvasOf(node.Parent!);

    private static bool IsLaterInTree(SceneObject node, SceneObject other)
    {
        if (node.IsWithin(other) || other.IsWithin(node))
        {
            return node.IsWithin(other);
        }

        return BranchWithout(node, other).SiblingIndex > BranchWithout(other, node).SiblingIndex;
    }

    /// <summary>The highest object at or above one that doesn't hold the other.</summary>
    private static SceneObject BranchWithout(SceneObject node, SceneObject other) =>
        other.IsWithin(node.Parent!) ? node : BranchWithout(node.Parent!, other);
}
