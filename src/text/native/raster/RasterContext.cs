/*
 * Draws fills and images on a bitmap, holding matrix, clip, colour, gradient and blend mode in one
 * immutable record. The setters only replace that record. Nothing reaches the canvas until a
 * drawing method gets to BeginDrawing, which sets up the canvas and the paint from the record each
 * time. Save and Restore push and pop whole records on a stack of this class, apart from the
 * canvas's own.
 */
using SkiaSharp;

namespace Penrow;

/// <summary>A context of <see cref="BL"/>: the drawing state, which a canvas alone would save only in part.</summary>
internal sealed class RasterContext : IDisposable
{
    private readonly SKCanvas canvas;
    private readonly SKPaint paint = new() { IsAntialias = true };
    private readonly Stack<State> saved = new();
    private readonly SKRect bounds;
    private State state;
    private bool ended;

    public RasterContext(SKBitmap image)
    {
        canvas = new SKCanvas(image);
        bounds = SKRect.Create(image.Width, image.Height);
        state = new State(SKMatrix.Identity, bounds, SKColors.Black, Gradient: null, SKBlendMode.SrcOver);
    }

    /// <summary>
    /// Drops the gradient too, because BeginFill prefers a gradient to the colour whenever one is
    /// set.
    /// </summary>
    public void FillWith(SKColor color) => state = state with { Color = color, Gradient = null };

    public void FillWith(RasterGradient gradient) => state = state with { Gradient = gradient };

    public void BlendWith(SKBlendMode mode) => state = state with { BlendMode = mode };

    /// <summary>
    /// The new matrix acts on points before the current one: after a scale by 2, a move by 10
    /// shifts drawings 20 pixels.
    /// </summary>
    public void Transform(SKMatrix matrix) => state = state with { Matrix = state.Matrix.PreConcat(matrix) };

    public void ResetMatrix() => state = state with { Matrix = SKMatrix.Identity };

    /// <summary>
    /// The area is mapped at once, so later transforms don't move the clip. Under a rotation,
    /// MapRect gives the upright rectangle around the turned area.
    /// </summary>
    public void Clip(SKRect area) =>
        state = state with { Clip = SKRect.Intersect(state.Clip, state.Matrix.MapRect(area)) };

    /// <summary>
    /// Peeks rather than pops, so the matching Restore still finds its record.
    /// </summary>
    public void RestoreClip() => state = state with { Clip = saved.TryPeek(out var last) ? last.Clip : bounds };

    public void Save() => saved.Push(state);

    public void Restore() => state = saved.TryPop(out var last) ? last : state;

    public void FillAll()
    {
        if (BeginFill())
        {
            canvas.DrawPaint(paint);
        }
    }

    public void Fill(SKRect area)
    {
        if (BeginFill())
        {
            canvas.DrawRect(area, paint);
        }
    }

    public void Fill(SKPath path)
    {
        if (BeginFill())
        {
            canvas.DrawPath(path, paint);
        }
    }

    public void Draw(SKBitmap image, SKPoint corner)
    {
        if (BeginDrawing(SKColors.Black, shader: null))
        {
            canvas.DrawBitmap(image, corner, new SKSamplingOptions(SKFilterMode.Linear), paint);
        }
    }

    public void End() => ended = true;

    public void Dispose()
    {
        paint.Dispose();
        canvas.Dispose();
    }

    private bool BeginFill()
    {
        if (state.Gradient == null)
        {
            return BeginDrawing(state.Color, shader: null);
        }

        // The paint keeps its own reference to the native shader, so disposing this wrapper before
        // the draw call is harmless.
        using var shader = state.Gradient.CreateShader();
        // Opaque black, since the paint's alpha would otherwise fade the gradient.
        return shader != null && BeginDrawing(SKColors.Black, shader);
    }

    private bool BeginDrawing(SKColor color, SKShader? shader)
    {
        // A canvas's clip can only shrink, so each drawing starts again from the unclipped state.
        canvas.RestoreToCount(1);
        canvas.Save();
        // The clip is already in bitmap pixels, so it must be applied before the matrix is set.
        canvas.ClipRect(state.Clip);
        canvas.SetMatrix(state.Matrix);
        paint.Color = color;
        paint.Shader = shader;
        paint.BlendMode = state.BlendMode;
        return !ended;
    }

    private readonly record struct State(
        SKMatrix Matrix,
        SKRect Clip,
        SKColor Color,
        RasterGradient? Gradient,
        SKBlendMode BlendMode
    );
}
