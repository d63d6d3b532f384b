namespace Brightmoor.Game;

/// <summary>Where the quest banner is in its slide.</summary>
public enum QuestInstructionPhase
{
    Hidden = 0,
    In = 1,
    Hold = 2,
    Out = 3,
}
