/*
 * Checks translated text and the mirroring of layouts for languages written from right to left.
 * Translations are put in SentenceCatalogue or straight into a Sentence, and
 * LanguageManager.SaveLanguage then switches the language. Labels and mirrors on active objects
 * react within that call, so no host step is needed before reading them. Inactive ones catch up
 * when they are activated again. The remaining tests cover the modifier that colours a first
 * character and the lookups in the language table.
 */
using HALDENUtilities.Translator;
using Penrow;

namespace Brightmoor.Game.Tests;

public sealed class LocalisationTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ASentenceGivesItsTranslationItsEmptyEntryOrTheMissingForm()
    {
        var synced = new Sentence("Start");
        // A new sentence already has an entry for German, with empty text, so the test replaces
        // that entry instead of adding a second one for the same language.
        synced.Translations[synced.Translations.FindIndex(entry => entry.Language == LanguageCode.DE)] = new(
            LanguageCode.DE,
            "Los"
        );
        var unsynced = new Sentence("Start") { Translations = [] };

        Assert.Equal(28, synced.Translations.Count);
        // French has an entry, but an empty one. GetSentence returns it as it is, and
        // TextOrEnglish turns it into the English text.
        Assert.Equal(
            ("Los", "", "Start"),
            (
                synced.GetSentence(LanguageCode.DE),
                synced.GetSentence(LanguageCode.FR),
                synced.TextOrEnglish(LanguageCode.FR)
            )
        );
        // The missing form appears when a language has no entry at all, unlike the empty entry
        // above. English needs no entry, as it is the sentence itself.
        Assert.Equal("Missing: (DE) Start", unsynced.GetSentence(LanguageCode.DE));
        Assert.Equal("Start", unsynced.GetSentence(LanguageCode.EN));
    }

    /// <summary>
    /// A complete tag is skipped, so in "&lt;b&gt;Go&lt;/b&gt;" the G is coloured. A leading space
    /// counts as the first character, and "&lt;b&gt;" with nothing after it is treated as text, so
    /// its bracket turns red.
    /// </summary>
    [Theory]
    [InlineData("  <i>ok</i>", "<color=red> </color> <i>ok</i>")]
    [InlineData("<b>", "<color=red><</color>b>")]
    [InlineData("<b>Go</b>", "<b><color=red>G</color>o</b>")]
    public void TheFirstVisibleCharacterTurnsRed(string content, string expected)
    {
        var label = Label("");
        label.modifier = LocalizedLettra.Modifier.FirstCharRed;
        Assert.Equal(expected, label.ApplyModifier(content));
    }

    [Fact]
    public void ArabicStartsAtTheRightOnceWhetherTheLabelOrTheFallbackMirrorsIt()
    {
        // The translation is added before the labels are made, since a sentence takes its
        // translations when it is first read.
        SentenceCatalogue.Add("Continue", LanguageCode.AR, "متابعة");
        var translated = Label("Continue");
        var untranslated = Label("Nothing translated here");
        var centred = Label("Continue", HorizontalAlignment.Center);

        LanguageManager.SaveLanguage(LanguageCode.AR);
        Assert.Equal("متابعة", translated.textMesh!.Text);

        // The label mirrors a line that runs right to left, so its own Left already stands at the right.
        Assert.Equal(HorizontalAlignment.Left, translated.textMesh.HorizontalAlignment);
        // With no Arabic text this label shows English, which runs left to right and is not
        // mirrored by the label. Its alignment is therefore switched to Right, and centred text
        // needs neither treatment.
        Assert.Equal(HorizontalAlignment.Right, untranslated.textMesh!.HorizontalAlignment);
        Assert.Equal(HorizontalAlignment.Center, centred.textMesh!.HorizontalAlignment);

        LanguageManager.SaveLanguage(LanguageCode.DE);
        // Going back to German restores the alignment the label was made with. The choice itself
        // is stored in the preferences as a number, 7 for German.
        Assert.Equal(HorizontalAlignment.Left, untranslated.textMesh.HorizontalAlignment);
        Assert.Equal(7, Preferences.GetInt(LanguageManager.LANG_KEY));
    }

    [Fact]
    public void AChangeRedrawsEveryEnabledLabelOnceAndADisabledOneWhenItReturns()
    {
        SentenceCatalogue.Add("Options", LanguageCode.DE, "Optionen");
        var shown = Label("Options");
        var hidden = Label("Options");
        // An inactive label misses the change and still reads "Options" afterwards. Activating it
        // is what makes it take the current language.
        hidden.Owner.SetActive(false);
        var changes = 0;
        LanguageManager.OnLanguageChanged += _ => changes++;

        LanguageManager.SaveLanguage(LanguageCode.DE);
        Assert.Equal((1, "Optionen", "Options"), (changes, shown.textMesh!.Text, hidden.textMesh!.Text));
        hidden.Owner.SetActive(true);
        Assert.Equal("Optionen", hidden.textMesh.Text);
    }

    [Fact]
    public void ArabicTurnsAMirroredRowRoundAndAnotherLanguageTurnsItBack()
    {
        var row = UiRect.Create("Row");
        var layout = row.Owner.Add(new StackLayout { Axis = Axis2.Horizontal });
        var figure = UiRect
            .Create("Figure", row.Owner)
            .Owner.Add(new Lettra { HorizontalAlignment = HorizontalAlignment.Right });
        var slider = UiRect.Create("Slider", row.Owner).Owner.Add(new Slider());
        var arrow = UiRect.Create("Arrow", row.Owner);
        row.Owner.Add(
            new RightToLeftMirror
            {
                Rows = [layout],
                EdgeLabels = [figure],
                Sliders = [slider],
                Arrows = [arrow],
            }
        );
        // The copy is made while the row still runs left to right and is put to sleep before any
        // change, so it later has to mirror itself on activation.
        var hidden = row.Owner.Instantiate();
        hidden.SetActive(false);

        LanguageManager.SaveLanguage(LanguageCode.AR);
        Assert.Equal(
            (true, HorizontalAlignment.Left, true, -1f),
            (layout.IsReversed, figure.HorizontalAlignment, slider.IsRightToLeft, arrow.Owner.LocalScale.X)
        );

        // Each value returns to its starting point, including the figure's Right. The mirror
        // therefore has to swap from the original state and not just force one direction.
        LanguageManager.SaveLanguage(LanguageCode.DE);
        Assert.Equal(
            (false, HorizontalAlignment.Right, false, 1f),
            (layout.IsReversed, figure.HorizontalAlignment, slider.IsRightToLeft, arrow.Owner.LocalScale.X)
        );

        LanguageManager.SaveLanguage(LanguageCode.AR);
        hidden.SetActive(true);
        // The copied mirror has to act on the copy's own parts. The arrow is child 2, after the
        // figure and the slider.
        Assert.True(hidden.Get<StackLayout>()!.IsReversed);
        Assert.Equal(-1f, hidden.Children[2].LocalScale.X);
    }

    [Fact]
    public void ArabicFillsGridsAndBarsFromTheRightAndMovesAPlacedPanelToTheOtherEdge()
    {
        var root = UiRect.Create("Root");
        var grid = root.Owner.Add(new GridLayout());
        var bar = UiRect.Create("Bar", root.Owner).Owner.Add(new Image { Fill = ImageFill.FromLeft });
        // The panel hangs on the right edge, 20 units inside it. Mirroring takes each horizontal
        // anchor from 1 to 0 and the offset from -20 to 20, while the vertical anchors 0 and 1
        // stay as they are.
        var panel = UiRect.Create("Panel", root.Owner);
        (panel.AnchorMin, panel.AnchorMax, panel.Pivot) = (new(1f, 0f), new(1f, 1f), new(1f, 0.5f));
        panel.AnchoredPosition = new Vector2(-20f, 0f);
        root.Owner.Add(
            new RightToLeftMirror
            {
                Grids = [grid],
                Fills = [bar],
                Placed = [panel],
            }
        );

        LanguageManager.SaveLanguage(LanguageCode.AR);
        Assert.Equal(
            (true, ImageFill.FromRight, new Vector2(0f, 0f), new Vector2(0f, 1f), 20f),
            (grid.IsRightToLeft, bar.Fill, panel.AnchorMin, panel.AnchorMax, panel.AnchoredPosition.X)
        );

        LanguageManager.SaveLanguage(LanguageCode.DE);
        Assert.Equal(
            (false, ImageFill.FromLeft, new Vector2(1f, 0f), new Vector2(1f, 1f), -20f),
            (grid.IsRightToLeft, bar.Fill, panel.AnchorMin, panel.AnchorMax, panel.AnchoredPosition.X)
        );
    }

    [Fact]
    public void TheTableNamesEachLanguageAndFallsBackToEnglish()
    {
        // The table has 29 codes, one more than the 28 translation entries of a new sentence.
        Assert.Equal(29, LanguageDefinitions.AllCodes.Length);
        Assert.Equal("(ZH_CN) Chinese (Simplified)", LanguageDefinitions.ToLanguageNameWithCode(LanguageCode.ZH_CN));
        // The cast makes a code that is not in the table. The lookups answer with English for it
        // and do not throw.
        Assert.Equal(
            ("English", "en"),
            (LanguageDefinitions.ToNativeName((LanguageCode)40), LanguageDefinitions.ToGoogleCode((LanguageCode)40))
        );
        Assert.True(LanguageDefinitions.IsNativeScript(LanguageCode.AR, 'م'));
        Assert.False(LanguageDefinitions.IsNativeScript(LanguageCode.AR, 'm'));
        Assert.True(LanguageDefinitions.UsesLatinScript(LanguageCode.DE));
    }

    /// <summary>
    /// The alignment is set on the text before LocalizedLettra joins it, so it is the starting
    /// alignment that a change of language mirrors and later restores.
    /// </summary>
    private static LocalizedLettra Label(string english, HorizontalAlignment alignment = HorizontalAlignment.Left)
    {
        var node = new SceneObject(english);
        node.Add(new Lettra { HorizontalAlignment = alignment });
        var label = node.Add(new LocalizedLettra());
        label.SetSentence(english);
        return label;
    }
}
