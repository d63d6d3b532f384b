namespace Brightmoor.Engine.UI;

/// <summary>Picks controls of a panel by where they lie on the screen.</summary>
internal static class FocusSearch
{
    // A control that is out of line counts as this many times as far, and a far centre breaks ties.
    private const float SidewaysCost = 4f;
    private const float CenterCost = 0.05f;

    // Controls in one row may overlap by a little and still be neighbours.
    private const float AllowedOverlap = 0.25f;

    public static Control? First(FocusPanel panel) => Best(panel, 0, static (_, _) => 0f);

    public static Control? Nearest(FocusPanel panel, Control to) =>
        Best(panel, to.Rect.ScreenArea, static (other, from) =>
            Vector2.Distance(other.Rect.ScreenArea.Center, from.Center)
        );

    /// <summary>A list is walked to its end before the focus leaves it, and entered only where it can be seen.</summary>
    public static Control? Neighbour(FocusPanel panel, Control from, Vector2 direction) =>
        Best(panel, (from, direction), static (other, search) => CostOf(other, search.from, search.direction, true))
            .OrNull()
        ?? Best(panel, (from, direction), static (other, search) =>
            CostOf(other, search.from, search.direction, false)
        );

    private static float CostOf(Control other, Control from, Vector2 direction, bool inSameView)
    {
        var (view, area) = (other.ViewAbove, other.Rect.ScreenArea);
        var qualifies = inSameView
            ? view != null && view == from.ViewAbove
            : view == null || view.Window.ScreenArea.Contains(area.Center);
        return qualifies && other != from ? CostOf(area, from.Rect.ScreenArea, direction) : float.PositiveInfinity;
    }

    private static float CostOf(Rect other, Rect from, Vector2 direction)
    {
        var (along, across) = direction.X != 0f ? (0, 1) : (1, 0);
        var between = other.Center - from.Center;
        var gap = Vector2.Abs(between) - (other.Size + from.Size) * 0.5f;
        var isAhead =
            Vector2.Dot(between, direction) > 0f
            && gap[along] > -AllowedOverlap * MathF.Min(other.Size[along], from.Size[along]);
        return isAhead
            ? gap[along] + MathF.Max(0f, gap[across]) * SidewaysCost + between.Length() * CenterCost
            : float.PositiveInfinity;
    }

    private static Control? Best<TSearch>(FocusPanel panel, TSearch search, Func<Control, TSearch, float> costOf)
    {
        using var controls = ScratchList<Control>.Borrow();
        Control? best = null;
        var lowest = float.PositiveInfinity;
        foreach (var control in panel.Owner.GetAllBelow(into: controls.Items))
        {
            if (control.CanBeFocused && costOf(control, search) is var cost && cost < lowest)
            {
                (best, lowest) = (control, cost);
            }
        }

        return best;
    }
}
