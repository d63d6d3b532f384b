/*
 * Checks that a translation keeps the placeholders and markup of the English and uses the script
 * of its language. Each row gives the part of the message to expect, or an empty text where no
 * fault is due.
 */
using HALDENUtilities.Translator;

namespace Brightmoor.Tools.Tests;

public sealed class TranslationCheckTests
{
    [Theory]
    [InlineData(LanguageCode.DE, "Hold {0} to fly", "Halte {0}, um zu fliegen", "")]
    [InlineData(LanguageCode.DE, "Hold {0} to fly", "Halte {1}, um zu fliegen", "placeholders")]
    [InlineData(LanguageCode.DE, "<b>Press</b> {0}", "Drücke <b>{0}</b>", "")]
    [InlineData(LanguageCode.DE, "<b>Press</b> now", "Jetzt drücken", "markup")]
    [InlineData(LanguageCode.AR, "Hold {0} to fly", "اضغط مطولًا على {0} للطيران", "")]
    [InlineData(LanguageCode.AR, "Hold {0} to fly", "Hold {0} to fly", "is not written in Arabic script")]
    [InlineData(LanguageCode.AR, "FXAA", "FXAA", "")]
    public void ATranslationKeepsPlaceholdersMarkupAndScript(
        LanguageCode language,
        string english,
        string translation,
        string fault
    )
    {
        // Tags may move to other words but not vanish. A short term such as FXAA may stay Latin in
        // Arabic, while an untouched sentence may not.
        var faults = TranslationCheck.Faults(english, language, translation).ToList();
        if (fault.Length == 0)
        {
            Assert.Empty(faults);
        }
        else
        {
            // One mistake must give one fault, not several.
            Assert.Contains(fault, Assert.Single(faults));
        }
    }
}
