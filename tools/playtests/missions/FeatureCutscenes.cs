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

    /// <summary>The sun a few degrees over the roofs: later than this, the city is already in night.</summary>
    public static readonly KALOSkyStaticPreset Dusk = new() { Name = "Practice dusk", Hour = 17.75f };

    private static readonly Lens Wide = new((4f, 3f, 7f), (0f, 2.5f, 0f), 45f);
    private static readonly Lens Close = new((2f, 4f, 4.5f), (0f, 3.5f, 1f), 40f);

    public static void File()
    {
        Cutscenes.File(Key, Features(), "Practice");
        Cutscenes.File(CodaKey, Coda(), "Practice");
        SequenceHolder.Instance!.RebuildCache();
    }

    private static Template Features() =>
        Cutscene
            .Named(Key, seconds: 6)
            .Letterboxed()
            .Shot(0, 6, Wide, Close)
            .HeroPath((0.0, (0f, 0f, 0f), 0f), (2.0, (0f, 2.5f, 1f), 20f), (6.0, (0f, 2.5f, 1f), 20f))
            .HeroHovers(at: 0, until: 6, rise: 0.3f)
            .Cape(at: 0, until: 6, wind: 12f, turbulence: 2f, ownMotion: 0.5f)
            .HeroHolds(new Template(() => Orb("Held orb", Palette.SignalRed)), at: 1, until: 5)
            .HeroCarries(() => Orb("Carried orb", Palette.Lamplight), HumanBone.LeftHand)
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
                        Duration = 2,
                        targetObject = "Lamp",
                    }
                )
            )
            .WithTrack(
                new LightingPresetTrack().During(
                    new LightingPresetClip
                    {
                        Start = 2.5,
                        Duration = 1.5,
                        preset = Dusk,
                    }
                )
            )
            .Expose("Title", TitleCard)
            .Expose("Lamp", node => Lamp(node, "Lamp", isOn: false, at: (1.4f, 4.3f, -0.5f)))
            .Expose("Marker lamp", node => Lamp(node, "Marker lamp", isOn: false, at: (2.1f, 3.8f, -1.2f)))
            .Expose("Target", node => new SceneObject("Target", node) { LocalPosition = new(0f, 3f, 8f) })
            .Expose("Stone spot", node => new SceneObject("Stone spot", node) { LocalPosition = new(-3f, 0f, -16f) })
            .Expose("Dummy", node => Dummy(node, 0, (-2.5f, 0f, -2f)))
            .Expose("Dummy 2", node => Dummy(node, 3, (2f, 0f, -3f)))
            .Signal(0.1, new("DebugLog", "Features begin"), new("HeadLookIK", exposedObjectArgument: "Target"))
            .Signal(0.2, new MethodCallData("SetThermalLaser", exposedObjectArgument: "Target"))
            .Signal(2.6, new("TriggerLightning"), new("SwitchLighting", exposedObjectArgument: "Dusk"))
            .Expose("Dusk", _ => Dusk)
            .Signal(4.2, new("ResetLaser", "true"), new("NulliteStoneSpawn", exposedObjectArgument: "Stone spot"))
            .Signal(
                4.3,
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
                    Time = 5,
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
            .Shot(0, 2, Close, Wide)
            .HeroPath((0.0, (0f, 2.5f, 1f), 20f), (2.0, (0f, 3f, 1f), 0f))
            .HeroHovers(at: 0, until: 2)
            .EndsHovering(poseSpeed: 3f, cameraSpeed: 1.5f)
            .With(sequence =>
                (sequence.HoldWithoutExit, sequence.UseEndFade, sequence.EndFadeTime) = (true, true, 0.8f)
            )
            .Build();

    private static SceneObject Orb(string name, Color color) =>
        new MeshBuilder(name).Sphere(color, radius: 0.12f).Build().Show();

    /// <summary>A small glowing globe off the hero's left shoulder, where both lenses see it.</summary>
    private static SceneObject Lamp(SceneObject node, string name, bool isOn, Xyz at)
    {
        var lamp = new MeshBuilder(name)
            .Sphere(Palette.Lamplight, radius: 0.18f)
            .Build()
            .Show(at, new Material("unlit"), node);
        lamp.SetActive(isOn);
        return lamp;
    }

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

    /// <summary>A townsperson standing in front of the hero, in view of both lenses, for the blasts to strike.</summary>
    private static Animator Dummy(SceneObject node, int person, Xyz at)
    {
        var rig = Staging.Townsperson(person, draw: person, parent: node);
        var place = (Vector3)at;
        rig.Owner.LocalPosition = place;
        rig.Owner.LocalRotation = Quaternion.FromEuler(0f, MathF.Atan2(-place.X, -place.Z) * 180f / MathF.PI, 0f);
        return rig;
    }

    /// <summary>Holds its object at the world's origin, unturned, whatever its parent does.</summary>
    private sealed class Untilted : Component
    {
        protected override void OnLateFrame() => Owner.SetPose(Vector3.Zero, Quaternion.Identity);
    }
}
