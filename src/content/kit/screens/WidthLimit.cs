namespace Brightmoor.Content;

/// <summary>
/// Keeps a box that fills its parent's width, less a margin on each side, to at most a width, in the middle: on a very
/// wide screen it keeps the proportions that it has on a common one, rather than stretching across.
/// </summary>
public sealed class WidthLimit : Component
{
    /// <summary>In canvas units.</summary>
    public float Most = Theme.DesignSize.X;

    /// <summary>The least that it keeps from each side, in canvas units.</summary>
    public float Margin;

    protected override void OnLateFrame()
    {
        var rect = Owner.Require<UiRect>();
        var parent = rect.Parent;
        if (parent == null || parent.Width <= 0f)
        {
            return;
        }

        var side = MathF.Max(Margin, (parent.Width - Most) / 2f);
        if (!Maths.NearlyEqual(rect.LowOffset.X, side) || !Maths.NearlyEqual(rect.HighOffset.X, -side))
        {
            rect.SetOffsets(rect.LowOffset with { X = side }, rect.HighOffset with { X = -side });
        }
    }
}
