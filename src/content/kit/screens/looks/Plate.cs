namespace Brightmoor.Content;

/// <summary>
/// The rounded surface of every panel and control: a halo, a fill that is lighter at the top, and a rim, all in one mesh
/// so that its object needs no children. Its <see cref="Graphic.Color"/> is the fill's.
/// </summary>
public sealed class Plate : Graphic
{
    /// <summary>A radius that makes a pill or a disc of any size.</summary>
    public const float FullyRound = 10_000f;

    public float Radius
    {
        get;
        set => SetMeshValue(ref field, value);
    } = Theme.ControlRadius;

    /// <summary>How much brighter the top is than the middle, and the bottom darker.</summary>
    public float Sheen
    {
        get;
        set => SetMeshValue(ref field, value);
    }

    public Color Rim
    {
        get;
        set => SetMeshValue(ref field, value);
    }

    public float RimWidth
    {
        get;
        set => SetMeshValue(ref field, value);
    } = Theme.HairlineWidth;

    /// <summary>
    /// When above zero, the rim fades with the fill, and is whole once the fill's alpha reaches this; so a highlight that
    /// is shown by its alpha brings its outline with it.
    /// </summary>
    public float RimWholeAt
    {
        get;
        set => SetMeshValue(ref field, value);
    }

    /// <summary>The colour of a shadow or glow round it, which reaches further the rounder it is.</summary>
    public Color Halo
    {
        get;
        set => SetMeshValue(ref field, value);
    }

    /// <summary>The colour that icons and text take when they are put on it.</summary>
    public Color Ink { get; set; } = Theme.Ink;

    protected override Texture MainTexture => Shapes.Rounded.Texture;

    protected override void FillMesh(UiGeometry geometry)
    {
        var area = Rect.Area;
        var radius = MathF.Min(Radius, MathF.Min(area.Width, area.Height) / 2f);
        if (radius <= 0f)
        {
            return;
        }

        var (scale, haloScale) = (radius / Shapes.Radius, radius / Shapes.HaloRadius);
        var padded = area.Padded(Shapes.Margin * scale);
        AddLayer(geometry, Shapes.Halo, area.Padded(Shapes.HaloReach * haloScale), haloScale, Halo);
        AddSheen(AddLayer(geometry, Shapes.Rounded, padded, scale, Color), area);
        var rim = RimWholeAt > 0f ? Rim.WithAlpha(Rim.A * Maths.Saturate(Color.A / RimWholeAt)) : Rim;
        AddLayer(geometry, Shapes.Outline(RimWidth, radius), padded, scale, rim);
    }

    private static Span<UiVertex> AddLayer(UiGeometry geometry, Sprite sprite, Rect area, float scale, Color color)
    {
        var first = geometry.Vertices.Length;
        if (color.A > 0f)
        {
            foreach (var (cell, uv) in sprite.Slice(area, scale, stackalloc (Rect, Rect)[Sprite.SliceCount]))
            {
                geometry.AddQuad(cell, color, uv);
            }
        }

        return geometry.Vertices[first..];
    }

    private void AddSheen(Span<UiVertex> fill, Rect area)
    {
        foreach (ref var vertex in fill)
        {
            vertex.Color = Color.Brightened(1f + Sheen * 2f * (vertex.Position.Y - area.Center.Y) / area.Height);
        }
    }
}
