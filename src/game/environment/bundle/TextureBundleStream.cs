/*
 * Lets a reader treat the enciphered payload as an ordinary plain stream. The constructor checks
 * the inner stream, key and nonce; after that, Seek only moves a logical position, and Read moves
 * the inner stream, fills the caller's buffer and has TextureBundleCipher.Transform decipher it
 * there. Positions count from the start of the payload, so Read adds the data offset for the file
 * and 64 for the keystream. Disposal closes the view, and the inner stream too if this object owns
 * it.
 */
namespace HALDENUtilities.MaterialCollector;

/// <summary>
/// A read-only, seekable view of an open bundle's deciphered payload. Each read fetches the enciphered bytes and
/// deciphers them in the caller's buffer, so no deciphered copy of the file is kept; one lock serialises every access,
/// since the archive may be read from loading threads.
/// </summary>
public sealed class TextureBundleStream : Stream
{
    private readonly Stream _inner;
    private readonly long _dataOffset;
    private readonly long _length;
    /// <summary>
    /// The key and nonce arrays are kept by reference, so the caller must not change them while the
    /// stream is in use.
    /// </summary>
    private readonly byte[] _key;
    private readonly byte[] _nonce;
    private readonly bool _ownsInner;
    private readonly Lock _gate = new();
    private long _position;
    private bool _closed;

    public TextureBundleStream(
        Stream inner,
        long dataOffset,
        long length,
        byte[] key,
        byte[] nonce,
        bool ownsInner = true
    )
    {
        ArgumentNullException.ThrowIfNull(inner);
        if (!inner.CanRead)
        {
            throw new ArgumentException("The encrypted bundle stream is not readable.", nameof(inner));
        }

        if (!inner.CanSeek)
        {
            throw new ArgumentException(
                "The encrypted bundle stream is not seekable, and a bundle cannot be read out of order without seeking.",
                nameof(inner)
            );
        }

        if (key is not { Length: TextureBundleCipher.KeySize })
        {
            throw new ArgumentException($"A texture bundle key is {TextureBundleCipher.KeySize} bytes.", nameof(key));
        }

        if (nonce is not { Length: TextureBundleCipher.NonceSize })
        {
            throw new ArgumentException(
                $"A texture bundle nonce is {TextureBundleCipher.NonceSize} bytes.",
                nameof(nonce)
            );
        }

        (_inner, _dataOffset, _length, _key, _nonce, _ownsInner) = (inner, dataOffset, length, key, nonce, ownsInner);
    }

    public override bool CanRead => !_closed;

    public override bool CanSeek => !_closed;

    public override bool CanWrite => false;

    public override long Length => _length;

    public override long Position
    {
        get
        {
            lock (_gate)
            {
                return _position;
            }
        }
        set => Seek(value, SeekOrigin.Begin);
    }

    public override void Flush() { }

    public override int Read(byte[] buffer, int offset, int count)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        if (offset < 0 || count < 0 || offset > buffer.Length - count)
        {
            throw new ArgumentOutOfRangeException(nameof(count));
        }

        lock (_gate)
        {
            ThrowIfClosed();
            // Seek allows positions past the end, so this can be negative; such a read returns 0,
            // as at the end of any stream.
            var remaining = _length - _position;
            if (remaining <= 0)
            {
                return 0;
            }

            // The result is never above count, so the cast back to int can't overflow.
            count = (int)Math.Min(count, remaining);
            if (count == 0)
            {
                return 0;
            }

            // The seek and the reads must stay under one lock, or another thread could move the
            // inner stream between them. Seeking every time also means that nothing depends on
            // where the inner stream was left.
            _inner.Seek(_position + _dataOffset, SeekOrigin.Begin);
            var read = 0;
            // A stream may return fewer bytes than asked for, so this goes on until the request is
            // filled or the inner stream ends.
            while (read < count)
            {
                var got = _inner.Read(buffer, offset + read, count - read);
                if (got <= 0)
                {
                    break;
                }

                read += got;
            }

            if (read > 0)
            {
                // Only the bytes that arrived are deciphered. Payload position 100 uses keystream
                // byte 164, which is byte 36 of block 2.
                TextureBundleCipher.Transform(
                    _key,
                    _nonce,
                    _position + TextureBundleCipher.PayloadKeystreamOffset,
                    buffer,
                    offset,
                    read
                );
                // Advances by what was read, not by what was asked, so the next read continues
                // with the right keystream after a short one.
                _position += read;
            }

            return read;
        }
    }

    public override long Seek(long offset, SeekOrigin origin)
    {
        lock (_gate)
        {
            ThrowIfClosed();
            var position = origin switch
            {
                SeekOrigin.Begin => offset,
                SeekOrigin.Current => _position + offset,
                SeekOrigin.End => _length + offset,
                _ => throw new ArgumentOutOfRangeException(nameof(origin)),
            };
            if (position < 0)
            {
                throw new IOException("Seek before the start of the texture bundle.");
            }

            // Nothing is sought in the inner stream here; the next Read does that.
            return _position = position;
        }
    }

    public override void SetLength(long value) =>
        throw new NotSupportedException("A texture bundle stream is read only.");

    public override void Write(byte[] buffer, int offset, int count) =>
        throw new NotSupportedException("A texture bundle stream is read only.");

    protected override void Dispose(bool disposing)
    {
        lock (_gate)
        {
            // The flag makes a second Dispose harmless, and the lock lets a running Read finish
            // before the inner stream is closed.
            if (!_closed)
            {
                _closed = true;
                if (disposing && _ownsInner)
                {
                    _inner.Dispose();
                }
            }
        }

        base.Dispose(disposing);
    }

    private void ThrowIfClosed()
    {
        if (_closed)
        {
            throw new ObjectDisposedException(nameof(TextureBundleStream));
        }
    }
}
