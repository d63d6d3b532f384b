using Brightmoor.Game;
using static Brightmoor.Content.MenuStrings;

namespace Brightmoor.Content;

/// <summary>Who made the game and with what: the credits, and the licences of the libraries that it is built on.</summary>
internal static class AboutScreen
{
    private static readonly (string Name, string Licence)[] Libraries =
    [
        ("SDL 3", "zlib licence"),
        ("Silk.NET", "MIT licence"),
        ("Jitter Physics 2", "MIT licence"),
        ("FreeType", "FreeType licence"),
        ("HarfBuzz", "Old MIT licence"),
        ("SkiaSharp", "MIT licence"),
        ("Inter typeface", "SIL Open Font licence 1.1"),
        ("NWaves", "MIT licence"),
        ("System.CommandLine", "MIT licence"),
    ];

    public static SimpleScreen Build(Canvas screen)
    {
        var page = screen.Box("About screen").Grouped(out var group).Focusing(out var focus);
        var panel = page.Panel("Panel").At(Anchor.Center).Sized(980f, 820f);
        panel.Row("Head").Aligned(Anchor.Center).Icon(Logo.Emblem, size: 64f, color: Theme.Accent);
        panel.Title(Credits).Centered().Says(Credits);
        var roll = panel.ScrollColumn("Roll");
        roll.Heading("Brightmoor").Centered();
        roll.Label(
                "Made in code from first to last: every model, clip, shader, sound and screen.",
                color: Theme.MutedInk
            )
            .Centered();
        roll.Divider();
        foreach (var (name, licence) in Libraries)
        {
            var card = roll.Card(name);
            card.Label(name).Strong().OnOneLine();
            card.Spacer();
            card.Caption(licence).OnOneLine();
        }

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
}
