using System.Runtime.InteropServices;

namespace Brightmoor.Engine.Rendering;

/// <summary>
/// A picture that shaders read. Rows run from the bottom up. It stays readable, can be filled on any thread, and is
/// sent to the graphics card when it is next drawn.
/// </summary>
public class Texture : Asset
{
    private byte[]? pixels;
    private int firstChangedRow;
    private int endOfChangedRows;

    public Texture(int width, int height, TextureFormat format = TextureFormat.Color, bool mipmaps = false)
    {
        Name = "Texture";
        Format = format;
        HasMipmaps = mipmaps;
        Resize(width, height);
    }

    public static Texture White { get; } = Solid("White", new Color32(255, 255, 255, 255));

    /// <summary>Zero in every channel, alpha too.</summary>
    public static Texture Clear { get; } = Solid("Clear", new Color32(0, 0, 0, 0));

    public int Width { get; private set; }

    public int Height { get; private set; }

    public TextureFormat Format { get; }

    public bool HasMipmaps { get; }

    /// <summary>Exempts it from <see cref="RenderQuality.MipLimit"/>, as the screens' sprites must be.</summary>
    public bool KeepsFullDetail { get; init; }

    public TextureFilter Filter { get; set; }

    public TextureWrap Wrap { get; set; }

    /// <summary>Samples taken along a slanted surface, where <see cref="RenderQuality.Anisotropy"/> allows.</summary>
    public int Anisotropy { get; set; } = 1;

    /// <summary>(1 / width, 1 / height, width, height), as shaders like it.</summary>
    public Vector4 Texel => new(1f / Width, 1f / Height, Width, Height);

    internal TextureStorage? Storage { get; set; }

    private int RowBytes => Width * PixelLayout.Of(Format).Bytes;

    /// <summary>The pixels as <see cref="Color32"/>, bytes, floats or whatever else suits the format.</summary>
    public ReadOnlySpan<T> Pixels<T>()
        where T : unmanaged => MemoryMarshal.Cast<byte, T>(Bytes());

    /// <summary>The pixels, to be changed in place before the texture is next drawn.</summary>
    public Span<T> Edit<T>()
        where T : unmanaged => EditRows<T>(0, Height);

    /// <summary>Some whole rows to change in place; only they are sent again.</summary>
    public Span<T> EditRows<T>(int firstRow, int rowCount)
        where T : unmanaged
    {
        var rows = Bytes().Slice(firstRow * RowBytes, rowCount * RowBytes);
        firstChangedRow = Math.Min(firstChangedRow, firstRow);
        endOfChangedRows = Math.Max(endOfChangedRows, firstRow + rowCount);
        return MemoryMarshal.Cast<byte, T>(rows);
    }

    public Texture SetPixels<T>(ReadOnlySpan<T> values)
        where T : unmanaged
    {
        values.CopyTo(Edit<T>());
        return this;
    }

    /// <summary>Changes the size in place, so that materials keep their reference. The contents are lost.</summary>
    public void Resize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (width == Width && height == Height)
        {
            return;
        }

        (Width, Height) = (width, height);
        pixels = null;
        Release();
    }

    /// <summary>Frees the copy on the graphics card. The next use makes a new one.</summary>
    public void Release()
    {
        Storage?.Dispose();
        Storage = null;
        (firstChangedRow, endOfChangedRows) = (0, Height);
    }

    /// <summary>The rows that the graphics card hasn't seen; they count as seen from now on.</summary>
    internal ReadOnlySpan<byte> TakeChangedRows(out int firstRow, out int rowCount)
    {
        firstRow = firstChangedRow;
        rowCount = Math.Max(0, endOfChangedRows - firstChangedRow);
        (firstChangedRow, endOfChangedRows) = (Height, 0);
        return rowCount == 0 ? default : Bytes().Slice(firstRow * RowBytes, rowCount * RowBytes);
    }

    private static Texture Solid(string name, Color32 color) =>
        new Texture(1, 1, TextureFormat.Data) { Name = name, Filter = TextureFilter.Nearest }.SetPixels([color]);

    private Span<byte> Bytes() => pixels ??= new byte[RowBytes * Height];
}
