/*
 * Plays the chapters of the selected slot by rising number. RunStory resolves the slot's chapter
 * and waits for the opening, and Continue then begins that chapter or ends the story. RunChapter
 * subscribes to the chapter's completion, from which HandleChapterComplete and HandOver lead back
 * to Continue with the next number. Only the chapter in ActiveChapter is listened to, so
 * StopListening has to come before a change of chapter.
 */
namespace Brightmoor.Game;

public sealed partial class GameLoadManager
{
    /// <summary>The chapter that a slot without a record starts at.</summary>
    public const int FirstChapter = 1;

    /// <summary>Left empty, it is filled with every chapter of the scene.</summary>
    public MainQuestProgress[] Chapters = [];
    public float ChapterHandoverDelay = 3f;
    public bool ActivateChapterObjects = true;

    public Wiring<MainQuestProgress> OnChapterBegin { get; } = new();

    public Wiring OnStoryComplete { get; } = new();

    [Transient]
    public MainQuestProgress? ActiveChapter { get; set; }

    public int SlotChapterIndex =>
        GameSave.HasMainQuest(GameSave.SelectedMainQuestSlot) ? GameSave.GetMainQuest().CurrentChapter : FirstChapter;

    /// <summary>The first chapter of that number that has not been started.</summary>
    public MainQuestProgress? ResolveChapter(int index) =>
        Chapters.FirstOrDefault(chapter =>
            chapter != null && chapter.ChapterIndex == index && chapter.State == MainQuestProgress.ChapterState.Idle
        );

    /// <summary>
    /// The previous chapter is let go of first, so its completion can no longer move the story on.
    /// Null changes nothing.
    /// </summary>
    public void BeginChapter(MainQuestProgress? chapter)
    {
        if (chapter != null)
        {
            StopListening();
            StartRoutine(RunChapter(chapter));
        }
    }

    private void CollectChapters()
    {
        IEnumerable<MainQuestProgress> found =
            Chapters.Length > 0 ? Chapters : Find.All<MainQuestProgress>(includeInactive: true);
        // The sort keeps the order of chapters with equal numbers, and ResolveChapter takes the
        // first of them that is idle.
        Chapters = [.. found.Where(chapter => chapter != null).OrderBy(chapter => chapter.ChapterIndex)];
        foreach (var chapter in Chapters)
        {
            // RunChapter starts the chapters in turn, so none may start by itself.
            chapter.AutoStart = false;
        }
    }

    private Steps RunStory()
    {
        var chapter = ResolveChapter(SlotChapterIndex);
        yield return Wait.For(RunOpening(wantsIntro: chapter != null && chapter.StartUpIntroAnimation()));
        Continue(chapter);
    }

    private Steps RunChapter(MainQuestProgress chapter)
    {
        if (ActivateChapterObjects && !chapter.Owner.IsSwitchedOn)
        {
            chapter.Owner.SetActive(true);
            // Gives the objects that were just switched on a frame to start up before
            // StartChapter.
            yield return Wait.Frame;
        }

        // Tested again, as the chapter may have been destroyed during the wait.
        if (chapter != null)
        {
            (ActiveChapter, State) = (chapter, LoadState.Story);
            // Subscribed before StartChapter, so a chapter that completes at once is still heard.
            chapter.OnChapterComplete.Raised += HandleChapterComplete;
            chapter.StartChapter();
            OnChapterBegin.Raise(chapter);
        }
    }

    private void HandleChapterComplete()
    {
        if (ActiveChapter != null)
        {
            // Read before StopListening clears ActiveChapter. Numbers must follow without a gap:
            // after chapter 3 only a 4 is looked for, and without one the story is complete.
            var next = ActiveChapter.ChapterIndex + 1;
            StopListening();
            StartRoutine(HandOver(next));
        }
    }

    private Steps HandOver(int next)
    {
        yield return Wait.For(WaitFor(ChapterHandoverDelay));
        Continue(ResolveChapter(next));
    }

    private void Continue(MainQuestProgress? chapter)
    {
        if (chapter != null)
        {
            BeginChapter(chapter);
            return;
        }

        State = LoadState.StoryComplete;
        Log.Info($"[GameLoad] No chapter left to load on slot {GameSave.SelectedMainQuestSlot} - the story is done.");
        VeskAnalytics.StoryCompleted();
        OnStoryComplete.Raise();
    }

    private void StopListening()
    {
        // Without an active chapter this does nothing, so it may be called at any time, as
        // OnDestroy does.
        ActiveChapter.OrNull()?.OnChapterComplete.Raised -= HandleChapterComplete;
        ActiveChapter = null;
    }
}
