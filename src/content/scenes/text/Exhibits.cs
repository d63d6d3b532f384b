using Penrow;

namespace Brightmoor.Content;

/// <summary>The pieces that the text gallery's pages are made of.</summary>
internal static class Exhibits
{
    private const float CaptionWidth = 250f;

    extension(IUiElement parent)
    {
        public Lettra Section(string title) =>
            parent
                .Label($"<upper><cspace=0.12em>{title}", Theme.CaptionText, Theme.Accent, title)
                .Strong()
                .WithFullMarkup()
                .TextAligned(HorizontalAlignment.Left, VerticalAlignment.Bottom)
                .Sized(height: Theme.ScreenMargin);

        /// <summary>A card with a caption at its left, and room for samples.</summary>
        public Plate Exhibit(string caption)
        {
            var card = parent.Card(caption);
            card.Caption(caption).Verbatim().Sized(width: CaptionWidth);
            return card;
        }

        /// <summary>A label that shares the spare width of its row evenly with its neighbours.</summary>
        public Lettra Sample(string text, float size = Theme.BodyText, string name = "Sample text") =>
            parent.Label(text, size, name: name).WithFullMarkup().Sized(width: 0f).Flexible(width: 1f);

        /// <summary>The same in a dark box of a fixed height, which shows the room that it has.</summary>
        public Lettra Boxed(string text, float height, float size = Theme.CaptionText) =>
            parent
                .Rounded("Box", Theme.Groove, Theme.SmallGap)
                .Sized(width: 0f, height)
                .Flexible(width: 1f)
                .Label(text, size)
                .WithFullMarkup()
                .Filling(new Insets(Theme.Gap, Theme.SmallGap));
    }
}
