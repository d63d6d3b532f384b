namespace Brightmoor.Content;

/// <summary>
/// A thin bar that fills as its image does, over a groove as long as the whole bar, so that what is still to come shows
/// as well as what is reached.
/// </summary>
public sealed class LevelStrip : Image
{
    public Color Track
    {
        get;
        set => SetMeshValue(ref field, value);
    } = Theme.Groove;

    protected override void FillMesh(UiGeometry geometry)
    {
        if (Sprite != null && Track.A > 0f)
        {
            foreach (var (cell, uv) in Sprite.Slice(Rect.Area, BorderScale, stackalloc (Rect, Rect)[Sprite.SliceCount]))
            {
                geometry.AddQuad(cell, Track, uv);
            }
        }

        base.FillMesh(geometry);
    }
}
