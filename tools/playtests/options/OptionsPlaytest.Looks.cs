using Brightmoor.Content;
using Brightmoor.Game;
using HALDENGameOptions;
using static HALDENGameOptions.GO_GraphicsSettings;

namespace Brightmoor.Tools;

// Pairs of pictures of the rows that change the look, each pair measured to differ.
internal sealed partial class OptionsPlaytest
{
    private static readonly Vector3 Downtown = new(0f, 60f, 0f);

    /// <summary>Where the camera starts its flight north along the avenue, between the first floors' windows.</summary>
    private static readonly Vector3 AvenueFlight = new(0f, 8f, -150f);

    /// <summary>Metres a second of the flight along the avenue, between the hero's top speed and his turbo, and its drawn frames.</summary>
    private const float FlightSpeed = 80f;

    private const int FlightFrames = 4;

    /// <summary>Drawn frames in which the eye adapts to the night, three of its time constants at 50 a second.</summary>
    private const int NightAdaptationFrames = 70;

    /// <summary>Drawn frames in which the glow's threshold reads back what the eye has adapted to.</summary>
    private const int BloomSettleFrames = 4;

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
        MotionBlurInFlight();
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

    private void GraphicsPair(
        string key,
        (Vector3 From, Vector3 At) view,
        float first,
        float second,
        float least,
        int drawnFrames = 0
    ) => Pair(Manager.GraphicsSettingsPage!, key, view, first, second, least, drawnFrames);

    private void DisplayPair(string key, (Vector3 From, Vector3 At) view, float first, float second, float least) =>
        Pair(Manager.DisplaySettingsPage!, key, view, first, second, least);

    /// <summary>Pictures one view with the row at each value, and expects them to differ by at least so much.</summary>
    private void Pair(
        GO_SettingsPage page,
        string key,
        (Vector3 From, Vector3 At) view,
        float first,
        float second,
        float least,
        int drawnFrames = 0
    )
    {
        var option = page.Find(key)!;
        var (before, after) = (Look(option, view, first, drawnFrames), Look(option, view, second, drawnFrames));
        var difference = after.DifferenceFrom(before);
        Console.WriteLine($"options: {key} at {first} and {second} differ by {difference:0.###}");
        Expect(
            difference >= least,
            $"{key} at {first} and {second} to differ by {least}, but they differ by {difference:0.###}"
        );
        option.RevertToDefault(apply: true);
    }

    /// <summary>Pictures the view with the row at a value, after some time and, for effects that follow the picture, drawn frames.</summary>
    private Picture Look(GO_Option option, (Vector3 From, Vector3 At) view, float value, int drawnFrames)
    {
        option.SetValue(value, fromPlayer: true);
        CityTour.CutTo(eye, view.From, view.At);
        Run(0.6f);
        for (var frame = 0; frame < drawnFrames; frame++)
        {
            Host.StepDrawn();
        }

        var picture = Draw();
        pairs.Add(picture, $"{option.Key} {option.GetValueText()}");
        return picture;
    }

    /// <summary>
    /// Flies the camera low and fast along the avenue, so that the facades and trees beside it rush past: with
    /// motion blur they streak and lose their detail, while the middle of the picture, where the flight heads, stays sharp.
    /// </summary>
    private void MotionBlurInFlight()
    {
        var option = Manager.GraphicsSettingsPage!.Find(MOTION_BLUR)!;
        var (still, blurred) = (Flying(option, 0f), Flying(option, 1f));
        var middle = (still.Width * 2 / 5, still.Height * 3 / 10, still.Width / 5, still.Height * 3 / 10);
        var (whole, ahead) = (blurred.Detail() / still.Detail(), blurred.Detail(middle) / still.Detail(middle));
        var difference = blurred.DifferenceFrom(still);
        Console.WriteLine(
            $"options: motion blur in flight: the pair differ by {difference:0.###}; the picture keeps {whole:P0} of its detail, its middle {ahead:P0}"
        );
        Expect(difference >= 3f, $"motion blur in flight to show, but the pair differ by {difference:0.###}");
        Expect(
            whole <= 0.95f && ahead >= 0.96f,
            $"the rushing sides to streak ({whole:P0} of the detail kept) and the middle ahead to stay sharp ({ahead:P0})"
        );
        option.RevertToDefault(apply: true);
    }

    private Picture Flying(GO_Option option, float value)
    {
        option.SetValue(value, fromPlayer: true);
        CityTour.CutTo(eye, AvenueFlight, AvenueFlight + Vector3.Forward * 100f);
        Run(0.3f);
        for (var frame = 0; frame < FlightFrames; frame++)
        {
            eye.Position += eye.Forward * FlightSpeed / Host.FrameRate;
            Host.StepDrawn();
        }

        eye.Position += eye.Forward * FlightSpeed / Host.FrameRate;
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

    /// <summary>
    /// Looks up at the nearest lamp at night, along the street of lamps that it heads, which glow or don't. The eye adapts
    /// to the night only in drawn frames, and the glow's threshold follows what it has adapted to, so both are drawn
    /// for a while first, as a player would see them.
    /// </summary>
    private void BloomRoundNightLamps()
    {
        KALOSkyControl.SetStaticPreset(PinnedSkies.Night);
        var hero = GameManager.Instance.VeskController.Owner.Position;
        var lamp = CityBuilder
            .Plan.Props.Where(prop => prop.Kind == PropKind.LightPole)
            .MinBy(prop => Vector3.DistanceSquared(prop.Position, hero));
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Up, lamp.Yaw * MathF.PI / 180f);
        var (along, across) = (Vector3.Transform(Vector3.Right, turn), Vector3.Transform(Vector3.Forward, turn));
        var head = lamp.Position + Vector3.Transform(PropModels.LampOffset, turn);
        var belowTheLamp = (
            head - along * 8f + across * 3f + Vector3.Down * 4.5f,
            head + along * 10f + Vector3.Down * 0.5f
        );
        CityTour.CutTo(eye, belowTheLamp.Item1, belowTheLamp.Item2);
        for (var frame = 0; frame < NightAdaptationFrames; frame++)
        {
            Host.StepDrawn();
        }

        GraphicsPair(BLOOM, belowTheLamp, 0f, 1f, least: 5f, drawnFrames: BloomSettleFrames);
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
