namespace HALDENUtilities.Translator;

/// <summary>
/// A text that the player reads, in English and in its translations. Content may write it as plain English: its
/// translations are then those that <see cref="SentenceCatalogue"/> holds for that English text.
/// </summary>
public sealed class Sentence(string defaultText) : Asset
{
    public string DefaultText { get; } = defaultText;

    private List<LocalizationData> translations = [];
    private bool isLoaded;

    /// <summary>
    /// After loading, one entry for each language but English, empty where nothing was translated. It is loaded from
    /// the catalogue when first read, since content may make a sentence before the catalogue is filled.
    /// </summary>
    public List<LocalizationData> Translations
    {
        get
        {
            if (!isLoaded)
            {
                (translations, isLoaded) = (Synced([.. SentenceCatalogue.TranslationsOf(DefaultText)]), true);
            }

            return translations;
        }
        set => (translations, isLoaded) = (value, true);
    }

    public static implicit operator Sentence(string english) => new(english);

    public string GetSentence(LanguageCode language)
    {
        if (language == LanguageCode.EN)
        {
            return DefaultText;
        }

        foreach (var translation in Translations)
        {
            if (translation.Language == language)
            {
                return translation.Text;
            }
        }

        return $"Missing: ({language}) {DefaultText}";
    }

    /// <summary>The first non-empty translation into the language, or else the English text.</summary>
    public string TextOrEnglish(LanguageCode language)
    {
        foreach (var translation in Translations)
        {
            if (translation.Language == language)
            {
                return string.IsNullOrEmpty(translation.Text) ? DefaultText : translation.Text;
            }
        }

        return DefaultText;
    }

    /// <summary>Gives every language but English an entry, and drops those of English and of unknown languages.</summary>
    public void Sync() => Synced(Translations);

    private static List<LocalizationData> Synced(List<LocalizationData> translations)
    {
        foreach (var code in LanguageDefinitions.AllCodes)
        {
            if (code != LanguageCode.EN && !translations.Exists(entry => entry.Language == code))
            {
                translations.Add(new LocalizationData(code, ""));
            }
        }

        translations.RemoveAll(entry => !Enum.IsDefined(entry.Language) || entry.Language == LanguageCode.EN);
        return translations;
    }
}
