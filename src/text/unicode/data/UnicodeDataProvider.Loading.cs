/*
 * Builds the provider from the blob: the constructor checks the magic word, reads the version and
 * the directory, takes the tables in directory order and at last spreads ranges over the BMP
 * arrays. One reader serves all steps and moves with each read, so the order of the calls is the
 * format. Bad input surfaces as an exception, which UnicodeData.Load logs and turns into null.
 */
using System.Runtime.InteropServices;

namespace Penrow;

// The blob is a magic word, a version word, a directory of (offset, length) pairs, and the tables that it points to.
public sealed partial class UnicodeDataProvider
{
    public const uint Magic = 0x554C5452;
    /// <summary>
    /// Must match the number of offsets that the constructor dequeues, since one dequeue too many
    /// throws.
    /// </summary>
    public const int TableCount = 14;

    private const int BmpSize = 0x10000;
    private const int PairEntrySize = 8;
    /// <summary>
    /// Two words and a byte make 9 bytes, which padding rounds up to 12. For script extensions this
    /// is only the least size, as the scripts follow.
    /// </summary>
    private const int ValueEntrySize = 12;

    /// <exception cref="InvalidDataException">The bytes are not a Unicode data blob.</exception>
    /// <exception cref="EndOfStreamException">The blob is truncated.</exception>
    public UnicodeDataProvider(ReadOnlyMemory<byte> blob)
    {
        var reader = new BlobReader(blob);
        if (reader.ReadUInt32() != Magic)
        {
            throw new InvalidDataException("Invalid Unicode data blob: magic mismatch.");
        }

        UnicodeVersionRaw = reader.ReadInt32();
        var offsets = ReadDirectory(reader);

        // This table is mandatory. An offset of 0 doesn't mean absent here: the magic word would
        // be read as the count, and loading would fail as truncated.
        ranges = reader.ReadTable(offsets.Dequeue(), ValueEntrySize, () => ReadRangeEntry(reader));
        mirrors = Pairs((point, mirrored) => new MirrorEntry(point, mirrored));
        brackets = Values((point, paired, type) => new BracketEntry(point, paired, (BidiPairedBracketType)type));
        scriptRanges = Values((start, end, value) => new ScriptRangeEntry(start, end, (UnicodeScript)value));
        lineBreakRanges = Values((start, end, value) => new LineBreakRangeEntry(start, end, (LineBreakClass)value));
        extendedPictographicRanges = Pairs((start, end) => new ExtendedPictographicRangeEntry(start, end));
        generalCategoryRanges = Values(
            (start, end, value) => new GeneralCategoryRangeEntry(start, end, (GeneralCategory)value)
        );
        eastAsianWidthRanges = Values(
            (start, end, value) => new EastAsianWidthRangeEntry(start, end, (EastAsianWidth)value)
        );
        graphemeBreakRanges = Values(
            (start, end, value) => new GraphemeBreakRangeEntry(start, end, (GraphemeClusterBreak)value)
        );
        indicConjunctBreakRanges = Values(
            (start, end, value) => new IndicConjunctBreakRangeEntry(start, end, (IndicConjunctBreak)value)
        );
        // The third value counts the script bytes that come right after it.
        scriptExtensionRanges = Values(
            (start, end, count) => new ScriptExtensionRangeEntry(start, end, ReadScripts(reader, count))
        );
        defaultIgnorableRanges = Pairs((start, end) => new DefaultIgnorableRangeEntry(start, end));
        emojiPresentationRanges = Pairs((start, end) => new EmojiPresentationRangeEntry(start, end));
        emojiModifierBaseRanges = Pairs((start, end) => new EmojiModifierBaseRangeEntry(start, end));
        InitializeBmpTables();

        T[] Pairs<T>(Func<int, int, T> create) =>
            NextTable(PairEntrySize, () => create(reader.ReadInt32(), reader.ReadInt32()));

        T[] Values<T>(Func<int, int, byte, T> create) =>
            NextTable(ValueEntrySize, () => create(reader.ReadInt32(), reader.ReadInt32(), reader.ReadByte()));

        // Dequeues even for an absent table, whose offset is 0, so that later tables keep their
        // place. Lookups in the empty array then miss and fall back.
        T[] NextTable<T>(int entrySize, Func<T> readEntry) =>
            offsets.Dequeue() is > 0 and var offset ? reader.ReadTable(offset, entrySize, readEntry) : [];
    }

    private static Queue<uint> ReadDirectory(BlobReader reader)
    {
        var offsets = new Queue<uint>(TableCount);
        for (var table = 0; table < TableCount; table++)
        {
            offsets.Enqueue(reader.ReadUInt32());
            // The length isn't needed, since each table starts with its own count, but it must be
            // read to reach the next offset.
            _ = reader.ReadUInt32();
        }

        return offsets;
    }

    /// <summary>
    /// Takes 11 bytes, and ReadTable skips the twelfth. C# evaluates arguments from left to right,
    /// so their order is the layout.
    /// </summary>
    private static RangeEntry ReadRangeEntry(BlobReader reader) =>
        new(
            reader.ReadInt32(),
            reader.ReadInt32(),
            (BidiClass)reader.ReadByte(),
            (JoiningType)reader.ReadByte(),
            (JoiningGroup)reader.ReadByte()
        );

    /// <summary>
    /// The spread copies the scripts into an array of their own, which doesn't keep the blob alive.
    /// </summary>
    private static UnicodeScript[] ReadScripts(BlobReader reader, int count) =>
        [.. MemoryMarshal.Cast<byte, UnicodeScript>(reader.Take(count))];

    private static void Fill<TEntry, TValue>(TValue[] bmp, TEntry[] entries, Func<TEntry, TValue> valueOf)
        where TEntry : struct, IRangeEntry
    {
        foreach (var entry in entries)
        {
            // Clips the entry to the BMP: 0xFF00 to 0x1F000 fills up to 0xFFFF, while an entry
            // wholly above gets a start beyond its end and is skipped.
            var start = Math.Max(entry.StartCodePoint, 0);
            var end = Math.Min(entry.EndCodePoint, UnicodeData.MaxBmp);
            if (start <= end)
            {
                bmp.AsSpan(start..(end + 1)).Fill(valueOf(entry));
            }
        }
    }

    private void InitializeBmpTables()
    {
        Fill(bmpBidiClass, ranges, entry => entry.bidiClass);
        Fill(bmpJoiningType, ranges, entry => entry.joiningType);
        Fill(bmpScript, scriptRanges, entry => entry.script);
        Fill(bmpLineBreak, lineBreakRanges, entry => entry.lineBreakClass);
        Fill(bmpGeneralCategory, generalCategoryRanges, entry => entry.generalCategory);
        Fill(bmpEastAsianWidth, eastAsianWidthRanges, entry => entry.eastAsianWidth);
        Fill(bmpGraphemeBreak, graphemeBreakRanges, entry => entry.graphemeBreak);
        Fill(bmpIndicConjunctBreak, indicConjunctBreakRanges, entry => entry.indicConjunctBreak);
        Fill(bmpDefaultIgnorable, defaultIgnorableRanges, _ => true);
    }
}
