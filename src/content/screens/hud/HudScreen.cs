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
        hud.IndicatorPanel = canvas.Box("Indicators").Grouped(out var indicators);
        hud.IndicatorGroup = indicators;
        hud.SmallAeroIndicator = HudMarkers.AeroIndicator(hud.IndicatorPanel);

        var controls = canvas.Box("Gameplay").Grouped(out var group);
        hud.GameplayGroup = group;
        HudVitals.Build(controls, hud);
        HudMap.Build(controls, hud);
        HudActions.Build(controls, hud);
        hud.QuestTopBar = controls.Column("Quest top bar", Theme.SmallGap).Inside(Anchor.Top).Sized(width: 720f).Owner;
        QuestBanner.Build(controls, hud);

        var announcements = canvas.Box("Announcements");
        HudAnnouncements.Build(announcements, hud);
        HudModals.Build(hud);
        canvas.Owner.Add(MapContent.Renderer(CityBuilder.Plan));
        return canvas.Owner.Add(hud);
    }
}
