namespace Brightmoor.Engine.UI;

/// <summary>Finds the clips and stencil masks above an object. Their reach ends at a canvas that sorts itself.</summary>
public static class Masking
{
    /// <summary>How many stencil masks lie above it.</summary>
    public static int StencilDepth(SceneObject target)
    {
        var depth = 0;
        for (var above = Above(target); above != null; above = Above(above))
        {
            depth += above.TryGet(out StencilMask? mask) && mask.IsMasking ? 1 : 0;
        }

        return depth;
    }

    internal static RectClip? ClipAbove(SceneObject target)
    {
        for (var above = Above(target); above != null; above = Above(above))
        {
            if (above.TryGet(out RectClip? clip) && clip.IsLive)
            {
                return clip;
            }
        }

        return null;
    }

    /// <summary>Tells the graphics on an object and below it that their masks have changed.</summary>
    internal static void Refresh(SceneObject root)
    {
        if (!root.IsActive || root.IsRetired)
        {
            return;
        }

        using var graphics = ScratchList<Graphic>.Borrow();
        foreach (var graphic in root.GetAllBelow(into: graphics.Items))
        {
            if (graphic.IsLive)
            {
                graphic.RecalculateMasking();
            }
        }
    }

    private static SceneObject? Above(SceneObject target) =>
        target.TryGet(out Canvas? canvas) && canvas.SortsItself ? null : target.Parent;
}
