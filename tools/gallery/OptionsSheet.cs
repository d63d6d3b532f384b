using Brightmoor.Content;
using Brightmoor.Game;
using HALDENGameOptions;
using HALDENUtilities.Translator;

namespace Brightmoor.Tools;

/// <summary>
/// The options screen over the main menu: the tab list, and each page with the description of its first row, in the
/// three languages, from the smallest window to the widest.
/// </summary>
internal sealed class OptionsSheet : GallerySheet
{
    private static readonly Int2[] Sizes = [new(1024, 576), new(1920, 1080), new(3440, 1440)];
    private static readonly LanguageCode[] Languages = [LanguageCode.EN, LanguageCode.DE, LanguageCode.AR];

    protected override void DrawSheets()
    {
        OpenMenu();
        The<MainMenuManager>().SetScreen(Screens.Options, instant: true);
        var options = The<GameOptionsManager>();
        Step();
        foreach (var size in Sizes)
        {
            Host.Resize(size.X, size.Y);
            var sheet = new ContactSheet(columns: Languages.Length, cellWidth: 640);
            for (var tab = -1; tab < GameOptionsManager.TabCount; tab++)
            {
                var name = tab < 0 ? "Tabs" : OptionStrings.Tabs[tab];
                foreach (var language in Languages)
                {
                    UseLanguage(language);
                    if (tab < 0)
                    {
                        options.CloseTab(save: false);
                    }
                    else
                    {
                        options.OpenTab(tab);
                    }

                    Run(0.3f);
                    sheet.Add(Draw(), $"{name}, {language}");
                }
            }

            Keep(sheet.Compose(), $"{size.X}x{size.Y}");
        }

        UseLanguage(LanguageCode.EN);
    }
}
