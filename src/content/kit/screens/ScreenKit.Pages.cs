namespace Brightmoor.Content;

// Ways to show more than fits at once.
public static partial class ScreenKit
{
    private const float ScrollBarWidth = 8f;
    private const float ScrollBarReach = 24f;

    // The window is wider than the view by this much, so that a focus ring isn't cut off and rows fade as they leave.
    private const float ScrollBleed = 14f;

    extension(IUiElement parent)
    {
        /// <summary>A column that scrolls, and takes the room that is left. Its bar stands in the padding at its end.</summary>
        public ScrollView ScrollColumn(string name, float spacing = Theme.SmallGap * 1.5f)
        {
            var area = parent.Part(name, new HitArea()).Flexible(width: 1f, height: 1f);
            var window = area.Part(
                "Viewport",
                new RectClip { Softness = new Vector2(0f, ScrollBleed - Theme.FocusReach / 2f) }
            );
            var content = window.Filling(-ScrollBleed).Column("Content", spacing).Padded(ScrollBleed).Along(Anchor.Top);
            content.Owner.Add(new SizeFitter { Vertical = FitMode.Preferred });
            var view = area.Owner.Add(
                new ScrollView
                {
                    Viewport = window.Rect,
                    Content = content.Rect,
                    Bar = ScrollBarBeside(area),
                }
            );
            var fade = area.Owner.Add(new ScrollFade { View = view, Clip = window });
            // The focus moves a row out of the fade, with its ring, as a player scrolls one into the clear to read it.
            view.RevealMargin = fade.Length + Theme.FocusReach;
            return view;
        }

        /// <summary>A row of tabs over a stack of pages, in a column.</summary>
        public TabBuilder Tabs(string name = "Tabs") =>
            new(parent.Row(name, Theme.SmallGap * 1.5f), parent.Box("Pages").Flexible(width: 1f, height: 1f));
    }

    private static ScrollBar ScrollBarBeside(IUiElement view)
    {
        var grip = view.Part("Scroll bar", new HitArea()).Along(Anchor.Right, ScrollBarReach);
        grip.Rect.AnchoredPosition = new Vector2(ScrollBarReach + (Theme.PanelPadding - ScrollBarReach) / 2f, 0f);
        var track = grip.Rounded("Track", Theme.Card).Filling(new Insets((ScrollBarReach - ScrollBarWidth) / 2f, 0f));
        var thumb = track.Rounded("Thumb", Theme.Ink.WithAlpha(0.3f));
        // A reader from the right finds the bar on the left.
        grip.Owner.Add(new RightToLeftMirror { Placed = [grip.Rect] });
        return grip.Owner.Add(
            new ScrollBar
            {
                Thumb = thumb.Rect,
                Target = thumb,
                Tints = Theme.CardTints,
            }
        );
    }
}
