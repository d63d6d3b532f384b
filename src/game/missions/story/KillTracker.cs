using Gender = Brightmoor.Game.NPCUtils.Gender;

namespace Brightmoor.Game;

/// <summary>Counts the people the hero kills, by free mode or story slot, in the save and in the analytics tally.</summary>
public static class KillTracker
{
    public const int CategoryCount = GameSave.CategoryCount;
    public const int FreeModeCategory = GameSave.FreeModeCategory;

    public static Gender[] AllGenders => [.. GameSave.AllGenders];

    /// <summary>0 in free mode or outside the gameplay scene, else the selected slot's.</summary>
    public static int CurrentCategory => GameSave.CurrentCategory;

    /// <summary>1 for a slot below 0, and 3 for any above the last.</summary>
    public static int StoryCategory(int slot) => GameSave.StoryCategory(slot);

    public static string CategoryName(int category) => GameSave.CategoryName(category);

    public static void RecordKill(Gender gender)
    {
        GameSave.RecordKill(gender);
        VeskAnalytics.RecordKill(gender);
    }

    /// <summary>Not reported to analytics.</summary>
    public static void RecordKill(int category, Gender gender) => GameSave.RecordKill(category, gender);

    public static int GetKills(int category, Gender gender) => GameSave.GetKills(category, gender);

    public static int GetTotalKills(int category) => GameSave.GetTotalKills(category);

    public static int GetTotalKills() => GameSave.GetTotalKills();

    public static void ClearCategory(int category) => GameSave.ClearKills(category);
}
