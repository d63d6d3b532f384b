/*
 * Remembers where the element stood when it was created and works out each shift from there. A
 * resize, or a change of safe area or orientation that OnFrame notices, leads to Refresh, which
 * restores that position, measures the element on screen and adds a push for each cutout it
 * overlaps. With no canvas above it, initialized stays false and the element is left alone.
 */
namespace Brightmoor.Game;

/// <summary>Moves an element out of the way of the display's cutouts, such as a camera notch, by so many pixels more.</summary>
public sealed class CutoutAvoider : Component, IResizeListener
{
    public enum AvoidDirection
    {
        Up,
        Down,
        Left,
        Right,
    }

    public AvoidDirection moveDirection = AvoidDirection.Right;

    /// <summary>Screen pixels.</summary>
    public float padding = 10f;

    private UiRect element = null!;
    private Canvas? canvas;
    private Vector2 originalAnchoredPosition;
    private bool initialized;
    private Rect lastSafeArea;
    /// <summary>
    /// Null until the first frame, so it differs from either orientation and that frame refreshes
    /// once more after OnCreate.
    /// </summary>
    private bool? lastIsLandscape;

    public void OnResized()
    {
        if (initialized)
        {
            Refresh();
        }
    }

    protected override void OnCreate()
    {
        element = Owner.Require<UiRect>();
        canvas = Owner.GetAbove<Canvas>();
        if (canvas == null)
        {
            Log.Warning($"[CutoutAvoider] {Owner.Name} needs a canvas above it, and stays where it is.");
            return;
        }

        (originalAnchoredPosition, initialized) = (element.AnchoredPosition, true);
        Refresh();
    }

    protected override void OnFrame()
    {
        var isLandscape = Display.Width >= Display.Height;
        if (initialized && (Display.SafeArea != lastSafeArea || isLandscape != lastIsLandscape))
        {
            (lastSafeArea, lastIsLandscape) = (Display.SafeArea, isLandscape);
            Refresh();
        }
    }

    /// <summary>Put back first, so that offsets never add up; then pushed past every cutout that it overlaps.</summary>
    private void Refresh()
    {
        element.AnchoredPosition = originalAnchoredPosition;
        // Measured after the reset above; otherwise an earlier push would hide the overlap and the
        // element would jump back and forth.
        var area = element.ScreenArea;
        var total = Vector2.Zero;
        foreach (var cutout in Display.Cutouts)
        {
            // Strict comparisons, so edges that only touch are no overlap.
            var overlaps =
                area.X < cutout.Max.X && area.Max.X > cutout.X && area.Y < cutout.Max.Y && area.Max.Y > cutout.Y;
            if (overlaps)
            {
                // Moving Right with a cutout ending at 80, an element starting at 50 and padding
                // 10 gives 80 - 50 + 10 = 40, which puts its edge at 90.
                total += moveDirection switch
                {
                    AvoidDirection.Up => new Vector2(0f, cutout.Max.Y - area.Y + padding),
                    AvoidDirection.Down => new Vector2(0f, cutout.Y - area.Max.Y - padding),
                    AvoidDirection.Left => new Vector2(cutout.X - area.Max.X - padding, 0f),
                    _ => new Vector2(cutout.Max.X - area.X + padding, 0f),
                };
            }
        }

        if (total.LengthSquared() >= 1e-10f)
        {
            // The push is in screen pixels and the anchor in canvas units: 40 pixels at scale 2
            // move it 20.
            var scale = canvas!.Scale > 0f ? canvas.Scale : 1f;
            element.AnchoredPosition = originalAnchoredPosition + total / scale;
        }
    }
}
