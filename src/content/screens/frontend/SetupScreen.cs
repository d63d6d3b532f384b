/*
 * Builds the pages of settings asked for at the first launch and hands their controls to an
 * InitialSetupManager, which holds them from then on. Build makes the panel and the manager first,
 * because each page builder writes its rows or groups into that manager, and then gathers the
 * pages in the order they are to be numbered. A page builder opens a column through Page, fills
 * it, pushes the rest down with a spacer and ends with Footer, whose result is the manager's
 * record of that page. Rows and groups pair their widgets with a SetupOption made by Option or
 * Choices.
 */
using Brightmoor.Game;
using HALDENUtilities.Translator;
using Penrow;
using static Brightmoor.Content.MenuStrings;
using static Brightmoor.Content.SetupStrings;

namespace Brightmoor.Content;

/// <summary>The first launch's three pages: the languages, the subtitles with a preview, and the presets.</summary>
internal static class SetupScreen
{
    /// <summary>The panel's width, which the language list that opens over it matches.</summary>
    internal const float PanelWidth = 1040f;
    private const float PresetHeight = 88f;
    private const float ChosenRim = 3f;
    /// <summary>
    /// Must equal the number of pages listed in Build. It feeds only the step captions, so a fourth
    /// page added without raising it would read as step 4 of 3.
    /// </summary>
    private const int PageCount = 3;

    /// <summary>
    /// The tuple's order matters to MenuScreens.Build, which assigns it straight to the menu's
    /// InitialSetupCanvas and InitialSetup.
    /// </summary>
    public static (CanvasGroup, InitialSetupManager) Build(Canvas screen, MainMenuManager menu)
    {
        var page = screen.Box("Setup screen").Grouped(out var group).Focusing(out _);
        var panel = page.Panel("Panel").At(Anchor.Center).Sized(width: PanelWidth).Hugging();
        panel.Row("Head").Aligned(Anchor.Center).Icon(Logo.Emblem, size: 56f, color: Theme.Accent);
        panel.Title(Setup).Centered().Says(Setup);
        // Added before any page exists, since the page builders set its fields. The two alphas are
        // those that Group gives its highlights: zero at the start, and the accent wash's alpha as
        // the point where the rim is whole.
        var setup = page.Owner.Add(
            new InitialSetupManager
            {
                Menu = menu,
                LanguageSelector = LanguageList.Template,
                SelectedAlpha = Theme.AccentWash.A,
                UnselectedAlpha = 0f,
            }
        );
        // Only the open page takes room, so the panel hugs each page in turn.
        var pages = panel.Column("Pages", 0f).Rect;
        // The numbers are passed by hand and reach only the captions, so moving a page means
        // renumbering it, and also moving the missing Back of the first page and the Finish of the
        // last.
        setup.Pages = [Languages(pages, setup, 1), SubtitlesPage(pages, setup, 2), Presets(pages, setup, 3)];
        return (group, setup);
    }

    private static InitialSetupManager.Page Languages(UiRect pages, InitialSetupManager setup, int number)
    {
        var (page, column) = Page(pages, "Languages");
        setup.Language = LanguageRow(column, TextLanguage, Option("TEXT_LANGUAGE", TextLanguageChanged));
        // Stores the subtitle language each time the option is applied, with no comparison to the
        // current one, unlike the text language above.
        setup.SubtitleLanguage = LanguageRow(
            column,
            SubtitleLanguage,
            Option("SUBTITLE_LANGUAGE", option => SubtitlePlayer.SaveLanguage((LanguageCode)option.Index))
        );
        column.Spacer();
        return Footer(page, column, number, hasBack: false);
    }

    private static InitialSetupManager.Page SubtitlesPage(UiRect pages, InitialSetupManager setup, int number)
    {
        var (page, column) = Page(pages, "Subtitles");
        setup.Subtitles = ValueRow(column, Subtitles, Icons.Subtitles, Choices("GAME", "SUBTITLES", 3, SubtitleModes));
        setup.SubtitleSize = ValueRow(
            column,
            SubtitleSize,
            Icons.Sliders,
            Choices("GAME", "SUBTITLE_SIZE", 1, SubtitleSizes)
        );
        // The manager gets the line, its scale and the whole box separately, so the text can be
        // restyled and the box handled as one.
        var preview = column.Box("Preview").Sized(height: 110f);
        preview.Rounded("Scene", Theme.Groove, Theme.ControlRadius);
        var line = preview.Label(SubtitlePreview, name: "Line").Outlined().Centered();
        line.Says(SubtitlePreview);
        setup.SubtitlePreview = line;
        setup.SubtitlePreviewScale = 2f;
        setup.SubtitlePreviewRoot = preview.Owner;
        column.Spacer();
        return Footer(page, column, number, hasBack: true);
    }

    private static InitialSetupManager.Page Presets(UiRect pages, InitialSetupManager setup, int number)
    {
        var (page, column) = Page(pages, "Presets");
        column.Heading(Graphics).Says(Graphics);
        // The same array goes in twice, once as the option's sentences and once as the buttons'
        // captions, so that button 1 and the option's index 1 mean the same preset.
        setup.GraphicsPreset = Group(
            column,
            "Graphics presets",
            Choices("GRAPHICS", "PRESET", 1, GraphicsPresets),
            GraphicsPresets
        );
        column.Heading(Colours).Says(Colours);
        setup.ColorPreset = Group(
            column,
            "Colour presets",
            Choices("DISPLAY", "PRESET", 0, ColourPresets),
            ColourPresets
        );
        column.Spacer();
        return Footer(page, column, number, hasBack: true, last: true);
    }

    /// <summary>
    /// Both results belong to one column: the rect leads to the object that becomes the page's
    /// Root, and the layout takes the rows.
    /// </summary>
    private static (UiRect Page, StackLayout Column) Page(UiRect pages, string name)
    {
        var column = pages.Column(name, Theme.Gap);
        return (column.Rect, column);
    }

    /// <summary>
    /// Call it last, as it appends its row beneath what the column already holds. The last flag
    /// changes only the caption and icon of Next, which is the same button on each page.
    /// </summary>
    private static InitialSetupManager.Page Footer(
        UiRect page,
        StackLayout column,
        int number,
        bool hasBack,
        bool last = false
    )
    {
        var foot = column.Row("Footer");
        foot.Owner.Add(new RightToLeftMirror { Rows = [foot] });
        // Stays null on a page without a way back, so whatever reads Page.Back has to accept null.
        Button? back = null;
        if (hasBack)
        {
            back = foot.Button(FrontEndStrings.Back, Icons.Back, ButtonStyle.Quiet);
        }

        foot.Spacer();

        // In the middle of the panel, whatever the widths of the buttons beside it.
        var step = StepOf(number, PageCount);
        foot.Caption(step, "Step").OnOneLine().Centered().OutsideLayout().At(Anchor.Center).Sized(360f, 40f).Says(step);
        var next = foot.Button(
            last ? MenuStrings.Finish : FrontEndStrings.Continue,
            last ? Icons.Check : Icons.Right,
            ButtonStyle.Primary
        );
        return new InitialSetupManager.Page
        {
            Root = page.Owner,
            Next = next,
            Back = back,
        };
    }

    /// <summary>"Step 2 of 3" in English, with its translations filled in from those of the pattern.</summary>
    private static string StepOf(int number, int count)
    {
        var english = Formatted(Step, number, count);
        // The finished English sentence is the key that Says looks up, and it differs from the
        // pattern. For number 2 and count 3 each translation of the pattern is therefore filled
        // with the same 2 and 3 and added under that finished sentence.
        foreach (var translation in SentenceCatalogue.TranslationsOf(Step))
        {
            SentenceCatalogue.Add(english, translation.Language, Formatted(translation.Text, number, count));
        }

        return english;
    }

    /// <summary>
    /// The invariant culture keeps the English key independent of the machine's regional settings.
    /// A pattern or translation that asks for a placeholder beyond {1} throws a FormatException
    /// while the screen is being built.
    /// </summary>
    private static string Formatted(string pattern, int number, int count) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, number, count);

    /// <summary>In a language that reads from the right, the row runs from the right and its arrow points left.</summary>
    private static void Mirrored(Button row, Image arrow) =>
        row.Owner.Add(new RightToLeftMirror { Rows = [row.Owner.Require<StackLayout>()], Arrows = [arrow.Rect] });

    /// <summary>
    /// "English" is only the text the value starts with, whatever the option holds. The label has
    /// no Says, unlike the one in ValueRow, because language names are shown in their own language.
    /// </summary>
    private static InitialSetupManager.ValueRow LanguageRow(StackLayout column, string caption, SetupOption option)
    {
        var button = column.Button(caption, ButtonStyle.Normal);
        button.Icon(Icons.Language);
        button.Label(caption, name: "Caption").Says(caption);
        button.Spacer();
        var value = button.Label("English", color: Theme.MutedInk, name: "Value");
        Mirrored(button, button.Icon(Icons.Right, color: Theme.MutedInk));
        return new InitialSetupManager.ValueRow
        {
            Button = button,
            ValueText = value,
            Option = option,
        };
    }

    private static InitialSetupManager.ValueRow ValueRow(
        StackLayout column,
        string caption,
        Sprite icon,
        SetupOption option
    )
    {
        var button = column.Button(caption, ButtonStyle.Normal);
        button.Icon(icon);
        button.Label(caption, name: "Caption").Says(caption);
        button.Spacer();
        // Needs an option that already has a ValueSentence, as it is read here at once; the empty
        // text is then supplied by that sentence.
        var value = button.Label("", color: Theme.Accent, name: "Value").Says(option.ValueSentence!);
        Mirrored(button, button.Icon(Icons.Right, color: Theme.MutedInk));
        return new InitialSetupManager.ValueRow
        {
            Button = button,
            ValueText = value,
            Option = option,
        };
    }

    /// <summary>
    /// Buttons and highlights are filled in the same pass, so position i in both arrays is
    /// names[i]. The option must be made from the same names in the same order.
    /// </summary>
    private static InitialSetupManager.ChoiceGroup Group(
        StackLayout column,
        string name,
        SetupOption option,
        string[] names
    )
    {
        var row = column.Row(name, Theme.Gap);
        row.Owner.Add(new RightToLeftMirror { Rows = [row] });
        var buttons = new List<Button>();
        var highlights = new List<Graphic>();
        foreach (var choice in names)
        {
            // No width of its own, so that every group's choices share the row evenly and the groups' edges line up.
            var button = row.Button(choice, ButtonStyle.Quiet).Sized(0f, PresetHeight).Flexible(width: 1f);
            // Starts fully transparent, as an unchosen preset, and lies outside the layout so that
            // it takes no room beside the caption. The rim is whole at the accent wash's alpha,
            // which is also the manager's SelectedAlpha; change one without the other and a chosen
            // preset's rim no longer matches its wash.
            var highlight = button
                .Rounded("Highlight", Theme.AccentWash.WithAlpha(0f), Theme.ControlRadius)
                .OutsideLayout();
            (highlight.Rim, highlight.RimWidth, highlight.RimWholeAt) = (Theme.Accent, ChosenRim, Theme.AccentWash.A);
            button.Label(choice).Says(choice);
            buttons.Add(button);
            highlights.Add(highlight);
        }

        return new InitialSetupManager.ChoiceGroup
        {
            Buttons = [.. buttons],
            Highlights = [.. highlights],
            Option = option,
        };
    }

    /// <summary>
    /// The handlers cast the option's index straight to a LanguageCode, so NativeNames has to
    /// follow the order of that enum's values.
    /// </summary>
    private static SetupOption Option(string key, Action<SetupOption> applied) =>
        new("GAME", key, 0, [.. LanguageDefinitions.NativeNames.Select(name => (Sentence)name)]) { Applied = applied };

    private static SetupOption Choices(string page, string key, int defaultIndex, string[] names) =>
        new(page, key, defaultIndex, [.. names.Select(name => (Sentence)name)]);

    /// <summary>
    /// Saves only on a real change, so applying the option with the language already in use does
    /// nothing.
    /// </summary>
    private static void TextLanguageChanged(SetupOption option)
    {
        var code = (LanguageCode)option.Index;
        if (code != LanguageManager.CurrentLanguage)
        {
            LanguageManager.SaveLanguage(code);
        }
    }
}
