namespace HALDENUtilities.Translator;

/// <summary>A text that the player reads, in English and in its translations. Content may write it as plain English.</summary>
public sealed class Sentence(string defaultText) : Asset
{
    public string DefaultText { get; } = defaultText;

    public List<LocalizationData> Translations { get; } = [];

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
}
