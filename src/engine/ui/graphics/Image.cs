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
            AddSlices(cutter, area, Sprite);
        }
    }

    private static Rect Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
        Engine.Rect.FromCorners(
            new Vector2(lines[column].X, lines[row].Y),
            new Vector2(lines[column + 1].X, lines[row + 1].Y)
        );

    private void AddSlices(in FillCutter cutter, Rect area, Sprite sprite)
    {
        var room = area.Size / Vector2.Max(sprite.Border.Total, new Vector2(Maths.TinyLength));
        var scale = MathF.Min(BorderScale / sprite.PixelsPerUnit, MathF.Min(room.X, room.Y));
        var (low, high) = (sprite.Border.Low * scale, sprite.Border.High * scale);
        ReadOnlySpan<Vector2> lines = [area.Min, area.Min + low, area.Max - high, area.Max];
        ReadOnlySpan<Vector2> uvLines = [sprite.Uv.Min, sprite.InnerUv.Min, sprite.InnerUv.Max, sprite.Uv.Max];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                cutter.AddQuad(Cell(lines, column, row), Cell(uvLines, column, row));
            }
        }
    }
}
