using Brightmoor.Game;
using Brightmoor.Testing;
using HALDENGameOptions;
using HALDENUtilities.Translator;
using Penrow;

namespace Brightmoor.Content.Tests;

public sealed class OptionsScreenTests : IDisposable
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

    /// <summary>Under the pause menu the menu's header names the open tab in the same way, and the page's name on the list.</summary>
    [Fact]
    public void ThePauseMenusHeaderNamesTheOpenOptionsTab()
    {
        GameContent.Install();
        host.Resize(1280, 720);
        var menu = PauseScreen.Build();
        host.Run(0.1f);
        menu.SetTab(PauseMenuManager.OptionsTab);
        var manager = menu.TabGroups[PauseMenuManager.OptionsTab]!.Require<GameOptionsManager>();
        List<string?> shown = [];
        foreach (var tab in (int?[])[null, 2, 1, null])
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
            shown.Add(menu.GeneralMenuHeader!.Owner.Require<Lettra>().Text);
        }

        Assert.Equal(["Options", "Audio", "Display", "Options"], shown);
    }

    /// <summary>
    /// On the screen of its own the panel hugs the list of tabs, with no more room at its sides than its padding, and
    /// widens for an open tab with its description.
    /// </summary>
    [Fact]
    public void ThePanelFitsTheListAndWidensForAnOpenTab()
    {
        GameContent.Install();
        host.Resize(1024, 576);
        var manager = OptionsScreen.Build();
        manager.Owner.SetActive(true);
        var panel = manager.Owner.GetBelow<OptionsPanelFit>()!.Panel!;
        var tab = manager.GameSettings!.Owner.Require<UiRect>();
        host.Run(0.1f);
        var listed = panel.Size.X;
        Assert.InRange(listed - tab.Size.X, 0f, 2f * Theme.PanelPadding + 1f);

        manager.OpenTab(3);
        host.Run(0.1f);
        var pages = manager.GameOptionsContainer!.Require<UiRect>();
        Assert.True(panel.Size.X > 1.5f * listed, $"an open tab to widen the panel, not to keep {panel.Size.X}");
        Assert.True(pages.Size.X > tab.Size.X, $"the open tab's rows to have room, not {pages.Size.X}");

        manager.CloseTab(save: false);
        host.Run(0.1f);
        Assert.Equal(listed, panel.Size.X, 1);
    }

    /// <summary>
    /// The row that the description speaks of is the focused one, whichever way it was chosen, and the only one whose rim
    /// marks it as chosen.
    /// </summary>
    [Fact]
    public void TheFocusAndTheMarkFollowTheRowThatIsDescribed()
    {
        GameContent.Install();
        host.Resize(1280, 720);
        var manager = OptionsScreen.Build();
        manager.Owner.SetActive(true);
        manager.OpenTab(2);
        host.Run(0.1f);
        var rows = manager.Rows.Where(row => row.Root!.IsActive && row.Option!.isChoice).ToList();
        Assert.True(rows.Count > 0, "a tab with a choice");
        var chosen = rows[^1];
        chosen.ValueButton!.Click();
        host.Run(0.1f);
        Assert.True(Focus.Current!.Owner.IsWithin(chosen.Root!), $"the focus on {chosen.Option!.Key}");
        Assert.Equal([chosen], manager.Rows.Where(IsMarked));

        var other = manager.Rows.First(row => row.Root!.IsActive && row != chosen);
        other.LabelButton!.Click();
        host.Run(0.1f);
        Assert.Same(other.LabelButton, Focus.Current);
        Assert.Equal([other], manager.Rows.Where(IsMarked));

        static bool IsMarked(GO_OptionRow row) => ((Plate)row.LabelButton!.Target!).Rim.A > 0.5f && row.Root!.IsActive;
    }
}
