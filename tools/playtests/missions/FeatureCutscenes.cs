using Brightmoor.Content;
using Brightmoor.Game;
using HALDENUtilities.Sequencing;

namespace Brightmoor.Tools;

/// <summary>
/// Two staged cutscenes that use every feature: bindings, a carried prop, the five tracks, flow markers with each
/// action and exit, the nine signals, and a chained coda that holds its last frame and fades out.
/// </summary>
internal static class FeatureCutscenes
{
    public const string Key = "Features";
    public const string CodaKey = "Features coda";
    public const string GateKey = "QTE";
    public const string LastKey = "End";
    public const string PasserbyName = "Passer-by";

    /// <summary>The sun a few degrees over the roofs: later than this, the city is already in night.</summary>
    public static readonly KALOSkyStaticPreset Dusk = new() { Name = "Practice dusk", Hour = 17.75f };

    /// <summary>Waist up, from his left, rising with him for his line and his face.</summary>
    private static readonly (Lens From, Lens To) Medium = (
        new((1.1f, 2.75f, 2.9f), (0f, 2.5f, 0.4f), 30f),
        new((1.1f, 4.1f, 3.2f), (0f, 3.85f, 0.9f), 30f)
    );

    /// <summary>The whole scene, aimed high enough that the square's near paving, and the health pad on it, stay below the frame.</summary>
    private static readonly Lens Wide = new((4f, 3f, 7f), (0f, 3.4f, 0f), 45f);
    private static readonly Lens Close = new((2f, 4f, 4.5f), (0f, 3.5f, 1f), 40f);

    /// <summary>From under his feet, near and low enough that the headless dummy falls whole above the letterbox.</summary>
    private static readonly Lens Blasted = new((-0.6f, 1.3f, 0.6f), (-2.1f, 0.4f, -3.9f), 40f);

    /// <summary>Head and shoulders, a little from his left, so that his scowl fills the frame.</summary>
    private static readonly (Lens From, Lens To) Scowl = (
        new((0.9f, 4.4f, 3.1f), (0f, 4.33f, 1f), 18f),
        new((0.8f, 4.4f, 2.9f), (0f, 4.33f, 1f), 16f)
    );

    /// <summary>Low and from his right, so that the chained coda opens on a picture of its own.</summary>
    private static readonly Lens Low = new((-3.2f, 1.4f, 6.8f), (0f, 3.6f, 1f), 46f);

    /// <summary>
    /// From low in front of him, looking up at him against the buildings, steeply enough that the blasted dummies and the
    /// stone behind him stay under the frame.
    /// </summary>
    private static readonly Lens Upward = new((2.4f, 1.4f, 6.2f), (0f, 4.6f, 1f), 42f);

    /// <summary>Where the dummies stand, in front of the hero, in view of both lenses.</summary>
    private static readonly Xyz HeadBlasted = (-2.2f, 0f, -4.2f);
    private static readonly Xyz BodyBlasted = (2f, 0f, -3f);

    /// <summary>
    /// Far down the street behind him and off to his left, out of every shot and of the view that he is handed back
    /// to, so that neither its spike nor its ring stands behind him once the cutscene is over.
    /// </summary>
    private static readonly Vector3 StoneSpot = new(24f, 0f, -12f);

    /// <summary>Seconds at which both dummies are blasted.</summary>
    private const double Blasts = 4.3;

    private const double Seconds = 6;

    public static void File()
    {
        Cutscenes.File(Key, Features(), "Practice");
        Cutscenes.File(CodaKey, Coda(), "Practice");
        SequenceHolder.Instance!.RebuildCache();
    }

    private static Template Features() =>
        Cutscene
            .Named(Key, Seconds)
            .Letterboxed()
            .Shot(0, 1.5, Medium.From, Medium.To)
            .Shot(1.5, 4.2, Wide, Close)
            .Shot(4.2, 5.2, Blasted)
            .Shot(5.2, Seconds, Scowl.From, Scowl.To)
            .HeroPath((0.0, (0f, 0f, 0f), 0f), (2.0, (0f, 2.5f, 1f), 20f), (Seconds, (0f, 2.5f, 1f), 20f))
            .HeroHovers(at: 0, until: Seconds, rise: 0.3f)
            .Cape(at: 0, until: Seconds, wind: 12f, turbulence: 2f, ownMotion: 0.5f)
            .HeroHolds(new Template(() => Orb("Held orb", Palette.SignalRed, InRightPalm)), at: 1, until: 5)
            .HeroCarries(
                () => Orb("Carried orb", Palette.Lamplight, InRightPalm with { X = -InRightPalm.X }),
                HumanBone.LeftHand
            )
            .HeroSays(new SubtitleTrack().Says(Line("Right. Everything, once, in order.", HeroSounds.Voice), at: 0.2))
            .HeroShows((1.0, 2.4, FaceShape.Smile, 0.7f), (4.0, Seconds, FaceShape.Anger, 1f))
            .Passerby(PasserbyName, at: (-4.2f, 0f, 1.2f), facing: 105f, person: 1)
            .PasserbySays(PasserbyName, new SubtitleTrack().Says(Line("Is that him? Up there?", Townsvoice), at: 2.6))
            .WithTrack(
                new CanvasGroupFadeTrack().Fade(
                    new CanvasGroupFadeClip
                    {
                        Start = 0.0,
                        Duration = 2.5,
                        EaseIn = 0.25,
                        EaseOut = 0.3,
                        canvasGroup = "Title",
                    }
                )
            )
            .WithTrack(
                new LightGroupTrack().During(
                    new LightGroupAsset
                    {
                        Start = 2.5,
                        Duration = Seconds - 2.5,
                        targetObject = "Lamp",
                    }
                )
            )
            .WithTrack(
                new LightingPresetTrack().During(
                    new LightingPresetClip
                    {
                        Start = 2.5,
                        Duration = Seconds - 2.5,
                        preset = Dusk,
                    }
                )
            )
            .Expose("Title", TitleCard)
            .Expose("Lamp", node => LampPost(node).Lamp)
            .Expose("Marker lamp", node => node.FindDescendant("Marker lamp")!)
            .Expose("Target", node => new SceneObject("Target", node) { LocalPosition = new(0f, 3f, 8f) })
            .Expose("Stone spot", node => new SceneObject("Stone spot", node) { LocalPosition = StoneSpot })
            .Expose("Dummy", node => Dummy(node, "Dummy", HeadBlasted))
            .Expose("Dummy 2", node => Dummy(node, "Dummy 2", BodyBlasted))
            .WithTrack(Collapse(), node => node.FindChild("Dummy")!.Require<Animator>())
            .Signal(0.1, new("DebugLog", "Features begin"), new("HeadLookIK", exposedObjectArgument: "Target"))
            .Signal(1.2, new MethodCallData("SetThermalLaser", exposedObjectArgument: "Target"))
            .Signal(
                2.6,
                new("TriggerLightning"),
                new("SwitchLighting", exposedObjectArgument: "Dusk"),
                new("NulliteStoneSpawn", exposedObjectArgument: "Stone spot")
            )
            .Expose("Dusk", _ => Dusk)
            .Signal(4.2, new MethodCallData("ResetLaser", "true"))
            .Signal(
                Blasts,
                new("CreateSequenceHeadBlast", exposedObjectArgument: "Dummy"),
                new("CreateSequenceBodyBlast", exposedObjectArgument: "Dummy 2")
            )
            .Flow(
                new SequenceFlowMarker
                {
                    label = "Start",
                    Time = 0.5,
                    objectStates = [new("Marker lamp", true)],
                }
            )
            .Flow(
                new SequenceFlowMarker
                {
                    label = "Again",
                    Time = 1,
                    action = SequenceFlowAction.Loop,
                    loopStart = "Start",
                    maxLoops = 1,
                }
            )
            .Flow(
                new SequenceFlowMarker
                {
                    label = "Skip",
                    Time = 1.5,
                    action = SequenceFlowAction.Jump,
                    jumpTarget = "Landing",
                }
            )
            .Flow(new SequenceFlowMarker { label = "Skipped", Time = 2 })
            .Flow(new SequenceFlowMarker { label = "Landing", Time = 2.5 })
            .Flow(new SequenceFlowMarker { label = "Landed", Time = 2.6 })
            .Flow(
                new SequenceFlowMarker
                {
                    label = "Gate",
                    Time = 3,
                    action = SequenceFlowAction.Hold,
                    holdKey = GateKey,
                    exitAction = SequenceFlowExit.JumpTo,
                    exitTarget = "Finale",
                }
            )
            .Flow(new SequenceFlowMarker { label = "Finale", Time = 4 })
            .Flow(new SequenceFlowMarker { label = "Closing", Time = 4.1 })
            .Flow(
                new SequenceFlowMarker
                {
                    label = "Last",
                    Time = 5.6,
                    action = SequenceFlowAction.Hold,
                    holdKey = LastKey,
                    exitAction = SequenceFlowExit.Stop,
                }
            )
            .With(sequence => (sequence.PlayConnectedSequence, sequence.ConnectedSequenceKey) = (true, CodaKey))
            .Build();

    private static Template Coda() =>
        Cutscene
            .Named(CodaKey, seconds: 2)
            .Letterboxed()
            .Shot(0, 2, Low, Upward)
            .HeroSays(new SubtitleTrack().Says(Line("And that's the lot.", HeroSounds.Voice), at: 0.1))
            .HeroPath((0.0, (0f, 2.5f, 1f), 20f), (2.0, (0f, 3f, 1f), 0f))
            .HeroHovers(at: 0, until: 2)
            .EndsHovering(poseSpeed: 3f, cameraSpeed: 1.5f)
            .With(sequence =>
                (sequence.HoldWithoutExit, sequence.UseEndFade, sequence.EndFadeTime) = (true, true, 0.8f)
            )
            .Build();

    /// <summary>Where an orb rests in the cup of his right hand, from the wrist: towards the fingers, on the palm's side.</summary>
    private static readonly Vector3 InRightPalm = new(-0.06f, -0.085f, 0.03f);

    /// <summary>A ball of light cupped in his hand: a glowing core inside a soft halo, so that it never reads as a glove.</summary>
    private static SceneObject Orb(string name, Color color, Vector3 inPalm)
    {
        var orb = new SceneObject(name);
        var glow = new Material("lit") { Name = $"{name} glow" }.Set("_Emission", color.Brightened(1.6f));
        new MeshBuilder($"{name} core").Sphere(color, radius: 0.075f).Build().Show(inPalm, glow, orb);
        new SceneObject($"{name} halo", orb) { LocalPosition = inPalm, LocalScale = new(0.42f) }.Add(
            new MeshRenderer
            {
                Mesh = Primitives.Quad,
                Material = new Material("glow-sprite") { Name = $"{name} halo" }.Set("_Color", color.WithAlpha(0.85f)),
            }
        );
        return orb;
    }

    /// <summary>
    /// A lamp post on the pavement behind the hero with two lanterns: the lamp that its track lights, on the arm over
    /// him, and the one that a flow marker lights, on the bracket below. Each lantern's glass is always there; what is
    /// switched is its glow.
    /// </summary>
    private static (SceneObject Lamp, SceneObject MarkerLamp) LampPost(SceneObject node)
    {
        var post = new MeshBuilder("Lamp post")
            .Lathe(Palette.Ink, (0.16f, 0f), (0.12f, 0.5f), (0.07f, 0.62f), (0.06f, 4.55f), (0f, 4.6f))
            .Tube(Palette.Ink, 0.035f, (0f, 4.45f, 0f), (-0.5f, 4.6f, 0f), (-0.85f, 4.5f, 0f))
            .Tube(Palette.Ink, 0.03f, (0f, 3.7f, 0f), (0.45f, 3.78f, 0f), (0.7f, 3.72f, 0f))
            .Build()
            .Show((3.4f, 0f, -1.8f), Staging.Matt, node);
        return (Lantern(post, "Lamp", (-0.85f, 4.5f, 0f)), Lantern(post, "Marker lamp", (0.7f, 3.72f, 0f)));
    }

    /// <summary>A lantern that hangs from its hook: a cap, a glass globe, and the glow that is switched on and off.</summary>
    private static SceneObject Lantern(SceneObject post, string name, Xyz hook)
    {
        var lantern = new MeshBuilder($"{name} lantern")
            .Lathe(Palette.Ink, (0f, 0f), (0.03f, -0.04f), (0.13f, -0.1f), (0.15f, -0.13f), (0f, -0.13f))
            .Sphere(Palette.Ivory, radius: 0.14f, at: (0f, -0.26f, 0f))
            .Build()
            .Show(hook, Staging.Glossy, post);
        var glow = new SceneObject(name, lantern);
        new MeshBuilder($"{name} globe")
            .Sphere(Palette.Apricot, radius: 0.145f, at: (0f, -0.26f, 0f))
            .Build()
            .Show(material: LitGlass, parent: glow);
        new SceneObject($"{name} halo", glow) { LocalPosition = new(0f, -0.26f, 0f), LocalScale = new(1.1f) }.Add(
            new MeshRenderer { Mesh = Primitives.Quad, Material = Halo }
        );
        glow.SetActive(false);
        return glow;
    }

    private static Material LitGlass =>
        field ??= new Material("lit") { Name = "Lit lantern" }.Set("_Emission", Palette.Apricot.Brightened(0.7f));

    private static Material Halo =>
        field ??= new Material("glow-sprite") { Name = "Lantern halo" }.Set("_Color", Palette.Apricot.WithAlpha(0.8f));

    private static CanvasGroup TitleCard(SceneObject node)
    {
        // A screen draws in its parent's frame, and the cutscene stands turned to the hero's heading.
        var level = new SceneObject("Title card frame", node);
        level.Add<Untilted>();
        var screen = ScreenKit.Screen("Title card", ScreenOrder.Hud + 2, level);
        var card = screen
            .Rounded("Card", Theme.Panel)
            .Sized(520f, 90f)
            .At(Anchor.Center, y: 160f)
            .Grouped(out var group);
        var title = card.Label("A practice run", Theme.HeadingText, Theme.Ink).Strong().Centered().OnOneLine();
        title.Rect.Stretch(new Insets(Theme.PanelPadding, Theme.SmallGap));
        group.Alpha = 0f;
        return group;
    }

    /// <summary>Pale ash, all over: a practice figure, plainly no one.</summary>
    private static readonly Color Ash = Color.Hex(0xE6D8BF);

    private static readonly Finish Wood = Finish.Cloth(0xE6D8BF);

    /// <summary>Heights up a figure's arm and leg, as shares of its own, where its wood meets its hands and feet.</summary>
    private const float Wrist = 0.93f;
    private const float Ankle = 0.075f;

    /// <summary>The darker wood of the balls at its joints.</summary>
    private static readonly Color Walnut = Color.Hex(0x8A6446);

    /// <summary>A townsperson's figure turned to smooth ash from head to foot, with no hair and no clothes but its own wood.</summary>
    private static Townsperson Mannequin =>
        field ??= Townsfolk.All[0] with
        {
            Person = Townsfolk.All[0].Person with
            {
                Name = "Practice dummy",
                Looks = new(Ash, HairStyles.Cropped, Ash, Ash),
                Outfit = new(
                    [.. Garments.Top(Wood, sleeveEnd: Wrist), Garments.Legs(Wood, end: Ankle)],
                    Shoes: Wood,
                    Soles: Finish.Cloth(0x8A6446)
                ),
            },
        };

    /// <summary>Where a wooden ball marks a joint, as on an artist's figure.</summary>
    private static readonly HumanBone[] Joints =
    [
        HumanBone.LeftUpperArm,
        HumanBone.LeftLowerArm,
        HumanBone.LeftHand,
        HumanBone.RightUpperArm,
        HumanBone.RightLowerArm,
        HumanBone.RightHand,
        HumanBone.LeftUpperLeg,
        HumanBone.LeftLowerLeg,
        HumanBone.LeftFoot,
        HumanBone.RightUpperLeg,
        HumanBone.RightLowerLeg,
        HumanBone.RightFoot,
        HumanBone.Neck,
    ];

    /// <summary>A jointed mannequin standing in front of the hero, turned to him, for the blasts to strike.</summary>
    private static Animator Dummy(SceneObject node, string name, Xyz at)
    {
        var root = new SceneObject(name, node);
        foreach (var (level, renderer) in PedestrianFigure.Build(root, Mannequin).Index())
        {
            renderer.SetOverrides(PedestrianFigure.Tinted(Mannequin, 0));
            renderer.Owner.SetActive(level == 0);
        }

        var rig = root.Add(
            new Animator
            {
                Skeleton = PedestrianFigure.SkeletonOf(Mannequin),
                Graph = PedestrianMotion.Graph,
                Speed = PedestrianMotion.PaceFor(Mannequin.Person.Physique),
            }
        );
        var ball = JointBall;
        foreach (var joint in Joints)
        {
            ball.Show(material: Staging.Glossy, parent: rig.Bone(joint)!);
        }

        root.Add<Wooden>();
        var place = (Vector3)at;
        root.LocalPosition = place;
        root.LocalRotation = Quaternion.FromEuler(0f, MathF.Atan2(-place.X, -place.Z) * 180f / MathF.PI, 0f);
        return rig;
    }

    private static Mesh JointBall => field ??= new MeshBuilder("Joint").Sphere(Walnut, radius: 0.05f).Build();

    /// <summary>The headless dummy's knees give, and it pitches forward onto the pavement, where it stays.</summary>
    private static AnimationTrack Collapse()
    {
        var buckling = new Pose
        {
            Hips = (0f, -0.32f, 0.08f),
            Body = (18f, 0f, 0f),
            Back = (10f, 0f, 0f),
            Arms = new(Swing: 10f, Spread: 14f, Elbow: 20f, Fist: 0.3f),
            Legs = new(Swing: 40f, Knee: 80f, Point: 10f, Spread: 6f),
        };
        var kneeling = buckling with
        {
            Hips = (0f, -0.55f, 0.25f),
            Body = (55f, 0f, 3f),
            Legs = new(Swing: 10f, Knee: 100f, Point: 40f, Spread: 8f),
        };
        var fallen = new Pose
        {
            Hips = (0f, -0.86f, 0.3f),
            Body = (86f, 0f, 4f),
            LeftArm = new(Swing: 70f, Spread: 40f, Elbow: 60f, Fist: 0.2f),
            RightArm = new(Swing: 20f, Spread: 60f, Elbow: 20f, Fist: 0.2f),
            LeftLeg = new(Swing: -4f, Knee: 20f, Point: 50f, Spread: 12f),
            RightLeg = new(Swing: 2f, Knee: 6f, Point: 55f, Spread: 6f),
        };
        var slump = new Move("Slump", Pose.Standing)
            .Snap(0.18f, buckling)
            .To(0.4f, kneeling)
            .Snap(0.62f, fallen)
            .To(0.8f, fallen with { Hips = (0f, -0.84f, 0.3f) });
        var skeleton = PedestrianFigure.SkeletonOf(Mannequin);
        return new AnimationTrack { MovesRoot = false }.Play(
            new AnimationTrackClip(slump.Bake(skeleton)) { Start = Blasts, Duration = Seconds - Blasts }
        );
    }

    /// <summary>The passer-by's voice: a woman's, as the townsperson who plays her.</summary>
    private static readonly Babble Townsvoice = new(Pitch: 205f);

    private static SubtitleData Line(string text, Babble voice) =>
        new()
        {
            Name = text,
            audioClip = voice.Say(text),
            subtitles = [new(0f, text)],
        };

    /// <summary>A mannequin's head comes off clean: nothing of flesh is left on it, only the wooden ball at its neck.</summary>
    private sealed class Wooden : Component
    {
        protected override void OnLateFrame()
        {
            foreach (var flesh in Owner.GetAllBelow<MeshRenderer>().Where(part => part.Owner.Name.Contains("Gore")))
            {
                flesh.Owner.SetActive(false);
            }
        }
    }

    /// <summary>Holds its object at the world's origin, unturned, whatever its parent does.</summary>
    private sealed class Untilted : Component
    {
        protected override void OnLateFrame() => Owner.SetPose(Vector3.Zero, Quaternion.Identity);
    }
}
