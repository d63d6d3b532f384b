/*
 * Enciphers and deciphers bundle bytes, and reads and writes the 96-byte header in front of them.
 * Transform does the main work: it has Block produce 64 keystream bytes at a time and XORs them
 * into the caller's buffer, so the same call works in both directions. KeyCheck runs Transform at
 * position 0 over a fixed text, and KeyMatches compares the result with the header's copy.
 * TextureBundleWriter enciphers the payload from position 64, and TextureBundleStream has to
 * decipher from the same place. The scratch arrays belong to the calling thread, so parallel calls
 * don't disturb each other.
 */
using System.Buffers.Binary;

namespace HALDENUtilities.MaterialCollector;

/// <summary>
/// The texture bundle's file layout, and the stream cipher over its payload: the 20-round block function of RFC 8439,
/// written out here because the bundle is read out of order, so every keystream byte must be reachable directly, and
/// the file carries no authentication tag. A 16-byte key check in the header tells a wrong key from a damaged file.
/// </summary>
public static class TextureBundleCipher
{
    public const int KeySize = 32;
    public const int NonceSize = 12;
    public const int SaltSize = 16;
    public const int BlockSize = 64;
    public const int CheckSize = 16;
    /// <summary>
    /// The fields fill bytes 0 to 67: signature at 0, version at 8, zeros at 12, nonce at 16, salt
    /// at 28, key check at 44 and payload length at 60. The last 28 bytes are written as zeros, and
    /// TryReadHeader looks at neither them nor bytes 12 to 15.
    /// </summary>
    public const int HeaderSize = 96;
    public const int FormatVersion = 1;

    /// <summary>The payload begins at keystream block 1; block 0 serves only the key check.</summary>
    public const long PayloadKeystreamOffset = 64;

    private const int DoubleRounds = 10;
    private const int StateWords = 16;
    private const byte IndexMultiplier = 0x3B;
    private const byte IndexAddend = 0xA7;

    /// <summary>
    /// Must stay eight bytes long, because the version field starts at offset 8.
    /// </summary>
    public static readonly byte[] Magic = "HALDTEX1"u8.ToArray();

    /// <summary>Every build that reads the same bundles must share this, and <see cref="KeyMask"/>.</summary>
    public static readonly byte[] CheckPlain = "Brightmoor tiles"u8.ToArray();

    /// <summary>
    /// Flip reads one entry for each key byte, so the table needs KeySize entries. After a change
    /// here, Unmask gives a different key for bindings that were written before.
    /// </summary>
    public static readonly byte[] KeyMask =
    [
        0x5E,
        0x91,
        0x0C,
        0xD3,
        0x27,
        0xA8,
        0x6F,
        0x14,
        0xB2,
        0x4D,
        0xE9,
        0x38,
        0x83,
        0x1A,
        0xC6,
        0x75,
        0x0B,
        0xF4,
        0x62,
        0x9D,
        0x2E,
        0xC1,
        0x57,
        0x88,
        0x3F,
        0xD0,
        0x69,
        0xA4,
        0x16,
        0xEB,
        0x4A,
        0x97,
    ];

    private static readonly uint[] Constants = [0x61707865, 0x3320646e, 0x79622d32, 0x6b206574];

    /// <summary>
    /// Created on first use in each thread, because an initialiser on a thread-static field would
    /// run for one thread only.
    /// </summary>
    [ThreadStatic]
    private static uint[]? _state;

    [ThreadStatic]
    private static byte[]? _keystream;

    /// <summary>One parsed header.</summary>
    public sealed class Header
    {
        public int FormatVersion = TextureBundleCipher.FormatVersion;
        public byte[] Nonce = new byte[NonceSize];
        public byte[] Salt = new byte[SaltSize];
        public byte[] KeyCheck = new byte[CheckSize];
        public long PayloadLength;
    }

    /// <summary>Enciphers or deciphers in place, from keystream byte <paramref name="position"/> on.</summary>
    public static void Transform(byte[] key, byte[] nonce, long position, byte[] buffer, int offset, int count)
    {
        // All arguments are checked before the first XOR, so a refused call leaves the buffer as
        // it was.
        CheckKey(key);
        CheckNonce(nonce);
        ArgumentNullException.ThrowIfNull(buffer);
        // Subtracting count avoids the overflow that offset + count could cause with two large
        // values.
        if (offset < 0 || count < 0 || offset > buffer.Length - count)
        {
            throw new ArgumentOutOfRangeException(nameof(count));
        }

        ArgumentOutOfRangeException.ThrowIfNegative(position);
        if (count == 0)
        {
            return;
        }

        var state = _state ??= new uint[StateWords];
        var keystream = _keystream ??= new byte[BlockSize];
        // The start may lie inside a block. Position 150 gives counter 2 and inBlock 22, so the
        // first pass covers at most 42 bytes; later passes begin at byte 0 of blocks 3, 4 and so
        // on.
        var inBlock = (int)(position % BlockSize);
        var counter = (ulong)(position / BlockSize);
        while (count > 0)
        {
            Block(key, nonce, counter, state, keystream);
            var length = Math.Min(BlockSize - inBlock, count);
            for (var index = 0; index < length; index++)
            {
                buffer[offset + index] ^= keystream[inBlock + index];
            }

            offset += length;
            count -= length;
            counter++;
            inBlock = 0;
        }
    }

    /// <summary>One keystream block; a counter of 2^32 or more folds its high half into the first nonce word.</summary>
    public static void Block(byte[] key, byte[] nonce, ulong counter, uint[] state, byte[] output)
    {
        // The rounds work on a copy, since the starting state is needed again at the end. The
        // caller's state must hold 16 words and its output 64 bytes.
        Span<uint> working = stackalloc uint[StateWords];
        // Words 0 to 3 take the constants, 4 to 11 the key, 12 the counter and 13 to 15 the nonce.
        Constants.CopyTo(state, 0);
        for (var word = 0; word < 8; word++)
        {
            state[4 + word] = ReadUInt(key, word * 4);
        }

        state[12] = (uint)counter;
        for (var word = 0; word < 3; word++)
        {
            state[13 + word] = ReadUInt(nonce, word * 4);
        }

        // Below 2^32 blocks, which is 256 GiB of keystream, the high half is zero and this line
        // changes nothing.
        state[13] ^= (uint)(counter >> 32);
        state.CopyTo(working);
        for (var round = 0; round < DoubleRounds; round++)
        {
            // The first four calls mix the columns of the 4 by 4 state and the next four its
            // diagonals, which carries each change across the columns.
            QuarterRound(working, 0, 4, 8, 12);
            QuarterRound(working, 1, 5, 9, 13);
            QuarterRound(working, 2, 6, 10, 14);
            QuarterRound(working, 3, 7, 11, 15);
            QuarterRound(working, 0, 5, 10, 15);
            QuarterRound(working, 1, 6, 11, 12);
            QuarterRound(working, 2, 7, 8, 13);
            QuarterRound(working, 3, 4, 9, 14);
        }

        // Adding the starting state, modulo 2^32, keeps the rounds from simply being run backwards
        // from the output.
        for (var word = 0; word < StateWords; word++)
        {
            WriteUInt(output, word * 4, working[word] + state[word]);
        }
    }

    /// <summary>
    /// Enciphers the fixed text with the first 16 bytes of block 0. The payload starts at block 1,
    /// so storing this result in the header gives away no keystream that covers the payload.
    /// Transform works in place, hence the clone: without it the shared text itself would be
    /// changed.
    /// </summary>
    public static byte[] KeyCheck(byte[] key, byte[] nonce)
    {
        var check = (byte[])CheckPlain.Clone();
        Transform(key, nonce, 0, check, 0, check.Length);
        return check;
    }

    /// <summary>
    /// A missing or wrongly sized key gives false here, where Transform would throw. The header's
    /// nonce must still be 12 bytes long.
    /// </summary>
    public static bool KeyMatches(Header? header, byte[]? key)
    {
        if (header == null || key == null || header.KeyCheck == null || key.Length != KeySize)
        {
            return false;
        }

        var check = KeyCheck(key, header.Nonce);
        return check.AsSpan().SequenceEqual(header.KeyCheck);
    }

    /// <summary>The key that the bindings keep masked, or null when the masked bytes are missing or of another size.</summary>
    public static byte[]? Unmask(byte[]? masked) => masked is { Length: KeySize } ? Flip(masked) : null;

    /// <summary>
    /// Throws for a key of the wrong size, while Unmask answers null for one.
    /// </summary>
    public static byte[] Mask(byte[] key)
    {
        CheckKey(key);
        return Flip(key);
    }

    public static byte[] WriteHeader(Header header)
    {
        ArgumentNullException.ThrowIfNull(header);
        var bytes = new byte[HeaderSize];
        Magic.CopyTo(bytes, 0);
        WriteInt(bytes, 8, header.FormatVersion);
        WriteInt(bytes, 12, 0);
        // An array shorter than its field makes AsSpan throw, and bytes beyond the field's size
        // are left out.
        header.Nonce.AsSpan(0, NonceSize).CopyTo(bytes.AsSpan(16));
        header.Salt.AsSpan(0, SaltSize).CopyTo(bytes.AsSpan(28));
        header.KeyCheck.AsSpan(0, CheckSize).CopyTo(bytes.AsSpan(44));
        WriteLong(bytes, 60, header.PayloadLength);
        return bytes;
    }

    /// <summary>Never raises for bad input: the reason is given in words.</summary>
    public static bool TryReadHeader(byte[]? bytes, out Header? header, out string error)
    {
        (header, error) = (null, "");
        if (bytes == null || bytes.Length < HeaderSize)
        {
            error = "the file is shorter than a texture bundle header";
            return false;
        }

        if (!bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic))
        {
            error =
                "the file does not start with a texture bundle signature - it is either not one, or it was written by a different version of this tool";
            return false;
        }

        // The version is settled before the later fields are read, as their offsets hold for this
        // version only.
        var version = ReadInt(bytes, 8);
        if (version != FormatVersion)
        {
            error = $"the file is format version {version} and this build reads version {FormatVersion}";
            return false;
        }

        var read = new Header
        {
            FormatVersion = version,
            Nonce = Slice(bytes, 16, NonceSize),
            Salt = Slice(bytes, 28, SaltSize),
            KeyCheck = Slice(bytes, 44, CheckSize),
            PayloadLength = ReadLong(bytes, 60),
        };
        if (read.PayloadLength < 0)
        {
            error = "the header records a negative payload length, so the file is damaged";
            return false;
        }

        // Set only after every check has passed, so the caller gets a null header with each
        // failure.
        header = read;
        return true;
    }

    /// <summary>
    /// Little-endian on every machine, so that files and keystream come out the same everywhere.
    /// </summary>
    public static uint ReadUInt(byte[] bytes, int offset) =>
        BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(offset));

    public static void WriteUInt(byte[] bytes, int offset, uint value) =>
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(offset), value);

    public static int ReadInt(byte[] bytes, int offset) => (int)ReadUInt(bytes, offset);

    public static void WriteInt(byte[] bytes, int offset, int value) => WriteUInt(bytes, offset, (uint)value);

    /// <summary>
    /// The high word is widened before the shift, because shifting a 32-bit value by 32 in C#
    /// leaves it unchanged. A low word of 1 and a high word of 2 give 8,589,934,593.
    /// </summary>
    public static long ReadLong(byte[] bytes, int offset) =>
        (long)((ulong)ReadUInt(bytes, offset) | ((ulong)ReadUInt(bytes, offset + 4) << 32));

    public static void WriteLong(byte[] bytes, int offset, long value)
    {
        WriteUInt(bytes, offset, (uint)value);
        WriteUInt(bytes, offset + 4, (uint)((ulong)value >> 32));
    }

    public static byte[] Slice(byte[] bytes, int offset, int length) => bytes.AsSpan(offset, length).ToArray();

    public static uint Rotate(uint value, int bits) => uint.RotateLeft(value, bits & 31);

    private static void QuarterRound(Span<uint> state, int a, int b, int c, int d)
    {
        state[a] += state[b];
        state[d] = Rotate(state[d] ^ state[a], 16);
        state[c] += state[d];
        state[b] = Rotate(state[b] ^ state[c], 12);
        state[a] += state[b];
        state[d] = Rotate(state[d] ^ state[a], 8);
        state[c] += state[d];
        state[b] = Rotate(state[b] ^ state[c], 7);
    }

    /// <summary>
    /// Serves both Mask and Unmask, since a second XOR with the same bytes restores the input. The
    /// index byte keeps only its low eight bits: for index 5 it is 59 * 5 + 167 = 462, which
    /// becomes 206.
    /// </summary>
    private static byte[] Flip(byte[] bytes)
    {
        var flipped = new byte[KeySize];
        for (var index = 0; index < KeySize; index++)
        {
            var indexByte = (byte)(IndexMultiplier * index + IndexAddend);
            flipped[index] = (byte)(bytes[index] ^ KeyMask[index] ^ indexByte);
        }

        return flipped;
    }

    private static void CheckKey(byte[]? key)
    {
        if (key is not { Length: KeySize })
        {
            throw new ArgumentException($"A texture bundle key is {KeySize} bytes.", nameof(key));
        }
    }

    private static void CheckNonce(byte[]? nonce)
    {
        if (nonce is not { Length: NonceSize })
        {
            throw new ArgumentException($"A texture bundle nonce is {NonceSize} bytes.", nameof(nonce));
        }
    }
}
