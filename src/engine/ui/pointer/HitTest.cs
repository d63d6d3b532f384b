/*
 * Walks the canvases from last drawn to first, and in each visits the children from last to first
 * before their parent, so the hits come out topmost first. The group state is handed down the
 * recursion, so a node is judged with the groups above it.
 */
namespace Brightmoor.Engine.UI;

/// <summary>Finds the graphics under a screen point, in the opposite of the order in which they are drawn.</summary>
internal static class HitTest
{
    public static void Collect(List<Canvas> drawingOrder, Vector2 point, List<Graphic> hits)
    {
        for (var index = drawingOrder.Count - 1; index >= 0; index--)
        {
            var canvas = drawingOrder[index];
            if (canvas.TakesPointer)
            {
                Visit(canvas.Owner, GroupState.Of(canvas.Owner.Parent), point, hits);
            }
        }
    }

    private static void Visit(SceneObject node, GroupState outer, Vector2 point, List<Graphic> hits)
    {
        var groups = outer.Entering(node);
        // A clip or mask cuts what lies below its object, so a point outside it skips the children
        // while the node's own graphic is still tested.
        if (!IsCutAway(node, point))
        {
            for (var index = node.Children.Count - 1; index >= 0; index--)
            {
                var child = node.Children[index];
                if (child.IsActive && IsOnSameCanvas(child))
                {
                    Visit(child, groups, point, hits);
                }
            }
        }

        if (groups.BlocksPointer && node.TryGet(out Graphic? graphic) && graphic.IsHitAt(point))
        {
            hits.Add(graphic);
        }
    }

    /// <summary>
    /// A nested canvas that is not live, takes no pointer or sorts itself drops its whole subtree
    /// from this walk.
    /// </summary>
    private static bool IsOnSameCanvas(SceneObject child) =>
        !child.TryGet(out Canvas? nested) || (nested.IsLive && nested.TakesPointer && !nested.SortsItself);

    private static bool IsCutAway(SceneObject node, Vector2 point) =>
        (node.TryGet(out RectClip? clip) && clip.IsLive && !clip.OwnScreenArea.Contains(point))
        || (node.TryGet(out StencilMask? mask) && mask.IsMasking && !mask.Rect.ContainsScreenPoint(point));
}
