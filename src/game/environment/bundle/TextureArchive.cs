/*
 * Stores named textures of four bytes to a pixel in one stream and reads them back one by one.
 * Write lays down the signature, a count, one directory entry for each texture and then the
 * pixels; ReadEntry expects exactly that order, so the two must change together. Open parses and
 * checks the whole directory, and Load later seeks to a single entry's pixels. The archive borrows
 * the stream and does not dispose it, so its owner must keep it open for as long as Load may be
 * called.
 */
using System.Text;

namespace HALDENUtilities.MaterialCollector;

/// <summary>
/// The archive inside a texture bundle: a directory of named textures, then their pixels. It is read out of order, a
/// texture at a time, and every length it records is checked against the stream before it is believed.
/// </summary>
public sealed class TextureArchive
{
    public static readonly byte[] Magic = "BMTXARC1"u8.ToArray();

    /// <summary>
    /// Counted in UTF-8 bytes, not in characters.
    /// </summary>
    private const int LongestName = 1024;
    private const int LargestSide = 16384;
    /// <summary>
    /// Checked before the count is used as the dictionary's starting capacity, so a damaged count
    /// can't ask for a huge one.
    /// </summary>
    private const int MostEntries = 4096;
    private const int BytesPerPixel = 4;
    private const int MipmapsFlag = 1;

    private readonly Stream stream;
    /// <summary>
    /// Guards the stream's position, which all loads share. The dictionary needs no lock, since
    /// nothing changes it once Open has filled it.
    /// </summary>
    private readonly Lock gate = new();
    private readonly Dictionary<string, Entry> entries;

    private TextureArchive(Stream stream, Dictionary<string, Entry> entries) =>
        (this.stream, this.entries) = (stream, entries);

    public IEnumerable<string> Addresses => entries.Keys;

    /// <summary>Reads the directory; null, with the reason, when it is not an archive or doesn't fit the stream.</summary>
    public static TextureArchive? Open(Stream stream, out string error)
    {
        error = "";
        try
        {
            var reader = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
            stream.Seek(0, SeekOrigin.Begin);
            // ReadBytes returns fewer bytes at the stream's end instead of throwing, so a stream
            // shorter than the signature fails here and not in the catch below.
            if (!reader.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic))
            {
                error = "it does not start with a texture archive's signature";
                return null;
            }

            var count = reader.ReadInt32();
            if (count is < 0 or > MostEntries)
            {
                error = $"it claims {count} textures";
                return null;
            }

            var entries = new Dictionary<string, Entry>(count, StringComparer.Ordinal);
            for (var index = 0; index < count; index++)
            {
                var entry = ReadEntry(reader, stream.Length, out error);
                if (entry == null)
                {
                    return null;
                }

                // When an address occurs twice, the later entry replaces the earlier one.
                entries[entry.Address] = entry;
            }

            return new TextureArchive(stream, entries);
        }
        catch (EndOfStreamException)
        {
            error = "its directory is cut short";
            return null;
        }
    }

    /// <summary>Writes an archive of textures of four bytes to a pixel.</summary>
    public static void Write(Stream output, IReadOnlyList<(string Address, Texture Texture)> textures)
    {
        using var writer = new BinaryWriter(output, Encoding.UTF8, leaveOpen: true);
        writer.Write(Magic);
        writer.Write(textures.Count);
        var names = textures
            .Select(item => (Encoding.UTF8.GetBytes(item.Address), Encoding.UTF8.GetBytes(item.Texture.Name ?? "")))
            .ToList();
        // Offsets are worked out before anything they point to is written. The signature and count
        // take 8 + 4 = 12 bytes, and an entry takes 36 bytes plus its two names. One texture with
        // a 3-byte address and a 1-byte name therefore has its pixels at 12 + 36 + 4 = 52.
        long offset = Magic.Length + sizeof(int);
        offset += names.Sum(pair =>
            2 * sizeof(int) + pair.Item1.Length + pair.Item2.Length + 3 * sizeof(int) + 2 * sizeof(long)
        );
        foreach (var ((address, name), (_, texture)) in names.Zip(textures))
        {
            // The length and each later offset assume four bytes to a pixel, so another format
            // would put the directory out of step with the pixels.
            if (texture.Format != TextureFormat.Color)
            {
                throw new ArgumentException($"{texture.Name} is not of four bytes to a pixel.", nameof(textures));
            }

            var length = (long)texture.Width * texture.Height * BytesPerPixel;
            writer.Write(address.Length);
            writer.Write(address);
            writer.Write(name.Length);
            writer.Write(name);
            writer.Write(texture.Width);
            writer.Write(texture.Height);
            writer.Write(texture.HasMipmaps ? MipmapsFlag : 0);
            writer.Write(offset);
            writer.Write(length);
            offset += length;
        }

        foreach (var (_, texture) in textures)
        {
            // Pixels must follow in the order of the list, because the offsets were handed out in
            // that order.
            writer.Write(texture.Pixels<byte>());
        }
    }

    /// <summary>The texture at an address, or null when there is none; safe on any thread.</summary>
    public Texture? Load(string address)
    {
        if (!entries.TryGetValue(address, out var entry))
        {
            return null;
        }

        var pixels = new byte[entry.Length];
        try
        {
            // Seek and read must stay under one lock: a seek by another thread between them would
            // yield another texture's pixels. Making the array and the texture stays outside, so
            // those can overlap.
            lock (gate)
            {
                stream.Seek(entry.Offset, SeekOrigin.Begin);
                stream.ReadExactly(pixels);
            }
        }
        catch (EndOfStreamException)
        {
            Log.Warning($"[TextureBundle] The bundle ends inside the pixels of {entry.Name}, so it is cut short.");
            return null;
        }

        return new Texture(entry.Width, entry.Height, mipmaps: entry.HasMipmaps) { Name = entry.Name }.SetPixels<byte>(
            pixels
        );
    }

    private static Entry? ReadEntry(BinaryReader reader, long streamLength, out string error)
    {
        error = "";
        var address = ReadName(reader, streamLength, ref error);
        var name = ReadName(reader, streamLength, ref error);
        if (address == null || name == null)
        {
            return null;
        }

        // Tuple elements are evaluated from left to right, so these reads follow the order of the
        // writes.
        var (width, height, flags) = (reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
        var (offset, length) = (reader.ReadInt64(), reader.ReadInt64());
        // With both sides bounded, the length checked below is at most 16384 * 16384 * 4 =
        // 1,073,741,824 bytes, which fits the single array that Load makes.
        if (width is < 1 or > LargestSide || height is < 1 or > LargestSide)
        {
            error = $"\"{address}\" claims a size of {width}x{height}";
            return null;
        }

        // The end is tested by subtraction because offset + length could overflow. A length beyond
        // the whole stream makes the right side negative, so even offset 0 is refused.
        if (length != (long)width * height * BytesPerPixel || offset < 0 || offset > streamLength - length)
        {
            error = $"\"{address}\" claims bytes that the file doesn't hold";
            return null;
        }

        return new Entry(address, name, width, height, (flags & MipmapsFlag) != 0, offset, length);
    }

    private static string? ReadName(BinaryReader reader, long streamLength, ref string error)
    {
        var length = reader.ReadInt32();
        // Checked against the bytes that remain before they are read. Zero passes and gives an
        // empty name.
        if (length is < 0 or > LongestName || length > streamLength - reader.BaseStream.Position)
        {
            error = $"a texture's name claims {length} bytes";
            return null;
        }

        return Encoding.UTF8.GetString(reader.ReadBytes(length));
    }

    private sealed record Entry(
        string Address,
        string Name,
        int Width,
        int Height,
        bool HasMipmaps,
        long Offset,
        long Length
    );
}
