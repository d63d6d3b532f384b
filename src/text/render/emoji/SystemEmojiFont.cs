namespace Penrow;

/// <summary>Finds the system's colour emoji font, since the package carries none. It never raises an error.</summary>
public static partial class SystemEmojiFont
{
    /// <summary>The emoji that every emoji font is expected to have.</summary>
    internal const uint GrinningFace = 0x1F600;

    /// <summary>The first file that the running system offers, if it is a colour emoji font.</summary>
    public static string? GetDefaultEmojiFont()
    {
        var path = FindForRunningSystem();
        return path != null && ValidateEmojiFont(path) ? path : null;
    }

    /// <summary>Leaves the file's first face loaded in <see cref="FreeType"/>.</summary>
    public static bool ValidateEmojiFont(string path) =>
        FontFile.TryRead(path) is { } bytes
        && FreeType.LoadFontFromData(bytes)
        && FreeType.GetFaceInfo().hasColor
        && FreeType.HasGlyph(GrinningFace);

    public static string? GetWindowsEmojiFont() =>
        FirstExisting(
            Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Fonts), "seguiemj.ttf"),
            @"C:\Windows\Fonts\seguiemj.ttf"
        );

    public static string? GetMacOSEmojiFont() =>
        FirstExisting("/System/Library/Fonts/Apple Color Emoji.ttc", "/Library/Fonts/Apple Color Emoji.ttc");

    public static string? GetiOSEmojiFont() =>
        FirstExisting(
            "/System/Library/Fonts/CoreAddition/AppleColorEmoji.ttc",
            "/System/Library/Fonts/Core/AppleColorEmoji.ttc",
            "/System/Library/Fonts/Apple Color Emoji.ttc",
            "/System/Library/Fonts/AppleColorEmoji.ttf"
        );

    public static string? GetLinuxEmojiFont() =>
        FirstExisting(
            "/usr/share/fonts/truetype/noto/NotoColorEmoji.ttf",
            "/usr/share/fonts/google-noto-emoji/NotoColorEmoji.ttf",
            "/usr/share/fonts/noto-emoji/NotoColorEmoji.ttf",
            "/usr/share/fonts/truetype/ancient-scripts/Symbola_hint.ttf",
            "/usr/share/fonts/TTF/Symbola.ttf"
        );

    /// <summary>The folder's first ".ttf" named as a colour emoji font, or else as any emoji font.</summary>
    public static string? ScanForEmojiFont(string directory)
    {
        try
        {
            var files = Directory.Exists(directory) ? Directory.GetFiles(directory, "*.ttf") : [];
            return files.FirstOrDefault(file => Mentions(Path.GetFileName(file), "coloremoji"))
                ?? files.FirstOrDefault(file => Mentions(Path.GetFileName(file), "emoji"));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static string? FindForRunningSystem() =>
        OperatingSystem.IsWindows() ? GetWindowsEmojiFont()
        : OperatingSystem.IsMacOS() ? GetMacOSEmojiFont()
        : OperatingSystem.IsIOS() ? GetiOSEmojiFont()
        : OperatingSystem.IsAndroid() ? GetAndroidEmojiFont()
        : GetLinuxEmojiFont();

    private static string? FirstExisting(params IEnumerable<string> paths) => paths.FirstOrDefault(File.Exists);

    private static bool Mentions(string text, string word) => text.Contains(word, StringComparison.OrdinalIgnoreCase);
}
