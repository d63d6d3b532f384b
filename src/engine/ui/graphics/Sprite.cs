namespace Brightmoor.Engine.UI;

/// <summary>A region of a texture. One with a border is sliced: its corners keep their size while the rest stretches.</summary>
public sealed class Sprite(Texture texture, Rect pixels) : Asset
{
    public const int SliceCount = 9;

    public Sprite(Texture texture)
        : this(texture, new Rect(0f, 0f, texture.Width, texture.Height)) { }

    public Texture Texture { get; } = texture;

    /// <summary>From the texture's bottom left.</summary>
    public Rect Pixels { get; } = pixels;

    /// <summary>In pixels.</summary>
    public Insets Border { get; init; }

    /// <summary>Whether nothing is drawn inside the border, as for an outline.</summary>
    public bool IsHollow { get; init; }

    public float PixelsPerUnit { get; init; } = 1f;

    /// <summary>In canvas units.</summary>
    public Vector2 Size => Pixels.Size / PixelsPerUnit;

    public Rect Uv => ToUv(Pixels);

    /// <summary>The part inside the border.</summary>
    public Rect InnerUv => ToUv(Border.Shrink(Pixels));

    /// <summary>Divides an area into the parts that show its slices. The border shrinks where it doesn't fit.</summary>
    /// <param name="into">Room for <see cref="SliceCount"/> of them.</param>
    public Span<(Rect Area, Rect Uv)> Slice(Rect area, float borderScale, Span<(Rect Area, Rect Uv)> into)
    {
        var room = area.Size / Vector2.Max(Border.Total, new Vector2(Maths.TinyLength));
        var scale = MathF.Min(borderScale / PixelsPerUnit, MathF.Min(room.X, room.Y));
        ReadOnlySpan<Vector2> lines =
        [
            area.Min,
            area.Min + Border.Low * scale,
            area.Max - Border.High * scale,
            area.Max,
        ];
        ReadOnlySpan<Vector2> uvLines = [Uv.Min, InnerUv.Min, InnerUv.Max, Uv.Max];
        var count = 0;
        for (var index = 0; index < SliceCount; index++)
        {
            var (row, column) = Math.DivRem(index, 3);
            if (!IsHollow || index != SliceCount / 2)
            {
                into[count++] = (Cell(lines, column, row), Cell(uvLines, column, row));
            }
        }

        return into[..count];
    }

    private static Rect Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
        Rect.FromCorners(
            new Vector2(lines[column].X, lines[row].Y),
            new Vector2(lines[column + 1].X, lines[row + 1].Y)
        );

    private Rect ToUv(Rect region)
    {
        var size = new Vector2(Texture.Width, Texture.Height);
        return new Rect(region.Min / size, region.Size / size);
    }
}
