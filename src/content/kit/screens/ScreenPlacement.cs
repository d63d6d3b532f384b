namespace Brightmoor.Content;

/// <summary>Sizes and places what <see cref="ScreenKit"/> builds. Each call returns the element, so that they chain.</summary>
public static class ScreenPlacement
{
    private const float Unset = LayoutSize.Unset;

    extension<T>(T element)
        where T : IUiElement
    {
        /// <summary>Pins one of its points to the same point of its parent, moved right and up.</summary>
        public T At(Vector2 anchor, float x = 0f, float y = 0f)
        {
            var size = element.Rect.Owner.Get<LayoutSize>() is LayoutSize known
                ? Vector2.Max(Vector2.Zero, new Vector2(known.MinWidth, known.MinHeight))
                : element.Rect.SizeOffset;
            element.Rect.Pin(anchor, new Vector2(x, y), size);
            return element;
        }

        /// <summary>Pins it into a corner, or to the middle of an edge, a margin away from it.</summary>
        public T Inside(Vector2 anchor, float margin = Theme.ScreenMargin)
        {
            var inwards = (Anchor.Center - anchor) * 2f * margin;
            return element.At(anchor, inwards.X, inwards.Y);
        }

        /// <summary>Makes it a strip along the whole of one edge, such as <see cref="Anchor.Top"/>.</summary>
        public T Along(Vector2 edge, float thickness = 0f)
        {
            var length = edge.X == Anchor.Center.X ? Vector2.UnitX : Vector2.UnitY;
            var rect = element.Rect.Pin(edge, Vector2.Zero, (Vector2.One - length) * thickness);
            (rect.AnchorMin, rect.AnchorMax) = (edge - length / 2f, edge + length / 2f);
            return element;
        }

        public T Filling(Insets margin = default)
        {
            element.Rect.Stretch(margin);
            return element;
        }

        /// <summary>Fixes its width, its height or both: in a row or column, or once it is pinned.</summary>
        public T Sized(float width = Unset, float height = Unset)
        {
            var (size, rect) = (SizeOf(element.AtLeast(width, height)), element.Rect);
            if (width >= 0f)
            {
                (size.PreferredWidth, size.FlexibleWidth) = (width, 0f);
                rect.SizeOffset =
                    rect.AnchorMin.X == rect.AnchorMax.X ? rect.SizeOffset with { X = width } : rect.SizeOffset;
            }

            if (height >= 0f)
            {
                (size.PreferredHeight, size.FlexibleHeight) = (height, 0f);
                rect.SizeOffset =
                    rect.AnchorMin.Y == rect.AnchorMax.Y ? rect.SizeOffset with { Y = height } : rect.SizeOffset;
            }

            return element;
        }

        /// <summary>The least room that a row or column gives it.</summary>
        public T AtLeast(float width = Unset, float height = Unset)
        {
            var size = SizeOf(element);
            (size.MinWidth, size.MinHeight) = (Or(width, size.MinWidth), Or(height, size.MinHeight));
            return element;
        }

        /// <summary>Its share of the spare room in a row or column.</summary>
        public T Flexible(float width = Unset, float height = Unset)
        {
            var size = SizeOf(element);
            (size.FlexibleWidth, size.FlexibleHeight) = (
                Or(width, size.FlexibleWidth),
                Or(height, size.FlexibleHeight)
            );
            return element;
        }

        /// <summary>Makes a pinned element as large as its content, where no size was fixed.</summary>
        public T Hugging()
        {
            element.Rect.Owner.Add(new SizeFitter { Horizontal = FitMode.Preferred, Vertical = FitMode.Preferred });
            return element;
        }

        /// <summary>Keeps the row or column that it is in from placing it.</summary>
        public T OutsideLayout()
        {
            SizeOf(element).IgnoresLayout = true;
            return element;
        }

        /// <summary>Lays its children out from the left, centred in height.</summary>
        public T AsRow(float spacing = Theme.Gap)
        {
            var stack = element.Rect.Owner.GetOrAdd<StackLayout>();
            (stack.Axis, stack.Spacing, stack.StretchesAcross) = (Axis2.Horizontal, spacing, false);
            return element.Aligned(Anchor.Left);
        }

        /// <summary>Lays its children out from the top, each as wide as it is unless its width is fixed.</summary>
        public T AsColumn(float spacing = Theme.Gap)
        {
            var stack = element.Rect.Owner.GetOrAdd<StackLayout>();
            (stack.Axis, stack.Spacing, stack.StretchesAcross) = (Axis2.Vertical, spacing, true);
            return element.Aligned(Anchor.Top);
        }

        public T Padded(Insets padding)
        {
            element.Rect.Owner.Require<LayoutGroup>().Padding = padding;
            return element;
        }

        /// <summary>Where its children go when there is room to spare.</summary>
        public T Aligned(Vector2 anchor)
        {
            element.Rect.Owner.Require<LayoutGroup>().Alignment = anchor;
            return element;
        }

        public T Grouped(out CanvasGroup group)
        {
            group = element.Rect.Owner.GetOrAdd<CanvasGroup>();
            return element;
        }

        /// <summary>Keeps keys and pad among its children while it is the topmost such element.</summary>
        public T Focusing(out FocusPanel panel)
        {
            panel = element.Rect.Owner.GetOrAdd<FocusPanel>();
            return element;
        }

        public T Hidden()
        {
            element.Rect.Owner.SetActive(false);
            return element;
        }
    }

    private static LayoutSize SizeOf(IUiElement element) => element.Rect.Owner.GetOrAdd<LayoutSize>();

    private static float Or(float given, float otherwise) => given >= 0f ? given : otherwise;
}
