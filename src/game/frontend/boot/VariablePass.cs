namespace Brightmoor.Game;

/// <summary>
/// Carries what the menu decided into the gameplay scene, and what lasts for one run of the game: the launched mode,
/// free mode's incidents, the two timed passes and the promotions already shown.
/// </summary>
public sealed class VariablePass : Component
{
    public const string FREEMODE_INCIDENTS_KEY = "_Internal_FreeMode_Incidents";
    public const string PROMOTION_CYCLE_KEY = "_Internal_Promotion_Cycle";

    /// <summary>Seconds: the length and the cap of the unlimited-energy pass.</summary>
    public const float UNLIMITED_ENERGY_DURATION = 300f;

    /// <summary>Seconds.</summary>
    public const float SUIT_TRIAL_DURATION = 300f;

    public const int FREEMODE_SLOT = 0;
    public const int FREEMODE_CHAPTER = 2;
    public const int FREEMODE_STEP = 1;
    public const int STORYMODE_PLUS_SLOT = 0;
    public const int STORYMODE_PLUS_CHAPTER = 7;
    public const int STORYMODE_PLUS_STEP = 2;

    private const char CycleSeparator = '|';

    /// <summary>The launched mode is free mode.</summary>
    public bool FreeMode;

    /// <summary>The launched story plays the next save slot.</summary>
    public bool StoryModePlus;

    /// <summary>The pass, made on first use and kept across scenes.</summary>
    public static VariablePass Current
    {
        get
        {
            if (State.Pass == null)
            {
                var host = new SceneObject("[VariablePass]");
                host.KeepAcrossScenes();
                State.Pass = host.Add(new VariablePass());
            }

            return State.Pass;
        }
    }

    public static bool FREEMODE_UNLOCKED => HasReached(FREEMODE_SLOT, FREEMODE_CHAPTER, FREEMODE_STEP);

    public static bool STORYMODE_PLUS => HasReached(STORYMODE_PLUS_SLOT, STORYMODE_PLUS_CHAPTER, STORYMODE_PLUS_STEP);

    /// <summary>Whether free mode starts side quests. Setting it stores it at once.</summary>
    public static bool FREEMODE_INCIDENTS
    {
        get => State.FreeModeIncidents;
        set
        {
            State.FreeModeIncidents = value;
            Preferences.SetInt(FREEMODE_INCIDENTS_KEY, value ? 1 : 0);
            Preferences.Flush();
        }
    }

    /// <summary>The unlimited-energy offer already opened by itself in this run.</summary>
    public static bool UNLIMITED_ENERGY_OFFERED
    {
        get => State.UnlimitedEnergyOffered;
        set => State.UnlimitedEnergyOffered = value;
    }

    /// <summary>A menu promotion was already shown in this run.</summary>
    public static bool OTHER_PROMOTION_SHOWN
    {
        get => State.PromotionShown;
        set => State.PromotionShown = value;
    }

    public static float UnlimitedEnergyDuration => EditorDuration("UnlimitedEnergy", UNLIMITED_ENERGY_DURATION);

    public static bool UNLIMITED_ENERGY => UnlimitedEnergyRemaining > 0f;

    public static float UnlimitedEnergyRemaining => Remaining(State.UnlimitedEnergyUntil);

    public static float SuitTrialDuration => EditorDuration("SuitTrial", SUIT_TRIAL_DURATION);

    public static bool SUIT_TRIAL => SuitTrialRemaining > 0f;

    public static float SuitTrialRemaining => Remaining(State.SuitTrialUntil);

    /// <summary>The ids of the promotions shown in this cycle, in the order they were shown.</summary>
    public static List<string> PromotionCycle
    {
        get =>
            [
                .. Preferences
                    .GetString(PROMOTION_CYCLE_KEY)
                    .Split(CycleSeparator, StringSplitOptions.RemoveEmptyEntries),
            ];
        set
        {
            Preferences.SetString(PROMOTION_CYCLE_KEY, value == null ? "" : string.Join(CycleSeparator, value));
            Preferences.Flush();
        }
    }

    public static void LoadFreeModeIncidents() =>
        State.FreeModeIncidents = Preferences.GetInt(FREEMODE_INCIDENTS_KEY, 1) == 1;

    public static void GrantUnlimitedEnergy() => GrantUnlimitedEnergy(UnlimitedEnergyDuration);

    /// <summary>Grants add up, but the pass never holds more than its duration.</summary>
    public static void GrantUnlimitedEnergy(float seconds)
    {
        if (seconds > 0f)
        {
            State.UnlimitedEnergyUntil = Now + Math.Min(UnlimitedEnergyRemaining + seconds, UnlimitedEnergyDuration);
        }
    }

    public static void ClearUnlimitedEnergy() => State.UnlimitedEnergyUntil = 0d;

    public static void ResetUnlimitedEnergyOffered() => State.UnlimitedEnergyOffered = false;

    public static void GrantSuitTrial() => GrantSuitTrial(SuitTrialDuration);

    /// <summary>A new trial replaces the time left.</summary>
    public static void GrantSuitTrial(float seconds)
    {
        if (seconds > 0f)
        {
            State.SuitTrialUntil = Now + seconds;
        }
    }

    public static void ClearSuitTrial() => State.SuitTrialUntil = 0d;

    /// <summary>Once every promotion of a pool of that size has been shown, the next cycle begins.</summary>
    public static void MarkPromotionShown(string id, int poolSize)
    {
        if (string.IsNullOrEmpty(id))
        {
            return;
        }

        var cycle = PromotionCycle;
        if (!cycle.Contains(id))
        {
            cycle.Add(id);
        }

        PromotionCycle = poolSize > 0 && cycle.Count >= poolSize ? [] : cycle;
    }

    public static void ClearPromotionCycle() => PromotionCycle = [];

    public static void ResetPromotionShown() => State.PromotionShown = false;

    /// <summary>A hook for trying other durations while authoring; the game always takes the default.</summary>
    public static float EditorDuration(string key, float defaultSeconds) => defaultSeconds;

    /// <summary>Seconds of real time since the game started, which run on through pauses.</summary>
    private static double Now => Clock.ExactUnscaledNow;

    private static PassState State => EngineService.Of<PassState>();

    private static bool HasReached(int slot, int chapter, int step)
    {
        var story = GameSave.GetMainQuest(slot);
        return story.CurrentChapter > chapter || story.CurrentChapter == chapter && story.SubSteps >= step;
    }

    private static float Remaining(double until) => until <= 0d ? 0f : (float)Math.Max(until - Now, 0d);

    /// <summary>What lasts for one run of the game, which for each host begins afresh.</summary>
    private sealed class PassState : EngineService
    {
        public VariablePass? Pass;
        public bool FreeModeIncidents = Preferences.GetInt(FREEMODE_INCIDENTS_KEY, 1) == 1;
        public bool UnlimitedEnergyOffered;
        public bool PromotionShown;
        public double UnlimitedEnergyUntil;
        public double SuitTrialUntil;
    }
}
