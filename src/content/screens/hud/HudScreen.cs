using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>
/// The HUD of play. The controls stand in <see cref="GameplayHUD.GameplayGroup"/>, which the opacity option and the
/// cutscenes fade; the letterbox, the subtitles and the screens that take over lie outside it.
/// </summary>
public static class HudScreen
{
    public static GameplayHUD Build()
    {
        var canvas = ScreenKit.Screen("HUD", ScreenOrder.Hud);
        var hud = new GameplayHUD { GameplayCanvas = canvas };
        HudOverlays.Nullite(canvas, hud);

        // Behind the controls: at a cutscene's end the controls come back while the bars are still sliding out.
        HudOverlays.Letterbox(canvas, hud);
        // The markers point at the city, which a pause screen covers: their own group hides them while it is up.
        var markers = canvas.Box("Markers").Grouped(out _);
        markers.Owner.Add(new HideCanvasGroupOnPause());
        hud.IndicatorPanel = markers.Box("Indicators").Grouped(out var indicators);
        hud.IndicatorGroup = indicators;
        hud.SmallAeroIndicator = HudMarkers.AeroIndicator(hud.IndicatorPanel);

        var controls = canvas.Box("Gameplay").Grouped(out var group);
        hud.GameplayGroup = group;
        HudVitals.Build(controls, hud);
        HudMap.Build(controls, hud);
        HudActions.Build(controls, hud);
        hud.QuestTopBar = controls.Column("Quest top bar", Theme.SmallGap).Inside(Anchor.Top).Sized(width: 720f).Owner;
        QuestBanner.Build(controls, hud);
        KeepClearOfCutouts(controls);

        var announcements = canvas.Box("Announcements");
        HudAnnouncements.Build(announcements, hud);
        HudModals.Build(hud);
        canvas.Owner.Add(MapContent.Renderer(CityBuilder.Plan));
        return canvas.Owner.Add(hud);
    }

    /// <summary>
    /// The corner groups move sideways, off the edge, out of a camera notch, and shrink a little on a wide screen so
    /// that they leave the middle of the picture to the city.
    /// </summary>
    private static void KeepClearOfCutouts(UiRect controls)
    {
        (string Name, CutoutAvoider.AvoidDirection Away)[] corners =
        [
            ("Vitals", CutoutAvoider.AvoidDirection.Right),
            ("Map corner", CutoutAvoider.AvoidDirection.Left),
            ("Actions", CutoutAvoider.AvoidDirection.Left),
        ];
        foreach (var (name, away) in corners)
        {
            var corner = controls.Owner.FindChild(name)!;
            corner.Add(new CutoutAvoider { moveDirection = away });
            corner.Add(new UIScaleByAspect { scaleLimits = new Vector2(CornerScaleMin, CornerScaleMax) });
        }
    }

    private const float CornerScaleMin = 0.85f;
    private const float CornerScaleMax = 1.15f;
}
