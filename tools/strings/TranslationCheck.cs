using System.Text.RegularExpressions;
using HALDENUtilities.Translator;

namespace Brightmoor.Tools;

/// <summary>
/// What a translation must keep of its English text: the same placeholders, the same markup in the same order, and,
/// for a language with a writing system of its own, letters of that system rather than English ones.
/// </summary>
internal static partial class TranslationCheck
{
    public static IEnumerable<string> Faults(string english, LanguageCode language, string translation)
    {
        var name = LanguageDefinitions.ToLanguageName(language);
        if (!Placeholders(english).Order().SequenceEqual(Placeholders(translation).Order()))
        {
            yield return $"{name} of \"{english}\" doesn't keep its placeholders: \"{translation}\"";
        }

        if (!Tags(english).SequenceEqual(Tags(translation)))
        {
            yield return $"{name} of \"{english}\" doesn't keep its markup: \"{translation}\"";
        }

        // An acronym such as "FXAA" is kept in every language.
        var letters = Prose(translation).Where(char.IsLetter).ToList();
        var isAcronym = translation == english && !letters.Any(char.IsLower);
        if (
            !isAcronym
            && !LanguageDefinitions.UsesLatinScript(language)
            && letters.Count > 0
            && !letters.Any(letter => LanguageDefinitions.IsNativeScript(language, letter))
        )
        {
            yield return $"{name} of \"{english}\" is not written in {LanguageDefinitions.ToScriptName(language)}: \"{translation}\"";
        }
    }

    /// <summary>The text without its markup and placeholders.</summary>
    public static string Prose(string text) => Placeholder().Replace(Tag().Replace(text, ""), "");

    private static IEnumerable<string> Placeholders(string text) =>
        Placeholder().Matches(text).Select(match => match.Value);

    private static IEnumerable<string> Tags(string text) => Tag().Matches(text).Select(match => match.Value);

    [GeneratedRegex(@"\{[^{}]*\}|%[sd]")]
    private static partial Regex Placeholder();

    [GeneratedRegex(@"<[^<>]+>")]
    private static partial Regex Tag();
}
