using Brightmoor.Content;
using Brightmoor.Game;
using HALDENGameOptions;
using static HALDENGameOptions.GO_GraphicsSettings;

namespace Brightmoor.Tools;

// Pairs of pictures of the rows that change the look, each pair measured to differ.
internal sealed partial class OptionsPlaytest
{
    private static readonly Vector3 Downtown = new(0f, 60f, 0f);

    private readonly ContactSheet pairs = new(columns: 4, cellWidth: 480);
    private SceneObject eye = null!;

    private void CompareTheLooks()
    {
        OpenTheCity();
        Manager.RevertAllToDefault();
        KALOSkyControl.SetStaticPreset(PinnedSkies.Noon);
        eye = CityTour.TakeCamera();
        var hero = GameManager.Instance.VeskController.Owner.Position;
        var street = (hero + new Vector3(-9f, 3.5f, -9f), hero + new Vector3(0f, 1f, 0f));
        var above = (hero + new Vector3(-140f, 110f, -140f), hero);
        var far = (new Vector3(-1100f, 320f, -1100f), Downtown);
        var skyline = (new Vector3(-600f, 140f, -600f), Downtown);
        var sky = (hero + new Vector3(0f, 2f, 0f), hero + new Vector3(20f, 60f, 40f));

        GraphicsPair(TEXTURE_QUALITY, street, 0f, 3f, least: 0.3f);
        GraphicsPair(INTERIOR_MAPPING, street, 0f, 1f, least: 0.05f);
        GraphicsPair(SHADOWS, street, 0f, 1f, least: 1f);
        GraphicsPair(SHADOWS, street, 1f, 2f, least: 0.1f);
        GraphicsPair(SHADOW_RESOLUTION, street, 0f, 3f, least: 0.05f);
        GraphicsPair(SHADOW_DISTANCE, above, 0f, 4f, least: 0.5f);
        GraphicsPair(LOD, skyline, 0f, 4f, least: 0.1f);
        GraphicsPair(DRAW_DISTANCE, far, 0f, 3f, least: 1f);
        GraphicsPair(DYNAMIC_CLOUD, sky, 0f, 2f, least: 0.3f);
        GraphicsPair(DYNAMIC_CLOUD, sky, 1f, 2f, least: 0.1f);
        for (var method = 1; method <= 3; method++)
        {
            GraphicsPair(ANTI_ALIASING, skyline, 0f, method, least: 0.05f);
        }

        GraphicsPair(AMBIENT_OCCLUSION, street, 0f, 1f, least: 0.2f);
        GraphicsPair(WATER_QUALITY, skyline, 0f, 1f, least: 0.01f);
        MotionBlurInFlight(skyline);
        FocusInACutscene(street);

        KALOSkyControl.SetStaticPreset(PinnedSkies.Night);
        GraphicsPair(BLOOM, skyline, 0f, 1f, least: 0.3f);
        KALOSkyControl.SetStaticPreset(PinnedSkies.Noon);

        for (var preset = 1; preset < GO_DisplaySettings.PresetValues.Length; preset++)
        {
            DisplayPair(GO_DisplaySettings.PRESET, skyline, 0f, preset, least: 1f);
        }

        DisplayPair(GO_DisplaySettings.SHARPNESS, street, 0f, 1f, least: 0.3f);
        DisplayPair(GO_DisplaySettings.RESOLUTION, skyline, 100f, 30f, least: 0.5f);
        DisplayPair(GO_DisplaySettings.UPSCALER, skyline, 0f, 6f, least: 0.2f);
        RoofPropsInACollapse();
        Keep(pairs.Compose(), "pairs");
    }

    private void GraphicsPair(string key, (Vector3 From, Vector3 At) view, float first, float second, float least) =>
        Pair(Manager.GraphicsSettingsPage!, key, view, first, second, least);

    private void DisplayPair(string key, (Vector3 From, Vector3 At) view, float first, float second, float least) =>
        Pair(Manager.DisplaySettingsPage!, key, view, first, second, least);

    /// <summary>Pictures one view with the row at each value, and expects them to differ by at least so much.</summary>
    private void Pair(
        GO_SettingsPage page,
        string key,
        (Vector3 From, Vector3 At) view,
        float first,
        float second,
        float least
    )
    {
        var option = page.Find(key)!;
        var (before, after) = (Look(option, view, first), Look(option, view, second));
        var difference = after.DifferenceFrom(before);
        Expect(
            difference >= least,
            $"{key} at {first} and {second} to differ by {least}, but they differ by {difference:0.###}"
        );
        option.RevertToDefault(apply: true);
    }

    private Picture Look(GO_Option option, (Vector3 From, Vector3 At) view, float value)
    {
        option.SetValue(value, fromPlayer: true);
        CityTour.CutTo(eye, view.From, view.At);
        Run(0.6f);
        var picture = Draw();
        pairs.Add(picture, $"{option.Key} {option.GetValueText()}");
        return picture;
    }

    private void MotionBlurInFlight((Vector3 From, Vector3 At) view)
    {
        var option = Manager.GraphicsSettingsPage!.Find(MOTION_BLUR)!;
        var (still, blurred) = (Flying(option, view, 0f), Flying(option, view, 1f));
        Expect(blurred.DifferenceFrom(still) > 0.3f);
        option.RevertToDefault(apply: true);
    }

    private Picture Flying(GO_Option option, (Vector3 From, Vector3 At) view, float value)
    {
        option.SetValue(value, fromPlayer: true);
        CityTour.CutTo(eye, view.From, view.At);
        Run(0.3f);
        for (var frame = 0; frame < 4; frame++)
        {
            eye.Position += eye.Right * 2.5f;
            Host.StepDrawn();
        }

        eye.Position += eye.Right * 2.5f;
        var picture = Draw();
        pairs.Add(picture, $"{option.Key} {option.GetValueText()} in flight");
        return picture;
    }

    private void FocusInACutscene((Vector3 From, Vector3 At) view)
    {
        var focus = CamDOF.Instance!;
        focus.SetValues(focusDistance: 4f, aperture: 1.4f, focalLength: 85f);
        focus.EnableDOF();
        var option = Manager.GraphicsSettingsPage!.Find(DEPTH_OF_FIELD)!;
        var sharp = Look(option, view, 0f);
        option.SetValue(1f, fromPlayer: true);
        focus.EnableDOF();
        var focused = Look(option, view, 1f);
        Expect(focused.DifferenceFrom(sharp) > 0.3f);
        focus.DisableDOF();
    }
}
