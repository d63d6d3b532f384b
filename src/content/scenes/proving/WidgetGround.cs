/*
 * Lays a pause menu over the scenery of ProvingGround, with a side panel of meters and actions
 * beside a window of three tabs. The box that asks about leaving is a separate screen, built once
 * and hidden; Show and Hide only switch it on and off. Back in the menu or the Leave button opens
 * it, and Back in the box or Stay closes it. Page, Captioned, Action and Setting are the shared
 * pieces from which the tabs and panels are put together.
 */
using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>Every widget and layout of the screen kit, as a pause menu over the proving ground.</summary>
public sealed class WidgetGround : IContentModule
{
    public const string SceneName = "WidgetGround";

    private const float SideWidth = 420f;
    private const float WindowWidth = 1120f;
    private const float MenuHeight = 820f;
    private const float TileSize = 104f;
    private const float CapSize = 36f;
    private const float CapRadius = 9f;
    private const float CapPadding = 6f;

    public void Install() => Scenes.Register(new SceneRecipe(SceneName, Build));

    private static void Build()
    {
        // The returned camera is not needed here, but the film on the Pictures page borrows the
        // scene's main camera to shoot this scenery.
        ProvingGround.BuildScenery();
        var screen = ScreenKit.Screen("Widgets");
        screen.Shape("Veil", null, Theme.Scrim.WithAlpha(0.3f));
        // Only the height is fixed: the width hugs the two panels, 420 and 1120, and the gap
        // between them.
        var menu = screen.Row("Menu", Theme.WideGap).At(Anchor.Center).Sized(height: MenuHeight).Hugging();
        menu.StretchesAcross = true;
        menu.Focusing(out var focus);

        // Built before the side panel, because both the menu's Back handler and the Leave button
        // need the box to act on.
        var question = Question();
        focus.BackPressed.Add(question, Show);
        Side(menu.Panel("Side").Sized(width: SideWidth), question);

        var tabs = menu.Panel("Window").Sized(width: WindowWidth).Tabs();
        Settings(Page(tabs, "Settings", Icons.Sliders));
        IconTiles(Page(tabs, "Icons", Icons.Spark));
        WidgetExhibits.Build(Page(tabs, "Pictures", Icons.Camera));
    }

    /// <summary>
    /// Takes the box as an argument, so that one handler serves both Back and a click without
    /// capturing anything.
    /// </summary>
    private static void Show(SceneObject box) => box.SetActive(true);

    private static void Hide(SceneObject box) => box.SetActive(false);

    /// <summary>
    /// The tab builder gives two things: the page, which is returned to be filled, and its tab,
    /// which gets the icon and name here.
    /// </summary>
    private static StackLayout Page(TabBuilder tabs, string name, Sprite icon)
    {
        var page = tabs.Page(name, out var tab);
        Captioned(tab, icon, name);
        return page;
    }

    /// <summary>
    /// Returns the row as its own type, so that a caller can go on with it as a Button or a Plate.
    /// The icon is added before the label and so comes first in the row.
    /// </summary>
    private static T Captioned<T>(T row, Sprite icon, string text)
        where T : IUiElement
    {
        row.Icon(icon);
        row.Label(text);
        return row;
    }

    private static Button Action(IUiElement parent, string name, Sprite icon, ButtonStyle style = ButtonStyle.Normal) =>
        Captioned(parent.Button(name, style), icon, name);

    private static void Side(Plate side, SceneObject question)
    {
        // The dial hands back its progress arc separately from the plate: the glow, ring and icon
        // go on the plate, while the arc takes the amount, 0.68 for 68 percent.
        var level = side.Dial("Level", Theme.Accent, out var progress, size: 168f);
        level.Shape("Glow", Shapes.Glow, Theme.AccentWash);
        level.Shape("Inner ring", Shapes.ThinRing, Theme.Hairline).Filling(Theme.WideGap);
        level.Icon(Icons.Flight, size: 72f);
        progress.FillAmount = 0.68f;
        Meter(side, "Health", Icons.Heart, Theme.Danger, 0.82f);
        Meter(side, "Energy", Icons.Bolt, Theme.Energy, 0.45f);
        Prompts(side);

        var actions = side.Column("Actions");
        Action(actions, "Resume", Icons.Play, ButtonStyle.Primary);
        Action(actions, "Map", Icons.Map);
        Action(actions, "Skills", Icons.Lock).IsInteractable = false;
        Action(actions, "Leave", Icons.Exit, ButtonStyle.Quiet).OnClick(question, Show);
    }

    /// <summary>
    /// A card, in the room between the meters and the actions, of what chooses and goes back on the device used last:
    /// key caps for the keyboard, round buttons for the pad, each named from the bindings.
    /// </summary>
    private static void Prompts(IUiElement side)
    {
        // Takes the height left over by the meters and the actions, so it gives way first when
        // either grows.
        var card = side.Card("Prompts").Flexible(height: 1f).Padded(new Insets(Theme.SmallGap * 1.5f, 0f));
        card.Aligned(Anchor.Center);
        card.Owner.Add(
            new DevicePrompts
            {
                Keys = PromptsFor(card, "Keyboard prompts", Icons.Keyboard, CapRadius),
                Pad = PromptsFor(card, "Pad prompts", Icons.Pad, Plate.FullyRound),
            }
        );
    }

    /// <summary>
    /// Returns the scene object rather than the row, since that is what DevicePrompts takes for
    /// each device.
    /// </summary>
    private static SceneObject PromptsFor(IUiElement card, string name, Sprite device, float capRadius)
    {
        var prompts = card.Row(name, Theme.SmallGap * 1.5f);
        prompts.Icon(device, size: 28f, color: Theme.MutedInk);
        Prompt(prompts, "Confirm", "Choose", capRadius);
        Prompt(prompts, "Back", "Back", capRadius);
        return prompts.Owner;
    }

    /// <summary>
    /// The button names the binding whose key is shown on the cap; the action is the word beside it
    /// and also names the row.
    /// </summary>
    private static void Prompt(IUiElement prompts, string button, string action, float capRadius)
    {
        var prompt = prompts.Row(action, Theme.SmallGap);
        // The width is a minimum and the height is fixed: a short key name leaves a cap of 36 by
        // 36, a circle when the radius is Plate.FullyRound, and a long one stretches it sideways.
        var cap = prompt
            .Rounded($"{button} key", Theme.Raised, capRadius)
            .AtLeast(width: CapSize)
            .Sized(height: CapSize);
        (cap.Rim, cap.IsHitTarget) = (Theme.Hairline, false);
        cap.AsRow().Padded(new Insets(CapPadding, 0f)).Aligned(Anchor.Center);
        var key = cap.Label("", Theme.CaptionText, Theme.Ink).Strong().OnOneLine().Centered();
        key.Owner.Add(new KeyHint { ButtonName = button });
        prompt.Label(action, Theme.CaptionText).OnOneLine();
    }

    /// <summary>
    /// The amount is a fraction of the full bar: 0.45 fills a little under half.
    /// </summary>
    private static void Meter(IUiElement parent, string name, Sprite icon, Color color, float amount)
    {
        var row = parent.Row(name);
        row.Icon(icon, color: color);
        row.Bar("Bar", color, out var fill);
        fill.FillAmount = amount;
    }

    private static void Settings(StackLayout page)
    {
        var list = page.ScrollColumn("Settings list");
        Setting(list, "Volume", Icons.Sound).Slider("Volume", value: 0.7f, step: 0.05f);
        Setting(list, "Music", Icons.Music).Slider("Music", value: 0.4f);
        Setting(list, "Subtitles", Icons.Subtitles).Switch("Subtitles", isOn: true);
        Setting(list, "Rain", Icons.Rain).Switch("Rain");

        var beams = Setting(list, "Beam", Icons.Laser);
        // One group on the row is shared by the three choices, which ties them into a single
        // setting; just Flame starts on.
        var group = beams.Owner.Add<ToggleGroup>();
        foreach (var icon in new[] { Icons.Flame, Icons.Frost, Icons.Gale })
        {
            beams.Choice(icon.Name, group, isOn: icon == Icons.Flame).Sized(height: 56f).Icon(icon);
        }

        Setting(list, "Brightness", Icons.Sun).Slider("Brightness", value: 0.5f);
        Setting(list, "Online play", Icons.NoSignal).Switch("Online play").IsInteractable = false;
        // Here the value is in the slider's own range and not a fraction: 60 between 50 and 90
        // puts the handle a quarter of the way along.
        Setting(list, "Field of view", Icons.Eye).Slider("Field of view", min: 50f, max: 90f, value: 60f, step: 1f);
        Setting(list, "Vibration", Icons.Pad).Switch("Vibration", isOn: true);
        Setting(list, "Invert look", Icons.Mouse).Switch("Invert look");
    }

    /// <summary>
    /// Returns the row with the spacer already in it, so the control a caller adds next is pushed
    /// to the far end. Anything meant to stand by the name must go in before the spacer.
    /// </summary>
    private static Plate Setting(ScrollView list, string name, Sprite icon)
    {
        var row = Captioned(list.Card($"{name} row").AtLeast(height: 88f), icon, name);
        row.Spacer();
        return row;
    }

    private static void IconTiles(StackLayout page)
    {
        // Tiles of 104 with gaps of 14 fit at most nine across the window: nine take 1048, and ten
        // would need 1166 of its 1120.
        var grid = page.ScrollColumn("Icon list")
            .Grid("Tiles", new Vector2(TileSize), spacing: 14f)
            .Aligned(Anchor.Top);
        foreach (var icon in Icons.All)
        {
            grid.Button($"{icon.Name} tile", ButtonStyle.Quiet).Padded(0f).Icon(icon, size: 56f);
        }
    }

    /// <summary>
    /// Sort order 10 puts this screen over the menu. The scrim's object is returned, not the box's,
    /// so showing or hiding it takes the dimming and the box together.
    /// </summary>
    private static SceneObject Question()
    {
        var scrim = ScreenKit.Screen("Boxes", sortOrder: 10).Modal("Question", out var focus).Hidden();
        var box = scrim.Panel("Box").At(Anchor.Center).Sized(width: 680f).Hugging();
        box.Badge(Icons.Exit, size: 104f);
        box.Title("Leave Brightmoor?").Centered();
        box.Label("The city will manage without you for a while.", color: Theme.MutedInk).Centered();

        var answers = box.Row("Answers");
        // Stay has the first focus, so confirming straight away closes the box instead of
        // quitting.
        focus.FirstFocus = Action(answers, "Stay", Icons.Back).Flexible(width: 1f).OnClick(scrim.Owner, Hide);
        // The handler ignores the object it is given, as quitting needs nothing from the box.
        Action(answers, "Quit", Icons.Check, ButtonStyle.Primary)
            .Flexible(width: 1f)
            .OnClick(scrim.Owner, static _ => App.Quit());
        focus.BackPressed.Add(scrim.Owner, Hide);
        return scrim.Owner;
    }
}
