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
    public float GiveUpDistance = 80f;

    /// <summary>Metres: the map pin floats this far over the zone, so that it draws over the hero's arrow near him.</summary>
    private const float PinLift = 4f;

    private float left;

    /// <summary>Metres: the height at which the zone's wall of light has faded out.</summary>
    private const float WallHeight = 2.8f;

    /// <summary>Metres: the beam over the zone that finds it from across the square.</summary>
    private const float BeamHeight = 26f;

    public static void File() =>
        Registry
            .Prefabs(Category)
            .Add(Id, () =>
            {
                var root = new SceneObject("Practice zone");
                var zone = new PracticeZoneQuest();
                Glow(zone.Radius).Show(material: ZoneLight, parent: root).Require<MeshRenderer>().Shadows =
                    ShadowCasting.Off;
                var marker = MapLook.WaypointMarker();
                marker.SetParent(root, keepWorldPose: false);
                zone.QuestMarker = marker.Require<MapMarker>();
                root.Add(zone);
                return root;
            });

    /// <summary>
    /// The zone in the HUD's accent: a floor of light that brightens to a ring at its edge, a wall that rises from the
    /// ring and fades out above head height, and a slim beam over its middle.
    /// </summary>
    private static Mesh Glow(float radius) =>
        new MeshBuilder("Zone glow") { Sides = 48 }
            .Painted(
                (color, position, _) =>
                {
                    var outwards = new Vector2(position.X, position.Z).Length() / radius;
                    var floor = 0.08f + 0.5f * MathF.Pow(Maths.Saturate(outwards), 6f);
                    var wall = 0.35f * MathF.Pow(Maths.Saturate(1f - position.Y / WallHeight), 2f);
                    var beam = 0.5f * MathF.Pow(Maths.Saturate(1f - position.Y / BeamHeight), 1.5f);
                    var alpha =
                        position.Y < 0.05f ? floor
                        : outwards < 0.1f ? beam
                        : wall;
                    return color.WithAlpha(alpha);
                },
                mesh =>
                    mesh.Lathe(
                            Theme.Accent,
                            (0f, 0.04f),
                            (0.6f * radius, 0.04f),
                            (0.85f * radius, 0.04f),
                            (0.95f * radius, 0.04f),
                            (radius, 0.04f)
                        )
                        .Lathe(Theme.Accent, (radius, 0.06f), (radius, 0.6f), (radius, 1.4f), (radius, WallHeight))
                        .Lathe(
                            Theme.Accent,
                            (0.06f * radius, 0.06f),
                            (0.06f * radius, 0.25f * BeamHeight),
                            (0.06f * radius, BeamHeight)
                        )
            )
            .Build();

    private static Material ZoneLight =>
        field ??= new Material("unlit") { Cull = CullMode.Off, Queue = RenderQueue.Transparent }
            .Set("_Color", Color.White.Brightened(2.5f))
            .Blended(BlendMode.Additive);

    /// <summary>The banner's words; its bar shows the time that is left.</summary>
    private static readonly QuestInstructionData Instruction = new()
    {
        Title = "Practice",
        Description = "Reach the glowing zone before the bar runs out.",
        Icon = Icons.Flag,
    };

    protected override void OnQuestStarted()
    {
        left = Seconds;
        CreateStartAreaCheck(Radius, CompleteQuest);
        QuestMarker!.SetTarget(Owner, Vector3.Up * PinLift);
        QuestMarker.Owner.Require<ScreenMarker>().Target = Owner;
        QuestMarker.Highlight(true);
        QuestInstructionHUD.SetVisibleX(true);
        QuestInstructionHUD.SetData(Instruction);
        QuestInstructionHUD.SetFillBar(true, 1f);
        GameplayHUD.ShowQuestInstruction();
    }

    protected override void OnQuestEnded(Result result)
    {
        QuestInstructionHUD.Clear();
        GameplayHUD.HideQuestInstruction();
    }

    protected override void OnQuestUpdate()
    {
        left -= Clock.Delta;
        QuestInstructionHUD.SetFillValue(left / Seconds);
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
    /// <summary>Metres to his right: far enough to stand clear of his arrow on the minimap and of the health pad.</summary>
    public const float ZoneDistance = 60f;

    public static (PracticeChapter Run, PracticeChapter Fall) Build()
    {
        PracticeZoneQuest.File();
        var hero = GameManager.Instance.VeskController.Owner;
        var zone = new SceneObject("Practice point")
        {
            Position = hero.Position + hero.Right.Flat.Normalized * ZoneDistance,
        };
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
