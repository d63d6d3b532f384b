/*
 * Answers what the game asks about a language, given its code: names, service code, script, number
 * format, reading direction and own characters. The name, service code and script lookups go
 * through Of, which uses the code's number as an index into Table and falls back to the English
 * row. NumberFormatOf, IsRightToLeft and IsNativeScript keep their own lists of codes, so a new
 * language must be weighed there as well as in Table. AllCodes and NativeNames are built from
 * Table on first use and then hand every caller the same array, so a caller that writes into it
 * changes it for the rest.
 */
using System.Globalization;

namespace HALDENUtilities.Translator;

/// <summary>The fixed table of the languages: their names, service codes and writing systems.</summary>
public static class LanguageDefinitions
{
    /// <summary>
    /// Fills both name columns of the first row, as English has the same name in itself and in
    /// English.
    /// </summary>
    private const string English = "English";

    /// <summary>
    /// A row's position must equal the number of its code, because Of indexes by that number
    /// without looking at the row's Code. A row inserted or removed in the middle shifts those
    /// after it, and each then answers for its neighbour. Of also stops at UK, the last row, so a
    /// language added after it reads as English until that bound is moved.
    /// </summary>
    private static readonly Definition[] Table =
    [
        new(LanguageCode.EN, English, English, "en", null),
        new(LanguageCode.ZH_CN, "简体中文", "Chinese (Simplified)", "zh-CN", "Chinese characters"),
        new(LanguageCode.ES, "Español", "Spanish", "es", null),
        new(LanguageCode.PT_BR, "Português (Brasil)", "Portuguese (Brazil)", "pt-BR", null),
        new(LanguageCode.RU, "Русский", "Russian", "ru", "Cyrillic"),
        new(LanguageCode.JA, "日本語", "Japanese", "ja", "Japanese script (kana or kanji)"),
        new(LanguageCode.KO, "한국어", "Korean", "ko", "Hangul"),
        new(LanguageCode.DE, "Deutsch", "German", "de", null),
        new(LanguageCode.FR, "Français", "French", "fr", null),
        new(LanguageCode.ID, "Bahasa Indonesia", "Indonesian", "id", null),
        new(LanguageCode.TR, "Türkçe", "Turkish", "tr", null),
        new(LanguageCode.TH, "ไทย", "Thai", "th", "Thai script"),
        new(LanguageCode.VI, "Tiếng Việt", "Vietnamese", "vi", null),
        new(LanguageCode.AR, "العربية", "Arabic", "ar", "Arabic script"),
        new(LanguageCode.HI, "हिन्दी", "Hindi", "hi", "Devanagari"),
        new(LanguageCode.TA, "தமிழ்", "Tamil", "ta", "Tamil script"),
        new(LanguageCode.HE, "עברית", "Hebrew", "he", "Hebrew script"),
        new(LanguageCode.IT, "Italiano", "Italian", "it", null),
        new(LanguageCode.PL, "Polski", "Polish", "pl", null),
        new(LanguageCode.MS, "Bahasa Melayu", "Malay", "ms", null),
        new(LanguageCode.BN, "বাংলা", "Bengali", "bn", "Bengali script"),
        new(LanguageCode.MY, "မြန်မာဘာသာ", "Burmese", "my", "Burmese script"),
        new(LanguageCode.HR, "Hrvatski", "Croatian", "hr", null),
        new(LanguageCode.EL, "Ελληνικά", "Greek", "el", "Greek script"),
        new(LanguageCode.ML, "മലയാളം", "Malayalam", "ml", "Malayalam script"),
        new(LanguageCode.NE, "नेपाली", "Nepali", "ne", "Devanagari"),
        new(LanguageCode.RO, "Română", "Romanian", "ro", null),
        new(LanguageCode.TL, "Tagalog", "Tagalog", "tl", null),
        new(LanguageCode.UK, "Українська", "Ukrainian", "uk", "Cyrillic"),
    ];

    /// <summary>Every code, in the order of their numbers.</summary>
    public static LanguageCode[] AllCodes => field ??= [.. Table.Select(definition => definition.Code)];

    /// <summary>The names of <see cref="AllCodes"/>, each in its own language.</summary>
    public static string[] NativeNames => field ??= [.. Table.Select(definition => definition.NativeName)];

    /// <summary>
    /// DE gives "Deutsch"; a code outside the table gives "English".
    /// </summary>
    public static string ToNativeName(LanguageCode code) => Of(code).NativeName;

    /// <summary>
    /// DE gives "German", whatever language the game is shown in.
    /// </summary>
    public static string ToLanguageName(LanguageCode code) => Of(code).EnglishName;

    /// <summary>
    /// Differs from the enum's own name, so ToString can't replace it: PT_BR gives "pt-BR".
    /// </summary>
    public static string ToGoogleCode(LanguageCode code) => Of(code).ServiceCode;

    /// <summary>
    /// PT_BR gives "(PT_BR) Portuguese (Brazil)". The part in brackets is the code as passed, so a
    /// number outside the table still shows there, before the name English.
    /// </summary>
    public static string ToLanguageNameWithCode(LanguageCode code) => $"({code}) {ToLanguageName(code)}";

    /// <summary>Empty for the languages written in Latin letters.</summary>
    public static string ToScriptName(LanguageCode code) => Of(code).Script ?? "";

    /// <summary>
    /// Rests on the row's Script being null, so Turkish and Vietnamese count as Latin, and so does
    /// a code outside the table, through the English row. The languages that give false here are
    /// the same ones that have character ranges in IsNativeScript.
    /// </summary>
    public static bool UsesLatinScript(LanguageCode code) => Of(code).Script == null;

    /// <summary>
    /// How the language writes a number with a fraction: with a decimal comma across most of Europe, with a point
    /// elsewhere, and in Latin digits everywhere, as the screens show them. A code outside the table writes a point.
    /// </summary>
    public static NumberFormatInfo NumberFormatOf(LanguageCode code) =>
        code
            is LanguageCode.ES
                or LanguageCode.PT_BR
                or LanguageCode.RU
                or LanguageCode.DE
                or LanguageCode.FR
                or LanguageCode.ID
                or LanguageCode.TR
                or LanguageCode.VI
                or LanguageCode.IT
                or LanguageCode.PL
                or LanguageCode.HR
                or LanguageCode.EL
                or LanguageCode.RO
                or LanguageCode.UK
            ? DecimalComma
            : NumberFormatInfo.InvariantInfo;

    /// <summary>
    /// Both separators are swapped together, since a comma for the fraction alone would also leave
    /// commas between the thousands: 1234.5 in the format "N1" gives "1.234,5". Currency separators
    /// keep their invariant values. One instance serves all the comma languages, so it is
    /// read-only, and an attempt to change it throws instead of altering every screen's numbers.
    /// </summary>
    private static readonly NumberFormatInfo DecimalComma = NumberFormatInfo.ReadOnly(
        new NumberFormatInfo
        {
            NumberDecimalSeparator = ",",
            NumberGroupSeparator = ".",
            PercentDecimalSeparator = ",",
            PercentGroupSeparator = ".",
        }
    );

    /// <summary>Whether its lines, and the screens that hold them, start at the right.</summary>
    public static bool IsRightToLeft(LanguageCode code) => code is LanguageCode.HE or LanguageCode.AR;

    /// <summary>Whether one UTF-16 unit belongs to the language's own writing system.</summary>
    public static bool IsNativeScript(LanguageCode code, char unit) =>
        code switch
        {
            LanguageCode.ZH_CN => unit is >= '\u3400' and <= '\u4DBF' or >= '\u4E00' and <= '\u9FFF',
            LanguageCode.RU or LanguageCode.UK => unit is >= '\u0400' and <= '\u052F',
            LanguageCode.JA => unit is >= '\u3040' and <= '\u30FF' or >= '\u4E00' and <= '\u9FFF',
            LanguageCode.KO => unit
                is >= '\uAC00'
                    and <= '\uD7AF'
                    or >= '\u1100'
                    and <= '\u11FF'
                    or >= '\u3130'
                    and <= '\u318F',
            LanguageCode.TH => unit is >= '\u0E00' and <= '\u0E7F',
            LanguageCode.AR => unit
                is >= '\u0600'
                    and <= '\u06FF'
                    or >= '\u0750'
                    and <= '\u077F'
                    or >= '\uFB50'
                    and <= '\uFDFF',
            LanguageCode.HI or LanguageCode.NE => unit is >= '\u0900' and <= '\u097F',
            LanguageCode.TA => unit is >= '\u0B80' and <= '\u0BFF',
            LanguageCode.HE => unit is >= '\u0590' and <= '\u05FF' or >= '\uFB1D' and <= '\uFB4F',
            LanguageCode.BN => unit is >= '\u0980' and <= '\u09FF',
            LanguageCode.MY => unit is >= '\u1000' and <= '\u109F' or >= '\uAA60' and <= '\uAA7F',
            LanguageCode.EL => unit is >= '\u0370' and <= '\u03FF' or >= '\u1F00' and <= '\u1FFF',
            LanguageCode.ML => unit is >= '\u0D00' and <= '\u0D7F',
            _ => char.IsLetter(unit),
        };

    /// <summary>Codes outside the table, English among them, read as English.</summary>
    private static Definition Of(LanguageCode code) =>
        code is > LanguageCode.EN and <= LanguageCode.UK ? Table[(int)code] : Table[0];

    /// <summary>
    /// One row of Table. Code repeats the row's index and feeds AllCodes, while lookups go by
    /// index, so the two have to agree. A null Script means Latin letters, which UsesLatinScript
    /// tests and ToScriptName turns into an empty string.
    /// </summary>
    private sealed record Definition(
        LanguageCode Code,
        string NativeName,
        string EnglishName,
        string ServiceCode,
        string? Script
    );
}
