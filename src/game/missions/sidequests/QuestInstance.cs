using SideQuests = Brightmoor.Game.SideQuestManager.SideQuests;

namespace Brightmoor.Game;

/// <summary>
/// A side quest: it starts once, runs, ends once with a <see cref="Result"/>, pays, announces, and destroys itself.
/// Each kind only says how it sets up, what it watches, and what it pays.
/// </summary>
public abstract partial class QuestInstance : DispatchedComponent
{
    /// <summary>The hero health that a success restores up to.</summary>
    public const float QUEST_HEALTH_RESTORE = 50f;

    private const float HealthBarSpeed = 2.5f;

    /// <summary>Set by the manager that makes it; a quest placed in a scene keeps its own.</summary>
    public SideQuests QuestType;

    /// <summary>Start when its object starts.</summary>
    public bool AutoStart;
    public SideQuestDifficultyData? Difficulty;
    public MapMarker? QuestMarker;

    private float startedAt;
    private Action? enteredArea;

    public enum Result
    {
        Success,
        Failed,
        Aborted,
    }

    public static event Action<QuestInstance, Result>? OnAnyQuestEnd;

    public event Action? OnQuestStart;

    public event Action<Result>? OnQuestEnd;

    public SideQuestDifficultyData.RolledRewards Rewards { get; private set; }

    public bool HasRolledRewards { get; private set; }

    /// <summary>The point handed to <see cref="StartQuest(SceneObject?)"/>, if any.</summary>
    public SceneObject? Reference { get; private set; }

    public bool IsRunning { get; private set; }

    /// <summary>Set once at the end, and never cleared: late callbacks test it before acting.</summary>
    public bool IsFinished { get; private set; }

    protected VeskInsideCheck? StartAreaCheck { get; private set; }

    /// <summary>-1 when the kind rescues no one.</summary>
    protected virtual int RescuedCount => -1;

    protected virtual int LostCount => -1;

    public void StartQuest() => StartQuest(null);

    public void StartQuest(SceneObject? reference)
    {
        if (IsRunning || IsFinished)
        {
            return;
        }

        (Reference, IsRunning, startedAt) = (reference, true, Clock.UnscaledNow);
        if (Difficulty != null)
        {
            if (!HasRolledRewards)
            {
                RollRewards(Difficulty);
            }

            ApplyDifficulty(Difficulty);
        }

        OnQuestStart?.Invoke();
        OnQuestStarted();
    }

    public void AbortQuest() => EndQuest(Result.Aborted);

    public virtual void RollRewards(SideQuestDifficultyData? difficulty)
    {
        if (difficulty != null && difficulty.TryRollRewards(QuestType, out var rewards))
        {
            SetRolledRewards(rewards);
        }
    }

    protected void CompleteQuest() => EndQuest(Result.Success);

    protected void FailQuest() => EndQuest(Result.Failed);

    protected void FinishQuest(bool success) => EndQuest(success ? Result.Success : Result.Failed);

    protected abstract void GiveRewards(Result result);

    protected virtual void ApplyDifficulty(SideQuestDifficultyData difficulty) { }

    protected abstract void OnQuestStarted();

    protected virtual void OnQuestEnded(Result result) { }

    protected virtual void OnQuestUpdate() { }

    protected virtual void OnQuestFixedUpdate() { }

    protected void SetRolledRewards(SideQuestDifficultyData.RolledRewards rewards) =>
        (Rewards, HasRolledRewards) = (rewards, true);

    protected override void OnStart()
    {
        if (AutoStart)
        {
            StartQuest();
        }
    }

    protected override void OnFrame()
    {
        if (IsRunning)
        {
            OnQuestUpdate();
        }
    }

    protected override void OnPhysicsStep()
    {
        if (IsRunning)
        {
            OnQuestFixedUpdate();
        }
    }

    protected override void OnDestroy() => DisposeStartAreaCheck();

    /// <summary>A zone that runs the action, once, when the hero first enters it.</summary>
    /// <param name="parent">None for the quest's own object.</param>
    /// <param name="position">Zero for the parent's position.</param>
    protected void CreateStartAreaCheck(
        float radius,
        Action onVeskEntered,
        SceneObject? parent = null,
        Vector3 position = default
    )
    {
        DisposeStartAreaCheck();
        enteredArea = onVeskEntered;
        StartAreaCheck = GameManager.CreateVeskCheckRadius(parent.OrNull() ?? Owner, radius, position);
        StartAreaCheck.OnInsideStateChanged += WhenInsideChanged;
    }

    protected void DisposeStartAreaCheck()
    {
        if (StartAreaCheck != null)
        {
            StartAreaCheck.OnInsideStateChanged -= WhenInsideChanged;
            StartAreaCheck.Owner.Destroy();
        }

        (StartAreaCheck, enteredArea) = (null, null);
    }

    /// <summary>The single way out: it records, reports, pays, tells, and destroys the quest.</summary>
    private void EndQuest(Result result)
    {
        if (IsFinished)
        {
            return;
        }

        (IsRunning, IsFinished) = (false, true);
        DisposeStartAreaCheck();
        if (result != Result.Aborted)
        {
            var success = result == Result.Success;
            GameSave.RecordSideQuest(QuestType, success);
            VeskAnalytics.SideQuestEnded(QuestType, success, Clock.UnscaledNow - startedAt);
            VeskAnalytics.SideQuestRescues(QuestType, RescuedCount, LostCount);
            if (success)
            {
                GameplayHUD.HealthRestoreUpTo(QUEST_HEALTH_RESTORE, HealthBarSpeed);
            }
        }

        GiveRewards(result);
        OnQuestEnded(result);
        OnQuestEnd?.Invoke(result);
        OnAnyQuestEnd?.Invoke(this, result);
        Owner.Destroy();
    }

    private void WhenInsideChanged(bool isInside)
    {
        if (!isInside || IsFinished || enteredArea is not { } action)
        {
            return;
        }

        DisposeStartAreaCheck();
        action();
    }
}
