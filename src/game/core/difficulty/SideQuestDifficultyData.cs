/*
 * Keeps the number ranges of each kind of side quest for one difficulty and turns the reward
 * ranges into actual rewards. TryRollRewards finds the settings that belong to a kind and, like
 * RollChaseRewards, gives them to the private Roll, which unpacks their three ranges for the
 * public one. Each call draws anew, so a caller that shows a reward first and pays it later must
 * keep the result.
 */
using SideQuests = Brightmoor.Game.SideQuestManager.SideQuests;

namespace Brightmoor.Game;

/// <summary>The numbers of every kind of side quest at one difficulty. Each is a range, drawn from when a quest starts.</summary>
public sealed partial class SideQuestDifficultyData : Asset
{
    public string DifficultyName = "Normal";
    public int Tier;
    public CrimeSettings Crime = CrimeSettings.Default;
    public SwimRescueSettings SwimRescue = SwimRescueSettings.Default;
    public StuckBetweenSettings StuckBetween = StuckBetweenSettings.Default;
    public BuildingFireSettings BuildingFire = BuildingFireSettings.Default;
    public MeteorSettings Meteor = MeteorSettings.Default;
    public PlaneFallSettings PlaneFall = PlaneFallSettings.Default;
    public ChaseSettings Chase = ChaseSettings.Default;

    /// <summary>No reward is ever below 0.</summary>
    public static RolledRewards Roll(Int2 credits, Int2 reputation, Int2 failedReputation) =>
        new(RollReward(credits), RollReward(reputation), RollReward(failedReputation));

    /// <summary>
    /// Gives false, with all three rewards at 0, for a kind that the switch doesn't list. The chase
    /// settings are reached through RollChaseRewards instead.
    /// </summary>
    public bool TryRollRewards(SideQuests kind, out RolledRewards rewards)
    {
        QuestSettings? settings = kind switch
        {
            SideQuests.Crime => Crime,
            SideQuests.StuckBetween => StuckBetween,
            SideQuests.WaterRescue => SwimRescue,
            SideQuests.BuildingFire => BuildingFire,
            SideQuests.PlaneFall => PlaneFall,
            SideQuests.Meteor => Meteor,
            _ => null,
        };
        rewards = settings == null ? default : Roll(settings);
        return settings != null;
    }

    public RolledRewards RollChaseRewards() => Roll(Chase);

    private static RolledRewards Roll(QuestSettings settings) =>
        Roll(settings.RandomCredits, settings.RandomReputation, settings.RandomFaliedReputation);

    /// <summary>
    /// The limit is applied after the draw, so a drawn -4 becomes 0 and a drawn 12 stays 12.
    /// </summary>
    private static int RollReward(Int2 range) => Math.Max(QuestRange.Roll(range), 0);

    /// <param name="FailedReputation">What failing costs.</param>
    public readonly record struct RolledRewards(int Credits, int Reputation, int FailedReputation);
}
