using Brightmoor.Game;
using HALDENUtilities.Translator;
using Penrow;

namespace Brightmoor.Content;

/// <summary>The box for notices and questions, which grows with its text.</summary>
internal static class MessageBox
{
    private const float Width = 860f;
    private const float ScrimAlpha = 0.82f;

    public static Template Template { get; } = new(Build) { Name = "Message box" };

    private static SceneObject Build()
    {
        var screen = ScreenKit.Screen("Message box", ScreenOrder.MessageBox);
        var scrim = screen.Modal("Scrim", out var focus);

        // Deeper than a screen's, since a box stands over a screen that is itself over the city and has to push it back.
        scrim.Color = Theme.Scrim.WithAlpha(ScrimAlpha);
        var panel = scrim.Grouped(out var fading).Panel("Panel").At(Anchor.Center).Sized(width: Width).Hugging();
        panel.Color = Theme.RaisedPanel;
        var box = screen.Owner.Add(new MessageBoxInstance { Panel = fading, LayoutRoot = panel.Rect });
        box.Title = Localized(panel.Title("").Centered());
        Subject(panel, box);
        box.Content = Localized(panel.Label("", color: Theme.MutedInk, name: "Content").Centered());

        var buttons = panel.Row("Buttons").Padded(new Insets(0f, Theme.SmallGap));
        buttons.Owner.Add(new RightToLeftMirror { Rows = [buttons] });
        box.CancleButton = Answer(buttons, "Cancel", ButtonStyle.Normal);
        box.OkayButton = Answer(buttons, "OK", ButtonStyle.Primary);
        focus.FirstFocus = box.OkayButton;
        focus.BackPressed.Add(box, static box => box.Dismiss());
        return screen.Owner;
    }

    /// <summary>
    /// What the box asks about, on a card under the title: the name, a detail such as the level bought, and the
    /// price with its coin. Hidden until the asker names it.
    /// </summary>
    private static void Subject(Plate panel, MessageBoxInstance box)
    {
        var plate = panel.Card("Subject").Flexible(width: 1f);
        var words = plate.Column("Words", Theme.SmallGap / 2f).Flexible(width: 1f);
        box.SubjectName = Localized(words.Label("", Theme.HeadingText, Theme.Ink, "Name").Strong().OnOneLine());
        box.SubjectDetail = words.Caption("", "Detail").OnOneLine();
        var price = plate.Row("Price", Theme.SmallGap).Aligned(Anchor.Center);
        price.Icon(Icons.Credits, 30f, Theme.Accent);
        box.SubjectPrice = price.Label("0", Theme.HeadingText, Theme.Ink, "Amount").Strong().OnOneLine().Verbatim();
        plate.Owner.Add(
            new RightToLeftMirror { Rows = [plate.Owner.Require<StackLayout>(), price], Aligned = [words] }
        );
        (box.Subject, box.SubjectPriceTag) = (plate.Owner, price.Owner);
        plate.Owner.SetActive(false);
    }

    private static Button Answer(StackLayout row, string text, ButtonStyle style)
    {
        var button = row.Button(text, style).Sized(width: Width / 3f).Flexible(width: 1f);
        Localized(button.Label(text)).Sentence = text;
        return button;
    }

    private static LocalizedLettra Localized(Lettra label) => label.Owner.Add(new LocalizedLettra());
}
