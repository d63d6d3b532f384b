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

    /// <summary>Metres: the height at which the zone's wall of light has faded out, and its bright band at the foot.</summary>
    private const float WallHeight = 2.8f;

    private const float BandHeight = 0.25f;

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
    /// ring, brightest in a band at its foot that draws the ring's whole ellipse from across a square, and fades out
    /// above head height, and a slim beam over its middle.
    /// </summary>
    private static Mesh Glow(float radius) =>
        new MeshBuilder("Zone glow") { Sides = 48 }
            .Painted(
                (color, position, _) =>
                {
                    var outwards = new Vector2(position.X, position.Z).Length() / radius;
                    var floor = 0.08f + 0.7f * MathF.Pow(Maths.Saturate(outwards), 6f);
                    var rise = Maths.Saturate(1f - position.Y / WallHeight);
                    var band = Maths.Saturate(1f - position.Y / BandHeight);
                    var wall = 0.22f * rise * rise + 0.9f * band * band;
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
                        .Lathe(
                            Theme.Accent,
                            (radius, 0.06f),
                            (radius, 0.5f * BandHeight),
                            (radius, BandHeight),
                            (radius, 1.4f),
                            (radius, WallHeight)
                        )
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
            .Set("_Color", Color.White.Brightened(1.6f))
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

        // Its bar is the clock, so the banner stays in while it runs rather than leaving after its usual hold.
        GameplayHUD.ShowQuestInstruction();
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

    /// <summary>The banner with which the chapter opens, naming it and what it asks.</summary>
    private QuestInstructionData Opening =>
        field ??= new QuestInstructionData
        {
            Name = ChapterName,
            Title = ChapterName,
            Description = "Take on the practice quest when it comes.",
            Icon = Icons.Flag,
        };

    protected override void OnStepEntered(int step, bool initialCall)
    {
        Entered.Add((step, initialCall));
        if (step == 0)
        {
            SetQuestInstruction(Opening);
        }
    }

    protected override void OnProgressionCompleted() => CompleteChapter();
}

/// <summary>Puts a side-quest manager with the practice quest, and the two practice chapters, into the play flow.</summary>
internal static class PracticeStage
{
    /// <summary>
    /// Metres to his right, tried in turn: far enough to stand clear of his arrow on the minimap and of the health pad,
    /// and within the distance at which the quest is given up.
    /// </summary>
    private static readonly float[] ZoneDistances = [60f, 50f, 70f, 45f, 75f];

    private static readonly LayerMask Buildings = LayerMask.Of(GameLayers.Building);

    /// <summary>Metres over the ground from which he is seen, and over the zone to which he looks.</summary>
    private const float EyeHeight = 1.6f;

    public static (PracticeChapter Run, PracticeChapter Fall) Build()
    {
        PracticeZoneQuest.File();
        var zone = new SceneObject("Practice point") { Position = ZoneInTheOpen() };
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

    /// <summary>
    /// The first place to his right, on the ground, where no building stands within the zone or between him and it:
    /// a zone inside a wall shows only its beam.
    /// </summary>
    private static Vector3 ZoneInTheOpen()
    {
        var hero = GameManager.Instance.VeskController.Owner;
        var eye = hero.Position + Vector3.Up * EyeHeight;
        var radius = new PracticeZoneQuest().Radius;
        foreach (var distance in ZoneDistances)
        {
            var place = hero.Position + hero.Right.Flat.Normalized * distance;
            var isClear =
                !Casts.Sphere(place + Vector3.Up * 200f, radius, Vector3.Down, out _, 200f, Buildings)
                && !Casts.Line(eye, place + Vector3.Up * EyeHeight, out _, Buildings, hitTriggers: false);
            if (
                isClear
                && Casts.Ray(
                    place + Vector3.Up * 20f,
                    Vector3.Down,
                    out var ground,
                    40f,
                    VeskPrefabs.GroundMask,
                    hitTriggers: false
                )
            )
            {
                return ground.Point;
            }
        }

        throw new ScriptFailure($"no open ground for the practice zone to his right, out to {ZoneDistances.Max()} m");
    }
}
