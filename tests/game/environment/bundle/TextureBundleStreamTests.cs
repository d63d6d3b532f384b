/*
 * Checks a read-only, seekable stream that deciphers a payload lying at an offset inside another
 * stream. Enciphered builds the inner stream from a known plain payload, Open wraps it with a
 * chosen length, and the tests compare what comes out with the plain bytes. Position counts from
 * the start of the payload, not of the inner stream.
 */
using HALDENUtilities.MaterialCollector;

namespace Brightmoor.Game.Tests;

public sealed class TextureBundleStreamTests
{
    private const int Offset = 96;

    private static readonly byte[] Key = [.. Enumerable.Range(100, 32).Select(value => (byte)value)];
    private static readonly byte[] Nonce = [.. Enumerable.Range(7, 12).Select(value => (byte)value)];
    /// <summary>
    /// The bytes step by 7 modulo 256, so neighbours differ and a read from a slightly wrong
    /// position shows.
    /// </summary>
    private static readonly byte[] Plain = [.. Enumerable.Range(0, 300).Select(value => (byte)(value * 7))];

    [Fact]
    public void ReadsInPiecesGiveTheWholePlainPayload()
    {
        using var stream = Open(Plain.Length);
        var whole = new byte[100];
        Assert.Equal(100, stream.Read(whole, 0, 100));
        stream.Position = 0;
        var pieces = new byte[100];
        // The pieces end at payload positions 1, 64 and 100, so reads both start and stop away
        // from multiples of 64.
        Assert.Equal(1, stream.Read(pieces, 0, 1));
        Assert.Equal(63, stream.Read(pieces, 1, 63));
        Assert.Equal(36, stream.Read(pieces, 64, 36));
        Assert.Equal(Plain[..100], whole);
        Assert.Equal(whole, pieces);
    }

    [Fact]
    public void TheEndAndAShortFileCutAReadShort()
    {
        using var stream = Open(Plain.Length);
        stream.Seek(-10, SeekOrigin.End);
        var buffer = new byte[100];
        Assert.Equal(10, stream.Read(buffer, 0, 100));
        Assert.Equal(Plain.Length, stream.Position);
        Assert.Equal(0, stream.Read(buffer, 0, 100));

        // The stream is told of 350 bytes while the inner one holds 300. From 296 it yields the 4
        // that exist, and the position stops at 300, not at the promised end.
        using var longer = Open(Plain.Length + 50);
        longer.Seek(Plain.Length - 4, SeekOrigin.Begin);
        Assert.Equal(4, longer.Read(buffer, 0, 100));
        Assert.Equal(Plain[^4..], buffer[..4]);
        Assert.Equal(Plain.Length, longer.Position);
    }

    [Fact]
    public void SeekingBeforeTheStartRaisesAndKeepsThePosition()
    {
        using var stream = Open(Plain.Length);
        stream.Position = 20;
        Assert.Throws<IOException>(() => stream.Seek(-1, SeekOrigin.Begin));
        Assert.Equal(20, stream.Position);
        // Seeking past the end is allowed, unlike seeking before the start.
        Assert.Equal(Plain.Length + 5, stream.Seek(Plain.Length + 5, SeekOrigin.Begin));
        Assert.Throws<NotSupportedException>(() => stream.Write([1], 0, 1));
    }

    [Fact]
    public void DisposingClosesTheInnerStreamOnlyWhenItIsOwned()
    {
        var inner = Enciphered();
        var stream = new TextureBundleStream(inner, Offset, Plain.Length, Key, Nonce, ownsInner: false);
        stream.Dispose();
        // Disposing a second time must do no harm.
        stream.Dispose();
        Assert.False(stream.CanRead);
        Assert.True(inner.CanRead);
        var disposed = Assert.Throws<ObjectDisposedException>(() => stream.Read(new byte[1], 0, 1));
        Assert.Equal(nameof(TextureBundleStream), disposed.ObjectName);

        // Without the ownsInner argument the stream owns the inner one and closes it.
        new TextureBundleStream(inner, Offset, Plain.Length, Key, Nonce).Dispose();
        Assert.False(inner.CanRead);
    }

    private static TextureBundleStream Open(long length) => new(Enciphered(), Offset, length, Key, Nonce);

    private static MemoryStream Enciphered()
    {
        // Transform works in place, so the shared plain bytes are copied first. The keystream
        // offset has to be the one the stream uses when it deciphers, or the reads would give
        // noise.
        var payload = (byte[])Plain.Clone();
        TextureBundleCipher.Transform(
            Key,
            Nonce,
            TextureBundleCipher.PayloadKeystreamOffset,
            payload,
            0,
            payload.Length
        );
        return new MemoryStream([.. new byte[Offset], .. payload]);
    }
}
