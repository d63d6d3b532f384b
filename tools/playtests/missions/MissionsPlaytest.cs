using Brightmoor.Content;
using Brightmoor.Game;
using Penrow;
using SideQuests = Brightmoor.Game.SideQuestManager.SideQuests;

namespace Brightmoor.Tools;

/// <summary>
/// Two practice chapters and a practice quest: a quest won by reaching its zone pays and hands over to the next chapter;
/// after a restart that chapter resumes, a quest given up pays nothing, and one left to run out costs reputation and ends
/// the story.
/// </summary>
internal sealed class MissionsPlaytest : Playtest
{
    private const int Pay = 250;
    private const int Fame = 25;

    protected override Action[] AfterRestarts => [ResumeGiveUpAndFail];

    private static int Category => GameSave.CurrentCategory;

    protected override void Play()
    {
        Open(GameplayScene.SceneName);
        var (run, _) = PracticeStage.Build();
        var (credits, reputation) = (GameSave.Credits, GameSave.Reputation);
        var quest = WaitForAQuest(run);
        RunInto(quest);
        WaitUntil(() => FullyShown(text => text == "Quest complete"), within: 4f);
        Shot("won");
        WaitUntil(() => CelebrationTexts().Any(text => text.Contains($"+{Pay}")), within: 4f);
        WaitUntil(() => FullyShown(text => text.Contains($"+{Pay}")), within: 6f);
        Shot("paid");
        Expect(GameSave.Credits == credits + Pay && GameSave.Reputation == reputation + Fame);
        Expect(GameSave.GetSideQuests(Category, SideQuests.Crime, success: true) == 1);
        Expect(InAnalytics($"SideQuest:{VeskAnalytics.ModeStory}:Crime:Success"));
        WaitUntil(() => run.State == MainQuestProgress.ChapterState.Completed, within: 25f);
        WaitUntil(() => FullyShown(_ => true), within: 6f);
        Shot("chapter done");
        Expect(Slot() == (2, 0, 0));

        WaitUntil(() => GameLoadManager.Instance!.ActiveChapter.OrNull()?.ChapterIndex == 2, within: 5f);
        WaitUntil(() => GameplayHUD.Instance!.QuestPhase == QuestInstructionPhase.Hold, within: 3f);
        Expect(
            QuestInstructionHUD.Data?.Title?.DefaultText == "Practice fall",
            "the new chapter's banner in the corner"
        );
        Shot("handed over to the next chapter");
        Expect(Slot() == (2, 0, 0) && InAnalytics("Story:StoryMode:02-Practice fall:Step00"));
    }

    private void ResumeGiveUpAndFail()
    {
        Open(GameplayScene.SceneName);
        var (_, fall) = PracticeStage.Build();
        Expect(GameSave.Credits == GameSave.STARTING_CREDITS + Pay);
        var quest = WaitForAQuest(fall);
        Expect(fall.Entered.Count == 1 && fall.Entered[0] == (0, true));
        Shot("resumed");
        var (credits, reputation) = (GameSave.Credits, GameSave.Reputation);

        // He backs away from the zone with the camera on it, so that the pair shows it standing and then gone, its
        // banner and its pin on the minimap with it. It lies to his right, as the first one did.
        MoveMouse(right: 720f, up: 0f, seconds: 0.3f);
        Run(0.3f);
        Press(Key.S);
        var zone = quest.Owner.Position;
        var leaving = quest.GiveUpDistance - 6f;
        WaitUntil(() => Vector3.Distance(GameManager.VeskPosition, zone) > leaving, within: 20f);
        Expect(quest != null && ZoneInView(zone), "the zone in view as he leaves it");
        Shot("giving up");
        WaitUntil(() => quest == null, within: 10f);
        Release(Key.S);
        Run(0.5f);
        Expect(!QuestInstructionHUD.Visible && !PinOnTheMinimap().Inside && ZoneInView(zone));
        Shot("given up");
        Expect((GameSave.Credits, GameSave.Reputation) == (credits, reputation));
        Expect(GameSave.GetSideQuests(Category, SideQuests.Crime, success: false) == 0);
        Expect(fall.IsProgressionRunning && !InAnalytics("Crime:Failed"));

        // Back towards the zone, which the camera still faces, to where the next quest is given.
        Hold(Key.W, 2.5f);
        var second = WaitForAQuest(fall);
        Run(0.5f);
        Shot("second quest");
        WaitUntil(() => second == null, within: 30f);
        WaitUntil(() => CelebrationTexts().Any(text => text.Contains($"-{Fame}")), within: 10f);
        WaitUntil(() => FullyShown(text => text.Length > 0 && !text.Contains($"-{Fame}")), within: 6f);
        Shot("lost");
        Expect(!QuestInstructionHUD.Visible);
        WaitUntil(() => FullyShown(text => text.Contains($"-{Fame}")), within: 6f);
        Shot("lost reputation");
        Expect(GameSave.Reputation == reputation - Fame && GameSave.Credits == credits);
        Expect(GameSave.GetSideQuests(Category, SideQuests.Crime, success: false) == 1);
        Expect(InAnalytics($"SideQuest:{VeskAnalytics.ModeStory}:Crime:Failed"));
        WaitUntil(() => GameLoadManager.Instance!.State == GameLoadManager.LoadState.StoryComplete, within: 30f);
        Expect(Slot() == (3, 0, 0));
    }

    private static (int, int, int) Slot()
    {
        var slot = GameSave.GetMainQuest();
        return (slot.CurrentChapter, slot.SubSteps, slot.ProgressionSteps);
    }

    private static bool InAnalytics(string line)
    {
        var path = Path.Combine(App.DataFolder, AnalyticsLog.FileName);
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Contains(line, StringComparison.Ordinal);
    }

    private static IEnumerable<string> CelebrationTexts() =>
        CelebrationBox.Instance == null
            ? []
            : CelebrationBox.Instance.ParentPanel.Owner.GetAllBelow<Lettra>().Select(label => label.Text);

    /// <summary>Whether a celebration box whose text passes is in full view, not fading in or out.</summary>
    private static bool FullyShown(Func<string, bool> says) =>
        CelebrationBox.Instance != null
        && CelebrationBox
            .Instance.ParentPanel.Owner.GetAllBelow<CanvasGroup>()
            .Any(group => group.Alpha >= 0.99f && group.Owner.GetAllBelow<Lettra>().Any(label => says(label.Text)));

    private PracticeZoneQuest WaitForAQuest(PracticeChapter chapter)
    {
        WaitUntil(() => chapter.IsRunning && SideQuestManager.Instance!.isActiveQuest, within: 6f);
        return (PracticeZoneQuest)SideQuestManager.Instance!.CurrentActiveQuest!;
    }

    /// <summary>Metres from the zone's middle at which its picture is taken: near enough for its ring to read.</summary>
    private const float ZonePictureDistance = 18f;

    /// <summary>
    /// Turns the camera round to the zone on his right and runs at it, finding its pin on the minimap once the health
    /// pad beside his start is behind him and taking its picture as he nears it, then turns the camera back as it was.
    /// </summary>
    private void RunInto(PracticeZoneQuest quest)
    {
        var yaw = GameManager.Instance.CameraController.yaw;
        MoveMouse(right: 720f, up: 0f, seconds: 0.3f);
        Run(0.5f);

        // The banner says what is asked while it stands in the corner, with the zone ahead.
        WaitUntil(() => GameplayHUD.Instance!.QuestPhase == QuestInstructionPhase.Hold, within: 2f);
        Expect(ZoneInView(quest.Owner.Position), "the zone ahead");
        Shot("quest");
        Press(Key.W);
        Run(2.5f);
        var (inside, apart) = PinOnTheMinimap();
        Expect(
            inside && apart > 0.08f,
            $"the quest's pin on the minimap, clear of the hero's arrow ({apart:0.00} apart)"
        );
        var zone = quest.Owner.Position;
        WaitUntil(() => Vector3.Distance(GameManager.VeskPosition.Flat, zone.Flat) < ZonePictureDistance, within: 10f);
        Shot("zone");
        Expect(QuestInstructionHUD.Visible && QuestInstructionHUD.FillValue is > 0.5f and < 1f, "the time left");
        WaitUntil(() => quest == null, within: 20f);
        Release(Key.W);
        MoveMouse(right: -720f, up: 0f, seconds: 0.3f);
        Run(0.8f);
        Expect(MathF.Abs(Maths.ShortestTurn(yaw, GameManager.Instance.CameraController.yaw)) < 2f);
    }

    /// <summary>Whether the main camera sees the foot of the zone, well inside its picture.</summary>
    private static bool ZoneInView(Vector3 zone)
    {
        var at = Camera.Main!.WorldToViewport(zone + Vector3.Up);
        return at.Z > 0f && at.X is > 0.1f and < 0.9f && at.Y is > 0.1f and < 0.9f;
    }

    /// <summary>Whether the map camera sees the quest's pin inside its picture, and how far it is from the hero's arrow.</summary>
    private static (bool Inside, float Apart) PinOnTheMinimap()
    {
        var camera = MinimapRenderer.Instance.OrNull()?.MapCamera;
        var quest = SideQuestManager.Instance!.CurrentActiveQuest;
        if (camera == null || quest == null)
        {
            return (false, 0f);
        }

        var pin = camera.WorldToViewport(quest.Owner.Position);
        var hero = camera.WorldToViewport(GameManager.VeskPosition);
        var inside = pin.X is > 0.05f and < 0.95f && pin.Y is > 0.05f and < 0.95f;
        return (inside, new Vector2(pin.X - hero.X, pin.Y - hero.Y).Length());
    }
}
