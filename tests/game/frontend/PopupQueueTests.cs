/*
 * Checks when and in which order MenuPopupQueue shows its popups. Popups are queued with a
 * priority and a callback, and the callbacks write their names to the shared list, which then
 * records the order. The queue waits for the main menu built by Menu to be the settled screen, so
 * the tests set the screen and let the host run.
 */
namespace Brightmoor.Game.Tests;

public sealed class PopupQueueTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LogCapture log = new();
    private readonly List<string> shown = [];

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
    }

    [Fact]
    public void PopupsTakeTurnsByPriorityOnlyOnTheSettledMainMenu()
    {
        var menu = Menu();
        menu.SetScreen(Screens.Options, instant: true);
        var busy = true;
        MenuPopupQueue.Enqueue("Low", 0, () => shown.Add("Low"));
        // The busy flag is captured, so the test can keep this popup open for as long as it likes
        // and hold back the ones behind it.
        MenuPopupQueue.Enqueue("First five", 5, () => shown.Add("First five"), isBusy: () => busy);
        // This one has the highest priority but may not be shown. It is dropped when its turn
        // comes and does not block the queue.
        MenuPopupQueue.Enqueue("Dropped", 9, () => shown.Add("Dropped"), canShow: () => false);
        MenuPopupQueue.Enqueue("Second five", 5, () => shown.Add("Second five"));
        host.Run(2f);
        Assert.Empty(shown);

        menu.SetScreen(Screens.MainMenu, instant: true);
        host.Run(1f);
        Assert.Equal(["First five"], shown);
        busy = false;
        // Closing a popup does not bring the next at once: 0.3 s later there is still one. After
        // another second the equal priority has followed in queue order, and then the lower one.
        host.Run(0.3f);
        Assert.Single(shown);
        host.Run(1f);
        Assert.Equal(["First five", "Second five", "Low"], shown);
    }

    [Fact]
    public void TheRunInWhichTheSetupOpenedByItselfShowsNone()
    {
        Menu().SetScreen(Screens.MainMenu, instant: true);
        // The mark is set before the popup is queued and the host runs, so the queue already knows
        // that this is a first launch. The popup is then left out and the log says so.
        InitialSetupManager.MarkShownOnBoot();
        MenuPopupQueue.Enqueue("Notice", 0, () => shown.Add("Notice"));
        host.Run(2f);
        Assert.Empty(shown);
        Assert.Contains(log.Entries, entry =>
            entry.Message.Contains("First launch, \"Notice\" is left for the next open.")
        );
    }

    /// <summary>
    /// Starts on the main menu directly, with no title screen to pass. The step at the end lets the
    /// manager start before a test changes its screen.
    /// </summary>
    private MainMenuManager Menu()
    {
        Input.Bind(InputTable.ForMenus());
        var root = UiRect.Create("Menu").Owner;
        var menu = root.Add(
            new MainMenuManager
            {
                MainMenuCanvas = UiRect.Create("Main", root).Owner.Add<CanvasGroup>(),
                OptionsCanvas = UiRect.Create("Options", root).Owner.Add<CanvasGroup>(),
                StartScreen = Screens.MainMenu,
            }
        );
        host.Step();
        return menu;
    }
}
