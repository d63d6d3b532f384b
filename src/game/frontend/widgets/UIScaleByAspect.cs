/*
 * Divides baseScale by how much wider the screen is than the reference ratio. Resizing, enabling,
 * a new parent and each frame all lead to ApplyScale, which returns early when nothing has
 * changed.
 */
namespace Brightmoor.Game;

/// <summary>Scales an element by the screen's shape against a reference ratio: wider screens make it smaller.</summary>
public sealed class UIScaleByAspect : Component, IResizeListener
{
    /// <summary>16:9, at which <see cref="baseScale"/> holds.</summary>
    public float referenceAspectRatio = 16f / 9f;

    public Vector3 baseScale = Vector3.One;

    /// <summary>The least and the most of the ratio's factor.</summary>
    public Vector2 scaleLimits = new(0.5f, 2f);

    private Vector2 lastCanvasSize;
    private Vector3 lastAppliedScale;

    public void OnResized() => ApplyScale();

    protected override void OnEnable()
    {
        (lastCanvasSize, lastAppliedScale) = (Vector2.Zero, Vector3.Zero);
        ApplyScale();
    }

    protected override void OnParentChanged()
    {
        // Forgetting the size defeats the early return, so the scale is worked out afresh under
        // the new parent.
        lastCanvasSize = Vector2.Zero;
        ApplyScale();
    }

    protected override void OnFrame() => ApplyScale();

    private void ApplyScale()
    {
        var size = new Vector2(Display.Width, Display.Height);
        if (size.X <= 0f || size.Y <= 0f)
        {
            return;
        }

        var current = Owner.LocalScale;
        // Both must match to skip: a scale changed by other code is put back on the next frame.
        if (
            Vector2.DistanceSquared(size, lastCanvasSize) < 1e-10f
            && Vector3.DistanceSquared(current, lastAppliedScale) < 1e-10f
        )
        {
            return;
        }

        lastCanvasSize = size;
        // At 2560 by 1080 the factor is 2.37 / 1.78 = 1.33, giving 0.75 of baseScale. At 1080 by
        // 1920 it is 0.32, raised to 0.5, giving double.
        var factor = Math.Clamp(size.X / size.Y / MathF.Max(referenceAspectRatio, 0.01f), scaleLimits.X, scaleLimits.Y);
        lastAppliedScale = baseScale / factor;
        if (Vector3.DistanceSquared(current, lastAppliedScale) >= 1e-10f)
        {
            Owner.LocalScale = lastAppliedScale;
        }
    }
}
