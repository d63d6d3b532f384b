/*
 * Checks the labels that show figures from the save: reputation, credits, kills and chapters. A
 * test changes GameSave and reads the label's text. Changes to money, reputation and kills reach
 * the labels by themselves, whereas the chapter test calls Refresh after setting the quest. Label
 * builds a tracker on its own text object, and Shown reads what it displays.
 */
using HALDENUtilities.Translator;
using Penrow;
using static Brightmoor.Game.NPCUtils;

namespace Brightmoor.Game.Tests;

public sealed class TrackerTextTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void FiguresFollowTheSaveWithAGroupedInvariantFormat()
    {
        var reputation = Label(new TrackerText { Value = TrackerText.Tracker.Reputation });
        // Adding the difference sets the figure to exactly -1000 whatever the save holds at the
        // start. The credits below are set the same way.
        GameSave.ReputationAdd(-1000 - GameSave.Reputation);
        Assert.Equal("-1,000", reputation.Text!.Text);

        var credits = Label(new TrackerText { Value = TrackerText.Tracker.Credits });
        GameSave.AddCredits(1234567 - GameSave.Credits);
        Assert.Equal("1,234,567", credits.Text!.Text);
    }

    [Fact]
    public void TheBalanceShowsAtOnceAndItsLayoutSettlesWithinFourFrames()
    {
        var holder = new SceneObject("Wallet");
        holder.Add(new UiRect());
        holder.Add(new StackLayout());
        var text = new SceneObject("Amount", holder).Add(new Lettra());
        var wallet = holder.Add(new CreditsText());
        host.Step();
        GameSave.AddCredits(1234567 - GameSave.Credits);
        // The text is read with no step in between, so it has to follow the change at once. The
        // six steps afterwards outlast the four frames of layout work and show that the text
        // survives it.
        Assert.Equal("1,234,567", text.Text);
        Assert.Same(wallet.Credits, text);
        host.Step(6);
        Assert.Equal("1,234,567", text.Text);
    }

    [Fact]
    public void KillsAreSummedOverTheScopeAndMayCountOneKindOfPerson()
    {
        // Index 0 is free mode: the later kill recorded there raises the free mode label from 1 to
        // 2. The three kills are spread over different indices and two kinds of person, so a label
        // that ignored its scope or its filter would show 3.
        GameSave.RecordKill(0, Gender.Male);
        GameSave.RecordKill(2, Gender.Male);
        GameSave.RecordKill(3, Gender.Police);
        var everything = Label(new TrackerText { From = TrackerText.Scope.Everything });
        var officers = Label(
            new TrackerText
            {
                From = TrackerText.Scope.Everything,
                FilterGender = true,
                Gender = Gender.Police,
            }
        );
        var secondSlot = Label(new TrackerText { From = TrackerText.Scope.StorySlot, Slot = 1 });
        var freeMode = Label(new TrackerText { From = TrackerText.Scope.FreeMode });
        Assert.Equal(("3", "1", "1", "1"), (Shown(everything), Shown(officers), Shown(secondSlot), Shown(freeMode)));

        // No Refresh follows here. Recording the kill is enough to update both labels whose scope
        // covers it.
        GameSave.RecordKill(0, Gender.Female);
        Assert.Equal(("4", "2"), (Shown(everything), Shown(freeMode)));
    }

    [Fact]
    public void TheFurthestChapterIsNamedByNumberUnlessItsScriptIsRunningAndAFreshSaveByTheFirst()
    {
        // A sentence takes its translations when it is first read, as content adds them all at launch.
        SentenceCatalogue.Add(TrackerText.NumberedChapter.DefaultText, LanguageCode.DE, "Kapitel {0}");
        var chapter = Label(
            new TrackerText { From = TrackerText.Scope.Everything, Value = TrackerText.Tracker.CurrentChapterName }
        );
        // A fresh save will play the first chapter.
        Assert.Equal("Chapter 1", Shown(chapter));

        // Two stories are under way, at chapters 4 and 3. The label over everything takes the
        // furthest, so it shows chapter 4, and the sub-steps are the 2 of that same story.
        GameSave.SetMainQuest(1, 4, 2, 0);
        GameSave.SetMainQuest(2, 3, 0, 0);
        chapter.Refresh();
        var steps = Label(
            new TrackerText { From = TrackerText.Scope.Everything, Value = TrackerText.Tracker.ChapterSubSteps }
        );
        Assert.Equal(("Chapter 4", "2"), (Shown(chapter), Shown(steps)));

        LanguageManager.SaveLanguage(LanguageCode.DE);
        // The German text is kept in a variable because switching back to English rewrites the
        // label before the comparison is made.
        var shownInGerman = Shown(chapter);
        LanguageManager.SaveLanguage(LanguageCode.EN);
        Assert.Equal(("Kapitel 4", "Chapter 4"), (shownInGerman, Shown(chapter)));
    }

    [Theory]
    [InlineData(TrackerText.Placement.Before, "12 Kills")]
    [InlineData(TrackerText.Placement.After, "Kills 12")]
    [InlineData(TrackerText.Placement.Only, "12")]
    public void ACaptionTakesTheFigureOnTheChosenSide(TrackerText.Placement placement, string expected)
    {
        // The kills come before the label exists, so its first drawing must already read the 12
        // from the save.
        for (var kill = 0; kill < 12; kill++)
        {
            GameSave.RecordKill(0, Gender.Thug);
        }

        var holder = new SceneObject("Tracker");
        var text = holder.Add(new Lettra());
        // The translated caption joins the object before the tracker, which then combines its
        // figure with "Kills" or, for Only, replaces it.
        holder.Add(new LocalizedLettra { Sentence = new Sentence("Kills"), textMesh = text });
        holder.Add(new TrackerText { From = TrackerText.Scope.FreeMode, Position = placement });
        Assert.Equal(expected, text.Text);
    }

    [Fact]
    public void ADestroyedLabelLeavesTheRegistryAtTheNextRefresh()
    {
        var gone = Label(new TrackerText());
        gone.Owner.Destroy();
        host.Step();
        var kept = Label(new TrackerText());
        // This kill refreshes the registered labels after one of them has been destroyed. The
        // refresh must get past the lost label and still reach the one that was kept.
        GameSave.RecordKill(0, Gender.Male);
        Assert.Equal("1", Shown(kept));
    }

    /// <summary>
    /// The text component goes on first, since the tracker uses the one it finds on its own object.
    /// The figure can be read as soon as this returns, without a host step.
    /// </summary>
    private static TrackerText Label(TrackerText tracker)
    {
        var holder = new SceneObject("Tracker");
        holder.Add(new Lettra());
        return holder.Add(tracker);
    }

    private static string Shown(TrackerText tracker) => tracker.Text!.Text;
}
