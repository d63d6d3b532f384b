/*
 * Holds the tuning numbers of the side quests, one record for each kind. Each record hands its pay
 * and failure ranges to QuestSettings and adds ranges of its own as init-only properties. In each
 * kind the least reputation lost by failing is above the most that success pays, as with 26
 * against 21 for a crime; keep that in mind when changing one of them.
 */
namespace Brightmoor.Game;

public sealed partial class SideQuestDifficultyData
{
    /// <summary>What every kind of quest pays, and what failing it costs. The kinds' own times are in seconds.</summary>
    public abstract record QuestSettings(Int2 RandomCredits, Int2 RandomReputation, Int2 RandomFaliedReputation);

    public sealed record CrimeSettings() : QuestSettings(new Int2(400, 490), new Int2(15, 21), new Int2(26, 34))
    {
        /// <summary>
        /// One shared instance with the numbers written here. Its properties can't be set after
        /// creation, so a variant is made as a copy, using a with expression.
        /// </summary>
        public static CrimeSettings Default { get; } = new();

        /// <summary>
        /// QuestRange.Roll counts both ends of such a range: it asks for 5 up to but not including
        /// 9, and so gives 5, 6, 7 or 8.
        /// </summary>
        public Int2 SpawnCount { get; init; } = new(5, 8);
        public Int2 RandomNulliteStoneCount { get; init; } = new(1, 3);
        public FloatRange ShieldRatio { get; init; } = (0.25f, 0.5f);
        public FloatRange BlastShieldRatio { get; init; } = (0.1f, 0.3f);
        public FloatRange OutsideDuration { get; init; } = (8f, 12f);
    }

    public sealed record SwimRescueSettings() : QuestSettings(new Int2(600, 730), new Int2(23, 31), new Int2(38, 52))
    {
        public static SwimRescueSettings Default { get; } = new();

        public FloatRange QuestTimer { get; init; } = (400f, 440f);
        public Int2 TargetToSave { get; init; } = new(2, 3);
    }

    public sealed record StuckBetweenSettings() : QuestSettings(new Int2(340, 420), new Int2(13, 18), new Int2(22, 29))
    {
        public static StuckBetweenSettings Default { get; } = new();

        public FloatRange QuestTimer { get; init; } = (240f, 270f);
        public Int2 SpawnCount { get; init; } = new(3, 4);
    }

    /// <summary>
    /// Starts from the same pay and failure ranges as CrimeSettings, but they are written out
    /// separately, so a change to one kind doesn't reach the other.
    /// </summary>
    public sealed record BuildingFireSettings() : QuestSettings(new Int2(400, 490), new Int2(15, 21), new Int2(26, 34))
    {
        public static BuildingFireSettings Default { get; } = new();

        public FloatRange TotalTime { get; init; } = (145f, 170f);
        public Int2 SpawnCount { get; init; } = new(9, 13);
    }

    public sealed record MeteorSettings() : QuestSettings(new Int2(280, 340), new Int2(11, 14), new Int2(18, 24))
    {
        public static MeteorSettings Default { get; } = new();

        public Int2 MaxCount { get; init; } = new(9, 13);
        public FloatRange Cooldown { get; init; } = (3.5f, 5.5f);
    }

    public sealed record PlaneFallSettings() : QuestSettings(new Int2(440, 540), new Int2(17, 23), new Int2(28, 38))
    {
        public static PlaneFallSettings Default { get; } = new();

        public FloatRange InitialTimer { get; init; } = (100f, 120f);
        public FloatRange CatchDistanceThreshold { get; init; } = (280f, 330f);
    }

    public sealed record ChaseSettings() : QuestSettings(new Int2(360, 440), new Int2(14, 19), new Int2(23, 31))
    {
        public static ChaseSettings Default { get; } = new();

        public FloatRange TimeOutTimer { get; init; } = (5.5f, 7f);
        public FloatRange TimeOutDistance { get; init; } = (115f, 140f);
    }
}
