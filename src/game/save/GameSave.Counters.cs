/*
 * Counts kills, side quests won and lost, and failed missions, each under a category: 0 for free
 * mode and 1 to 3 for the story slots. The public methods pick a CounterFamily and hand it to
 * Count or Clear, which check the category, change the stored counters, flush once and then raise
 * TrackersChanged. Recording without a category uses CurrentCategory, while a total asked for
 * without one adds up all the categories. Reads go directly to the family, which gives 0 for a
 * category out of range.
 */
using Gender = Brightmoor.Game.NPCUtils.Gender;
using SideQuests = Brightmoor.Game.SideQuestManager.SideQuests;

namespace Brightmoor.Game;

public static partial class GameSave
{
    /// <summary>Counters are kept apart by category: free mode, and then each story slot.</summary>
    public const int CategoryCount = MainQuestSlotCount + 1;
    public const int FreeModeCategory = 0;

    /// <summary>
    /// The length of this list sets how many counters the Kills family sums and deletes, but a
    /// counter's index is the enum's own number. Totals and clears therefore reach a gender only if
    /// its number is from 0 to 4.
    /// </summary>
    public static readonly IReadOnlyList<Gender> AllGenders =
    [
        Gender.Male,
        Gender.Female,
        Gender.Police,
        Gender.Thug,
        Gender.Unknown,
    ];
    public static readonly IReadOnlyList<SideQuests> AllSideQuests = Enum.GetValues<SideQuests>();

    /// <summary>
    /// Static fields are set in the order they are written, so the two lists must stay above the
    /// families that read their Count. The names are part of the stored keys, and a changed name
    /// would start again from 0.
    /// </summary>
    private static readonly CounterFamily Kills = new("Kills_v1", AllGenders.Count);
    private static readonly CounterFamily QuestsWon = new("SideQuestSuccess_v1", AllSideQuests.Count);
    private static readonly CounterFamily QuestsLost = new("SideQuestFailed_v1", AllSideQuests.Count);
    private static readonly CounterFamily MissionsLost = new("MissionFailed_v1", Count: 1);

    public static event Action? TrackersChanged;

    /// <summary>
    /// Without a load manager, counts go to free mode.
    /// </summary>
    public static int CurrentCategory =>
        GameLoadManager.Instance == null || GameLoadManager.Instance.FreeMode
            ? FreeModeCategory
            : StoryCategory(SelectedMainQuestSlot);

    /// <summary>
    /// Shifts a slot counted from 0 past the free mode category: slot 0 gives 1 and slot 2 gives 3.
    /// A slot out of range is moved to the nearest one first, so 7 also gives 3.
    /// </summary>
    public static int StoryCategory(int slot) => Math.Clamp(slot, 0, MainQuestSlotCount - 1) + 1;

    public static string CategoryName(int category) =>
        category == FreeModeCategory ? "Free Mode" : $"Story Slot {category}";

    public static bool IsValidCategory(int category) => category is >= 0 and < CategoryCount;

    public static void RecordKill(Gender gender) => RecordKill(CurrentCategory, gender);

    public static void RecordKill(int category, Gender gender) => Count(Kills, category, (int)gender);

    public static int GetKills(int category, Gender gender) => Kills.GetCounter(category, (int)gender);

    public static int GetTotalKills(int category) => Kills.SumCounters(category);

    public static int GetTotalKills() => Kills.SumCategories();

    public static void ClearKills(int category) => Clear(category, Kills);

    public static void RecordSideQuest(SideQuests quest, bool success) =>
        RecordSideQuest(CurrentCategory, quest, success);

    public static void RecordSideQuest(int category, SideQuests quest, bool success) =>
        Count(Quests(success), category, (int)quest);

    public static int GetSideQuests(int category, SideQuests quest, bool success) =>
        Quests(success).GetCounter(category, (int)quest);

    public static int GetTotalSideQuests(int category, bool success) => Quests(success).SumCounters(category);

    public static int GetTotalSideQuests(bool success) => Quests(success).SumCategories();

    public static void RecordMissionFailed() => RecordMissionFailed(CurrentCategory);

    public static void RecordMissionFailed(int category) => Count(MissionsLost, category, index: 0);

    /// <summary>
    /// The row has a single counter, so its sum is that counter.
    /// </summary>
    public static int GetMissionFailed(int category) => MissionsLost.SumCounters(category);

    public static int GetTotalMissionFailed() => MissionsLost.SumCategories();

    public static void ClearTrackers(int category) => Clear(category, Kills, QuestsWon, QuestsLost, MissionsLost);

    private static CounterFamily Quests(bool success) => success ? QuestsWon : QuestsLost;

    private static void Count(CounterFamily family, int category, int index)
    {
        // AddCounter would write under whatever category it is given, so a bad one is dropped
        // here, with no flush and no event.
        if (IsValidCategory(category))
        {
            family.AddCounter(category, index);
            SaveCounters();
        }
    }

    private static void Clear(int category, params ReadOnlySpan<CounterFamily> families)
    {
        if (!IsValidCategory(category))
        {
            return;
        }

        foreach (var family in families)
        {
            family.DeleteCounters(category);
        }

        SaveCounters();
    }

    private static void SaveCounters()
    {
        Preferences.Flush();
        TrackersChanged?.Invoke();
    }
}
