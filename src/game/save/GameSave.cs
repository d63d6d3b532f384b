/*
 * Ties the save together around one SaveMemory: LoadData fills it from the preferences, SaveData
 * writes it back and ReloadData reads it afresh. Best times, story slots and credits load together
 * on first use, while the reputation is cached at its own first read. Alignment, suit and selected
 * slot are not cached here and go to the preferences each time.
 */
namespace Brightmoor.Game;

/// <summary>The player's progress, kept in the preferences: credits, reputation, choices, records and counters.</summary>
public static partial class GameSave
{
    private const string AlignmentKey = "GOODEVIL";
    private const string SuitKey = "[SELECTED] SUIT";
    private const string SlotKey = "[SELECTED] MAINQUEST SLOT";

    /// <summary>True for good. A change reaches the disk with the next flush.</summary>
    public static bool GOOD_EVIL
    {
        // With nothing stored the player is good, and a stored number other than 1 reads as false.
        get => Preferences.GetInt(AlignmentKey, 1) == 1;
        set => Preferences.SetInt(AlignmentKey, value ? 1 : 0);
    }

    public static bool HasSelectedSuit => Preferences.Has(SuitKey);

    public static int SelectedSuit
    {
        get => Preferences.GetInt(SuitKey);
        set => Store(SuitKey, value);
    }

    public static int SelectedMainQuestSlot
    {
        get => Preferences.GetInt(SlotKey);
        set => Store(SlotKey, value);
    }

    private static SaveMemory Memory => EngineService.Of<SaveMemory>();

    private static SaveMemory Loaded
    {
        get
        {
            LoadData();
            return Memory;
        }
    }

    /// <summary>Only the first call does anything.</summary>
    public static void LoadData()
    {
        if (Memory.IsLoaded)
        {
            return;
        }

        // Must be set before the loaders run. They reach their dictionaries through Loaded, which
        // calls LoadData again and would otherwise recurse without end.
        Memory.IsLoaded = true;
        LoadTraversalData();
        LoadMainQuestData();
        LoadCreditsData();
    }

    public static void SaveData()
    {
        LoadData();
        SaveTraversalData();
        SaveMainQuestData();
        SaveCreditsData();
    }

    /// <summary>For when something else has changed the stored values.</summary>
    public static void ReloadData()
    {
        (Memory.IsLoaded, Memory.Reputation) = (false, null);
        // LoadData does not read the reputation, so it was set to null above and its next read
        // takes the stored value. Neither CreditsChanged nor onReputationChange is raised.
        LoadData();
    }

    private static void Store(string key, int value)
    {
        Preferences.SetInt(key, value);
        Preferences.Flush();
    }

    private sealed class SaveMemory : EngineService
    {
        public bool IsLoaded { get; set; }

        public MaskedNumber Credits { get; set; }

        public int? Reputation { get; set; }

        public Dictionary<int, MainQuestSlot> StorySlots { get; } = [];

        public Dictionary<string, float> BestTimes { get; } = [];
    }
}
