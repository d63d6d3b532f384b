/*
 * Covers translation faults in two places: sentences held in data and templates, found by
 * TranslationRule, and labels live on a screen, found by Translations.ShownFaults. Both tests
 * share two sentences, one entered in the catalogue in German and Arabic and one left out of it.
 * The second test also depends on the current language, which it switches to German and back.
 */
using Brightmoor.Content;
using Brightmoor.Game;
using HALDENUtilities.Translator;
using Penrow;

namespace Brightmoor.Tools.Tests;

public sealed class TranslationLintTests
{
    private const string Translated = "A sentence with both translations";
    private const string Untranslated = "A title that nobody translated";

    /// <summary>
    /// A static constructor runs once, before the first test here, so the shared catalogue gets
    /// each translation a single time.
    /// </summary>
    static TranslationLintTests()
    {
        SentenceCatalogue.Add(Translated, LanguageCode.DE, "Ein Satz mit beiden Übersetzungen");
        SentenceCatalogue.Add(Translated, LanguageCode.AR, "جملة بترجمتيها");
    }

    [Fact]
    public void AnUntranslatedSentenceIsFoundInMessageDataAndOnAScreen()
    {
        using var host = new HeadlessHost();
        // The amount and the language's own name on the two buttons need no translation, so the
        // message yields faults for its title alone.
        var message = new MessageBoxData
        {
            Title = Untranslated,
            Content = Translated,
            OkayButton = "+250",
            CancleButton = "Deutsch",
        };
        var screen = new Template(() =>
        {
            var root = new SceneObject("Screen");
            new SceneObject("Label", root).Add(new LocalizedLettra { Sentence = "Nobody translated this label" });
            return root;
        });

        var faults = new TranslationRule()
            .Check(new ContentSurvey([(message, "resource Message"), (screen, "scene Screen")]))
            .ToList();

        // Two untranslated sentences, each missing in German and in Arabic, make four.
        Assert.Equal(4, faults.Count);
        Assert.Contains(faults, fault => fault.StartsWith($"\"{Untranslated}\"") && fault.EndsWith("no German text."));
        Assert.Contains(faults, fault => fault.StartsWith($"\"{Untranslated}\"") && fault.EndsWith("no Arabic text."));
        Assert.Equal(2, faults.Count(fault => fault.StartsWith("\"Nobody translated this label\"")));
    }

    [Fact]
    public void AShownLabelIsFaultedForAMissingTranslationOrForEnglishWhereOneExists()
    {
        using var host = new HeadlessHost();
        host.Resize(1920, 1080);
        var panel = ScreenKit.Screen("Screen").Panel("Panel").At(Anchor.Center).Sized(900f, 600f);
        panel.Box("Missing").Sized(800f, 60f).Label(Untranslated).OnOneLine().Says(Untranslated);
        panel.Box("Says").Sized(800f, 60f).Label(Translated).OnOneLine().Says(Translated);
        // Without Says this label keeps the English text it was built with when the language
        // changes, although a German one exists.
        panel.Box("Stale").Sized(800f, 60f).Label(Translated).OnOneLine();
        // The text is the same as in Stale, but a plain label isn't held to the translations.
        panel.Box("Developer").Sized(800f, 60f).PlainLabel(Translated).OnOneLine();
        var hidden = panel.Box("Hidden").Sized(800f, 60f);
        hidden.Label(Untranslated).OnOneLine().Says(Untranslated);
        hidden.Owner.SetActive(false);
        // The switch comes after the screen is built, and the steps below give the labels time to
        // take up the new language.
        LanguageManager.SaveLanguage(LanguageCode.DE);
        host.Step(4);

        // The list is built here, while German is still the current language.
        var faults = Translations.ShownFaults("test", LanguageCode.DE).ToList();
        // English returns before the assertions, so that a failing one can't leave German behind
        // for other tests.
        LanguageManager.SaveLanguage(LanguageCode.EN);

        Assert.Equal(2, faults.Count);
        Assert.Contains(faults, fault => fault.Contains($"\"{Untranslated}\" at Screen/Panel/Missing/"));
        Assert.Contains(faults, fault => fault.Contains("Panel/Stale/") && fault.EndsWith("not in German."));
        Assert.Empty(Translations.ShownFaults("test", LanguageCode.EN));
    }
}
