/*
 * Builds a view for each side and turns its weight, 0 for narrow and 1 for chosen, into what is
 * seen. MakeView runs once per side as the row is created and gathers what ApplyView later writes
 * to. Whoever changes a weight calls ApplyView for that side first, then PlaceDivider and
 * MoveCaption, since both of these read the weights or the places of all that came before. The
 * divider prefers measured places and falls back on arithmetic that mirrors the row's padding,
 * spacing and width shares.
 */
namespace Brightmoor.Game;

// Each side's view, and how the row writes its weight to the width, the cover, the bar, the divider and the caption.
public sealed partial class PlayScreenSides
{
    /// <summary>
    /// An empty side gives null rather than no entry, so that a view keeps the same index as its
    /// side. A part that is not found only costs its own effect: the view is still returned and
    /// ApplyView passes over what is null.
    /// </summary>
    private SideView? MakeView(int index)
    {
        var side = Sides[index];
        if (side == null)
        {
            Log.Warning($"[PlayScreenSides] Side {index} is empty, it is skipped.");
            return null;
        }

        side.Row = this;
        var view = new SideView(side) { Layout = side.Owner.Get<LayoutSize>() };
        if (view.Layout == null)
        {
            Log.Warning($"[PlayScreenSides] {side.Owner.Name} has no LayoutElement, its width will not move.");
        }

        // Takes the first direct child that has a Graphic; the side's own object and deeper
        // descendants are not looked at.
        view.Cover = side.Owner.Children.Select(child => child.Get<Graphic>()).FirstOrDefault(found => found != null);
        if (view.Cover == null)
        {
            Log.Warning($"[PlayScreenSides] {side.Owner.Name} has nothing to draw under it, it will not go grey.");
            return view;
        }

        var source = GrayscaleMaterial
            ?? (view.Cover.Material is Material own && own.Has(GrayscaleProperty) ? own : null);
        if (source == null)
        {
            Log.Warning($"[PlayScreenSides] {side.Owner.Name} has no BW material, it will not go grey.");
            return view;
        }

        // Each cover gets its own copy, because ApplyView writes the grayscale into the material.
        // With a shared one, the last side written would set the grey of them all.
        view.Material = source.Copy();
        view.Material.Name = $"{source.Name} ({side.Owner.Name})";
        view.Cover.Material = view.Material;
        return view;
    }

    /// <summary>
    /// Runs in a straight line between the two widths: with 1 and 2.5, a weight of 0.5 gives 1.75.
    /// These are flexible shares of the row, not lengths.
    /// </summary>
    private float WidthAt(float weight) => UnselectedWidth + (SelectedWidth - UnselectedWidth) * Maths.Saturate(weight);

    private void ApplyView(SideView view)
    {
        // A side at rest costs nothing here. A change made to the colours, widths or bar places
        // while the weight stands still therefore does not show until the weight moves again.
        if (Maths.NearlyEqual(view.Weight, view.Applied))
        {
            return;
        }

        view.Applied = view.Weight;
        var share = Maths.Saturate(view.Weight);
        if (view.Layout != null)
        {
            view.Layout.FlexibleWidth = WidthAt(share);
        }

        if (view.Cover != null)
        {
            view.Cover.Color = Color.Lerp(UnselectedColor, SelectedColor, share);
        }

        if (view.Side.BottomBar is UiRect bar && bar != null)
        {
            bar.AnchoredPosition = bar.AnchoredPosition with { X = Maths.Lerp(UnselectedBarX, SelectedBarX, share) };
        }

        view.Material?.Set(GrayscaleProperty, Maths.Lerp(UnselectedGrayscale, SelectedGrayscale, share));
    }

    /// <summary>
    /// Puts the divider in the gap between the first two sides. Once they have been laid out the gap is read from where
    /// they stand, since the layout also gives each side its least width; before that it is worked out from the widths
    /// that their weights ask for.
    /// </summary>
    private void PlaceDivider()
    {
        if (CenterLine == null || rowRect == null || views.Count < 2 || views[0] == null || views[1] == null)
        {
            return;
        }

        // The measured place wins. If neither way gives a number, the divider stays where it is.
        var anchored = LaidOutPlace(views[0]!.Side, views[1]!.Side, CenterLine) ?? WorkedOutPlace(CenterLine);
        if (anchored is float x && !Maths.NearlyEqual(x, CenterLine.AnchoredPosition.X))
        {
            CenterLine.AnchoredPosition = CenterLine.AnchoredPosition with { X = x };
        }
    }

    /// <summary>Moves the divider by as much as its middle stands off the gap's middle on the screen.</summary>
    private float? LaidOutPlace(PlayScreenSide first, PlayScreenSide second, UiRect line)
    {
        var (row, left, right) = (rowRect!.ScreenArea, first.Owner.Get<UiRect>(), second.Owner.Get<UiRect>());
        // No width on the screen means that the layout has not run yet, and null sends the caller
        // to the worked-out place.
        if (left == null || right == null || row.Width <= 0f || left.ScreenArea.Width <= 0f)
        {
            return null;
        }

        // In a reversed row the first side stands on the right, so the gap runs from the second
        // side's right edge to the first side's left edge.
        var (leftEdge, rightEdge) = layout is { IsReversed: true }
            ? (right.ScreenArea.Max.X, left.ScreenArea.X)
            : (left.ScreenArea.Max.X, right.ScreenArea.X);
        var offScreen = (leftEdge + rightEdge) / 2f - line.ScreenArea.Center.X;
        // Screen lengths are turned into the row's own units: if a row 960 units wide covers 1920
        // on the screen, an error of 20 moves the divider by 10.
        return line.AnchoredPosition.X + offScreen * rowRect.Area.Width / row.Width;
    }

    /// <summary>
    /// Takes the gap from the row's space to an anchored position: first the anchor's place is
    /// subtracted, then the distance from the line's pivot to its middle. That last term is zero
    /// for a pivot of 0.5.
    /// </summary>
    private float? WorkedOutPlace(UiRect line) =>
        WorkedOutGap() is float gap
            ? gap - (rowRect!.Area.X + rowRect.Area.Width * line.AnchorMin.X) - (0.5f - line.Pivot.X) * line.Area.Width
            : null;

    private float? WorkedOutGap()
    {
        var padding = layout != null ? layout.Padding : default;
        var spacing = layout != null ? layout.Spacing : 0f;
        var area = rowRect!.Area;
        var available = area.Width - padding.Left - padding.Right - spacing;
        var (first, second) = (WidthAt(views[0]!.Weight), WidthAt(views[1]!.Weight));
        if (available <= 0f || first + second <= 0f)
        {
            return null;
        }

        // The free width is split by the two flexible widths. With 1000 free and widths 2.5 and 1,
        // the first side gets about 714; half the spacing then leads to the gap's middle.
        var firstWidth = available * first / (first + second);
        return layout is { IsReversed: true }
            ? area.Width + area.X - padding.Right - firstWidth - spacing / 2f
            : padding.Left + area.X + firstWidth + spacing / 2f;
    }

    /// <summary>The mode-choice caption sits lower while a side is chosen.</summary>
    private void MoveCaption(float rate)
    {
        if (ChooseMode == null)
        {
            return;
        }

        // The highest weight counts, so the caption stays low while the choice passes from one
        // side to the other, apart from a slight rise midway.
        var most = views.Max(view => view?.Weight ?? 0f);
        var target = Maths.Lerp(ChooseModeUnselectedY, ChooseModeSelectedY, Maths.Saturate(most));
        var y = ChooseMode.AnchoredPosition.Y;
        y += Maths.Saturate(rate) * (target - y);
        // Easing alone would only creep towards the target, so the last thousandth is jumped. A
        // rate of 1 or more arrives at once.
        y = MathF.Abs(target - y) < SettleThreshold ? target : y;
        if (!Maths.NearlyEqual(y, ChooseMode.AnchoredPosition.Y))
        {
            ChooseMode.AnchoredPosition = ChooseMode.AnchoredPosition with { Y = y };
        }
    }

    private sealed class SideView(PlayScreenSide side)
    {
        public PlayScreenSide Side => side;

        public LayoutSize? Layout;
        public Graphic? Cover;
        public Material? Material;
        public float Weight;
        /// <summary>
        /// Lies outside the weights' range of 0 to 1, so the first ApplyView writes even a weight
        /// of 0.
        /// </summary>
        public float Applied = -1f;
    }
}
