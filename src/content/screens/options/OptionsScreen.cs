using Brightmoor.Game;
using HALDENGameOptions;
using HALDENUtilities.Assets;
using HALDENUtilities.Translator;

namespace Brightmoor.Content;

/// <summary>
/// The options screen: a list of five tabs, and for an open tab its rows beside a panel that says what the chosen row
/// does. It starts hidden; the pause menu and the main menu show it and open its tabs.
/// </summary>
public static class OptionsScreen
{
    private const float PanelWidth = 1720f;
    private const float PanelHeight = 940f;
    private const float TabWidth = 980f;

    /// <summary>The tabs' height on a screen of their own, and under the pause menu's header and tabs, where less is free.</summary>
    private const float TabHeight = 116f;
    private const float PausedTabHeight = 84f;
    private const float DescriptionWidth = 440f;

    private static readonly Sprite[] TabIcons = [Icons.Options, Icons.Display, Icons.Sound, Icons.Eye, Icons.Pad];

    /// <summary>Builds the screen on its own canvas, hidden, and returns its manager, whose object is the screen.</summary>
    public static GameOptionsManager Build(SceneObject? parent = null)
    {
        var screen = ScreenKit.Screen("Options", ScreenOrder.Options, parent);
        var panel = screen
            .Modal("Scrim", out var focus)
            .Panel("Panel")
            .At(Anchor.Center)
            .Sized(PanelWidth, PanelHeight);
        var header = panel.Row("Header");
        header.Icon(Icons.Options, Theme.IconSize * 1.3f, Theme.Accent);
        var title = header.Title(OptionStrings.Title).Flexible(width: 1f).Says(OptionStrings.Title);
        header.Owner.Add(new RightToLeftMirror { Rows = [header] });
        var manager = Fill(panel, screen.Owner, focus, TabHeight, ownBack: true);
        header.Owner.Add(new OptionsTitle { Manager = manager, Title = title });
        // The list of tabs is far narrower than an open tab with its description beside it: the panel fits each.
        panel.Owner.Add(
            new OptionsPanelFit
            {
                Manager = manager,
                Panel = panel.Rect,
                ListSize = new Vector2(TabWidth + 2f * Theme.PanelPadding, PanelHeight),
                TabSize = new Vector2(PanelWidth, PanelHeight),
            }
        );
        screen.Owner.SetActive(false);
        return manager;
    }

    /// <summary>
    /// The options as a page of the pause menu, under its header. Back does what the pause key does there: it closes an
    /// open tab and stays on the page, and from the list it resumes play.
    /// </summary>
    public static StackLayout PausePage(StackLayout page)
    {
        page.Focusing(out var focus);
        Fill(page, page.Owner, focus, PausedTabHeight, ownBack: false);
        return page;
    }

    /// <summary>The pause menu's header names the open tab while the page shows, as the screen of its own does.</summary>
    public static void NameTabsInHeader(PauseMenuManager menu, StackLayout page) =>
        page.Owner.Add(
            new OptionsTitle { Manager = page.Owner.Get<GameOptionsManager>(), Title = menu.GeneralMenuHeader }
        );

    /// <summary>
    /// The tab list, the open tab and the footer, in a column; the manager goes on the host. A screen of its own has a
    /// Back in its footer; the pause menu's page has the menu header's, which closes an open tab first as this would.
    /// </summary>
    private static GameOptionsManager Fill(
        IUiElement column,
        SceneObject host,
        FocusPanel focus,
        float tabHeight,
        bool ownBack
    )
    {
        var manager = Manager();
        var body = column.Box("Body").Flexible(width: 1f, height: 1f);
        // The tabs stand as one block in the middle of the page, with the hint under them, rather than hung from its top.
        var list = body.Column("Tab list", tabHeight < TabHeight ? Theme.SmallGap : Theme.Gap).Aligned(Anchor.Center);
        var tabs = new Button[GameOptionsManager.TabCount];
        for (var tab = 0; tab < tabs.Length; tab++)
        {
            tabs[tab] = TabButton(list, tab, tabHeight);
        }

        list.Caption(OptionStrings.Hint).Centered().Sized(width: TabWidth).Says(OptionStrings.Hint);

        var opened = body.Row("Opened tab", Theme.WideGap);
        var pages = opened.Box("Pages").Flexible(width: 1f, height: 1f);
        var description = Description(opened, out var descriptionText, out var preview, out var revert);
        var footer = column.Row("Footer");
        footer.Owner.Add(new RightToLeftMirror { Rows = [footer, opened] });
        if (ownBack)
        {
            // Quiet, as the setup's Back is.
            var back = footer.Button(OptionStrings.Back, Icons.Back, ButtonStyle.Quiet);
            back.OnClick(manager, static manager => Back(manager));
        }

        footer.Spacer();
        var graphics = Pages(host, manager);
        graphics.ExportButton = FileButton(footer, Icons.Export, OptionStrings.Export);
        graphics.ImportButton = FileButton(footer, Icons.Import, OptionStrings.Import);

        (manager.OptionsContainer, manager.GameOptionsContainer) = (list.Owner, pages.Owner);
        (
            manager.GameSettings,
            manager.DisplaySettings,
            manager.AudioSettings,
            manager.GraphicsSettings,
            manager.ControlSettings
        ) = (tabs[0], tabs[1], tabs[2], tabs[3], tabs[4]);
        (manager.PreviewContainer, manager.DescriptionText, manager.PreviewImage) = (
            description.Owner,
            descriptionText,
            preview
        );
        revert.OnClick(manager, static manager => Revert(manager));
        focus.FirstFocus = tabs[0];
        if (ownBack)
        {
            focus.BackPressed.Add(manager, static manager => Back(manager));
        }
        else
        {
            focus.BackPressed.Add(manager, static manager => BackInPause(manager));
        }
        host.Add(new DescribedRowMark { Manager = manager });
        return host.Add(manager);
    }

    /// <summary>Back from a tab to the list, and from the list out of the screen, saving all.</summary>
    public static void Back(GameOptionsManager manager)
    {
        if (manager.isTabOpened)
        {
            manager.CloseTab();
        }
        else
        {
            manager.SaveAndClose();
        }
    }

    /// <summary>Back on the pause menu's page: the pause menu closes an open tab, or else resumes play.</summary>
    private static void BackInPause(GameOptionsManager manager)
    {
        if (PauseMenuManager.Instance.OrNull() is { } menu)
        {
            menu.SetPause(false);
        }
        else
        {
            Back(manager);
        }
    }

    /// <summary>The open tab's defaults, applied and saved.</summary>
    public static void Revert(GameOptionsManager manager)
    {
        manager.RevertCurrentTabToDefault();
        manager.SaveAll();
    }

    private static GO_GraphicsSettings Pages(SceneObject screen, GameOptionsManager manager)
    {
        var pages = new SceneObject("Settings pages", screen);
        manager.GameSettingsPage = pages.Add(
            new GO_GameSettings
            {
                Subtitles = Text("GAME", "SUBTITLES"),
                SubtitleSize = Text("GAME", "SUBTITLE_SIZE"),
                SubtitleLanguage = Text("GAME", "SUBTITLE_LANGUAGE"),
                GameTextLanguage = Text("GAME", "TEXT_LANGUAGE"),
                BloodGore = Text("GAME", "BLOOD_GORE"),
                Difficulty = Text("GAME", "DIFFICULTY"),
                FieldOfView = Text("GAME", "FOV"),
            }
        );
        manager.DisplaySettingsPage = pages.Add(
            new GO_DisplaySettings
            {
                Preset = Text("DISPLAY", "PRESET"),
                Brightness = Text("DISPLAY", "BRIGHTNESS"),
                Contrast = Text("DISPLAY", "CONTRAST"),
                Saturation = Text("DISPLAY", "SATURATION"),
                Sharpness = Text("DISPLAY", "SHARPNESS"),
                Resolution = Text("DISPLAY", "RESOLUTION"),
                Upscaler = Text("DISPLAY", "UPSCALER"),
                FrameRate = Text("DISPLAY", "FRAME_RATE"),
            }
        );
        manager.AudioSettingsPage = pages.Add(
            new GO_AudioSettings
            {
                MasterVolume = Text("AUDIO", "MASTER_VOLUME"),
                SpeakerMode = Text("AUDIO", "SPEAKER_MODE"),
                SFXVolume = Text("AUDIO", "SFX_VOLUME"),
                MusicVolume = Text("AUDIO", "MUSIC_VOLUME"),
            }
        );
        manager.ControlSettingsPage = pages.Add(
            new GO_ControlSettings
            {
                HudSize = Text("CONTROLS", "HUD_SIZE"),
                ControlSize = Text("CONTROLS", "CONTROL_SIZE"),
                ControlsOpacity = Text("CONTROLS", "CONTROLS_OPACITY"),
                Sensitivity = Text("CONTROLS", "SENSITIVITY"),
            }
        );
        return manager.GraphicsSettingsPage = pages.Add(
            new GO_GraphicsSettings
            {
                PresetAsset = OptionPresets.Graphics,
                Preset = Text("GRAPHICS", "PRESET"),
                TextureQuality = Text("GRAPHICS", "TEXTURE_QUALITY"),
                InteriorMapping = Text("GRAPHICS", "INTERIOR_MAPPING"),
                Shadows = Text("GRAPHICS", "SHADOWS"),
                ShadowResolution = Text("GRAPHICS", "SHADOW_RESOLUTION"),
                ShadowDistance = Text("GRAPHICS", "SHADOW_DISTANCE"),
                LevelOfDetail = Text("GRAPHICS", "LOD"),
                LODUpdateRate = Text("GRAPHICS", "LOD_UPDATE_RATE"),
                DrawDistance = Text("GRAPHICS", "DRAW_DISTANCE"),
                AntiAliasing = Text("GRAPHICS", "ANTI_ALIASING"),
                MotionBlur = Text("GRAPHICS", "MOTION_BLUR"),
                AmbientOcclusion = Text("GRAPHICS", "AMBIENT_OCCLUSION"),
                DepthOfField = Text("GRAPHICS", "DEPTH_OF_FIELD"),
                Bloom = Text("GRAPHICS", "BLOOM"),
                PopulationDensity = Text("GRAPHICS", "POPULATION_DENSITY"),
                VehicleDensity = Text("GRAPHICS", "VEHICLE_DENSITY"),
                InteriorPopulation = Text("GRAPHICS", "INTERIOR_POPULATION"),
                DynamicCloud = Text("GRAPHICS", "DYNAMIC_CLOUD"),
                WaterQuality = Text("GRAPHICS", "WATER_QUALITY"),
                DestructionQuality = Text("GRAPHICS", "DESTRUCTION_QUALITY"),
            }
        );
    }

    private static GO_OptionText Text(string page, string key)
    {
        var (label, description) = OptionStrings.Rows[(page, key)];
        return new GO_OptionText
        {
            Name = key,
            Label = label,
            Description = description,
        };
    }

    private static GameOptionsManager Manager() =>
        new()
        {
            Container_Template = new PrefabSelector(OptionRows.Category, OptionRows.Panel, 0),
            Button_Template = new PrefabSelector(OptionRows.Category, OptionRows.Choice, 0),
            Slider_Template = new PrefabSelector(OptionRows.Category, OptionRows.Slider, 0),
            Separator_Template = new PrefabSelector(OptionRows.Category, OptionRows.Separator, 0),
            AmbientOcclusion_NotSupport = Messages.NoAmbientOcclusion,
            LanguageSelector = LanguageList.Selector,
        };

    private static Button TabButton(StackLayout list, int tab, float height)
    {
        var button = list.Button(OptionStrings.Tabs[tab], ButtonStyle.Quiet)
            .Sized(width: TabWidth, height: height)
            .Aligned(Anchor.Left);
        button.Badge(TabIcons[tab], height * 0.68f);
        // Its name over a line of what it holds, so that the list reads as a page of its own and not as five words.
        var words = button.Column("Words", Theme.SmallGap * 0.5f).Flexible(width: 1f);
        words.Label(OptionStrings.Tabs[tab]).Strong().OnOneLine().Says(OptionStrings.Tabs[tab]);
        words.Caption(OptionStrings.TabLines[tab], "Line").OnOneLine().Says(OptionStrings.TabLines[tab]);
        var arrow = button.Icon(Icons.Right, Theme.IconSize * 0.7f, Theme.MutedInk);
        button.Owner.Add(new RightToLeftMirror { Rows = [button.Owner.Require<StackLayout>()], Arrows = [arrow.Rect] });
        return button;
    }

    /// <summary>What the chosen row does, over the button that puts the page back to its defaults.</summary>
    private static Plate Description(StackLayout row, out LocalizedLettra text, out Image preview, out Button revert)
    {
        var card = row.Card("Description")
            .AsColumn(Theme.Gap)
            .Padded(new Insets(Theme.WideGap, Theme.WideGap))
            .Sized(width: DescriptionWidth)
            .Flexible(height: 1f);
        var heading = card.Row("Heading", Theme.SmallGap * 1.5f);
        heading.Icon(Icons.Info, Theme.IconSize, Theme.Accent);
        heading.Caption(OptionStrings.About).Flexible(width: 1f).Says(OptionStrings.About);
        heading.Owner.Add(new RightToLeftMirror { Rows = [heading] });
        text = card.Label("", name: "Description text").Owner.Add(new LocalizedLettra());
        preview = card.Shape("Preview", null, Color.White);
        card.Spacer();
        revert = card.Button("Revert", ButtonStyle.Normal).Flexible(width: 1f);
        revert.Icon(Icons.Revert);
        revert.Label(OptionStrings.Revert).Says(OptionStrings.Revert);
        return card;
    }

    private static Button FileButton(StackLayout footer, Sprite icon, string text)
    {
        var button = footer.Button(text, ButtonStyle.Normal);
        button.Icon(icon);
        button.Label(text).Says(text);
        return button;
    }
}

/// <summary>
/// Rims the row whose description shows in the accent, so that the row read about is the one that looks chosen, whether
/// the pointer or the keys chose it; hover and focus keep their own tints over it.
/// </summary>
public sealed class DescribedRowMark : Component
{
    private static readonly Color Mark = Theme.Accent.WithAlpha(0.7f);

    public GameOptionsManager? Manager;

    private readonly Dictionary<Plate, Color> _rims = [];

    protected override void OnLateFrame()
    {
        if (Manager == null)
        {
            return;
        }

        // Rows are made again when a page is redrawn: forget the plates of those that have gone.
        if (_rims.Count > 2 * Manager.Rows.Count)
        {
            foreach (var gone in _rims.Keys.Where(plate => plate == null).ToList())
            {
                _rims.Remove(gone);
            }
        }

        foreach (var row in Manager.Rows)
        {
            if (row.LabelButton == null || row.LabelButton.Target is not Plate plate || plate == null)
            {
                continue;
            }

            if (!_rims.TryGetValue(plate, out var rim))
            {
                _rims[plate] = rim = plate.Rim;
            }

            var shown = ReferenceEquals(row.Option, Manager.DescribedOption) ? Mark : rim;
            if (plate.Rim != shown)
            {
                plate.Rim = shown;
            }
        }
    }
}

/// <summary>Sizes the options screen's panel to what it shows: the narrow list of tabs, or an open tab.</summary>
public sealed class OptionsPanelFit : Component
{
    public GameOptionsManager? Manager;
    public UiRect? Panel;
    public Vector2 ListSize;
    public Vector2 TabSize;

    protected override void OnLateFrame()
    {
        if (Manager == null || Panel == null)
        {
            return;
        }

        var size = Manager.isTabOpened ? TabSize : ListSize;
        if (Panel.SizeOffset != size)
        {
            Panel.SizeOffset = size;
        }
    }
}

/// <summary>The options screen's title names the open tab, as Audio or Controls, and says Options over the list.</summary>
public sealed class OptionsTitle : Component
{
    public GameOptionsManager? Manager;

    /// <summary>The screen's own title, or, under the pause menu, the menu's header.</summary>
    public LocalizedText? Title;

    protected override void OnLateFrame()
    {
        if (Manager == null || Title == null)
        {
            return;
        }

        var tab = Manager.CurrentTab;
        var text =
            Manager.isTabOpened && tab >= 0 && tab < OptionStrings.Tabs.Length
                ? OptionStrings.Tabs[tab]
                : OptionStrings.Title;
        if (Title.Sentence?.DefaultText != text)
        {
            Title.SetSentence(text);
        }
    }
}
