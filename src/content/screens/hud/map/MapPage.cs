using Brightmoor.Game;
using Penrow;

namespace Brightmoor.Content;

/// <summary>
/// The pause menu's map page: the full map in a rounded frame with the names of its districts and places, a legend, the
/// ways to move it, a mark where keys place a waypoint, and in free mode the time-of-day panel that slides out from the right edge.
/// </summary>
internal static class MapPage
{
    private const float ToggleWidth = 72f;
    private const float TabGap = 20f;
    private const float HiddenClearance = 6f;
    private const float PanelWidth = 380f;
    private const float PanelHeight = 404f;
    private const float CrossSize = 72f;
    private const float SeparatorSize = 6f;
    private const string PictureName = "Full map";

    public static PausePage Page => new(PauseMenuManager.MapTab, "Map", Icons.Map, MapStrings.Map, Build, Wire: Wire);

    private static StackLayout Build(StackLayout page)
    {
        var frame = page.Frame("Map frame", Theme.ControlRadius).Flexible(width: 1f, height: 1f);
        frame.Color = MapLook.Paper;
        frame.Owner.Get<StencilMask>()!.ShowsShape = true;
        var picture = frame.Picture(PictureName).Filling();
        picture.IsHitTarget = true;

        // Under the legend and the hints, and gone with them while the time-of-day panel stands over the city.
        var overlay = frame.Box("Overlay").Filling();
        var names = overlay.Box("Names").Filling().Owner.Add(new MapNames { Picture = picture.Rect });
        var cross = overlay.Icon(Icons.Reticle, CrossSize, MapLook.Outline.WithAlpha(ReticleGivesWay.Shown));
        cross.Owner.Name = "Crosshair";
        cross.Owner.Add(new ReticleGivesWay { Picture = picture.Rect });
        // The seals slide clear of the bars over the map's top and foot, and the names that they would hide leave.
        names.Covers = [Legend(overlay), .. Hints(overlay)];
        foreach (var cover in names.Covers)
        {
            cover.Owner.Add(new MapCover());
        }

        foreach (var graphic in overlay.Owner.GetAllBelow<Graphic>(includeInactive: true))
        {
            graphic.IsHitTarget = false;
        }

        TimeOfDay(frame);
        return page;
    }

    /// <summary>Hands the HUD the image of the full map, which the map renderer draws into.</summary>
    public static void Connect(GameplayHUD hud, PauseMenuManager menu) =>
        hud.MapMenu = menu.Owner.FindDescendant(PictureName).OrNull()?.Get<RawImage>();

    private static void Wire(PauseMenuManager menu, StackLayout page)
    {
        var section = page.Owner.FindDescendant("Time of day");
        if (section == null)
        {
            return;
        }

        // The map gives way, and the menu round it with the map: only the time-of-day card and its tab stay over the
        // city, and the scrim thins to a breath, so that the hour and the rain are seen as they change.
        var frame = page.Owner.FindDescendant("Map frame")!;
        var general = menu.GeneralMenu!;
        menu.TimeOfDaySection = section;
        menu.TimeOfDayClearGraphics = [menu.PauseMenuGroup.Owner.Get<Graphic>()];

        // On the pause interface's root, which stays active, so that leaving the map page with the panel open still
        // puts the page back as it was.
        menu.PauseMenuGroup.Owner.Add(
            new TimeOfDayClearing
            {
                Menu = menu,
                Overlay = frame.FindDescendant("Overlay")!,
                Chrome = [Group(general.FindChild("Head")!), Group(general.FindChild("Tabs")!)],
                Surfaces = [general.Require<Graphic>(), frame.Require<Graphic>()],
            }
        );
        menu.TimeOfDayPanel = section.FindDescendant("Time of day panel")!.Require<UiRect>();
        menu.TimeOfDayPanelX = new Vector2(PanelWidth + HiddenClearance, 0f);
        menu.TimeOfDayToggleButton = section.FindDescendant("Toggle")!.Require<Button>();
        menu.TimeOfDayArrow = section.FindDescendant("Arrow")!.Require<UiRect>();
        menu.TimeOfDaySlider = section.GetBelow<Slider>(includeInactive: true);
        menu.TimeOfDayHourText = section.FindDescendant("Hour text")!.Require<Lettra>();
        menu.TimeOfDayModeButton = section.FindDescendant("Clock")!.Require<Button>();
        menu.TimeOfDayModeLabel = section.FindDescendant("Clock label")!.Require<LocalizedLettra>();
        menu.TimeOfDayRainButton = section.FindDescendant("Rain")!.Require<Button>();
        (menu.TimeOfDayAutoLabel, menu.TimeOfDayManualLabel) = (MapStrings.Auto, MapStrings.Manual);
    }

    private static UiRect Legend(UiRect overlay)
    {
        // Solid, as the names and stars of the map run on beneath it and would show through glass.
        var legend = overlay.Chip("Legend").Inside(Anchor.TopLeft, Theme.Gap).Hugging();
        legend.Color = Theme.RaisedPanel;
        Entry(legend, Icons.Arrow, Theme.Accent, MapStrings.You);
        Entry(legend, Icons.Pin, Theme.Accent, MapStrings.Waypoint);
        Entry(legend, Icons.Target, Theme.Danger, MapStrings.Heat);
        FromTheRight(legend);
        return legend.Rect;
    }

    private static void Entry(Plate legend, Sprite icon, Color color, Sentence text)
    {
        legend.Icon(icon, Theme.IconSize * 0.8f, color);
        legend.Caption("").OnOneLine().Owner.Add(new LocalizedLettra()).Sentence = text;
    }

    /// <summary>The mouse's ways, then the keys', which name the bindings.</summary>
    private static UiRect[] Hints(UiRect overlay)
    {
        // The mouse's along the bottom and the keys' in the top corner that the legend leaves, each a single bar clear of
        // the hero in the middle, and of each other in any language.
        var hints = overlay.Chip("Hints").Inside(Anchor.BottomLeft, Theme.Gap).Hugging().Grouped(out var mouseOnly);
        hints.Owner.Add(new MouseHints { Group = mouseOnly });
        var keys = overlay.Chip("Keys").Inside(Anchor.TopRight, Theme.Gap).Hugging();
        (hints.Color, keys.Color) = (Theme.RaisedPanel, Theme.RaisedPanel);
        hints.Icon(Icons.Mouse, Theme.IconSize * 0.8f, Theme.MutedInk);
        Sentence[] ways = [MapStrings.Drag, MapStrings.Zoom, MapStrings.Place];
        foreach (var (index, text) in ways.Index())
        {
            // A dot between two ways, so that their words never run on into each other.
            if (index > 0)
            {
                hints.Shape("Between", Shapes.Disc, Theme.MutedInk.WithAlpha(0.7f)).Sized(SeparatorSize, SeparatorSize);
            }

            hints.Caption("").OnOneLine().Owner.Add(new LocalizedLettra()).Sentence = text;
        }

        HudKeys.AxisHint(keys, MinimapRenderer.PanXAxis, MinimapRenderer.PanYAxis);
        keys.Caption("").OnOneLine().Owner.Add(new LocalizedLettra()).Sentence = MapStrings.KeysMove;
        HudKeys.AxisHint(keys, MinimapRenderer.ZoomAxis);
        keys.Caption("").OnOneLine().Owner.Add(new LocalizedLettra()).Sentence = MapStrings.KeysZoom;
        HudKeys.Hint(keys, MinimapRenderer.PlaceButton);
        keys.Caption("").OnOneLine().Owner.Add(new LocalizedLettra()).Sentence = MapStrings.Waypoint;
        FromTheRight(hints);
        FromTheRight(keys);
        return [hints.Rect, keys.Rect];
    }

    /// <summary>In a language that reads from the right, a chip stands in the other corner and runs from the right.</summary>
    private static void FromTheRight(Plate chip) =>
        chip.Owner.Add(new RightToLeftMirror { Rows = [chip.Owner.Require<StackLayout>()], Placed = [chip.Rect] });

    /// <summary>A tab with the clock on the right edge; the panel beside it slides out when the tab is pressed.</summary>
    private static void TimeOfDay(Plate frame)
    {
        var section = frame.Box("Time of day").Filling();
        // The tab keeps a gap from the map's edge, and the hidden panel stands a little past it, where not even its rim
        // shows.
        var panel = section
            .Box("Time of day panel")
            .At(Anchor.Right, 0f, 0f)
            .Sized(ToggleWidth + TabGap + PanelWidth, PanelHeight)
            .AsRow(TabGap);

        var tab = panel.Panel("Tab").Sized(ToggleWidth, 176f).Aligned(Anchor.Center);
        tab.Padded(new Insets(Theme.SmallGap, Theme.SmallGap));
        // The clock and its arrow stand together in the middle of the tab, not at its top over an empty foot.
        var toggle = tab.Button("Toggle", ButtonStyle.Quiet)
            .Flexible(width: 1f, height: 1f)
            .AsColumn(Theme.SmallGap)
            .Aligned(Anchor.Center);
        toggle.Icon(Icons.Clock, Theme.IconSize, Theme.Accent);
        var arrow = toggle.Icon(Icons.Left, Theme.IconSize * 0.8f, Theme.Ink);
        arrow.Owner.Name = "Arrow";

        var body = panel.Panel("Body").Sized(PanelWidth, PanelHeight).AsColumn(Theme.Gap);
        body.Padded(new Insets(Theme.WideGap, Theme.WideGap));
        body.Heading("").OnOneLine().Owner.Add(new LocalizedLettra()).Sentence = MapStrings.TimeOfDay;
        var hour = body.Row("Hour", Theme.SmallGap);
        hour.Icon(Icons.Sun, Theme.IconSize, Theme.Accent).Owner.Add(new SunOrMoon());
        hour.Title("00:00", "Hour text").OnOneLine().Verbatim();
        var slider = body.Slider("Hour slider", 0f, 24f).Sized(width: PanelWidth - 2f * Theme.WideGap);

        var clock = body.Button("Clock", ButtonStyle.Normal).Flexible(width: 1f);
        clock.Icon(Icons.Clock);
        clock.Label("", name: "Clock label").OnOneLine().Owner.Add(new LocalizedLettra()).Sentence = MapStrings.Auto;
        var rain = body.Button("Rain", ButtonStyle.Normal).Flexible(width: 1f);
        // Lit in the accent while it rains, which the raised tints would brighten past it.
        rain.Tints = Theme.AccentTints;
        rain.Icon(Icons.Rain);
        rain.Label("").OnOneLine().Owner.Add(new LocalizedLettra()).Sentence = MapStrings.Rain;

        // Read from the right, the tab stands on the left edge and the panel slides out to the right. The menu turns the
        // arrow round itself, since it turns it as the panel opens.
        panel.Owner.Add(
            new RightToLeftMirror
            {
                Rows = [panel.Owner.Require<StackLayout>(), hour, Row(clock), Row(rain)],
                Aligned = [hour],
                Placed = [panel],
                Sliders = [slider],
            }
        );
    }

    private static StackLayout Row(Button button) => button.Owner.Require<StackLayout>();

    private static CanvasGroup Group(SceneObject chrome) => chrome.GetOrAdd<CanvasGroup>();
}

/// <summary>The mouse's ways of moving the map, which mean nothing to a player on the pad, whose keys the other bar names.</summary>
internal sealed class MouseHints : Component
{
    public CanvasGroup? Group;

    protected override void OnFrame() => Group.OrNull()?.Alpha = Input.LastDevice == InputDevice.Pad ? 0f : 1f;
}

/// <summary>
/// The mark where keys place a waypoint fades while the hero's own arrow lies under it, as it does when the map opens on
/// him, since a waypoint on his own spot is no use and the two shapes would only blur into each other.
/// </summary>
internal sealed class ReticleGivesWay : Component
{
    /// <summary>How near the middle his arrow must be, in canvas units, for the mark to give way.</summary>
    private const float Reach = 60f;

    private const float FadeSpeed = 8f;

    public const float Shown = 0.6f;

    public UiRect? Picture;

    protected override void OnLateFrame()
    {
        var hero = MinimapRenderer.Instance.OrNull()?.PlayerIndicator3D.OrNull()?.Icon;
        var seen = hero != null && Picture != null ? MapPicture.PointOf(hero.Position) : null;
        var under = seen is { } point && ((point - new Vector2(0.5f)) * Picture!.Size).Length() < Reach;
        var image = Owner.Require<Image>();
        var alpha = Maths.MoveTowards(image.Color.A, under ? 0f : Shown, FadeSpeed * Clock.UnscaledDelta);
        image.Color = image.Color.WithAlpha(alpha);
    }
}

/// <summary>The hour's picture: the sun while the sky has it up, the moon once it has set.</summary>
internal sealed class SunOrMoon : Component
{
    private Image _icon = null!;

    protected override void OnCreate() => _icon = Owner.Require<Image>();

    protected override void OnLateFrame()
    {
        var sprite = KALOSkyControl.Instance.OrNull() is { IsDaytime: false } ? Icons.Moon : Icons.Sun;
        if (_icon.Sprite != sprite)
        {
            _icon.Sprite = sprite;
        }
    }
}

/// <summary>
/// Clears the page away while the time-of-day panel is open: the map's legend, hints and crosshair leave, the menu's
/// header and tabs fade and stop answering, and the panel and the map's frame are no longer drawn, so that the card
/// alone stands over the city.
/// </summary>
internal sealed class TimeOfDayClearing : Component
{
    private const float FadeSpeed = 10f;

    public PauseMenuManager Menu = null!;
    public SceneObject Overlay = null!;
    public CanvasGroup[] Chrome = [];
    public Graphic[] Surfaces = [];

    private float _cleared;

    protected override void OnLateFrame()
    {
        var open = Menu.isTimeOfDayOpen;
        if (Overlay.IsSwitchedOn == open)
        {
            Overlay.SetActive(!open);
        }

        foreach (var surface in Surfaces.Where(surface => surface.Enabled == open))
        {
            surface.Enabled = !open;
        }

        // Out at once when the panel closes, as the map comes back; faded in step with the panel as it opens.
        _cleared = open ? Maths.Saturate(_cleared + FadeSpeed * Clock.UnscaledDelta) : 0f;
        foreach (var group in Chrome)
        {
            group.Alpha = 1f - _cleared;
            (group.IsInteractable, group.BlocksPointer) = (!open, !open);
        }
    }
}
