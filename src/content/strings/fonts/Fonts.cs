using Penrow;

namespace Brightmoor.Content;

/// <summary>The game's two weights of Inter, each falling back on the system's fonts for other scripts.</summary>
public static class Fonts
{
    internal const string SemiBoldFile = "Inter-SemiBold.ttf";

    private static readonly Lazy<LettraFontStack> fallbacks = new(SystemFallbackFonts.BuildStack);
    private static readonly Lazy<LettraFontStack> regular = new(() => StackHeadedBy("Inter-Regular.ttf"));
    private static readonly Lazy<LettraFontStack> semiBold = new(() => StackHeadedBy(SemiBoldFile));

    /// <summary>For running text.</summary>
    public static LettraFontStack Regular => regular.Value;

    /// <summary>For headings, buttons and figures.</summary>
    public static LettraFontStack SemiBold => semiBold.Value;

    private static LettraFontStack StackHeadedBy(string file)
    {
        FT.AutoInitialize();
        var font = LettraFont.CreateFontAsset(ReadEmbedded(file));
        return new LettraFontStack
        {
            Name = Path.GetFileNameWithoutExtension(file),
            fonts = new([font]),
            fallbackStack = fallbacks.Value,
        };
    }

    internal static byte[] ReadEmbedded(string file)
    {
        using var stream = typeof(Fonts).Assembly.GetManifestResourceStream(file)
            ?? throw new FileNotFoundException("The build has not embedded this font.", file);
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
