/*
 * Finds installed fonts for scripts and turns them into the stacks that Fonts puts behind Inter.
 * Each FallbackScript names candidate files per system; Found keeps those that the folder scan
 * met, merges scripts that share a file and sorts by rank, and Deferred wraps each file with a
 * test of the characters it may be opened for. The bold stack holds only the bold files and passes
 * everything else to the regular stack. Both stacks and FoundFiles share one scan of the font
 * folders.
 */
using Penrow;

namespace Brightmoor.Content;

/// <summary>
/// The system's fonts for the scripts of the game's languages. Building the stack only looks for the files: each is
/// read when a character of its script is first shown, and only if no earlier file has that character.
/// </summary>
internal static class SystemFallbackFonts
{
    /// <summary>
    /// The gaps are deliberate limits: U+061C, an invisible direction mark, and U+FEFF, the byte
    /// order mark, lie in no block of any script here, so neither causes a file to be opened.
    /// </summary>
    private static readonly FallbackScript Arabic = new(
        Blocks:
        [
            (0x0600, 0x061B),
            (0x061D, 0x06FF),
            (0x0750, 0x077F),
            (0x0870, 0x08FF),
            (0xFB50, 0xFDFF),
            (0xFE70, 0xFEFC),
        ],
        Linux:
        [
            "NotoSansArabic-Regular.ttf",
            "NotoSansArabic[wght].ttf",
            "NotoNaskhArabic-Regular.ttf",
            "DejaVuSans.ttf",
        ],
        Windows: ["segoeui.ttf", "tahoma.ttf", "arial.ttf"],
        MacOS: ["SFArabic.ttf", "GeezaPro.ttc", "Arial Unicode.ttf"]
    );

    private static readonly FallbackScript Hebrew = new(
        Blocks: [(0x0590, 0x05FF), (0xFB1D, 0xFB4F)],
        Linux: ["NotoSansHebrew-Regular.ttf", "NotoSansHebrew[wght].ttf", "DejaVuSans.ttf"],
        Windows: ["segoeui.ttf", "tahoma.ttf", "arial.ttf"],
        MacOS: ["SFHebrew.ttf", "ArialHB.ttc", "Arial Unicode.ttf"]
    );

    private static readonly FallbackScript Devanagari = new(
        Blocks: [(0x0900, 0x097F), (0xA8E0, 0xA8FF)],
        Linux: ["NotoSansDevanagari-Regular.ttf", "NotoSansDevanagari[wght].ttf", "Lohit-Devanagari.ttf"],
        Windows: ["Nirmala.ttc", "Nirmala.ttf", "mangal.ttf"],
        MacOS: ["Kohinoor.ttc", "Devanagari Sangam MN.ttc"]
    );

    /// <summary>
    /// The first block is the two danda marks, which Unicode keeps in the Devanagari range but
    /// Bengali uses too. Both scripts cover them.
    /// </summary>
    private static readonly FallbackScript Bengali = new(
        Blocks: [(0x0964, 0x0965), (0x0980, 0x09FF)],
        Linux: ["NotoSansBengali-Regular.ttf", "NotoSansBengali[wght].ttf", "Lohit-Bengali.ttf"],
        Windows: ["Nirmala.ttc", "Nirmala.ttf", "vrinda.ttf"],
        MacOS: ["KohinoorBangla.ttc", "Bangla Sangam MN.ttc"]
    );

    private static readonly FallbackScript Tamil = new(
        Blocks: [(0x0B80, 0x0BFF)],
        Linux: ["NotoSansTamil-Regular.ttf", "NotoSansTamil[wght].ttf", "Lohit-Tamil.ttf"],
        Windows: ["Nirmala.ttc", "Nirmala.ttf", "latha.ttf"],
        MacOS: ["Tamil Sangam MN.ttc", "Tamil MN.ttc"]
    );

    private static readonly FallbackScript Malayalam = new(
        Blocks: [(0x0D00, 0x0D7F)],
        Linux: ["NotoSansMalayalam-Regular.ttf", "NotoSansMalayalam[wght].ttf", "Lohit-Malayalam.ttf"],
        Windows: ["Nirmala.ttc", "Nirmala.ttf", "kartika.ttf"],
        MacOS: ["Malayalam Sangam MN.ttc", "Malayalam MN.ttc"]
    );

    private static readonly FallbackScript Thai = new(
        Blocks: [(0x0E00, 0x0E7F)],
        Linux: ["NotoSansThai-Regular.ttf", "NotoSansThai[wght].ttf", "Loma.ttf", "Garuda.ttf"],
        Windows: ["LeelawUI.ttf", "leelawad.ttf", "tahoma.ttf"],
        MacOS: ["Thonburi.ttc", "Ayuthaya.ttf", "Arial Unicode.ttf"]
    );

    private static readonly FallbackScript Burmese = new(
        Blocks: [(0x1000, 0x109F), (0xA9E0, 0xA9FF), (0xAA60, 0xAA7F)],
        Linux: ["NotoSansMyanmar-Regular.ttf", "Padauk-Regular.ttf"],
        Windows: ["mmrtext.ttf"],
        MacOS: ["Myanmar Sangam MN.ttc", "NotoSansMyanmar.ttc"]
    );

    private static readonly FallbackScript Korean = new(
        Blocks: [(0x1100, 0x11FF), (0x3130, 0x318F), (0xAC00, 0xD7FF)],
        Linux: ["NotoSansCJK-Regular.ttc", "NotoSansCJK-VF.ttc", "NanumGothic.ttf", "wqy-microhei.ttc"],
        Windows: ["malgun.ttf"],
        MacOS: ["AppleSDGothicNeo.ttc", "Arial Unicode.ttf"]
    );

    /// <summary>
    /// The first block runs on through kana and the ideographs, and so takes in Korean's 0x3130 to
    /// 0x318F as well.
    /// </summary>
    private static readonly FallbackScript ChineseAndJapanese = new(
        Blocks:
        [
            (0x2E80, 0x9FFF),
            (0xF900, 0xFAFF),
            (0xFE10, 0xFE1F),
            (0xFE30, 0xFE6F),
            (0xFF00, 0xFFEF),
            (0x20000, 0x3FFFF),
        ],
        Linux: ["NotoSansCJK-Regular.ttc", "NotoSansCJK-VF.ttc", "wqy-microhei.ttc", "DroidSansFallbackFull.ttf"],
        Windows: ["msyh.ttc", "YuGothR.ttc", "msjh.ttc", "msgothic.ttc"],
        MacOS: ["Hiragino Sans GB.ttc", "STHeiti Light.ttc", "Arial Unicode.ttf"]
    );

    /// <summary>
    /// The punctuation is split to leave out U+2028 to U+202F and U+205F to U+206F, which are
    /// separators, spaces and invisible format controls.
    /// </summary>
    private static readonly FallbackScript OtherLettersAndSymbols = new(
        Blocks: [(0x0100, 0x058F), (0x1D00, 0x1FFF), (0x2010, 0x2027), (0x2030, 0x205E), (0x2070, 0x2BFF)],
        Linux:
        [
            "NotoSans-Regular.ttf",
            "NotoSansSymbols-Regular.ttf",
            "NotoSansSymbols2-Regular.ttf",
            "DejaVuSans.ttf",
        ],
        Windows: ["segoeui.ttf", "seguisym.ttf"],
        MacOS: ["Helvetica.ttc", "Apple Symbols.ttf"]
    );

    // The scripts of the languages that ship, in the weight of headings and buttons where the system has it; any other
    // script, and a system without these, falls back on the regular weight.
    private static readonly FallbackScript BoldArabic = Arabic with
    {
        Linux = ["NotoSansArabic-Bold.ttf", "NotoSansArabic-SemiBold.ttf", "NotoNaskhArabic-Bold.ttf"],
        Windows = ["segoeuib.ttf", "tahomabd.ttf", "arialbd.ttf"],
        MacOS = [],
    };

    /// <summary>
    /// The copy keeps the Blocks of the regular script. With no macOS names, nothing is found there
    /// and the bold stack goes straight to its fallback.
    /// </summary>
    private static readonly FallbackScript BoldHebrew = Hebrew with
    {
        Linux = ["NotoSansHebrew-Bold.ttf", "NotoSansHebrew-SemiBold.ttf"],
        Windows = ["segoeuib.ttf", "tahomabd.ttf", "arialbd.ttf"],
        MacOS = [],
    };

    /// <summary>
    /// Static fields are set in the order they are written, so this array must stay below the
    /// scripts that it lists, and the bold ones below those they copy; otherwise they would still
    /// be null.
    /// </summary>
    private static readonly FallbackScript[] BoldScripts = [BoldArabic, BoldHebrew];

    /// <summary>
    /// The order settles ties, since the sort in Found is stable: of two files with equal rank, the
    /// one whose script stands earlier here is tried first.
    /// </summary>
    private static readonly FallbackScript[] Scripts =
    [
        Arabic,
        Hebrew,
        Devanagari,
        Bengali,
        Tamil,
        Malayalam,
        Thai,
        Burmese,
        ChineseAndJapanese,
        Korean,
        OtherLettersAndSymbols,
    ];

    /// <summary>
    /// The scan runs once, on first use. A font installed later is not noticed until the game
    /// starts again.
    /// </summary>
    private static readonly Lazy<Dictionary<string, string>> installed = new(InstalledFiles);

    public static LettraFontStack BuildStack() =>
        new() { Name = "System fallbacks", fonts = new([.. Deferred(Scripts)]) };

    /// <summary>The bold weights of the scripts that have one on this system, in front of the regular fallbacks.</summary>
    public static LettraFontStack BuildBoldStack(LettraFontStack regular) =>
        new()
        {
            Name = "System bold fallbacks",
            fonts = new([.. Deferred(BoldScripts)]),
            fallbackStack = regular,
        };

    /// <summary>The names of the files that the stacks fall back on, in their order.</summary>
    public static IReadOnlyList<string> FoundFiles() =>
        [.. Found(BoldScripts).Concat(Found(Scripts)).Select(uses => uses.Key)];

    /// <summary>
    /// The lookup can't miss, because Found lets through only names that the scan has. A shared
    /// file takes its worst rank: on Windows tahoma.ttf is second for Arabic and Hebrew but third
    /// for Thai, so its rank is 2, behind leelawad.ttf with 1. Grouping compares names exactly, so
    /// a shared file must be spelt alike in each list.
    /// </summary>
    private static IEnumerable<DeferredFont> Deferred(FallbackScript[] scripts) =>
        Found(scripts).Select(uses => Defer(installed.Value[uses.Key], [.. uses.Select(use => use.Script)]));

    // A file that several scripts share is listed once, behind the better files of all of them.
    private static IEnumerable<IGrouping<string, (FallbackScript Script, string File, int Rank)>> Found(
        FallbackScript[] scripts
    ) =>
        scripts
            .SelectMany(script =>
                CandidatesFor(script).Select((file, rank) => (Script: script, File: file, Rank: rank))
            )
            .Where(candidate => installed.Value.ContainsKey(candidate.File))
            .GroupBy(candidate => candidate.File)
            .OrderBy(uses => uses.Max(use => use.Rank));

    /// <summary>
    /// The test accepts a character that any of the file's scripts covers, so a shared file needs
    /// only one entry in the stack.
    /// </summary>
    private static DeferredFont Defer(string path, FallbackScript[] scripts) =>
        new(path, codepoint => Array.Exists(scripts, script => script.Covers(codepoint)));

    /// <summary>
    /// Systems other than Windows and macOS use the Linux names, and FontFolders makes the same
    /// choice; the two must agree.
    /// </summary>
    private static string[] CandidatesFor(FallbackScript script) =>
        OperatingSystem.IsWindows() ? script.Windows
        : OperatingSystem.IsMacOS() ? script.MacOS
        : script.Linux;

    private static string[] FontFolders() =>
        OperatingSystem.IsWindows() ? [Environment.GetFolderPath(Environment.SpecialFolder.Fonts)]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Fonts", "/Library/Fonts"]
        : ["/usr/share/fonts", "/usr/local/share/fonts"];

    /// <summary>Paths by file name, since distributions agree on the names but not on the folders.</summary>
    private static Dictionary<string, string> InstalledFiles()
    {
        // Three levels of subfolders are searched, so a font in a/b/c below the root is found and
        // one in a/b/c/d is not. Zero for AttributesToSkip takes in hidden and system files, which
        // are skipped by default.
        var search = new EnumerationOptions
        {
            RecurseSubdirectories = true,
            MaxRecursionDepth = 3,
            AttributesToSkip = 0,
        };
        // Ignoring case lets a candidate match a file whose name is written in other capitals.
        var paths = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        // Enumerating a missing folder would throw, so those are dropped first.
        foreach (var folder in FontFolders().Where(Directory.Exists))
        {
            // The pattern takes in both .ttf files and .ttc collections, but not .otf.
            foreach (var path in Directory.EnumerateFiles(folder, "*.tt?", search))
            {
                // The first path found for a name wins, so on macOS the system's folder goes
                // before /Library/Fonts; Add would throw on the second.
                paths.TryAdd(Path.GetFileName(path), path);
            }
        }

        return paths;
    }
}
