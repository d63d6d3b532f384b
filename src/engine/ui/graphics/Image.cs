namespace Brightmoor.Engine.UI;

/// <summary>A sprite, sliced if it has a border, or without one a plain rectangle. Either can be partly filled.</summary>
public class Image : Graphic
{
    public Sprite? Sprite
    {
        get;
        set
        {
            if (Store(ref field, value))
            {
                MarkMeshStale();
                MarkMaterialStale();
            }
        }
    }

    public ImageFill Fill
    {
        get;
        set => SetMeshValue(ref field, value);
    }

    /// <summary>From 0 to 1.</summary>
    public float FillAmount
    {
        get;
        set => SetMeshValue(ref field, float.IsNaN(value) ? 0f : Maths.Saturate(value));
    } = 1f;

    /// <summary>Where a radial fill begins, in degrees clockwise from the top.</summary>
    public float FillStartAngle
    {
        get;
        set => SetMeshValue(ref field, value);
    }

    /// <summary>Makes a straight fill shorten a sliced sprite, where it would otherwise cut off its far end.</summary>
    public bool KeepsEnds
    {
        get;
        set => SetMeshValue(ref field, value);
    }

    /// <summary>Fits the sprite into the rectangle without stretching it.</summary>
    public bool KeepsAspect
    {
        get;
        set => SetMeshValue(ref field, value);
    }

    /// <summary>Scales the border of a sliced sprite, and so its corners. They shrink further where they don't fit.</summary>
    public float BorderScale
    {
        get;
        set => SetMeshValue(ref field, value);
    } = 1f;

    protected override Texture? MainTexture => Sprite?.Texture;

    protected override void FillMesh(UiGeometry geometry)
    {
        var area = Rect.Area;
        if (KeepsAspect && Sprite != null)
        {
            var fit = area.Size / Sprite.Size;
            area = Engine.Rect.Centered(area.Center, Sprite.Size * MathF.Min(fit.X, fit.Y));
        }

        var cutter = new FillCutter(geometry, area, Color, Fill, FillAmount, FillStartAngle);
        if (Sprite == null || Sprite.Border == default)
        {
            cutter.AddQuad(area, Sprite?.Uv ?? new Rect(0f, 0f, 1f, 1f));
        }
        else
        {
            area = KeepsEnds
                ? cutter.StraightPart(least: Sprite.Border.Total * BorderScale / Sprite.PixelsPerUnit)
                : area;
            foreach (var (cell, uv) in Sprite.Slice(area, BorderScale, stackalloc (Rect, Rect)[Sprite.SliceCount]))
            {
                cutter.AddQuad(cell, uv);
            }
        }
    }
}
