/*
 * Sets its rectangle's size on each axis from the minimum or preferred size requested there, and
 * leaves an axis whose mode is None alone.
 */
namespace Brightmoor.Engine.UI;

/// <summary>Sizes its own rectangle to what the layout elements on its object ask for.</summary>
public sealed class SizeFitter : UiComponent, ILayoutController
{
    public FitMode Horizontal
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    public FitMode Vertical
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    void ILayoutController.ArrangeHorizontally() => Fit(Axis2.Horizontal, Horizontal);

    void ILayoutController.ArrangeVertically() => Fit(Axis2.Vertical, Vertical);

    protected override void OnEnable() => MarkLayoutStale();

    protected override void OnResized()
    {
        // Fit resizes this same rectangle while the layout is arranging, so only resizes from
        // elsewhere may mark the layout stale; otherwise arranging would keep asking for more
        // arranging.
        if (!Layout.IsArranging(Rect))
        {
            MarkLayoutStale();
        }
    }

    private void Fit(Axis2 axis, FitMode mode)
    {
        if (mode != FitMode.None)
        {
            var request = Layout.RequestOf(Rect, axis);
            Rect.SetSize(axis, mode == FitMode.Min ? request.Min : request.Preferred);
        }
    }
}
