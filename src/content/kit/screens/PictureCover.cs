namespace Brightmoor.Content;

/// <summary>
/// Shows the middle of a picture's texture at the picture's own proportions, as a cinema screen crops a film, so that a
/// preview drawn at one shape keeps its proportions in a frame of any other. Between films the screen shows nothing,
/// rather than a blank white card.
/// </summary>
public sealed class PictureCover : Component
{
    public RawImage? Picture;

    private float shownAlpha = -1f;

    protected override void OnLateFrame()
    {
        if (Picture == null)
        {
            return;
        }

        if (shownAlpha < 0f)
        {
            shownAlpha = Picture.Color.A;
        }

        var texture = Picture.Texture;
        var alpha = texture != null ? shownAlpha : 0f;
        if (Picture.Color.A != alpha)
        {
            Picture.Color = Picture.Color.WithAlpha(alpha);
        }

        var size = Picture.Rect.Size;
        if (texture is not { Width: > 1, Height: > 1 } || size.X <= 0f || size.Y <= 0f)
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
