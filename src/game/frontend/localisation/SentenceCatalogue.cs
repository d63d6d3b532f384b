namespace HALDENUtilities.Translator;

/// <summary>
/// The translations of the texts that content writes in plain English, found by that English text. Each area of the
/// content adds its own; a sentence takes them when it is first read.
/// </summary>
public static class SentenceCatalogue
{
    private static readonly Dictionary<string, List<LocalizationData>> ByEnglish = new(StringComparer.Ordinal);
    private static readonly Lock Guard = new();

    /// <summary>The languages into which the catalogue translates, English always among them.</summary>
    public static IReadOnlySet<LanguageCode> Languages => languages;

    private static readonly HashSet<LanguageCode> languages = [LanguageCode.EN];

    /// <summary>Adds or replaces the text of one language. The same call again changes nothing.</summary>
    public static void Add(string english, LanguageCode language, string text)
    {
        lock (Guard)
        {
            var entries = ByEnglish.TryGetValue(english, out var known) ? known : ByEnglish[english] = [];
            entries.RemoveAll(entry => entry.Language == language);
            entries.Add(new LocalizationData(language, text));
            languages.Add(language);
        }
    }

    public static bool Has(string english) => ByEnglish.ContainsKey(english);

    /// <summary>Every English text that has translations, for the tools that check them.</summary>
    public static IEnumerable<string> Texts
    {
        get
        {
            lock (Guard)
            {
                return [.. ByEnglish.Keys];
            }
        }
    }

    public static IReadOnlyList<LocalizationData> TranslationsOf(string english)
    {
        lock (Guard)
        {
            return ByEnglish.TryGetValue(english, out var entries) ? [.. entries] : [];
        }
    }
}
