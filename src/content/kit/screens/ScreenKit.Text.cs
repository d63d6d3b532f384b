using Penrow;

namespace Brightmoor.Content;

// Labels in the theme's type scale. They wrap at their width, are centred in their height, and let the pointer through.
public static partial class ScreenKit
{
    /// <summary>How small a label that shrinks to fit may get, as a share of its size.</summary>
    private const float LeastShrink = 0.55f;

    extension(IUiElement parent)
    {
        /// <summary>Running text, in the ink of what it lies on. On a control it is semi-bold and keeps to one line.</summary>
        public Lettra Label(string text, float size = Theme.BodyText, Color? color = null, string name = "Label") =>
            parent.Lettered(new Lettra { Highlighter = null, IsHitTarget = false }, name, text, size, color);

        /// <summary>The same for code that asks for a <see cref="Penrow.PlainLabel"/>, as the debug panels do.</summary>
        public PlainLabel PlainLabel(
            string text,
            float size = Theme.BodyText,
            Color? color = null,
            string name = "Label"
        ) => parent.Lettered(new PlainLabel(), name, text, size, color);

        public Lettra Title(string text, string name = "Title") =>
            parent.Label(text, Theme.TitleText, name: name).Strong();

        public Lettra Heading(string text, string name = "Heading") =>
            parent.Label(text, Theme.HeadingText, name: name).Strong();

        /// <summary>Small and muted, for hints and units.</summary>
        public Lettra Caption(string text, string name = "Caption") =>
            parent.Label(text, Theme.CaptionText, Theme.MutedInk, name);

        private T Lettered<T>(T label, string name, string text, float size, Color? color)
            where T : Lettra
        {
            var isOnControl = parent.Rect.Owner.Get<Control>() != null && parent is not ScrollView;
            label.Text = text;
            label.FontSize = size;
            label.Color = color ?? parent.InkColor;
            label.FontStack = isOnControl ? Fonts.SemiBold : Fonts.Regular;
            label.Appearance = TextLooks.Plain;
            label.WordWrap = !isOnControl;
            label.VerticalAlignment = VerticalAlignment.Middle;
            label.AddConfig(Markup.Standard);
            return parent.Part(name, label);
        }
    }

    extension<T>(T label)
        where T : Lettra
    {
        public T Strong()
        {
            label.FontStack = Fonts.SemiBold;
            return label;
        }

        /// <summary>Gives it a dark rim, so that it can be read over the city.</summary>
        public T Outlined()
        {
            label.Appearance = TextLooks.Outlined;
            return label;
        }

        /// <summary>Gives it a soft light halo round its letters, for a dark title over a bright sky.</summary>
        public T Haloed()
        {
            label.Appearance = TextLooks.Haloed;
            return label;
        }

        /// <summary>Left and right stand for the start and the end of a line.</summary>
        public T TextAligned(HorizontalAlignment across, VerticalAlignment down = VerticalAlignment.Middle)
        {
            (label.HorizontalAlignment, label.VerticalAlignment) = (across, down);
            return label;
        }

        /// <summary>Lets it understand all of <see cref="Markup.Full"/>, and answer the pointer for its links.</summary>
        public T WithFullMarkup()
        {
            label.Verbatim().AddConfig(Markup.Full);
            (label.IsHitTarget, label.Highlighter) = (true, Markup.NewHighlighter());
            return label;
        }

        /// <summary>Makes it show tags as they are typed.</summary>
        public T Verbatim()
        {
            label.RemoveConfig(Markup.Standard);
            return label;
        }

        public T Centered() => label.TextAligned(HorizontalAlignment.Center);

        public T OnOneLine()
        {
            label.WordWrap = false;
            return label;
        }

        /// <summary>Lets it go below its present size where its rectangle is too small, as for a long translation.</summary>
        public T Shrinking()
        {
            (label.MinFontSize, label.MaxFontSize) = (label.FontSize * LeastShrink, label.FontSize);
            label.AutoSize = true;
            return label;
        }
    }
}
