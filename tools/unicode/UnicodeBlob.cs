/*
 * Joins the two halves of making the blob. Load feeds the database's files to one
 * UnicodeDataBuilder, and Build then asks it for the tables and hands them to UnicodeBinaryWriter.
 * Mirrors and brackets bypass the loaded records: static methods read them straight from their
 * files.
 */
namespace Brightmoor.Tools;

/// <summary>Makes the Unicode data blob from a folder of Unicode Character Database files.</summary>
internal static class UnicodeBlob
{
    /// <summary>Where the blob is committed, from the root of the clone.</summary>
    public const string CommittedPath = "src/text/unicode/data/UnicodeData.bytes";

    public static void Build(string folder, string outputPath)
    {
        var builder = Load(folder);
        // The arguments are evaluated before WriteBinary opens the output, so an input file that
        // is missing or fails to parse leaves an existing blob untouched.
        UnicodeBinaryWriter.WriteBinary(
            outputPath,
            builder.BuildRangeEntries(),
            UnicodeDataBuilder.BuildMirrorEntries(Path.Combine(folder, "BidiMirroring.txt")),
            UnicodeDataBuilder.BuildBracketEntries(Path.Combine(folder, "BidiBrackets.txt")),
            builder.BuildScriptRangeEntries(),
            builder.BuildLineBreakRangeEntries(),
            builder.BuildExtendedPictographicRangeEntries(),
            builder.BuildGeneralCategoryRangeEntries(),
            builder.BuildEastAsianWidthRangeEntries(),
            builder.BuildGraphemeBreakRangeEntries(),
            builder.BuildIndicConjunctBreakRangeEntries(),
            builder.GetScriptExtensionEntries(),
            builder.BuildDefaultIgnorableRangeEntries(),
            builder.BuildEmojiPresentationRangeEntries(),
            builder.BuildEmojiModifierBaseRangeEntries()
        );
    }

    private static UnicodeDataBuilder Load(string folder)
    {
        var builder = new UnicodeDataBuilder();
        builder.LoadDerivedBidiClass(Path.Combine(folder, "DerivedBidiClass.txt"));
        builder.LoadArabicShaping(Path.Combine(folder, "ArabicShaping.txt"));
        // Has to follow LoadArabicShaping. Both set the joining type and the later one holds, so
        // the derived file decides wherever it lists a code point, while the joining group comes
        // from ArabicShaping alone.
        builder.LoadDerivedJoiningType(Path.Combine(folder, "DerivedJoiningType.txt"));
        builder.LoadScripts(Path.Combine(folder, "Scripts.txt"));
        builder.LoadScriptExtensions(Path.Combine(folder, "ScriptExtensions.txt"));
        builder.LoadLineBreak(Path.Combine(folder, "LineBreak.txt"));
        builder.LoadEmojiData(Path.Combine(folder, "emoji-data.txt"));
        builder.LoadGeneralCategory(Path.Combine(folder, "DerivedGeneralCategory.txt"));
        builder.LoadEastAsianWidth(Path.Combine(folder, "EastAsianWidth.txt"));
        builder.LoadGraphemeBreakProperty(Path.Combine(folder, "GraphemeBreakProperty.txt"));
        // This file is read twice, once for the conjunct break values and once for the default
        // ignorable flag.
        builder.LoadIndicConjunctBreak(Path.Combine(folder, "DerivedCoreProperties.txt"));
        builder.LoadDefaultIgnorable(Path.Combine(folder, "DerivedCoreProperties.txt"));
        return builder;
    }
}
