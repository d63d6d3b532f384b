using SkiaSharp;

namespace Brightmoor.Content;

/// <summary>The plain shapes that screens are made of. <see cref="Plate"/> puts the rounded ones together.</summary>
public static class Shapes
{
    /// <summary>The corner radius of <see cref="Rounded"/> and the outlines, in units at a border scale of 1.</summary>
    public const float Radius = 48f;

    /// <summary>The clear rim round them, which keeps their edges smooth.</summary>
    public const float Margin = SliceBorder - Radius;

    /// <summary>The corner radius of the hole in <see cref="Halo"/>, and how far the halo reaches from it.</summary>
    public const float HaloRadius = 18f;
    public const float HaloReach = SliceBorder - HaloRadius;

    private const float SliceBorder = 60f;
    private const float Size = SpriteAtlas.CellSize;
    private const float Middle = Size / 2f;
    private const float RoundRadius = Middle - 4f;

    /// <summary>What <see cref="Fade"/> leaves of its cell; it is drawn a texel past that, so that its whole edge stays whole.</summary>
    private const float FadeRim = 4f;

    // Each outline is this many times as thick as the one before.
    private const float OutlineGrowth = 1.3f;
    private const float ThinnestOutline = 2f;
    private const int OutlineCount = 11;

    private static readonly Sprite[] Outlines = [.. Enumerable.Range(0, OutlineCount).Select(DrawOutline)];

    public static Sprite Rounded { get; } = SpriteAtlas.Draw(nameof(Rounded), DrawRounded, SliceBorder);

    /// <summary>A soft shadow or glow round a rounded rectangle.</summary>
    public static Sprite Halo { get; } = SpriteAtlas.Draw(nameof(Halo), DrawHalo, SliceBorder, isHollow: true);

    public static Sprite Disc { get; } = Round(nameof(Disc), thickness: RoundRadius);

    public static Sprite Ring { get; } = Round(nameof(Ring), thickness: 13f);

    public static Sprite ThinRing { get; } = Round(nameof(ThinRing), thickness: 5f);

    /// <summary>A spot of light that fades to nothing at its edge.</summary>
    public static Sprite Glow { get; } = SpriteAtlas.Draw(nameof(Glow), DrawGlow);

    /// <summary>Whole at its left edge, easing out to nothing at its right: a shade laid along one side of a screen.</summary>
    public static Sprite Fade { get; } = SpriteAtlas.Draw(nameof(Fade), DrawFade, rim: FadeRim);

    /// <summary>The sliced outline that comes nearest to a thickness when it is scaled to a radius.</summary>
    public static Sprite Outline(float thickness, float radius)
    {
        var steps = MathF.Log(thickness / radius * Radius / ThinnestOutline, OutlineGrowth);
        return Outlines[Maths.RoundToInt(Maths.Clamp(steps, 0f, OutlineCount - 1))];
    }

    private static SKRoundRect Box(float inset, float radius) =>
        new(new SKRect(inset, inset, Size - inset, Size - inset), radius);

    private static void DrawRounded(SKCanvas canvas)
    {
        using var brush = SpriteAtlas.Brush();
        using var box = Box(Margin, Radius);
        canvas.DrawRoundRect(box, brush);
    }

    private static Sprite DrawOutline(int step)
    {
        var thickness = ThinnestOutline * MathF.Pow(OutlineGrowth, step);
        using var pen = SpriteAtlas.Pen(thickness);
        using var box = Box(Margin + thickness / 2f, Radius - thickness / 2f);
        return SpriteAtlas.Draw(
            $"Outline {step}",
            canvas => canvas.DrawRoundRect(box, pen),
            SliceBorder,
            isHollow: true
        );
    }

    private static void DrawHalo(SKCanvas canvas)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, HaloReach / 3.2f);
        using var brush = SpriteAtlas.Brush();
        using var hole = Box(HaloReach, HaloRadius);
        brush.MaskFilter = blur;
        canvas.ClipRoundRect(hole, SKClipOperation.Difference, antialias: true);
        canvas.DrawRoundRect(hole, brush);
    }

    private static Sprite Round(string name, float thickness)
    {
        var isSolid = thickness >= RoundRadius;
        using var paint = isSolid ? SpriteAtlas.Brush() : SpriteAtlas.Pen(thickness);
        var radius = isSolid ? RoundRadius : RoundRadius - thickness / 2f;
        return SpriteAtlas.Draw(name, canvas => canvas.DrawCircle(Middle, Middle, radius, paint));
    }

    private static void DrawFade(SKCanvas canvas)
    {
        SKColor[] falloff =
        [
            .. new byte[] { 255, 238, 188, 112, 44, 10, 0 }.Select(alpha => SKColors.White.WithAlpha(alpha)),
        ];
        using var gradient = SKShader.CreateLinearGradient(
            new SKPoint(FadeRim, Middle),
            new SKPoint(Size - FadeRim, Middle),
            falloff,
            [0f, 0.2f, 0.42f, 0.62f, 0.8f, 0.92f, 1f],
            SKShaderTileMode.Clamp
        );
        using var brush = SpriteAtlas.Brush();
        brush.Shader = gradient;
        canvas.DrawRect(
            SKRect.Create(FadeRim - 1f, FadeRim - 1f, Size - FadeRim * 2f + 2f, Size - FadeRim * 2f + 2f),
            brush
        );
    }

    private static void DrawGlow(SKCanvas canvas)
    {
        SKColor[] falloff = [.. new byte[] { 255, 190, 85, 22, 0 }.Select(alpha => SKColors.White.WithAlpha(alpha))];
        using var gradient = SKShader.CreateRadialGradient(
            new SKPoint(Middle, Middle),
            RoundRadius,
            falloff,
            SKShaderTileMode.Clamp
        );
        using var brush = SpriteAtlas.Brush();
        brush.Shader = gradient;
        canvas.DrawPaint(brush);
    }
}
