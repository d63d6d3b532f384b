using HALDENUtilities.Translator;

namespace Brightmoor.Content;

/// <summary>Adds an area's texts in German and Arabic to the catalogue, by their English text.</summary>
internal static class Translations
{
    public static void Add(params ReadOnlySpan<(string English, string German, string Arabic)> texts)
    {
        foreach (var (english, german, arabic) in texts)
        {
            SentenceCatalogue.Add(english, LanguageCode.DE, german);
            SentenceCatalogue.Add(english, LanguageCode.AR, arabic);
        }
    }
}
