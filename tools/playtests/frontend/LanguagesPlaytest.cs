using Brightmoor.Content;
using Brightmoor.Game;
using HALDENGameOptions;
using HALDENUtilities.Sequencing;
using HALDENUtilities.Translator;
using Penrow;

namespace Brightmoor.Tools;

/// <summary>
/// The text language is switched from the options while the pause menu and the options are open: both redraw at once,
/// German and Arabic fit every row and description, and Arabic is shaped and set from the right edge, with its numbers
/// and key names in reading order. No glyph is missing. Pictures at three window sizes in each language.
/// </summary>
internal sealed class LanguagesPlaytest : Playtest
{
    private const int GameTab = 0;
    private const int DisplayTab = 1;

    private static readonly Int2[] Sizes = [new(1024, 576), new(1920, 1080), new(3440, 1440)];

    private GameOptionsManager Manager => The<GameOptionsManager>();

    protected override void Play()
    {
        Open(GameplayScene.SceneName);
        WaitUntil(() => The<FaderIntro>().IsClear && SequenceManager.Instance!.IsFaderClear, within: 3f);
        Tap(Key.Escape);
        Run(0.3f);
        OpenOptions();

        Switch("Deutsch", LanguageCode.DE);
        Expect(TitleOfOptions.Text == "Untertitel", $"the open options to redraw, not read \"{TitleOfOptions.Text}\"");
        LookAtEachSize("de");
        ReadEveryRow("de");
        LeaveOptions();
        Expect(Shown("Weiter"), "the pause screen to read German");
        LookAtEachSize("de-pause");
        OpenOptions();

        Switch("العربية", LanguageCode.AR);
        Expect(TitleOfOptions.Text == "الترجمة", $"the options to read Arabic, not \"{TitleOfOptions.Text}\"");
        ExpectJoined(TitleOfOptions);
        var label = RowOf(GO_GameSettings.TEXT_LANGUAGE).LabelButton!.Owner.GetBelow<Lettra>()!;
        ExpectFromTheRight(label);
        OpenTab(DisplayTab);
        var frameRate = RowOf(GO_DisplaySettings.FRAME_RATE);
        frameRate.Root!.GetAbove<ScrollView>()!.Reveal(frameRate.Root.Require<UiRect>());
        Run(0.3f);
        Click(Centre(frameRate.LabelButton!.Rect));
        Run(0.3f);
        ExpectNumbersInOrder(Description, "30", "45", "60");
        LookAtEachSize("ar");
        ReadEveryRow("ar");
        LeaveOptions();
        LookAtEachSize("ar-pause");

        Tap(Key.Escape);
        Run(0.3f);
        InstructionPanelManager.Show("Hover");
        Run(1f);
        var key = Input.KeyFor("Hover").ToString();
        var tutorial = Find.All<Lettra>()
            .First(label =>
                label.Owner.IsActive && label.CleanText.Contains(key) && label.CleanText.Length > key.Length * 3
            );
        ExpectWordInOrder(tutorial, key);
        ExpectFromTheRight(tutorial);
        LookAtEachSize("ar-tutorial");
    }

    /// <summary>A key's name keeps its letters left to right inside the Arabic sentence.</summary>
    private static void ExpectWordInOrder(Lettra label, string word)
    {
        var (text, glyphs) = (label.CleanText, label.ResultGlyphs.ToArray());
        var start = text.IndexOf(word, StringComparison.Ordinal);
        var places = Enumerable
            .Range(start, word.Length)
            .Select(index => glyphs.First(glyph => glyph.cluster == index).x);
        Expect(
            places.Zip(places.Skip(1)).All(pair => pair.First < pair.Second),
            $"\"{word}\" to read left to right in \"{text}\""
        );
    }

    /// <summary>The title of the open tab's first row.</summary>
    private Lettra TitleOfOptions => RowOf(GO_GameSettings.SUBTITLES).LabelButton!.Owner.GetBelow<Lettra>()!;

    private Lettra Description => ((LocalizedLettra)Manager.DescriptionText!).Owner.Require<Lettra>();

    private void Switch(string name, LanguageCode code)
    {
        Click(Centre(RowOf(GO_GameSettings.TEXT_LANGUAGE).ValueButton!.Rect));
        Run(0.3f);
        var list = Find.First<LanguageSelectorScreen>()!;
        var entry = list.Owner.GetAllBelow<Lettra>().First(label => label.Text == name).Owner.GetAbove<Button>()!;
        list.Owner.GetBelow<ScrollView>()!.Reveal(entry.Rect);
        Run(0.3f);
        Click(Centre(entry.Rect));
        Run(0.5f);
        Expect(LanguageManager.CurrentLanguage == code, $"{name} to be chosen");
    }

    /// <summary>In the smallest window, each row of each tab is chosen, so that its description shows, and all must fit.</summary>
    private void ReadEveryRow(string language)
    {
        Host.Resize(Sizes[0].X, Sizes[0].Y);
        Run(0.3f);
        for (var tab = 0; tab < GameOptionsManager.TabCount; tab++)
        {
            OpenTab(tab);
            foreach (var row in Manager.Rows.Where(row => row.Option!.Page == Manager.Pages[tab] && row.Root!.IsActive))
            {
                row.Root!.GetAbove<ScrollView>()!.Reveal(row.Root.Require<UiRect>());
                Run(0.2f);
                Click(Centre(row.LabelButton!.Rect));
                Run(0.2f);
                var faults = TextFit.Faults($"{language}, {row.Option!.Key}");
                Expect(faults.Count == 0, string.Join(" ", faults));
            }
        }

        OpenTab(GameTab);
        Host.Resize(Options.WindowSize.X, Options.WindowSize.Y);
        Run(0.3f);
    }

    private void OpenOptions()
    {
        Click(Centre(PauseMenuManager.Instance!.PauseScreenButton[1].Rect));
        Run(0.3f);
        OpenTab(GameTab);
    }

    /// <summary>
    /// The menu header's way back closes the open tab, and Back on the list resumes play; the pause key then opens the
    /// pause screen again.
    /// </summary>
    private void LeaveOptions()
    {
        Click(Centre(PageBack));
        Run(0.2f);
        Expect(!Manager.isTabOpened && PauseMenuManager.Instance!.Pause, "the tab to close, still paused");
        Tap(Key.Escape);
        Run(0.3f);
        Expect(!PauseMenuManager.Instance!.Pause, "Back on the list to resume play");
        Tap(Key.Escape);
        Run(0.3f);
        Expect(PauseMenuManager.Instance!.PauseMenu.IsActive, "the pause screen again");
    }

    private void OpenTab(int tab)
    {
        if (Manager.isTabOpened)
        {
            Click(Centre(PageBack));
            Run(0.2f);
        }

        Click(Centre(Widget(OptionStrings.Tabs[tab])));
        Expect(Manager.CurrentTab == tab && Manager.isTabOpened);
    }

    private void LookAtEachSize(string language)
    {
        foreach (var size in Sizes)
        {
            Host.Resize(size.X, size.Y);
            Run(0.3f);
            var faults = TextFit.Faults($"{language} at {size.X}x{size.Y}");
            Expect(faults.Count == 0, string.Join(" ", faults));
            var missing = Find.All<Lettra>().Where(label => label.Owner.IsActive).SelectMany(MissingGlyphs).ToList();
            Expect(missing.Count == 0, $"every glyph, but these have none: {string.Join(", ", missing)}");
            Shot($"options-{language}-{size.X}x{size.Y}");
        }

        Host.Resize(Options.WindowSize.X, Options.WindowSize.Y);
        Run(0.3f);
    }

    /// <summary>A label that starts at its left edge in English starts at its right edge in Arabic.</summary>
    private static void ExpectFromTheRight(Lettra label)
    {
        var glyphs = label.ResultGlyphs;
        Expect(glyphs.Length > 0, $"\"{label.Text}\" to be shaped");
        var right = label.Rect.Area.Width - glyphs.ToArray().Max(glyph => glyph.right);
        var left = glyphs.ToArray().Min(glyph => glyph.left);
        Expect(
            right < 4f && left > right,
            $"\"{label.Text}\" to stand at the right edge, {right} from it and {left} from the left"
        );
    }

    /// <summary>
    /// Arabic letters take the forms that join them to their neighbours, so most of a word's glyphs are not the ones
    /// that its letters have alone: in "الترجمة" all but the first.
    /// </summary>
    private static void ExpectJoined(Lettra label)
    {
        var text = label.CleanText;
        var letters = label
            .ResultGlyphs.ToArray()
            .Where(glyph => glyph.cluster < text.Length && text[glyph.cluster] is >= '\u0620' and <= '\u064A')
            .ToList();
        var joined = letters.Count(glyph =>
            glyph.glyphId != Shaper.GetGlyphIndex(label.FontProvider!.GetFontAsset(glyph.fontId), text[glyph.cluster])
        );
        Expect(
            letters.Count > 0 && joined * 2 > letters.Count,
            $"\"{text}\" to be joined, but {letters.Count - joined} of its {letters.Count} letters stand alone"
        );
    }

    /// <summary>Each number's digits, and the numbers themselves, run left to right in the Arabic sentence.</summary>
    private static void ExpectNumbersInOrder(Lettra label, params string[] numbers)
    {
        var text = label.CleanText;
        var glyphs = label.ResultGlyphs.ToArray();
        float XOf(int index) => glyphs.First(glyph => glyph.cluster == index).x;
        var places = numbers.Select(number => text.IndexOf(number, StringComparison.Ordinal)).ToArray();
        Expect(places.All(place => place >= 0), $"\"{text}\" to hold {string.Join(", ", numbers)}");
        foreach (var place in places)
        {
            Expect(XOf(place) < XOf(place + 1), $"the digits of \"{text.Substring(place, 2)}\" to run left to right");
        }

        Expect(XOf(places[0]) > XOf(places[^1]), "the numbers to follow the sentence from right to left");
    }

    private static IEnumerable<string> MissingGlyphs(Lettra label)
    {
        var text = label.CleanText;
        foreach (var glyph in label.ResultGlyphs.ToArray())
        {
            if (glyph.glyphId == 0 && glyph.cluster < text.Length && !char.IsWhiteSpace(text[glyph.cluster]))
            {
                yield return $"'{text[glyph.cluster]}' in \"{text}\"";
            }
        }
    }

    private static bool Shown(string text) =>
        Find.All<Lettra>().Any(label => label.Owner.IsActive && label.Text == text);

    private GO_OptionRow RowOf(string key) => Manager.Rows.First(row => row.Option!.Key == key);

    /// <summary>The pause menu's header's way back, the options page's only one.</summary>
    private static UiRect PageBack => PauseMenuManager.Instance!.BackButton!.Rect;

    private UiRect Widget(string name) =>
        Manager.Owner.SelfAndDescendants().First(item => item.Name == name && item.IsActive).Require<UiRect>();

    private static Vector2 Centre(UiRect rect) => rect.ScreenArea.Center;
}
