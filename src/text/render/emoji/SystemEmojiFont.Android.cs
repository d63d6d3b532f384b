/*
 * Looks for an emoji font on Android in four steps, each tried only when the one before gave null:
 * the font configurations, the platform's font list, the known paths, and a scan of the font
 * folders. Paths are joined to a root that the caller may replace, except those from the font
 * list, which are taken as given. Unreadable configurations and a failing list count as no answer,
 * so the search goes on.
 */
using System.Xml;
using System.Xml.Linq;
using System.Xml.XPath;

namespace Penrow;

public static partial class SystemEmojiFont
{
    private const string SystemRoot = "/";
    private const int FirstSdkWithFontList = 29;

    /// <summary>
    /// Relative on purpose: Path.Combine would drop the root before an entry that starts with a
    /// slash.
    /// </summary>
    private static readonly string[] AndroidConfigurations =
    [
        "system/etc/font_fallback.xml",
        "system/etc/fonts.xml",
        "vendor/etc/fonts.xml",
    ];

    private static readonly string[] AndroidFontFolders = ["system/fonts/", "product/fonts/"];

    private static readonly string[] KnownAndroidFonts =
    [
        "system/fonts/SamsungColorEmoji.ttf",
        "product/fonts/SamsungColorEmoji.ttf",
        "system/fonts/HuaweiColorEmoji.ttf",
        "product/fonts/HuaweiColorEmoji.ttf",
        "system/fonts/NotoColorEmoji.ttf",
        "product/fonts/NotoColorEmoji.ttf",
        "system/fonts/NotoColorEmojiLegacy.ttf",
        "system/fonts/ColorEmoji.ttf",
        "system/fonts/Emoji.ttf",
    ];

    /// <summary>
    /// From specific to general. "emoji" matches whatever the others match, so it has to stay last.
    /// </summary>
    private static readonly string[] NamesByPreference =
    [
        "samsungcoloremoji",
        "huaweicoloremoji",
        "notocoloremoji",
        "coloremoji",
        "emoji",
    ];

    /// <param name="root">The folder that holds "system", "product" and "vendor".</param>
    public static string? GetAndroidEmojiFont(string root = SystemRoot, ISystemFontList? fontList = null) =>
        ParseAndroidFontsXml(root)
        ?? GetEmojiFromSystemFontsApi(fontList)
        ?? FirstExisting(KnownAndroidFonts.Select(file => Path.Combine(root, file)))
        ?? FirstAnswer(AndroidFontFolders, folder => ScanForEmojiFont(Path.Combine(root, folder)));

    public static string? ParseAndroidFontsXml(string root = SystemRoot) =>
        FirstAnswer(AndroidConfigurations, file => SearchConfiguration(Path.Combine(root, file), root));

    public static string? GetEmojiFromSystemFontsApi(ISystemFontList? fontList)
    {
        try
        {
            // A null list compares as false here and gives no paths. ToList makes a lazy list fail
            // inside this try, and lets Find go over it once per name.
            var paths = fontList?.SdkLevel >= FirstSdkWithFontList ? fontList.GetAvailableFonts().ToList() : [];
            // The name's rank outweighs the list's order: with NotoColorEmoji.ttf listed before
            // SamsungColorEmoji.ttf, the second is chosen.
            return FirstAnswer(NamesByPreference, name => paths.Find(path => path != null && Mentions(path, name)));
        }
        catch (Exception)
        {
            // A bridge to the platform can fail in any way, and the later steps may still find a font.
            return null;
        }
    }

    private static string? SearchConfiguration(string file, string root)
    {
        try
        {
            return File.Exists(file) ? FirstAnswer(EmojiFontNames(XDocument.Load(file)), Resolve) : null;
        }
        catch (Exception error) when (error is XmlException or IOException or UnauthorizedAccessException)
        {
            // Null sends the caller on to the next configuration.
            return null;
        }

        string? Resolve(string name) =>
            FirstExisting(AndroidFontFolders.Select(folder => Path.Combine(root, folder, name)));
    }

    /// <summary>The first font of each emoji family, and then any font named as a colour emoji font.</summary>
    private static IEnumerable<string> EmojiFontNames(XDocument configuration)
    {
        // Only a family's first font counts. A family without one yields an empty name, which is
        // dropped below.
        var declared = configuration
            .XPathSelectElements("//family[@lang='und-Zsye']")
            .Where(family => !"true".Equals(family.Attribute("ignore")?.Value, StringComparison.OrdinalIgnoreCase))
            .Select(family => family.Element("font")?.Value ?? "");
        var named = configuration
            .XPathSelectElements("//font")
            .Select(font => font.Value)
            .Where(name => Mentions(name, "emoji") && Mentions(name, "color"));
        // The text of an element may carry line breaks around the file name, which would spoil the
        // path.
        return declared.Concat(named).Select(name => name.Trim()).Where(name => name.Length > 0);
    }

    /// <summary>
    /// Lazy, so no candidate after the first answer touches the disk.
    /// </summary>
    private static string? FirstAnswer(IEnumerable<string> candidates, Func<string, string?> search) =>
        candidates.Select(search).FirstOrDefault(path => path != null);
}
