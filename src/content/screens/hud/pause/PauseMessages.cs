/*
 * Holds the two message boxes of the pause menu under one category: Install registers how each is
 * built, and the selectors name them by the same category and key.
 */
using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>The pause menu's questions and notices.</summary>
internal static class PauseMessages
{
    public const string Category = "Pause";

    public static MessageSelector Leave => new(Category, "Leave", 0);

    public static MessageSelector NoSuitsInCutscene => new(Category, "Cutscene", 0);

    /// <summary>
    /// The keys "Leave" and "Cutscene" must match those in the selectors above, as nothing but the
    /// text ties them together. Each box is built by its lambda, so its strings are read when that
    /// runs.
    /// </summary>
    public static void Install() =>
        Registry
            .Messages(Category)
            .Add("Leave", () => new MessageBoxData
                {
                    Name = "Leave to the menu",
                    Title = PauseStrings.LeaveTitle,
                    Content = PauseStrings.LeaveText,
                    OkayButton = PauseStrings.Leave,
                    CancleButton = PauseStrings.Stay,
                })
            .Add("Cutscene", () => new MessageBoxData
                {
                    Name = "No suits in a cutscene",
                    Title = PauseStrings.NoSuitsTitle,
                    Content = PauseStrings.NoSuitsText,
                    OnlyOkayButton = true,
                });
}
