using System.Globalization;
using SideQuests = Brightmoor.Game.SideQuestManager.SideQuests;

namespace Brightmoor.Game;

public abstract partial class MainQuestProgress
{
    public bool UseProgression;
    public ProgressionGoal[] Progression = [];

    /// <summary>Chapters that begin their goals from a step of their own switch it off.</summary>
    public bool ProgressionOnChapterStart = true;

    /// <summary>Ask the side-quest manager for quests of unmet goals.</summary>
    public bool AutoRequestQuests = true;
    public SideQuestDifficultyData? ProgressionDifficulty;

    /// <summary>Seconds from the start of the goals, or from the end of a quest, to the next request.</summary>
    public float RequestDelay = 12f;
    public bool ShowProgressionOnHUD = true;

    /// <summary>For the HUD's progression panel; unset, it keeps its own.</summary>
    public Sprite? ProgressionIconUnrevealed;
    public Sprite? ProgressionIconRevealed;

    private float _requestTimer;
    private bool _subscribed;
    private int _pendingProgressRestore;

    /// <summary>The new <see cref="Progress01"/>.</summary>
    public event Action<float>? OnProgressionUpdate;

    public event Action? OnProgressionComplete;

    public bool IsProgressionRunning { get; private set; }

    public float Progress01 { get; private set; }

    /// <summary>The goals' counts added up; the third number of the story slot.</summary>
    public int ProgressionCount => UseProgression ? Progression.Sum(goal => goal.Count) : 0;

    public void StartProgression()
    {
        if (!UseProgression || IsProgressionRunning)
        {
            return;
        }

        if (Progression.Length == 0)
        {
            Log.Warning(
                $"[MainQuest] {ChapterName} uses progression but has no goals - it completes right away.",
                this
            );
            RaiseProgress(1f);
            OnProgressionComplete?.Invoke();
            OnProgressionCompleted();
            return;
        }

        Array.ForEach(Progression, goal => goal.Count = 0);
        (IsProgressionRunning, _requestTimer) = (true, RequestDelay);
        SubscribeToQuests();

        if (ShowProgressionOnHUD)
        {
            GameplayHUD.ResetProgression();
        }

        if (!ConsumePendingProgressRestore())
        {
            RaiseProgress(0f);
        }
    }

    public void StopProgression()
    {
        if (IsProgressionRunning)
        {
            IsProgressionRunning = false;
            UnsubscribeFromQuests();
            ApplyProgressionToHUD();
        }
    }

    /// <summary>Only the first unmet goal of the kind is touched.</summary>
    public void AddProgress(SideQuests questType, int amount)
    {
        if (amount <= 0 || !IsProgressionRunning)
        {
            return;
        }

        var goal = Array.Find(Progression, goal => goal.QuestType == questType && !goal.IsMet);
        if (goal != null)
        {
            goal.Count = Math.Min(goal.Count + amount, goal.Required);
            RecalculateProgress(announce: true);
        }
    }

    /// <summary>The first unmet goal as "Crime 1/3", or "Complete".</summary>
    public string ProgressionText()
    {
        if (!UseProgression || Progression.Length == 0)
        {
            return "";
        }

        var goal = Array.Find(Progression, goal => !goal.IsMet);
        return goal == null
            ? "Complete"
            : string.Format(CultureInfo.InvariantCulture, "{0} {1}/{2}", goal.QuestType, goal.Count, goal.Required);
    }

    private void WhenAnyQuestEnded(QuestInstance quest, QuestInstance.Result result)
    {
        if (!IsProgressionRunning || result == QuestInstance.Result.Aborted || quest == null)
        {
            return;
        }

        _requestTimer = RequestDelay;
        var counts = Array.Find(Progression, goal =>
            goal.QuestType == quest.QuestType
            && !goal.IsMet
            && (result == QuestInstance.Result.Success || goal.CountFailed)
        );
        if (counts != null)
        {
            counts.Count++;
            RecalculateProgress(announce: true);
        }
    }

    private void RecalculateProgress(bool announce)
    {
        var sum = Progression.Sum(goal => goal.Normalized);
        var allMet = Progression.All(goal => goal.IsMet);
        RaiseProgress(Progression.Length > 0 ? sum / Progression.Length : 1f);
        if (!announce)
        {
            SeedProgressionPanel();

            // A chapter that is still starting completes once it stands on its restored step.
            if (_hasEnteredStep)
            {
                CompleteRestoredProgression();
            }

            return;
        }

        ShowProgressionPanel();
        if (IsRunning)
        {
            WriteSlot(ChapterIndex, CurrentStep, ProgressionCount);
        }

        if (allMet)
        {
            StopProgression();
            if (ShowProgressionOnHUD)
            {
                GameplayHUD.WhenProgressionHidden(RaiseProgressionComplete);
            }
            else
            {
                RaiseProgressionComplete();
            }
        }
    }

    /// <summary>A restored total that meets every goal completes too, or the chapter would wait on its goal step for good.</summary>
    private void CompleteRestoredProgression()
    {
        if (IsProgressionRunning && Progression.All(goal => goal.IsMet))
        {
            StopProgression();
            RaiseProgressionComplete();
        }
    }

    private void RaiseProgress(float value)
    {
        Progress01 = Maths.Saturate(value);
        ApplyProgressionToHUD();
        OnProgressionUpdate?.Invoke(Progress01);
    }

    /// <summary>Animates the HUD's panel to the new share, with the chapter's icons where it has them.</summary>
    private void ShowProgressionPanel()
    {
        if (ShowProgressionOnHUD)
        {
            GameplayHUD.ShowProgression(Progress01 * 100f, ProgressionIconUnrevealed, ProgressionIconRevealed);
        }
    }

    /// <summary>Sets the HUD's panel without showing it, as a restored total does.</summary>
    private void SeedProgressionPanel()
    {
        if (ShowProgressionOnHUD)
        {
            GameplayHUD.SetProgression(Progress01 * 100f);
        }
    }

    /// <summary>The quest banner's fill bar shows the goals while they run.</summary>
    private void ApplyProgressionToHUD()
    {
        if (IsProgressionRunning)
        {
            QuestInstructionHUD.SetFillBar(true, Progress01);
        }
        else
        {
            QuestInstructionHUD.SetFillBar(false);
        }
    }

    private void RaiseProgressionComplete()
    {
        if (this == null)
        {
            return;
        }

        GameplayHUD.HealthRestoreUpTo(PROGRESSION_HEALTH_RESTORE, HealthBarSpeed);
        OnProgressionComplete?.Invoke();
        OnProgressionCompleted();
    }

    /// <summary>Spreads a stored total over the goals in order, each up to what it needs.</summary>
    private bool ConsumePendingProgressRestore()
    {
        if (!IsProgressionRunning || _pendingProgressRestore <= 0)
        {
            return false;
        }

        var left = _pendingProgressRestore;
        _pendingProgressRestore = 0;
        foreach (var goal in Progression)
        {
            goal.Count = Math.Min(goal.Required, left);
            left -= goal.Count;
        }

        RecalculateProgress(announce: false);
        return true;
    }

    private void RequestQuests()
    {
        var quests = SideQuestManager.Instance;
        if (!IsProgressionRunning || !AutoRequestQuests || quests == null || quests.isActiveQuest)
        {
            return;
        }

        _requestTimer -= Clock.Delta;
        if (_requestTimer <= 0f)
        {
            _requestTimer = RequestDelay;
            var goal = Array.Find(Progression, goal => !goal.IsMet);
            if (goal != null)
            {
                quests.StartQuest(goal.QuestType, ProgressionDifficulty);
            }
        }
    }

    private void SubscribeToQuests()
    {
        if (!_subscribed)
        {
            QuestInstance.OnAnyQuestEnd += WhenAnyQuestEnded;
            _subscribed = true;
        }
    }

    private void UnsubscribeFromQuests()
    {
        QuestInstance.OnAnyQuestEnd -= WhenAnyQuestEnded;
        _subscribed = false;
    }

    /// <summary>A kind of side quest that the chapter wants done so many times.</summary>
    public sealed class ProgressionGoal
    {
        public SideQuests QuestType;

        /// <summary>Below 1 counts as 1.</summary>
        public int RequiredCount = 1;

        /// <summary>Failed quests of this kind count too.</summary>
        public bool CountFailed;

        /// <summary>Set to 0 whenever the goals start.</summary>
        public int Count;

        public int Required => Math.Max(RequiredCount, 1);

        public bool IsMet => Count >= Required;

        public float Normalized => Maths.Saturate((float)Count / Required);
    }
}
