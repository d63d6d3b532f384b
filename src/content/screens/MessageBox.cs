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
        box.Content = Localized(panel.Label("", color: Theme.MutedInk, name: "Content").Centered());

        var buttons = panel.Row("Buttons").Padded(new Insets(0f, Theme.SmallGap));
        buttons.Owner.Add(new RightToLeftMirror { Rows = [buttons] });
        box.CancleButton = Answer(buttons, "Cancel", ButtonStyle.Normal);
        box.OkayButton = Answer(buttons, "OK", ButtonStyle.Primary);
        focus.FirstFocus = box.OkayButton;
        focus.BackPressed.Add(box, static box => box.Dismiss());
        return screen.Owner;
    }

    private static Button Answer(StackLayout row, string text, ButtonStyle style)
    {
        var button = row.Button(text, style).Sized(width: Width / 3f).Flexible(width: 1f);
        Localized(button.Label(text)).Sentence = text;
        return button;
    }

    private static LocalizedLettra Localized(Lettra label) => label.Owner.Add(new LocalizedLettra());
}
