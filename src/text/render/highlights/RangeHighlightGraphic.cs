/*
 * Keeps a list of rectangles and turns each into a quad of the current colour when the mesh is
 * filled.
 */
namespace Penrow;

/// <summary>Fills rectangles with its colour. The pointer passes through it.</summary>
public sealed class RangeHighlightGraphic : Graphic
{
    private readonly List<Rect> rects = [];

    public RangeHighlightGraphic() => IsHitTarget = false;

    public IReadOnlyList<Rect> Rects => rects;

    /// <summary>Takes a copy.</summary>
    public void SetRects(List<Rect>? bounds)
    {
        // Clear also marks the mesh stale, so null or an empty list removes what was drawn before.
        Clear();
        if (bounds != null)
        {
            rects.AddRange(bounds);
        }
    }

    public void Clear()
    {
        rects.Clear();
        MarkMeshStale();
    }

    protected override void FillMesh(UiGeometry geometry)
    {
        foreach (var area in rects)
        {
            geometry.AddQuad(area, Color);
        }
    }
}
