using Brightmoor.Content;
using Brightmoor.Game;
using HALDENGameOptions;
using HALDENUtilities.Assets;
using HALDENUtilities.Translator;
using Penrow;

namespace Brightmoor.Tools;

/// <summary>
/// The pause menu over the real city: every page; the quick menu opens with its key in play and never over a page; the
/// map is dragged, zoomed and given a waypoint by mouse and keys, whose marker shows in play and which the hero clears by
/// arriving; a tutorial is viewed; the hour and the rain are set in free mode; and the window is resized with the map open.
/// </summary>
internal sealed class PauseAndMapPlaytest : HeroPlaytest
{
    private const float StreetReach = 400f;
    private const float StreetIn = 20f;

    /// <summary>Degrees above the level that the camera looks, from his back, along the street.</summary>
    private const float SkyPitch = -8f;

    private static PauseMenuManager Menu => PauseMenuManager.Instance!;

    private static MinimapRenderer Map => MinimapRenderer.Instance!;

    private static UiRect MapRect => Map.MinimapViewport!.Owner.Require<UiRect>();

    protected override void Play()
    {
        VariablePass.Current.FreeMode = true;
        Open(GameplayScene.SceneName);
        WaitUntil(() => GameManager.IsInitiated && VeskState.Instance.cutsceneMode, within: 20f);
        WaitUntil(() => !State.cutsceneMode, within: 30f);
        Run(1f);
        StageHeat();
        Shot("minimap");
        QuickMenu();
        EveryPage();
        OpenMap();
        DragAndZoom();
        KeysAndPad();
        Waypoint();
        Arrive();
        TimeOfDay();
        TimeOfDayFromTheRight();
        Tutorial();
        Resize();
    }

    /// <summary>
    /// The police aren't after him; their circle is drawn as they would draw it at the second heat, round the hero, so
    /// that the map shows him inside a circle much wider than its view.
    /// </summary>
    private static void StageHeat()
    {
        var (around, radius) = (Position, VeskConstants.HEAT_ZONE_SIZE[2]);
        foreach (var material in VeskPrefabs.MinimapMaterials.Assets ?? [])
        {
            material?.Set(VeskShader._CircleParams, new Vector4(around.X, around.Z, radius, 0f));
        }
    }

    private void QuickMenu()
    {
        var quick = Menu.veskMenuManager!;
        Tap("VeskMenu");
        Run(0.5f);
        Expect(quick.isActive && Menu.Pause && !Menu.PauseMenu.IsActive, "the quick menu opens over the paused game");
        Shot("quick-menu");
        Click(quick.VeskBeamButton!.Rect.ScreenArea.Center);
        Run(0.4f);
        Expect(quick.OpenTab == VeskMenuManager.TAB_BEAM && quick.ProjectileButtons.Count > 1);
        Click(quick.ProjectileButtons[1].Rect.ScreenArea.Center);
        Run(0.4f);
        Expect(quick.PreviewedProjectile == 1);
        Shot("quick-menu-beams");
        Tap(Key.Escape);
        Run(0.3f);
        Expect(quick.isActive && quick.OpenTab == VeskMenuManager.TAB_POWER, "Escape closes the open list first");
        Click(quick.InteractionButton!.Rect.ScreenArea.Center);
        Run(0.4f);
        Expect(quick.OpenTab == VeskMenuManager.TAB_INTERACTION);
        Shot("quick-menu-finishers");
        Tap(Key.Escape);
        Run(0.2f);
        Tap("VeskMenu");
        Run(0.4f);
        Expect(!quick.isActive && !Menu.Pause && !KALOTimeManager.isPaused, "Tab closes the quick menu and resumes");

        Tap(Key.Escape);
        Run(0.4f);
        Tap("VeskMenu");
        Run(0.3f);
        Expect(!quick.isActive && Menu.PauseMenu.IsActive, "Tab never opens the quick menu over the pause screen");
    }

    /// <summary>Each page from its tab, and back to the pause screen between the last and the map.</summary>
    private void EveryPage()
    {
        Expect(Menu.Pause);
        Click(Menu.PauseScreenButton[0].Rect.ScreenArea.Center);
        Run(0.3f);
        Expect(!Menu.Pause);
        Tap(Key.Escape);
        Run(0.6f);
        Shot("pause-screen");
        Menu.OpenFromPauseScreen(PauseMenuManager.MapTab);
        Run(0.3f);
        for (var tab = 0; tab < Menu.Tabs.Length; tab++)
        {
            var button = Menu.Tabs[tab];
            if (button == null)
            {
                continue;
            }

            Click(button.Rect.ScreenArea.Center);
            Run(0.5f);
            Expect(Menu.CurrentTab == tab, $"the tab of page {tab} opens it");
            Shot($"page-{tab}");
        }

        Tap("VeskMenu");
        Run(0.2f);
        Expect(!Menu.veskMenuManager!.isActive, "Tab never opens the quick menu over a page");
    }

    private void OpenMap()
    {
        Tap(Key.Escape);
        Run(0.3f);
        Expect(!Menu.Pause);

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
        var centre = MapRect.ScreenArea.Center;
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

    private void KeysAndPad()
    {
        var (pan, zoom) = (Map._pan, Map._zoomOut);
        Hold(Key.W, 0.4f);
        Expect(Map._pan.Z > pan.Z + 1f, $"W pans north, pan {Map._pan}");
        Hands.TiltRightStick(new Vector2(1f, 0f));
        Run(0.3f);
        Hands.TiltRightStick(Vector2.Zero);
        Step();
        Expect(Map._pan.X > pan.X + 1f, $"the right stick pans east, pan {Map._pan}");
        Hold(Key.Equals, 0.3f);
        Expect(Map._zoomOut < zoom - 0.1f, $"= zooms in, zoom {Map._zoomOut}");
        Hands.SetStrength(Key.PadLeftTrigger, 1f);
        Run(0.3f);
        Hands.SetStrength(Key.PadLeftTrigger, 0f);
        Step();
        Expect(Map._zoomOut > zoom - 0.1f, $"the left trigger zooms out, zoom {Map._zoomOut}");
        var hints = Find.All<KeyHint>()
            .Where(hint => hint.AxisNames.Length > 0 && hint.Owner.IsActive)
            .Select(hint => hint.Owner.Get<Lettra>()!.Text)
            .ToList();
        Expect(
            hints.Contains("RS") && hints.Contains("RT LT"),
            $"the map's hints to name the pad's own keys, not {string.Join(", ", hints)}"
        );
        Shot("hints-for-the-pad");
        Tap(MinimapRenderer.PlaceButton);
        Run(0.3f);
        Expect(Map.HasWaypoint, "the place key sets a waypoint where the cross is");
        Shot("waypoint-by-key");
        ClickOnMap(Map.WaypointMarker3D!.PlacedAt);
        Run(0.3f);
        Expect(!Map.HasWaypoint && !Map.WaypointMarker3D.Visible, "a click on the waypoint's pin clears it");
    }

    private void Waypoint()
    {
        Click(MapRect.ScreenArea.Center + new Vector2(120f, 60f));
        Run(0.3f);
        Expect(Map.HasWaypoint && Map.WaypointMarker3D!.Visible && Map.WaypointMarker3D.isSelected);
        Shot("waypoint");
        Tap(Key.Escape);
        Run(0.6f);
        Expect(!Menu.Pause);
        var marker = Map.WaypointMarker3D.Owner.Require<ScreenMarker>();
        Expect(marker.Visible && marker.IsOnScreen, "the waypoint's screen marker shows in play");
        Shot("waypoint-marker");
    }

    /// <summary>Read from the right, the panel hugs the map's left edge and slides out towards the middle.</summary>
    private void TimeOfDayFromTheRight()
    {
        LanguageManager.SaveLanguage(LanguageCode.AR);
        Run(0.3f);
        var frame = Menu.TimeOfDaySection!.Require<UiRect>().ScreenArea;
        var tab = Menu.TimeOfDayToggleButton!.Rect.ScreenArea;
        Expect(tab.X - frame.X < frame.Max.X - tab.Max.X, "the tab to stand at the map's left edge");
        Click(tab.Center);
        Run(0.8f);
        var panel = Menu.TimeOfDayPanel!.ScreenArea;
        Expect(
            Menu.isTimeOfDayOpen && panel.X >= frame.X - 1f && panel.Max.X <= frame.Max.X + 1f,
            "the panel to open inside the map"
        );
        Shot("time-of-day-ar");
        Click(Menu.TimeOfDayToggleButton.Rect.ScreenArea.Center);
        Run(0.6f);
        Expect(!Menu.isTimeOfDayOpen);
        LanguageManager.SaveLanguage(LanguageCode.EN);
        Run(0.3f);
    }

    private void Arrive()
    {
        var waypoint = Map.WaypointMarker3D!.Target!.Position;
        Put(waypoint + new Vector3(12f, 0f, 0f), 0f);
        WaitUntil(() => !Map.HasWaypoint, within: 2f);
        Run(0.2f);
        Expect(!Map.WaypointMarker3D.Visible && !Map.WaypointMarker3D.Owner.Require<ScreenMarker>().IsOnScreen);
    }

    private void TimeOfDay()
    {
        var sky = KALOSkyControl.Instance!;
        DownALongStreet();
        Tap(Key.Escape);
        Run(0.4f);
        Menu.OpenFromPauseScreen(PauseMenuManager.MapTab);
        Run(0.3f);
        Expect(Menu.TimeOfDaySection!.IsActive, "free mode shows the time of day on the map page");
        Click(Menu.TimeOfDayToggleButton!.Rect.ScreenArea.Center);
        Run(0.8f);
        Expect(Menu.isTimeOfDayOpen);
        Click(Menu.TimeOfDayModeButton!.Rect.ScreenArea.Center);
        Run(0.2f);
        Expect(!sky.auto, "the clock stops");
        var slider = Menu.TimeOfDaySlider!.Rect.ScreenArea;
        Click(new Vector2(slider.X + slider.Width * 0.8f, slider.Center.Y));
        Run(0.2f);
        Expect(MathF.Abs(sky.timeline - 19.2f) < 1.5f, $"the slider sets the hour, {sky.timeline}");
        Click(Menu.TimeOfDayRainButton!.Rect.ScreenArea.Center);
        Run(0.5f);
        Expect(sky.Rain, "the rain button brings rain");
        Expect(PageCleared(cleared: true), "only the card stays over the city while the panel is open");
        // The rain sets in over a few seconds, on the real clock, as the game stands paused.
        WaitUntil(() => sky.RainWeight >= 1f, within: 5f);
        Shot("time-of-day");
        Click(Menu.TimeOfDayToggleButton.Rect.ScreenArea.Center);
        Run(0.6f);
        Expect(!Menu.isTimeOfDayOpen);
        Expect(PageCleared(cleared: false), "the page comes back whole with the map");

        // Resumed with the panel open, the page must still come back whole on the next pause.
        Click(Menu.TimeOfDayToggleButton.Rect.ScreenArea.Center);
        Run(0.5f);
        Tap(Key.Escape);
        Run(0.3f);
        Tap(Key.Escape);
        Run(0.4f);
        Menu.OpenFromPauseScreen(PauseMenuManager.SuitsTab);
        Run(0.4f);
        Expect(!Menu.isTimeOfDayOpen && PageCleared(cleared: false), "a page opened after resuming shows whole");
        Click(Menu.Tabs[PauseMenuManager.MapTab]!.Rect.ScreenArea.Center);
        Run(0.3f);
    }

    /// <summary>
    /// On foot near the start of the longest street nearby, looking a little up along it, so that the hour shows in the sky
    /// and the rain in the air and on the road when the city is seen through the cleared page.
    /// </summary>
    private void DownALongStreet()
    {
        var near = Position.XZ;
        var street = CityBuilder
            .Plan.Streets.Where(street => !street.IsSpur && Vector2.Distance(street.From, near) < StreetReach)
            .MaxBy(street => street.Length);
        Expect(street != null, "a street near the hero");
        var foot = street!.From + street.Direction * MathF.Min(StreetIn, street.Length / 4f);
        var heading = Quaternion.Facing(new Vector3(street.Direction.X, 0f, street.Direction.Y)).Euler.Y;
        Put(new Vector3(foot.X, 0f, foot.Y), heading);
        Run(0.5f);
        Look(heading, SkyPitch, seconds: 0.3f);
        Run(0.5f);
    }

    /// <summary>Whether the menu's header, tabs, panel and map frame have all given way, or all stand as they were.</summary>
    private static bool PageCleared(bool cleared)
    {
        var general = Menu.GeneralMenu!;
        var chrome = new[] { general.FindChild("Head")!, general.FindChild("Tabs")! }.Select(part =>
            part.Require<CanvasGroup>()
        );
        var surfaces = new[] { general, general.FindDescendant("Map frame")! }.Select(part => part.Require<Graphic>());
        return chrome.All(group => group.Alpha == (cleared ? 0f : 1f) && group.IsInteractable != cleared)
            && surfaces.All(surface => surface.Enabled != cleared)
            && Menu.TabGroups[PauseMenuManager.MapTab]!.FindDescendant("Overlay")!.IsSwitchedOn != cleared;
    }

    private void Tutorial()
    {
        var tutorials = Menu.tutorialMenu!;
        Click(Menu.Tabs[TutorialsPage.Tab]!.Rect.ScreenArea.Center);
        Run(0.4f);
        Expect(tutorials.SelectedIndex == 0 && tutorials.Entries.Count == TutorialMenuManager.AllTutorials.Length);
        Click(tutorials.Entries[3].Button!.Rect.ScreenArea.Center);
        Run(0.3f);
        Expect(tutorials.SelectedIndex == 3);
        Shot("tutorials");
        Click(tutorials.ViewButton!.Rect.ScreenArea.Center);
        Run(0.6f);
        Expect(InstructionPanelManager.IsShowing, "Show opens the instruction in its panel");
        Shot("tutorial-shown");
        Tap(Key.Escape);
        Run(0.6f);
        Expect(!InstructionPanelManager.IsShowing && Menu.Pause && Menu.CurrentTab == TutorialsPage.Tab);
    }

    /// <summary>The map's texture follows the window, and the page fits each size.</summary>
    private void Resize()
    {
        Click(Menu.Tabs[PauseMenuManager.MapTab]!.Rect.ScreenArea.Center);
        Run(0.4f);
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1024, 576), (1920, 1080), (3440, 1440)])
        {
            Host.Resize(width, height);
            Run(0.4f);
            Expect(Map.MapTexture!.Width == (int)(0.75f * width) && Map.MapTexture.Height == (int)(0.75f * height));
            Shot($"map-{width}x{height}");
        }

        Host.Resize(1280, 720);
        Run(0.3f);
    }

    /// <summary>Clicks the point of the full map where a world point is drawn.</summary>
    private void ClickOnMap(Vector3 world)
    {
        var seen = Map.MapCamera!.WorldToViewport(world);
        var crop = Map.MinimapViewport!.Uv;
        var within = (new Vector2(seen.X, seen.Y) - crop.Min) / crop.Size;
        Click(MapRect.ScreenArea.PointAt(within));
    }
}
