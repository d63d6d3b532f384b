using HALDENUtilities.Translator;

namespace Brightmoor.Tools;

/// <summary>Finds the texts on screens that lack a translation into a language that the game offers.</summary>
internal sealed class TranslationRule : ILintRule
{
    public IEnumerable<string> Check(ContentSurvey content) =>
        content
            .All<LocalizedText>()
            .Where(entry => entry.Value.Sentence is { DefaultText: var text } && text.Any(char.IsLetter))
            .GroupBy(entry => entry.Value.Sentence!.DefaultText)
            .SelectMany(group => Faults(group.First().Value.Sentence!, group.First().Place));

    private static IEnumerable<string> Faults(Sentence sentence, string place) =>
        SentenceCatalogue
            .Languages.Where(language => language != LanguageCode.EN)
            .Where(language => string.IsNullOrWhiteSpace(sentence.GetSentence(language)))
            .Select(language =>
                $"\"{sentence.DefaultText}\" at {place} has no {LanguageDefinitions.ToLanguageName(language)} text."
            );
}
