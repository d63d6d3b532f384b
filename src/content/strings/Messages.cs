using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>What the message boxes of the shops and the options say.</summary>
internal sealed class Messages : IContentModule
{
    public static MessageSelector ConfirmPurchase => new("General", "Purchase", 0);

    public static MessageSelector TooFewCredits => new("General", "Purchase", 1);

    public static MessageSelector NoAmbientOcclusion => new("General", "Unsupported", 0);

    public void Install() =>
        Registry
            .Messages("General")
            .Add(
                "Purchase",
                () =>
                    Question(
                        "Confirm purchase",
                        "Spend your credits on this? It is yours to keep.",
                        yes: "Buy",
                        no: "Not now"
                    ),
                () => Notice("Not enough credits", "Help the city to earn more, then come back for this.")
            )
            .Add("Unsupported", () => Notice("Not available", "This computer's graphics can't draw ambient occlusion."))
            .Add(
                "Graphics Preset",
                () => Notice("Preset exported", "Your graphics settings have been saved to the file."),
                () => Notice("Preset imported", "The graphics settings from the file are now in use."),
                () => Notice("Not a preset", "That file is not a Brightmoor graphics preset. Nothing has changed."),
                () =>
                    Notice(
                        "Newer preset",
                        "That preset is from a newer version of the game. The settings that this one knows are now in use."
                    ),
                () =>
                    Notice(
                        "Settings missing",
                        "The preset is now in use. The settings that it lacks stay as they were."
                    ),
                () => Notice("That didn't work", "The file could not be read or written. Try another folder.")
            );

    private static MessageBoxData Notice(Sentence title, Sentence text) =>
        new()
        {
            Name = title.DefaultText,
            Title = title,
            Content = text,
            OnlyOkayButton = true,
        };

    private static MessageBoxData Question(Sentence title, Sentence text, Sentence yes, Sentence no) =>
        new()
        {
            Name = title.DefaultText,
            Title = title,
            Content = text,
            OkayButton = yes,
            CancleButton = no,
        };
}
