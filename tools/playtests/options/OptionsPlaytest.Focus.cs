using Brightmoor.Content;
using Brightmoor.Game;
using HALDENUtilities.Sequencing;
using static HALDENGameOptions.GO_GraphicsSettings;

namespace Brightmoor.Tools;

// The depth of field's pair: a cutscene whose focus track pulls focus onto the hero's face plays at each setting, and is
// pictured in the middle of its pull.
internal sealed partial class OptionsPlaytest
{
    private const string FocusCutscene = "Options focus";

    /// <summary>Metres from the lens to his face, on which the cutscene's track focuses.</summary>
    private const float FaceDistance = 3.2f;

    /// <summary>Seconds into the cutscene at which it is pictured, when the focus track is at its full weight.</summary>
    private const float FocusPictureTime = 1.6f;

    private static readonly Lens FaceLens = new((1.6f, 1.7f, 2.8f), (0f, 1.6f, 0f), 40f);

    private readonly ContactSheet focusPair = new(columns: 2, cellWidth: 640);

    private void CompareTheFocus()
    {
        OpenTheCity();
        Manager.RevertAllToDefault();
        WaitUntil(() => !VeskState.Instance.cutsceneMode, within: 20f);
        KALOSkyControl.SetStaticPreset(PinnedSkies.Noon);
        FileTheFocusCutscene();
        var option = Manager.GraphicsSettingsPage!.Find(DEPTH_OF_FIELD)!;
        // Both takes are staged where the hero hovers now, facing as he does now: the first take's hover turns him.
        var hero = GameManager.Instance.VeskController.Owner;
        var stage = (
            hero.Position + Vector3.Down * HeroTemplate.HipHeight,
            Quaternion.FromEuler(0f, hero.Rotation.Euler.Y, 0f)
        );
        var (sharp, focused) = (InTheCutscene(option, 0f, stage), InTheCutscene(option, 1f, stage));
        var difference = focused.DifferenceFrom(sharp);
        Expect(
            difference > 4f,
            $"the cutscene's focus to show with depth of field on, but the pair differ by {difference:0.###}"
        );
        ExpectSubjectSharp(sharp, focused);
        option.RevertToDefault(apply: true);
        Keep(focusPair.Compose(), "focus pair");
    }

    private static void FileTheFocusCutscene()
    {
        var cutscene = Cutscene
            .Named(FocusCutscene, seconds: 3)
            .Shot(0, 3, FaceLens)
            .HeroPath((0.0, (0f, 0f, 0f), 0f), (3.0, (0f, 0f, 0f), 0f))
            .HeroHovers(at: 0, until: 3)
            .WithTrack(
                new DOFTrack().Focus(at: 0.3, duration: 2.4, distance: FaceDistance, aperture: 1.8f, focalLength: 85f)
            )
            .EndsHovering(poseSpeed: 3f, cameraSpeed: 1.5f)
            .Build();
        Cutscenes.File(FocusCutscene, cutscene, "Practice");
        SequenceHolder.Instance!.RebuildCache();
    }

    private Picture InTheCutscene(
        HALDENGameOptions.GO_Option option,
        float value,
        (Vector3 Feet, Quaternion Facing) stage
    )
    {
        option.SetValue(value, fromPlayer: true);
        Run(0.3f);
        var cutscene = SequenceHolder.Spawn(FocusCutscene, startAsleep: true)!;
        cutscene.Owner.SetPose(stage.Feet, stage.Facing);
        cutscene.WakeUp();
        cutscene.Play();
        WaitUntil(() => VeskState.Instance.cutsceneMode, within: 2f);
        Run(FocusPictureTime);
        var picture = Draw();
        focusPair.Add(picture, $"{option.Key} {option.GetValueText()} in a cutscene");
        WaitUntil(() => !VeskState.Instance.cutsceneMode, within: 6f);
        Run(1f);
        return picture;
    }
}
