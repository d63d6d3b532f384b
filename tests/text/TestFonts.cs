using System.Buffers.Binary;
using System.Text;

namespace Penrow.Tests;

/// <summary>The font files that tests read, what provides each, and a way into their tables.</summary>
internal static class TestFonts
{
    public const string Latin = "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf";
    public const string Hebrew = "/usr/share/fonts/truetype/noto/NotoSansHebrew-Regular.ttf";

    /// <summary>Its marks reach far higher and lower than Latin letters: 1.374 em up and 0.738 em down.</summary>
    public const string Arabic = "/usr/share/fonts/truetype/noto/NotoSansArabic-Regular.ttf";
    public const string Core = "the package fonts-noto-core";

    public const string BitmapEmoji = "/usr/share/fonts/truetype/noto/NotoColorEmoji.ttf";
    public const string Emoji = "the package fonts-noto-color-emoji";

    public const string Paints = "fonts/test_glyphs-glyf_colr_1.ttf";
    public const string Reference = "the reference data beside the clone";

    public static byte[] Read(string path)
    {
        FT.Initialize();
        return File.ReadAllBytes(Repository.ReferenceData(path));
    }

    public static LettraFont Load(string path, int atlasSize = LettraFont.DefaultAtlasSize) =>
        LettraFont.CreateFontAsset(Read(path), atlasSize: atlasSize)!;

    public static List<uint> Range(int first, int count) => [.. Enumerable.Range(first, count).Select(i => (uint)i)];

    /// <summary>One table of a font, to be changed in place.</summary>
    public static Span<byte> Table(byte[] font, string tag)
    {
        var entry = font.AsSpan(font.AsSpan().IndexOf(Encoding.ASCII.GetBytes(tag)));
        return font.AsSpan(
            BinaryPrimitives.ReadInt32BigEndian(entry[8..]),
            BinaryPrimitives.ReadInt32BigEndian(entry[12..])
        );
    }
}
