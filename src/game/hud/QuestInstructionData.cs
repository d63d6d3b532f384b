namespace Brightmoor.Game;

/// <summary>What a step of the story asks of the player, as the quest banner shows it.</summary>
public sealed class QuestInstructionData : Asset
{
    public Sentence? Title;
    public Sentence? Description;
    public Sprite? Icon;

    public bool HasIcon => Icon != null;
}
