using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>What the HUD, its boxes and its screens say.</summary>
public static class HudStrings
{
    public static readonly Sentence Completed = "Quest complete";
    public static readonly Sentence Failed = "Quest failed";
    public static readonly Sentence Credits = "credits";
    public static readonly Sentence Reputation = "reputation";
    public static readonly Sentence PursuitEnded = "The police have lost you";
    public static readonly Sentence EscapePursuitToProceed = "Lose the police to go on";
    public static readonly Sentence MapUnlocked = "The map is open to you";
    public static readonly Sentence UseForceBlow = "Hold Attack to charge a blow";
    public static readonly Sentence TraversalUnlock = "A new challenge is open";
    public static readonly Sentence ChapterCompleted = "Chapter complete";
    public static readonly Sentence ChapterProgress = "Chapter progress";

    public static readonly Sentence DeadTitle = "You went down";
    public static readonly Sentence DeadText =
        "That was too much, even for you. The city will hold on while you gather yourself.";
    public static readonly Sentence Revive = "Revive";
    public static readonly Sentence FailedTitle = "Mission failed";
    public static readonly Sentence FailedText = "That didn't go to plan. Head back to the menu and try again.";
    public static readonly Sentence MainMenu = "Main menu";
    public static readonly Sentence NoSignal = "No signal";
    public static readonly Sentence Okay = "Got it";
}
