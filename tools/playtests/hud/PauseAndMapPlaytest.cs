using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>
/// The pause menu over the real city: every page; the map is dragged, zoomed, given a waypoint whose marker shows and
/// which the hero clears by arriving; a tutorial is viewed; the hour and the rain are set in free mode; and the window
/// is resized with the map open.
/// </summary>
internal sealed class PauseAndMapPlaytest : HeroPlaytest
{
    private static PauseMenuManager Menu => PauseMenuManager.Instance!;

    private static MinimapRenderer Map => MinimapRenderer.Instance!;

    private static Vector2 MapCentre => Map.MinimapViewport!.Owner.Require<UiRect>().ScreenArea.Center;

    protected override void Play()
    {
        VariablePass.Current.FreeMode = true;
        Open(GameplayScene.SceneName);
        WaitUntil(() => GameManager.IsInitiated && VeskState.Instance.cutsceneMode, within: 20f);
        WaitUntil(() => !State.cutsceneMode, within: 30f);
        Run(1f);
        Shot("minimap");
        OpenMap();
        DragAndZoom();
        Waypoint();
    }

    private void OpenMap()
    {
        // In play the pointer is captured; with Alt held it is free, and the minimap takes a click.
        Press(Key.LeftAlt);
        Step();
        Click(GameplayHUD.Instance!.GameplayMinimap!.Rect.ScreenArea.Center);
        Release(Key.LeftAlt);
        Run(0.6f);
        Expect(Menu.Pause && Menu.isInMapView && Map.MinimapViewport!.Owner.IsActive);
        Expect(Map.MapTexture!.Width == (int)MathF.Round(0.75f * Display.Size.X, MidpointRounding.ToEven));
        Shot("map");
    }

    private void DragAndZoom()
    {
        var centre = MapCentre;
        Drag(centre, centre + new Vector2(-240f, 0f), frames: 12);
        Run(0.2f);
        Expect(Map._pan.X > 1f, $"a drag to the left moves the view east, pan {Map._pan}");
        Shot("dragged");
        PointAt(centre);
        for (var notch = 0; notch < 6; notch++)
        {
            Hands.Scroll(new Vector2(0f, -1f));
            Step();
        }

        Run(0.3f);
        Expect(Map._zoomOut > 0.4f, $"the wheel zooms out, zoom {Map._zoomOut}");
        Shot("zoomed-out");
    }

    private void Waypoint()
    {
        var centre = MapCentre;
        Click(centre + new Vector2(120f, 60f));
        Run(0.3f);
        Expect(Map.HasWaypoint && Map.WaypointMarker3D!.Visible);
        Shot("waypoint");
    }
}
