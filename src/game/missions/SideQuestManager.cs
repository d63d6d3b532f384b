/*
 * Names the kinds of side quest; Instance is null, isActiveQuest is false and StartQuest does
 * nothing, so no quest runs.
 */
namespace Brightmoor.Game;

// TODO: side quests.
public sealed class SideQuestManager : Component
{
    public enum SideQuests
    {
        Crime,
        StuckBetween,
        WaterRescue,
        BuildingFire,
        PlaneFall,
        Meteor,
    }

    public static SideQuestManager? Instance => null;

    public bool isActiveQuest => false;

    public void StartQuest(SideQuests kind, SideQuestDifficultyData? difficulty) { }
}
