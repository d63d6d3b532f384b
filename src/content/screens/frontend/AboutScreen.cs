using Brightmoor.Game;
using HALDENUtilities.Translator;
using static Brightmoor.Content.MenuStrings;

namespace Brightmoor.Content;

/// <summary>
/// Who made the game and with what: a credits roll that scrolls by itself, with the licences of the libraries that
/// the game is built on and of the fonts that it carries or finds on the system.
/// </summary>
internal static class AboutScreen
{
    private const float RollSpeed = 42f;
    private const float RollLoopDelay = 3f;

    // Long enough to read the name of the game and the line under it before they move.
    private const float RollTopDelay = 3f;

    /// <summary>
    /// What the game runs on, with the licence of each package and of what it wraps. Only names of packages and of
    /// licences stand here, as these read the same in every language.
    /// </summary>
    internal static readonly (string Name, string Licence)[] Libraries =
    [
        (".NET", "MIT License"),
        ("SDL 3 (ppy.SDL3-CS)", "zlib License; ppy.SDL3-CS: MIT License"),
        ("Silk.NET.OpenGL", "MIT License"),
        ("Jitter2", "MIT License"),
        ("FreeType (MonoGame.Library.FreeType)", "FreeType License"),
        ("HarfBuzz (HarfBuzzSharp)", "Old MIT License; HarfBuzzSharp: MIT License"),
        ("Skia (SkiaSharp)", "BSD 3-Clause License; SkiaSharp: MIT License"),
        ("System.CommandLine", "MIT License"),
    ];

    /// <summary>What it is built and tested with, which the game itself doesn't carry.</summary>
    internal static readonly (string Name, string Licence)[] Tools =
    [
        ("xUnit.net", "Apache License 2.0"),
        ("Microsoft.NET.Test.Sdk", "MIT License"),
        ("Roslyn (Microsoft.CodeAnalysis.CSharp)", "MIT License"),
        ("CSharpier", "MIT License"),
    ];

    /// <summary>The font that the game carries, from a package that the build downloads.</summary>
    internal static readonly (string Name, string Licence) ShippedFont = (
        "Inter (Avalonia.Fonts.Inter)",
        "SIL Open Font License 1.1; Avalonia.Fonts.Inter: MIT License"
    );

    /// <summary>The terms of the font families that the game looks for on a system, by the start of their files' names.</summary>
    private static readonly (string Prefix, string Licence)[] FontLicences =
    [
        ("Noto", "SIL Open Font License 1.1"),
        ("DejaVu", "Bitstream Vera License; Public Domain"),
        ("Lohit", "SIL Open Font License 1.1"),
        ("Nanum", "SIL Open Font License 1.1"),
        ("Padauk", "SIL Open Font License 1.1"),
        ("DroidSans", "Apache License 2.0"),
        ("wqy", "Apache License 2.0 / GPL-3.0 WITH Font-exception-2.0"),
    ];

    private const string FreeTypeNotice =
        "Portions of this software are copyright © The FreeType Project (www.freetype.org). All rights reserved.";

    public static SimpleScreen Build(Canvas screen)
    {
        var page = screen.Box("About screen").Grouped(out var group).Focusing(out var focus);
        var panel = page.Panel("Panel").At(Anchor.Center).Sized(980f, 820f);
        panel.Row("Head").Aligned(Anchor.Center).Icon(Logo.Emblem, size: 64f, color: Theme.Accent);
        // Named as the menu's button that opens it; "Credits" is the HUD's word for the player's money.
        panel.Title(About).Centered().Says(About);
        var roll = panel.ScrollColumn("Roll");
        roll.TakesFocus = true;
        roll.Owner.Add(
            new CreditScroller
            {
                autoScrollSpeed = RollSpeed,
                loop = true,
                loopDelay = RollLoopDelay,
                topDelay = RollTopDelay,
            }
        );

        roll.Heading("Brightmoor").Centered();
        roll.Label(MadeInCode, color: Theme.MutedInk).Centered().Says(MadeInCode);
        Section(roll, BuiltWith, Libraries);
        Section(roll, Typefaces, [ShippedFont, .. FoundFonts()]);
        Section(roll, BuiltAndTestedWith, Tools);
        roll.Divider();
        roll.Caption(FreeTypeNotice).Centered();
        roll.Heading(ThanksForPlaying).Centered().Says(ThanksForPlaying);

        var back = panel
            .Button(FrontEndStrings.Back, Icons.Back)
            .OnClick(page.Owner, static _ => MainMenuManager.Instance.OrNull()?.Back());
        focus.FirstFocus = back;
        return new SimpleScreen
        {
            Screen = Screens.AboutUs,
            CameraAnimation = MenuBackdrop.OptionsShot,
            Canvas = group,
            Content = panel.Rect,
            TransitionSpeed = 8f,
        };
    }

    private static void Section(ScrollView roll, string heading, IEnumerable<(string Name, string Licence)> rows)
    {
        roll.Divider();
        roll.Heading(heading).Centered().Says(heading);
        foreach (var (name, licence) in rows)
        {
            var card = roll.Card(name);
            card.Label(name).Strong().OnOneLine().Shrinking();
            card.Spacer();
            var terms = card.Caption(licence).OnOneLine().Shrinking();
            // The names of licences read the same in every language; only a font's unknown terms are put in words.
            if (licence == InstalledTerms)
                terms.Says(InstalledTerms);
            card.Owner.Add(new RightToLeftMirror { Rows = [card.Owner.Require<StackLayout>()] });
        }
    }

    /// <summary>The system's fonts that this machine offers for other scripts, each with the terms it came with.</summary>
    private static IEnumerable<(string Name, string Licence)> FoundFonts() =>
        SystemFallbackFonts
            .FoundFiles()
            .Select(file =>
                (
                    Path.GetFileNameWithoutExtension(file),
                    FontLicences
                        .FirstOrDefault(entry => file.StartsWith(entry.Prefix, StringComparison.OrdinalIgnoreCase))
                        .Licence
                        ?? InstalledTerms
                )
            );
}
