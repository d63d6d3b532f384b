namespace Brightmoor.Game;

/// <summary>
/// With no chapter to play, the story ends as soon as it starts, and the player is simply in the city. Once the picture
/// is clear, the quest banner says how to take off and where the tutorials are. It writes nothing to the story slot.
/// </summary>
public sealed class StoryOpeningBanner : Component
{
    /// <summary>The play flow whose story it waits on; left empty, the scene's.</summary>
    public GameLoadManager? Flow;

    public QuestInstructionData? Data;

    private GameLoadManager? _listened;
    private Routine? _waiting;
    private bool _chapterBegun;
    private bool _shown;

    protected override void OnStart()
    {
        _listened = Flow.OrNull() ?? Find.First<GameLoadManager>();
        if (_listened == null)
        {
            return;
        }

        _listened.OnChapterBegin.Raised += NoteChapter;
        _listened.OnStoryComplete.Raised += ShowWhenClear;
        if (_listened.State == GameLoadManager.LoadState.StoryComplete)
        {
            ShowWhenClear();
        }
    }

    protected override void OnDestroy()
    {
        if (_listened != null)
        {
            _listened.OnChapterBegin.Raised -= NoteChapter;
            _listened.OnStoryComplete.Raised -= ShowWhenClear;
        }

        _listened = null;
    }

    /// <summary>A story that has played a chapter ends where its last chapter leaves the player.</summary>
    private void NoteChapter(MainQuestProgress chapter) => _chapterBegun = true;

    private void ShowWhenClear()
    {
        if (!_shown && !_chapterBegun && _waiting == null && Data != null)
        {
            _waiting = StartRoutine(WaitThenShow(Data));
        }
    }

    private Steps WaitThenShow(QuestInstructionData data)
    {
        while (!FaderIntro.IsPictureClear)
        {
            yield return Wait.Frame;
        }

        (_shown, _waiting) = (true, null);
        QuestInstructionHUD.SetVisibleX(true);
        QuestInstructionHUD.SetData(data);
        GameplayHUD.ShowQuestInstruction();
    }
}
