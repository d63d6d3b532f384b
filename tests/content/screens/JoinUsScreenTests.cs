/*
 * Checks that the menu's screen of social links follows the addresses in Settings. Each test sets
 * its overrides first, then calls Menu to install the content and build the menu, and reads the
 * result at once without running a frame. Clicked links end up in the host's list of opened
 * addresses, and refusals in the captured log, so nothing leaves the process.
 */
using Brightmoor.Game;
using Brightmoor.Testing;
using Penrow;
using SocialLink = Brightmoor.Game.GenericUIComponent.SocialLink;

namespace Brightmoor.Content.Tests;

public sealed class JoinUsScreenTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
    }

    [Fact]
    public void WithNoAddressSetTheMenuOffersNeitherTheScreenNorItsButton()
    {
        // No link is overridden here, so the menu is built from the settings as they stand, and
        // leaving the screen out must not cause a warning either.
        var menu = Menu();
        Assert.DoesNotContain(menu.ExtraScreens, extra => extra.Screen == Screens.JoinUs);
        Assert.DoesNotContain(MainMenuLabels(menu), text => text == MenuStrings.JoinUs);
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void EachSetLinkGetsAButtonThatOpensItsOwnAddress()
    {
        // The overrides have to come before Menu(), because the links are looked up on the
        // finished menu with no frame run in between.
        Settings.Override(GenericUIComponent.SettingOf(SocialLink.Discord), "https://chat.example.org/invite");
        Settings.Override(GenericUIComponent.SettingOf(SocialLink.OtherGameB), "https://store.example.org/game-b");
        Settings.Override(GenericUIComponent.SettingOf(SocialLink.HALDEN_Website), "https://example.org/");
        var menu = Menu();
        Assert.Contains(MainMenuLabels(menu), text => text == MenuStrings.JoinUs);
        var joinUs = Assert.Single(menu.ExtraScreens, extra => extra.Screen == Screens.JoinUs);

        // Switched-off objects are searched too, so the links are found without opening the
        // screen.
        var links = joinUs.Canvas!.Owner.GetAllBelow<GenericUIComponent>(includeInactive: true).ToList();
        Assert.Equal(
            [SocialLink.Discord, SocialLink.OtherGameB, SocialLink.HALDEN_Website],
            links.Select(link => link.Social)
        );
        // Clicking in list order lets the opened addresses be compared as a sequence, which shows
        // that each button opens its own address and not a neighbour's.
        foreach (var link in links)
        {
            link.Button!.Click();
        }

        Assert.Equal(
            ["https://chat.example.org/invite", "https://store.example.org/game-b", "https://example.org/"],
            host.Outside.OpenedAddresses.Select(address => address.AbsoluteUri)
        );
    }

    /// <summary>An address that is no web page would make a dead button, or hand the system something to run.</summary>
    [Theory]
    [InlineData("not an address")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("https://")]
    public void AnAddressThatIsNoWebPageIsLeftOutWithAWarningThatHidesIt(string address)
    {
        Settings.Override(GenericUIComponent.SettingOf(SocialLink.Telegram), address);
        // One good link keeps the screen in the menu. With the refused address alone there might
        // be no screen to find, as when none is set, and Assert.Single would fail.
        Settings.Override(GenericUIComponent.SettingOf(SocialLink.X), "https://news.example.org/");
        var joinUs = Assert.Single(Menu().ExtraScreens, extra => extra.Screen == Screens.JoinUs);
        Assert.Equal(
            [SocialLink.X],
            joinUs.Canvas!.Owner.GetAllBelow<GenericUIComponent>(includeInactive: true).Select(link => link.Social)
        );
        var warning = Assert.Single(log.Warnings);
        Assert.Contains("link-telegram", warning);
        Assert.DoesNotContain(address, warning);
    }

    private static MainMenuManager Menu()
    {
        GameContent.Install();
        var menu = new SceneObject("Menu").Add<MainMenuManager>();
        MenuScreens.Build(menu);
        return menu;
    }

    private static IEnumerable<string> MainMenuLabels(MainMenuManager menu) =>
        menu.MainMenuCenterButtons!.Owner.GetAllBelow<Lettra>(includeInactive: true).Select(label => label.Text);
}
