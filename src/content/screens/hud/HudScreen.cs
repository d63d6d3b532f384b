using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>
/// The HUD of play. The controls stand in <see cref="GameplayHUD.GameplayGroup"/>, which the opacity option and the
/// cutscenes fade, and what it shows in its readout groups, which only the cutscenes fade; the letterbox, the subtitles
/// and the screens that take over lie outside both.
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

        // What the HUD shows stands apart from the controls, which the opacity option fades; it hides with them.
        var readouts = canvas.Box("Readouts").Grouped(out var shown);
        hud.ReadoutGroups = [shown];
        var controls = canvas.Box("Gameplay").Grouped(out var group);
        hud.GameplayGroup = group;
        HudVitals.Build(readouts, hud);
        HudMap.Build(controls, hud);
        HudActions.Build(controls, hud);
        hud.QuestTopBar = readouts.Column("Quest top bar", Theme.SmallGap).Inside(Anchor.Top).Sized(width: 720f).Owner;
        QuestBanner.Build(readouts, hud);
        KeepClearOfCutouts(readouts.Owner.FindChild("Vitals")!, CutoutAvoider.AvoidDirection.Right);
        KeepClearOfCutouts(controls.Owner.FindChild("Map corner")!, CutoutAvoider.AvoidDirection.Left);
        KeepClearOfCutouts(controls.Owner.FindChild("Actions")!, CutoutAvoider.AvoidDirection.Left);

        // The celebration boxes stand still while the game is paused; the pause screen covers the city they speak of, so
        // they hide under it and come back where they stood. A modal instruction or screen dims them where they are.
        var announcements = canvas.Box("Announcements").Grouped(out _);
        announcements.Owner.Add(new HideCanvasGroupOnPause { respondToInternalPause = false });
        HudAnnouncements.Build(announcements, hud);
        HudModals.Build(hud);
        canvas.Owner.Add(MapContent.Renderer(CityBuilder.Plan));
        return canvas.Owner.Add(hud);
    }

    /// <summary>
    /// A readout that stands among the controls, as the minimap and the heat do beside the pause buttons: its group
    /// ignores theirs, and so their opacity, and the HUD hides it with them.
    /// </summary>
    public static void AmongTheControls(GameplayHUD hud, CanvasGroup readout)
    {
        readout.IgnoresOuterGroups = true;
        hud.ReadoutGroups = [.. hud.ReadoutGroups, readout];
    }

    /// <summary>
    /// A corner group moves sideways, off the edge, out of a camera notch, and shrinks a little on a wide screen so that
    /// it leaves the middle of the picture to the city.
    /// </summary>
    private static void KeepClearOfCutouts(SceneObject corner, CutoutAvoider.AvoidDirection away)
    {
        corner.Add(new CutoutAvoider { moveDirection = away });
        corner.Add(new UIScaleByAspect { scaleLimits = new Vector2(CornerScaleMin, CornerScaleMax) });
    }

    private const float CornerScaleMin = 0.85f;
    private const float CornerScaleMax = 1.15f;
}
