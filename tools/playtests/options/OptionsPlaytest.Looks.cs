using Brightmoor.Content;
using Brightmoor.Game;
using HALDENGameOptions;
using static HALDENGameOptions.GO_GraphicsSettings;

namespace Brightmoor.Tools;

// Pairs of pictures of the rows that change the look, each pair measured to differ.
internal sealed partial class OptionsPlaytest
{
    private static readonly Vector3 Downtown = new(0f, 60f, 0f);

    // A sun high enough to light the square round the hero, and low enough to lay his shadow beside him.
    private static readonly KALOSkyStaticPreset Afternoon = new() { Name = "Afternoon", Hour = 14f };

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
        ShadowEdgesCloseUp();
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
        // From low over the bay, with the sun ahead, so that the water fills the picture.
        var bay = CityBuilder.Plan.Coast.BayCenter;
        KALOSkyControl.SetStaticPreset(Afternoon);
        GraphicsPair(
            WATER_QUALITY,
            (bay.AtHeight(14f), (bay + new Vector2(0f, -80f)).AtHeight(0f)),
            0f,
            1f,
            least: 0.5f
        );
        KALOSkyControl.SetStaticPreset(PinnedSkies.Noon);
        MotionBlurInFlight(skyline);
        BloomRoundNightLamps();

        for (var preset = 1; preset < GO_DisplaySettings.PresetValues.Length; preset++)
        {
            DisplayPair(GO_DisplaySettings.PRESET, skyline, 0f, preset, least: 1f);
        }

        DisplayPair(GO_DisplaySettings.BRIGHTNESS, skyline, 0.5f, 1f, least: 1f);
        DisplayPair(GO_DisplaySettings.CONTRAST, skyline, 0.3f, 1.2f, least: 1f);
        DisplayPair(GO_DisplaySettings.SATURATION, skyline, 0.8f, 1.8f, least: 1f);
        DisplayPair(GO_DisplaySettings.SHARPNESS, street, 0f, 1f, least: 0.3f);
        DisplayPair(GO_DisplaySettings.RESOLUTION, skyline, 100f, 30f, least: 0.5f);
        DisplayPair(GO_DisplaySettings.UPSCALER, skyline, 0f, 6f, least: 0.2f);
        RoofPropsInACollapse();
        TrafficInTheStreets();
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

    /// <summary>The hero's shadow in the afternoon, close enough to see its edge cut sharp or fading.</summary>
    private void ShadowEdgesCloseUp()
    {
        KALOSkyControl.SetStaticPreset(Afternoon);
        Run(0.2f);
        var feet = GameManager.Instance.VeskController.Owner.Position + Vector3.Down * HeroTemplate.HipHeight;
        var sunlight = Lighting.Sun!.Owner.Forward;
        var alongShadow = Vector3.Normalize(sunlight.XZ.AtHeight(0f));
        var shadowMiddle = feet + alongShadow * (0.9f / MathF.Max(-sunlight.Y, 0.3f));
        var side = Vector3.Cross(Vector3.Up, alongShadow);
        var close = (shadowMiddle + side * 1.6f + Vector3.Up * 2.2f - alongShadow * 0.4f, shadowMiddle);
        GraphicsPair(SHADOWS, close, 1f, 2f, least: 0.8f);
        GraphicsPair(SHADOW_RESOLUTION, close, 0f, 3f, least: 1.2f);
        KALOSkyControl.SetStaticPreset(PinnedSkies.Noon);
    }

    /// <summary>Looks along a street at night from below its lamps, which glow or don't.</summary>
    private void BloomRoundNightLamps()
    {
        KALOSkyControl.SetStaticPreset(PinnedSkies.Night);
        var hero = GameManager.Instance.VeskController.Owner.Position;
        var lamp = CityBuilder
            .Plan.Props.Where(prop => prop.Kind == PropKind.LightPole)
            .MinBy(prop => Vector3.DistanceSquared(prop.Position, hero));
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Up, lamp.Yaw * MathF.PI / 180f);
        var (along, across) = (Vector3.Transform(Vector3.Right, turn), Vector3.Transform(Vector3.Forward, turn));
        var underLamps = (
            lamp.Position - along * 14f + across * 5f + Vector3.Up * 1.6f,
            lamp.Position + along * 2f + Vector3.Up * 5.5f
        );
        // Lit windows and pavements share the night with the lamps, so the glow is a smaller part of the whole picture.
        GraphicsPair(BLOOM, underLamps, 0f, 1f, least: 2f);
        KALOSkyControl.SetStaticPreset(PinnedSkies.Noon);
    }

    /// <summary>The hero's body in the middle of the picture keeps its detail, while the whole loses much of its own.</summary>
    private void ExpectSubjectSharp(Picture sharp, Picture focused)
    {
        var middle = (sharp.Width * 47 / 100, sharp.Height * 45 / 100, sharp.Width * 6 / 100, sharp.Height * 3 / 10);
        var (subjectBefore, subjectAfter) = (sharp.Detail(middle), focused.Detail(middle));
        var (wholeBefore, wholeAfter) = (sharp.Detail(), focused.Detail());
        Expect(
            subjectAfter > 0.85f * subjectBefore && wholeAfter < 0.7f * wholeBefore,
            $"the subject to keep its detail ({subjectBefore:0.###} to {subjectAfter:0.###}) while the picture loses it ({wholeBefore:0.###} to {wholeAfter:0.###})"
        );
    }
}
