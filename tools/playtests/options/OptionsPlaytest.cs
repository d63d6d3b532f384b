/*
 * Drives the options screen with simulated clicks, drags and key presses, and checks that the
 * changes reach the renderer, the mixer and the input. Play works through the pages from the pause
 * menu, then writes the values and effects it ended with to files in the data folder.
 * FindThemInForce reads them back after a restart and compares them with the running game while
 * the screen stays closed, so the two are linked through disk and not through fields. Step and
 * Slide change one row each; both go through Reveal and RowOf, which search the open page, so
 * OpenTab has to come first.
 */
using System.Globalization;
using Brightmoor.Content;
using Brightmoor.Engine.Rendering;
using Brightmoor.Game;
using HALDENGameOptions;
using HALDENUtilities.LOD;
using HALDENUtilities.Sequencing;
using HALDENUtilities.Translator;
using Penrow;

namespace Brightmoor.Tools;

/// <summary>
/// The options are opened from the pause menu, rows of every page are changed by the pointer, their effects are seen in the renderer, the mixer and the hero, and
/// they are in force after a restart before the screen is opened. A preset, a hand change, export and import all work.
/// </summary>
internal sealed partial class OptionsPlaytest : Playtest
{
    /// <summary>
    /// These numbers index OptionStrings.Tabs and Manager.Pages and are compared with
    /// Manager.CurrentTab, so they must follow the order of the tabs.
    /// </summary>
    private const int Game = 0;
    private const int Display = 1;
    private const int Audio = 2;
    private const int Graphics = 3;
    private const int Controls = 4;

    /// <summary>
    /// FindThemInForce depends on the files that Play leaves behind, so it cannot run on a data
    /// folder where Play has not finished.
    /// </summary>
    protected override Action[] AfterRestarts => [FindThemInForce, CompareTheLooks, CompareTheFocus, ComparePeople];

    private GameOptionsManager Manager => The<GameOptionsManager>();

    protected override void Play()
    {
        OpenTheCity();
        WaitUntil(() => !VeskState.Instance.cutsceneMode, within: 20f);
        Run(1f);
        // Taken before any option is touched, as the reference for both later lens checks. The "R"
        // format and the invariant culture let LensAtDefaults parse back exactly the same float.
        File.WriteAllText(LensAtTheDefaults, Camera.Main!.FieldOfView.ToString("R", CultureInfo.InvariantCulture));
        WriteEffects(EffectsAtTheDefaults);
        Tap(Key.Escape);
        Run(0.3f);
        Click(Centre(PauseMenuManager.Instance!.PauseScreenButton[1].Rect));
        Run(0.3f);
        Expect(Manager.Owner.IsActive && !Input.IsPointerCaptured);
        Shot("tabs");

        OpenTab(Game, "game");
        Step(GO_GameSettings.DIFFICULTY);
        Expect(GO_GameSettings.Get_DamageTakenMultiplier() > 1f);

        OpenTab(Display, "display");
        Slide(GO_DisplaySettings.RESOLUTION, to: 0.2f);
        // An exact comparison: a drag to a fifth of the track must give precisely 0.45, so a
        // change to the slider's range or steps needs a new number here.
        Expect(RenderQuality.RenderScale == 0.45f);
        Slide(GO_DisplaySettings.CONTRAST, to: 0.3f);
        // Two display values have been moved by hand by now, so the page may no longer claim a
        // named preset.
        Expect(Manager.DisplaySettingsPage!.PresetIndex == GO_DisplaySettings.PRESET_CUSTOM);

        OpenTab(Audio, "audio");
        ExpectTheMixerToRender("at the defaults");
        Slide(GO_AudioSettings.MASTER_VOLUME, to: 0.5f);
        // The drag ends at a place on the screen, not at a typed number, so anything between 0.47
        // and 0.53 passes.
        Expect(MathF.Abs(Mixer.Volume - 0.5f) < 0.03f);
        ExpectTheMixerToRender("at half the master volume");
        Slide(GO_AudioSettings.SFX_VOLUME, to: 0.3f);
        Slide(GO_AudioSettings.MUSIC_VOLUME, to: 0.6f);
        ExpectTheMixerToRender("with the effects and the music turned down");
        Step(GO_AudioSettings.SPEAKER_MODE);
        Expect(Manager.AudioSettingsPage!.isMono, "mono output chosen");
        ExpectTheMixerToRender("in mono");

        OpenTab(Controls, "controls");
        Slide(GO_ControlSettings.SENSITIVITY, to: 0.8f);
        Expect(InputManager.LookSensitivity > 2f);

        OpenTab(Graphics, "graphics");
        var page = Manager.GraphicsSettingsPage!;
        Step(GO_GraphicsSettings.PRESET);
        // The preset comes before the shadows row because it sets the starting point: shadows at
        // Soft, from which a single press must lead to Off and mark the page as custom.
        Expect(page.PresetIndex == 2 && RenderQuality.Shadows == ShadowMode.Soft);
        Step(GO_GraphicsSettings.SHADOWS);
        Expect(RenderQuality.Shadows == ShadowMode.Off && page.CustomPreset);
        Shot("graphics custom");

        // Needs the graphics page still open, for its Export and Import buttons, and the shadows
        // still off, since the exported text is searched for SHADOWS=0.
        ExportAndImport();
        ChangeEveryRow();
        OpenTab(Graphics, "graphics after every change");
        // One more change just before leaving, so that a save is surely waiting. The Back button
        // must then both close the page and write the save out.
        Slide(GO_GraphicsSettings.MOTION_BLUR, to: 0.5f);
        Expect(Manager.SaveQueued);
        Click(Centre(PauseMenuManager.Instance!.BackButton!.Rect));
        Expect(!Manager.isTabOpened && !Manager.SaveQueued);
        // Back leaves only the page: the game is still paused in the options view, and it takes
        // Escape to resume play.
        Expect(KALOTimeManager.isPaused && PauseMenuManager.Instance!.isInOptionView);
        Tap(Key.Escape);
        Run(0.3f);
        Expect(!KALOTimeManager.isPaused && !PauseMenuManager.Instance!.GeneralMenu.IsActive);
        ExpectTheLensAndTheControls(LensAtDefaults());
        // Written last, when no more options will change; an option changed after this would make
        // the comparison after the restart fail.
        WriteEffects(ExpectedEffects);
        File.WriteAllLines(ExpectedValues, Manager.Rows.Select(row => $"{row.Option!.SaveKey}={row.Option.Value:R}"));
    }

    private static string ExpectedValues => Path.Combine(App.DataFolder, "expected options.txt");

    private static string LensAtTheDefaults => Path.Combine(App.DataFolder, "lens at the defaults.txt");

    /// <summary>
    /// Read from the file on each call, because the check after the restart needs the number too
    /// and a field would not outlive the process.
    /// </summary>
    private static float LensAtDefaults() =>
        float.Parse(File.ReadAllText(LensAtTheDefaults), CultureInfo.InvariantCulture);

    /// <summary>Each row of each page is pressed or dragged once, and its value moves.</summary>
    private void ChangeEveryRow()
    {
        for (var tab = 0; tab < GameOptionsManager.TabCount; tab++)
        {
            OpenTab(tab, $"{OptionStrings.Tabs[tab]} before every change");
            // The list is made before the first change, so a change to Manager.Rows during the
            // loop cannot disturb it. The filter matches the page just opened, where RowOf will
            // look for the key.
            foreach (var row in Manager.Rows.Where(row => row.Option!.Page == Manager.Pages[tab]).ToList())
            {
                var option = row.Option!;
                var before = option.Value;
                // The change is handed over as an action, so that ExpectEffectOf decides when it
                // happens and can look at the game on both sides of it.
                ExpectEffectOf(option, () =>
                {
                    if (option.isSlider)
                    {
                        // The target lies on the far side of the middle, so the value moves by at
                        // least 0.3 of the track: from 0.7 it goes to 0.2, from 0.5 or below to
                        // 0.8.
                        Slide(option.Key!, to: option.Normalized > 0.5f ? 0.2f : 0.8f);
                    }
                    else
                    {
                        Step(option.Key!);
                        // Called for every choice row, but does nothing unless the press opened
                        // the language list. The name is picked to differ from the current choice:
                        // index 0 leads to Deutsch, any other to English.
                        PickALanguageIfAsked(option.Index == 0 ? "Deutsch" : "English");
                    }
                });

                Expect(option.Value != before, $"{option.Key} did not change");
            }
        }

        // The loop has moved the text language off English, which gives a picture of a translated
        // page; English is then chosen again, and that is the value the restart must find.
        Expect(LanguageManager.CurrentLanguage != LanguageCode.EN);
        OpenTab(Game, "game in another language");
        Step(GO_GameSettings.TEXT_LANGUAGE);
        PickALanguageIfAsked("English");
        Expect(LanguageManager.CurrentLanguage == LanguageCode.EN);
    }

    private void PickALanguageIfAsked(string name)
    {
        var list = Find.First<LanguageSelectorScreen>();
        if (list == null)
        {
            return;
        }

        var label = list.Owner.GetAllBelow<Lettra>().First(label => label.Text == name);
        // The entry may lie outside the visible part of the list, where a click would miss it. Its
        // rectangle is read again after the scroll, because the scroll moves it.
        list.Owner.GetBelow<ScrollView>()!.Reveal(label.Owner.GetAbove<Button>()!.Rect);
        Run(0.3f);
        Click(Centre(label.Owner.GetAbove<Button>()!.Rect));
        Run(0.3f);
    }

    /// <summary>Before the screen is opened, every value is back, and so are their effects.</summary>
    private void FindThemInForce()
    {
        OpenTheCity();
        Expect(!Manager.Owner.IsActive);
        foreach (var line in File.ReadAllLines(ExpectedValues))
        {
            // Split at the last equals sign, so a key may contain one itself: "a=b=0.5" gives the
            // key "a=b" and the value 0.5.
            var (key, value) = (
                line[..line.LastIndexOf('=')],
                float.Parse(line[(line.LastIndexOf('=') + 1)..], CultureInfo.InvariantCulture)
            );
            var option = Manager.Pages.SelectMany(page => page!.Options).First(option => option.SaveKey == key);
            Expect(option.Value == value, $"{key} is {option.Value}, not {value}");
        }

        var (display, graphics, audio) = (
            Manager.DisplaySettingsPage!,
            Manager.GraphicsSettingsPage!,
            Manager.AudioSettingsPage!
        );
        Expect(RenderQuality.RenderScale == display.ResolutionScale);
        // Indexes above 2 share the mode of 2, so a row at index 3 is still expected to give mode
        // 2.
        Expect(RenderQuality.Shadows == (ShadowMode)Math.Min(graphics.GetIndex(GO_GraphicsSettings.SHADOWS), 2));
        Expect(Camera.Main!.Owner.Require<BloomEffect>().Enabled == graphics.BloomEnabled);
        Expect(Camera.Main.FarPlane == graphics.DrawDistanceValue && Clock.FrameCap == display.TargetFrameRate);
        Expect(InputManager.LookSensitivity == Manager.ControlSettingsPage!.SensitivityValue);
        Expect(Mixer.IsMono == audio.isMono);
        var hudSize = Manager.ControlSettingsPage!.HudSizeValue;
        // A larger HUD comes from a smaller design canvas: at size 1.25 the canvas must be 0.8 of
        // the theme's design size, to within half a unit.
        Expect(Vector2.Distance(The<GameplayHUD>().GameplayCanvas!.DesignSize * hudSize, Theme.DesignSize) < 0.5f);
        // The mixer may take up to two seconds to arrive at the saved volume, and its output is
        // only checked once it has.
        WaitUntil(() => MathF.Abs(Mixer.Volume - audio.MasterVolumeValue) < 0.001f, within: 2f);
        Expect(KaloLODManager.Instance!.updateInterval == graphics.LODUpdateInterval, "the level of detail's interval");
        ExpectTheEffectsInForce();
        ExpectTheMixerToRender("after the restart");
        WaitUntil(() => !VeskState.Instance.cutsceneMode, within: 20f);
        ExpectTheLensAndTheControls(LensAtDefaults());
        PictureTheControlsAtTheirOpacity();
        ExpectTheTurnToFollowTheSensitivity();
        ExpectTheUpdateRateToPaceTheRenderer();
        ExpectTheFrameCapToPaceRealTime();
        Expect(!Manager.Owner.IsActive, "the options screen still closed");
    }

    /// <summary>The rows that change how the world looks, which the controls' picture shows at their defaults.</summary>
    private static readonly string[] LookRows =
    [
        GO_DisplaySettings.BRIGHTNESS,
        GO_DisplaySettings.CONTRAST,
        GO_DisplaySettings.SATURATION,
        GO_DisplaySettings.SHARPNESS,
        GO_DisplaySettings.RESOLUTION,
        GO_DisplaySettings.UPSCALER,
        GO_GraphicsSettings.TEXTURE_QUALITY,
        GO_GraphicsSettings.SHADOWS,
        GO_GraphicsSettings.SHADOW_RESOLUTION,
        GO_GraphicsSettings.SHADOW_DISTANCE,
        GO_GraphicsSettings.ANTI_ALIASING,
        GO_GraphicsSettings.MOTION_BLUR,
        GO_GraphicsSettings.AMBIENT_OCCLUSION,
        GO_GraphicsSettings.DEPTH_OF_FIELD,
        GO_GraphicsSettings.BLOOM,
    ];

    /// <summary>
    /// The faint controls are the picture's subject, so it is taken once the opening banner has given the corner back to
    /// the bars, with the look rows at their defaults for that moment only (neither applied to the file nor kept), and
    /// every value left as it was found afterwards.
    /// </summary>
    private void PictureTheControlsAtTheirOpacity()
    {
        var hud = The<GameplayHUD>();
        WaitUntil(() => hud.QuestPhase == QuestInstructionPhase.Hidden, within: 15f);
        // Only options that are off their defaults are gathered, each with its present value, so
        // the restore below touches nothing else.
        var changed = new GO_SettingsPage[] { Manager.DisplaySettingsPage!, Manager.GraphicsSettingsPage! }
            .SelectMany(page => page.Options)
            .Where(option => option.Key is { } key && LookRows.Contains(key) && option.Value != option.DefaultValue)
            .Select(option => (Option: option, option.Value))
            .ToList();
        changed.ForEach(row => row.Option.RevertToDefault(apply: true));
        Run(1f);
        // Relies on the opacity row having been left below full by ChangeEveryRow; at full opacity
        // there would be nothing to show.
        Expect(hud.GameplayGroup!.Alpha < 1f, "the controls still faint for their picture");
        var frame = Shot("controls at their opacity");
        // Crops of 320 by 180 pixels, enlarged twice, come to 640 wide and fill a cell exactly.
        // The anchors (1, 0) and (1, 1) are the top and bottom right corners.
        var corners = new ContactSheet(columns: 2, cellWidth: 640)
            .Add(
                frame.Crop(frame.Around(new Vector2(1f, 0f), ControlsCorner)).Enlarged(2),
                $"the pause and Tab buttons at {ControlsOpacity()}, 2 times full size"
            )
            .Add(
                frame.Crop(frame.Around(new Vector2(1f, 1f), ControlsCorner)).Enlarged(2),
                $"the bottom controls at {ControlsOpacity()}, 2 times full size"
            );
        Keep(corners.Compose(), "controls at their opacity, close up");
        changed.ForEach(row => row.Option.SetValue(row.Value));
        Run(0.5f);
    }

    /// <summary>Pixels of a corner of the controls' picture that are shown enlarged.</summary>
    private static readonly Int2 ControlsCorner = new(320, 180);

    private string ControlsOpacity() =>
        Manager.ControlSettingsPage!.Find(GO_ControlSettings.CONTROLS_OPACITY)!.GetValueText();

    private void OpenTheCity()
    {
        Open(GameplayScene.SceneName);
        // Two separate faders can cover the scene, and both must be clear before anything is
        // clicked or pictured.
        WaitUntil(() => The<FaderIntro>().IsClear && SequenceManager.Instance!.IsFaderClear, within: 3f);
    }

    private void OpenTab(int tab, string title)
    {
        // The tab buttons are reached from the list of tabs, so an open page is closed first.
        if (Manager.isTabOpened)
        {
            Click(Centre(PauseMenuManager.Instance!.BackButton!.Rect));
        }

        Click(Centre(Widget(OptionStrings.Tabs[tab])));
        Expect(Manager.CurrentTab == tab && Manager.isTabOpened);
        Shot(title);
    }

    /// <summary>Presses a choice row's value.</summary>
    private void Step(string key)
    {
        var row = Reveal(key);
        Click(Centre(row.ValueButton!.Rect));
        Run(0.1f);
    }

    /// <summary>Drags a slider row to a share of its track.</summary>
    private void Slide(string key, float to)
    {
        var slider = Reveal(key).ValueSlider!;
        var track = slider.Handle!.Parent!.ScreenArea;
        // The drag starts on the handle wherever it now stands and ends at the given share of the
        // track's width, halfway up: 0.8 aims at four fifths.
        Drag(slider.Handle.ScreenArea.Center, track.PointAt(new Vector2(to, 0.5f)));
        Run(0.1f);
    }

    private GO_OptionRow Reveal(string key)
    {
        var row = RowOf(key);
        // Rows outside a scroll view are left where they are. The wait lets the scroll settle
        // before callers read the row's rectangles.
        row.Root!.GetAbove<ScrollView>().OrNull()?.Reveal(row.Root.Require<UiRect>());
        Run(0.3f);
        return row;
    }

    private void ExportAndImport()
    {
        var file = Path.Combine(App.DataFolder, GO_GraphicsPresetIO.FILE_NAME);
        // The answer to the file dialog is queued before the click that asks for it; each export
        // or import uses one.
        Host.Outside.FileAnswers.Enqueue(file);
        Click(Centre(Widget("Export")));
        Run(0.3f);
        Expect(File.ReadAllText(file).Contains("SHADOWS=0"));
        Dismiss();

        // Needs bloom to be on in the exported preset. Otherwise the replacement finds nothing,
        // and the import would prove nothing about the file being read.
        File.WriteAllText(file, File.ReadAllText(file).Replace("BLOOM=1", "BLOOM=0"));
        Host.Outside.FileAnswers.Enqueue(file);
        Click(Centre(Widget("Import")));
        Run(0.3f);
        Expect(!Camera.Main!.Owner.Require<BloomEffect>().Enabled);
        Shot("imported");
        Dismiss();

        var broken = Path.Combine(App.DataFolder, "broken.txt");
        File.WriteAllBytes(broken, [0, 159, 146, 150, 0, 1]);
        // Both snapshots are taken before the broken import, which must leave the live values, the
        // stored preferences and the driven effects as they were.
        var (values, effects) = (OptionValues(), ReadEffects());
        Host.Outside.FileAnswers.Enqueue(broken);
        Click(Centre(Widget("Import")));
        Run(0.3f);
        Expect(The<MessageBoxInstance>().Title!.Owner.Require<Penrow.Lettra>().Text == "Not a preset");
        Shot("not a preset");
        Dismiss();
        // Compared as text, where an option with nothing stored reads "NaN" both times and
        // matches, which the numbers themselves would not.
        Expect(OptionValues() == values, "a file that is not a preset changes no option");
        Expect(
            ReadEffects().All(pair => effects[pair.Key] == pair.Value),
            "a file that is not a preset changes nothing that the options drive"
        );

        // Turns bloom back on through a third import, so the export and import trial does not
        // leave its own edit behind.
        File.WriteAllText(file, File.ReadAllText(file).Replace("BLOOM=0", "BLOOM=1"));
        Host.Outside.FileAnswers.Enqueue(file);
        Click(Centre(Widget("Import")));
        Run(0.3f);
        Dismiss();
    }

    /// <summary>Every option's value, and what is stored for it.</summary>
    private string OptionValues() =>
        string.Join(
            '\n',
            Manager.Rows.Select(row =>
                $"{row.Option!.SaveKey}={row.Option.Value:R}/{Preferences.GetFloat(row.Option.SaveKey!, float.NaN):R}"
            )
        );

    private void Dismiss()
    {
        Click(Centre(The<MessageBoxInstance>().OkayButton!.Rect));
        Run(0.5f);
    }

    /// <summary>
    /// The page is part of the match, so a key that occurs on two pages finds the row on the open
    /// one. A key that is not there throws.
    /// </summary>
    private GO_OptionRow RowOf(string key) =>
        Manager.Rows.First(row => row.Option!.Key == key && row.Option.Page == Manager.Pages[Manager.CurrentTab]);

    /// <summary>
    /// Inactive items are passed over, so a hidden widget of the same name is not clicked; with no
    /// active match it throws.
    /// </summary>
    private UiRect Widget(string name) =>
        Manager.Owner.SelfAndDescendants().First(item => item.Name == name && item.IsActive).Require<UiRect>();

    private static Vector2 Centre(UiRect rect) => rect.ScreenArea.Center;
}
