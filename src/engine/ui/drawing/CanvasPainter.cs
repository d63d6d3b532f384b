/*
 * Brings a canvas's batches up to date, then draws them in order, once per pass of their material.
 * What differs between batches goes either into the draw state (stencil, scissor, hidden colour)
 * or into one property block, which is refilled for each batch before its passes.
 */
namespace Brightmoor.Engine.UI;

/// <summary>Draws a canvas's batches in the overlay.</summary>
internal sealed class CanvasPainter
{
    private static readonly ShaderProperty ClipRect = "_ClipRect";
    private static readonly ShaderProperty ClipSoftness = "_ClipSoftness";
    private static readonly ShaderProperty MaskCutoff = "_MaskCutoff";

    // The stencil knows no half-covered pixel, so a mask's edge lies where its shape is half opaque.
    private const float ShapeAlpha = 0.5f;

    private readonly PropertyBlock overrides = new();

    public void Draw(Canvas canvas)
    {
        canvas.Batches.Update(canvas);
        for (var index = 0; index < canvas.Batches.Count; index++)
        {
            var batch = canvas.Batches[index];
            FillOverrides(batch);
            for (var pass = 0; pass < batch.Key.Material.PassCount; pass++)
            {
                // The identity matrix is right because merged vertices are already in screen
                // pixels, and sub-mesh 0 holds all the indices.
                Drawing.Now(batch.Mesh, 0, batch.Key.Material, Matrix4x4.Identity, overrides, StateOf(batch.Key), pass);
            }
        }
    }

    private static DrawState StateOf(in BatchKey key) =>
        new()
        {
            Stencil = key.Step switch
            {
                MaskStep.Open => StencilMode.Raise,
                MaskStep.Close => StencilMode.Lower,
                _ => key.MaskDepth > 0 ? StencilMode.Inside : StencilMode.Off,
            },
            StencilLevel = key.MaskDepth + (key.Step == MaskStep.Close ? 1 : 0),
            HidesColor = key.Step != MaskStep.None,
            Scissor = key.ClipRect,
        };

    private void FillOverrides(Batch batch)
    {
        var key = batch.Key;
        // The block is shared, so without this a batch would inherit the texture or clip of the
        // one before.
        overrides.Clear();
        if (key.Texture != null)
        {
            overrides.Set(ShaderProperty.MainTexture, key.Texture);
        }

        // A hard-edged clip needs no shader values, as the scissor already cuts it.
        if (key.ClipRect is { } clip && key.ClipSoftness != default)
        {
            overrides.Set(ClipRect, new Vector4(clip.Min, clip.Max.X, clip.Max.Y)).Set(ClipSoftness, key.ClipSoftness);
        }

        if (key.Step != MaskStep.None)
        {
            overrides.Set(MaskCutoff, ShapeAlpha);
        }
    }
}
