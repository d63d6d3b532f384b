using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>What the pause menu says.</summary>
public static class PauseStrings
{
    public static readonly Sentence Paused = "Paused";
    public static readonly Sentence Resume = "Resume";
    public static readonly Sentence Options = "Options";
    public static readonly Sentence MainMenu = "Main menu";
    public static readonly Sentence Reputation = "Reputation";
    public static readonly Sentence LeaveTitle = "Leave for the main menu?";
    public static readonly Sentence LeaveText =
        "The city keeps what you have earned. A quest under way starts again from its beginning.";
    public static readonly Sentence Leave = "Leave";
    public static readonly Sentence Stay = "Stay";
    public static readonly Sentence NoSuitsTitle = "Not now";
    public static readonly Sentence NoSuitsText = "Suits can be changed once this scene is over.";
}
