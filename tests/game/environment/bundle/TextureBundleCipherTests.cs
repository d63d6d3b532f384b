/*
 * Pins a seekable ChaCha20 cipher to the standard's published vectors, then checks what the bundle
 * format builds on it: key masking, the key check and the header. Transform works in place on a
 * byte range and takes a position in the keystream, so most cipher tests compare ranges reached by
 * different positions. The header tests write a header, alter chosen bytes and read it back. The
 * class shares one key, which tests must copy before changing.
 */
using HALDENUtilities.MaterialCollector;

namespace Brightmoor.Game.Tests;

public sealed class TextureBundleCipherTests
{
    private static readonly byte[] Key = [.. Enumerable.Range(0, 32).Select(value => (byte)value)];

    private const string Sunscreen =
        "Ladies and Gentlemen of the class of '99: If I could offer you only one tip for the future, sunscreen would be it.";

    [Fact]
    public void TheBlockFunctionMatchesTheStandardsVector()
    {
        byte[] nonce = [0, 0, 0, 0x09, 0, 0, 0, 0x4a, 0, 0, 0, 0];
        var output = new byte[64];
        // The nonce and the block counter of 1 are the inputs that belong to the expected output
        // below, so none of them can change alone.
        TextureBundleCipher.Block(Key, nonce, 1, new uint[16], output);
        Assert.Equal(
            "10f1e7e4d13b5915500fdd1fa32071c4c7d1f4c733c068030422aa9ac3d46c4e"
                + "d2826446079faa0914c2d705d98b02a2b5129cd1de164eb9cbd083e8a2503c4e",
            Convert.ToHexStringLower(output)
        );
    }

    [Fact]
    public void EncipheringFromPosition64MatchesTheStandardsVector()
    {
        byte[] nonce = [0, 0, 0, 0, 0, 0, 0, 0x4a, 0, 0, 0, 0];
        var text = System.Text.Encoding.ASCII.GetBytes(Sunscreen);
        // A keystream block is 64 bytes, so position 64 starts at block 64 / 64 = 1, the counter
        // the standard's example begins with. The text is overwritten with its cipher form, and
        // the comparison covers its first 64 bytes.
        TextureBundleCipher.Transform(Key, nonce, 64, text, 0, text.Length);
        Assert.StartsWith(
            "6e2e359a2568f98041ba0728dd0d6981e97e7aec1d4360c20a27afccfd9fae0b"
                + "f91b65c5524733ab8f593dabcd62b3571639d624e65152ab8f530c359f0861d8",
            Convert.ToHexStringLower(text)
        );
    }

    /// <summary>
    /// The ranges are chosen around block borders at multiples of 64. With 60 and 10 the split is
    /// 3, so the second call runs from 63 to 69 across a border. With 127 and 1 the split is 0, so
    /// the first call has nothing to do and the second takes the last byte of a block.
    /// </summary>
    [Theory]
    [InlineData(60, 10)]
    [InlineData(0, 200)]
    [InlineData(127, 1)]
    public void AnyRangeDeciphersAloneAsItDoesWithinTheWhole(int position, int count)
    {
        var nonce = new byte[12];
        var whole = new byte[400];
        // Enciphering zeros leaves the bare keystream, so equal bytes mean equal keystream
        // positions.
        TextureBundleCipher.Transform(Key, nonce, 0, whole, 0, whole.Length);

        var part = new byte[count];
        var split = count / 3;
        TextureBundleCipher.Transform(Key, nonce, position, part, 0, split);
        TextureBundleCipher.Transform(Key, nonce, position + split, part, split, count - split);
        Assert.Equal(whole.AsSpan(position, count).ToArray(), part);
    }

    [Fact]
    public void ACounterOf2To32FoldsIntoTheFirstNonceWord()
    {
        var nonce = new byte[12];
        var flipped = new byte[12];
        // Nonce words are little-endian, so a first byte of 1 makes the first word 1.
        flipped[0] = 1;
        var high = new byte[64];
        var low = new byte[64];
        // This position is block 2^32, one past what a 32-bit counter holds. The low half of the
        // counter is 0 and the carry of 1 goes to the first nonce word, which must equal starting
        // at position 0 with the flipped nonce.
        TextureBundleCipher.Transform(Key, nonce, 64L << 32, high, 0, 64);
        TextureBundleCipher.Transform(Key, flipped, 0, low, 0, 64);
        Assert.Equal(low, high);
    }

    [Fact]
    public void BadArgumentsRaiseInTheirOrderAndLeaveTheBufferAlone()
    {
        var buffer = new byte[8];
        var key31 = new byte[31];
        // The count is 0 here, so the key's length must be checked even when there is nothing to
        // encipher.
        Assert.Equal(
            "key",
            Assert
                .Throws<ArgumentException>(() => TextureBundleCipher.Transform(key31, new byte[12], 0, buffer, 0, 0))
                .ParamName
        );
        Assert.Equal(
            "nonce",
            Assert
                .Throws<ArgumentException>(() => TextureBundleCipher.Transform(Key, new byte[11], 0, buffer, 0, 1))
                .ParamName
        );
        // Offset 4 plus count 5 ends at 9, one past the buffer of 8.
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            TextureBundleCipher.Transform(Key, new byte[12], 0, buffer, 4, 5)
        );
        Assert.Equal(
            "position",
            Assert
                .Throws<ArgumentOutOfRangeException>(() =>
                    TextureBundleCipher.Transform(Key, new byte[12], -1, buffer, 0, 1)
                )
                .ParamName
        );
        // The buffer began as zeros, so a keystream byte written before a throw would show up
        // here.
        Assert.All(buffer, value => Assert.Equal(0, value));
        // A key of the wrong length is answered with false, not with an exception.
        Assert.False(TextureBundleCipher.KeyMatches(new TextureBundleCipher.Header(), key31));
    }

    [Fact]
    public void AMaskedKeyUnmasksToItself()
    {
        var key = System.Security.Cryptography.RandomNumberGenerator.GetBytes(32);
        var masked = TextureBundleCipher.Mask(key);
        Assert.NotEqual(key, masked);
        Assert.Equal(key, TextureBundleCipher.Unmask(masked));
        // A masked key of the wrong length gives null, which callers have to test for.
        Assert.Null(TextureBundleCipher.Unmask(new byte[31]));
    }

    [Fact]
    public void AHeaderReadsBackAndItsKeyCheckTellsTheKey()
    {
        var nonce = System.Security.Cryptography.RandomNumberGenerator.GetBytes(12);
        var header = new TextureBundleCipher.Header
        {
            Nonce = nonce,
            KeyCheck = TextureBundleCipher.KeyCheck(Key, nonce),
            PayloadLength = 1234,
        };
        var bytes = TextureBundleCipher.WriteHeader(header);
        // Reading must still succeed, with the same length and key check, after these two bytes
        // change, so the reader may not reject a header over them.
        bytes[12] = 7;
        bytes[30] = 9;

        Assert.True(TextureBundleCipher.TryReadHeader(bytes, out var read, out var error), error);
        Assert.Equal(1234, read!.PayloadLength);
        Assert.True(TextureBundleCipher.KeyMatches(read, Key));
        // The clone protects the key shared by the class; one flipped bit in the last byte is
        // enough to fail the check.
        var other = (byte[])Key.Clone();
        other[31] ^= 1;
        Assert.False(TextureBundleCipher.KeyMatches(read, other));
    }

    [Theory]
    [InlineData("short", "shorter than a texture bundle header")]
    [InlineData("signature", "does not start with a texture bundle signature")]
    [InlineData("version 0", "format version 0 and this build reads version 1")]
    [InlineData("version 2", "format version 2 and this build reads version 1")]
    [InlineData("negative", "negative payload length")]
    public void ABadHeaderSaysWhy(string fault, string reason)
    {
        var bytes = TextureBundleCipher.WriteHeader(new TextureBundleCipher.Header { PayloadLength = 5 });
        bytes = fault switch
        {
            "short" => bytes[..95],
            "signature" => [.. bytes[..3], (byte)'x', .. bytes[4..]],
            "version 0" => Written(bytes, 8, 0),
            "version 2" => Written(bytes, 8, 2),
            _ => Written(bytes, 60, -1, 64, -1),
        };
        Assert.False(TextureBundleCipher.TryReadHeader(bytes, out var header, out var error));
        Assert.Null(header);
        Assert.Contains(reason, error);
    }

    /// <summary>
    /// Takes offset and value in pairs, so an odd number of arguments would run past the array. It
    /// changes the given array and returns that same one.
    /// </summary>
    private static byte[] Written(byte[] bytes, params int[] offsetsAndValues)
    {
        for (var index = 0; index < offsetsAndValues.Length; index += 2)
        {
            TextureBundleCipher.WriteInt(bytes, offsetsAndValues[index], offsetsAndValues[index + 1]);
        }

        return bytes;
    }
}
