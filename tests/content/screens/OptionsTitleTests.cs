/*
 * Checks that the title of the options screen follows the open tab, by walking one screen through
 * a series of tabs and noting the title after each step.
 */
using Brightmoor.Game;
using Brightmoor.Testing;
using HALDENUtilities.Translator;
using Penrow;

namespace Brightmoor.Content.Tests;

public sealed class OptionsTitleTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>The screen of its own names the tab that is open, and says Options again once back at the list.</summary>
    [Fact]
    public void TheOptionsScreensTitleNamesTheOpenTab()
    {
        GameContent.Install();
        host.Resize(1280, 720);
        var manager = OptionsScreen.Build();
        manager.Owner.SetActive(true);
        var title = manager.Owner.GetBelow<OptionsTitle>()!.Title!;
        List<string?> shown = [];
        // Null stands for the list. The first null finds no tab open and does nothing, 2 opens
        // Audio, 4 opens Controls straight from Audio, and the last null closes it.
        foreach (var tab in (int?[])[null, 2, 4, null])
        {
            if (tab is { } open)
            {
                manager.OpenTab(open);
            }
            else if (manager.isTabOpened)
            {
                manager.CloseTab(save: false);
            }

            host.Run(0.1f);
            shown.Add(title.Owner.Require<Lettra>().Text);
        }

        Assert.Equal(["Options", "Audio", "Controls", "Options"], shown);
    }
}
