/*
 * Builds the developer's panel and the frame-rate chip on the highest of the canvas sort orders
 * and wires them to the components that run them. Build lays out the panel, gives its parts and
 * templates to DebugUIManager, and gives the place and the chip's group to BrightmoorDebugMenu,
 * both on one host object. The gameplay scene's parts come later: ReachSceneParts searches for
 * that menu again, as no reference to it is kept here, and fills in the camera, effects, sky and
 * clouds. It therefore has to run after Build and after those parts exist.
 */
using Brightmoor.Game;
using HALDENUtilities;
using HALDENUtilities.Debugging;
using HALDENUtilities.Translator;
using Penrow;

namespace Brightmoor.Content;

/// <summary>
/// The developer's panel, built only with <c>--debug</c>: a column of cycling buttons that slides in from the left by
/// its tab or F1, and a frame-rate chip, hidden until the panel shows it.
/// </summary>
internal sealed class DebugScreen : IContentModule
{
    private const float PanelWidth = 620f;
    private const float TabSize = 64f;
    private const float RowHeight = 60f;
    private const float TitleHeight = 44f;
    private const float LabelSize = 24f;
    private const float StatisticsWidth = 280f;
    private const float PanelOpacity = 0.985f;

    public static readonly Sentence Heading = "Developer tools";

    /// <summary>
    /// The key is read from Heading itself, so rewording the heading can't part it from its German
    /// and Arabic texts.
    /// </summary>
    public void Install() => Translations.Add((Heading.DefaultText, "Entwicklerwerkzeuge", "أدوات المطوّر"));

    public static void Build(DebugPlace place)
    {
        if (!App.IsDebugging)
        {
            return;
        }

        var host = new SceneObject("Debug");
        var screen = ScreenKit.Screen("Debug panel", ScreenOrder.Debug, host);
        var panel = screen.Panel("Panel").Along(Anchor.Left, PanelWidth).Focusing(out var focus);

        // Nearly opaque, since it lies over screens whose words would show through.
        panel.Color = Theme.Panel.WithAlpha(PanelOpacity);

        var tab = panel.IconButton("Tab", Icons.Options, ButtonStyle.Normal, TabSize).OutsideLayout();
        // The offset moves the tab right by its own 64 units and a small gap, past the panel's
        // edge, so that it can still be reached while the panel is off to the left. OutsideLayout
        // keeps the panel's column from placing it.
        tab.Rect.Pin(Anchor.TopRight, new Vector2(TabSize + Theme.SmallGap, -Theme.ScreenMargin), new Vector2(TabSize));

        var heading = panel.PlainLabel(Heading.DefaultText, Theme.HeadingText, name: "Heading").Strong();
        heading.Owner.Add(new LocalizedEngineText { Sentence = Heading });
        var list = panel.ScrollColumn("Buttons", Theme.SmallGap);

        // This button and the title below are handed to DebugUIManager as templates, so their
        // labels stay empty here. Both labels are named "Label".
        var button = list.Button("Button template", ButtonStyle.Quiet).Sized(height: RowHeight).Flexible(width: 1f);
        button.Aligned(Anchor.Left);
        button.PlainLabel("", LabelSize, name: "Label").Flexible(width: 1f);
        var title = list.Box("Title template").Sized(height: TitleHeight).Flexible(width: 1f);
        title.PlainLabel("", Theme.CaptionText, Theme.Accent, "Label").Strong().Filling();

        host.Add(
            new DebugUIManager
            {
                toggleButton = tab,
                debugPanel = panel.Rect,
                buttonContainer = list.Content,
                ButtonTemplate = button,
                TitleTemplate = title,
                focus = focus,
            }
        );
        focus.BackPressed.Add(host, static _ => DebugUIManager.ToggleDebugMenu());
        // The chip is built on the screen and not in the panel, so it doesn't slide away with it.
        host.Add(new BrightmoorDebugMenu { Place = place, Statistics = Statistics(screen) });
    }

    /// <summary>Once the gameplay scene stands, hands the panel the camera's effects, the sky and the clouds.</summary>
    public static void ReachSceneParts()
    {
        // Inactive objects are searched too, as the menu may be switched off at this moment.
        // Without debugging Build adds no menu, and a null result simply ends the call.
        var menu = Find.First<BrightmoorDebugMenu>(includeInactive: true);
        if (menu != null)
        {
            Reach(menu);
        }
    }

    /// <summary>Its group starts at alpha 0, so that "Hide Stats : Off", which disables the group, shows it.</summary>
    private static CanvasGroup Statistics(Canvas screen)
    {
        var chip = screen
            .Chip("Frame statistics")
            .Sized(StatisticsWidth, Theme.ControlHeight * 0.75f)
            .Inside(Anchor.Top, Theme.WideGap);
        var label = chip.PlainLabel("", Theme.CaptionText, name: "Figures").OnOneLine().Centered().Flexible(width: 1f);
        chip.Owner.Add(new FrameStatistics { Label = label });
        var group = chip.Owner.GetOrAdd<CanvasGroup>();
        group.Alpha = 0f;
        return group;
    }

    private static void Reach(BrightmoorDebugMenu menu)
    {
        var camera = Find.First<CameraEffectsManager>(includeInactive: true);
        // The camera is known by its CameraEffectsManager, and the next five fields are read from
        // that same object. Without one they are all set to null, replacing what they held, while
        // the four searches after them still run.
        var eye = camera == null ? null : camera.Owner;
        menu.MainCamera = eye == null ? null : eye.Get<Camera>();
        menu.Upscaler = eye == null ? null : eye.Get<UpscalerEffect>();
        menu.Sharpen = eye == null ? null : eye.Get<SharpenEffect>();
        menu.DynamicResolution = eye == null ? null : eye.Get<DynamicResolution>();
        menu.Bloom = eye == null ? null : eye.Get<BloomEffect>();
        menu.RadialBlurEffect = Find.First<RadialBlurEffect>(includeInactive: true);
        menu.ColorGrading = Find.First<HALDENGraphicsEnhancer>(includeInactive: true);
        menu.Sky = Find.First<KALOSkyControl>(includeInactive: true);
        menu.CloudSpawner = Find.First<CloudSpawner>(includeInactive: true);
    }
}
