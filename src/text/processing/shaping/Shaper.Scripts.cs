namespace Penrow;

public sealed partial class Shaper
{
    /// <summary>The ISO 15924 tag to shape a script with. One that isn't listed is shaped as Common.</summary>
    public static uint MapScript(UnicodeScript script) =>
        script switch
        {
            UnicodeScript.Latin => HB.Script.Latin,
            UnicodeScript.Greek => HB.Script.Greek,
            UnicodeScript.Cyrillic => HB.Script.Cyrillic,
            UnicodeScript.Armenian => HB.Script.Armenian,
            UnicodeScript.Hebrew => HB.Script.Hebrew,
            UnicodeScript.Arabic => HB.Script.Arabic,
            UnicodeScript.Devanagari => HB.Script.Devanagari,
            UnicodeScript.Bengali => HB.Script.Bengali,
            UnicodeScript.Gurmukhi => HB.Script.Gurmukhi,
            UnicodeScript.Gujarati => HB.Script.Gujarati,
            UnicodeScript.Oriya => HB.Script.Oriya,
            UnicodeScript.Tamil => HB.Script.Tamil,
            UnicodeScript.Telugu => HB.Script.Telugu,
            UnicodeScript.Kannada => HB.Script.Kannada,
            UnicodeScript.Malayalam => HB.Script.Malayalam,
            UnicodeScript.Sinhala => HB.Script.Sinhala,
            UnicodeScript.Thai => HB.Script.Thai,
            UnicodeScript.Lao => HB.Script.Lao,
            UnicodeScript.Tibetan => HB.Script.Tibetan,
            UnicodeScript.Myanmar => HB.Script.Myanmar,
            UnicodeScript.Georgian => HB.Script.Georgian,
            UnicodeScript.Hangul => HB.Script.Hangul,
            UnicodeScript.Khmer => HB.Script.Khmer,
            UnicodeScript.Hiragana => HB.Script.Hiragana,
            UnicodeScript.Katakana => HB.Script.Katakana,
            UnicodeScript.Han => HB.Script.Han,
            _ => HB.Script.Common,
        };
}
