/*
 * Tests how a system emoji font is chosen on Android and how a candidate is validated. Each test
 * object gets its own temporary directory as the file system root, fills it with a configuration
 * file and font files, and deletes it afterwards. The font files are empty, so the choice there
 * rests on names, places and the configuration alone.
 */
namespace Penrow.Tests;

public sealed class SystemEmojiFontTests : IDisposable
{
    /// <summary>
    /// The spaces and the child element check that the file name is read out of mixed content and
    /// trimmed.
    /// </summary>
    private const string Declared = "<family lang='und-Zsye'><font> Declared.ttf <axis/></font></family>";
    private const string Ignored = "<family lang='und-Zsye' ignore='TRUE'><font>Emoji.ttf</font></family>";
    private const string Named = "<family><font>ColorEmojiFlags.ttf</font></family>";

    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory();

    public void Dispose() => root.Delete(recursive: true);

    /// <summary>
    /// The rows go down the order of preference. A declared emoji family beats an ignored one and a
    /// mere name. In the second row the declared file does not exist, so the named one wins.
    /// Malformed XML leads to the known files, and an empty family set without known files leads to
    /// a scan, where a ColorEmoji name in the system directory comes first.
    /// </summary>
    [Theory]
    [InlineData(
        Named + Ignored + Declared,
        "product/fonts/Declared.ttf",
        "system/fonts/Emoji.ttf",
        "system/fonts/ColorEmojiFlags.ttf"
    )]
    [InlineData(Declared + Named, "system/fonts/ColorEmojiFlags.ttf", "system/fonts/NotoColorEmoji.ttf")]
    [InlineData("<malformed", "product/fonts/HuaweiColorEmoji.ttf", "system/fonts/NotoColorEmoji.ttf")]
    [InlineData("", "system/fonts/MyColorEmoji.ttf", "system/fonts/AnEmoji.ttf", "product/fonts/ItsColorEmoji.ttf")]
    [InlineData("", "product/fonts/AnEmoji.ttf", "system/fonts/Text.ttf")]
    public void AndroidTriesConfigurationThenKnownFilesThenScans(string families, string winner, params string[] others)
    {
        Write("system/etc/fonts.xml", $"<familyset>{families}</familyset>");
        // The winner is written last, so it cannot win by being created first.
        Array.ForEach([.. others, winner], file => Write(file, ""));

        Assert.Equal(
            Path.GetFullPath(winner, root.FullName),
            Path.GetFullPath(SystemEmojiFont.GetAndroidEmojiFont(root.FullName)!)
        );
    }

    [Theory]
    [InlineData(28, null)]
    [InlineData(29, "/b/SamsungColorEmoji.ttf")]
    public void FontListIsAskedFromLevel29AndRanked(int level, string? expected)
    {
        // At level 28 the list must not be asked, and the empty root then gives null. At 29 the
        // null entry is skipped, Samsung outranks Noto despite coming later, and the first of the
        // two Samsung paths is kept.
        var list = new FontList(
            level,
            [null, "/a/NotoColorEmoji.ttf", "/b/SamsungColorEmoji.ttf", "/c/SamsungColorEmoji.ttf"]
        );

        Assert.Equal(expected, SystemEmojiFont.GetAndroidEmojiFont(root.FullName, list));
    }

    [FactNeeding(TestFonts.Paints, TestFonts.Reference)]
    public void ValidationWantsColourAndTheGrinningFace()
    {
        Assert.False(SystemEmojiFont.ValidateEmojiFont(Repository.ReferenceData(TestFonts.Paints)));
        // GetFaceInfo takes no argument and describes the face left loaded by the validation
        // above, so this line must follow it directly. It shows that the font has colour and was
        // refused for lacking the grinning face.
        Assert.Equal("COLR/CPAL (vector layers)", FreeType.GetColorFormatDescription(FreeType.GetFaceInfo()));
        Assert.False(SystemEmojiFont.ValidateEmojiFont(TestFonts.Latin));
        // The path of a directory is refused without an exception.
        Assert.False(SystemEmojiFont.ValidateEmojiFont(root.FullName));
    }

    private void Write(string file, string text)
    {
        var path = Path.Combine(root.FullName, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    private sealed record FontList(int SdkLevel, string?[] Paths) : ISystemFontList
    {
        public IEnumerable<string?> GetAvailableFonts() => Paths;
    }
}
