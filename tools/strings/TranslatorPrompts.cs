/*
 * Turns a prompt template into the text for one language or for several at once. Instruction and
 * Retry take the custom template, or the default when it is blank, and hand it to Fill, which
 * replaces both markers for a single language. Extra replaces the same markers with wording that
 * fits several languages, and has no default to fall back on. Nothing is stored between calls.
 */
namespace HALDENUtilities.Translator;

/// <summary>
/// The prompts with which sentences are machine-translated while authoring. "[language]" becomes the language's
/// English name, and "[script]" the rule for its writing system. Nothing in the game uses them.
/// </summary>
internal static class TranslatorPrompts
{
    public const string DefaultInstruction =
        "You are a game localization engine. Translate the text into [language].\n"
        + "Reply with the translation only — no commentary, no notes, no alternatives, and no quotation marks that were not in the source.\n"
        + "Keep rich text markup (<b>, <color=#ffffff>, ...) and placeholders ({0}, {name}, %s) byte identical, and never add markup of your own.\n"
        + "Use short, natural in-game wording.\n"
        + "[script]";

    public const string DefaultRetry =
        "Your previous answer came back in English. Translate it into [language] properly this time. [script] Returning the original text is not an acceptable answer.";

    private const string EveryLanguage = "each requested language";

    private const string EveryScriptRule =
        "A name, brand or invented game term with no accepted translation is transliterated into the target language's own writing system, spelled the way it sounds there, never left in Latin letters.";

    public static string Instruction(string custom, LanguageCode code) =>
        Fill(string.IsNullOrWhiteSpace(custom) ? DefaultInstruction : custom, code);

    public static string Retry(string custom, LanguageCode code) =>
        Fill(string.IsNullOrWhiteSpace(custom) ? DefaultRetry : custom, code);

    /// <summary>Custom text for a request of several languages at once; blank gives nothing.</summary>
    public static string Extra(string custom) =>
        string.IsNullOrWhiteSpace(custom)
            ? ""
            : custom.Replace("[language]", EveryLanguage).Replace("[script]", EveryScriptRule);

    /// <summary>
    /// An empty script name selects the second rule, under which names are kept and not
    /// transliterated.
    /// </summary>
    public static string ScriptRule(LanguageCode code)
    {
        var script = LanguageDefinitions.ToScriptName(code);
        return script.Length > 0
            ? $"Everything except markup and placeholders must be written in {script}. A name, brand or invented game term with no accepted translation is transliterated — spell out how it sounds in {script} — never left in Latin letters."
            : $"A name or invented term with no accepted translation is kept, spelled the way {LanguageDefinitions.ToLanguageName(code)} spells it.";
    }

    /// <summary>
    /// Markers match exactly, case included, and may occur several times or not at all: a custom
    /// template without "[script]" carries no script rule. The language goes in first, so its name
    /// is also searched for "[script]".
    /// </summary>
    private static string Fill(string template, LanguageCode code) =>
        template.Replace("[language]", LanguageDefinitions.ToLanguageName(code)).Replace("[script]", ScriptRule(code));
}
