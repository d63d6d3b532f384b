/*
 * Writes the blob as a magic word, a version word, a directory with an offset and a length for
 * each table, and then the tables. WriteBinary drives it: WriteHeader reserves the directory as
 * zeros, each WriteTable call appends a table and notes where it lies, and WriteDirectory goes
 * back to fill in the reserved space. The order of the table calls is therefore the order of the
 * directory.
 */
using Penrow;

namespace Brightmoor.Tools;

/// <summary>Writes the Unicode data blob, which <see cref="UnicodeDataProvider"/> reads.</summary>
internal sealed class UnicodeBinaryWriter
{
    private const int UnicodeVersion = 0x00110000;
    private const int WordSize = 4;
    /// <summary>
    /// The directory starts at byte 8, after the magic and version words, so WriteHeader must put
    /// exactly two words before it.
    /// </summary>
    private const int DirectoryOffset = 2 * WordSize;
    private const int DirectorySize = UnicodeDataProvider.TableCount * 2 * WordSize;

    private readonly BinaryWriter writer;
    /// <summary>
    /// One pair for each table written, in order. WriteDirectory needs the count to equal
    /// TableCount: more pairs would run over the first table, fewer would leave zeros.
    /// </summary>
    private readonly List<(uint Offset, uint Length)> directory = [];

    private UnicodeBinaryWriter(BinaryWriter writer) => this.writer = writer;

    private uint Position => (uint)writer.BaseStream.Position;

    public static void WriteBinary(
        string path,
        IReadOnlyList<RangeEntry> ranges,
        IReadOnlyList<MirrorEntry> mirrors,
        IReadOnlyList<BracketEntry> brackets,
        IReadOnlyList<ScriptRangeEntry> scripts,
        IReadOnlyList<LineBreakRangeEntry> lineBreaks,
        IReadOnlyList<ExtendedPictographicRangeEntry> extendedPictographics,
        IReadOnlyList<GeneralCategoryRangeEntry> generalCategories,
        IReadOnlyList<EastAsianWidthRangeEntry> eastAsianWidths,
        IReadOnlyList<GraphemeBreakRangeEntry> graphemeBreaks,
        IReadOnlyList<IndicConjunctBreakRangeEntry> indicConjunctBreaks,
        IReadOnlyList<ScriptExtensionRangeEntry> scriptExtensions,
        IReadOnlyList<DefaultIgnorableRangeEntry> defaultIgnorables,
        IReadOnlyList<EmojiPresentationRangeEntry> emojiPresentations,
        IReadOnlyList<EmojiModifierBaseRangeEntry> emojiModifierBases
    )
    {
        using var file = new BinaryWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None));
        var blob = new UnicodeBinaryWriter(file);
        blob.WriteHeader();
        // A table has no name or tag in the file, only its place in this sequence. Adding,
        // removing or moving a call means changing the reader and TableCount to match.
        blob.WriteRanges(ranges, entry => [(byte)entry.bidiClass, (byte)entry.joiningType, (byte)entry.joiningGroup]);
        blob.WriteTable(mirrors, entry => (entry.codePoint, entry.mirroredCodePoint, []));
        blob.WriteTable(brackets, entry => (entry.codePoint, entry.pairedCodePoint, [(byte)entry.bracketType]));
        blob.WriteRanges(scripts, entry => [(byte)entry.script]);
        blob.WriteRanges(lineBreaks, entry => [(byte)entry.lineBreakClass]);
        blob.WriteRanges(extendedPictographics, _ => []);
        blob.WriteRanges(generalCategories, entry => [(byte)entry.generalCategory]);
        blob.WriteRanges(eastAsianWidths, entry => [(byte)entry.eastAsianWidth]);
        blob.WriteRanges(graphemeBreaks, entry => [(byte)entry.graphemeBreak]);
        blob.WriteRanges(indicConjunctBreaks, entry => [(byte)entry.indicConjunctBreak]);
        blob.WriteRanges(scriptExtensions, entry => CountedBytes(entry.scripts));
        blob.WriteRanges(defaultIgnorables, _ => []);
        blob.WriteRanges(emojiPresentations, _ => []);
        blob.WriteRanges(emojiModifierBases, _ => []);
        blob.WriteDirectory();
    }

    /// <summary>
    /// The count comes first because the padding after an entry would otherwise hide where its
    /// scripts end. Two scripts give three bytes and one of padding; more than 255 throw an
    /// OverflowException.
    /// </summary>
    private static byte[] CountedBytes(UnicodeScript[] scripts) =>
        [checked((byte)scripts.Length), .. scripts.Select(script => (byte)script)];

    private void WriteHeader()
    {
        writer.Write(UnicodeDataProvider.Magic);
        writer.Write(UnicodeVersion);
        writer.Write(new byte[DirectorySize]);
    }

    private void WriteRanges<T>(IReadOnlyList<T> entries, Func<T, byte[]> valuesOf)
        where T : IRangeEntry =>
        WriteTable(entries, entry => (entry.StartCodePoint, entry.EndCodePoint, valuesOf(entry)));

    /// <summary>Every entry is two words and then its value bytes, padded to a whole word.</summary>
    private void WriteTable<T>(IReadOnlyList<T> entries, Func<T, (int, int, byte[])> fieldsOf)
    {
        // Taken before the count is written, so a table's offset points at its count and its
        // length includes that word. An empty table has length 4.
        var offset = Position;
        writer.Write(entries.Count);
        foreach (var (first, second, values) in entries.Select(fieldsOf))
        {
            writer.Write(first);
            writer.Write(second);
            writer.Write(values);
            // Three value bytes get one byte of padding, making an entry of 12 bytes. The outer
            // remainder turns a padding of 4 into 0 when there are no values or a whole word of
            // them.
            writer.Write(new byte[(WordSize - values.Length % WordSize) % WordSize]);
        }

        directory.Add((offset, Position - offset));
    }

    private void WriteDirectory()
    {
        // Must come after the last table, since offsets and lengths are known only then. The seek
        // leaves the tables as they are and overwrites only the zeros.
        writer.Seek(DirectoryOffset, SeekOrigin.Begin);
        foreach (var (offset, length) in directory)
        {
            writer.Write(offset);
            writer.Write(length);
        }
    }
}
