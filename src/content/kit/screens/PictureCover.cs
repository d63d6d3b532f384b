namespace Brightmoor.Content;

/// <summary>
/// Shows the middle of a picture's texture at the picture's own proportions, as a cinema screen crops a film, so that a
/// preview drawn at one shape keeps its proportions in a frame of any other.
/// </summary>
public sealed class PictureCover : Component
{
    public RawImage? Picture;

    protected override void OnLateFrame()
    {
        if (Picture == null || Picture.Texture is not { Width: > 0, Height: > 0 } texture)
        {
            return;
        }

        var size = Picture.Rect.Size;
        if (size.X <= 0f || size.Y <= 0f)
        {
            return;
        }

        var ratio = size.X / size.Y / (texture.Width / (float)texture.Height);
        var shown = ratio >= 1f ? new Vector2(1f, 1f / ratio) : new Vector2(ratio, 1f);
        var cover = new Rect((Vector2.One - shown) / 2f, shown);
        if (Picture.Uv != cover)
        {
            Picture.Uv = cover;
        }
    }
}
