namespace Brightmoor.Engine.UI;

/// <summary>The rectangles that wait for the layout pass.</summary>
internal sealed class LayoutQueue
{
    // Laying out resizes, which marks again. What hasn't settled after these rounds waits for the next frame.
    private const int MostRounds = 8;

    private readonly HashSet<UiRect> marked = [];
    private readonly List<(int Depth, UiRect Rect)> roots = [];

    public void Add(UiRect rect) => marked.Add(RootOf(rect));

    public void Settle()
    {
        for (var round = 0; round < MostRounds && marked.Count > 0; round++)
        {
            TakeRoots();
            foreach (var (_, root) in roots)
            {
                marked.Remove(root);
                if (root != null && root.Owner.IsActive)
                {
                    Layout.RebuildNow(root);
                }
            }
        }

        roots.Clear();
    }

    private static UiRect RootOf(UiRect rect) =>
        rect.Parent is UiRect parent && Layout.HasGroup(parent.Owner) ? RootOf(parent) : rect;

    private static int DepthOf(SceneObject? node) => node == null ? 0 : 1 + DepthOf(node.Parent);

    /// <summary>Outer ones go first, since they resize those inside them.</summary>
    private void TakeRoots()
    {
        using var taken = ScratchList<UiRect>.Borrow();
        taken.Items.AddRange(marked);
        marked.Clear();

        // A group may have come to life above a rectangle since it was marked.
        roots.Clear();
        foreach (var rect in taken.Items)
        {
            if (rect != null && RootOf(rect) is var root && marked.Add(root))
            {
                roots.Add((DepthOf(root.Owner), root));
            }
        }

        roots.Sort(static (a, b) => (a.Depth, a.Rect.InstanceId).CompareTo((b.Depth, b.Rect.InstanceId)));
    }
}
