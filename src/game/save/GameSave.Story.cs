/*
 * Tracks the story's progress in each save slot, in a dictionary that is parsed from one
 * preferences string and written back whole after a change. The dictionary is reached through
 * Loaded, so its first use loads the save.
 */
namespace Brightmoor.Game;

public static partial class GameSave
{
    public const int MainQuestSlotCount = 3;

    /// <summary>Holds "slot:chapter,step,progression" for each slot, joined by bars.</summary>
    private const string StoryKey = "MainQuest_SaveData";

    private static Dictionary<int, MainQuestSlot> MainQuest_SaveData => Loaded.StorySlots;

    public static bool HasMainQuest(int slot) => MainQuest_SaveData.ContainsKey(slot);

    /// <summary>For a slot that has no record, an empty one that is not kept.</summary>
    public static MainQuestSlot GetMainQuest(int slot) => MainQuest_SaveData.GetValueOrDefault(slot) ?? new();

    public static MainQuestSlot GetMainQuest() => GetMainQuest(SelectedMainQuestSlot);

    public static void SetMainQuest(int slot, int chapter, int subStep, int progression)
    {
        // An existing record is changed in place, so code that already holds it from GetMainQuest
        // sees the new numbers. A missing one is created and added here.
        var record = MainQuest_SaveData[slot] = GetMainQuest(slot);
        (record.CurrentChapter, record.SubSteps, record.ProgressionSteps) = (chapter, subStep, progression);
        SaveMainQuestData();
    }

    public static void SetMainQuest(int chapter, int subStep, int progression) =>
        SetMainQuest(SelectedMainQuestSlot, chapter, subStep, progression);

    /// <summary>Clears the slot's counters too.</summary>
    public static void ClearMainQuest(int slot)
    {
        // Flushes and raises TrackersChanged even when the slot has no record. Handlers run before
        // the record is removed, so they can still read it.
        ClearTrackers(StoryCategory(slot));
        if (MainQuest_SaveData.Remove(slot))
        {
            SaveMainQuestData();
        }
    }

    private static void LoadMainQuestData()
    {
        // On a reload, slots that are gone from the stored text would otherwise stay in memory.
        MainQuest_SaveData.Clear();
        foreach (var piece in Preferences.GetString(StoryKey).Split('|'))
        {
            // A piece that does not fit is skipped, as is the single empty piece of an empty text.
            // "1:2,5,40,9" gives slot 1 chapter 2, step 5 and progression 40, and drops the 9,
            // while "1:2,5" gives no record. If a slot appears twice, the later piece wins.
            if (
                piece.Split(':', 2) is [var number, var rest]
                && int.TryParse(number, out var slot)
                && rest.Split(',') is [var chapter, var step, var progression, ..]
            )
            {
                MainQuest_SaveData[slot] = new MainQuestSlot
                {
                    CurrentChapter = NumberOrZero(chapter),
                    SubSteps = NumberOrZero(step),
                    ProgressionSteps = NumberOrZero(progression),
                };
            }
        }
    }

    private static void SaveMainQuestData()
    {
        var pieces = MainQuest_SaveData.Select(slot =>
            $"{slot.Key}:{slot.Value.CurrentChapter},{slot.Value.SubSteps},{slot.Value.ProgressionSteps}"
        );
        Preferences.SetString(StoryKey, string.Join('|', pieces));
        Preferences.Flush();
    }

    /// <summary>
    /// One unreadable number costs only its own field, not the whole slot.
    /// </summary>
    private static int NumberOrZero(string text) => int.TryParse(text, out var number) ? number : 0;

    /// <summary>How far the story has come in one save slot.</summary>
    public sealed class MainQuestSlot
    {
        public int CurrentChapter;
        public int SubSteps;
        public int ProgressionSteps;
    }
}
