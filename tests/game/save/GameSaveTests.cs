/*
 * Checks the saved game state: credits, reputation, quest and traversal records, kill counters and
 * the analytics log. GameSave and VeskAnalytics are static, so each test works on shared state,
 * with a new HeadlessHost made before it and the credit balance starting at 100. Tests often write
 * raw Preferences first, then act through GameSave, and call ReloadData so that what they read
 * comes from storage and not from memory.
 */
using static Brightmoor.Game.NPCUtils;
using static Brightmoor.Game.SideQuestManager;

namespace Brightmoor.Game.Tests;

public sealed class GameSaveTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheBalanceRefusesWhatWouldWrapOrOverdrawIt()
    {
        List<int> announced = [];
        GameSave.CreditsChanged += announced.Add;
        // From 100, spending 101 overdraws, and 0 and -1 are no valid amounts. Adding int.MaxValue
        // - 100 lands exactly on the maximum, so one more would wrap and is refused.
        bool[] answers =
        [
            GameSave.SpendCredits(101),
            GameSave.SpendCredits(0),
            GameSave.AddCredits(-1),
            GameSave.AddCredits(int.MaxValue - 100),
            GameSave.AddCredits(1),
        ];
        // The two restores together announce a single 0, as a balance below zero is not accepted
        // as it stands.
        GameSave.RestoreCredits(-50);
        GameSave.RestoreCredits(0);
        // The event is static, so a listener left on it would outlive the test. Removal works
        // because delegates with the same target and method are equal.
        GameSave.CreditsChanged -= announced.Add;

        Assert.Equal([false, false, false, true, false], answers);
        Assert.Equal([int.MaxValue, 0], announced);
    }

    [Fact]
    public void AnotherKeyResetsTheBalanceOnce()
    {
        GameSave.AddCredits(5);
        GameSave.ReloadData();
        Assert.Equal(105, GameSave.Credits);

        using var log = new LogCapture();
        Settings.Override(GameSave.CreditsKeySetting, "another");
        // A balance stored under the old key cannot be read with the new one and becomes 0, not
        // the starting 100. The second reload finds a readable value, hence one warning.
        GameSave.ReloadData();
        GameSave.ReloadData();
        Assert.Equal(0, GameSave.Credits);
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void AMaskedNumberNoticesAChangeToAnyOfItsFields()
    {
        var number = MaskedNumber.Of(70);
        Assert.True(number.TryRead(out var count) && count == 70);
        // Each copy differs from the original in one field, by a single bit in the cipher or mask
        // and by all bits in the guard.
        Assert.All(
            [
                number with
                {
                    Cipher = number.Cipher ^ 1,
                },
                number with
                {
                    Mask = number.Mask ^ 4,
                },
                number with
                {
                    Guard = ~number.Guard,
                },
            ],
            changed => Assert.False(changed.TryRead(out _))
        );
    }

    /// <summary>
    /// A stored 5000 is brought down to 1000, and adding int.MaxValue to 10 ends at the limit
    /// instead of wrapping. In the last row 10 - 25 gives -15, which also shows that ReputationDown
    /// ignores a negative amount.
    /// </summary>
    [Theory]
    [InlineData(5000, 0, 1000)]
    [InlineData(10, int.MinValue, -1000)]
    [InlineData(10, int.MaxValue, 1000)]
    [InlineData(10, -25, -15)]
    public void ReputationStaysWithinItsLimits(int stored, int delta, int expected)
    {
        Preferences.SetInt("Reputation_Value_v1", stored);
        GameSave.ReputationAdd(delta);
        GameSave.ReputationDown(-3);
        GameSave.ReloadData();
        Assert.Equal(expected, GameSave.Reputation);
    }

    [Fact]
    public void MalformedRecordsAreSkippedOneByOne()
    {
        // Records with no number as key or with too few values are dropped. In the last record the
        // key and the count of values are right, so it stays and its unreadable y becomes 0.
        Preferences.SetString("MainQuest_SaveData", "|x:1,2,3|:4,5,6|2:7,8|1:1,2,3,9|1:4,y,6");
        // A traversal name may hold a colon itself, so a:b/0 is the key and 12.5 the time.
        Preferences.SetString("TraversalChallenge_SaveData", "a:b/0:12.5|bad|c/1:abc");

        // The characters that separate records are replaced in the name, giving x_y_z; an equal
        // time is not a new best, so the second call returns false.
        Assert.True(GameSave.SetTraversalBestTime("x:y|z", 0, 12.3456f));
        Assert.False(GameSave.SetTraversalBestTime("x:y|z", 0, 12.3456f));

        Assert.Equal("1:4,0,6", Preferences.GetString("MainQuest_SaveData"));
        Assert.Equal("a:b/0:12.500|x_y_z/0:12.346", Preferences.GetString("TraversalChallenge_SaveData"));
    }

    [Fact]
    public void ClearingASlotClearsItsOwnCountersOnly()
    {
        // The stored -5 must not lower the total, and the counter at int.MaxValue must stay there
        // when another kill is recorded.
        Preferences.SetInt("Kills_v1_2_4", -5);
        Preferences.SetInt("Kills_v1_0_1", int.MaxValue);
        GameSave.SetMainQuest(slot: 1, chapter: 3, subStep: 2, progression: 0);
        GameSave.RecordKill(2, Gender.Thug);
        GameSave.RecordKill(Gender.Male);
        GameSave.RecordKill(7, Gender.Male);
        GameSave.RecordSideQuest(2, SideQuests.Meteor, success: false);
        GameSave.RecordMissionFailed(2);
        Assert.Equal(
            (1, int.MaxValue, 1, 0),
            (
                GameSave.GetTotalKills(2),
                GameSave.GetTotalKills(),
                GameSave.GetTotalSideQuests(false),
                GameSave.GetTotalSideQuests(true)
            )
        );

        // Slot 1 of the main quest owns the counters numbered 2, so those go while number 0 stays.
        // Number 7 has left no key at all.
        GameSave.ClearMainQuest(1);
        GameSave.ReloadData();
        Assert.False(GameSave.HasMainQuest(1));
        Assert.Equal(["Kills_v1_0_1"], Preferences.Keys.Where(key => key.Contains("_v1_")));
    }

    [Fact]
    public void AnalyticsWriteOneCleanLineForEachEvent()
    {
        VeskAnalytics.SessionStarted(freeMode: false, storyModePlus: true, chapterIndex: 2);
        VeskAnalytics.Bootstrap();
        VeskAnalytics.ChapterStep("Ch 1:\nSky!", 7, 90.5f);
        // Zero rescued is still written, but a lost count of -1 gives no line, nor does spending 0
        // credits. A null item is written as Unknown.
        VeskAnalytics.SideQuestRescues(SideQuests.Crime, rescued: 0, lost: -1);
        VeskAnalytics.CreditsSpent(0, "Suit", "Red");
        VeskAnalytics.CreditsEarned(5, "Story", null);
        // Kills are summed by kind and written as one line each; the cast value 5 gives none.
        Array.ForEach([Gender.Thug, Gender.Male, Gender.Thug, (Gender)5], VeskAnalytics.RecordKill);
        host.Stall(VeskAnalytics.KillFlushInterval);
        host.SetSuspended(true);

        // Sharing for writing lets the file be read while the log still holds it open.
        using var file = new StreamReader(
            Path.Combine(App.DataFolder, AnalyticsLog.FileName),
            new FileStreamOptions { Share = FileShare.ReadWrite }
        );
        // The first tab-separated column is left out of the comparison.
        Assert.Equal(
            [
                "design Story:StoryModePlus:Ch 1__Sky_:Step07 90",
                "design SideQuest:StoryModePlus:Crime:Rescued 0",
                "resource Source:Credits:Story:Unknown 5",
                "design Kills:StoryModePlus:Male 1",
                "design Kills:StoryModePlus:Thug 2",
            ],
            file.ReadToEnd().Trim().Split(Environment.NewLine).Select(line => string.Join(' ', line.Split('\t')[1..]))
        );
    }
}
