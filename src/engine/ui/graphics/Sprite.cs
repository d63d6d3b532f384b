namespace Brightmoor.Engine.UI;

/// <summary>A region of a texture. One with a border is sliced: its corners keep their size while the rest stretches.</summary>
public sealed class Sprite(Texture texture, Rect pixels) : Asset
{
    public Sprite(Texture texture)
        : this(texture, new Rect(0f, 0f, texture.Width, texture.Height)) { }

    public Texture Texture { get; } = texture;

    /// <summary>From the texture's bottom left.</summary>
    public Rect Pixels { get; } = pixels;

    /// <summary>In pixels.</summary>
    public Insets Border { get; init; }

    public float PixelsPerUnit { get; init; } = 1f;

    /// <summary>In canvas units.</summary>
    public Vector2 Size => Pixels.Size / PixelsPerUnit;

    public Rect Uv => ToUv(Pixels);

    /// <summary>The part inside the border.</summary>
    public Rect InnerUv => ToUv(Border.Shrink(Pixels));

    private Rect ToUv(Rect region)
    {
        var size = new Vector2(Texture.Width, Texture.Height);
        return new Rect(region.Min / size, region.Size / size);
    }
}
