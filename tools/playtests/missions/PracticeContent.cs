using Brightmoor.Content;
using Brightmoor.Game;
using HALDENUtilities.Assets;
using SideQuests = Brightmoor.Game.SideQuestManager.SideQuests;

namespace Brightmoor.Tools;

/// <summary>A side quest to practise on: reach the marked zone in time, or give up by flying far from it.</summary>
internal sealed class PracticeZoneQuest : QuestInstance
{
    public const string Category = "Practice";
    public const string Id = "Zone";

    public float Seconds = 25f;
    public float Radius = 5f;

    /// <summary>Metres from the zone at which the quest is given up.</summary>
    public float GiveUpDistance = 45f;

    private float left;

    public static void File() =>
        Registry
            .Prefabs(Category)
            .Add(Id, () =>
            {
                var root = new SceneObject("Practice zone");
                new MeshBuilder("Beacon")
                    .Cylinder(Palette.Lamplight, radius: 5f, length: 0.3f, at: (0f, 0.15f, 0f))
                    .Cylinder(Palette.SignalRed, radius: 0.4f, length: 12f, at: (0f, 6f, 0f))
                    .Build()
                    .Show(parent: root);
                root.Add<PracticeZoneQuest>();
                return root;
            });

    protected override void OnQuestStarted()
    {
        left = Seconds;
        CreateStartAreaCheck(Radius, CompleteQuest);
    }

    protected override void OnQuestUpdate()
    {
        left -= Clock.Delta;
        if (Vector3.Distance(GameManager.VeskPosition, Owner.Position) > GiveUpDistance)
        {
            AbortQuest();
        }
        else if (left <= 0f)
        {
            FailQuest();
        }
    }

    protected override void GiveRewards(Result result) => PayStandardRewards(result);
}

/// <summary>A chapter that asks for one practice quest, and ends when it is counted.</summary>
internal sealed class PracticeChapter : MainQuestProgress
{
    public List<(int Step, bool Initial)> Entered { get; } = [];

    public static PracticeChapter Stage(int index, string name, bool countsFailures)
    {
        var chapter = new SceneObject(name).Add(
            new PracticeChapter
            {
                ChapterIndex = index,
                AutoStart = false,
                ChapterName = name,
                UseProgression = true,
                RequestDelay = 2f,
                Progression = [new() { QuestType = SideQuests.Crime, CountFailed = countsFailures }],
            }
        );
        return chapter;
    }

    protected override void OnStepEntered(int step, bool initialCall) => Entered.Add((step, initialCall));

    protected override void OnProgressionCompleted() => CompleteChapter();
}

/// <summary>Puts a side-quest manager with the practice quest, and the two practice chapters, into the play flow.</summary>
internal static class PracticeStage
{
    public static (PracticeChapter Run, PracticeChapter Fall) Build()
    {
        PracticeZoneQuest.File();
        var hero = GameManager.Instance.VeskController.Owner;
        var zone = new SceneObject("Practice point") { Position = hero.Position + hero.Right.Flat.Normalized * 16f };
        new SceneObject("Side quests").Add(
            new SideQuestManager
            {
                CrimePreset = new PrefabSelectorArray(PracticeZoneQuest.Category, PracticeZoneQuest.Id),
                CrimePoints = [zone],
            }
        );
        var chapters = (
            PracticeChapter.Stage(1, "Practice run", countsFailures: false),
            PracticeChapter.Stage(2, "Practice fall", countsFailures: true)
        );
        GameLoadManager.Instance!.Chapters = [chapters.Item1, chapters.Item2];
        return chapters;
    }
}
