/*
 * Turns the spellings in the database's files into enumeration values. Bidi classes, joining types
 * and four-letter script codes are found by their position in a list, which is cast to the
 * enumeration; bracket types go through a switch, and the other properties are matched by member
 * name through ByName. An unknown bidi class or bracket type throws InvalidDataException and so
 * stops a build, while the other parsers return a default value.
 */
using Penrow;

namespace Brightmoor.Tools;

/// <summary>Reads property values as the files of the Unicode Character Database spell them.</summary>
internal static class PropertyValues
{
    // Each list is in the order of its enumeration's values.
    private static readonly string[] BidiClassNames = Words(
        "L R AL EN ES ET AN CS NSM BN B S WS ON LRE LRO RLE RLO PDF LRI RLI FSI PDI"
    );
    /// <summary>
    /// The position is the value: U gives 0 and D gives 5. Moving a letter changes what
    /// ParseJoiningType returns for it.
    /// </summary>
    private static readonly string[] JoiningTypeNames = Words("U T C L R D");
    /// <summary>
    /// Zzzz is 0, Zyyy 1, Zinh 2 and Latn 3. A code inserted in the middle shifts the value of
    /// those after it, so this list and UnicodeScript have to change together.
    /// </summary>
    private static readonly string[] ScriptCodes = Words(
        """
        Zzzz Zyyy Zinh Latn Grek Cyrl Armn Hebr Arab Syrc Thaa Deva Beng Guru Gujr Orya Taml Telu Knda Mlym
        Sinh Thai Laoo Tibt Mymr Geor Hang Ethi Cher Cans Ogam Runr Khmr Mong Hira Kana Bopo Hani Yiii Ital
        Goth Dsrt Tglg Hano Buhd Tagb Limb Tale Linb Ugar Shaw Osma Cprt Brai Bugi Copt Talu Glag Tfng Sylo
        Xpeo Khar Bali Xsux Phnx Phag Nkoo Sund Lepc Olck Vaii Saur Kali Rjng Lyci Cari Lydi Cham Lana Tavt
        Avst Egyp Samr Lisu Bamu Java Mtei Armi Sarb Prti Phli Orkh Kthi Batk Brah Mand Cakm Merc Mero Plrd
        Shrd Sora Takr Aghb Bass Dupl Elba Gran Hmng Khoj Lina Mahj Mani Mend Modi Mroo Narb Nbat Palm Pauc
        Perm Phlp Sidd Sind Tirh Wara Ahom Hluw Hatr Mult Hung Sgnw Adlm Bhks Marc Newa Osge Tang Gonm Nshu
        Soyo Zanb Dogr Gong Maka Medf Rohg Sogd Sogo Elym Nand Hmnp Wcho Chrs Diak Kits Yezi Cpmn Ougr Tnsa
        Toto Vith Kawi Nagm Gara Gukh Krai Onao Sunu Todr Tutg
        """
    );

    public static BidiClass ParseBidiClass(string value) =>
        Array.IndexOf(BidiClassNames, value) is >= 0 and var index
            ? (BidiClass)index
            : throw new InvalidDataException($"Unknown Bidi_Class value '{value}'.");

    /// <summary>
    /// Upper-casing first lets "o" and "O" both mean Open.
    /// </summary>
    public static BidiPairedBracketType ParseBracketType(string value) =>
        value.ToUpperInvariant() switch
        {
            "O" => BidiPairedBracketType.Open,
            "C" => BidiPairedBracketType.Close,
            "N" => BidiPairedBracketType.None,
            _ => throw new InvalidDataException($"Unknown Bidi_Paired_Bracket_Type '{value}'."),
        };

    public static JoiningType ParseJoiningType(string value) =>
        Array.IndexOf(JoiningTypeNames, value) is >= 0 and var index ? (JoiningType)index : JoiningType.NonJoining;

    /// <summary>
    /// Rebuilds the member name from the file's spelling: "BURUSHASKI_YEH_BARREE" becomes three
    /// lower-case words and then "BurushaskiYehBarree". Underscores and spaces both part words, and
    /// Words drops empty ones, so word[0] exists.
    /// </summary>
    public static JoiningGroup ParseJoiningGroup(string value)
    {
        var words = Words(value.Replace('_', ' ').ToLowerInvariant());
        var name = string.Concat(words.Select(word => char.ToUpperInvariant(word[0]) + word[1..]));
        return ByName(name, JoiningGroup.NoJoiningGroup);
    }

    /// <summary>
    /// "Old_Italic" is looked up as "OldItalic". Case is ignored, so a member may be capitalised
    /// differently from the file.
    /// </summary>
    public static UnicodeScript ParseScript(string value) =>
        ByName(value.Replace("_", ""), UnicodeScript.Unknown, ignoreCase: true);

    /// <summary>
    /// An unlisted code gives Unknown, which LoadScriptExtensions relies on to drop it.
    /// </summary>
    public static UnicodeScript ParseScriptShortName(string value) =>
        Array.IndexOf(ScriptCodes, value.Trim()) is >= 0 and var index ? (UnicodeScript)index : UnicodeScript.Unknown;

    /// <summary>
    /// The name must match a member exactly, case included. Other text, even a number such as "5",
    /// gives XX.
    /// </summary>
    public static LineBreakClass ParseLineBreakClass(string value) => ByName(value, LineBreakClass.XX);

    public static GeneralCategory ParseGeneralCategory(string value) => ByName(value, GeneralCategory.Cn);

    public static EastAsianWidth ParseEastAsianWidth(string value) => ByName(value, EastAsianWidth.N);

    public static GraphemeClusterBreak ParseGraphemeClusterBreak(string value) =>
        ByName(value, GraphemeClusterBreak.Other);

    public static IndicConjunctBreak ParseIndicConjunctBreak(string value) => ByName(value, IndicConjunctBreak.None);

    private static string[] Words(string text) => UcdFile.Words(text);

    // The platform's parser also takes numbers and lists, which are not names.
    private static T ByName<T>(string name, T fallback, bool ignoreCase = false)
        where T : struct, Enum =>
        Enum.TryParse(name, ignoreCase, out T value)
        && name.Equals(Enum.GetName(value), StringComparison.OrdinalIgnoreCase)
            ? value
            : fallback;
}
