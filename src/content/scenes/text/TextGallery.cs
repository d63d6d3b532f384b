/*
 * Registers the text gallery's scene and builds it when the scene's recipe is run. Build puts the
 * backdrop in first, then a row with the tools at the left and the tabbed pages at the right, and
 * the loose note last, so that it lies over the rest. Each page builder fills the scrolling list
 * that Page hands it. The tools act on one sample label or on the text package's global state,
 * which the pages share.
 */
using Penrow;

namespace Brightmoor.Content;

/// <summary>All that a label can do, on pages to leaf through, beside a note to carry about and the package's tools.</summary>
public sealed class TextGallery : IContentModule
{
    public const string SceneName = "TextGallery";

    private const float SideWidth = 420f;
    private const float GlowSize = 2200f;
    private const float FadeSeconds = 0.5f;
    private const float FadedAlpha = 0.15f;
    /// <summary>
    /// The Objects switch swaps these two whole texts. Keep their wording in step, so that only the
    /// objects differ.
    /// </summary>
    private const string WithObjects = "Press <obj=key> to collect <obj=coin> 250 🎉";
    private const string WithoutObjects = "Press F to collect 250 🎉";

    private const string NoteText =
        "<ellipsis=1>Drag this note anywhere, or pull its corner. It flows to fit, and when there is "
        + "no room left for the whole story it ends, politely, in three dots.</ellipsis>";

    private static readonly Vector2 NoteSize = new(SideWidth, 230f);

    public void Install() => Scenes.Register(new SceneRecipe(SceneName, Build));

    private static void Build()
    {
        new SceneObject("Events").Add<EventSystemBootstrap>();
        var screen = ScreenKit.Screen("Text gallery");
        Backdrop(screen);

        var page = screen.Row("Page", Theme.WideGap).Filling(Theme.ScreenMargin).Focusing(out _);
        page.StretchesAcross = true;
        Tools(page.Column("Side", 0f).Sized(width: SideWidth).Panel("Tools").Sized(width: SideWidth));

        // The window asks for no width of its own and takes what the fixed side column leaves
        // over.
        var tabs = page.Panel("Window").Sized(width: 0f).Flexible(width: 1f).Tabs();
        ScriptsPage.Build(Page(tabs, "Scripts", Icons.Language));
        MarkupPage.Build(Page(tabs, "Markup", Icons.Spark));
        LayoutPage.Build(Page(tabs, "Layout", Icons.Menu));
        SizesPage.Build(Page(tabs, "Sizes", Icons.Eye));
        Note(screen);
    }

    private static void Backdrop(Canvas screen)
    {
        screen.Shape("Night", null, Color.Hex(0x231A33));
        screen.Shape("Dusk", Shapes.Glow, Palette.Plum).At(Anchor.TopLeft, -900f, 900f).Sized(GlowSize, GlowSize);
        screen
            .Shape("Embers", Shapes.Glow, Palette.Copper)
            .At(Anchor.BottomRight, 1000f, -1100f)
            .Sized(GlowSize, GlowSize);
    }

    /// <summary>
    /// Makes the tab and its page together, and returns the list inside the page rather than the
    /// page, so that what a builder adds can scroll.
    /// </summary>
    private static ScrollView Page(TabBuilder tabs, string name, Sprite icon)
    {
        var page = tabs.Page(name, out var tab);
        tab.Icon(icon);
        tab.Label(name);
        return page.ScrollColumn($"{name} list");
    }

    private static void Tools(Plate panel)
    {
        panel.Title("<gradient=sunset>Text gallery</gradient>").WithFullMarkup();
        // The handlers below receive this label as their argument, which lets the lambdas be
        // static and capture nothing.
        var sample = panel.Label(WithObjects, Theme.CaptionText, name: "Sample").WithFullMarkup();
        panel.Divider();

        var switches = panel.Column("Switches");
        // This setting is global, so the switch starts from its present state and not from a fixed
        // value. The switch says "on" where the setting says "disabled", hence the negation both
        // ways.
        Switch(switches, "Colour emoji", !EmojiFont.Disabled).Add(sample, static (_, on) => EmojiFont.Disabled = !on);
        Switch(switches, "Objects", isOn: true)
            .Add(sample, static (label, on) => label.Text = on ? WithObjects : WithoutObjects);
        // Fades to an alpha of 0.15 and back to 1, taking half a second each way.
        Switch(switches, "Faded", isOn: false)
            .Add(sample, static (label, on) => label.FadeAlpha(on ? FadedAlpha : 1f, FadeSeconds));

        var actions = panel.Column("Actions");
        Action(actions, "Clear atlases", Icons.Revert).OnClick(sample, static _ => LettraFont.ClearRuntimeData());
        Action(actions, "Log reports", Icons.Book).OnClick(sample, static _ => LogReports());
    }

    /// <summary>
    /// Returns the wiring of the change event and not the switch, so the caller adds its handler in
    /// the same statement. The label takes the spare width and pushes the switch to the end of the
    /// row.
    /// </summary>
    private static Wiring<bool> Switch(IUiElement parent, string name, bool isOn)
    {
        var row = parent.Row($"{name} row");
        row.Label(name).Flexible(width: 1f);
        return row.Switch(name, isOn).Changed;
    }

    private static Button Action(IUiElement parent, string name, Sprite icon)
    {
        var button = parent.Button(name);
        button.Icon(icon);
        button.Label(name);
        return button;
    }

    private static void LogReports()
    {
        TextLog.Info(LettraDebug.GetReport());
        TextLog.Info(LettraArrayPool<PositionedGlyph>.GetStats());
        LettraPoolStats.LogAll();
    }

    private static void Note(Canvas screen)
    {
        var note = screen.Rounded("Note", Theme.Ink, Theme.PanelRadius);
        (note.IsHitTarget, note.Halo, note.Ink) = (true, Theme.Shadow, Theme.InkOnAccent);
        // The offset is for the note's upper left corner, so it adds the note's height of 230 to
        // the margin; the lower edge then sits one margin above the bottom of the screen. The
        // pivot must be the upper left corner, because ResizeGrip reads a size from the pointer's
        // local x and negated y.
        note.Rect.Pin(Anchor.BottomLeft, new Vector2(Theme.ScreenMargin, Theme.ScreenMargin + NoteSize.Y), NoteSize);
        note.Rect.Pivot = Anchor.TopLeft;
        note.Owner.Add<DraggableRect>();
        note.Label(NoteText, Theme.CaptionText, name: "Note text")
            .WithFullMarkup()
            .TextAligned(HorizontalAlignment.Left, VerticalAlignment.Top)
            .Filling(Theme.PanelPadding);

        var grip = note.Part("Grip", new HitArea())
            .At(Anchor.BottomRight)
            .Sized(Theme.ScreenMargin, Theme.ScreenMargin);
        // A turn of 45 degrees makes the downward arrow point at the lower right corner, the way
        // the grip pulls.
        grip.Icon(Icons.Down).Owner.LocalEuler = new Vector3(0f, 0f, 45f);
        // The least size holds for each axis on its own: pulling towards 100 by 300 gives 220 by
        // 300. Target must be set here, as the grip has no rectangle of its own to fall back on.
        grip.Owner.Add(new ResizeGrip { Target = note.Rect, LeastSize = new Vector2(220f, 110f) });
    }
}
