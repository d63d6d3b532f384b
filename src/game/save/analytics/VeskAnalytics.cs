/*
 * Builds colon-separated event names from moments of play and hands them to the log, which writes
 * a line for each. Bootstrap has to run first: the log is reached through a null check, so earlier
 * events vanish without an error. SessionStarted then sets the mode that later names carry until
 * the next session starts. Kills are not written one by one: RecordKill only counts them, and
 * FlushKills, called by the runner that Bootstrap adds, writes a total for each gender. The log,
 * the mode and the counts share one AnalyticsState.
 */
using Gender = Brightmoor.Game.NPCUtils.Gender;
using SideQuests = Brightmoor.Game.SideQuestManager.SideQuests;

namespace Brightmoor.Game;

/// <summary>Turns the moments of play into named events for the <see cref="AnalyticsLog"/>.</summary>
public static class VeskAnalytics
{
    public const string ModeStory = "StoryMode";
    public const string ModeStoryPlus = "StoryModePlus";
    public const string ModeFreeMode = "FreeMode";
    public const string ModeMenus = "Menus";
    public const string CurrencyCredits = "Credits";
    public const string ItemSideQuest = "SideQuest";
    public const string ItemStory = "Story";
    public const string ItemTraversal = "Traversal";
    public const string ItemSuit = "Suit";
    public const string ItemSkill = "Skill";
    public const string ItemHealth = "Health";

    /// <summary>In unscaled seconds.</summary>
    public const float KillFlushInterval = 60f;

    private const int LongestId = 64;

    public static bool Ready => State.Events != null;

    public static string Mode => State.Mode;

    private static AnalyticsState State => EngineService.Of<AnalyticsState>();

    private static AnalyticsLog? Events => State.Events;

    /// <summary>Events before this call are dropped.</summary>
    public static void Bootstrap()
    {
        // A second call would add another log and another runner, each with its own flush timer.
        if (Ready)
        {
            return;
        }

        var host = new SceneObject($"[{nameof(AnalyticsLog)}]");
        // Without this the log and the flush timer would go away with the scene that was loaded at
        // the time.
        host.KeepAcrossScenes();
        State.Events = host.Add(new AnalyticsLog());
        host.Add(new VeskAnalyticsRunner());
    }

    /// <summary>Makes a text fit to be part of an event's name.</summary>
    public static string Clean(string? value) =>
        string.IsNullOrEmpty(value)
            ? "Unknown"
            : string.Concat(
                value
                    .Take(LongestId)
                    .Select(letter => char.IsLetterOrDigit(letter) || letter is ' ' or '-' or '.' ? letter : '_')
            );

    public static void SessionStarted(bool freeMode, bool storyModePlus, int chapterIndex)
    {
        // Free mode wins when both flags are set. The mode is stored before the two events below
        // because both read it back through Mode.
        State.Mode =
            freeMode ? ModeFreeMode
            : storyModePlus ? ModeStoryPlus
            : ModeStory;
        Events.OrNull()?.Dimension(Mode);
        Design($"Session:Start:{Mode}", freeMode ? 0 : chapterIndex);
    }

    public static void StoryCompleted() => Design($"Story:Complete:{Mode}");

    public static void ChapterStarted(string? chapterId) => Progression("Start", chapterId);

    public static void ChapterCompleted(string? chapterId, float seconds) =>
        Progression("Complete", chapterId, Whole(seconds));

    /// <summary>
    /// The score is the step here, whereas a completed chapter gives its seconds.
    /// </summary>
    public static void ChapterFailed(string? chapterId, int step) => Progression("Fail", chapterId, step);

    /// <summary>
    /// The step is padded to two digits, so step 3 becomes Step03 and sorts before Step12.
    /// </summary>
    public static void ChapterStep(string? chapterId, int step, float secondsInChapter) =>
        Design($"Story:{Mode}:{Clean(chapterId)}:Step{step:00}", Whole(secondsInChapter));

    public static void SideQuestEnded(SideQuests quest, bool success, float seconds) =>
        Design($"SideQuest:{Mode}:{quest}:{(success ? "Success" : "Failed")}", Whole(seconds));

    /// <summary>A negative count is left out.</summary>
    public static void SideQuestRescues(SideQuests quest, int rescued, int lost)
    {
        if (rescued >= 0)
        {
            Design($"SideQuest:{Mode}:{quest}:Rescued", rescued);
        }

        if (lost >= 0)
        {
            Design($"SideQuest:{Mode}:{quest}:Lost", lost);
        }
    }

    public static void CreditsEarned(int amount, string? itemType, string? itemId) =>
        CreditsMoved("Source", amount, itemType, itemId);

    public static void CreditsSpent(int amount, string? itemType, string? itemId) =>
        CreditsMoved("Sink", amount, itemType, itemId);

    /// <summary>Only counts: the event follows with <see cref="FlushKills"/>.</summary>
    public static void RecordKill(Gender gender)
    {
        // The gender serves as an array index below, so an undefined value is not counted. This
        // relies on the genders being numbered from 0 without gaps.
        if (Enum.IsDefined(gender))
        {
            State.PendingKills[(int)gender]++;
        }
    }

    public static void FlushKills()
    {
        // Counts of 3 and 0 give one event of 3, since zeros are skipped. The array position is
        // cast back to the gender, and the name takes the mode that holds at the flush.
        foreach (var (gender, count) in State.PendingKills.Index().Where(kills => kills.Item > 0))
        {
            Design($"Kills:{Mode}:{(Gender)gender}", count);
        }

        // Without this the next flush would report the same kills again. The counts are emptied
        // even when there is no log to take them.
        Array.Clear(State.PendingKills);
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    private static int Whole(float seconds) => (int)MathF.Round(seconds);

    private static void Design(string name, int? value = null) => Events.OrNull()?.Design(name, value);

    private static void Progression(string status, string? chapterId, int? score = null) =>
        Events.OrNull()?.Progression(status, Mode, Clean(chapterId), score);

    private static void CreditsMoved(string flow, int amount, string? itemType, string? itemId)
    {
        // Both directions take a positive amount, since the flow tells earning from spending. Zero
        // and negative amounts write nothing.
        if (amount > 0)
        {
            Events.OrNull()?.Resource(flow, CurrencyCredits, amount, Clean(itemType), Clean(itemId));
        }
    }

    private sealed class AnalyticsState : EngineService
    {
        public AnalyticsLog? Events { get; set; }

        public string Mode { get; set; } = ModeMenus;

        public int[] PendingKills { get; } = new int[Enum.GetValues<Gender>().Length];
    }
}
