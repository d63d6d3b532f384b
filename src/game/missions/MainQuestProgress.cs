/*
 * Holds a chapter's index and state: Idle until StartChapter makes it Running. Subclasses may
 * override StartUpIntroAnimation, which returns false here.
 */
namespace Brightmoor.Game;

// TODO: story chapters.
public class MainQuestProgress : Component
{
    public int ChapterIndex;

    public bool AutoStart;

    public enum ChapterState
    {
        Idle,
        Running,
        Completed,
    }

    public ChapterState State { get; private set; }

    public Wiring OnChapterComplete { get; } = new();

    public virtual bool StartUpIntroAnimation() => false;

    public void StartChapter() => State = ChapterState.Running;
}
