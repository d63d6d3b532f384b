using HALDENUtilities.Sequencing;

namespace Brightmoor.Game;

/// <summary>Decides what is played in the gameplay scene: the chapters of a save slot in turn, or side quests at random.</summary>
public sealed partial class GameLoadManager : DispatchedComponent
{
    public bool FreeMode;

    /// <summary>Story mode plus plays the slot after this one.</summary>
    public int SaveSlot;

    /// <summary>Where there is a hub, switch this off: the hub hands over the chosen mode, and then loads.</summary>
    public bool LoadOnStart = true;

    public enum LoadState
    {
        Idle,
        Intro,
        Story,
        FreeRoam,
        StoryComplete,
    }

    public static GameLoadManager? Instance { get; private set; }

    public LoadState State { get; private set; }

    /// <summary>Waits in game time, and not even for a frame when there is nothing to wait.</summary>
    public static Steps WaitFor(float seconds)
    {
        if (seconds > 0f)
        {
            yield return Wait.Seconds(seconds);
        }
    }

    /// <summary>Starts the flow. A later call only selects the story slot again.</summary>
    public void Load()
    {
        var isStoryPlus = VariablePass.Current.StoryModePlus;
        if (!FreeMode)
        {
            GameSave.SelectedMainQuestSlot = Math.Clamp(
                SaveSlot + (isStoryPlus ? 1 : 0),
                0,
                GameSave.MainQuestSlotCount - 1
            );
        }

        if (State != LoadState.Idle)
        {
            return;
        }

        VeskAnalytics.SessionStarted(FreeMode, isStoryPlus, FreeMode ? 0 : SlotChapterIndex);
        PauseMenuManager.SetTimeOfDayAvailable(FreeMode);
        TraversalChallenge.OrNull()?.Owner.SetActive(FreeMode);
        StartRoutine(FreeMode ? RunFreeRoam() : RunStory());
    }

    protected override void OnCreate()
    {
        Instance = this;
        CollectChapters();
    }

    protected override void OnStart()
    {
        if (LoadOnStart)
        {
            Load();
        }
    }

    protected override void OnFrame() => ScheduleQuests();

    protected override void OnDestroy()
    {
        StopListening();
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>The hub blacks the cutscene fader for the intro to clear, so a start without one must clear it itself.</summary>
    private static void RevealScene() => SequenceManager.Instance.OrNull()?.FadeOut();
}
