using System.Globalization;
using HALDENUtilities.Sequencing;
using SideQuests = Brightmoor.Game.SideQuestManager.SideQuests;

namespace Brightmoor.Game;

/// <summary>
/// A story chapter: its state, its steps, the side quests that it may demand before the story moves on, its cutscenes,
/// and its point in the selected story slot. A chapter only says what happens when one of its steps is entered.
/// </summary>
public abstract partial class MainQuestProgress : DispatchedComponent
{
    /// <summary>Hero health, out of 100.</summary>
    public const float PROGRESSION_HEALTH_RESTORE = 50f;
    public const float CHAPTER_HEALTH_RESTORE = 100f;

    private const float HealthBarSpeed = 2.5f;

    public string ChapterName = "Chapter";

    /// <summary>From 1; the story slot stores it.</summary>
    public int ChapterIndex = 1;
    public bool AutoStart = true;

    /// <summary>Without it the chapter neither reads nor writes the story slot.</summary>
    public bool UseSave = true;

    private float _startedAt;
    private bool _hasEnteredStep;
    private readonly List<Action<SequenceInstance>> _sequenceWaits = [];

    public enum ChapterState
    {
        Idle,
        Running,
        Completed,
    }

    /// <summary>The chapter that is running, or none. Only chapters write it.</summary>
    public static MainQuestProgress? ActiveChapter { get; private set; }

    /// <summary>(chapter, step, progression), after every write of the story slot, also when saving is off.</summary>
    public static event Action<int, int, int>? OnSlotWritten;

    public event Action<int>? OnStepChanged;

    public event Action? OnChapterStart;

    /// <summary>The play flow hands over to the next chapter on it.</summary>
    public Wiring OnChapterComplete { get; } = new();

    public ChapterState State { get; private set; }

    public bool IsRunning => State == ChapterState.Running;

    /// <summary>-1 until the first step is entered.</summary>
    public int CurrentStep { get; private set; } = -1;

    public string AnalyticsId =>
        string.IsNullOrWhiteSpace(ChapterName) || ChapterName == "Chapter"
            ? string.Format(CultureInfo.InvariantCulture, "{0:00}", ChapterIndex)
            : string.Format(CultureInfo.InvariantCulture, "{0:00}-{1}", ChapterIndex, ChapterName);

    /// <summary>Where a start resumes: the present step, or the slot's when it points at this chapter.</summary>
    public int ResumeStep =>
        CurrentStep >= 0 ? CurrentStep
        : UseSave && Slot is { } slot && slot.CurrentChapter == ChapterIndex ? Math.Max(slot.SubSteps, 0)
        : 0;

    public bool IsSlotOnThisChapter =>
        !UseSave || (Slot is { } slot ? slot.CurrentChapter == ChapterIndex : ChapterIndex < 2);

    /// <summary>The selected slot's record, or none.</summary>
    private static GameSave.MainQuestSlot? Slot =>
        GameSave.HasMainQuest(GameSave.SelectedMainQuestSlot) ? GameSave.GetMainQuest() : null;

    public virtual bool StartUpIntroAnimation() => false;

    public void StartChapter()
    {
        if (State != ChapterState.Idle)
        {
            return;
        }

        (State, ActiveChapter, _startedAt) = (ChapterState.Running, this, Clock.UnscaledNow);
        VeskAnalytics.ChapterStarted(AnalyticsId);
        OnChapterStarted();
        OnChapterStart?.Invoke();
        if (UseProgression && ProgressionOnChapterStart)
        {
            StartProgression();
        }

        RestoreFromSlot();
        if (CurrentStep < 0)
        {
            GoToStep(0);
        }

        CompleteRestoredProgression();
    }

    public void CompleteChapter()
    {
        if (State != ChapterState.Running)
        {
            return;
        }

        State = ChapterState.Completed;
        StopProgression();
        VeskAnalytics.ChapterCompleted(AnalyticsId, Clock.UnscaledNow - _startedAt);
        VeskAnalytics.FlushKills();

        CelebrationBox.ChapterCompleted();
        if (CurrentStep >= 0)
        {
            OnStepExited(CurrentStep);
        }

        ClearSequenceWaits();
        ClearQuestInstruction();
        WriteSlot(ChapterIndex + 1, 0, 0);
        GameplayHUD.HealthRestoreUpTo(CHAPTER_HEALTH_RESTORE, HealthBarSpeed);
        OnChapterCompleted();
        OnChapterComplete.Raise();
        ForgetIfActive();
    }

    public void NextStep() => GoToStep(CurrentStep + 1);

    /// <summary>A step is never entered again by asking for it again.</summary>
    public void GoToStep(int step)
    {
        if (State != ChapterState.Running || step == CurrentStep)
        {
            return;
        }

        var old = CurrentStep;
        CurrentStep = step;
        if (old >= 0)
        {
            OnStepExited(old);
        }

        ClearSequenceWaits();
        var initialCall = !_hasEnteredStep;
        _hasEnteredStep = true;
        OnStepEntered(step, initialCall);
        OnStepChanged?.Invoke(step);
        VeskAnalytics.ChapterStep(AnalyticsId, step, Clock.UnscaledNow - _startedAt);
        if (State == ChapterState.Running && CurrentStep == step)
        {
            WriteSlot(ChapterIndex, step, ProgressionCount);
        }
    }

    protected virtual void OnChapterStarted() { }

    protected virtual void OnChapterCompleted() { }

    /// <param name="initialCall">Whether it is the first step of the component's life, as a resumed step is.</param>
    protected abstract void OnStepEntered(int step, bool initialCall);

    protected virtual void OnStepExited(int step) { }

    protected virtual void OnProgressionCompleted() { }

    protected override void OnStart()
    {
        if (AutoStart && IsSlotOnThisChapter)
        {
            StartChapter();
        }
    }

    protected override void OnFrame() => RequestQuests();

    protected override void OnDestroy()
    {
        UnsubscribeFromQuests();
        ClearSequenceWaits();
        ForgetIfActive();
    }

    /// <summary>Counts one failure, and leaves the chapter where it is: a reload resumes from the last slot write.</summary>
    protected void MissionFailed(bool showScreen)
    {
        Log.Info("Mission Failed", this);
        GameSave.RecordMissionFailed();
        VeskAnalytics.ChapterFailed(AnalyticsId, CurrentStep);
        VeskAnalytics.FlushKills();
        if (showScreen)
        {
            GameplayHUD.SetMissionFailedScreen(true);
        }
    }

    protected void SetQuestInstruction(QuestInstructionData? data)
    {
        QuestInstructionHUD.SetVisibleX(true);
        QuestInstructionHUD.SetData(data);
        ApplyProgressionToHUD();
        GameplayHUD.ShowQuestInstruction();
    }

    protected void ClearQuestInstruction()
    {
        QuestInstructionHUD.Clear();
        GameplayHUD.HideQuestInstruction();
    }

    protected void SetActionMusic(bool play)
    {
        if (CityAmbience.Instance != null)
        {
            CityAmbience.Instance.ForcePlayActionMusic = play;
        }
    }

    private void RestoreFromSlot()
    {
        if (!UseSave || Slot is not { } slot || slot.CurrentChapter != ChapterIndex)
        {
            return;
        }

        _pendingProgressRestore = slot.ProgressionSteps;
        ConsumePendingProgressRestore();
        if (slot.SubSteps > 0)
        {
            GoToStep(slot.SubSteps);
        }
    }

    private void WriteSlot(int chapter, int step, int progression)
    {
        (step, progression) = (Math.Max(step, 0), Math.Max(progression, 0));
        if (UseSave)
        {
            GameSave.SetMainQuest(chapter, step, progression);
        }

        OnSlotWritten?.Invoke(chapter, step, progression);
    }

    private void ForgetIfActive()
    {
        if (ActiveChapter == this)
        {
            ActiveChapter = null;
        }
    }
}
