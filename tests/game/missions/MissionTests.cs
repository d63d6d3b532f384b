/*
 * Checks how chapters count side quests towards their goals, save and resume their place, and how
 * quests and cutscenes end. Two small subclasses open up the protected parts: Story records the
 * steps it enters and can complete itself, and Practice lets a test end a quest with a chosen
 * result. A chapter hears of quests through their end, so tests start the chapter first and then
 * end quests of the fitting kind. Slot reads back what was saved.
 */
using HALDENUtilities.Sequencing;
using SideQuests = Brightmoor.Game.SideQuestManager.SideQuests;

namespace Brightmoor.Game.Tests;

public sealed class MissionTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// The failed quest passes over the first goal, which does not count failures, and lands in the
    /// second, giving 0 and 1. The two successes then fill the first goal, so the total is 2 + 1 =
    /// 3 and completion is raised once.
    /// </summary>
    [Fact]
    public void GoalsCountTheFirstFittingQuestAndCompleteOnceAllAreMet()
    {
        var chapter = Chapter(3, new() { QuestType = SideQuests.Crime, RequiredCount = 2 }, Failing(SideQuests.Crime));
        var completions = 0;
        chapter.OnProgressionComplete += () => completions++;
        chapter.StartChapter();

        End(SideQuests.Crime, QuestInstance.Result.Failed);
        Assert.Equal([0, 1], chapter.Progression.Select(goal => goal.Count));
        End(SideQuests.Crime, QuestInstance.Result.Aborted);
        End(SideQuests.Crime, QuestInstance.Result.Success);
        End(SideQuests.Crime, QuestInstance.Result.Success);
        Assert.Equal((1, false, 3), (completions, chapter.IsProgressionRunning, chapter.ProgressionCount));
        Assert.Equal((3, 0, 3), Slot());
        Assert.Equal("Complete", chapter.ProgressionText());
    }

    /// <summary>
    /// The save holds one total, not a count for each goal. Of the stored 2, Meteor takes the 1 it
    /// needs and Crime gets the remaining 1 of 3. The text names the goal that is still open.
    /// </summary>
    [Fact]
    public void AStoredTotalIsSpreadOverTheGoalsInOrderAndTheStoredStepIsEnteredFirst()
    {
        GameSave.SetMainQuest(chapter: 3, subStep: 2, progression: 2);
        var chapter = Chapter(
            3,
            new() { QuestType = SideQuests.Meteor },
            new() { QuestType = SideQuests.Crime, RequiredCount = 3 }
        );
        chapter.StartChapter();

        Assert.Equal([1, 1], chapter.Progression.Select(goal => goal.Count));
        // Step 2 is entered directly, without steps 0 and 1, and is marked as the initial call.
        Assert.Equal([(2, true)], chapter.Entered);
        Assert.Equal("Crime 1/3", chapter.ProgressionText());
    }

    [Fact]
    public void AStoredTotalThatMeetsEveryGoalCompletesOnlyOnceItsStepIsEntered()
    {
        GameSave.SetMainQuest(chapter: 3, subStep: 2, progression: 3);
        var chapter = Chapter(
            3,
            new MainQuestProgress.ProgressionGoal { QuestType = SideQuests.Crime, RequiredCount = 3 }
        );
        var enteredWhenCompleted = new List<(int, bool)>();
        // The handler copies the steps entered up to that moment, so the list would be empty if
        // completion came before the step.
        chapter.OnProgressionComplete += () => enteredWhenCompleted.AddRange(chapter.Entered);
        chapter.StartChapter();

        Assert.Equal([(2, true)], enteredWhenCompleted);
        Assert.False(chapter.IsProgressionRunning);
        Assert.Equal((3, 2, 3), Slot());
    }

    /// <summary>
    /// The chapter completes from inside its own step callback. The slot must then read chapter 5
    /// with step 0, so GoToStep may not leave step 1 behind after the callback returns.
    /// </summary>
    [Fact]
    public void AStepThatCompletesTheChapterPointsTheSlotAtTheNext()
    {
        var chapter = Chapter(4);
        chapter.CompleteOnStep = 1;
        chapter.StartChapter();
        chapter.GoToStep(1);

        Assert.Equal((MainQuestProgress.ChapterState.Completed, (5, 0, 0)), (chapter.State, Slot()));
        Assert.Null(MainQuestProgress.ActiveChapter);
        Assert.Equal("04", chapter.AnalyticsId);
    }

    /// <summary>
    /// The second Finish must change nothing: one end is announced, 250 is paid once and one
    /// success is recorded. No roll is set on this quest, so the 250 is the default for Meteor.
    /// </summary>
    [Fact]
    public void AQuestEndsOncePayingItsRollOrTheDefaults()
    {
        var credits = GameSave.Credits;
        var quest = new SceneObject("Quest").Add(new Practice { QuestType = SideQuests.Meteor });
        var ends = 0;
        QuestInstance.OnAnyQuestEnd += Count;
        quest.StartQuest();
        quest.Finish(true);
        quest.Finish(false);
        // The event is static and would keep calling this test's handler, so it is taken off; a
        // named local function makes that possible.
        QuestInstance.OnAnyQuestEnd -= Count;

        Assert.Equal((1, credits + 250), (ends, GameSave.Credits));
        Assert.Equal(1, GameSave.GetSideQuests(GameSave.CurrentCategory, SideQuests.Meteor, success: true));

        void Count(QuestInstance _, QuestInstance.Result result) => ends++;
    }

    /// <summary>
    /// The sequence is told to play a connected one but has no key. It must still leave cutscene
    /// mode and destroy itself, or the game would stay locked in the cutscene.
    /// </summary>
    [Fact]
    public void AConnectedKeyThatLeadsNowhereEndsLikeAnUnconnectedCutscene()
    {
        Resources.Register(SequenceHolder.AssetName, () => new SequenceHolder());
        new SceneObject("Fader").Add(
            new SequenceManager { SequenceFader = new SceneObject("Black").Add<CanvasGroup>() }
        );
        var node = new SceneObject("Cutscene");
        node.Add(new TimelinePlayer { Timeline = new Timeline("Short") { FixedDuration = 0.5 } });
        var sequence = node.Add(new SequenceInstance { PlayConnectedSequence = true, isInsideParent = false });
        host.Step();
        sequence.Play();
        Assert.True(VeskState.Instance.cutsceneMode);

        // One second is enough to pass the end of the half-second timeline.
        host.Run(1f);
        Assert.False(VeskState.Instance.cutsceneMode);
        Assert.Contains(log.Warnings, line => line.Contains("no key is set"));
        Assert.True(sequence == null);
    }

    private static (int, int, int) Slot()
    {
        var slot = GameSave.GetMainQuest();
        return (slot.CurrentChapter, slot.SubSteps, slot.ProgressionSteps);
    }

    private static MainQuestProgress.ProgressionGoal Failing(SideQuests kind) =>
        new() { QuestType = kind, CountFailed = true };

    /// <summary>
    /// A quest ends only once, so each result needs a new one.
    /// </summary>
    private static void End(SideQuests kind, QuestInstance.Result result)
    {
        var quest = new SceneObject("Quest").Add(new Practice { QuestType = kind });
        quest.StartQuest();
        quest.End(result);
    }

    /// <summary>
    /// AutoStart is off so that a test can attach handlers and set CompleteOnStep before it calls
    /// StartChapter. Without goals, progression is off as well.
    /// </summary>
    private Story Chapter(int index, params MainQuestProgress.ProgressionGoal[] goals)
    {
        var chapter = new SceneObject("Chapter").Add(
            new Story
            {
                ChapterIndex = index,
                AutoStart = false,
                UseProgression = goals.Length > 0,
                Progression = goals,
            }
        );
        host.Step();
        return chapter;
    }

    private sealed class Story : MainQuestProgress
    {
        /// <summary>
        /// No test enters step -1, so by default the chapter does not complete itself.
        /// </summary>
        public int CompleteOnStep = -1;

        public List<(int, bool)> Entered { get; } = [];

        protected override void OnStepEntered(int step, bool initialCall)
        {
            Entered.Add((step, initialCall));
            if (step == CompleteOnStep)
            {
                CompleteChapter();
            }
        }
    }

    private sealed class Practice : QuestInstance
    {
        public void Finish(bool success) => FinishQuest(success);

        /// <summary>
        /// Aborting has its own path in QuestInstance; the other results go through FinishQuest as
        /// success or failure.
        /// </summary>
        public void End(Result result)
        {
            if (result == Result.Aborted)
            {
                AbortQuest();
            }
            else
            {
                FinishQuest(result == Result.Success);
            }
        }

        protected override void GiveRewards(Result result) => PayStandardRewards(result);

        protected override void OnQuestStarted() { }
    }
}
