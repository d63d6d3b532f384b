using Brightmoor.Content;
using HALDENGameOptions;

namespace Brightmoor.Tools;

/// <summary>The options screen on its own: the tab list, and each page with the description of its first row.</summary>
internal sealed class OptionsSheet : GallerySheet
{
    protected override void DrawSheets()
    {
        OpenStudio();
        var options = OptionsScreen.Build();
        options.Owner.SetActive(true);
        Step();
        var sheet = new ContactSheet(columns: 3, cellWidth: 640);
        sheet.Add(Shot("tabs"), "Tabs");
        for (var tab = 0; tab < GameOptionsManager.TabCount; tab++)
        {
            options.OpenTab(tab);
            Run(0.3f);
            sheet.Add(Shot(OptionStrings.Tabs[tab].ToLowerInvariant()), OptionStrings.Tabs[tab]);
        }

        Keep(sheet.Compose(), "all");
    }
}
