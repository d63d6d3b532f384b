namespace Brightmoor.Content;

/// <summary>
/// Builds screens in the <see cref="Theme"/>. Each builder adds a child to the element that it is called on and returns
/// it; <see cref="Placement"/> then sizes and places it. Only panels and controls are hit by the pointer. The builders in
/// this file make the containers.
/// </summary>
public static partial class ScreenKit
{
    /// <summary>A root canvas that scales with the window.</summary>
    public static Canvas Screen(string name, int sortOrder = 0, SceneObject? parent = null) =>
        UiRect.Create(name, parent).Owner.Add(new Canvas { DesignSize = Theme.DesignSize, SortOrder = sortOrder });

    extension(IUiElement parent)
    {
        /// <summary>The colour for icons and text on this element.</summary>
        public Color InkColor => parent.Rect.Owner.GetAbove<Plate>() is Plate plate ? plate.Ink : Theme.Ink;

        /// <summary>An empty rectangle that fills its parent until it is placed. In a scroll view it joins the content.</summary>
        public UiRect Box(string name)
        {
            var holder = parent is ScrollView view ? view.Content.Owner : parent.Rect.Owner;
            var box = UiRect.Create(name, holder).Stretch();

            // Code finds the parts of a control by their index, so the ring stays behind them.
            holder.Get<Control>().OrNull()?.FocusMark.OrNull()?.MoveToLastSibling();
            return box;
        }

        /// <summary>A box that holds a component: the way to add a builder of one's own.</summary>
        public T Part<T>(string name, T component)
            where T : Component => parent.Box(name).Owner.Add(component);

        public StackLayout Row(string name = "Row", float spacing = Theme.Gap) => parent.Box(name).AsRow(spacing).Stack;

        public StackLayout Column(string name = "Column", float spacing = Theme.Gap) =>
            parent.Box(name).AsColumn(spacing).Stack;

        /// <param name="columns">With 0, as many as fit.</param>
        public GridLayout Grid(string name, Vector2 cell, int columns = 0, float spacing = Theme.Gap) =>
            parent.Part(
                name,
                new GridLayout
                {
                    CellSize = cell,
                    Columns = columns,
                    Spacing = new Vector2(spacing),
                }
            );

        /// <summary>Dark glass with a shadow, which lays its children out in a column.</summary>
        public Plate Panel(string name) =>
            parent.Part(name, Glass(Theme.PanelRadius)).AsColumn(Theme.WideGap).Padded(Theme.PanelPadding);

        /// <summary>A faint plate that gathers things on a panel, in a row.</summary>
        public Plate Card(string name) =>
            parent
                .Part(name, new Plate { Color = Theme.Card, IsHitTarget = false })
                .AsRow()
                .Padded(new Insets(Theme.WideGap, Theme.Gap))
                .AtLeast(height: Theme.ControlHeight);

        /// <summary>A small pill of glass for a figure or a hint over the city, in a row.</summary>
        public Plate Chip(string name)
        {
            var chip = parent.Part(name, Glass(Plate.FullyRound));
            (chip.Halo, chip.IsHitTarget) = (Color.Clear, false);
            return chip.AsRow(Theme.SmallGap * 1.5f).Padded(new Insets(Theme.WideGap, Theme.SmallGap * 1.5f));
        }

        /// <summary>Dims and blocks all that lies behind it, and keeps keys and pad among its children.</summary>
        public Image Modal(string name, out FocusPanel focus)
        {
            var scrim = parent.Part(name, new Image { Color = Theme.Scrim });
            focus = scrim.Owner.Add<FocusPanel>();
            return scrim;
        }

        /// <summary>Takes up whatever room is left in a row or column.</summary>
        public UiRect Spacer()
        {
            var isInRow = parent.Rect.Owner.Get<StackLayout>() is StackLayout { Axis: Axis2.Horizontal };
            return parent.Box("Spacer").Flexible(width: isInRow ? 1f : 0f, height: isInRow ? 0f : 1f);
        }

        private StackLayout Stack => parent.Rect.Owner.Require<StackLayout>();
    }

    private static Plate Glass(float radius) =>
        new()
        {
            Color = Theme.Panel,
            Radius = radius,
            Sheen = 0.22f,
            Rim = Theme.Hairline,
            Halo = Theme.Shadow,
        };
}
