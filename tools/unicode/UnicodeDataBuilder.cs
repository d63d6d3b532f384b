/*
 * Holds a record for each code point, indexed by the code point itself, and fills it from the
 * database's files. The Load methods pick a parser and a field, and most of them go through
 * LoadValues or LoadFlag to ParseRangeAndApply, which writes the value to a whole range. Script
 * extensions are lists of varying length, so they stay outside the records in a list of their own.
 * Loading comes first, then the tables are built from what has been stored.
 */
using Penrow;
using static Brightmoor.Tools.PropertyValues;

namespace Brightmoor.Tools;

/// <summary>
/// Reads the Unicode Character Database into one record for each code point, and folds those into the blob's tables.
/// Where two lines or files name the same property of a code point, the later one holds.
/// </summary>
internal sealed partial class UnicodeDataBuilder
{
    private const int MaxCodePoint = 0x10FFFF;
    private const int ScalarCount = MaxCodePoint + 1;

    /// <summary>
    /// The index is the code point, from 0 to 10FFFF, surrogates included.
    /// </summary>
    private readonly UnicodeProps[] props = new UnicodeProps[ScalarCount];
    private readonly List<ScriptExtensionRangeEntry> scriptExtensions = [];

    public UnicodeDataBuilder() => InitializeDefaults();

    /// <summary>
    /// Returns a reference into the record, not a copy, so that one loop can assign to whichever
    /// field the caller names.
    /// </summary>
    private delegate ref T Field<T>(ref UnicodeProps record);

    public void LoadDerivedBidiClass(string path) =>
        LoadValues(path, ParseBidiClass, (ref record) => ref record.bidiClass);

    public void LoadDerivedJoiningType(string path) =>
        LoadValues(path, ParseJoiningType, (ref record) => ref record.joiningType);

    public void LoadScripts(string path) => LoadValues(path, ParseScript, (ref record) => ref record.script);

    public void LoadLineBreak(string path) =>
        LoadValues(path, ParseLineBreakClass, (ref record) => ref record.lineBreakClass);

    public void LoadGeneralCategory(string path) =>
        LoadValues(path, ParseGeneralCategory, (ref record) => ref record.generalCategory);

    public void LoadEastAsianWidth(string path) =>
        LoadValues(path, ParseEastAsianWidth, (ref record) => ref record.eastAsianWidth);

    public void LoadGraphemeBreakProperty(string path) =>
        LoadValues(path, ParseGraphemeClusterBreak, (ref record) => ref record.graphemeClusterBreak);

    /// <summary>
    /// The file lists several properties, and each call reads it again and takes the rows of one.
    /// </summary>
    public void LoadEmojiData(string path)
    {
        LoadFlag(path, "Extended_Pictographic", (ref record) => ref record.extendedPictographic);
        LoadFlag(path, "Emoji_Presentation", (ref record) => ref record.emojiPresentation);
        LoadFlag(path, "Emoji_Modifier_Base", (ref record) => ref record.emojiModifierBase);
    }

    public void LoadDefaultIgnorable(string path) =>
        LoadFlag(path, "Default_Ignorable_Code_Point", (ref record) => ref record.defaultIgnorable);

    public void LoadArabicShaping(string path)
    {
        foreach (var row in UcdFile.Rows(path))
        {
            // The second field is ignored. For the fields "0628", "BEH", "D" and "BEH", the record
            // gets joining type D and group Beh. These rows name single code points, not ranges.
            if (
                row is [var point, _, not "" and var type, not "" and var group, ..]
                && TryParseScalar(point, out var codePoint)
            )
            {
                props[codePoint].joiningType = ParseJoiningType(type);
                props[codePoint].joiningGroup = ParseJoiningGroup(group);
            }
        }
    }

    public void LoadIndicConjunctBreak(string path)
    {
        foreach (var row in UcdFile.Rows(path))
        {
            // These rows have three fields, as in "094D; InCB; Linker", unlike the file's
            // two-field flags. A value that is None or not recognised is skipped and leaves the
            // record as it was.
            if (
                row is [var range, "InCB", var name, ..]
                && ParseIndicConjunctBreak(name) is not IndicConjunctBreak.None and var value
            )
            {
                ParseRangeAndApply(range, value, (ref record) => ref record.indicConjunctBreak);
            }
        }
    }

    public void LoadScriptExtensions(string path)
    {
        // Loading again replaces the earlier entries instead of adding to them.
        scriptExtensions.Clear();
        foreach (var row in UcdFile.Rows(path))
        {
            if (row is [not "" and var range, not "" and var codes, ..])
            {
                // Strict here: a malformed range throws FormatException, whereas
                // ParseRangeAndApply skips one whose start cannot be read.
                var (start, end) = UcdFile.ParseRange(range, UcdFile.ParseHexStrictly);
                var scripts = UcdFile
                    .Words(codes)
                    .Select(ParseScriptShortName)
                    .Where(script => script != UnicodeScript.Unknown);
                scriptExtensions.Add(new ScriptExtensionRangeEntry(start, end, [.. scripts]));
            }
        }

        // An entry is left without scripts when none of its codes was recognised. It is dropped,
        // so its range has no extensions at all.
        scriptExtensions.RemoveAll(entry => entry.scripts.Length == 0);
        // Rows need not come in order of code point, but the blob's tables must.
        scriptExtensions.Sort((first, second) => first.startCodePoint.CompareTo(second.startCodePoint));
    }

    /// <summary>
    /// Unreadable text arrives as -1 and fails the range test, as does "110000", which is one past
    /// the last code point.
    /// </summary>
    private static bool TryParseScalar(string text, out int codePoint)
    {
        codePoint = UcdFile.ParseHexCodePoint(text);
        return codePoint is >= 0 and <= MaxCodePoint;
    }

    // Every other default is its enumeration's zero.
    private void InitializeDefaults() =>
        Array.Fill(
            props,
            new UnicodeProps { lineBreakClass = LineBreakClass.XX, generalCategory = GeneralCategory.Cn }
        );

    private void LoadValues<T>(string path, Func<string, T> parse, Field<T> field)
    {
        foreach (var row in UcdFile.Rows(path))
        {
            // The value is parsed before the range, so an unknown bidi class throws even if the
            // range is unreadable.
            if (row is [not "" and var range, not "" and var value, ..])
            {
                ParseRangeAndApply(range, parse(value), field);
            }
        }
    }

    /// <summary>
    /// Only sets the flag, never clears it. The property name must match exactly, case included.
    /// </summary>
    private void LoadFlag(string path, string property, Field<bool> field)
    {
        foreach (var row in UcdFile.Rows(path))
        {
            if (row is [var range, var name, ..] && name == property)
            {
                ParseRangeAndApply(range, true, field);
            }
        }
    }

    private void ParseRangeAndApply<T>(string range, T value, Field<T> field)
    {
        var (start, end) = UcdFile.ParseRange(range, UcdFile.ParseHexCodePoint);
        // An unreadable start would index below the array. An unreadable end is also -1 and needs
        // no test, as the loop then does not run.
        if (start < 0)
        {
            return;
        }

        // Both ends are included, so "0041..005A" sets 26 records. An end beyond 10FFFF is cut to
        // the array.
        for (var codePoint = start; codePoint <= Math.Min(end, MaxCodePoint); codePoint++)
        {
            field(ref props[codePoint]) = value;
        }
    }
}
