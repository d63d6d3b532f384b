using HALDENUtilities.Translator;

namespace Brightmoor.Tools;

/// <summary>
/// Finds the sentences of content that lack a translation into a language that the game offers: on screens, and in data
/// that code puts on them, such as a message's title, text and buttons.
/// </summary>
internal sealed class TranslationRule : ILintRule
{
    public IEnumerable<string> Check(ContentSurvey content) =>
        content
            .All<Sentence>()
            .GroupBy(entry => entry.Value.DefaultText, StringComparer.Ordinal)
            .SelectMany(group =>
                SentenceCatalogue
                    .Languages.Order()
                    .Where(language => Translations.IsMissing(group.First().Value, language))
                    .Select(language => Translations.Fault(group.Key, group.First().Place, language))
            );
}
