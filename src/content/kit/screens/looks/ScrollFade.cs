namespace Brightmoor.Content;

/// <summary>
/// Fades the rows of a scroll view out towards an edge beyond which there are more of them, so that a row that the edge
/// cuts melts away instead of being sliced. At the ends of the list its edge stays crisp, and the fade grows in as the list
/// moves off it.
/// </summary>
public sealed class ScrollFade : Component
{
    public ScrollView View = null!;
    public RectClip Clip = null!;

    /// <summary>
    /// How far in from the edge the fade reaches once a row's height or more lies beyond it: more than a row and the gap
    /// after it, so that a row that the edge cuts through fades over all of its height.
    /// </summary>
    public float Length = Theme.ControlHeight + Theme.WideGap;

    protected override void OnLateFrame()
    {
        if (View == null || Clip == null)
        {
            return;
        }

        var overflow = MathF.Max(View.ContentSize.Y - View.ViewportSize.Y, 0f);
        var (above, below) = (overflow * (1f - View.VerticalPosition), overflow * View.VerticalPosition);
        var fades = new Insets(0f, Reach(below), 0f, Reach(above));
        if (fades != Clip.Fades)
        {
            Clip.Fades = fades;
        }
    }

    private float Reach(float hidden) => Math.Clamp(hidden, 0f, Length);
}
