/*
 * Holds the data in two forms, both filled by the constructor. Nine properties have an array with
 * one slot per BMP code point, so a lookup there is a single read; above the BMP, and for the
 * other properties, the getters search the sorted tables. A search goes through FindInRange or
 * FindByPoint to Find, which hands a small comparer to a binary search. A miss is no error, as
 * each getter has its own fallback.
 */
namespace Penrow;

/// <summary>
/// Answers questions about characters from the Unicode data blob. It never changes, so any thread may ask, and it never
/// fails: a code point without data gets a default.
/// </summary>
public sealed partial class UnicodeDataProvider
{
    /// <summary>
    /// Serves three properties, as each entry holds a bidi class, a joining type and a joining
    /// group. Like the other tables, it keeps the order of the blob and isn't sorted here, so the
    /// blob must list entries in ascending order for the binary search to work.
    /// </summary>
    private readonly RangeEntry[] ranges;
    private readonly MirrorEntry[] mirrors;
    private readonly BracketEntry[] brackets;
    private readonly ScriptRangeEntry[] scriptRanges;
    private readonly LineBreakRangeEntry[] lineBreakRanges;
    private readonly ExtendedPictographicRangeEntry[] extendedPictographicRanges;
    private readonly GeneralCategoryRangeEntry[] generalCategoryRanges;
    private readonly EastAsianWidthRangeEntry[] eastAsianWidthRanges;
    private readonly GraphemeBreakRangeEntry[] graphemeBreakRanges;
    private readonly IndicConjunctBreakRangeEntry[] indicConjunctBreakRanges;
    private readonly ScriptExtensionRangeEntry[] scriptExtensionRanges;
    private readonly DefaultIgnorableRangeEntry[] defaultIgnorableRanges;
    private readonly EmojiPresentationRangeEntry[] emojiPresentationRanges;
    private readonly EmojiModifierBaseRangeEntry[] emojiModifierBaseRanges;

    // What segmentation asks of every character is one array read within the Basic Multilingual Plane.
    private readonly BidiClass[] bmpBidiClass = new BidiClass[BmpSize];
    /// <summary>
    /// In this and the other arrays, a slot that no range covers keeps the zero value of its type.
    /// </summary>
    private readonly JoiningType[] bmpJoiningType = new JoiningType[BmpSize];
    private readonly UnicodeScript[] bmpScript = new UnicodeScript[BmpSize];
    private readonly LineBreakClass[] bmpLineBreak = new LineBreakClass[BmpSize];
    private readonly GeneralCategory[] bmpGeneralCategory = new GeneralCategory[BmpSize];
    private readonly EastAsianWidth[] bmpEastAsianWidth = new EastAsianWidth[BmpSize];
    private readonly GraphemeClusterBreak[] bmpGraphemeBreak = new GraphemeClusterBreak[BmpSize];
    private readonly IndicConjunctBreak[] bmpIndicConjunctBreak = new IndicConjunctBreak[BmpSize];
    private readonly bool[] bmpDefaultIgnorable = new bool[BmpSize];

    /// <summary>The Unicode version, as major × 65536 + minor × 256 + update.</summary>
    public int UnicodeVersionRaw { get; }

    /// <summary>
    /// The getters that have an array share this pattern: 0x05D0 is read from the array, 0x1F600 is
    /// searched for, and a number in no range, such as -1, ends at the fallback.
    /// </summary>
    public BidiClass GetBidiClass(int codePoint) =>
        IsBmp(codePoint) ? bmpBidiClass[codePoint]
        : FindInRange(ranges, codePoint, out var entry) ? entry.bidiClass
        : BidiClass.LeftToRight;

    public JoiningType GetJoiningType(int codePoint) =>
        IsBmp(codePoint) ? bmpJoiningType[codePoint]
        : FindInRange(ranges, codePoint, out var entry) ? entry.joiningType
        : JoiningType.NonJoining;

    public UnicodeScript GetScript(int codePoint) =>
        IsBmp(codePoint) ? bmpScript[codePoint]
        : FindInRange(scriptRanges, codePoint, out var entry) ? entry.script
        : UnicodeScript.Unknown;

    public LineBreakClass GetLineBreakClass(int codePoint) =>
        IsBmp(codePoint) ? bmpLineBreak[codePoint]
        : FindInRange(lineBreakRanges, codePoint, out var entry) ? entry.lineBreakClass
        : LineBreakClass.XX;

    public GeneralCategory GetGeneralCategory(int codePoint) =>
        IsBmp(codePoint) ? bmpGeneralCategory[codePoint]
        : FindInRange(generalCategoryRanges, codePoint, out var entry) ? entry.generalCategory
        : GeneralCategory.Cn;

    public EastAsianWidth GetEastAsianWidth(int codePoint) =>
        IsBmp(codePoint) ? bmpEastAsianWidth[codePoint]
        : FindInRange(eastAsianWidthRanges, codePoint, out var entry) ? entry.eastAsianWidth
        : EastAsianWidth.N;

    public GraphemeClusterBreak GetGraphemeClusterBreak(int codePoint) =>
        IsBmp(codePoint) ? bmpGraphemeBreak[codePoint]
        : FindInRange(graphemeBreakRanges, codePoint, out var entry) ? entry.graphemeBreak
        : GraphemeClusterBreak.Other;

    public IndicConjunctBreak GetIndicConjunctBreak(int codePoint) =>
        IsBmp(codePoint) ? bmpIndicConjunctBreak[codePoint]
        : FindInRange(indicConjunctBreakRanges, codePoint, out var entry) ? entry.indicConjunctBreak
        : IndicConjunctBreak.None;

    /// <summary>
    /// Has no BMP array, so it searches the table for every code point.
    /// </summary>
    public JoiningGroup GetJoiningGroup(int codePoint) =>
        FindInRange(ranges, codePoint, out var entry) ? entry.joiningGroup : JoiningGroup.NoJoiningGroup;

    public bool IsDefaultIgnorable(int codePoint) =>
        IsBmp(codePoint) ? bmpDefaultIgnorable[codePoint] : FindInRange(defaultIgnorableRanges, codePoint, out _);

    /// <summary>
    /// Being in a range is the whole answer, so the entry is dropped. This and the next two methods
    /// search their tables within the BMP as well.
    /// </summary>
    public bool IsExtendedPictographic(int codePoint) => FindInRange(extendedPictographicRanges, codePoint, out _);

    public bool IsEmojiPresentation(int codePoint) => FindInRange(emojiPresentationRanges, codePoint, out _);

    public bool IsEmojiModifierBase(int codePoint) => FindInRange(emojiModifierBaseRanges, codePoint, out _);

    public bool IsBidiMirrored(int codePoint) => FindByPoint(mirrors, codePoint, out _);

    /// <summary>
    /// A character without an entry comes back unchanged, so a caller can map any character without
    /// asking IsBidiMirrored first.
    /// </summary>
    public int GetBidiMirroringGlyph(int codePoint) =>
        FindByPoint(mirrors, codePoint, out var entry) ? entry.mirroredCodePoint : codePoint;

    public BidiPairedBracketType GetBidiPairedBracketType(int codePoint) =>
        FindByPoint(brackets, codePoint, out var entry) ? entry.bracketType : BidiPairedBracketType.None;

    /// <summary>
    /// A character that is no bracket comes back as itself; GetBidiPairedBracketType tells whether
    /// it is one.
    /// </summary>
    public int GetBidiPairedBracket(int codePoint) =>
        FindByPoint(brackets, codePoint, out var entry) ? entry.pairedCodePoint : codePoint;

    /// <summary>The scripts that use a character. The array may be shared by all callers: never change it.</summary>
    public UnicodeScript[] GetScriptExtensions(int codePoint) =>
        FindInRange(scriptExtensionRanges, codePoint, out var entry) ? entry.scripts : [GetScript(codePoint)];

    /// <summary>
    /// Answers as a search in GetScriptExtensions would, but builds no array for a character
    /// without an entry. Where there is an entry, its list replaces the plain script, which then
    /// counts only if the list holds it.
    /// </summary>
    public bool HasScriptExtension(int codePoint, UnicodeScript script) =>
        FindInRange(scriptExtensionRanges, codePoint, out var entry)
            ? Array.IndexOf(entry.scripts, script) >= 0
            : GetScript(codePoint) == script;

    public bool IsUnambiguousHyphen(int codePoint) => GetLineBreakClass(codePoint) == LineBreakClass.HH;

    public bool IsDottedCircle(int codePoint) => codePoint == UnicodeData.DottedCircle;

    /// <summary>
    /// Goes by the script alone, so digits and marks of these scripts pass as well as letters.
    /// </summary>
    public bool IsBrahmicForLB28a(int codePoint) =>
        GetScript(codePoint)
            is UnicodeScript.Tibetan
                or UnicodeScript.TaiLe
                or UnicodeScript.Buginese
                or UnicodeScript.NewTaiLue
                or UnicodeScript.Balinese
                or UnicodeScript.Sundanese
                or UnicodeScript.KayahLi
                or UnicodeScript.Javanese
                or UnicodeScript.Batak
                or UnicodeScript.Mandaic
                or UnicodeScript.Takri
                or UnicodeScript.Modi
                or UnicodeScript.Makasar
                or UnicodeScript.Nandinagari;

    /// <summary>Finds the entry that holds a code point, among ranges that ascend and don't overlap.</summary>
    public static bool FindInRange<T>(T[] entries, int codePoint, out T entry)
        where T : struct, IRangeEntry => Find(entries, new InRange<T>(codePoint), out entry);

    /// <summary>Finds the entry of a code point, among entries that ascend.</summary>
    public static bool FindByPoint<T>(T[] entries, int codePoint, out T entry)
        where T : struct, IPointEntry => Find(entries, new AtPoint<T>(codePoint), out entry);

    private static bool Find<T, TTarget>(ReadOnlySpan<T> entries, TTarget target, out T entry)
        where T : struct
        where TTarget : struct, IComparable<T>
    {
        var index = entries.BinarySearch(target);
        // A miss gives a negative index, also in an empty table. The entry is then a default value
        // that can look like real data, so callers must check the result first.
        entry = index >= 0 ? entries[index] : default;
        return index >= 0;
    }

    /// <summary>
    /// The cast folds two tests into one: -1 becomes 4294967295 and fails just as 0x10000 does, so
    /// only valid indexes of the arrays pass.
    /// </summary>
    private static bool IsBmp(int codePoint) => (uint)codePoint < BmpSize;

    /// <summary>
    /// Orders a code point against a whole range, both ends included. With ranges 10 to 20 and 30
    /// to 40, 25 comes after the first and before the second, so the search ends without a match.
    /// </summary>
    private readonly struct InRange<T>(int codePoint) : IComparable<T>
        where T : struct, IRangeEntry
    {
        public int CompareTo(T entry) =>
            codePoint < entry.StartCodePoint ? -1
            : codePoint > entry.EndCodePoint ? 1
            : 0;
    }

    /// <summary>
    /// Matches only the exact code point. If two entries shared one, the search could return
    /// either.
    /// </summary>
    private readonly struct AtPoint<T>(int codePoint) : IComparable<T>
        where T : struct, IPointEntry
    {
        public int CompareTo(T entry) => codePoint.CompareTo(entry.CodePoint);
    }
}
