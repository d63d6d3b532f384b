using Penrow;

namespace Brightmoor.Content;

/// <summary>
/// The game's two weights of Inter, each falling back on the system's fonts for other scripts, the heavier one on their
/// bold weights where the system has them.
/// </summary>
public static class Fonts
{
    internal const string SemiBoldFile = "Inter-SemiBold.ttf";

    private static readonly Lazy<LettraFontStack> fallbacks = new(SystemFallbackFonts.BuildStack);
    private static readonly Lazy<LettraFontStack> boldFallbacks = new(() =>
        SystemFallbackFonts.BuildBoldStack(fallbacks.Value)
    );
    private static readonly Lazy<LettraFontStack> regular = new(() =>
        StackHeadedBy("Inter-Regular.ttf", fallbacks.Value)
    );
    private static readonly Lazy<LettraFontStack> semiBold = new(() =>
        StackHeadedBy(SemiBoldFile, boldFallbacks.Value)
    );

    /// <summary>For running text.</summary>
    public static LettraFontStack Regular => regular.Value;

    /// <summary>For headings, buttons and figures.</summary>
    public static LettraFontStack SemiBold => semiBold.Value;

    private static LettraFontStack StackHeadedBy(string file, LettraFontStack fallbackStack)
    {
        FT.AutoInitialize();
        var font = LettraFont.CreateFontAsset(ReadEmbedded(file));
        return new LettraFontStack
        {
            Name = Path.GetFileNameWithoutExtension(file),
            fonts = new([font]),
            fallbackStack = fallbackStack,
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
