namespace Brightmoor.Engine.UI;

/// <summary>Shows a texture as it stands: a camera's picture, a cover, a video.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture
    {
        get;
        set
        {
            if (Store(ref field, value))
            {
                MarkMaterialStale();
            }
        }
    }

    /// <summary>The part of the texture that is shown.</summary>
    public Rect Uv
    {
        get;
        set => SetMeshValue(ref field, value);
    } = new(0f, 0f, 1f, 1f);

    protected override Texture? MainTexture => Texture;

    protected override void FillMesh(UiGeometry geometry) => geometry.AddQuad(Rect.Area, Color, Uv);
}
