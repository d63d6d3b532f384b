using System.Globalization;
using HALDENUtilities.Translator;
using Penrow;
using static Brightmoor.Game.NPCUtils;
using static Brightmoor.Game.SideQuestManager;

namespace Brightmoor.Game;

/// <summary>
/// Shows one figure of the save, such as the kills in free mode or the furthest chapter, and keeps it true: every label
/// on screen is refreshed by each change of the counters, the balance, the reputation or a story slot.
/// </summary>
public sealed class TrackerText : Component
{
    public Tracker Value = Tracker.Kills;
    public Scope From = Scope.Current;

    /// <summary>The story slot, from 0 to 2, of <see cref="Scope.StorySlot"/>.</summary>
    public int Slot;

    public bool FilterGender;
    public Gender Gender = Gender.Male;
    public bool FilterQuestType;
    public SideQuests QuestType = SideQuests.Crime;

    /// <summary>The first label below it when unset.</summary>
    public Lettra? Text;

    /// <summary>An optional caption, the first below it when unset, which the figure joins.</summary>
    public LocalizedLettra? Label;

    public Placement Position = Placement.After;
    public string Separator = " ";
    public string Format = "N0";
    public UiRect? LayoutRoot;

    public enum Tracker
    {
        Kills,
        SideQuestsCleared,
        SideQuestsFailed,
        MissionsFailed,
        CurrentChapter,
        CurrentChapterName,
        ChapterSubSteps,
        ChapterProgression,
        Credits,
        Reputation,
    }

    public enum Scope
    {
        /// <summary>The save's own category: free mode, or the selected story slot.</summary>
        Current,
        FreeMode,
        SelectedStorySlot,
        StorySlot,
        Everything,
    }

    public enum Placement
    {
        /// <summary>Caption, separator, figure.</summary>
        After,

        /// <summary>Figure, separator, caption.</summary>
        Before,

        /// <summary>The figure alone.</summary>
        Only,
    }

    /// <summary>The name of a chapter that no chapter script names.</summary>
    public static readonly Sentence NumberedChapter = "Chapter {0}";

    public static void UpdateTrackerTexts() => State.RefreshAll(static label => label.Refresh());

    public void Refresh()
    {
        if (Text == null)
        {
            return;
        }

        var value = ValueText();
        if (Label != null && Label.Enabled && Label.Sentence != null)
        {
            if (Position == Placement.Only)
            {
                SetText(value);
                return;
            }

            var (pre, tail) = Position == Placement.Before ? (value + Separator, "") : ("", Separator + value);
            if (Label.pre != pre || Label.tail != tail)
            {
                (Label.pre, Label.tail) = (pre, tail);
                Label.RefreshText(LanguageCode.EN);
                Utilities.RefreshAllLayouts(FindLayoutRoot());
            }

            return;
        }

        SetText(value);
    }

    /// <summary>What the label shows: the chapter's name, or the figure in <see cref="Format"/>.</summary>
    public string ValueText() =>
        Value == Tracker.CurrentChapterName
            ? ChapterName(StoryRecord().CurrentChapter)
            : Number().ToString(string.IsNullOrEmpty(Format) ? "N0" : Format, CultureInfo.InvariantCulture);

    /// <summary>The figure itself, summed over the scope's categories where it is a counter.</summary>
    public int Number() =>
        Value switch
        {
            Tracker.CurrentChapter => StoryRecord().CurrentChapter,
            Tracker.ChapterSubSteps => StoryRecord().SubSteps,
            Tracker.ChapterProgression => StoryRecord().ProgressionSteps,
            Tracker.Credits => GameSave.Credits,
            Tracker.Reputation => GameSave.Reputation,
            _ => Categories().Sum(Counter),
        };

    protected override void OnCreate()
    {
        if (Text == null)
        {
            Text = Owner.GetBelow<Lettra>(includeInactive: true);
        }

        if (Label == null)
        {
            Label = Owner.GetBelow<LocalizedLettra>(includeInactive: true);
        }

        if (Position == Placement.Only && Label != null)
        {
            Label.Enabled = false;
        }

        State.Instances.Add(this);
        if (!State.IsSubscribed)
        {
            GameSave.TrackersChanged += UpdateTrackerTexts;
            GameSave.CreditsChanged += _ => UpdateTrackerTexts();
            GameSave.onReputationChange += _ => UpdateTrackerTexts();
            MainQuestProgress.OnSlotWritten += (_, _, _) => UpdateTrackerTexts();
            State.IsSubscribed = true;
        }

        Refresh();
    }

    protected override void OnEnable()
    {
        LanguageManager.OnLanguageChanged += RefreshIn;
        Refresh();
    }

    protected override void OnDisable() => LanguageManager.OnLanguageChanged -= RefreshIn;

    protected override void OnStart() => Refresh();

    protected override void OnDestroy() => State.Instances.Remove(this);

    private int Counter(int category) =>
        Value switch
        {
            Tracker.Kills => FilterGender ? GameSave.GetKills(category, Gender) : GameSave.GetTotalKills(category),
            Tracker.SideQuestsCleared => Quests(category, success: true),
            Tracker.SideQuestsFailed => Quests(category, success: false),
            Tracker.MissionsFailed => GameSave.GetMissionFailed(category),
            _ => 0,
        };

    private int Quests(int category, bool success) =>
        FilterQuestType
            ? GameSave.GetSideQuests(category, QuestType, success)
            : GameSave.GetTotalSideQuests(category, success);

    private IEnumerable<int> Categories() =>
        From switch
        {
            Scope.Current => [GameSave.CurrentCategory],
            Scope.FreeMode => [0],
            Scope.SelectedStorySlot => [GameSave.StoryCategory(GameSave.SelectedMainQuestSlot)],
            Scope.StorySlot => [GameSave.StoryCategory(Slot)],
            _ => Enumerable.Range(0, GameSave.CategoryCount),
        };

    private GameSave.MainQuestSlot StoryRecord()
    {
        switch (From)
        {
            case Scope.StorySlot:
                return GameSave.GetMainQuest(Slot);
            case Scope.Everything:
                var furthest = new GameSave.MainQuestSlot();
                for (var slot = 0; slot < GameSave.MainQuestSlotCount; slot++)
                {
                    var record = GameSave.GetMainQuest(slot);
                    if (record.CurrentChapter > furthest.CurrentChapter)
                    {
                        furthest = record;
                    }
                }

                return furthest;
            default:
                return GameSave.GetMainQuest(GameSave.SelectedMainQuestSlot);
        }
    }

    /// <summary>
    /// A chapter that names itself, or its number in the player's language. A slot that no chapter has written to yet
    /// starts at the first chapter, and is named after it: there is no chapter 0 to show.
    /// </summary>
    private static string ChapterName(int stored)
    {
        var chapter = Math.Max(stored, GameLoadManager.FirstChapter);
        var active = MainQuestProgress.ActiveChapter;
        return active != null && active.ChapterIndex == chapter && !string.IsNullOrEmpty(active.ChapterName)
            ? active.ChapterName
            : string.Format(
                CultureInfo.InvariantCulture,
                NumberedChapter.TextOrEnglish(LanguageManager.CurrentLanguage),
                chapter
            );
    }

    private void RefreshIn(LanguageCode language) => Refresh();

    private void SetText(string value)
    {
        if (Text != null && Text.Text != value)
        {
            Text.Text = value;
            Utilities.RefreshAllLayouts(FindLayoutRoot());
        }
    }

    private UiRect? FindLayoutRoot() => SaveBoundLayout.RootOf(Text, LayoutRoot);

    private static SaveBoundLabels<TrackerText> State => SaveBoundLabels<TrackerText>.Current;
}
