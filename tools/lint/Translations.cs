using HALDENUtilities.Translator;
using Penrow;

namespace Brightmoor.Tools;

/// <summary>What counts as a missing translation, for content at rest and for what stands on screen.</summary>
internal static class Translations
{
    /// <summary>
    /// A sentence with words in it that has no text of its own in a language.
    /// A language's own name is written the same in every language.
    /// </summary>
    public static bool IsMissing(Sentence sentence, LanguageCode language) =>
        language != LanguageCode.EN
        && !LanguageDefinitions.NativeNames.Contains(sentence.DefaultText)
        && sentence.DefaultText.Any(char.IsLetter)
        && string.IsNullOrWhiteSpace(TextIn(sentence.Translations, language));

    private static string? TextIn(IEnumerable<LocalizationData> translations, LanguageCode language) =>
        translations
            .Where(translation => translation.Language == language)
            .Select(translation => translation.Text)
            .FirstOrDefault();

    public static string Fault(string text, string place, LanguageCode language) =>
        $"\"{text}\" at {place} has no {LanguageDefinitions.ToLanguageName(language)} text.";

    /// <summary>
    /// The labels on screen in a language that show a sentence without a translation into it, or show the English text
    /// of one that has, as a label does that code filled once and never again.
    /// </summary>
    public static IEnumerable<string> ShownFaults(string where, LanguageCode language)
    {
        if (language == LanguageCode.EN)
        {
            yield break;
        }

        var sayers = new Dictionary<Lettra, LocalizedText>(ReferenceEqualityComparer.Instance);
        foreach (var localized in Find.All<LocalizedText>())
        {
            var label = localized is LocalizedLettra { textMesh: { } mesh } ? mesh : localized.Owner.Get<Lettra>();
            if (label != null && localized.Enabled)
            {
                sayers[label] = localized;
            }
        }

        // The debug panel's plain labels are for developers, in English.
        foreach (var label in Find.All<Lettra>().Where(label => label is not PlainLabel && TextFit.IsShown(label)))
        {
            if (sayers.TryGetValue(label, out var localized) && localized.Sentence is { } sentence)
            {
                if (IsMissing(sentence, language))
                {
                    yield return $"{where}: {Fault(sentence.DefaultText, label.Owner.Path, language)}";
                }

                continue;
            }

            var text = label.CleanText.Trim();
            var translated = TextIn(SentenceCatalogue.TranslationsOf(text), language)?.Trim() ?? "";
            if (translated.Length > 0 && translated != text)
            {
                yield return $"{where}: \"{text}\" on {label.Owner.Path} is shown in English, not in {LanguageDefinitions.ToLanguageName(language)}.";
            }
        }
    }
}
