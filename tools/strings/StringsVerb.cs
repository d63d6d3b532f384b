/*
 * Runs each translation in the catalogue through TranslationCheck, prints the faults found, then
 * the translation prompts, then a line of totals. The work happens in a script on a new host, and
 * the faults travel back in a list that Run creates and Check fills. The exit code is 0 only if
 * the script succeeded and that list stayed empty; the prompts have no say in it.
 */
using System.CommandLine;
using HALDENUtilities.Translator;

namespace Brightmoor.Tools;

/// <summary>
/// The verb <c>strings</c>: checks every translation of the catalogue, and prints the prompts with which the missing
/// languages are to be translated. It calls no service.
/// </summary>
internal sealed class StringsVerb : Script, IVerb
{
    public Command Describe()
    {
        var command = new Command(
            "strings",
            "Checks the placeholders, markup and writing system of each translation, and prints the translation prompts."
        );
        command.SetAction(_ => Run() ? 0 : 1);
        return command;
    }

    private bool Run()
    {
        List<string> faults = [];
        var ran = RunOnNewHost(new ScriptOptions(), () => Check(faults));
        // Both halves are needed: Check only collects faults and doesn't throw for them, so a
        // script that ran to its end may still have found some.
        return ran && faults.Count == 0;
    }

    private static void Check(List<string> faults)
    {
        var texts = SentenceCatalogue.Texts.Order(StringComparer.Ordinal).ToList();
        var offered = SentenceCatalogue.Languages.Where(language => language != LanguageCode.EN).Order().ToList();
        foreach (var english in texts)
        {
            foreach (var entry in SentenceCatalogue.TranslationsOf(english))
            {
                faults.AddRange(TranslationCheck.Faults(english, entry.Language, entry.Text));
            }
        }

        faults.ForEach(Console.WriteLine);
        // Counts the texts that have at least one entry in the language, faulty or not: with 3
        // texts of which 2 have an entry, it shows 2. The query is lazy and runs when the last
        // line joins it.
        var counts = offered.Select(language =>
            $"{LanguageDefinitions.ToLanguageName(language)} {texts.Count(text => SentenceCatalogue.TranslationsOf(text).Any(entry => entry.Language == language))}"
        );
        PrintPrompts(TranslatorSettings.Authored);
        Console.WriteLine($"strings: {texts.Count} texts ({string.Join(", ", counts)}), {faults.Count} faults");
    }

    /// <summary>
    /// The prompts of the languages that the game lists but doesn't yet translate into, as the active preset of the
    /// authored settings would send them.
    /// </summary>
    private static void PrintPrompts(TranslatorSettings settings)
    {
        var preset = settings.ActivePreset;
        Console.WriteLine();
        // A null preset fails this pattern too, so the message has to tell three cases apart. A
        // preset that is switched off is reported as such, even if it also takes no prompts.
        if (preset is not { Enabled: true, IsLLM: true })
        {
            Console.WriteLine(
                preset == null
                    ? $"No translator preset is active (preset {settings.Active} of {settings.Presets.Count})."
                    : $"The active translator, {preset}, is {(preset.Enabled ? "a service that takes no prompts" : "switched off")}."
            );
            return;
        }

        Console.WriteLine($"Translating with {preset}, {preset.Parallel} requests at once.");
        // Goes by whole languages: one that the catalogue already lists gets no prompt here, even
        // if some of its texts lack a translation.
        var missing = LanguageDefinitions.AllCodes.Where(code => !SentenceCatalogue.Languages.Contains(code)).ToList();
        foreach (var language in missing)
        {
            Console.WriteLine();
            Console.WriteLine($"== {LanguageDefinitions.ToLanguageNameWithCode(language)}");
            Console.WriteLine(TranslatorPrompts.Instruction(preset.Instruction, language));
            Console.WriteLine(
                $"-- if the answer comes back in English: {TranslatorPrompts.Retry(preset.RetryInstruction, language)}"
            );
        }

        // Printed once, after the loop, since it belongs to a request that covers all languages
        // together; without Merge, or with no extra text, it is left out.
        var extra = TranslatorPrompts.Extra(preset.Instruction);
        if (preset.Merge && extra.Length > 0)
        {
            Console.WriteLine();
            Console.WriteLine($"-- with every language of a sentence in one request: {extra}");
        }
    }
}
