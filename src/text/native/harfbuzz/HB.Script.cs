/*
 * Lists script tags to pass to HB.SetScript, each packing four ASCII letters into a uint. HarfBuzz
 * numbers its scripts by the same packing, so the values reach hb_buffer_set_script without
 * conversion.
 */
namespace Penrow;

public static partial class HB
{
    /// <summary>ISO 15924 script tags, the first letter in the top byte.</summary>
    public static class Script
    {
        /// <summary>
        /// Zyyy is for characters shared between scripts, such as digits and much punctuation. 'Z'
        /// is 0x5A and 'y' is 0x79, which gives 0x5A797979.
        /// </summary>
        public const uint Common = ('Z' << 24) | ('y' << 16) | ('y' << 8) | 'y';
        /// <summary>
        /// Case is part of the value: Arab is 0x41726162, and the same letters all in lower case
        /// make a different number.
        /// </summary>
        public const uint Arabic = ('A' << 24) | ('r' << 16) | ('a' << 8) | 'b';
        public const uint Armenian = ('A' << 24) | ('r' << 16) | ('m' << 8) | 'n';
        public const uint Bengali = ('B' << 24) | ('e' << 16) | ('n' << 8) | 'g';
        public const uint Cyrillic = ('C' << 24) | ('y' << 16) | ('r' << 8) | 'l';
        public const uint Devanagari = ('D' << 24) | ('e' << 16) | ('v' << 8) | 'a';
        public const uint Georgian = ('G' << 24) | ('e' << 16) | ('o' << 8) | 'r';
        public const uint Greek = ('G' << 24) | ('r' << 16) | ('e' << 8) | 'k';
        public const uint Gujarati = ('G' << 24) | ('u' << 16) | ('j' << 8) | 'r';
        public const uint Gurmukhi = ('G' << 24) | ('u' << 16) | ('r' << 8) | 'u';
        /// <summary>
        /// Hani, 0x48616E69, differs from Hangul's Hang, 0x48616E67, only in the last letter.
        /// </summary>
        public const uint Han = ('H' << 24) | ('a' << 16) | ('n' << 8) | 'i';
        public const uint Hangul = ('H' << 24) | ('a' << 16) | ('n' << 8) | 'g';
        public const uint Hebrew = ('H' << 24) | ('e' << 16) | ('b' << 8) | 'r';
        public const uint Hiragana = ('H' << 24) | ('i' << 16) | ('r' << 8) | 'a';
        public const uint Kannada = ('K' << 24) | ('n' << 16) | ('d' << 8) | 'a';
        public const uint Katakana = ('K' << 24) | ('a' << 16) | ('n' << 8) | 'a';
        public const uint Khmer = ('K' << 24) | ('h' << 16) | ('m' << 8) | 'r';
        public const uint Lao = ('L' << 24) | ('a' << 16) | ('o' << 8) | 'o';
        public const uint Latin = ('L' << 24) | ('a' << 16) | ('t' << 8) | 'n';
        /// <summary>
        /// The code is Mlym, not the first four letters of the name, so take the letters of a new
        /// entry from ISO 15924.
        /// </summary>
        public const uint Malayalam = ('M' << 24) | ('l' << 16) | ('y' << 8) | 'm';
        public const uint Myanmar = ('M' << 24) | ('y' << 16) | ('m' << 8) | 'r';
        public const uint Oriya = ('O' << 24) | ('r' << 16) | ('y' << 8) | 'a';
        public const uint Sinhala = ('S' << 24) | ('i' << 16) | ('n' << 8) | 'h';
        public const uint Tamil = ('T' << 24) | ('a' << 16) | ('m' << 8) | 'l';
        public const uint Telugu = ('T' << 24) | ('e' << 16) | ('l' << 8) | 'u';
        public const uint Thai = ('T' << 24) | ('h' << 16) | ('a' << 8) | 'i';
        public const uint Tibetan = ('T' << 24) | ('i' << 16) | ('b' << 8) | 't';
    }
}
