/*
 * Finds the first glyph image in the first strike and reads its type. ReadUInt32 answers 0 past
 * the end, so a truncated table fails the bounds check instead of throwing, and sums are made in
 * long so that large offsets cannot wrap.
 */
using System.Buffers.Binary;
using System.Text;

namespace Penrow;

/// <summary>Reads the raw "sbix" table of bitmap strikes, trusting none of its offsets.</summary>
internal static class SbixTable
{
    public const uint Tag = 0x73626978;

    private const int StrikeCountOffset = 4;
    private const int FirstStrikeOffset = 8;
    private const int StrikeHeaderSize = 4;
    private const int OriginSize = 4;
    private const int TypeSize = 4;

    public static bool TryReadGraphicType(ReadOnlySpan<byte> table, int glyphCount, out string? type, out int strikes)
    {
        type = null;
        strikes = (int)ReadUInt32(table, StrikeCountOffset);
        var strike = ReadUInt32(table, FirstStrikeOffset);
        for (var glyph = 0; strikes > 0 && glyph < glyphCount; glyph++)
        {
            var entry = strike + StrikeHeaderSize + ((long)glyph * sizeof(uint));
            var typeStart = strike + ReadUInt32(table, entry) + OriginSize;
            var imageEnd = strike + ReadUInt32(table, entry + sizeof(uint));
            // A glyph without an image has two equal offsets. With both 100 in a strike at 12,
            // typeStart is 116 and 120 exceeds the imageEnd of 112, so the next glyph is tried.
            if (typeStart + TypeSize <= Math.Min(imageEnd, table.Length))
            {
                var letters = table.Slice((int)typeStart, TypeSize);
                type = letters[0] == 0 ? null : Encoding.ASCII.GetString(letters).TrimEnd('\0');
                break;
            }
        }

        return type != null;
    }

    private static long ReadUInt32(ReadOnlySpan<byte> table, long offset) =>
        offset + sizeof(uint) <= table.Length ? BinaryPrimitives.ReadUInt32BigEndian(table[(int)offset..]) : 0;
}
