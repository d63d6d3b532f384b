/*
 * Pins one sky after another over the city and collects the pictures on a single contact sheet.
 * Play takes the camera first, since Show moves it. The pictures Show returns serve as baselines
 * for the lightning and the grading.
 */
using Brightmoor.Content;
using Brightmoor.Game;
using HALDENUtilities;

namespace Brightmoor.Tools;

/// <summary>Each pinned sky is pictured over the city, lamps follow it, lightning shows, and the grading takes hold.</summary>
internal sealed class SkyLooksPlaytest : Playtest
{
    private static readonly Vector3 Downtown = new(0f, 130f, 0f);
    private static readonly Vector3 West = new(-480f, 130f, -300f);
    private static readonly Vector3 East = new(480f, 130f, 120f);

    private readonly ContactSheet sheet = new(columns: 3, cellWidth: 640);
    private SceneObject eye = null!;

    protected override void Play()
    {
        Open(GameplayScene.SceneName);
        Run(3f);
        eye = CityTour.TakeCamera();
        Show(PinnedSkies.Dawn, West);
        Show(PinnedSkies.Dusk, East);
        Show(PinnedSkies.Night, West);
        Expect(CityLights.LIGHT_STATUS);

        var storm = Show(PinnedSkies.Storm, West);
        KALOSkyControl.Instance!.TriggerLightining();
        // No time is run between trigger and picture, so the flash is caught early; the storm
        // picture shares its view.
        var lightning = Shot("lightning");
        sheet.Add(lightning, "Lightning");
        Expect(lightning.DifferenceFrom(storm) > 5f);

        var noon = Show(PinnedSkies.Noon, West);
        Expect(!CityLights.LIGHT_STATUS && The<HALDENGraphicsEnhancer>().AdaptationActive);
        // Sky and camera stay as they were for the noon picture, so the difference comes from the
        // grading.
        The<HALDENGraphicsEnhancer>().InternalBlackAndWhite = true;
        Expect(Draw().DifferenceFrom(noon) > 5f);
        Keep(sheet.Compose(), "all");
    }

    private Picture Show(KALOSkyStaticPreset look, Vector3 from)
    {
        KALOSkyControl.SetStaticPreset(look);
        CityTour.CutTo(eye, from, Downtown);
        Run(1f);
        var picture = Shot(look.Name.ToLowerInvariant());
        sheet.Add(picture, look.Name);
        return picture;
    }
}
